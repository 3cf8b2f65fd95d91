/*
 * Drives BundleCache against a real loopback server and a cache folder of its own. Each test
 * serves a bundle, starts a load and lets Finish poll it to its end, then checks where the bytes
 * came from by the FromCache flag, the server's hit count and the marker in the picture's name.
 * Settings are static, so the cache folder is overridden before each test and given back
 * afterwards.
 */
using Engine.Bundles;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Tests.Support;

namespace Engine.Tests.Bundles;

public sealed class BundleCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the fresh GUID keeps one test's cached bundles
    /// out of another's.
    /// </summary>
    private readonly string _cacheRoot = Path.Combine(Path.GetTempPath(), $"bundle-cache-{Guid.NewGuid():N}");
    private readonly LoopbackBundleServer _server = new();

    public BundleCacheTests() => Settings.Override("Folders:Cache", _cacheRoot);

    public void Dispose()
    {
        _server.Dispose();
        Settings.Override("Folders:Cache", null);
        // Tests that store nothing may leave no folder, and deleting a missing one would throw.
        if (Directory.Exists(_cacheRoot)) Directory.Delete(_cacheRoot, recursive: true);
    }

    /// <summary>
    /// The marker becomes part of an asset name, so a test can tell which upload a loaded bundle
    /// came from.
    /// </summary>
    private static byte[] Bundle(string marker) => new BundleWriter()
        .AddPicture("bg_image1_" + marker, TestAssets.Png(2, 2, 10, 20, 30))
        .AddSound("girl1_date.mp3", TestAssets.Wav(0.3f))
        .ToBytes();

    /// <summary>Polls the download as a timed sequence would, once per "frame".</summary>
    private static BundleDownload Finish(BundleDownload download)
    {
        var progress = new List<float>();
        // A stuck download fails the test after 10 s instead of hanging the run.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!download.IsDone)
        {
            Assert.True(DateTime.UtcNow < deadline, "download did not finish");
            // The download moves on through this polling, so waiting without it would not do.
            HttpRequests.Poll();
            progress.Add(download.Progress);
            Thread.Sleep(2);
        }
        // The list equals its sorted self only if progress never went back. A load that is done at
        // once leaves it empty, which passes too.
        Assert.Equal(progress.Order(), progress);
        // Progress ends at 1 for failed downloads as well, since the error tests also finish
        // through here.
        Assert.Equal(1f, download.Progress);
        return download;
    }

    [Fact]
    public void Downloads_once_then_loads_from_the_cache()
    {
        var url = _server.Serve("CorvalenGlobal/Android/girl1.assetBundle", Bundle("a"));
        Assert.True(BundleCache.IsReady);
        Assert.False(BundleCache.IsVersionCached(url, 1));

        var first = Finish(BundleCache.LoadFromCacheOrDownload(url, 1));
        var second = Finish(BundleCache.LoadFromCacheOrDownload(url, 1));

        Assert.Null(first.Error);
        Assert.False(first.FromCache);
        Assert.True(second.FromCache);
        Assert.True(BundleCache.IsVersionCached(url, 1));
        // A single hit for two loads shows that the second never reached the server.
        Assert.Equal(1, _server.Hits("CorvalenGlobal/Android/girl1.assetBundle"));
        Assert.Equal(["bg_image1_a", "girl1_date.mp3"], second.Bundle!.GetAllAssetNames());
        Assert.Equal("girl1.assetBundle", second.Bundle.Name);
        Assert.StartsWith(Path.Combine(_cacheRoot, BundleCache.FolderName), BundleCache.PathOf(url, 1));
    }

    [Fact]
    public void A_server_with_a_stable_name_finds_its_bundles_in_the_cache_at_a_new_address()
    {
        const string path = "CorvalenGlobal/Android/girl2.assetBundle";
        var firstUrl = _server.Serve(path, Bundle("a"));
        // Cutting the path off the end leaves the server's base address, which from now on is
        // stored under the stable name instead of its changing port.
        BundleCache.UseStableName(firstUrl[..^path.Length], "stable-test/");
        Finish(BundleCache.LoadFromCacheOrDownload(firstUrl, 1));

        // The first server is still listening, so the second must get another port. It serves
        // different content, so a load that wrongly went to it would show marker b.
        using var restarted = new LoopbackBundleServer();
        var secondUrl = restarted.Serve(path, Bundle("b"));
        Assert.NotEqual(firstUrl, secondUrl);
        // Until the new address is given the stable name, the cache does not recognise it.
        Assert.False(BundleCache.IsVersionCached(secondUrl, 1));
        BundleCache.UseStableName(secondUrl[..^path.Length], "stable-test/");

        Assert.True(BundleCache.IsVersionCached(secondUrl, 1));
        var cached = Finish(BundleCache.LoadFromCacheOrDownload(secondUrl, 1));
        Assert.True(cached.FromCache);
        Assert.Contains("bg_image1_a", cached.Bundle!.AssetNames);
        Assert.Equal(0, restarted.Hits(path));
    }

    [Fact]
    public void A_higher_version_downloads_again_and_replaces_the_old_one()
    {
        var url = _server.Serve("photo.assetBundle", Bundle("old"));
        Finish(BundleCache.LoadFromCacheOrDownload(url, 1));
        // Serving the same path again swaps the content but keeps the hit count, so the expected
        // total below is 2.
        _server.Serve("photo.assetBundle", Bundle("new"));

        var upgraded = Finish(BundleCache.LoadFromCacheOrDownload(url, 2));

        Assert.False(upgraded.FromCache);
        Assert.Contains("bg_image1_new", upgraded.Bundle!.AssetNames);
        Assert.Equal(2, _server.Hits("photo.assetBundle"));
        Assert.True(BundleCache.IsVersionCached(url, 2));
        // Storing version 2 drops version 1, so asking for the lower version finds nothing.
        Assert.False(BundleCache.IsVersionCached(url, 1));
    }

    [Theory]
    [InlineData("flipped")]
    [InlineData("truncated")]
    public void A_damaged_cached_file_is_discarded_and_downloaded_again(string damage)
    {
        var url = _server.Serve("girl2.assetBundle", Bundle("b"));
        Finish(BundleCache.LoadFromCacheOrDownload(url, 1));
        var path = BundleCache.PathOf(url, 1);
        var bytes = File.ReadAllBytes(path);
        // Flipping every bit of the middle byte keeps the length, so only a check of the content
        // can notice it. The other case keeps just the first third of the file.
        if (damage == "flipped") bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(path, damage == "truncated" ? bytes[..(bytes.Length / 3)] : bytes);

        using var log = new LogCapture();
        var again = Finish(BundleCache.LoadFromCacheOrDownload(url, 1));

        Assert.Null(again.Error);
        Assert.False(again.FromCache);
        Assert.Equal(2, _server.Hits("girl2.assetBundle"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("damaged"));
        // The second download is stored at the same path, so the file there must be whole again.
        Assert.True(AssetBundle.TryFromBytes(File.ReadAllBytes(path), "", out _, out _));
    }

    [Fact]
    public void Failed_and_damaged_downloads_report_an_error_and_cache_nothing()
    {
        var missing = _server.BaseUrl + "girl9.assetBundle";
        // The first 100 bytes keep the right signature, so this fails as a damaged bundle and not
        // as a wrong kind of file.
        var spoiled = _server.Serve("girl3.assetBundle", Bundle("c")[..100]);

        var notFound = Finish(BundleCache.LoadFromCacheOrDownload(missing, 1));
        var damaged = Finish(BundleCache.LoadFromCacheOrDownload(spoiled, 1));

        Assert.Contains("404", notFound.Error);
        Assert.StartsWith("Downloaded bundle is damaged", damaged.Error);
        Assert.Null(notFound.Bundle);
        Assert.Null(damaged.Bundle);
        Assert.False(BundleCache.IsVersionCached(missing, 1));
        Assert.False(BundleCache.IsVersionCached(spoiled, 1));
    }

    [Fact]
    public void A_download_that_runs_on_past_the_length_its_manifest_declares_is_given_up()
    {
        // The endless reply never finishes by itself. With a time limit set, the exact error below
        // shows that the length check ended it and not the clock.
        Settings.Override(HttpRequests.TimeLimitSetting, "5");
        try
        {
            var bundle = Bundle("d");
            var url = _server.ServeEndless("girl4.assetBundle", bundle);

            var download = Finish(BundleCache.LoadFromCacheOrDownload(url, 1));

            // The reply is chunked and carries no length header, so this number can only come from
            // the manifest at the start of the bundle.
            Assert.Equal($"Reply too large: longer than the {bundle.Length} bytes it declares", download.Error);
            Assert.Null(download.Bundle);
            Assert.False(BundleCache.IsVersionCached(url, 1));
        }
        finally
        {
            Settings.Override(HttpRequests.TimeLimitSetting, null);
        }
    }

    /// <summary>A sign-in page, say, that goes on and on: the bundle limit is for bundles whose length is not known yet, not for it.</summary>
    [Fact]
    public void A_download_that_does_not_begin_as_a_bundle_is_given_up_at_its_first_bytes()
    {
        // The page lacks the bundle signature and then runs on in zeros, so the refusal has to
        // come while the reply is still arriving.
        var url = _server.ServeEndless("girl5.assetBundle", "<!DOCTYPE html><html><body>Sign in</body></html>"u8.ToArray());

        var download = Finish(BundleCache.LoadFromCacheOrDownload(url, 1));

        Assert.Equal("Not a bundle file (wrong signature).", download.Error);
        Assert.False(BundleCache.IsVersionCached(url, 1));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("../../girl1.assetBundle")]
    [InlineData("")]
    public void Only_http_addresses_are_fetched(string url)
    {
        var download = BundleCache.LoadFromCacheOrDownload(url, 1);

        // Nothing is polled here: a refused address is done as soon as the call returns, with the
        // reason in Error.
        Assert.True(download.IsDone);
        Assert.StartsWith("Not an http or https address", download.Error);
    }
}
