using ArtGen.Drawing;
using static ArtGen.Sound.EffectKit;

namespace ArtGen.Sound;

/// <summary>Sounds of places and crowds: people, weather, the sea, a train, a dog, fireworks, water.</summary>
internal static class Outdoors
{
    private static readonly char[] Open = ['a', 'e', 'i', 'o', 'u'];

    /// <summary>The murmur of a busy classroom: a dozen people talking at once, near and far.</summary>
    public static float[] Crowd()
    {
        var b = Buffer(3.2f);
        var dice = Dice.For("e_crowd");
        for (var person = 0; person < 12; person++)
        {
            var voice = new float[b.Length];
            var f0 = dice.Range(105, 270);
            var t = dice.Range(0, 0.4f);
            var phase = 0f;
            while (t < 3f)
            {
                var syllables = 2 + dice.Int(4);
                for (var s = 0; s < syllables && t < 3f; s++)
                {
                    var length = dice.Range(0.09f, 0.2f);
                    var from = Formants.Vowels[Open[dice.Int(5)]];
                    var to = Formants.Vowels[Open[dice.Int(5)]];
                    var pitch = f0 * dice.Range(0.9f, 1.12f) * (1 - 0.05f * s);
                    phase = Formants.Voiced(voice, t, length, x => pitch * (1 - 0.3f * x), x => Vowel.Blend(from, to, x / length), x => Arc(x, 0.02f, 0.04f, length), 0.3f, phase);
                    t += length;
                }
                t += dice.Range(0.08f, 0.35f);
            }
            var distance = Biquad.LowPass(dice.Range(1400, 4000));
            var near = dice.Range(0.35f, 1f);
            for (var i = 0; i < b.Length; i++) b[i] += near * distance.Run(voice[i]);
        }
        Synth.Noise(b, 0, 3.2f, 0.03f, dice, 0.3f, 0.3f, Biquad.BandPass(500, 0.5));
        for (var i = 0; i < b.Length; i++) b[i] *= Arc(i / Synth.Rate, 0.5f, 0.5f, 3.2f) * (0.8f + 0.2f * MathF.Sin(MathF.PI * i / b.Length));
        return Room(b, 0.3f, 0.8f);
    }

    /// <summary>A crowd cheering: shouts rising together with a swell of applause, then dying down.</summary>
    public static float[] Cheer()
    {
        var b = Buffer(3f);
        var dice = Dice.For("e_cheer");
        float Swell(float t) => Arc(t, 0.9f, 1.3f, 2.9f);
        for (var person = 0; person < 16; person++)
        {
            var start = dice.Range(0.05f, 0.7f);
            var length = dice.Range(0.6f, 1.6f);
            var f0 = dice.Range(180, 400);
            var vowel = Formants.Vowels[new[] { 'o', 'a', 'e', 'u' }[dice.Int(4)]];
            var next = Formants.Vowels[new[] { 'a', 'e', 'i' }[dice.Int(3)]];
            Formants.Voiced(b, start, length, x => f0 * (1 + 0.25f * MathF.Sin(MathF.PI * MathF.Min(1, x / length * 1.3f))), x => Vowel.Blend(vowel, next, x / length),
                x => Arc(x, 0.12f, 0.3f, length) * Swell(start + x), dice.Range(0.12f, 0.25f), 0, dice);
        }
        for (var c = 0; c < 420; c++)
        {
            var at = dice.Range(0, 2.8f);
            var strength = Swell(at);
            if (dice.Unit() > strength) continue;
            Synth.Burst(b, at, 0.014f, dice.Range(0.25f, 0.55f), dice, Biquad.BandPass(dice.Range(900, 2600), 1.4));
        }
        return Room(b, 0.45f, 1.2f);
    }

