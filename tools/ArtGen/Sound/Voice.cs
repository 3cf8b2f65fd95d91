using ArtGen.Drawing;

namespace ArtGen.Sound;

/// <summary>
/// Spoken babble in the heroines' voices: each syllable of the line is voiced through formants, with soft
/// consonants (a breath for "h", a hiss for "s", a short burst for "k", "t", "p", a hum for "n", "m"),
/// voicing running on through a word, and the line's melody rising for a question, falling at a trailing
/// "...", and brighter for an exclamation. Pitch, speed and melody are each heroine's own.
/// </summary>
internal static class Voice
{
    public sealed record Speaker(float Pitch, float Speed, float Contour, float Breath, float VowelLength);

    /// <summary>Nari bright and fast, Sobin soft and high, Haneul energetic and clipped, Ilha low and even, Mirae melodic and drawn out.</summary>
    public static readonly Speaker[] Heroines =
    [
        new(265, 1.2f, 0.18f, 0.04f, 0.95f),
        new(300, 0.85f, 0.12f, 0.1f, 1.1f),
        new(220, 1.15f, 0.15f, 0.03f, 0.8f),
        new(190, 0.92f, 0.06f, 0.04f, 1f),
        new(285, 0.88f, 0.3f, 0.05f, 1.35f),
    ];

    private const float SyllableSeconds = 0.2f;

    private static readonly Dictionary<char, Vowel> Glides = new()
    {
        ['w'] = Formants.Vowels['u'], ['y'] = Formants.Vowels['i'], ['r'] = new(450, 1250, 1700), ['l'] = new(400, 1100, 2600),
        ['n'] = Formants.Vowels['n'], ['m'] = Formants.Vowels['m'], ['j'] = Formants.Vowels['i'],
    };

    public static float[] Speak(string line, Speaker speaker, string seed, float maxSeconds = 1.6f)
    {
        var dice = Dice.For(seed);
        var buffer = new float[Synth.Samples(maxSeconds)];
        var syllables = Syllables.Of(line);
        var question = line.Contains('?');
        var exclaim = line.Contains('!');
        var trailing = line.Contains("...");
        // Female voices sit a little higher than their speaker's base when they exclaim.
        var f0 = speaker.Pitch * (exclaim ? 1.06f : 1);
        var lengths = syllables.Select(s => SyllableSeconds * speaker.VowelLength / speaker.Speed * (s.WordEnd ? 1.3f : 1) * (s.Stretched ? 1.7f : 1) * dice.Range(0.92f, 1.08f)).ToList();
        var plan = 0.04f + syllables.Select((s, k) => lengths[k] + Consonants(s.Onset) / speaker.Speed + s.Pause / speaker.Speed).Sum();
        var fit = MathF.Min(1, (maxSeconds - 0.12f) / plan);
        var t = 0.04f;
        var phase = 0f;
        for (var k = 0; k < syllables.Count; k++)
        {
            var s = syllables[k];
            var progress = (float)k / Math.Max(1, syllables.Count - 1);
            var melody = 1 + speaker.Contour * (0.6f * MathF.Sin(MathF.PI * progress) - 0.3f * progress) + dice.Range(-0.03f, 0.03f) + (s.WordStart ? 0.03f : 0);
            if (question) melody *= 1 + 0.3f * progress * progress * progress;
            if (exclaim) melody *= 1.05f - 0.12f * progress * progress;
            if (trailing) melody *= 1 - 0.1f * progress;
            t = Onset(buffer, t, s, speaker, fit, dice);
            var length = lengths[k] * fit;
            var from = Formants.Vowels.GetValueOrDefault(s.From, Formants.Vowels['a']);
            var to = s.Coda.Contains('w') ? Formants.Vowels['u'] : Formants.Vowels.GetValueOrDefault(s.To, from);
            var glide = s.Onset.Length > 0 && Glides.TryGetValue(s.Onset[^1], out var g) ? g : from;
            var pitch = f0 * melody;
            var last = k == syllables.Count - 1;
            var fall = last && !question ? -0.12f : 0;
            var soft = s.From is 'm' or 'n' ? 0.7f : 1;
            phase = Formants.Voiced(buffer, t, length,
                x => pitch * (1 - 0.06f * MathF.Exp(-x / 0.03f) + 0.07f * MathF.Sin(MathF.PI * x / length) + fall * x / length) * (1 + 0.008f * MathF.Sin(2 * MathF.PI * 5 * x)),
                x => Shape(glide, from, to, x / length),
                x => soft * MathF.Min(1, x / 0.025f) * MathF.Min(1, (length - x) / 0.06f),
                0.5f, phase, tilt: 1.15f);
            if (speaker.Breath > 0) Synth.Noise(buffer, t, length, speaker.Breath * 0.5f, dice, 0.03f, 0.06f, Biquad.BandPass(3200, 0.7));
            t += length * 0.97f;
            t = Coda(buffer, t, s.Coda, fit / speaker.Speed, dice);
            t += s.Pause / speaker.Speed * fit;
            if (s.WordEnd) phase = 0;
        }
        return Mastering.Master(buffer, Mastering.VoiceLufs);
    }

