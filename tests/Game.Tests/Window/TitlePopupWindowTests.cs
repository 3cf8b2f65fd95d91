using Engine.Hosting;
using Engine.Input;
using Game.data;
using Game.frame;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The title menu's popups and questions in the real window, with no server (so the offline texts and a failed download show too).</summary>
public sealed class TitlePopupWindowTests
{
    private const string Menu = "scene_intro_main/menu/";
    private const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";
    private const string NoticeNo = "Popup/notice/boxGroup/btnGroup/two/close";

    [DisplayFact]
    public void The_title_menus_popups_show_in_both_languages()
    {
        WindowTour.InBothLanguages("title-popups", withServer: false, tour =>
        {
            Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
            tour.ForScene(SceneNames.IntroMain);
            tour.Shot("offline-title-notice");
            tour.Tap(NoticeOk);

            tour.Tap(Menu + "btn_recall");
            tour.Frames(12);
            tour.Shot("question-new-story");
            tour.Tap(NoticeNo);
            tour.Tap(Menu + "btn_trasfer");
            tour.Frames(12);
            tour.Shot("notice-prologue-first");
            tour.Tap(NoticeOk);

            foreach (var (button, kind) in new[] { ("btn_sound", "sound"), ("btn_gold_free", "goldEvent"), ("btn_kakaoYellow", "kakaoYellow") })
            {
                tour.Tap(Menu + "small/" + button);
                tour.Frames(12);
                tour.Shot("popup-" + kind);
                tour.Tap($"Popup/{kind}/boxGroup/close");
            }

            tour.Tap(Menu + "small/btn_sound");
            tour.Tap("Popup/sound/boxGroup/btn_cloud_save");
            tour.Until(() => Popup.Instance!.TopPopup?.Name == "notice", "the cloud sign-in to fail");
            tour.Frames(12);
            tour.Shot("cloud-offline");
            tour.Tap(NoticeOk);
            tour.Tap("Popup/sound/boxGroup/close");

            // Without the ad catalogue the back key asks nothing: there is no exit popup to show.
            Keys.QueueBack();
            tour.Frames(12);
            Assert.False(Popup.Instance!.notice!.ActiveSelf);

            tour.Tap(Menu + "small/btn_album");
            tour.ForScene(SceneNames.LoadAsset);
            tour.Tap(NoticeOk);
            tour.Until(() => Popup.Instance!.notice!.Find("boxGroup/btnGroup/two")!.ActiveSelf, "the failed download");
            tour.Frames(12);
            tour.Shot("download-failed");
            tour.Tap(NoticeNo);
            // Every visit to the title checks the attendance again, and says again that the server is away.
            tour.ForScene(SceneNames.IntroMain);
            tour.Tap(NoticeOk);

            Prefs.setPrefsBoolean(Prefs.PROLOGUE, true);
            tour.Tap(Menu + "btn_recall");
            tour.ForScene(SceneNames.Home);
            tour.Shot("home-stand-in");
        });
    }
}
