using Engine.Localization;
using Engine.Objects;
using Game.data;
using Game.frame;
using Game.home;
using Game.Tests.Support;

namespace Game.Tests.home;

/// <summary>The home hub reached as the title menu reaches it, on a stored day of a run.</summary>
public abstract class HomeSession(bool withServer = false) : GameSession(withServer)
{
    protected const string Room = "scene_home/UI Root/Camera/object_home/";
    protected const string Buttons = Room + "object_right_btn/Grid_right_btn/";
    protected const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";
    protected const string NoticeYes = "Popup/notice/boxGroup/btnGroup/two/yes";
    protected const string NoticeNo = "Popup/notice/boxGroup/btnGroup/two/close";

    protected static HomeScript Home => HomeScript.Instance!;

    /// <summary>Stores the run as of the day (tutorial done unless asked) and enters the room from the logo.</summary>
    protected void EnterHome(int heroine, int day, int step = 1, bool tutorialDone = true, Action? before = null)
    {
        StartToLogo();
        StoreRun(heroine, day, step, tutorialDone);
        before?.Invoke();
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Home);
    }

    protected static void StoreRun(int heroine, int day, int step = 1, bool tutorialDone = true)
    {
        Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
        Prefs.setPrefsBoolean(Prefs.PROLOGUE, true);
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, heroine);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, day);
        Prefs.setPrefsInt(Prefs.PLAY_STEP, step);
        Prefs.setPrefsBoolean(Prefs.TUTORIAL_HOME, tutorialDone);
    }

    /// <summary>The names of the day's buttons that are shown, in the grid's order.</summary>
    protected List<string> ShownButtons(string group = "object_right_btn/Grid_right_btn")
    {
        var grid = Host.Find(Room + group, includeInactive: true)!;
        return grid.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToList();
    }

    protected bool Shown(string path) => Host.Find(path, includeInactive: true) is { ActiveInHierarchy: true };

    protected string NoticeText() =>
        Popup.notice?.Find("boxGroup/comment")?.GetComponent<Engine.Widgets.Label>()?.Text ?? "";

    protected bool NoticeOpen => Popup.notice is { ActiveSelf: true };

    protected const string Question = "Popup/notice/boxGroup/comment";
    protected const string QuestionYes = NoticeYes;
    protected const string QuestionNo = NoticeNo;

    /// <summary>Starts the game on a stored run of the heroine at the day and enters home on the panel (0 home, 1 transfer).</summary>
    protected void EnterPanel(int heroine, int day, int panel)
    {
        StartToLogo();
        StoreRun(heroine, day);
        EnterPanel(panel);
    }

    /// <summary>Enters home on the panel from the screen shown now, with the day's reminders answered.</summary>
    protected void EnterPanel(int panel)
    {
        HomeSceneManager.sceneType = panel;
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Home);
        while (Popup.stack.Count > 0) Popup.ClosPopUP(false);
    }

    /// <summary>The corners (lower left, upper right) of the widget at the path on screen, in design units.</summary>
    protected (System.Numerics.Vector2 Low, System.Numerics.Vector2 High) Bounds(string path)
    {
        var widget = Host.Find(path)!.GetComponent<Engine.Widgets.Widget>()!;
        var rect = widget.LocalRect;
        return (widget.ToWorld(rect.Left, rect.Bottom), widget.ToWorld(rect.Right, rect.Top));
    }

    protected string LabelText(string path) => Host.Find(path)!.GetComponent<Engine.Widgets.Label>()!.Text;

    /// <summary>Whether the notice shows the text of the key.</summary>
    protected bool NoticeSays(string key) => NoticeOpen && NoticeText() == Localization.Get(key);

    protected static GameObject Button(string name) => Engine.Scenes.World.Find(Buttons + name, includeInactive: true)!;
}
