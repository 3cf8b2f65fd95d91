/*
 * Holds the names in GameAssets.All against two lists, the one GameNames builds and the one quoted
 * in the catalogue document, and checks that the game font can draw the titles. The comparison
 * runs one way: a catalogue name missing from both lists is not reported.
 */
using System.Text.RegularExpressions;
using ArtGen.Catalogue;
using ArtGen.Drawing;
using ArtGen.Interface;

namespace ArtGen.Tests;

public class CatalogueTests
{
    [Fact]
    public void Every_name_the_game_asks_for_is_in_the_catalogue()
    {
        var names = GameAssets.All.Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
        var missing = GameNames.Expected().Where(n => !names.Contains(n)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_name_of_the_catalogue_document_is_made()
    {
        var names = GameAssets.All.Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
        // Takes quoted names only, then keeps those with an underscore and no slash: "btn_p9_2" is
        // checked, while "OrvoAD/_ORVO/main_box" is left out.
        var documented = Regex.Matches(File.ReadAllText(RepoFile("docs/art-catalogue.md")), "\"([A-Za-z0-9_/\\-]+)\"")
            .Select(m => m.Groups[1].Value)
            .Where(n => n.Contains('_') && !n.EndsWith(".assetBundle", StringComparison.Ordinal) && !n.Contains('/') && !n.EndsWith("_N", StringComparison.Ordinal))
            .Distinct();
        // IsNotAnAsset drops bare prefixes such as "g1_", which the document quotes but no picture
        // is called.
        var missing = documented.Where(n => !names.Contains(n) && !IsNotAnAsset(n)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_title_on_a_picture_can_be_drawn_with_the_game_font()
    {
        // Comparing the joined text with "" makes the failure message show the missing characters.
        Assert.Equal("", string.Concat(Titles.All().Select(Lettering.Missing)));
    }

    /// <summary>Story field values and prefixes the document quotes that are not asset names themselves.</summary>
    private static bool IsNotAnAsset(string name) => name.EndsWith('_') && name.Length == 3 || name is "bg_p16_4_self_" or "bg_p16_4_date_" or "bg_p16_4_happy_" or "bg_p16_4_vacance_";

    internal static string RepoFile(string relative)
    {
        // Climbs from the test binaries to the first folder that holds the solution file, so the
        // result does not depend on the working directory; past the root, dir is null and the
        // lookup throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Corvalen.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("Repository root not found."), relative);
    }
}
