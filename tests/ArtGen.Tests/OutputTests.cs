/*
 * Checks the finished output that OutputFixture generates once for the whole collection: names and
 * contents of atlas and bundles, timing and pitch of the voices, touch points on the close-ups,
 * and the writing of an asset folder. The tests only read the shared output, so their order does
 * not matter; a test that changed it would disturb the others. Small helpers decode atlas pages,
 * sounds and alpha values from the generated bytes on each call.
 */
using ArtGen.Catalogue;
using ArtGen.Output;
using Engine.Rendering;

namespace ArtGen.Tests;

[Collection(OutputCollection.Name)]
public class OutputTests(OutputFixture output)
{
    [Fact]
    public void Every_catalogue_name_is_in_the_atlas_or_its_bundles()
    {
        var atlas = AtlasNames();
        var missing = new List<string>();
        foreach (var entry in GameAssets.All)
        {
            if (entry.Placement == Placement.Atlas)
            {
                if (!atlas.Contains(entry.Name)) missing.Add(entry.Name + " (atlas)");
                continue;
            }
            // An entry can belong to several bundles and must be in each of them, so a gap is
            // reported per bundle.
            foreach (var bundle in BundlePacker.BundleNames.Where(b => BundlePacker.Belongs(entry, b)))
                if (!output.Bundles[bundle].Contains(entry.BundlePath)) missing.Add($"{entry.Name} ({bundle})");
        }
        Assert.Empty(missing);
        // Bundle assets are matched by substring here, because their names carry a folder and an
        // extension: "bg_beach" is found in "bg/bg_beach.png". Atlas names must match exactly.
        var unresolved = GameNames.Expected().Where(n => !atlas.Contains(n) && !output.Bundles.Values.Any(b => b.AssetNames.Any(a => a.Contains(n)))).ToList();
        Assert.Empty(unresolved);
    }

