namespace ArtGen.Sound;

/// <summary>How the keyboard or harp accompanies: broken chords, ballad arpeggios, off-beat stabs, held chords, a waltz.</summary>
internal enum Comping { Arpeggio, Broken, Stabs, Block, Waltz }

/// <summary>The bass line's pattern.</summary>
internal enum BassLine { Held, Halves, Pulse, Bounce, Walk, Oompah, Waltz }

/// <summary>
/// Who plays: the lead of the verses, the voice of the bridge, the accompanying keys, the sustained
/// counter-line, and how notes are held (<see cref="Legato"/> 1 joins them, 0.5 is staccato).
/// </summary>
internal sealed record Band(Timbre Lead, Timbre Second, Timbre Keys, Timbre Counter, Comping Comping, BassLine Bass, Groove Groove, float Legato = 0.92f);

/// <summary>
/// A looping piece in four sections of eight bars: the verse, the verse varied with a counter-line and
/// fuller drums, a bridge on other chords with the second voice, and the verse again in thirds whose last
/// bar turns to the dominant, so the end leads back into the start. Chords are Roman numerals (see <see cref="Chord"/>).
/// </summary>
internal sealed record Piece(string Name, int Bpm, Key Key, string Verse, string Bridge, Band Band, float Busy, int BeatsPerBar = 4, float Swing = 0, string Turn = "V7")
{
    public const int SectionBars = 8, Sections = 4;

    public int Bars => SectionBars * Sections;

    public float BeatSeconds => 60f / Bpm;

    public int LoopSamples => Synth.Samples(Bars * BeatsPerBar * BeatSeconds);
}

/// <summary>The game's music, by catalogue name.</summary>
internal static class Music
{
    private static Key Major(int tonic) => new(tonic, false, false);

    private static Key Minor(int tonic) => new(tonic, true, false);

    public static readonly Piece[] Pieces =
    [
        new("bgm_main", 118, Major(62), "I V vi IV | I V IV-V I", "IVM7 V7 iii7 vi7 | ii7 V7 IVM7 V7",
            new(Timbre.Flute, Timbre.Glockenspiel, Timbre.Harp, Timbre.Strings, Comping.Arpeggio, BassLine.Pulse, Groove.Pop), 0.8f),
        new("bgm_myroom", 88, Major(65), "IM7 vi7 ii7 V7 | IM7 vi7 ii7-V7 IM7", "IVM7 iii7 vi7 I7 | IVM7 iii7 ii7 V7",
            new(Timbre.Flute, Timbre.ElectricPiano, Timbre.ElectricPiano, Timbre.Strings, Comping.Block, BassLine.Halves, Groove.Soft), 0.45f),
        new("bgm_kakao", 124, Major(67), "I IV V I | vi IV V I", "IV V iii vi | ii V I V",
            new(Timbre.Marimba, Timbre.Glockenspiel, Timbre.Harp, Timbre.Clarinet, Comping.Stabs, BassLine.Bounce, Groove.Bouncy, 0.6f), 0.8f),
        new("bgm_datechoice", 108, Major(64), "IV V iii vi | IV V I I", "ii7 V7 IM7 vi7 | ii7 iii7 IVM7 V7",
            new(Timbre.Glockenspiel, Timbre.Flute, Timbre.Piano, Timbre.Strings, Comping.Arpeggio, BassLine.Bounce, Groove.Pop, 0.8f), 0.65f),
        new("bgm_open", 112, Major(60), "I V vi iii | IV I IV-V I", "vi IV I V | vi IV V V",
            new(Timbre.Flute, Timbre.Piano, Timbre.Harp, Timbre.Strings, Comping.Arpeggio, BassLine.Pulse, Groove.Pop), 0.6f),
        new("bgm_daily", 100, Major(67), "I vi IV V | I vi ii-V I", "IV V iii vi | ii7 V7 IV V",
            new(Timbre.Piano, Timbre.Clarinet, Timbre.ElectricPiano, Timbre.Clarinet, Comping.Block, BassLine.Walk, Groove.Shuffle), 0.55f, Swing: 1),
        new("bgm_happy", 128, Major(65), "I iii IV V | I iii IV-V I", "vi V IV V | vi V IV V",
            new(Timbre.Flute, Timbre.Glockenspiel, Timbre.Piano, Timbre.Strings, Comping.Stabs, BassLine.Pulse, Groove.Pop), 0.85f),
        new("bgm_sad", 70, Minor(57), "i bVI bIII bVII | i bVI iv V", "iv i bVI bIII | iv bVI V V",
            new(Timbre.Piano, Timbre.Strings, Timbre.Piano, Timbre.Strings, Comping.Broken, BassLine.Held, Groove.None), 0.35f),
        new("bgm_tense", 96, Minor(64), "i i bVI V | i i iv V", "iv iv i i | bVI bVI V V",
            new(Timbre.Clarinet, Timbre.Strings, Timbre.Harp, Timbre.Organ, Comping.Arpeggio, BassLine.Pulse, Groove.Pulse), 0.5f),
        new("bgm_romantic", 76, Major(63), "IM7 iii7 IVM7 V7 | vi7 iii7 ii7-V7 IM7", "IVM7 III7 vi7 I7 | IVM7 III7 ii7 V7",
            new(Timbre.Piano, Timbre.Flute, Timbre.Harp, Timbre.Strings, Comping.Broken, BassLine.Halves, Groove.None), 0.4f),
        new("bgm_comic", 136, Major(60), "I V7 I V7 | I IV V7 I", "IV I V7 I | IV I ii V7",
            new(Timbre.Marimba, Timbre.Clarinet, Timbre.Piano, Timbre.Clarinet, Comping.Stabs, BassLine.Oompah, Groove.Bouncy, 0.45f), 1f),
        new("bgm_ending", 72, Major(62), "IVM7 V7 iii7 vi | ii7 V7 I I", "vi IV I V | vi IV ii V",
            new(Timbre.Flute, Timbre.Strings, Timbre.Piano, Timbre.Strings, Comping.Broken, BassLine.Held, Groove.Soft), 0.4f),
        new("bgm_festival", 132, new Key(62, false, true), "I I IV I | I IV V I", "vi IV V I | vi IV V V",
            new(Timbre.Flute, Timbre.Glockenspiel, Timbre.Harp, Timbre.Strings, Comping.Arpeggio, BassLine.Bounce, Groove.Festival), 0.9f),
        new("bgm_night", 66, Minor(58), "i7 iv7 bVII7 bIIIM7 | bVIM7 iv7 V7 i7", "bVIM7 bVII7 i7 i7 | bVIM7 bVII7 V7 V7",
            new(Timbre.MusicBox, Timbre.Flute, Timbre.ElectricPiano, Timbre.Strings, Comping.Arpeggio, BassLine.Held, Groove.None), 0.3f),
    ];

    /// <summary>The photo album's music box waltz.</summary>
    public static readonly Piece Album = new("bgm_album", 72, Major(65), "I vi IV V | I vi ii-V I", "IV V iii vi | ii V I V",
        new(Timbre.MusicBox, Timbre.Flute, Timbre.Harp, Timbre.Strings, Comping.Waltz, BassLine.Waltz, Groove.None), 0.45f, BeatsPerBar: 3);
}
