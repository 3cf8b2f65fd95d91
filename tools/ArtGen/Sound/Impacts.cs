using ArtGen.Drawing;
using static ArtGen.Sound.EffectKit;

namespace ArtGen.Sound;

/// <summary>Things hitting, sliding and turning: doors, knocks, steps, the shutter, the bat, the heart, paper.</summary>
internal static class Impacts
{
    /// <summary>A wooden door panel: a few low modes that die within a tenth of a second.</summary>
    private static readonly Timbre Wood = new([new(1, 1, 38), new(1.59f, 0.7f, 48), new(2.31f, 0.5f, 60), new(3.4f, 0.3f, 80), new(4.8f, 0.15f, 110)], 0.0005f, 0.01f, 1, 0.05f);
    private static readonly Timbre Heel = new([new(1, 1, 45), new(2.2f, 0.4f, 70), new(3.7f, 0.2f, 100)], 0.0005f, 0.01f, 1, 0.04f);
    private static readonly Timbre Spring = new([new(1, 1, 40), new(1.63f, 0.6f, 50), new(2.7f, 0.4f, 60)], 0.0003f, 0.01f, 1, 0.03f);
    private static readonly Timbre MetalBat = new([new(1, 1, 9), new(2.71f, 0.6f, 12), new(4.1f, 0.35f, 16), new(5.9f, 0.2f, 22)], 0.0003f, 0.01f, 1, 0.1f);
    private static readonly Timbre Chest = new([new(1, 1, 8), new(2, 0.6f, 11), new(3, 0.4f, 15), new(4, 0.2f, 20)], 0.006f, 0.01f, 1, 0.05f);

    /// <summary>
    /// A sliding classroom door: the rollers rumble over the rail joints, speeding up and slowing down,
    /// the pane rattles, and the door knocks into the frame.
    /// </summary>
    public static float[] SlidingDoor()
    {
        var b = Buffer(1.3f);
        var dice = Dice.For("e_door");
        var rumble = Biquad.BandPass(320, 0.9);
        var scrape = Biquad.BandPass(1400, 1.5);
        var travel = 0.8f;
        var roll = 0f;
        for (var i = 0; i < Synth.Samples(travel); i++)
        {
            var t = i / Synth.Rate;
            var speed = MathF.Sin(MathF.PI * t / travel);
            roll += 2 * MathF.PI * (8 + 30 * speed) / Synth.Rate;
            var bumps = MathF.Pow(MathF.Abs(MathF.Sin(roll)), 6);
            var noise = dice.Range(-1, 1);
            b[i] += Arc(t, 0.05f, 0.02f, travel) * (0.3f + 0.5f * speed) * (rumble.Run(noise) * (0.35f + 0.65f * bumps) + 0.12f * scrape.Run(noise) * speed);
        }
        Strike(b, travel - 0.02f, 130, Wood, 0.9f);
        Synth.Burst(b, travel - 0.02f, 0.05f, 0.5f, dice, Biquad.LowPass(1200));
        for (var k = 0; k < 3; k++) Synth.Burst(b, travel + 0.03f + k * 0.045f, 0.02f, 0.12f / (k + 1), dice, Biquad.BandPass(2600, 3));
        return Room(b, 0.25f, 0.5f);
    }

    /// <summary>Three knuckle knocks on a wooden door, the last a little softer.</summary>
    public static float[] Knock()
    {
        var b = Buffer(0.9f);
        var dice = Dice.For("e_knock");
        foreach (var (at, force) in new[] { (0.03f, 1f), (0.23f, 0.9f), (0.41f, 0.75f) })
        {
            Strike(b, at, 185 * dice.Range(0.97f, 1.03f), Wood, force);
            Synth.Burst(b, at, 0.012f, 0.35f * force, dice, Biquad.BandPass(2200, 1));
        }
        return Room(b, 0.2f, 0.4f);
    }

