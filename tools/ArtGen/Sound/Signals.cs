using ArtGen.Drawing;
using static ArtGen.Sound.EffectKit;

namespace ArtGen.Sound;

/// <summary>Chimes, rings and stings: the effects that are tones.</summary>
internal static class Signals
{
    private static readonly Timbre Ching = new([new(1, 1, 3), new(1.51f, 0.7f, 4), new(2.03f, 0.5f, 5), new(2.74f, 0.35f, 7), new(3.9f, 0.2f, 9)], 0.001f, 0.01f, 1, 0.3f);
    private static readonly Timbre Coin = new([new(1, 1, 18), new(2.4f, 0.5f, 25)], 0.0005f, 0.01f, 1, 0.05f);
    private static readonly Timbre SchoolChime = new([new(0.5f, 0.25f, 0.8f), new(1, 1, 0.9f), new(2, 0.3f, 1.6f), new(2.76f, 0.25f, 3), new(5.4f, 0.1f, 6)], 0.002f, 0.01f, 1, 1.2f);
    private static readonly Timbre Blip = new([new(1, 1, 28), new(2, 0.25f, 45)], 0.0005f, 0.01f, 1, 0.02f);

    /// <summary>A soft bubble pop and two rising music-box notes.</summary>
    public static float[] Message()
    {
        var b = Buffer(0.8f);
        Glide(b, 0, 0.05f, 500, 1300, 0.35f);
        Synth.Tone(b, 0.05f, 0.1f, Synth.Hz(84), 0.45f, Timbre.MusicBox, wrap: false);
        Synth.Tone(b, 0.15f, 0.3f, Synth.Hz(91), 0.5f, Timbre.MusicBox, wrap: false);
        return b;
    }

    /// <summary>The register's drawer ("ka"), its bell ("ching"), a few coins and a sparkle on top.</summary>
    public static float[] Purchase()
    {
        var b = Buffer(1.1f);
        var dice = Dice.For("e_buy_item");
        Synth.Burst(b, 0, 0.02f, 0.5f, dice, Biquad.BandPass(2600, 1.2));
        Synth.Burst(b, 0.035f, 0.03f, 0.4f, dice, Biquad.BandPass(1800, 1.5));
        Strike(b, 0.09f, 2100, Ching, 0.5f);
        for (var i = 0; i < 7; i++) Strike(b, 0.16f + dice.Range(0, 0.3f), dice.Range(3200, 5200), Coin, dice.Range(0.08f, 0.16f));
        Sparkle(b, 0.2f, 0.7f, dice, 0.18f);
        return b;
    }

    /// <summary>A page turned, then a two-note chime of discovery.</summary>
    public static float[] Answer()
    {
        var b = Buffer(1.1f);
        Impacts.Paper(b, 0, Dice.For("e_buy_answer"));
        Synth.Tone(b, 0.4f, 0.12f, Synth.Hz(88), 0.3f, Timbre.Glockenspiel, wrap: false);
        Synth.Tone(b, 0.52f, 0.4f, Synth.Hz(93), 0.35f, Timbre.Glockenspiel, wrap: false);
        return b;
    }

    /// <summary>The four-note school chime (E C D G), each note ringing on under the next.</summary>
    public static float[] SchoolBell()
    {
        var b = Buffer(5f);
        foreach (var (at, midi) in new[] { (0f, 76), (0.85f, 72), (1.7f, 74), (2.55f, 67) }) Synth.Tone(b, at, 0.6f, Synth.Hz(midi), 0.4f, SchoolChime, wrap: false);
        return Room(b, 0.35f, 1.6f);
    }

    /// <summary>A phone's electronic trill: two tones alternating sixteen times a second, in two rings.</summary>
    public static float[] Ring()
    {
        var b = Buffer(3f);
        foreach (var start in new[] { 0f, 1.5f })
            for (var k = 0; k < 16; k++) Synth.Tone(b, start + k / 16f, 1 / 20f, k % 2 == 0 ? 1320 : 1650, 0.3f, Timbre.Organ, wrap: false);
        var band = Biquad.BandPass(1500, 0.6);
        band.Run(b);
        return b;
    }

