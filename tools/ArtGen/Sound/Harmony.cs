namespace ArtGen.Sound;

/// <summary>
/// A chord as a Roman numeral on the key's major scale: the numeral's case gives a major or minor third,
/// a leading "b" lowers the root, and "7", "M7", "sus4", "add9", "dim" change or extend it.
/// <see cref="Root"/> is in semitones above the tonic, <see cref="Tones"/> in semitones above the root.
/// </summary>
internal sealed record Chord(int Root, int[] Tones)
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    private static readonly string[] Numerals = ["VII", "III", "VI", "IV", "II", "V", "I"];

    public static Chord Parse(string text)
    {
        var flat = text.StartsWith('b');
        var rest = flat ? text[1..] : text;
        var numeral = Numerals.First(n => rest.StartsWith(n, StringComparison.OrdinalIgnoreCase));
        var upper = char.IsUpper(rest[0]);
        var suffix = rest[numeral.Length..];
        var degree = numeral switch { "I" => 0, "II" => 1, "III" => 2, "IV" => 3, "V" => 4, "VI" => 5, _ => 6 };
        List<int> tones = suffix.Contains("dim") ? [0, 3, 6] : suffix.Contains("sus4") ? [0, 5, 7] : upper ? [0, 4, 7] : [0, 3, 7];
        if (suffix.Contains("M7")) tones.Add(11);
        else if (suffix.Contains('7')) tones.Add(10);
        if (suffix.Contains("add9")) tones.Add(14);
        return new Chord((MajorSteps[degree] + (flat ? 11 : 0)) % 12, [.. tones]);
    }

    /// <summary>The chord's pitch classes relative to the tonic.</summary>
    public IEnumerable<int> Classes => Tones.Select(t => (Root + t) % 12);

    public bool Holds(int midi, int tonic) => Classes.Contains(((midi - tonic) % 12 + 12) % 12);

    /// <summary>The chord's tones from low to high, close together and as near as possible to the previous voicing.</summary>
    public int[] Voice(int tonic, int low, int[]? previous)
    {
        var classes = Classes.Distinct().ToArray();
        var best = Array.Empty<int>();
        var bestCost = int.MaxValue;
        for (var inversion = 0; inversion < classes.Length; inversion++)
        {
            var voicing = new int[classes.Length];
            var pitch = low - 1;
            for (var k = 0; k < classes.Length; k++)
            {
                var pc = classes[(inversion + k) % classes.Length];
                pitch++;
                while (((pitch - tonic) % 12 + 12) % 12 != pc) pitch++;
                voicing[k] = pitch;
            }
            var cost = previous == null ? voicing[0] - low : voicing.Sum(v => previous.Min(p => Math.Abs(p - v))) + previous.Sum(p => voicing.Min(v => Math.Abs(p - v)));
            if (cost < bestCost) (best, bestCost) = (voicing, cost);
        }
        return best;
    }
}

/// <summary>A bar's chords: one, or several sharing the bar equally ("IV-V").</summary>
internal sealed record Bar(Chord[] Chords)
{
    /// <summary>Bars from text such as "I V vi IV | I V IV-V I"; the bar lines are only for reading.</summary>
    public static Bar[] Parse(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").Select(t => new Bar([.. t.Split('-').Select(Chord.Parse)]))];

    public Chord At(float beat, int beatsPerBar) => Chords[Math.Min(Chords.Length - 1, (int)(beat * Chords.Length / beatsPerBar))];
}

/// <summary>The piece's key: tonic, mode and the notes a melody may use over each chord.</summary>
internal sealed record Key(int Tonic, bool Minor, bool Pentatonic)
{
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11], NaturalMinor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The scale bent to the chord: a chord tone outside the scale replaces its neighbours (the raised seventh over V in minor).</summary>
    public HashSet<int> ClassesOver(Chord chord)
    {
        var scale = (Minor ? NaturalMinor : Major).ToHashSet();
        if (Pentatonic) scale.ExceptWith(Minor ? [2, 8] : [5, 11]);
        foreach (var pc in chord.Classes.Where(c => !scale.Contains(c)).ToList())
        {
            scale.RemoveWhere(s => Math.Abs(s - pc) == 1 || Math.Abs(s - pc) == 11);
            scale.Add(pc);
        }
        return scale;
    }

    public bool InScale(int midi, HashSet<int> classes) => classes.Contains(((midi - Tonic) % 12 + 12) % 12);

    /// <summary>The note <paramref name="steps"/> scale steps below: a second voice in thirds is two steps down.</summary>
    public int Below(int midi, int steps, Chord chord)
    {
        var classes = ClassesOver(chord);
        for (var s = 0; s < steps; s++)
        {
            do midi--;
            while (!InScale(midi, classes));
        }
        return midi;
    }

    /// <summary>The pitch of a chord's root in the octave starting at <paramref name="low"/>.</summary>
    public int RootFrom(Chord chord, int low) => low + ((Tonic + chord.Root - low) % 12 + 12) % 12;
}