    /// <summary>Shoes on a hard floor: heel then sole, feet alternating, in a corridor.</summary>
    public static float[] Footsteps(float seconds, float gap, string seed)
    {
        var b = Buffer(seconds);
        var dice = Dice.For(seed);
        var k = 0;
        for (var t = 0.04f; t < seconds - 0.3f; t += gap * dice.Range(0.95f, 1.05f), k++)
        {
            var foot = k % 2 == 0 ? 1f : 0.82f;
            Strike(b, t, 150 * dice.Range(0.95f, 1.05f), Heel, 0.5f * foot);
            Synth.Burst(b, t, 0.025f, 0.6f * foot, dice, Biquad.BandPass(1900, 0.9));
            Synth.Burst(b, t + gap * 0.12f, 0.02f, 0.3f * foot, dice, Biquad.BandPass(3200, 1.2));
        }
        return Room(b, 0.15f, 0.45f);
    }

    /// <summary>A camera: the mirror flips up and the shutter closes, two crisp clicks, and the short ratchet of the wind-on.</summary>
    public static float[] Shutter()
    {
        var b = Buffer(0.4f);
        var dice = Dice.For("e_camera");
        Synth.Burst(b, 0.01f, 0.012f, 0.8f, dice, Biquad.BandPass(3500, 0.8));
        Strike(b, 0.01f, 2400, Spring, 0.3f);
        Synth.Burst(b, 0.09f, 0.02f, 0.9f, dice, Biquad.BandPass(2600, 0.8));
        Strike(b, 0.09f, 1700, Spring, 0.35f);
        Synth.Burst(b, 0.1f, 0.04f, 0.15f, dice, Biquad.LowPass(700));
        for (var k = 0; k < 6; k++) Synth.Burst(b, 0.15f + k * 0.011f, 0.006f, 0.25f * (1 - k / 7f), dice, Biquad.BandPass(3000, 2));
        return b;
    }

    /// <summary>A metal bat meeting the ball: a sharp crack and the bat's bright ring.</summary>
    public static float[] BatHit()
    {
        var b = Buffer(0.7f);
        var dice = Dice.For("e_bat_hit");
        Synth.Burst(b, 0.01f, 0.01f, 1f, dice, Biquad.HighPass(1500));
        Synth.Burst(b, 0.01f, 0.03f, 0.4f, dice, Biquad.BandPass(500, 1));
        Strike(b, 0.01f, 1250, MetalBat, 0.5f);
        return b;
    }

    /// <summary>
    /// A heartbeat, lub-dub: the thumps sit low but carry harmonics (soft saturation of the chest's
    /// modes), so they are felt on headphones and still heard on a phone.
    /// </summary>
    public static float[] Heartbeat()
    {
        var b = Buffer(2.5f);
        var dice = Dice.For("e_heartbeat");
        for (var t = 0.05f; t < 2.1f; t += 0.8f)
        {
            Strike(b, t, 90, Chest, 0.9f);
            Synth.Burst(b, t, 0.14f, 0.5f, dice, Biquad.BandPass(240, 1.5));
            Strike(b, t + 0.21f, 110, Chest, 0.65f);
            Synth.Burst(b, t + 0.21f, 0.12f, 0.35f, dice, Biquad.BandPass(300, 1.5));
        }
        for (var i = 0; i < b.Length; i++) b[i] = MathF.Tanh(3 * b[i]);
        Biquad.HighPass(60).Run(b);
        return Room(b, 0.3f, 0.35f);
    }

    /// <summary>A page turned: a crinkling swish that swells and ends in a soft flap.</summary>
    public static float[] Page()
    {
        var b = Buffer(0.65f);
        Paper(b, 0, Dice.For("e_page"));
        return b;
    }

    public static void Paper(float[] b, float at, Dice dice)
    {
        var swish = Biquad.BandPass(3000, 0.7);
        var first = Synth.Samples(at);
        var length = 0.38f;
        var crinkle = 1f;
        for (var i = 0; i < Synth.Samples(length) && first + i < b.Length; i++)
        {
            var t = i / Synth.Rate;
            if (dice.Unit() < 0.004f) crinkle = dice.Range(1.5f, 3f);
            crinkle += (1 - crinkle) * 0.01f;
            b[first + i] += 0.5f * Arc(t, 0.15f, 0.1f, length) * crinkle * swish.Run(dice.Range(-1, 1));
        }
        Synth.Burst(b, at + length - 0.04f, 0.08f, 0.35f, dice, Biquad.BandPass(800, 0.8));
    }
}
