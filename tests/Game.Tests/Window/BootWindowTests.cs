/*
 * Follows a new player from the logo to the title menu and on into the album, with a server
 * running because the album's bundle is downloaded on the way. The album is opened twice: the
 * first visit goes through the download question and the loading bar, the second through the plain
 * loading screen. Popups and the front ad are closed before the menu is tapped, so the order of
 * the steps matters.
 */
using Engine.Config;
using Engine.Hosting;
using Engine.Localization;
using Engine.Scenes;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.Tests.content;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The road from launch to the title menu in the real window, once per language, with a screenshot of every screen.</summary>
public sealed class BootWindowTests
{
    [DisplayFact]
    public void The_boot_road_shows_every_screen_in_both_languages()
    {
        WindowTour.InBothLanguages("boot", withServer: true, tour =>
        {
            tour.Until(() => World.Find("scene_logo/logo") != null, "the logo");
            tour.Shot("logo");

            tour.ForScene(SceneNames.Permission);
            tour.Shot("permission");
            tour.Tap("scene_permission/check/btn_check");
            tour.Shot("permission-accepted");
            tour.Tap("scene_permission/btn_start");
            // Shows that the start button stored the acceptance; the ad tour sets this same key
            // beforehand to start with the notice accepted.
            Assert.Equal(1, Prefs.getPrefsInt(LogoScript.PermissionKey));

            tour.ForScene(SceneNames.Intro);
            tour.Shot("intro");
            tour.ForScene(SceneNames.IntroMain);
            tour.Until(() => Popup.Instance!.attend!.ActiveInHierarchy, "the attendance popup");
            tour.Frames(12);
            tour.Shot("title-attendance");
            tour.Tap("Popup/attend/boxGroup/yes");
            Main.Instance!.ShowToast(Localization.Get("text_91"));
            tour.Frames(12);
            tour.Shot("title-toast");

            tour.Tap("scene_intro_main/menu/small/btn_album");
            tour.ForScene(SceneNames.LoadAsset);
            tour.Shot("download-question");
            tour.Tap("Popup/notice/boxGroup/btnGroup/one/yes");
            tour.Shot("download-progress");
            // While the title label does not exist yet, the null-conditional chain gives null,
            // which does not match the text, so the wait simply continues.
            tour.Until(() => World.Find("scene_load_asset/progressBar/title")?.GetComponent<Label>()?.Text == Localization.Get("text_88"), "the loading bar");
            tour.Shot("loading-bar");
            tour.ForScene(SceneNames.PhotoAlbum);

            // A second visit finds the bundle in the cache: the plain loading pictures.
            tour.Tap(SceneNames.PhotoAlbum + "/top_bar/back_btn");
            tour.ForScene(SceneNames.IntroMain);
            // The second title visit of a run opens with the maker's front ad; the player closes it first.
            var ads = OrvoSDK.OrvoADLib.Instance!;
            tour.Until(ads.IsAdFrontActive, "the front ad");
            tour.Frames(12);
            tour.Shot("title-front-ad");
            tour.Tap(ads.gameObject.Name + "/OrvoAD Canvas/front/frame/close");
            tour.Until(() => !ads.IsAdFrontActive(), "the front ad to close");
            tour.Frames(2);
            tour.Tap("scene_intro_main/menu/small/btn_album");
            // The background can already exist while the scene change is still running, so the
            // wait also needs IsChanging to be false; otherwise the shot could catch the
            // transition.
            tour.Until(() => World.Find("scene_load_asset/blackBg") != null && !BCSceneManager.Instance.IsChanging, "the plain loading screen");
            tour.Shot("loading-cached");
        });
    }
}