    /// <summary>The game finds a bundle asset as the first name containing both a key ("mp3", "bg_", "illust_") and the plain name.</summary>
    [Fact]
    public void The_first_substring_match_of_every_bundle_name_is_its_own_asset()
    {
        var wrong = new List<string>();
        foreach (var (bundleName, bundle) in output.Bundles)
        foreach (var entry in GameAssets.All.Where(e => e.Placement != Placement.Atlas && BundlePacker.Belongs(e, bundleName)))
        {
            var key = entry is SoundEntry ? "mp3" : entry.Name.StartsWith("bg_", StringComparison.Ordinal) ? "bg_" : "illust_";
            // Order in the bundle decides the result. An earlier asset whose name merely contains
            // this one, as a name ending in "_10" contains the one ending in "_1", would be
            // returned instead and reported.
            var found = bundle.AssetNames.FirstOrDefault(a => a.Contains(key) && a.Contains(entry.Name));
            if (found != entry.BundlePath) wrong.Add($"{entry.Name} in {bundleName} finds {found}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Bundle_pictures_and_sounds_load_by_name()
    {
        var girl2 = output.Bundles["girl2.assetBundle"];
        var beach = girl2.LoadTexture("bg/bg_beach.png");
        Assert.NotNull(beach);
        Assert.Equal((720, 1280), (beach.Width, beach.Height));
        var date = girl2.LoadAudioClip("mp3/girl2_date.wav");
        Assert.NotNull(date);
        Assert.InRange(date.Length, 47.9f, 48.1f);
        Assert.NotNull(output.Bundles["photo.assetBundle"].LoadTexture("illust/illust_bikini_5.png"));
        Assert.DoesNotContain(output.Bundles["girl1.assetBundle"].AssetNames, n => n.Contains("girl2_"));
    }

    [Fact]
    public void Date_voice_lines_sound_inside_their_slots_only()
    {
        var clip = Samples("girl4_date");
        for (var k = 0; k < SoundArt.DateLines.Length; k++)
        {
            Assert.True(Rms(clip, 2f * k, 2f * k + 1.6f) > 0.02f, $"Line {k} of girl4_date is silent.");
            Assert.True(Rms(clip, 2f * k + 1.6f, 2f * k + 2f) < 1e-4f, $"Line {k} of girl4_date spills past 1.6 s.");
        }
    }

    [Fact]
    public void Voices_differ_in_pitch_between_heroines()
    {
        var rates = Enumerable.Range(1, 5).Select(n => ZeroCrossings(Samples($"girl{n}_prol_1"))).ToList();
        // The list counts from 0 while heroines count from 1, so rates[3] belongs to heroine 4 and
        // rates[1] to heroine 2. More zero crossings stand for a higher voice.
        Assert.True(rates[3] < rates[1], "Ilha's voice should be lower than Sobin's.");
        Assert.Equal(5, rates.Distinct().Count());
    }

    [Fact]
    public void The_atlas_pages_load_with_every_sprite_inside_and_none_overlapping()
    {
        foreach (var atlas in Atlases())
        {
            var frames = atlas.SpriteNames.Select(n => { atlas.TryGet(n, out var f); return f; }).ToList();
            // Two rectangles overlap when each starts before the other ends on both axes. The
            // comparisons are strict, so sprites that only share an edge pass: U ranges 0 to 0.5
            // and 0.5 to 1 do not overlap. Sprites are compared within one atlas, since different
            // pages may use the same coordinates.
            for (var a = 0; a < frames.Count; a++)
            for (var b = a + 1; b < frames.Count; b++)
                Assert.False(frames[a].Uv.U0 < frames[b].Uv.U1 && frames[b].Uv.U0 < frames[a].Uv.U1 && frames[a].Uv.V0 < frames[b].Uv.V1 && frames[b].Uv.V0 < frames[a].Uv.V1,
                    $"Sprites overlap in {atlas.Name}.");
        }
        Assert.Contains(Atlases(), a => a.TryGet("ui_panel", out var panel) && panel.BorderLeft == 40);
    }

    [Fact]
    public void Packing_twice_gives_the_same_bundle_bytes()
    {
        // The existing generation is packed again rather than made anew, so a difference here
        // comes from the packer and not from the drawing or sound code.
        Assert.Equal(output.BundleFiles["photo.assetBundle"], BundlePacker.Pack(output.Generation)["photo.assetBundle"]);
    }

    private HashSet<string> AtlasNames() => Atlases().SelectMany(a => a.SpriteNames).ToHashSet(StringComparer.Ordinal);

    private List<Atlas> Atlases() => [.. output.AtlasFiles.Keys.Where(k => k.EndsWith(".json", StringComparison.Ordinal)).Select(json =>
    {
        // Cutting the five characters of ".json" leaves the page name, under which the matching
        // ".png" must exist; a missing picture fails the lookup.
        var page = json[..^5];
        return AtlasFile.Read(page, PngDecoder.Decode(output.AtlasFiles[page + ".png"], page), System.Text.Encoding.UTF8.GetString(output.AtlasFiles[json]));
    })];

    private float[] Samples(string name) => WavSamples.Decode(output.Generation.Sounds.Single(s => s.Entry.Name == name).Wav);

    private static float Rms(float[] s, float from, float to)
    {
        // Seconds become sample indices at 22,050 per second, and the end is held to the clip's
        // length. A range that is empty or lies past the end gives 0, because the divisor is at
        // least 1.
        int a = (int)(from * 22050), b = Math.Min(s.Length, (int)(to * 22050));
        var sum = 0.0;
        for (var i = a; i < b; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / Math.Max(1, b - a));
    }

    private static int ZeroCrossings(float[] s)
    {
        var count = 0;
        // Compares the signs of neighbours, with zero counted as positive, so a passage through
        // exact zero such as -1, 0, 1 counts once.
        for (var i = 1; i < s.Length; i++) if (s[i - 1] < 0 != s[i] < 0) count++;
        return count;
    }
}

[Collection(OutputCollection.Name)]
public class TouchSpotTests(OutputFixture output)
{
    /// <summary>Touch points of the close-ups (origin at the centre, y up): head, cheeks, shoulders, hand, ear, and each heroine's hair spot.</summary>
    private static readonly (int X, int Y)[] Spots = [(0, 330), (70, 150), (-180, -60), (110, -260), (-70, 150), (180, -60), (-125, 190)];
    /// <summary>
    /// Indexed by heroine number minus one, so the order must follow the heroines.
    /// </summary>
    private static readonly (int X, int Y)[] HairSpots = [(-140, 230), (-160, 120), (170, 330), (-170, 100), (-210, 180)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_touch_point_lies_on_the_heroine(int heroine)
    {
        foreach (var suffix in new[] { "_touch", "_touch_bikini" })
        {
            var picture = output.Generation.Picture($"g{heroine}{suffix}").Texture;
            // Spots are measured from the picture point (300, 450) with y up, hence the minus on
            // y: (0, 330) becomes pixel (300, 120). Five pixels in that row, from 16 to the left
            // to 16 to the right, are tried and one solid one is enough.
            foreach (var (x, y) in Spots.Append(HairSpots[heroine - 1]))
            {
                // Near the spot, not only on it: the point's glow is 96 pixels wide.
                var covered = Enumerable.Range(-2, 5).Any(d => Alpha(picture, 300 + x + d * 8, 450 - y) > 128);
                Assert.True(covered, $"g{heroine}{suffix}: nothing under the touch point ({x}, {y}).");
            }
        }
    }

    private static byte Alpha(Engine.Rendering.Texture t, int x, int y) => t.Pixels[(y * t.Width + x) * 4 + 3];
}

[Collection(OutputCollection.Name)]
public class AssetFolderTests(OutputFixture output)
{
    [Fact]
    public void Writing_a_folder_replaces_stale_atlas_pages_and_keeps_other_files()
    {
        var folder = Directory.CreateTempSubdirectory("artgen-").FullName;
        try
        {
            var atlas = Directory.CreateDirectory(Path.Combine(folder, "Atlas")).FullName;
            // Two files carry the "ui_" page names that writing must clear away, and one does not,
            // to show that unrelated files survive.
            foreach (var name in new[] { "ui_9999.json", "ui_9999.png", "notes.txt" }) File.WriteAllText(Path.Combine(atlas, name), "old");

            AssetFolder.Write(folder, output.Generation);

            Assert.False(File.Exists(Path.Combine(atlas, "ui_9999.json")));
            Assert.False(File.Exists(Path.Combine(atlas, "ui_9999.png")));
            Assert.True(File.Exists(Path.Combine(atlas, "notes.txt")));
            Assert.All(BundlePacker.BundleNames, b => Assert.True(File.Exists(Path.Combine(folder, "Bundles", b))));
            // Each atlas page is written as one json and one png, so half the file count is the
            // number of pages. A leftover page would raise the loaded count.
            Assert.Equal(output.AtlasFiles.Count / 2, AtlasFile.LoadFolder(atlas, "ui_*.json").Count);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
