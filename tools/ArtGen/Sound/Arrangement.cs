using ArtGen.Drawing;

namespace ArtGen.Sound;

/// <summary>
/// Plays a piece into one loop: the tune, a counter-line, pad, keys, bass and drums, section by section.
/// Notes that ring past the end continue at the start and the filters run round the loop, so the last
/// sample leads into the first without a seam.
/// </summary>
internal static class Arrangement
{
    private enum Section { Verse, Again, Bridge, Return }

    private readonly record struct Played(Note Note, Timbre Timbre, float Gain, float Legato = 0.95f);

    /// <summary>Below about 100 Hz small speakers give nothing back: the bass is heard through its harmonics.</summary>
    private const double LowCut = 80;

    public static float[] Render(Piece p)
    {
        var buffer = new float[p.LoopSamples];
        var dice = Dice.For(p.Name);
        var verse = Bar.Parse(p.Verse);
        Bar[] bars = [.. verse, .. verse, .. Bar.Parse(p.Bridge), .. verse[..^1], .. Bar.Parse(p.Turn)];
        var played = Tune(p, bars, dice).Concat(Counter(p, bars)).Concat(Pad(p, bars)).Concat(Keys(p, bars)).Concat(Bass(p, bars));
        // A piece repeats its notes: each distinct one is synthesised once.
        var made = new Dictionary<(Timbre, int, float), float[]>();
        foreach (var (note, timbre, gain, legato) in played)
        {
            var hold = note.Beats * p.BeatSeconds * legato;
            if (!made.TryGetValue((timbre, note.Midi, hold), out var sound)) made[(timbre, note.Midi, hold)] = sound = Synth.Note(hold, Synth.Hz(note.Midi), timbre);
            Synth.Add(buffer, Seconds(p, note.Beat), sound, gain * note.Velocity);
        }
        var drums = new Drums(buffer, dice);
        for (var b = 0; b < bars.Length; b++)
        {
            var section = SectionOf(b);
            var first = b % Piece.SectionBars == 0;
            var last = b % Piece.SectionBars == Piece.SectionBars - 1;
            if (first && section == Section.Return && p.Band.Groove is Groove.Pop or Groove.Bouncy or Groove.Shuffle or Groove.Festival) drums.Crash(Seconds(p, b * p.BeatsPerBar), 1);
            drums.Bar(p.Band.Groove, Seconds(p, b * p.BeatsPerBar), p.BeatSeconds, p.BeatsPerBar, section switch { Section.Verse => 0, Section.Bridge => 2, _ => 1 }, last && section != Section.Verse, p.Swing);
        }
        Biquad.HighPass(LowCut).RunLoop(buffer);
        return Mastering.Master(buffer, Mastering.MusicLufs, loop: true);
    }

    private static Section SectionOf(int bar) => (Section)(bar / Piece.SectionBars);

    private static float Seconds(Piece p, float beat) => (beat + (beat % 1 == 0.5f ? p.Swing / 6 : 0)) * p.BeatSeconds;

    /// <summary>
    /// The tune: a motif, its sequence over the next chord, a contrast and a half cadence, then the motif again
    /// to a close on the tonic. The repeat ornaments it, the bridge has its own calmer motif on the second
    /// voice, the return doubles its second half a third below and ends turning to the dominant.
    /// </summary>
    private static IEnumerable<Played> Tune(Piece p, Bar[] bars, Dice dice)
    {
        var rhythms = Rhythms.For(p.BeatsPerBar, p.Busy);
        float[] Pick(float[][] from) => from[dice.Int(from.Length)];
        var motif = Shape.Of(Pick(rhythms.Lines), dice, 1);
        var contrast = Shape.Of(Pick(rhythms.Lines), dice, -1);
        var half = Shape.Of(Pick(rhythms.Half), dice, -1);
        var fall = Shape.Of(Pick(rhythms.Lines), dice, -1);
        var close = Shape.Of(Pick(rhythms.Close), dice, -1);
        var bridge = Shape.Of(Pick(rhythms.Calm), dice, 1);
        var rise = Shape.Of(Pick(rhythms.Calm), dice, 1);
        var climax = Shape.Of(Pick(rhythms.Lines), dice, -1);
        var turn = Shape.Of(Pick(rhythms.Turn), dice, 1);
        (Shape Shape, int? Target)[] verse = [(motif, 4), (motif, null), (contrast, 9), (half, 2), (motif, 4), (motif, null), (fall, 5), (close, null)];
        (Shape Shape, int? Target)[] again = [.. verse.Select((v, i) => i is 1 or 2 or 5 or 6 ? (v.Shape.Ornamented(dice), v.Target) : v)];
        (Shape Shape, int? Target)[] middle = [(bridge, 0), (bridge, null), (rise, 4), (rise, null), (bridge, 0), (bridge, null), (climax, 7), (turn, 4)];
        (Shape Shape, int? Target)[] ending = [.. verse[..^1], (turn, 7)];
        // The verse centres on the tonic between C5 and F5 (or the G just under): bright but not shrill.
        var home = p.Key.Tonic + 12 > 77 ? p.Key.Tonic : p.Key.Tonic + 12;
        // The bridge sits lower than the verse: a change of register as well as of voice.
        var high = new Tune(p.Key, home - 3, home + 15, p.BeatsPerBar);
        var low = new Tune(p.Key, home - 8, home + 9, p.BeatsPerBar);
        var legato = p.Band.Legato;
        foreach (var (plan, section) in new[] { (verse, Section.Verse), (again, Section.Again), (middle, Section.Bridge), (ending, Section.Return) })
            for (var k = 0; k < plan.Length; k++)
            {
                var b = (int)section * Piece.SectionBars + k;
                var (shape, target) = plan[k];
                var voice = section == Section.Bridge ? p.Band.Second : p.Band.Lead;
                var tune = section == Section.Bridge ? low : high;
                foreach (var note in tune.Play(shape, bars[b], b * p.BeatsPerBar, target is { } t ? home + t : null, endOnTonic: k == Piece.SectionBars - 1))
                {
                    yield return new Played(note, voice, 0.32f, legato);
                    if (section == Section.Return && k >= 4)
                        yield return new Played(note with { Midi = p.Key.Below(note.Midi, 2, bars[b].At(note.Beat - b * p.BeatsPerBar, p.BeatsPerBar)) }, voice, 0.15f, legato);
                }
            }
    }

