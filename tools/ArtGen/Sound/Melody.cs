using ArtGen.Drawing;

namespace ArtGen.Sound;

/// <summary>A note of a part: start and length in beats from the start of the piece, MIDI pitch, loudness 0..1.</summary>
internal readonly record struct Note(float Beat, float Beats, int Midi, float Velocity = 1);

/// <summary>
/// A bar's tune as a rhythm and the scale steps between its notes. Played over a chord it starts on the chord
/// tone nearest its target and keeps its steps, with notes on strong beats moved to chord tones: the same
/// shape over the next chord is a sequence, so motifs come back recognisably.
/// </summary>
internal sealed record Shape((float Onset, float Beats, int Step)[] Notes)
{
    public static Shape Of(float[] rhythm, Dice dice, int direction)
    {
        var notes = new List<(float, float, int)>();
        var onset = 0f;
        foreach (var length in rhythm)
        {
            if (length > 0)
            {
                var size = dice.Unit() switch { < 0.6f => 1, < 0.85f => 2, < 0.92f => 0, _ => 3 };
                var sign = direction == 0 ? (dice.Unit() < 0.5f ? 1 : -1) : dice.Unit() < 0.7f ? direction : -direction;
                notes.Add((onset, length, notes.Count == 0 ? 0 : size * sign));
            }
            onset += MathF.Abs(length);
        }
        return new Shape([.. notes]);
    }

    /// <summary>The same rhythm with some long notes split into a note and a passing step: the variation of a repeat.</summary>
    public Shape Ornamented(Dice dice)
    {
        var notes = new List<(float, float, int)>();
        foreach (var (onset, beats, step) in Notes)
        {
            if (beats >= 1 && beats <= 2 && dice.Unit() < 0.55f)
            {
                notes.Add((onset, beats / 2, step));
                notes.Add((onset + beats / 2, beats / 2, dice.Unit() < 0.5f ? 1 : -1));
            }
            else notes.Add((onset, beats, step));
        }
        return new Shape([.. notes]);
    }
}

/// <summary>Plays shapes over chords within a register, carrying the last pitch from bar to bar.</summary>
internal sealed class Tune(Key key, int low, int high, int beatsPerBar)
{
    public int Last { get; private set; } = (low + high) / 2;

    /// <summary>The shape over a bar from the chord tone nearest <paramref name="target"/> (or on from the last note).</summary>
    public IEnumerable<Note> Play(Shape shape, Bar bar, float barBeat, int? target, bool endOnTonic = false)
    {
        var notes = new List<Note>();
        var pitch = Last;
        for (var i = 0; i < shape.Notes.Length; i++)
        {
            var (onset, beats, step) = shape.Notes[i];
            var chord = bar.At(onset, beatsPerBar);
            var scale = key.ClassesOver(chord);
            var before = pitch;
            pitch = i == 0 ? NearestChordTone(chord, target ?? Last, 0) : StepThrough(pitch, step, scale);
            // Notes on the bar's strong beats, and any note of a beat or more that starts on a beat, are chord tones.
            var strong = onset % (beatsPerBar == 3 ? 3 : 2) == 0 || beats >= 1 && onset % 1 == 0 || beats >= 1.5f;
            if (strong && !chord.Holds(pitch, key.Tonic)) pitch = Nearest(pitch, p => chord.Holds(p, key.Tonic) && (step == 0 || p != before), Math.Sign(step));
            if (i == shape.Notes.Length - 1 && endOnTonic && chord.Holds(key.Tonic, key.Tonic)) pitch = Nearest(pitch, p => (p - key.Tonic) % 12 == 0);
            notes.Add(new Note(barBeat + onset, beats, pitch, onset == 0 ? 1 : strong ? 0.92f : 0.82f));
        }
        Last = pitch;
        return notes;
    }

    private int StepThrough(int pitch, int steps, HashSet<int> scale)
    {
        var direction = Math.Sign(steps);
        if (pitch + direction * 2 > high || pitch + direction * 2 < low) direction = -direction;
        for (var s = 0; s < Math.Abs(steps); s++)
        {
            do pitch += direction;
            while (!key.InScale(pitch, scale));
        }
        return pitch > high ? pitch - 12 : pitch < low ? pitch + 12 : pitch;
    }

    private int NearestChordTone(Chord chord, int pitch, int lean) =>
        Nearest(pitch, p => chord.Holds(p, key.Tonic), lean);

    /// <summary>The nearest fitting pitch in the register, looking first the way the line is going.</summary>
    private int Nearest(int pitch, Func<int, bool> fits, int lean = 1)
    {
        pitch = Math.Clamp(pitch, low, high);
        var way = lean < 0 ? -1 : 1;
        for (var d = 0; d < 12; d++)
        {
            if (pitch + way * d <= high && pitch + way * d >= low && fits(pitch + way * d)) return pitch + way * d;
            if (pitch - way * d <= high && pitch - way * d >= low && fits(pitch - way * d)) return pitch - way * d;
        }
        return pitch;
    }
}
