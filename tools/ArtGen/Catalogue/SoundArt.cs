/*
 * Builds the list of sound entries: shared music and effects first, then voice clips heroine by
 * heroine, and the album music last. Entries is a lazy iterator, and each entry is given a
 * delegate for its samples, not the samples themselves. The date clip's delegate calls DateClip,
 * which lays many spoken lines into one buffer at fixed times; the other voice delegates call
 * Voice.Speak once.
 */
using ArtGen.Sound;

namespace ArtGen.Catalogue;

/// <summary>Music and effects for every heroine bundle, and each heroine's voice clips.</summary>
internal static class SoundArt
{
    /// <summary>The 24 lines of "girl{n}_date": line k plays from 2k s to 2k + 1.6 s.</summary>
    public static readonly string[] DateLines =
    [
        "hi!", "Junho!", "hehe", "ahaha!", "eh?", "yay!", "haah...", "hmph!", "um... well...", "hmm...", "un!", "oh... I see",
        "ah!", "hehe~ really?", "are you okay?", "a-ah, no, that's...", "let's go!", "phew...", "wow!", "thank you", "sorry...",
        "fuaah...", "hey!", "see you... tomorrow",
    ];

    public const float SlotSeconds = 2f, LineSeconds = 1.6f;

    /// <summary>
    /// Rows follow p and columns follow v in Entries, both counted from 1 there: p = 2, v = 3 picks
    /// "wah!" for girl{n}_date_2_sound_3.
    /// </summary>
    private static readonly string[][] TouchLines = [["hehe", "fufu", "ehehe"], ["ah!", "eh?!", "wah!"], ["mmm~", "ufufu", "nn... hehe"]];

    public static IEnumerable<AssetEntry> Entries()
    {
        foreach (var piece in Music.Pieces) yield return new SoundEntry(piece.Name, Placement.EveryHeroineBundle, 0, () => Arrangement.Render(piece));
        foreach (var (name, make) in Effects.ByName) yield return new SoundEntry(name, Placement.EveryHeroineBundle, 0, make);
        foreach (var n in GameAssets.Heroines)
        {
            var speaker = Voice.Heroines[n - 1];
            yield return Clip($"girl{n}_date", n, () => DateClip(speaker, n));
            yield return Clip($"girl{n}_prol_1", n, () => Voice.Speak("hello!", speaker, $"prol1-{n}"));
            yield return Clip($"girl{n}_prol_2", n, () => Voice.Speak("hey, you came!", speaker, $"prol2-{n}"));
            foreach (var day in HeroineArt.TouchDays)
            {
                yield return Clip($"girl{n}_school{day}_sound_1_1", n, () => Voice.Speak("hehe", speaker, $"s{day}-11-{n}"));
                yield return Clip($"girl{n}_school{day}_sound_2_1", n, () => Voice.Speak("kya! hey!", speaker, $"s{day}-21-{n}"));
                yield return Clip($"girl{n}_school{day}_sound_2_2", n, () => Voice.Speak("mm... hehe", speaker, $"s{day}-22-{n}"));
            }
            for (var p = 1; p <= 3; p++)
            for (var v = 1; v <= 3; v++)
            {
                // The lambda captures these per-pass locals, not p and v, which the loops go on
                // changing.
                var line = TouchLines[p - 1][v - 1];
                var name = $"girl{n}_date_{p}_sound_{v}";
                yield return Clip(name, n, () => Voice.Speak(line, speaker, name));
            }
        }
        yield return new SoundEntry("bgm_album", Placement.PhotoBundle, 0, () => Arrangement.Render(Music.Album));
    }

    private static SoundEntry Clip(string name, int heroine, Func<float[]> make) => new(name, Placement.HeroineBundle, heroine, make);

    private static float[] DateClip(Voice.Speaker speaker, int heroine)
    {
        // 24 lines of 2 s make a 48 s clip; the array starts at zero, so the gaps between lines
        // are silent.
        var clip = new float[Synth.Samples(SlotSeconds * DateLines.Length)];
        for (var k = 0; k < DateLines.Length; k++)
        {
            var line = Voice.Speak(DateLines[k], speaker, $"date{heroine}-{k}", LineSeconds);
            // Line k lands at 2k seconds, over whatever an overlong earlier line left there;
            // CopyTo throws if a line would run past the clip's end.
            line.CopyTo(clip, Synth.Samples(SlotSeconds * k));
        }
        return clip;
    }
}
