/*
 * Follows one rewarded video from the gold shop to its payment: wait for a loaded video, accept
 * the question, let the countdown end, close the screen and see the gold arrive. It runs with the
 * server on, since the video is loaded from there. The countdown length is overridden around both
 * language runs and cleared in the finally block, so that a failed run does not leave it set for
 * later tests.
 */
using Engine.Config;
using Engine.Scenes;
using Game.data;
using Game.frame;
using Game.services;
using Game.Tests.Support;
using OrvoSDK;

namespace Game.Tests.Window;

/// <summary>A rewarded video from the gold shop in the real window, loaded from the game's own server.</summary>
public sealed class VideoWindowTests
{
    private const string Shop = "Popup/buyGold/boxGroup/";

    [DisplayFact]
    public void A_rewarded_video_plays_over_the_gold_shop_and_pays_in_both_languages()
    {
        Settings.Override(VideoAdSettings.SecondsSetting, "4");
        try
        {
            WindowTour.InBothLanguages("video", withServer: true, tour =>
            {
                Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
                // Stored before the title comes up, because the title checks the attendance on
                // each visit.
                Prefs.setPrefsString(Prefs.ATTEND_KEY, "2099-01-01 00:00:00");
                OrvoADLib.Instance!.isInitSuccess = true;
                tour.ForScene(SceneNames.IntroMain);
                var network = OrvoVideoAdManager.Instance!.mRewardBasedVideo!;
                tour.Until(network.IsLoaded, "a loaded video");
                // Read before the shop opens, as the starting point for the payment check at the
                // end.
                var gold = Prefs.getPrefsGold();

                Popup.Instance!.OpenPopUP("buyGold");
                tour.Frames(12);
                tour.Tap(Shop + "freeGroup/video/free2");
                tour.Frames(12);
                tour.Tap("Popup/notice/boxGroup/btnGroup/two/yes");
                var screen = World.Find("RewardedVideo")!.GetComponent<RewardedVideoScreen>()!;
                tour.Until(() => screen.IsShowing, "the video");
                tour.Frames(30);
                tour.Shot("video-countdown");

                // The close button is tapped only after the screen reports the video as paid.
                tour.Until(() => screen.HasPaid, "the end of the countdown");
                tour.Frames(20);
                tour.Shot("video-close");
                tour.Tap("RewardedVideo/top/close");
                // The balance must equal the old one plus exactly one reward; any other sum keeps
                // the wait going until it times out and fails.
                tour.Until(() => Prefs.getPrefsGold() == gold + Main.VideoGold, "the video's gold");
                tour.Frames(12);
                tour.Shot("video-paid");
            });
        }
        finally
        {
            Settings.Override(VideoAdSettings.SecondsSetting, null);
        }
    }
}