    /// <summary>
    /// A phone buzzing on a desk: a motor that spins up to about 170 Hz and rattles the case against the
    /// wood, so the buzz is rich in harmonics and reads on any speaker.
    /// </summary>
    public static float[] Buzz()
    {
        var b = Buffer(1.7f);
        var dice = Dice.For("e_vibrate");
        foreach (var start in new[] { 0.02f, 0.85f })
        {
            var phase = 0f;
            for (var i = 0; i < Synth.Samples(0.55f); i++)
            {
                var t = i / Synth.Rate;
                phase += 2 * MathF.PI * (170 - 60 * MathF.Exp(-t * 25)) / Synth.Rate;
                var motor = MathF.Sin(phase);
                var rattle = MathF.Max(0, motor) * MathF.Max(0, motor) * (0.7f + 0.3f * dice.Unit());
                b[Synth.Samples(start) + i] += Arc(t, 0.03f, 0.06f, 0.55f) * (0.2f * MathF.Tanh(3 * motor) + rattle * (0.5f + 0.05f * dice.Range(-1, 1)));
            }
        }
        Biquad.HighPass(90).Run(b);
        return b;
    }

    /// <summary>A pea whistle: a short blast and a long one, trilling as the pea spins.</summary>
    public static float[] Whistle()
    {
        var b = Buffer(1.25f);
        var dice = Dice.For("e_whistle");
        var air = Biquad.HighPass(2500);
        var phase = 0f;
        var trill = 0f;
        foreach (var (start, length) in new[] { (0.03f, 0.18f), (0.32f, 0.8f) })
            for (var i = 0; i < Synth.Samples(length); i++)
            {
                var t = i / Synth.Rate;
                trill += 2 * MathF.PI * dice.Range(30, 44) / Synth.Rate;
                var wobble = MathF.Sin(trill);
                phase += 2 * MathF.PI * (3000 + 180 * wobble) / Synth.Rate;
                var tone = MathF.Sin(phase) + 0.15f * MathF.Sin(2 * phase);
                b[Synth.Samples(start) + i] += Arc(t, 0.015f, 0.05f, length) * (0.5f * tone * (0.75f + 0.25f * wobble) + 0.12f * air.Run(dice.Range(-1, 1)));
            }
        return b;
    }

    /// <summary>A rising run of celesta notes over an airy shimmer.</summary>
    public static float[] Magic()
    {
        var b = Buffer(1.5f);
        var dice = Dice.For("e_sparkle");
        Synth.Noise(b, 0, 1.3f, 0.05f, dice, 0.5f, 0.7f, Biquad.HighPass(6000));
        Sparkle(b, 0, 0.9f, dice, 0.3f);
        return b;
    }

    /// <summary>A comic sting: a quick slide up, a bright stab and a spring's boing.</summary>
    public static float[] Surprise()
    {
        var b = Buffer(1f);
        Glide(b, 0, 0.16f, 600, 1900, 0.3f, attack: 0.01f);
        foreach (var midi in new[] { 79, 84, 88 }) Synth.Tone(b, 0.15f, 0.1f, Synth.Hz(midi), 0.25f, Timbre.Marimba, wrap: false);
        Synth.Tone(b, 0.15f, 0.1f, Synth.Hz(96), 0.15f, Timbre.Glockenspiel, wrap: false);
        var phase = 0f;
        for (var i = 0; i < Synth.Samples(0.6f); i++)
        {
            var t = i / Synth.Rate;
            phase += 2 * MathF.PI * 220 * (1 + 0.25f * MathF.Sin(2 * MathF.PI * 14 * t) * MathF.Exp(-t * 3)) / Synth.Rate;
            b[Synth.Samples(0.3f) + i] += 0.25f * MathF.Sin(phase) * MathF.Exp(-t * 5) * Arc(t, 0.01f, 0.2f, 0.6f);
        }
        return b;
    }

    /// <summary>An interface tick: a short, soft blip with a crisp edge.</summary>
    public static float[] Click()
    {
        var b = Buffer(0.1f);
        Strike(b, 0, 1700, Blip, 0.6f);
        Synth.Burst(b, 0, 0.004f, 0.3f, Dice.For("e_click"), Biquad.BandPass(4000, 1));
        return b;
    }

    /// <summary>Tinkling high notes climbing a pentatonic scale.</summary>
    public static void Sparkle(float[] b, float at, float seconds, Dice dice, float gain)
    {
        int[] scale = [0, 2, 4, 7, 9];
        for (var k = 0; k < 12; k++)
        {
            var midi = 84 + 12 * (k / 5) + scale[k % 5];
            Synth.Tone(b, at + k * seconds / 14 + dice.Range(0, 0.01f), 0.04f, Synth.Hz(midi), gain * dice.Range(0.6f, 1f), Timbre.MusicBox, wrap: false);
        }
    }
}
