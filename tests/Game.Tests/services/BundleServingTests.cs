/*
 * Runs the path from generated bundle files to the game: EmbeddedServer serves them over HTTP and
 * BundleCache downloads them or takes them from its folder. Fetch starts a load and keeps running
 * host frames until it is done, because completion needs both real time and frames. The cache and
 * the server's data share one temporary folder, so the constructor must redirect the cache before
 * a fetch and Dispose must undo that.
 */
using Engine.Bundles;
using Engine.Config;
using Engine.Hosting;
using Game.Tests.content;
using MakerServer.Hosting;

namespace Game.Tests.services;

/// <summary>The generated bundles, served by the maker's server as the game runs it, reach the game through the download cache.</summary>
public sealed class BundleServingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corvalen-bundles-").FullName;
    private readonly EmbeddedServer _server;
    private readonly HeadlessHost _host = new();

    public BundleServingTests()
    {
        Settings.Override("Folders:Cache", Path.Combine(_folder, "cache"));
        _server = EmbeddedServer.Start(Path.Combine(_folder, "server"), Path.Combine(GeneratedArt.GameOutput, "Bundles"));
    }

    public void Dispose()
    {
        // The host and the server are closed before their folder is deleted, so neither is still
        // working with files in it.
        _host.Dispose();
        _server.Dispose();
        Settings.Override("Folders:Cache", null);
        Directory.Delete(_folder, recursive: true);
    }

    private BundleDownload Fetch(string url, int version)
    {
        var download = BundleCache.LoadFromCacheOrDownload(url, version);
        // The server answers in real time, so frames are spaced by real waits.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // The deadline turns a stuck download into a failed assertion instead of an endless loop.
        while (!download.IsDone && DateTime.UtcNow < deadline)
        {
            _host.Frame();
            Thread.Sleep(5);
        }
        Assert.True(download.IsDone, "the download did not finish");
        return download;
    }

    [Fact]
    public void A_served_bundle_is_downloaded_once_then_loaded_from_the_cache()
    {
        var url = _server.BaseAddress + "CorvalenGlobal/Android/girl3.assetBundle";

        using var first = Fetch(url, 1);
        Assert.Null(first.Error);
        Assert.False(first.FromCache);
        Assert.Contains(first.Bundle!.AssetNames, n => n.Contains("bg_"));
        Assert.True(BundleCache.IsVersionCached(url, 1));

        using var second = Fetch(url, 1);
        Assert.True(second.FromCache);
        Assert.Equal(first.Bundle.AssetNames, second.Bundle!.AssetNames);

        // The cache is looked up by address and version together: version 1 is stored by now, yet
        // asking for version 2 goes to the server again.
        using var newer = Fetch(url, 2);
        Assert.False(newer.FromCache);
    }
}
