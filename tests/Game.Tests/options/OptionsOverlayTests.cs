/*
 * Drives the options overlay through a headless session, with key presses, taps and the back key,
 * and checks what results in the live settings, the stored preferences and the labels on screen.
 * Each test first calls ToQuietTitle, so that no popup is in the way of its input. The restart
 * tests then compare the same values before and after starting the game again, which shows that
 * they were stored and not just held in memory.
 */
using Engine.Audio;
using Engine.Input;
using Engine.Localization;
using Engine.Rendering;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;
using Game.Tests.story;

namespace Game.Tests.options;

/// <summary>The options overlay: reached by keys alone, every change applied at once and stored over a restart, opened by O and the gear buttons.</summary>
public sealed class OptionsOverlayTests : ReadingSession
{
    private const string Page = "OptionsOverlay/" + OptionsOverlayLayout.PageName + "/";

    private static OptionsOverlay Overlay => OptionsOverlay.Instance!;

    /// <summary>
    /// A missing focus reads as "none", so a failed comparison names the widget that was expected
    /// instead of throwing on null.
    /// </summary>
    private string Focused => KeyFocus.Current?.Name ?? "none";

    private static string Shown(string path) => Engine.Scenes.World.Find(path)!.GetComponent<Label>()!.Text;

    [Fact]
    public void Every_option_is_set_with_the_keys_applies_at_once_and_holds_after_a_restart()
    {
        ToQuietTitle();
        Host.Press(Key.O);
        Assert.True(Overlay.IsOpen);

        // Each step: the keys pressed, the widget the focus is on after them.
        var steps = new (Key[] Keys, string Focus)[]
        {
            ([Key.Down, Key.Left, Key.Left], "text_speed_slider"),
            ([Key.Down, Key.Right], "auto_speed_slider"),
            ([Key.Down, Key.Enter], OptionsOverlay.SkipButton),
            ([Key.Down, Key.Enter], OptionsOverlay.DisplayButton),
            ([Key.Down, Key.Left, Key.Left, Key.Left], "music_slider"),
            ([Key.Down, Key.Left], "effect_slider"),
        };
        // The order matters: each Down moves on from the widget the previous step ended on, and
        // the sliders move relative to their starting values.
        foreach (var (keys, focus) in steps)
        {
            foreach (var key in keys) Host.Press(key);
            Assert.Equal(focus, Focused);
        }
        Host.Press(Key.Down);
        // Down may land on either language button, so Right is pressed only when the focus is on
        // the Chinese one.
        if (Focused == OptionsOverlay.ChineseButton) Host.Press(Key.Right);
        Assert.Equal(OptionsOverlay.JapaneseButton, Focused);
        Host.Press(Key.Enter);

        var stored = Expected();
        Assert.Equal(stored, Actual());
        // The title's start label is read while the overlay is still open, so the language change
        // must reach the scene beneath it at once.
        Assert.Equal(("JP", Localization.Get("title_start"), "設定"), (Localization.CurrentLanguage, Shown("scene_intro_main/menu/btn_start/label"), Shown(Page + "title")));
        Assert.Equal("160 文字/秒", Shown(Page + "text_speed_value"));
        Assert.Equal((0.7f, 0.9f), (MathF.Round(AudioController.GetCategoryVolume(AudioController.Bgm), 2), MathF.Round(AudioController.GetCategoryVolume(AudioController.Effect), 2)));

        Host.Back();
        Assert.False(Overlay.IsOpen);
        // The back key must be used up by the overlay: the title stays, and no popup of its own
        // opens.
        Assert.Equal((SceneNames.IntroMain, null), (CurrentScene, Popup.TopPopup));

        Restart();
        WaitForScene(SceneNames.IntroMain);
        Assert.Equal(stored, Actual());
        // Actual reads the volumes from the preferences, so the audio controller is checked
        // separately to show that the stored volume was applied again.
        Assert.Equal(0.7f, MathF.Round(AudioController.GetCategoryVolume(AudioController.Bgm), 2));
    }

    [Fact]
    public void The_gears_and_O_open_it_over_the_title_and_the_story_which_waits_beneath_and_back_closes_only_it()
    {
        ToQuietTitle();
        Click("scene_intro_main/menu/" + OptionsOverlayLayout.GearButton);
        Assert.True(Overlay.IsOpen);
        Click(Page + OptionsOverlay.CloseButton);
        Assert.False(Overlay.IsOpen);

        OpenStory(2, 1);
        WaitUntilIdle();
        var line = Player.index;
        Click(Reading + OptionsOverlayLayout.GearButton);
        Assert.True(Overlay.IsOpen);
        Host.Press(Key.Space);
        Host.Press(Key.PageUp);
        Host.Seconds(1);
        // Neither key may reach the story under the overlay: its line stays the same and the
        // history stays closed.
        Assert.Equal((line, false), (Player.index, History.IsOpen));
        Host.Back();
        Assert.Equal((false, SceneNames.Story), (Overlay.IsOpen, CurrentScene));

        Host.Press(Key.O);
        Assert.True(Overlay.IsOpen);
        Host.Press(Key.O);
        Assert.False(Overlay.IsOpen);
        NextUntil(() => Player.index == line + 1);
    }

    [Fact]
    public void Full_screen_switched_by_its_keys_is_kept_as_the_options_switch_keeps_it()
    {
        ToQuietTitle();
        // Switching on and then off makes the second pass overwrite a stored true, so a default of
        // either value cannot pass both.
        foreach (var on in new[] { true, false })
        {
            // What F11 or Alt+Enter does in the window host.
            Screen.fullScreen = on;
            Host.Frame();
            Restart();
            WaitForScene(SceneNames.IntroMain);
            Assert.Equal((on, on), (Screen.fullScreen, StoredOptions.FullScreen));
        }
    }

    /// <summary>
    /// The values follow from the key presses: three Lefts take the music from 1 to 0.7 in steps of
    /// 0.1, and one Left takes the effects to 0.9.
    /// </summary>
    private static (int, int, int, bool, float, float, string) Expected() =>
        (160, ReadingSettings.DefaultAutoSpeed + 1, ReadingSettings.SkipAll, true, 0.7f, 0.9f, StoredOptions.Japanese);

    private static (int, int, int, bool, float, float, string) Actual() =>
        (ReadingSettings.TextSpeed, ReadingSettings.AutoSpeed, ReadingSettings.SkipMode, Screen.fullScreen,
            MathF.Round(Prefs.getPrefsFloat(Prefs.BGM_VOLUME_KEY), 2), MathF.Round(Prefs.getPrefsFloat(Prefs.EFFECT_VOLUME_KEY), 2), Localization.CurrentLanguage);

    private void ToQuietTitle()
    {
        Prefs.setPrefsString(Prefs.ATTEND_KEY, "2099-01-01 00:00:00");
        StartToTitle();
        // Without a server the title says so in a notice; the back key puts it away.
        Assert.True(RunUntil(() =>
        {
            // Back is pressed only between scene changes, and the check repeats until the start
            // button is active with no popup above it.
            if (Popup.TopPopup != null && !Manager.IsChanging) Host.Back();
            return Engine.Scenes.World.Find("scene_intro_main/menu/btn_start") is { ActiveInHierarchy: true } && Popup.TopPopup == null;
        }));
    }
}
