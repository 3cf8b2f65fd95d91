using ArtGen.Drawing;

namespace ArtGen.Sound;

/// <summary>The first three resonances of the vocal tract, in Hz: they make a vowel an "a" or an "i".</summary>
internal readonly record struct Vowel(float F1, float F2, float F3)
{
    public static Vowel Blend(Vowel a, Vowel b, float k) => new(a.F1 + (b.F1 - a.F1) * k, a.F2 + (b.F2 - a.F2) * k, a.F3 + (b.F3 - a.F3) * k);
}

/// <summary>
/// Voiced sound by source and filter: the harmonics of a moving pitch, falling off like a voice, each
/// weighted by three formant resonances that may move too. Voices, the crowd and the dog share it.
/// </summary>
internal static class Formants
{
    public static readonly IReadOnlyDictionary<char, Vowel> Vowels = new Dictionary<char, Vowel>
    {
        ['a'] = new(850, 1350, 2800), ['e'] = new(550, 2000, 2850), ['i'] = new(360, 2600, 3300),
        ['o'] = new(560, 950, 2700), ['u'] = new(400, 1150, 2600), ['n'] = new(300, 1500, 2600), ['m'] = new(300, 1100, 2500),
    };

    private const float Top = 5000;
    private const int Block = 32;

    /// <summary>
    /// Adds a voiced stretch: <paramref name="pitch"/>, <paramref name="shape"/> and <paramref name="level"/> are
    /// functions of the time into it. The phase runs on from <paramref name="phase"/> and is returned, so
    /// syllables join smoothly. <paramref name="rough"/> jitters pitch and level like a bark or a shout.
    /// </summary>
    public static float Voiced(float[] buffer, float start, float seconds, Func<float, float> pitch, Func<float, Vowel> shape, Func<float, float> level,
        float gain, float phase = 0, Dice? rough = null, float tilt = 0.9f)
    {
        var first = Synth.Samples(start);
        var count = Synth.Samples(seconds);
        var gains = new float[64];
        var harmonics = 0;
        float step = 0, jitter = 1, amp = 0;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            if (i % Block == 0)
            {
                var t = i / Synth.Rate;
                if (rough != null) jitter = 1 + rough.Range(-0.04f, 0.04f);
                var f0 = pitch(t) * jitter;
                step = 2 * MathF.PI * f0 / Synth.Rate;
                harmonics = Math.Min(gains.Length - 1, (int)(Top / f0));
                var vowel = shape(t);
                var power = 0f;
                for (var k = 1; k <= harmonics; k++)
                {
                    gains[k] = Response(k * f0, vowel) / MathF.Pow(k, tilt);
                    power += gains[k] * gains[k];
                }
                // Every vowel at every pitch comes out at the same strength (RMS 0.5 at level 1).
                amp = level(t) * gain * (rough != null ? rough.Range(0.8f, 1f) : 1) * 0.707f / MathF.Sqrt(power);
            }
            phase += step;
            if (phase > 2 * MathF.PI) phase -= 2 * MathF.PI;
            // sin(k x) by the recurrence sin(k x) = 2 cos x sin((k - 1) x) - sin((k - 2) x).
            var (sin, cos) = MathF.SinCos(phase);
            float previous = 0, current = sin, sum = 0;
            for (var k = 1; k <= harmonics; k++)
            {
                sum += gains[k] * current;
                (previous, current) = (current, 2 * cos * current - previous);
            }
            buffer[first + i] += amp * sum;
        }
        return phase;
    }

    /// <summary>How strongly the three resonances, one after the other, pass a frequency.</summary>
    private static float Response(float hz, Vowel v) => Resonance(hz, v.F1, 80) * Resonance(hz, v.F2, 110) * Resonance(hz, v.F3, 170);

    private static float Resonance(float hz, float centre, float width)
    {
        var r = hz / centre;
        var q = width / centre;
        return 1 / MathF.Sqrt((1 - r * r) * (1 - r * r) + r * r * q * q);
    }
}
