/*
 * Checks over real HTTP which files the server hands out from its bundle folder and its ad image
 * folder, and in which language it writes the terms page. Each test starts its own fixture, and
 * the file tests fill temporary folders with both servable and forbidden entries, so a 404 for a
 * forbidden entry is a refusal and not just a missing file. The bundle folder must exist before
 * the fixture is built, because it is passed in, while the ad image folder is read from the
 * fixture's options afterwards.
 */
using MakerServer.Tests.Support;

namespace MakerServer.Tests;

public sealed class ContentTests
{
    [Fact]
    public async Task Bundles_are_served_from_the_named_folder_and_nothing_outside_it()
    {
        var bundles = Directory.CreateTempSubdirectory("bundles-").FullName;
        await File.WriteAllBytesAsync(Path.Combine(bundles, "girl1.assetBundle"), [1, 2, 3, 4]);
        // The secret lies in the parent of the bundle folder, just where one step up would land.
        await File.WriteAllTextAsync(Path.Combine(Path.GetDirectoryName(bundles)!, "secret.txt"), "no");
        using var server = new ServerFixture(bundles);
        Assert.Equal([1, 2, 3, 4], await server.Client.GetByteArrayAsync("CorvalenGlobal/Android/girl1.assetBundle"));
        using var missing = await server.Client.GetAsync("CorvalenGlobal/Android/girl9.assetBundle");
        Assert.Equal(404, (int)missing.StatusCode);
        // Uri folds a plain ../ on the client before sending, so the step up is written
        // percent-encoded.
        using var outside = await server.Client.GetAsync("CorvalenGlobal/Android/%2E%2E/secret.txt");
        Assert.Equal(404, (int)outside.StatusCode);
    }

    [Theory]
    [InlineData("CorvalenGlobal/Android/", true)]
    [InlineData("orvoAd/images/", false)]
    public async Task Only_regular_files_inside_the_folder_are_served_not_links_out_of_it_nor_dot_files(string path, bool bundles)
    {
        var bundleFolder = Directory.CreateTempSubdirectory("bundles-").FullName;
        using var server = new ServerFixture(bundleFolder);
        // Both routes are held to the same rules with the same entries; path and folder must
        // therefore name the same place.
        var folder = bundles ? bundleFolder : server.Stores.Options.AdImageFolder;
        var outside = Directory.CreateTempSubdirectory("outside-").FullName;
        await File.WriteAllTextAsync(Path.Combine(outside, "secret.png"), "secret");
        await File.WriteAllTextAsync(Path.Combine(folder, "kept.png"), "kept");
        await File.WriteAllTextAsync(Path.Combine(folder, ".hidden.png"), "dot");
        Directory.CreateDirectory(Path.Combine(folder, ".cache"));
        await File.WriteAllTextAsync(Path.Combine(folder, ".cache", "inner.png"), "dot folder");
        File.CreateSymbolicLink(Path.Combine(folder, "out.png"), Path.Combine(outside, "secret.png"));
        Directory.CreateSymbolicLink(Path.Combine(folder, "outdir"), outside);
        // A relative target is resolved from the folder that holds the link, so this one stays
        // inside. The next link also stays inside but ends at a dot file, so the target's name
        // counts as well as the link's own.
        File.CreateSymbolicLink(Path.Combine(folder, "in.png"), "kept.png");
        File.CreateSymbolicLink(Path.Combine(folder, "alias.png"), ".hidden.png");

        Assert.Equal("kept", await server.Client.GetStringAsync(path + "kept.png"));
        Assert.Equal("kept", await server.Client.GetStringAsync(path + "in.png"));
        foreach (var refused in new[] { ".hidden.png", ".cache/inner.png", "alias.png", "out.png", "outdir/secret.png", "outdir", "%2E%2E/" + Path.GetFileName(outside) + "/secret.png" })
        {
            using var response = await server.Client.GetAsync(path + refused);
            Assert.True(404 == (int)response.StatusCode, $"{refused} answered {(int)response.StatusCode}");
        }
    }

    /// <summary>
    /// EN shows that letter case does not matter, and the unknown xx falls back to the Korean text.
    /// </summary>
    [Theory]
    [InlineData("ja", "利用規約")]
    [InlineData("zh-cht", "服務條款")]
    [InlineData("EN", "Terms of Service")]
    [InlineData("xx", "이용약관")]
    public async Task The_terms_page_speaks_the_asked_language(string lang, string expected)
    {
        using var server = new ServerFixture();
        var page = await server.Client.GetStringAsync("provision/provision.php?lang=" + lang);
        Assert.Contains(expected, page);
    }
}