    /// <summary>From the onset's glide into the vowel over the first quarter, then toward the vowel it ends on.</summary>
    private static Vowel Shape(Vowel glide, Vowel from, Vowel to, float k) =>
        k < 0.25f ? Vowel.Blend(glide, from, k * 4) : Vowel.Blend(from, to, MathF.Max(0, (k - 0.5f) * 2));

    private static float Consonants(string onset) => onset.Sum(c => c switch { 'h' => 0.05f, 's' or 'c' or 'z' or 'f' or 'v' => 0.06f, 'k' or 't' or 'p' or 'g' or 'd' or 'b' or 'j' => 0.035f, _ => 0f });

    /// <summary>The consonants before a vowel; returns when the voice begins.</summary>
    private static float Onset(float[] buffer, float t, Syllable s, Speaker speaker, float fit, Dice dice)
    {
        var pace = fit / speaker.Speed;
        foreach (var c in s.Onset)
        {
            switch (c)
            {
                case 'h':
                    var vowel = Formants.Vowels.GetValueOrDefault(s.From, Formants.Vowels['a']);
                    Synth.Noise(buffer, t, 0.06f * pace, 0.05f, dice, 0.02f, 0.02f, Biquad.BandPass(vowel.F2, 1.2));
                    t += 0.05f * pace;
                    break;
                case 's' or 'c' or 'z':
                    Synth.Noise(buffer, t, 0.07f * pace, 0.05f, dice, 0.015f, 0.03f, Biquad.HighPass(5000));
                    t += 0.06f * pace;
                    break;
                case 'f' or 'v':
                    Synth.Noise(buffer, t, 0.06f * pace, 0.035f, dice, 0.015f, 0.03f, Biquad.BandPass(1800, 0.8));
                    t += 0.06f * pace;
                    break;
                case 'k' or 'g' or 'q' or 't' or 'd' or 'p' or 'b' or 'j':
                    t += 0.022f * pace;
                    var hz = c is 'k' or 'g' or 'q' ? 1900 : c is 't' or 'd' or 'j' ? 3800 : 1000;
                    Synth.Burst(buffer, t, 0.012f, 0.12f, dice, Biquad.BandPass(hz, 1.2));
                    t += 0.013f * pace;
                    break;
            }
        }
        return t;
    }

    /// <summary>The consonants that close a syllable: a hum, a hiss or a release; returns where the next begins.</summary>
    private static float Coda(float[] buffer, float t, string coda, float pace, Dice dice)
    {
        foreach (var c in coda)
        {
            if (c is 's' or 'z') Synth.Noise(buffer, t, 0.07f * pace, 0.045f, dice, 0.01f, 0.04f, Biquad.HighPass(5000));
            else if (c is 't' or 'k' or 'p' or 'd') Synth.Burst(buffer, t + 0.02f * pace, 0.01f, 0.08f, dice, Biquad.BandPass(c == 'p' ? 1000 : 3500, 1.2));
            else if (c == 'h') Synth.Noise(buffer, t - 0.04f * pace, 0.1f * pace, 0.03f, dice, 0.02f, 0.06f, Biquad.BandPass(1500, 0.7));
            else continue;
            t += 0.05f * pace;
        }
        return t;
    }
}