    /// <summary>Rain: a soft hiss, many small drops (each a bubble's rising "plink") and ticks on hard surfaces.</summary>
    public static float[] Rain()
    {
        var b = Buffer(4f);
        var dice = Dice.For("e_rain");
        var band = Biquad.LowPass(5000);
        Synth.Noise(b, 0, 4f, 0.22f, dice, 0.5f, 0.5f, Biquad.HighPass(400));
        band.Run(b);
        for (var i = 0; i < 260; i++)
        {
            var hz = dice.Range(1100, 3600);
            Glide(b, dice.Range(0.05f, 3.8f), dice.Range(0.008f, 0.025f), hz, hz * 1.6f, dice.Range(0.03f, 0.14f));
        }
        for (var i = 0; i < 160; i++) Synth.Burst(b, dice.Range(0.05f, 3.9f), 0.004f, dice.Range(0.1f, 0.3f), dice, Biquad.HighPass(3000));
        for (var i = 0; i < b.Length; i++) b[i] *= Arc(i / Synth.Rate, 0.4f, 0.5f, 4f);
        return b;
    }

    /// <summary>Waves on a shore: a wave builds, breaks in a rush and washes back fizzing; a smaller one follows.</summary>
    public static float[] Waves()
    {
        var b = Buffer(5f);
        var dice = Dice.For("e_waves");
        (float At, float Size)[] breaks = [(1.4f, 1f), (3.8f, 0.6f)];
        float Surge(float t, float before, float after) => breaks.Sum(w => w.Size * (t < w.At ? MathF.Exp((t - w.At) / before) : MathF.Exp((w.At - t) / after)));
        Swell(b, 0, 5f, t => 250 + 3500 * Surge(t, 0.35f, 0.45f), t => Surge(t, 0.6f, 0.9f) * Arc(t, 0.3f, 0.3f, 5f), 0.9f, dice);
        Synth.Noise(b, 0, 5f, 0.1f, dice, 0.5f, 0.5f, Biquad.HighPass(3000));
        foreach (var (at, size) in breaks)
            for (var i = 0; i < 90 * size; i++) Synth.Burst(b, at + 0.2f + dice.Range(0, 1.4f), 0.003f, dice.Range(0.05f, 0.2f) * size, dice, Biquad.HighPass(2500));
        return b;
    }

    /// <summary>A gust of wind: a rushing swell with a whistle that rises and falls with its strength.</summary>
    public static float[] Wind()
    {
        var b = Buffer(2.6f);
        var dice = Dice.For("e_wind");
        float Gust(float t) => Arc(t, 0.9f, 1.2f, 2.6f) * (1 + 0.2f * MathF.Sin(2 * MathF.PI * 1.3f * t));
        Swell(b, 0, 2.6f, t => 300 + 1200 * Gust(t), Gust, 0.8f, dice);
        Howl(b, 0, 2.6f, t => 450 + 600 * Gust(t), 9, Gust, 0.08f, dice);
        return b;
    }

    /// <summary>
    /// A train passing: it comes closer, rumbling and brightening, the wheels knock over the rail joints
    /// ("ta-tan, ta-tan" for each car), the motor's whine drops in pitch as it goes by, and it fades away.
    /// </summary>
    public static float[] Train()
    {
        var b = Buffer(4.2f);
        var dice = Dice.For("e_train");
        float Near(float t) => 1 / (1 + (t - 2.1f) * (t - 2.1f) / 0.5f);
        Swell(b, 0, 4.2f, t => 200 + 1800 * Near(t), t => 0.2f + Near(t), 0.45f, dice);
        Howl(b, 0, 4.2f, t => 560 * (1 + 0.06f * MathF.Tanh((2.1f - t) / 0.35f)), 25, Near, 0.12f, dice);
        for (var car = 0f; car < 4.2f; car += 0.9f)
            foreach (var offset in new[] { 0f, 0.11f, 0.62f, 0.73f })
            {
                var at = car + offset + 0.05f;
                if (at > 4.1f) continue;
                Synth.Thump(b, at, 240, 130, 0.08f, 0.9f * Near(at), wrap: false);
                Synth.Burst(b, at, 0.03f, 1f * Near(at), dice, Biquad.BandPass(900, 1.2));
            }
        for (var i = 0; i < b.Length; i++) b[i] *= Arc(i / Synth.Rate, 0.3f, 0.4f, 4.2f);
        return b;
    }

