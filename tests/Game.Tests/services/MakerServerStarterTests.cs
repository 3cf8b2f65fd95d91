/*
 * Checks that the game hosts its own servers when no address is configured, and leaves configured
 * addresses alone. Most tests clear ServerSettings.BaseUrl and then start either with
 * StartIfNeeded, which returns a running server, or with BeginIfNeeded, whose pending start yields
 * the server through Ready. The settings are shared static state that a start writes to, so a test
 * that starts twice clears the base address in between.
 */
using Engine.Bundles;
using Engine.Config;
using Game.services;
using Game.Tests.content;
using Game.Tests.services.Support;

namespace Game.Tests.services;

public sealed class MakerServerStarterTests : ServiceTest
{
    [Fact]
    public void Without_addresses_the_game_runs_the_servers_itself_and_points_every_address_at_them()
    {
        Settings.Override(ServerSettings.BaseUrl, null);
        using var server = MakerServerStarter.StartIfNeeded();
        Assert.NotNull(server);
        Assert.StartsWith("http://127.0.0.1:", server.BaseAddress);
        Assert.Equal(server.BaseAddress, WWWNetwork.Instance.ServerURL);
        Assert.Equal(server.BaseAddress, WWWNetwork.Instance.CouponServerURL);
        Assert.Equal(server.BaseAddress, TimeEventManager.EventServerURL);
        Assert.Equal(server.BaseAddress, ServerSettings.Url(ServerSettings.AdServerUrl));
    }

    [Fact]
    public void Servers_started_in_the_background_set_the_addresses_once_up_and_a_reader_waits_for_them()
    {
        Settings.Override(ServerSettings.BaseUrl, null);
        using (var pending = MakerServerStarter.BeginIfNeeded()!)
        {
            // Settings.Get reads the raw setting without waiting, so the fallback shows that the
            // background start has not yet written its address.
            Assert.Equal("", Settings.Get(ServerSettings.BaseUrl, ""));
            Assert.True(RunUntil(() => MakerServerStarter.AddressesSet));
            var server = pending.Ready();
            Assert.Equal(server.BaseAddress, WWWNetwork.Instance.ServerURL);
            Assert.True(Logged.ContainsText("running inside the game at " + server.BaseAddress));
        }

        // The second start runs no frames: the address read below has to wait for the servers by
        // itself.
        Settings.Override(ServerSettings.BaseUrl, null);
        using var next = MakerServerStarter.BeginIfNeeded()!;
        var coupons = ServerSettings.Url(ServerSettings.CouponServerUrl);
        Assert.Equal(next.Ready().BaseAddress, coupons);
    }

    [Fact]
    public async Task An_address_read_while_another_thread_waits_for_the_start_is_the_servers_not_an_empty_one()
    {
        Settings.Override(ServerSettings.BaseUrl, null);
        using var pending = MakerServerStarter.BeginIfNeeded()!;
        // The video network's thread comes first and waits for the start, which takes far longer than this pause.
        var onVideoThread = Task.Run(() => ServerSettings.Url(ServerSettings.AdServerUrl));
        Thread.Sleep(100);
        // The main thread asks while the other one already waits; both reads must end with the
        // same address, neither blocking the other for good.
        var onMainThread = ServerSettings.Url(ServerSettings.ServiceServerUrl);

        Assert.Equal(pending.Ready().BaseAddress, onMainThread);
        Assert.Equal(onMainThread, await onVideoThread);
    }

    [Fact]
    public void The_server_time_asked_while_the_servers_start_is_sent_once_they_are_up()
    {
        Settings.Override(ServerSettings.BaseUrl, null);
        using var pending = MakerServerStarter.BeginIfNeeded()!;
        string? reply = null;
        // The coroutine starts before any address exists, so the request has to hold back until
        // the servers are up.
        new Engine.Objects.GameObject("runner").AddComponent<Runner>()
            .StartCoroutine(WWWNetwork.Instance.getServerTime(text => reply = text));

        Assert.True(RunUntil(() => reply != null));
        Assert.Equal("10000", WWWNetwork.Instance.GetJsonField(reply, "msgcode"));
        Assert.Equal(pending.Ready().BaseAddress, Settings.Get(ServerSettings.BaseUrl, ""));
    }

    [Fact]
    public void A_background_start_that_fails_leaves_the_game_without_servers_and_says_why()
    {
        Settings.Override(ServerSettings.BaseUrl, null);
        // A plain file takes the path of the servers' data folder, which makes the start fail.
        File.WriteAllText(Path.Combine(Engine.Config.PlatformFolders.Data, MakerServerStarter.DataFolderName), "not a folder");

        // Ready passes the failure on as an exception, while the address read below swallows it
        // and returns an empty string.
        using (var waited = MakerServerStarter.BeginIfNeeded()!)
            Assert.ThrowsAny<Exception>(() => waited.Ready());

        using var settled = MakerServerStarter.BeginIfNeeded()!;
        Assert.Equal("", ServerSettings.Url(ServerSettings.ServiceServerUrl));
        // The flag is set after a failed start too, so code that polls it does not wait forever.
        Assert.True(MakerServerStarter.AddressesSet);
        Assert.True(Logged.ContainsText("the game plays without them"));
    }

    [Fact]
    public void The_in_game_servers_bundles_stay_cached_when_the_next_run_gets_another_port()
    {
        var cache = Directory.CreateTempSubdirectory("starter-cache-").FullName;
        Settings.Override("Folders:Cache", cache);
        Settings.Override(ServerSettings.BundleFolder, Path.Combine(GeneratedArt.GameOutput, "Bundles"));
        try
        {
            string firstUrl;
            using (var first = MakerServerStarter.StartIfNeeded()!)
            {
                firstUrl = first.BaseAddress + "CorvalenGlobal/Android/photo.assetBundle";
                using var download = BundleCache.LoadFromCacheOrDownload(firstUrl, 1);
                Assert.True(RunUntil(() => download.IsDone), "the download did not finish");
                Assert.Null(download.Error);
            }
            // The first start wrote its own address here; left in place, it would count as
            // configured and the second start would return null.
            Settings.Override(ServerSettings.BaseUrl, null);
            using var second = MakerServerStarter.StartIfNeeded()!;
            var secondUrl = second.BaseAddress + "CorvalenGlobal/Android/photo.assetBundle";
            // Guards the test itself: with equal ports the cache hit below would prove nothing
            // about a changed address.
            Assert.NotEqual(firstUrl, secondUrl);
            Assert.True(BundleCache.IsVersionCached(secondUrl, 1));
        }
        finally
        {
            // The overrides go before the folder does, so no later test is pointed at a deleted
            // cache.
            Settings.Override("Folders:Cache", null);
            Settings.Override(ServerSettings.BundleFolder, null);
            Directory.Delete(cache, recursive: true);
        }
    }

    [Fact]
    public void Configured_addresses_are_used_as_they_are()
    {
        // One configured address is enough for StartIfNeeded to return null. The value is read
        // back with a slash added, so paths can be appended to it directly.
        Settings.Override(ServerSettings.CouponServerUrl, "http://coupons.example");
        try
        {
            Assert.Null(MakerServerStarter.StartIfNeeded());
            Assert.Equal("http://coupons.example/", WWWNetwork.Instance.CouponServerURL);
        }
        finally
        {
            Settings.Override(ServerSettings.CouponServerUrl, null);
        }
    }

    /// <summary>
    /// An empty component, needed because a coroutine has to be started on one.
    /// </summary>
    private sealed class Runner : Engine.Objects.Component
    {
    }
}
