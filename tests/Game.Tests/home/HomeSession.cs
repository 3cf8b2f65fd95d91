using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.home;
using Game.Tests.Support;

namespace Game.Tests.home;

/// <summary>A game session that enters the home scene on a stored run, as the title menu does.</summary>
public abstract class HomeSession() : GameSession(withServer: false)
{
    protected const string Question = "Popup/notice/boxGroup/comment";
    protected const string QuestionYes = "Popup/notice/boxGroup/btnGroup/two/yes";
    protected const string QuestionNo = "Popup/notice/boxGroup/btnGroup/two/close";
    protected const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";

    /// <summary>Starts the game on a stored run of the heroine at the day and enters home on the panel (0 home, 1 transfer).</summary>
    protected void EnterHome(int heroine, int day, int panel)
    {
        StartToLogo();
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, heroine);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, day);
        EnterHome(panel);
    }

    /// <summary>Enters home on the panel from the screen shown now.</summary>
    protected void EnterHome(int panel)
    {
        HomeStandIn.Register();
        HomeSceneManager.sceneType = panel;
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Home);
    }

    protected string LabelText(string path) => Host.Find(path)!.GetComponent<Label>()!.Text;

    /// <summary>Whether the notice shows the text of the key.</summary>
    protected bool NoticeSays(string key) =>
        Popup.notice!.ActiveSelf && LabelText(Question) == Engine.Localization.Localization.Get(key);
}
