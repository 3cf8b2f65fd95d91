/*
 * Drives the game from its start through the logo, permission, intro and title scenes, and checks
 * language choice, the terms page and the exit popup on the way. GameSession supplies the host,
 * and a test advances game time with Host.Seconds or Host.Frames before looking at the scene
 * stack. Timings and order therefore matter: a language override must come before Start, and a
 * wait must cover both the display time and the fade.
 */
using Engine.Config;
using Engine.Hosting;
using Engine.Localization;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.Tests.Support;
using Game.Tests.ads;

namespace Game.Tests.frame;

public sealed class BootTests() : GameSession(withServer: false)
{
    [Fact]
    public void The_base_scene_fades_into_the_logo_which_appears_after_a_second()
    {
        Start();
        var manager = BCSceneManager.Instance;
        var cover = Main.Instance!.gObjBlack!;

        // Two frames are too few for the fade to end, so the black cover must still be up.
        Host.Frames(2);
        Assert.True(cover.ActiveSelf);
        Host.Seconds(1.2f);
        Assert.Equal([SceneNames.Logo], manager.SceneNamesOnStack);
        Assert.False(cover.ActiveSelf);
        Assert.False(manager.IsChanging);

        var logo = World.Find("scene_logo/logo", includeInactive: true)!;
        Assert.False(logo.ActiveSelf);
        Host.Seconds(0.5f);
        Assert.True(logo.ActiveInHierarchy);
    }

    [Fact]
    public void The_first_run_goes_logo_permission_intro_title_and_the_next_run_skips_the_notice()
    {
        Start();
        // 4.5 seconds end just before the logo leaves; the next 1.2 carry the game through the
        // change to the permission scene.
        Host.Seconds(0.6f + 1 + 3 - 0.1f);
        Assert.Equal(SceneNames.Logo, CurrentScene);
        Host.Seconds(1.2f);
        Assert.Equal(SceneNames.Permission, CurrentScene);

        var start = Host.Find("scene_permission/btn_start")!.GetComponent<Button>()!;
        Assert.False(start.isEnabled);
        // A click on the disabled button must do nothing. The 1.5 seconds outlast a real scene
        // change, which gets 1.1 below.
        Click("scene_permission/btn_start");
        Host.Seconds(1.5f);
        Assert.Equal(SceneNames.Permission, CurrentScene);
        Assert.Equal(0, Prefs.getPrefsInt(LogoScript.PermissionKey));

        Click("scene_permission/check/btn_check");
        Assert.True(start.isEnabled);
        Assert.Equal(PremissionScript.StartOn, start.GetComponent<Sprite>()!.SpriteName);
        // The label toggles the same check as the box, so this click clears it again.
        Click("scene_permission/check/label");
        Assert.False(start.isEnabled);
        Assert.Equal(PremissionScript.CheckOff, Host.Find("scene_permission/check/btn_check")!.GetComponent<Sprite>()!.SpriteName);
        Click("scene_permission/check/btn_check");
        Click("scene_permission/btn_start");
        // The consent is stored at the click, before the scene has changed.
        Assert.Equal(1, Prefs.getPrefsInt(LogoScript.PermissionKey));

        Host.Seconds(1.1f);
        Assert.Equal(SceneNames.Intro, CurrentScene);
        Assert.Equal("intro_TW", Host.Find("scene_intro/bg")!.GetComponent<Sprite>()!.SpriteName);
        Assert.True(Prefs.getPrefsBoolean(Prefs.FIRST_START_KEY));
        Assert.Equal(1.0f, Prefs.getPrefsFloat(Prefs.BGM_VOLUME_KEY));
        Host.Seconds(3 + 1.1f);
        Assert.Equal(SceneNames.IntroMain, CurrentScene);
        // The earlier scenes were replaced, not stacked, so nothing is left beneath the title.
        Assert.Equal([SceneNames.IntroMain], Manager.SceneNamesOnStack);

        // Differs from the first-run volume of 1.0, so a second run that wrote the defaults again
        // would be noticed.
        Prefs.setPrefsFloat(Prefs.BGM_VOLUME_KEY, 0.25f);
        Restart();
        // The same 5.7 seconds that led to the permission scene on the first run now lead to the
        // intro, because the stored consent skips the notice.
        Host.Seconds(0.6f + 4 + 1.1f);
        Assert.Equal(SceneNames.Intro, CurrentScene);
        Assert.Equal(0.25f, Prefs.getPrefsFloat(Prefs.BGM_VOLUME_KEY));
    }

