using ArtGen.Drawing;

namespace ArtGen.Sound;

/// <summary>
/// Formant babble: the letters of a line become syllables; vowels are a harmonic voice shaped by
/// three formants, "h", "s", "f" breathy noise, other consonants short closures. Pitch, speed and
/// melody of the line are the heroine's own.
/// </summary>
internal static class Voice
{
    public sealed record Speaker(float Pitch, float Speed, float Contour, float Breath, float VowelLength);

    /// <summary>Nari bright and fast, Sobin soft and high, Haneul energetic and clipped, Ilha low and even, Mirae melodic and drawn out.</summary>
    public static readonly Speaker[] Heroines =
    [
        new(265, 1.25f, 0.18f, 0.05f, 0.9f),
        new(300, 0.8f, 0.12f, 0.16f, 1.1f),
        new(215, 1.2f, 0.15f, 0.04f, 0.7f),
        new(190, 0.92f, 0.05f, 0.06f, 1f),
        new(285, 0.85f, 0.3f, 0.07f, 1.45f),
    ];

    private static readonly Dictionary<char, (float F1, float F2, float F3)> Vowels = new()
    {
        ['a'] = (800, 1250, 2600), ['e'] = (500, 1900, 2600), ['i'] = (320, 2400, 3000),
        ['o'] = (520, 900, 2500), ['u'] = (360, 1000, 2400), ['y'] = (320, 2300, 2900), ['n'] = (280, 1600, 2500), ['m'] = (280, 1100, 2400),
    };

    public static float[] Speak(string line, Speaker speaker, string seed, float maxSeconds = 1.6f)
    {
        var dice = Dice.For(seed);
        var buffer = new float[Synth.Samples(maxSeconds)];
        var t = 0.03f;
        var text = line.ToLowerInvariant();
        var question = text.Contains('?');
        var exclaim = text.Contains('!');
        var trailing = text.Contains("...") || text.Contains('~');
        var count = Math.Max(1, text.Count(Vowels.ContainsKey));
        var index = 0;
        var phase = 0f;
        for (var i = 0; i < text.Length && t < maxSeconds - 0.08f; i++)
        {
            var ch = text[i];
            if (ch is ' ' or ',') { t += 0.06f / speaker.Speed; continue; }
            if (ch is '.') { t += 0.05f / speaker.Speed; continue; }
            if (ch is 'h' or 's' or 'f' or 'k' or 'p' or 't' or 'w')
            {
                var len = (ch is 'h' or 's' or 'f' ? 0.07f : 0.03f) / speaker.Speed;
                Synth.Noise(buffer, t, len, ch == 's' ? 0.12f : 0.07f, dice, 0.01f, len * 0.6f, ch == 's' ? 0.9f : 0.35f);
                t += len;
                continue;
            }
            if (!Vowels.TryGetValue(ch, out var formant)) { t += 0.025f / speaker.Speed; continue; }
            var progress = index++ / (float)count;
            var length = 0.13f * speaker.VowelLength / speaker.Speed * (i == text.Length - 1 || i + 1 < text.Length && !char.IsLetter(text[i + 1]) ? 1.6f : 1f);
            if (trailing && progress > 0.6f) length *= 1.5f;
            var contour = 1 + speaker.Contour * MathF.Sin(progress * MathF.PI + dice.Range(-0.4f, 0.4f));
            if (question) contour *= 1 + 0.25f * progress * progress;
            if (exclaim) contour *= 1.12f - 0.1f * progress;
            if (trailing) contour *= 1 - 0.12f * progress;
            phase = Vowel(buffer, t, length, speaker.Pitch * contour, formant, speaker.Breath, dice, phase);
            t += length * 0.92f;
        }
        return Synth.Normalize(buffer, 0.8f);
    }

    private static float Vowel(float[] buffer, float start, float length, float f0, (float F1, float F2, float F3) f, float breath, Dice dice, float phase)
    {
        var first = Synth.Samples(start);
        var count = Synth.Samples(length);
        var harmonics = (int)(4000 / f0);
        var gains = new float[harmonics + 1];
        for (var k = 1; k <= harmonics; k++)
        {
            var hz = k * f0;
            gains[k] = (Peak(hz, f.F1, 90) + 0.7f * Peak(hz, f.F2, 120) + 0.3f * Peak(hz, f.F3, 160)) / MathF.Pow(k, 0.6f);
        }
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / Synth.Rate;
            var env = MathF.Sin(MathF.PI * MathF.Min(1, t / length)) * MathF.Min(1, t / 0.015f);
            var vibrato = 1 + 0.012f * MathF.Sin(2 * MathF.PI * 5.5f * t);
            phase += 2 * MathF.PI * f0 * vibrato / Synth.Rate;
            var s = 0f;
            for (var k = 1; k <= harmonics; k++) s += gains[k] * MathF.Sin(k * phase);
            buffer[first + i] += env * (s * 0.3f + breath * dice.Range(-1, 1));
        }
        return phase;
    }

    private static float Peak(float hz, float centre, float width) => 1 / (1 + (hz - centre) * (hz - centre) / (width * width));
}