    /// <summary>A sustained line on each chord's third or seventh, moving as little as it can, in the repeat and the return.</summary>
    private static IEnumerable<Played> Counter(Piece p, Bar[] bars)
    {
        var previous = p.Key.Tonic;
        foreach (var (chord, beat, beats, bar) in Spans(p, bars))
        {
            if (SectionOf(bar) is not (Section.Again or Section.Return)) continue;
            var guides = chord.Tones.Where(t => t is 3 or 4 or 10 or 11).Select(t => (chord.Root + t) % 12).ToArray();
            var pitch = Enumerable.Range(p.Key.Tonic - 5, 13).Where(m => guides.Contains(((m - p.Key.Tonic) % 12 + 12) % 12)).MinBy(m => Math.Abs(m - previous));
            previous = pitch;
            yield return new Played(new Note(beat, beats, pitch, 1), p.Band.Counter, 0.11f, 0.98f);
        }
    }

    private static IEnumerable<Played> Pad(Piece p, Bar[] bars)
    {
        int[]? voicing = null;
        foreach (var (chord, beat, beats, bar) in Spans(p, bars))
        {
            if (SectionOf(bar) == Section.Verse && p.Bpm > 80) continue;
            voicing = chord.Voice(p.Key.Tonic, p.Key.Tonic - 5, voicing);
            foreach (var pitch in voicing) yield return new Played(new Note(beat, beats, pitch), Timbre.Pad, 0.05f, 0.98f);
        }
    }

    /// <summary>The accompaniment; the bridge changes its pattern for a new texture.</summary>
    private static IEnumerable<Played> Keys(Piece p, Bar[] bars)
    {
        int[]? voicing = null;
        var voicings = new Dictionary<Chord, int[]>();
        for (var b = 0; b < bars.Length; b++)
        {
            foreach (var chord in bars[b].Chords) voicings[chord] = voicing = chord.Voice(p.Key.Tonic, p.Key.Tonic - 3, voicing);
            var comping = SectionOf(b) != Section.Bridge ? p.Band.Comping : p.Band.Comping switch
            {
                Comping.Broken or Comping.Block or Comping.Waltz => Comping.Arpeggio,
                _ => Comping.Block,
            };
            var start = b * p.BeatsPerBar;
            foreach (var (at, beats, pick, gain) in Pattern(comping, p.BeatsPerBar))
            {
                var chord = bars[b].At(at, p.BeatsPerBar);
                var tones = voicings[chord];
                if (comping == Comping.Broken)
                {
                    var root = p.Key.RootFrom(chord, p.Key.Tonic - 12);
                    tones = [root, root + chord.Tones[2], root + 12, .. tones.Where(t => t > root + 12)];
                }
                var notes = pick < 0 ? tones : [tones[pick % tones.Length] + 12 * (pick / tones.Length)];
                foreach (var pitch in notes) yield return new Played(new Note(start + at, beats, pitch), p.Band.Keys, gain);
            }
        }
    }

