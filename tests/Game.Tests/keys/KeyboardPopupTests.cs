/*
 * Tests the title's popups and the back key with keyboard input on a running game. The class is
 * itself the IPlayerHands that KeyboardHands wraps: a tap through _keys becomes arrow keys and
 * Enter, and each key press calls back here to run a frame. The helpers at the end follow the
 * focus neighbours and turn objects into paths, so a test can check where the focus may go as well
 * as where it is.
 */
using Engine.Config;
using Engine.Input;
using Engine.Localization;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.Tests.playthrough;
using Game.Tests.Support;
using OrvoSDK;

namespace Game.Tests.keys;

/// <summary>The title's popups with the keyboard alone: the focus kept inside, typing in any script, Escape as the back key.</summary>
public sealed class KeyboardPopupTests : GameSession, IPlayerHands
{
    private const string Coupon = "Popup/coupon/boxGroup/";
    private const string CouponButton = "scene_intro_main/menu/small/btn_coupon";

    private readonly KeyboardHands _keys;

    /// <summary>
    /// Built in the constructor because a field initializer cannot refer to this.
    /// </summary>
    public KeyboardPopupTests() => _keys = new KeyboardHands(this);

    void IPlayerHands.Frame() => Host.Frame();

    bool IPlayerHands.Tap(string path) => Host.Click(path);

    /// <summary>
    /// Calls the inherited Restart, not itself: an explicit implementation can be reached only
    /// through the interface.
    /// </summary>
    void IPlayerHands.Restart() => Restart();

    void IPlayerHands.Type(string text) => Host.Type(text);

    [Theory]
    [InlineData("zh-TW", "優惠券代碼")]
    [InlineData("ja-JP", "クーポン番号")]
    public void The_coupon_window_keeps_the_focus_takes_typing_in_the_players_script_and_Escape_gives_the_focus_back(string language, string typed)
    {
        Settings.Override("Language", language);
        Prefs.setPrefsString(Prefs.ATTEND_KEY, "2099-01-01 00:00:00");
        OrvoADLib.Instance!.isInitSuccess = true;
        StartToTitle();
        // An open popup would hold the focus, so the button must be active with nothing above it
        // before the tap.
        Assert.True(RunUntil(() => Host.Find(CouponButton) is { ActiveInHierarchy: true } && Popup.TopPopup == null));

        Assert.True(_keys.Tap(CouponButton));
        Host.Frames(10);
        var field = Host.Find(Coupon + "input")!;
        // Opening the window alone must put both the key focus and the typing in the field, with
        // no further tap.
        Assert.Equal((field, true), (KeyFocus.Current, TextInput.Focused?.gameObject == field));
        // Order sorts the names, so the expected list is alphabetical. The next check compares
        // full paths, because a widget elsewhere could share a name.
        Assert.Equal(["btn_provision", "close", "coupon_yes", "input"], ReachableFrom(field).Select(o => o.Name).Order());
        Assert.All(ReachableFrom(field), o => Assert.StartsWith(Coupon, PathOf(o), StringComparison.Ordinal));

        Host.Type(typed);
        // The options' letter is the field's while it has the typing.
        Keys.QueueKey(Key.O);
        // The queued key is the press and this is its character; the field must take the letter
        // while the options stay closed.
        Host.Type("o");
        Assert.False(OptionsOverlay.Instance!.IsOpen);
        // The label shows the caret after the text, so each expected string ends with it.
        Assert.Equal(typed + "o" + TextInput.Caret, Host.Find(Coupon + "input/text")!.GetComponent<Label>()!.Text);
        Host.Press(Key.Backspace);
        Assert.Equal(typed + TextInput.Caret, Host.Find(Coupon + "input/text")!.GetComponent<Label>()!.Text);
        var gold = Prefs.getPrefsGold();
        Assert.True(_keys.Tap(Coupon + "coupon_yes"));
        // No coupon is written so: the server refuses it as a wrong code, and the window says so.
        Assert.True(RunUntil(() => Popup.notice!.ActiveSelf));
        Assert.Equal(Localization.Get("text_208"), Host.Find("Popup/notice/boxGroup/comment")!.GetComponent<Label>()!.Text);
        Assert.Equal(gold, Prefs.getPrefsGold());
        Host.Frame();
        Assert.Equal("Popup/notice/boxGroup/btnGroup/one/yes", PathOf(KeyFocus.Current!));
        Host.Press(Key.Enter);
        Host.Frames(10);

        // The tap succeeds only if the arrows can reach the button, so it also shows that the
        // coupon window has let go of the focus.
        Assert.True(_keys.Tap(CouponButton));
        Host.Frames(10);
        Host.Back();
        Host.Frames(10);
        Assert.False(Popup.coupon!.ActiveSelf);
        Assert.Equal((CouponButton, true), (PathOf(KeyFocus.Current!), KeyFocus.Showing));
    }

