using MakerServer.Tests.Support;

namespace MakerServer.Tests;

public sealed class ContentTests
{
    [Fact]
    public async Task Bundles_are_served_from_the_named_folder_and_nothing_outside_it()
    {
        var bundles = Directory.CreateTempSubdirectory("bundles-").FullName;
        await File.WriteAllBytesAsync(Path.Combine(bundles, "girl1.assetBundle"), [1, 2, 3, 4]);
        await File.WriteAllTextAsync(Path.Combine(Path.GetDirectoryName(bundles)!, "secret.txt"), "no");
        using var server = new ServerFixture(bundles);
        Assert.Equal([1, 2, 3, 4], await server.Client.GetByteArrayAsync("CorvalenGlobal/Android/girl1.assetBundle"));
        using var missing = await server.Client.GetAsync("CorvalenGlobal/Android/girl9.assetBundle");
        Assert.Equal(404, (int)missing.StatusCode);
        using var outside = await server.Client.GetAsync("CorvalenGlobal/Android/%2E%2E/secret.txt");
        Assert.Equal(404, (int)outside.StatusCode);
    }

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