    /// <summary>
    /// A small dog barking twice, "arf! arf!": a rough voice jumping up in pitch and falling, its mouth opening
    /// from "a" toward "o", with a breathy start.
    /// </summary>
    public static float[] Bark()
    {
        var b = Buffer(1.1f);
        var dice = Dice.For("e_dog_bark");
        foreach (var (at, lift) in new[] { (0.04f, 1f), (0.36f, 1.08f), (0.72f, 0.95f) })
        {
            var length = 0.13f * dice.Range(0.9f, 1.1f);
            var open = new Vowel(1150, 1950, 3100);
            var close = new Vowel(700, 1250, 2700);
            Formants.Voiced(b, at, length, t => lift * (t < 0.03f ? 560 + 9000 * t : 830 - 2200 * (t - 0.03f)), t => Vowel.Blend(open, close, t / length),
                t => MathF.Min(1, MathF.Min(t / 0.006f, (length - t) / 0.02f)) * MathF.Exp(-t * 10), 0.8f * (at > 0.7f ? 0.6f : 1), 0, dice, tilt: 0.6f);
            Synth.Burst(b, at, 0.03f, 0.25f, dice, Biquad.BandPass(1600, 1));
        }
        return Room(b, 0.15f, 0.3f);
    }

    /// <summary>Fireworks: a rocket whistles up, bursts with a boom that echoes, and crackles; a farther one follows.</summary>
    public static float[] Fireworks()
    {
        var b = Buffer(3.2f);
        var dice = Dice.For("e_fireworks");
        Glide(b, 0, 0.7f, 900, 2600, 0.12f, attack: 0.2f);
        Synth.Noise(b, 0, 0.7f, 0.05f, dice, 0.2f, 0.1f, Biquad.HighPass(3000));
        foreach (var (at, size) in new[] { (0.75f, 1f), (1.9f, 0.55f) })
        {
            Synth.Thump(b, at, 110, 50, 0.7f, 0.8f * size, wrap: false, fall: 8);
            Synth.Burst(b, at, 0.9f, 0.8f * size, dice, Biquad.LowPass(size > 0.9f ? 1200 : 700));
            Synth.Burst(b, at, 0.5f, 0.5f * size, dice, Biquad.BandPass(300, 0.7));
            for (var i = 0; i < 60 * size; i++) Synth.Burst(b, at + 0.15f + dice.Range(0, 1f), 0.004f, dice.Range(0.1f, 0.35f) * size, dice, Biquad.HighPass(2000));
        }
        return Room(b, 0.4f, 1.5f);
    }

    /// <summary>A splash: the slap of the impact, the water's body, a rush of bubbles and drops falling back.</summary>
    public static float[] Splash()
    {
        var b = Buffer(1.2f);
        var dice = Dice.For("e_splash");
        Synth.Burst(b, 0, 0.05f, 0.8f, dice, Biquad.LowPass(4000));
        Synth.Burst(b, 0.01f, 0.4f, 0.6f, dice, Biquad.BandPass(650, 0.8));
        for (var i = 0; i < 35; i++)
        {
            var hz = dice.Range(300, 1400);
            Glide(b, dice.Range(0.02f, 0.5f), dice.Range(0.015f, 0.04f), hz, hz * 1.8f, dice.Range(0.05f, 0.2f));
        }
        for (var i = 0; i < 10; i++)
        {
            var hz = dice.Range(1500, 3000);
            Glide(b, dice.Range(0.35f, 1f), 0.012f, hz, hz * 1.5f, dice.Range(0.05f, 0.12f));
        }
        return b;
    }
}
