/*
 * Plays rewarded videos from end to end: the shop asks, the real desktop network loads an ad from
 * the session's server, the video screen counts down, and the service pays gold after the close.
 * Two clocks are involved. Game time moves only when a test runs frames through Host or RunUntil,
 * whereas the network reports on its own thread in real time, so tests wait for it with SpinWait
 * or by running frames until a condition holds. The constructor shortens the countdown before a
 * video is asked for.
 */
using System.Collections.Concurrent;
using Engine.Config;
using Engine.Localization;
using Engine.Platform;
using Game.frame;
using Game.services;
using Game.Tests.Support;

namespace Game.Tests.services.video;

/// <summary>Rewarded videos from the desktop network, with the maker's ads served by the game's own server.</summary>
public sealed class RewardedVideoPlayTests : VideoShopSession
{
    /// <summary>
    /// Long enough to look at the screen before the countdown ends and short enough to run through;
    /// the waits below are worked out from it.
    /// </summary>
    private const int Seconds = 3;

    public RewardedVideoPlayTests() : base(withServer: true) => Settings.Override(VideoAdSettings.SecondsSetting, Seconds.ToString());

    private DesktopRewardedVideo Network => (DesktopRewardedVideo)Service.mRewardBasedVideo!;

    /// <summary>
    /// Looked up anew on each use and null while no such screen exists, which is why one check
    /// below uses a pattern instead of assuming it is there.
    /// </summary>
    private RewardedVideoScreen? Screen => Host.Find("RewardedVideo", includeInactive: true)?.GetComponent<RewardedVideoScreen>();

    [Fact]
    public void A_watched_video_covers_the_game_until_it_pays_then_pays_500_gold_once_a_second_after_its_close()
    {
        OpenShopAtHome();
        var notified = new ConcurrentQueue<(string What, int Thread)>();
        // This handler and the next run on the network's thread, hence the concurrent queue.
        Network.OnAdRewarded += _ => notified.Enqueue(("rewarded", Environment.CurrentManagedThreadId));
        Network.OnAdClosed += () => notified.Enqueue(("closed", Environment.CurrentManagedThreadId));
        Assert.True(RunUntil(Network.IsLoaded), "no video loaded from the ad server");

        AskForVideo();
        Host.Frames(3);
        Assert.True(Screen!.IsShowing);
        Assert.True(Host.Find(VideoScreen + "video/gif")!.GetComponent<Engine.Widgets.RawImage>()!.Texture != null);
        Assert.Equal(string.Format(Localization.Get("video_ad_countdown"), Seconds), LabelText(VideoScreen + "top/timer/label"));
        // Nothing beneath takes a touch or the back key, and there is no way out yet.
        Assert.False(Host.Click(Shop + "close"));
        Host.Back();
        Assert.True(Screen.IsShowing && Popup.buyGold!.ActiveSelf);
        // Stops at about 2.8 of the 3 seconds, when the close button must still be hidden; the 0.3
        // seconds run later carry it past the end.
        Host.Seconds(Seconds - 0.2f);
        Assert.False(Shown(CloseVideo));
        Assert.Empty(notified);

        Host.Seconds(0.3f);
        Assert.True(Shown(CloseVideo));
        Assert.Equal(Localization.Get("video_ad_rewarded"), LabelText(VideoScreen + "top/timer/label"));
        // SpinWait runs no frames, so the reward is noted here while game time stands still; the
        // gold must wait for the close.
        Assert.True(SpinWait.SpinUntil(() => Service.mVideoAdRewardFlag, 5000), "the reward was not reported");
        Click(CloseVideo);
        Assert.False(Screen.IsShowing);
        Assert.True(SpinWait.SpinUntil(() => notified.Count == 2, 5000), "the close was not reported");
        var frames = 0;
        // Counts frames from the close to the payment, and the limit of 100 ends the loop if no
        // gold ever comes. Frames times the frame length must come to about one second.
        for (; Gold == 0 && frames < 100; frames++) Host.Frame();
        Assert.InRange(frames * Engine.Hosting.HeadlessHost.FrameSeconds, 0.97f, 1.06f);
        Assert.Equal((Main.VideoGold, 1), (Gold, Watched));
        Assert.Equal(Localization.Get("text_91"), SystemToast.Current);
        // Goes on well past the payment to catch a second one.
        Host.Seconds(3);
        Assert.Equal(Main.VideoGold, Gold);

        Assert.Equal(["rewarded", "closed"], notified.Select(n => n.What));
        Assert.All(notified, n => Assert.Equal(Network.NotificationThreadId, n.Thread));
        Assert.NotEqual(Environment.CurrentManagedThreadId, Network.NotificationThreadId);
        Assert.True(RunUntil(Network.IsLoaded), "the close did not load the next video");

        // The gold and the count must come back from saved data after a restart.
        Restart();
        WaitForScene(SceneNames.Logo);
        Assert.Equal((Main.VideoGold, 1), (Gold, Watched));
    }

    [Fact]
    public void The_countdown_stops_in_the_background_and_after_the_reward_the_back_key_closes_the_video()
    {
        OpenShopAtHome();
        Assert.True(RunUntil(Network.IsLoaded));
        AskForVideo();
        Click(VideoScreen + "banner/install");
        Assert.True(Logged.ContainsText("Application: opening https://play.google.com/store/apps/details?id=com.orvo.starlitbakery"));
        Assert.True(RunUntil(() => Logged.ContainsText("HandleRewardBasedVideoLeftApplication")));
        Engine.Hosting.GameLoop.Pause(true);
        // Runs one second more than the whole countdown while paused; if paused time counted, the
        // video would have paid by now.
        Host.Seconds(Seconds + 1);
        Assert.False(Screen!.HasPaid);
        Engine.Hosting.GameLoop.Pause(false);
        // A full countdown is run after the pause, with a tenth of a second to spare.
        Host.Seconds(Seconds + 0.1f);
        Assert.True(Screen.HasPaid);
        Host.Back();
        Assert.False(Screen!.IsShowing);
        Assert.True(Popup.buyGold!.ActiveSelf);
        Assert.True(RunUntil(() => Gold == Main.VideoGold));
    }

    [Fact]
    public void A_failed_load_is_told_to_the_waiting_player_and_the_next_request_loads_again()
    {
        // Must come before the shop opens, because the first load starts on the way there and has
        // to fail.
        Settings.Override(ServerSettings.AdServerUrl, FreshInstall.NoServer);
        OpenShopAtHome();
        Assert.True(RunUntil(() => Logged.ContainsText("HandleRewardBasedVideoFailedToLoad")));

        AskForVideo();
        Assert.Equal(Localization.Get("video_ad_preparing"), SystemToast.Current);
        Assert.True(RunUntil(() => SystemToast.Current == Localization.Get("video_ad_unavailable")), "the failure was not told");
        Assert.True(Service.IsWaiting);
        Assert.False(Screen is { IsShowing: true });
        // One failure belongs to the load made on opening and one to the player's request, which
        // shows that asking starts a new load.
        Assert.Equal(2, Logged.Entries.Count(e => e.Message.StartsWith("HandleRewardBasedVideoFailedToLoad", StringComparison.Ordinal)));
        // The shop still answers while the request waits.
        Click(Shop + "close");
        Assert.False(Popup.buyGold!.ActiveSelf);

        // Drops the override, so the ad address leads to the session's server again.
        Settings.Override(ServerSettings.AdServerUrl, null);
        OpenShop();
        AskForVideo();
        Assert.True(RunUntil(() => Screen is { IsShowing: true }), "the video did not come once the server answered");
    }
}
