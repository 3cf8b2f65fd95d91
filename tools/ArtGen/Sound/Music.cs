using ArtGen.Drawing;

namespace ArtGen.Sound;

/// <summary>
/// Looping pieces: a chord progression on a pad and bass, a melody drawn from the chords, optional
/// plucked arpeggios and light drums. Notes that ring past the end continue at the start, so the loop is seamless.
/// </summary>
internal static class Music
{
    public sealed record Piece(string Name, int Bpm, int Root, bool Minor, int[] Chords, Timbre Lead, float Density, bool Drums, bool Arpeggio, int Bars = 8);

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11], MinorScale = [0, 2, 3, 5, 7, 8, 10];

    public static readonly Piece[] Pieces =
    [
        new("bgm_main", 118, 62, false, [0, 4, 5, 3], Timbre.Flute, 0.8f, true, true),
        new("bgm_myroom", 88, 65, false, [0, 5, 3, 4], Timbre.Piano, 0.5f, false, true),
        new("bgm_kakao", 124, 67, false, [0, 3, 4, 0], Timbre.Bell, 0.7f, true, true),
        new("bgm_datechoice", 108, 64, false, [3, 4, 2, 5], Timbre.Bell, 0.6f, true, true),
        new("bgm_open", 112, 60, false, [0, 3, 5, 4], Timbre.Flute, 0.6f, true, true),
        new("bgm_daily", 100, 67, false, [0, 5, 1, 4], Timbre.Piano, 0.6f, true, false),
        new("bgm_happy", 128, 65, false, [0, 3, 4, 4], Timbre.Flute, 0.9f, true, true),
        new("bgm_sad", 70, 57, true, [0, 5, 2, 6], Timbre.Piano, 0.4f, false, false),
        new("bgm_tense", 96, 52, true, [0, 0, 5, 4], Timbre.Organ, 0.5f, true, false),
        new("bgm_romantic", 76, 63, false, [0, 2, 5, 3], Timbre.Piano, 0.45f, false, true),
        new("bgm_comic", 136, 60, false, [0, 4, 0, 4], Timbre.Bell, 1f, true, false),
        new("bgm_ending", 72, 62, false, [3, 4, 2, 5], Timbre.Flute, 0.45f, false, true),
        new("bgm_festival", 132, 62, false, [0, 0, 3, 4], Timbre.Flute, 0.95f, true, true),
        new("bgm_night", 66, 58, true, [0, 3, 6, 4], Timbre.Chime, 0.35f, false, true),
    ];

    public static float[] Render(Piece p)
    {
        var beat = 60f / p.Bpm;
        var bar = beat * 4;
        var buffer = new float[Synth.Samples(bar * p.Bars)];
        var dice = Dice.For(p.Name);
        var scale = p.Minor ? MinorScale : Major;
        int Note(int degree, int octave) => p.Root + 12 * (octave + Math.DivRem(degree, 7, out var r) - (r < 0 ? 1 : 0)) + scale[(r + 7) % 7];

        var melody = Melody(p, dice);
        for (var b = 0; b < p.Bars; b++)
        {
            var chord = p.Chords[b % p.Chords.Length];
            var start = b * bar;
            foreach (var step in new[] { 0, 2, 4 }) Synth.Tone(buffer, start, bar * 0.95f, Synth.Hz(Note(chord + step, -1)), 0.07f, Timbre.Pad);
            for (var k = 0; k < 4; k++)
                Synth.Tone(buffer, start + k * beat, beat * 0.8f, Synth.Hz(Note(chord + (k == 2 ? 4 : 0), -2)), 0.22f, Timbre.Bass);
            if (p.Arpeggio)
                for (var k = 0; k < 8; k++)
                    Synth.Pluck(buffer, start + k * beat / 2, beat * 1.5f, Synth.Hz(Note(chord + new[] { 0, 2, 4, 7, 4, 2, 4, 7 }[k], 0)), 0.09f, dice);
            if (p.Drums)
                for (var k = 0; k < 4; k++)
                {
                    if (k % 2 == 0) Synth.Thump(buffer, start + k * beat, 150, 50, 0.25f, 0.35f);
                    else Synth.Noise(buffer, start + k * beat, 0.14f, 0.16f, dice, 0.002f, 0.12f, 0.8f);
                    Synth.Noise(buffer, start + k * beat + beat / 2, 0.05f, 0.06f, dice, 0.001f, 0.04f, 1f);
                }
            foreach (var (offset, length, degree) in melody[b % melody.Count])
                Synth.Tone(buffer, start + offset * beat, length * beat * 0.9f, Synth.Hz(Note(chord + degree, 1)), 0.2f, p.Lead);
        }
        return Synth.Normalize(buffer, 0.8f);
    }

    private static readonly float[][] Rhythms =
    [
        [1, 0.5f, 0.5f, 1, 1], [0.5f, 0.5f, 1, 2], [1.5f, 0.5f, 1, 1], [1, 1, 2], [0.5f, 0.5f, 0.5f, 0.5f, 1, 1], [2, 1, 1],
    ];

    /// <summary>
    /// A phrase of four bars (degrees relative to each bar's chord): a motif, the motif again over the
    /// next chord, a contrasting bar, and a cadence that comes home to the root; the second half repeats it.
    /// </summary>
    private static List<List<(float Offset, float Length, int Degree)>> Melody(Piece p, Dice dice)
    {
        var busy = p.Density > 0.7f;
        float[] Rhythm() => Rhythms[busy ? dice.Int(Rhythms.Length) : 1 + dice.Int(Rhythms.Length - 1)];
        var motif = Line(Rhythm(), dice, start: new[] { 0, 2, 4 }[dice.Int(3)]);
        var contrast = Line(Rhythm(), dice, start: 4);
        List<(float, float, int)> cadence = [(0, 1, 4), (1, 1, 2), (2, 2, 0)];
        var phrase = new List<List<(float, float, int)>> { motif, motif, contrast, cadence };
        return [.. Enumerable.Range(0, p.Bars).Select(b => phrase[b % 4])];
    }

    /// <summary>Mostly stepwise notes; notes on the beat land on chord tones.</summary>
    private static List<(float, float, int)> Line(float[] rhythm, Dice dice, int start)
    {
        var notes = new List<(float, float, int)>();
        var t = 0f;
        var degree = start;
        foreach (var length in rhythm)
        {
            if (notes.Count > 0) degree += dice.Unit() < 0.7f ? (dice.Unit() < 0.5f ? 1 : -1) : (dice.Unit() < 0.5f ? 2 : -2);
            if (t % 1 == 0) degree = new[] { 0, 2, 4, 7 }.MinBy(c => Math.Abs(c - degree));
            degree = Math.Clamp(degree, -1, 8);
            notes.Add((t, length, degree));
            t += length;
        }
        return notes;
    }
}
