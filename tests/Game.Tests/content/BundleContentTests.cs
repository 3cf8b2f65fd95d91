using System.Text.RegularExpressions;
using Game.data;

namespace Game.Tests.content;

/// <summary>
/// Every picture and sound a story or talk asks for is in what the game build generates: the
/// heroine bundle the asset screen loads for the run, or the interface atlas.
/// </summary>
public sealed partial class BundleContentTests
{
    private const int Heroines = RequiredContent.Heroines;

    [Fact]
    public void Story_pictures_and_sounds_are_in_every_bundle_that_can_play_them()
    {
        var faults = new List<string>();
        foreach (var (file, lines) in ContentFolder.LoadPresent<DialogTable>("TW", faults, ContentKind.Story))
        {
            var owner = Owner(file);
            // A walk features a heroine other than the one of the run; shared stories play in any run.
            var runs = owner is { } n && !file.Path.StartsWith("Walk/", StringComparison.Ordinal) ? [n] : Enumerable.Range(1, Heroines).ToArray();
            foreach (var (line, i) in lines.Select((l, i) => (l, i)))
            {
                foreach (var run in runs)
                {
                    var bundle = GeneratedArt.Bundle(run);
                    faults.AddRange(Sounds(line, file, run).Where(s => !bundle.Contains(s))
                        .Select(s => $"{file} line {i + 1}: {s} is not in girl{run}.assetBundle"));
                }
                faults.AddRange(new[] { line.face, line.choice_face_1, line.choice_face_2, line.choice_face_3 }
                    .Where(f => f != "" && !GeneratedArt.AtlasSprites.Contains(f)).Select(f => $"{file} line {i + 1}: face {f} is not in the atlas"));
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_voices_a_heroine_run_builds_by_name_are_in_her_bundle(int n)
    {
        var bundle = GeneratedArt.Bundle(n);
        var voices = NameRange.Numbered($"girl{n}_prol_", 1, 2)
            .Concat(from d in Strings.FRIDAY_LIST from v in new[] { "1_1", "2_1", "2_2" } select $"girl{n}_school{d}_sound_{v}")
            .Concat(from p in Enumerable.Range(1, 3) from v in Enumerable.Range(1, 3) select $"girl{n}_date_{p}_sound_{v}");
        Assert.Empty(voices.Where(v => !bundle.Contains(v)).ToList());
    }

    [Fact]
    public void Talk_profile_pictures_are_in_the_atlas()
    {
        var faults = new List<string>();
        foreach (var (file, rows) in ContentFolder.LoadPresent<TalkData>("TW", faults, ContentKind.Talk, ContentKind.GiftTalk))
            faults.AddRange(rows.Where(r => r.character != "" && !GeneratedArt.AtlasSprites.Contains(r.character))
                .Select(r => $"{file}: {r.character} is not in the atlas"));
        Assert.Empty(faults);
    }

    /// <summary>What the story player asks the run's bundle for on this line; an illustration is the run heroine's whatever the line names.</summary>
    private static IEnumerable<string> Sounds(DialogTable line, ContentFile file, int run)
    {
        foreach (var name in new[] { line.background, line.bgm, line.sound_effect })
            if (name != "") yield return name;
        if (line.voice_start != "") yield return $"girl{run}_date";
        if (line.illust != "") yield return (file.Path.EndsWith("_ending_happy", StringComparison.Ordinal) ? "illust_ending_" : "illust_date_") + run;
    }

    private static int? Owner(ContentFile file) =>
        HeroineFile().Match(file.Path) is { Success: true } m ? int.Parse(m.Groups[1].Value) : null;

    [GeneratedRegex("girl([1-5])_")]
    private static partial Regex HeroineFile();
}
