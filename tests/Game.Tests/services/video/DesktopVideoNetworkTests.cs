/*
 * Runs DesktopRewardedVideo alone, without a game session, against local stub servers, and checks
 * what it reports after LoadAd. A load asks for a catalogue of ads and then for the picture it
 * names, and ends in a loaded or a failed event. Those events are raised on the network's own
 * thread, so the handlers put each message and its thread id in a concurrent queue that the test
 * thread polls. Each case must set the server address before calling LoadAd.
 */
using System.Collections.Concurrent;
using Engine.Config;
using Engine.Net;
using Game.services;
using Game.Tests.services.Support;
using MakerServer.Pictures;
using Reply = Game.Tests.services.Support.StubServer.Reply;

namespace Game.Tests.services.video;

/// <summary>Loads of the desktop network against a server that answers as each case needs.</summary>
public sealed class DesktopVideoNetworkTests : IDisposable
{
    private const string Gif = "ads/spin.gif";

    private static readonly byte[] GifBytes = PictureFiles.Gif(SamplePictures.AnimatedPopup(new Canvas.Rgb(200, 90, 120), new Canvas.Rgb(250, 230, 160), 3), 10);

    private readonly DesktopRewardedVideo _network = new();
    /// <summary>
    /// Written by the network's thread while the test thread reads it, which a plain list would not
    /// allow.
    /// </summary>
    private readonly ConcurrentQueue<(string What, int Thread)> _notified = new();

    public DesktopVideoNetworkTests()
    {
        // Keeps a load that hangs to three seconds, well inside the ten seconds the tests wait;
        // the stalling case lowers it to one.
        Settings.Override(HttpRequests.TimeLimitSetting, "3");
        _network.OnAdLoaded += () => _notified.Enqueue(("loaded", Environment.CurrentManagedThreadId));
        _network.OnAdFailedToLoad += message => _notified.Enqueue((message, Environment.CurrentManagedThreadId));
    }

    public void Dispose()
    {
        _network.Dispose();
        // Overriding with null takes the test's value away, so the next test does not load from a
        // server that has been disposed.
        Settings.Override(ServerSettings.BaseUrl, null);
        Settings.Override(HttpRequests.TimeLimitSetting, null);
    }

    /// <summary>
    /// With three dollar signs only triple braces insert a value, so the single and double braces
    /// of the JSON stay as text. The image path is appended to the server address with no separator
    /// added.
    /// </summary>
    private static string Catalogue(StubServer server, string image) =>
        $$$"""{"code":"Y","desc":"success","data":{"appId":"corvalen","frontAd":[{"appName":"Spin","appImageUrl":"{{{server.BaseAddress}}}{{{image}}}","urlLink":"https://example.com/spin"}],"mainAd":[]}}""";

    [Theory]
    [InlineData("orvo-desktop/rewarded-gold", "catalogue", "ads/spin.gif", 200, "loaded")]
    [InlineData("Please enter the video ad key", "catalogue", "ads/spin.gif", 200, "invalid ad unit id")]
    [InlineData("orvo-desktop/rewarded-gold", "refused", "ads/spin.gif", 200, "the ad server refused: not registered")]
    [InlineData("orvo-desktop/rewarded-gold", "catalogue", "ads/spin.png", 200, "no fill")]
    [InlineData("orvo-desktop/rewarded-gold", "catalogue", "ads/broken.gif", 200, "not a playable GIF")]
    [InlineData("orvo-desktop/rewarded-gold", "catalogue", "ads/spin.gif", 500, "spin.gif: 500")]
    [InlineData("orvo-desktop/rewarded-gold", "garbage", "ads/spin.gif", 200, "the ad server refused")]
    public void A_load_reports_once_on_the_network_thread_whether_a_video_can_be_shown(string unitId, string catalogue, string image, int gifStatus, string expected)
    {
        using var server = new StubServer(_ => new Reply(""));
        // Set after construction because the catalogue has to contain the address of this same
        // server. Paths other than the catalogue and the good GIF get a body that begins like a
        // GIF but cannot be played, which is how ads/broken.gif fails; the .png entry is expected
        // to end as "no fill" instead.
        server.Handler = target => target switch
        {
            _ when target.StartsWith(VideoAdSource.CataloguePath, StringComparison.Ordinal) => catalogue switch
            {
                "catalogue" => new Reply(Catalogue(server, image)),
                "refused" => new Reply("""{"code":"N","desc":"not registered"}"""),
                _ => new Reply("<html>busy</html>"),
            },
            Gif => new Reply("", gifStatus, Bytes: GifBytes),
            _ => new Reply("GIF89a broken", gifStatus),
        };
        Settings.Override(ServerSettings.BaseUrl, server.BaseAddress);

        _network.LoadAd(new VideoAdRequest(), unitId);
        Assert.True(SpinWait.SpinUntil(() => !_notified.IsEmpty, 10_000), "no notification");
        // Leaves time for a wrong second notification to arrive; without the pause Assert.Single
        // could pass before it was queued.
        Thread.Sleep(50);
        var (what, thread) = Assert.Single(_notified);
        // Looks for a part of the message, so the garbage reply needs only the general refusal
        // text while the refused one must also carry the server's own description.
        Assert.Contains(expected, what);
        Assert.Equal(_network.NotificationThreadId, thread);
        Assert.Equal(expected == "loaded", _network.IsLoaded());
    }

    [Fact]
    public void A_load_from_a_server_that_stalls_half_way_through_its_reply_fails_within_the_time_limit()
    {
        using var upstream = new StubServer(_ => new Reply(""));
        upstream.Handler = _ => new Reply(Catalogue(upstream, Gif));
        // Stands between the network and the upstream server, which would answer properly, so the
        // stall is the only cause of failure.
        using var stalling = new HostileServer(misbehavioursPerExchange: 1) { Mode = HostileMode.StallsMidBody, Upstream = upstream.BaseAddress };
        Settings.Override(ServerSettings.BaseUrl, stalling.BaseAddress);
        Settings.Override(HttpRequests.TimeLimitSetting, "1");

        _network.LoadAd(new VideoAdRequest(), VideoAdSettings.DesktopUnitId);
        Assert.True(SpinWait.SpinUntil(() => !_notified.IsEmpty, 10_000), "no notification");
        Assert.Contains("timed out", Assert.Single(_notified).What);
        // The client's give-up is what closes the stalled connection; loose enough for a busy machine.
        Assert.True(SpinWait.SpinUntil(() => stalling.Exchanges.TryGetValue("ad catalogue", out var e) && e.LongestWait > TimeSpan.Zero, 5000));
        // The limit is one second here. A wait under 0.9 would mean the client gave up early, and
        // one over 1.9 that it kept to a longer limit, such as the three seconds from the
        // constructor.
        Assert.InRange(stalling.Exchanges["ad catalogue"].LongestWait.TotalSeconds, 0.9, 1.9);
    }

    [Fact]
    public void A_server_that_is_down_fails_the_load_and_a_show_without_a_video_does_nothing()
    {
        Settings.Override(ServerSettings.BaseUrl, Game.Tests.Support.FreshInstall.NoServer);
        _network.LoadAd(new VideoAdRequest(), VideoAdSettings.DesktopUnitId);
        Assert.True(SpinWait.SpinUntil(() => !_notified.IsEmpty, 10_000));
        // Any failure text will do, since the wording for an unreachable server is not fixed here.
        Assert.NotEqual("loaded", Assert.Single(_notified).What);
        _network.Show();
        Assert.False(_network.IsLoaded());
    }
}
