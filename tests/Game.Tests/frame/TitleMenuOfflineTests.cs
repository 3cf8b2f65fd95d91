/*
 * Starts the game without a server and checks that the title answers with a notice in place of the
 * attendance window.
 */
using Engine.Localization;
using Engine.Scenes;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.Tests.Support;

namespace Game.Tests.frame;

public sealed class TitleMenuOfflineTests() : GameSession(withServer: false)
{
    [Fact]
    public void Without_the_server_clock_the_title_says_so_instead_of_offering_attendance()
    {
        StartToTitle();
        Assert.True(Popup.notice!.ActiveSelf);
        Assert.Equal(Localization.Get("Text_1_46"), World.Find("Popup/notice/boxGroup/comment")!.GetComponent<Label>()!.Text);
        Assert.False(Popup.attend!.ActiveSelf);

        Click("Popup/notice/boxGroup/btnGroup/one/yes");
        // No gold and an empty attendance key show that closing the notice neither paid nor used
        // up a day.
        Assert.Equal(0, Prefs.getPrefsGold());
        Assert.Equal("", Prefs.getPrefsString(Prefs.ATTEND_KEY));
    }
}