    [Fact]
    public void The_permission_notice_holds_its_buttons_inside_its_box_with_room_around_them()
    {
        Start();
        WaitForScene(SceneNames.Permission);
        var box = WorldRect(Host.Find("scene_permission/box")!.GetComponent<Sprite>()!);
        foreach (var button in Host.Find(SceneNames.Permission)!.GetComponentsInChildren<Button>())
        {
            var rect = WorldRect(button.GetComponent<Widget>()!);
            // The smallest of the four gaps; it turns negative when a button sticks out of the
            // box, which fails the check as well.
            var room = Math.Min(Math.Min(rect.Left - box.Left, box.Right - rect.Right), Math.Min(rect.Bottom - box.Bottom, box.Top - rect.Top));
            Assert.True(room >= 16, $"{button.gameObject.Name} is {room} from the box's edge");
        }
    }

    /// <summary>
    /// Maps two opposite corners to world space and rebuilds the rectangle from them, which holds
    /// for widgets that are not rotated.
    /// </summary>
    private static DesignRect WorldRect(Widget widget)
    {
        var local = widget.LocalRect;
        var bottomLeft = widget.ToWorld(local.Left, local.Bottom);
        var topRight = widget.ToWorld(local.Right, local.Top);
        return new DesignRect(bottomLeft.X, bottomLeft.Y, topRight.X - bottomLeft.X, topRight.Y - bottomLeft.Y);
    }

    [Fact]
    public void The_terms_page_opens_in_the_language_of_the_system()
    {
        Settings.Override("Language", "ja-JP");
        try
        {
            Assert.EndsWith("/provision/provision.php?lang=JA", AgreementPopUp.TermsAddress());
            Start();
            // With the key at 0 the logo leads to the permission scene, where the terms button is.
            // Six seconds cover the 5.7 needed to get there.
            Prefs.setPrefsInt(LogoScript.PermissionKey, 0);
            Host.Seconds(6);
            Click("scene_permission/btn_terms");
            Assert.True(Logged.ContainsText("opening " + AgreementPopUp.TermsAddress()));
        }
        finally
        {
            // Settings are static, so an override left in place would reach later tests.
            Settings.Override("Language", null);
        }
    }

    /// <summary>
    /// Korean has no texts of its own here and falls back to Traditional Chinese.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "JP", Main.LanguageJapanese)]
    [InlineData("zh-TW", "TW", Main.LanguageTraditionalChinese)]
    [InlineData("ko-KR", "TW", Main.LanguageTraditionalChinese)]
    public void The_language_follows_the_system_language(string system, string code, int number)
    {
        Settings.Override("Language", system);
        try
        {
            Start();
            Assert.Equal(code, Localization.CurrentLanguage);
            Assert.Equal(number, Main.Instance!.mLanguage);
        }
        finally
        {
            Settings.Override("Language", null);
        }
    }

    [Fact]
    public void Back_on_the_only_screen_opens_the_exit_popup_once_the_ad_catalogue_is_there_and_its_quit_ends_the_game()
    {
        ShowCrossPromotion();
        Start();
        Host.Seconds(1.5f);
        // Without the catalogue there is no exit popup; the window's close button still ends the game.
        Host.Back();
        Host.Frames(2);
        Assert.False(GameLoop.QuitRequested);
        Assert.False(Popup.notice!.ActiveSelf);

        var ads = OrvoSDK.OrvoADLib.Instance!;
        // From here Back opens the exit popup, a second Back closes it without quitting, and a
        // third opens it again for the quit click.
        AdSession.Catalogue();
        Host.Back();
        Host.Frames(2);
        Assert.True(ads.mEnd!.IsVisible);
        Host.Back();
        Host.Frames(2);
        Assert.False(ads.mEnd.IsVisible);
        Assert.False(GameLoop.QuitRequested);

        Host.Back();
        Host.Frames(2);
        // The popup hangs under the ad library's object and not under a scene, so the path starts
        // with that object's name.
        Click(ads.gameObject.Name + "/OrvoAD Canvas/end/frame/exit_group/quit");
        Assert.True(GameLoop.QuitRequested);
    }
}