    [Fact]
    public void Escape_is_the_back_key_held_by_the_tutorial_and_taken_in_the_room_after_it()
    {
        var play = new PlayThrough(_keys, new RunPolicy(EndingAim.Happy), new RulesModel(new StoryFiles()), new StoryFiles());
        Start();
        play.Launch(firstLaunch: true);
        play.NewGame();
        Assert.True(RunUntil(() => Host.Find("scene_home/UI Root/Camera/object_home/sp_ment_box/btn_tutorial_next") is { ActiveInHierarchy: true }));
        // With no focus showing, the first arrow only brings it up; the widget is kept to compare
        // after the back key.
        Host.Press(Key.Down);
        var focused = KeyFocus.Current;
        Host.Back();
        // Leaving a scene takes time, so checking at once would pass even if the back key had been
        // taken.
        Host.Seconds(2);
        Assert.Equal((SceneNames.Home, true, focused), (CurrentScene, Game.home.HomeScript.tutorialFlag, KeyFocus.Current));

        play.PlayTutorial();
        Host.Back();
        WaitForScene(SceneNames.IntroMain);
        // The title's own questions (the day's attendance) are answered with Enter on the focused button.
        Assert.True(RunUntil(() =>
        {
            // The condition acts as well as tests: each poll answers an open popup, but never
            // during a scene change. With no popup left no Enter is sent, so the start button is
            // not pressed by accident.
            if (Popup.TopPopup != null && !Manager.IsChanging) Host.Press(Key.Enter);
            return Popup.TopPopup == null && Host.Find("scene_intro_main/menu/btn_start") is { ActiveInHierarchy: true };
        }));
        Host.Frames(5);
        Assert.Equal(("btn_start", true), (KeyFocus.Current?.Name, KeyFocus.Showing));
    }

    public override void Dispose()
    {
        // The override is cleared after each test, so that the chosen language does not carry over
        // into later ones.
        Settings.Override("Language", null);
        base.Dispose();
    }

    /// <summary>Every widget the arrows lead to from the one given, itself included.</summary>
    private static List<GameObject> ReachableFrom(GameObject start)
    {
        var seen = new List<GameObject> { start };
        // The list is both result and queue: Count is read again on each pass, so widgets added at
        // the end are visited too. Skipping those already seen ends the loop when arrows lead in a
        // circle.
        for (var i = 0; i < seen.Count; i++)
            foreach (var arrow in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
                if (KeyFocus.Neighbour(seen[i], arrow) is { } next && !seen.Contains(next)) seen.Add(next);
        return seen;
    }

    private static string PathOf(GameObject obj)
    {
        var names = new List<string>();
        // Climbs from the object to its root, putting each name in front, which gives the form
        // Host.Find takes, such as "Popup/coupon/boxGroup/input".
        for (var o = obj; o != null; o = o.Parent) names.Insert(0, o.Name);
        return string.Join("/", names);
    }
}