    /// <summary>Onsets of a comping pattern: which voicing tone (-1 for the whole chord), how long, how loud.</summary>
    private static IEnumerable<(float At, float Beats, int Pick, float Gain)> Pattern(Comping comping, int beats)
    {
        var eighths = Enumerable.Range(0, beats * 2).ToArray();
        return comping switch
        {
            Comping.Arpeggio => eighths.Select(i => (i / 2f, 0.75f, new[] { 0, 1, 2, 3, 2, 1, 2, 3 }[i % 8], i % 2 == 0 ? 0.14f : 0.1f)),
            Comping.Broken => eighths.Select(i => (i / 2f, 1f, new[] { 0, 1, 2, 3, 4, 3, 2, 1 }[i % 8], i == 0 ? 0.15f : 0.11f)),
            Comping.Stabs => eighths.Where(i => i % 2 == 1).Select(i => (i / 2f, 0.3f, -1, 0.075f)),
            Comping.Block => Enumerable.Range(0, beats / 2).Select(h => (h * 2f, 1.9f, -1, 0.07f)),
            _ => Enumerable.Range(1, beats - 1).Select(k => ((float)k, 0.8f, -1, 0.07f)),
        };
    }

    private static IEnumerable<Played> Bass(Piece p, Bar[] bars)
    {
        for (var b = 0; b < bars.Length; b++)
        {
            var line = SectionOf(b) == Section.Bridge && p.BeatsPerBar == 4 ? p.Bpm <= 80 ? BassLine.Held : BassLine.Halves : p.Band.Bass;
            var bar = bars[b];
            var next = bars[(b + 1) % bars.Length].Chords[0];
            int Root(Chord c) => p.Key.RootFrom(c, 40);
            foreach (var (at, beats, pitch, velocity) in Line(line, bar, p.BeatsPerBar, Root, Root(next)))
                yield return new Played(new Note(b * p.BeatsPerBar + at, beats, pitch, velocity), Timbre.Bass, 0.26f);
        }
    }

    private static IEnumerable<(float At, float Beats, int Pitch, float Velocity)> Line(BassLine line, Bar bar, int beats, Func<Chord, int> root, int nextRoot)
    {
        var first = bar.Chords[0];
        int RootAt(float at) => root(bar.At(at, beats));
        int FifthAt(float at) => RootAt(at) + bar.At(at, beats).Tones[2];
        switch (line)
        {
            case BassLine.Held:
                for (var c = 0; c < bar.Chords.Length; c++) yield return (c * beats / (float)bar.Chords.Length, beats / (float)bar.Chords.Length * 0.95f, root(bar.Chords[c]), 1);
                break;
            case BassLine.Halves:
                yield return (0, beats / 2f * 0.9f, root(first), 1);
                yield return (beats / 2f, beats / 2f * 0.9f, bar.Chords.Length > 1 ? RootAt(beats / 2f) : FifthAt(0), 0.85f);
                break;
            case BassLine.Pulse:
                for (var i = 0; i < beats * 2; i++) yield return (i / 2f, 0.42f, RootAt(i / 2f) + (i == beats * 2 - 1 ? 12 : 0), i % 2 == 0 ? 1 : 0.7f);
                break;
            case BassLine.Bounce:
                yield return (0, 0.9f, RootAt(0), 1);
                yield return (1.5f, 0.4f, RootAt(1.5f) + 12, 0.7f);
                yield return (2, 0.9f, FifthAt(2), 0.9f);
                yield return (3, 0.4f, RootAt(3), 0.8f);
                yield return (3.5f, 0.4f, FifthAt(3.5f), 0.7f);
                break;
            case BassLine.Walk:
                yield return (0, 0.9f, RootAt(0), 1);
                yield return (1, 0.9f, RootAt(1) + bar.At(1, beats).Tones[1], 0.8f);
                yield return (2, 0.9f, FifthAt(2), 0.9f);
                yield return (3, 0.9f, nextRoot + (nextRoot > RootAt(3) ? -1 : 1), 0.8f);
                break;
            case BassLine.Oompah:
                for (var k = 0; k < beats; k += 2) yield return (k, 0.45f, k % 4 == 0 ? RootAt(k) : FifthAt(k) - 12 >= 40 ? FifthAt(k) - 12 : FifthAt(k), 1);
                break;
            default:
                yield return (0, 1.6f, RootAt(0), 1);
                break;
        }
    }

    /// <summary>Every chord of the piece with its start and length in beats and its bar.</summary>
    private static IEnumerable<(Chord Chord, float Beat, float Beats, int Bar)> Spans(Piece p, Bar[] bars)
    {
        for (var b = 0; b < bars.Length; b++)
        {
            var length = p.BeatsPerBar / (float)bars[b].Chords.Length;
            for (var c = 0; c < bars[b].Chords.Length; c++) yield return (bars[b].Chords[c], b * p.BeatsPerBar + c * length, length, b);
        }
    }
}
