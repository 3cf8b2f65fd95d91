/*
 * Checks when OrvoVideoAdManager shows, pays and counts videos, using a scripted network in place
 * of the desktop one. The script raises each event on a new thread and joins it, so the service's
 * handlers have finished when a call such as Load or Close returns, but what they leave for the
 * game thread happens only when frames run. View strings one showing together, and the tests then
 * move game time past the one-second delay before payment. Gold and the daily count are read from
 * saved preferences.
 */
using Engine.Config;
using Engine.Localization;
using Engine.Platform;
using Game.data;
using Game.frame;
using Game.services;

namespace Game.Tests.services.video;

/// <summary>The video service's rules with a network that notifies from threads of its own when told.</summary>
public sealed class VideoServiceTests : VideoShopSession
{
    private readonly ScriptedVideoNetwork _network = new();

    /// <summary>
    /// Swapped in before a test opens the shop, so the first load already goes to the scripted
    /// network and appears in LoadedUnits.
    /// </summary>
    public VideoServiceTests() : base(withServer: false) => RewardBasedVideoAd.Replace(_network);

    /// <summary>Plays one view as the network reports it: shown, optionally rewarded, closed.</summary>
    private void View(bool rewarded)
    {
        // Compared with the count after the request, so View also works when earlier videos have
        // been shown.
        var shows = _network.Shows;
        _network.Load();
        AskForVideo();
        Assert.Equal(shows + 1, _network.Shows);
        if (rewarded) _network.Reward();
        _network.Close();
    }

    [Fact]
    public void A_close_before_the_reward_pays_nothing_and_a_reward_after_the_close_pays_at_the_next_close()
    {
        Settings.Override(OrvoSDKDataSettings.VideoAdKeySetting, "ca-app-pub-0000/1111");
        OpenShopAtHome();
        Assert.Equal(["ca-app-pub-0000/1111"], _network.LoadedUnits);

        View(rewarded: false);
        // The close loads the next video at once.
        Assert.Equal(2, _network.LoadedUnits.Count);
        Host.Seconds(3);
        Assert.Equal((0, 0), (Gold, Watched));

        // A reward reported after the close is kept but pays nothing by itself. The next view has
        // no reward of its own, and its close pays the kept one.
        _network.Reward();
        Host.Seconds(3);
        Assert.Equal(0, Gold);

        View(rewarded: false);
        // Together with the 0.2 seconds below this brackets the delay: nothing at 0.9 seconds,
        // paid by 1.1.
        Host.Seconds(0.9f);
        Assert.Equal(0, Gold);
        Host.Seconds(0.2f);
        Assert.Equal((Main.VideoGold, 1), (Gold, Watched));
        Assert.Equal(Localization.Get("text_91"), SystemToast.Current);
        Host.Seconds(3);
        Assert.Equal(Main.VideoGold, Gold);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, _network.NotifyThreads);

        RestartToHome();
        Assert.Equal((Main.VideoGold, 1), (Gold, Watched));
    }

    [Fact]
    public void Two_requests_while_no_video_is_loaded_leave_one_waiting_that_shows_one_video()
    {
        OpenShopAtHome();
        AskForVideo();
        Assert.Equal(Localization.Get("video_ad_preparing"), SystemToast.Current);
        AskForVideo();
        Host.Frames(10);
        Assert.True(Service.IsWaiting);
        Assert.Equal(0, _network.Shows);

        _network.Load();
        // The load is reported off the game thread, so a frame has to run before the service can
        // show the video.
        Host.Frame();
        Assert.Equal(1, _network.Shows);
        Assert.False(Service.IsWaiting);
        // A second loaded video with nobody waiting must stay unshown.
        _network.Load();
        Host.Frames(10);
        Assert.Equal(1, _network.Shows);
        // Waiting asked for no extra loads: one was on its way from the start.
        Assert.Single(_network.LoadedUnits);
    }

    [Fact]
    public void The_tenth_video_of_the_server_day_is_the_last_until_the_shop_opens_after_midnight()
    {
        Main.serverTime = "2031-03-04 22:00:00";
        OpenShopAtHome();
        // Starts two short of the limit, so the two views below reach 9 and then 10; the end time
        // is saved only with the tenth.
        Prefs.setPrefsInt(Prefs.ZUVO_AD_COUNT, 8);
        View(rewarded: true);
        Host.Seconds(1.1f);
        Assert.Equal((9, ""), (Watched, Prefs.getPrefsString(Prefs.ZUVO_AD_TIME)));

        View(rewarded: true);
        Host.Seconds(1.1f);
        Assert.Equal((10, "2031-03-05 00:00:00"), (Watched, Prefs.getPrefsString(Prefs.ZUVO_AD_TIME)));
        Assert.Equal(string.Format(Localization.Get("gold_shop_video_left"), 0, 10), LabelText(Shop + "freeGroup/video/note"));

        // With a video ready, the refusal can only come from the daily limit.
        _network.Load();
        Click(VideoButton);
        Assert.True(NoticeSays("text_135"));
        Click(NoticeOk);
        Host.Frames(5);
        Assert.Equal(2, _network.Shows);
        Assert.False(Service.IsWaiting);

        RestartToHome();
        Main.serverTime = "2031-03-04 23:59:59";
        OpenShop();
        Click(VideoButton);
        Assert.True(NoticeSays("text_135"));
        Click(NoticeOk);
        Click(Shop + "close");

        // Two seconds later the day has changed, and opening the shop is what resets the count to
        // 0.
        Main.serverTime = "2031-03-05 00:00:01";
        OpenShop();
        Assert.Equal(0, Watched);
        View(rewarded: true);
        Host.Seconds(1.1f);
        // The count starts again at 1 while the gold adds up over the three paid views.
        Assert.Equal((1, 3 * Main.VideoGold), (Watched, Gold));
    }

    private void RestartToHome()
    {
        // Hands the same scripted network to the restarted game, so its counts carry on across the
        // restart.
        Restart(() => RewardBasedVideoAd.Replace(_network));
        WaitForScene(SceneNames.Logo);
        EnterPanel(0);
        OrvoSDK.OrvoADLib.Instance!.isInitSuccess = true;
    }
}
