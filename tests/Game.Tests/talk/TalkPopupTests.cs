/*
 * Checks the friend list popup through what its rows show and where a tap on them leads.
 * OpenFriendList enters the room and taps the talk button, and AssertLocked and AssertOpen compare
 * one row with the look it should have for the current heroine. The tests then reopen the popup
 * for another heroine, tap a locked row, and compare closing the popup with choosing the open row.
 */
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.talk;
using Game.Tests.home;

namespace Game.Tests.talk;

/// <summary>The messenger friend list opened from the room's talk button on a talk day.</summary>
public sealed class TalkPopupTests : HomeSession
{
    private const string Box = "Popup/talk/boxGroup/";
    private const string Error = Box + "errorMessage";

    /// <summary>
    /// Heroines count from 0 and rows from 1, so heroine 2 has the row "item_3".
    /// </summary>
    private static string Row(int heroine) => Box + "item_" + (heroine + 1);

    private Talk_Popup_Event Controller => Popup.talk!.GetComponent<Talk_Popup_Event>()!;

    /// <summary>Enters the room after the talk day's story, with the heroine current, and taps the talk button.</summary>
    private void OpenFriendList(int heroine)
    {
        EnterHome(heroine, day: 3, step: 2);
        Host.Seconds(1.5f);
        Click(Buttons + "btn_katalk");
        Assert.Same(Popup.talk, Popup.TopPopup);
        Host.Frame();
    }

    private string Text(string path) => Host.Find(path, includeInactive: true)!.GetComponent<Label>()!.Text;

    private string Profile(int heroine) => Host.Find(Row(heroine) + "/profile")!.GetComponent<Sprite>()!.SpriteName;

    private void AssertLocked(int heroine)
    {
        // A locked row shows the same picture, name and text whichever heroine it belongs to, so
        // it does not give her away.
        Assert.Equal("profile_all_1_lock", Profile(heroine));
        Assert.True(Shown(Row(heroine) + "/profile/lock"));
        Assert.Equal(("???", "..."), (Text(Row(heroine) + "/name"), Text(Row(heroine) + "/balloon/txt")));
        Assert.True(Shown(Row(heroine) + "/shdow"));
    }

    private void AssertOpen(int heroine)
    {
        var texts = StringDatas.Instance;
        Assert.Equal("profile_all_" + (heroine + 1), Profile(heroine));
        Assert.False(Shown(Row(heroine) + "/profile/lock"));
        Assert.Equal(texts.GIRL_CHARACTER_NAME[heroine], Text(Row(heroine) + "/name"));
        // The row may show any of her possible messages, so the test asks only that its text is
        // one of them.
        Assert.Contains(Text(Row(heroine) + "/balloon/txt"), texts.TALK_STATE_MESSAGE_POSSIBLE[heroine]);
        Assert.False(Shown(Row(heroine) + "/shdow"));
    }

    [Fact]
    public void Only_the_current_heroine_is_open_and_each_opening_follows_the_current_one()
    {
        OpenFriendList(heroine: 2);
        foreach (var locked in new[] { 0, 1, 3, 4 }) AssertLocked(locked);
        AssertOpen(2);
        // The controller's list must follow the row order, item_1 first, since an index into it
        // stands for a heroine.
        Assert.Equal(Enumerable.Range(1, 5).Select(n => Host.Find(Box + "item_" + n)), Controller.talkList);

        // The popup lives in the base scene, so a later run must not see the last heroine's row open.
        Click(Box + "close");
        // Only the stored number changes while the popup is closed, so the rows must be worked out
        // again at each opening.
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 0);
        Popup.OpenPopUP("talk");
        AssertOpen(0);
        AssertLocked(2);
    }

    [Fact]
    public void A_locked_row_shows_the_message_until_it_is_tapped_and_neither_tap_closes_or_opens_anything()
    {
        OpenFriendList(heroine: 2);
        // The tap goes to the cover lying over the locked row, not to the row itself.
        Click(Row(4) + "/shdow");
        Assert.True(Shown(Error));
        Assert.False(Host.Click(Box + "close"), "the message covers the close button");

        Click(Box + "errorMessage/error_message");
        Assert.False(Shown(Error));
        Assert.True(Popup.talk!.ActiveSelf);

        // A row reached past its cover still opens nothing.
        Controller.OnClick(Controller.talkList[1]);
        // A full second gives a wrongly started close or scene change time to show before the
        // checks.
        Host.Seconds(1);
        Assert.True(Popup.talk!.ActiveSelf);
        Assert.Equal((SceneNames.Home, 0), (CurrentScene, Load_Asset.sceneFlagNo));

        // The message left open goes with the popup.
        Click(Row(0) + "/shdow");
        // Closed with the message still up, so the next opening has to start without it.
        Popup.ClosPopUP(false);
        Popup.OpenPopUP("talk");
        Assert.False(Shown(Error));
    }

    [Fact]
    public void Close_opens_nothing_and_the_open_row_opens_the_talk_once_the_popup_has_closed()
    {
        OpenFriendList(heroine: 2);
        Click(Box + "close");
        Host.Seconds(1);
        Assert.False(Popup.talk!.ActiveSelf);
        // Compare the open row below: closing leaves sceneFlagNo at 0 and starts no scene change,
        // while the row sets it to 2.
        Assert.Equal((SceneNames.Home, false, 0), (CurrentScene, Manager.IsChanging, Load_Asset.sceneFlagNo));

        Click(Buttons + "btn_katalk");
        Click(Row(2));
        // The popup is already closed and off the stack right after the tap, before the loading
        // scene is waited for.
        Assert.False(Popup.talk.ActiveSelf);
        Assert.Empty(Popup.stack);
        Assert.False(Controller.clickFlag);
        Assert.Equal(2, Load_Asset.sceneFlagNo);
        Assert.True(RunUntil(() => Manager.IsContainsScene(SceneNames.LoadAsset)));
        // Counts the entries with this name, so the loading scene must not have been pushed twice.
        Assert.Single(Manager.SceneNamesOnStack, SceneNames.LoadAsset);
    }
}
