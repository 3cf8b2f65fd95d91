using Engine.Bundles;
using Engine.Config;
using Engine.Objects;
using Engine.Storage;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.talk;
using Game.Tests.content;
using Game.Tests.Support;

namespace Game.Tests.talk;

/// <summary>
/// The talk scene reached as the game reaches it on a talk day: the stored run, the home hub below,
/// the heroine's bundle in the main controller and "scene_talk" on top. Helpers play it as a player
/// would: send his lines, pick answers, open and close her photo, answer the notices.
/// </summary>
public abstract class TalkSession() : GameSession(withServer: false)
{
    protected const string Scene = "scene_talk/";
    protected const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";
    protected const string NoticeYes = "Popup/notice/boxGroup/btnGroup/two/yes";

    private string? _resources;

    protected Talk_Event Chat => Host.FindComponent<Talk_Event>()!;

    /// <summary>Stores a run on the talk day (the day's story done) and opens the talk over the home hub.</summary>
    protected void OpenTalk(int heroine, int day, Action? before = null)
    {
        StartToLogo();
        Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
        Prefs.setPrefsBoolean(Prefs.PROLOGUE, true);
        Prefs.setPrefsBoolean(Prefs.TUTORIAL_HOME, true);
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, heroine);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, day);
        Prefs.setPrefsInt(Prefs.PLAY_STEP, 2);
        before?.Invoke();
        EnterTalk();
    }

    /// <summary>From the logo of a started game: home, then the talk of the stored run.</summary>
    protected void EnterTalk()
    {
        WaitForScene(SceneNames.Logo);
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Home);
        while (Popup.stack.Count > 0) Popup.ClosPopUP(false);
        var girlNo = Math.Max(0, Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER)) + 1;
        Main.Instance!.UseBundle(AssetBundle.FromFile(Path.Combine(GeneratedArt.GameOutput, "Bundles", $"girl{girlNo}.assetBundle")));
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Talk, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Talk);
    }

    /// <summary>Quits, starts again from the stored files and goes back into the talk.</summary>
    protected void RestartIntoTalk()
    {
        Restart();
        EnterTalk();
    }

    private TalkPlayer? _player;

    /// <summary>Plays the talk as a player would; see <see cref="TalkPlayer"/>.</summary>
    protected TalkPlayer Player => _player ??= new TalkPlayer(Click, c => RunUntil(c, 30));

    protected void WaitForPlayer(Func<bool>? condition = null) => Player.WaitForPlayer(condition);

    protected void PlayUntil(Func<bool> condition, int answer = 1, int eventAnswer = 2) => Player.PlayUntil(condition, answer, eventAnswer);

    protected void PlayToNotice(int answer = 1, int eventAnswer = 2) => Player.PlayToNotice(answer, eventAnswer);

    protected void OpenAndClosePhoto() => Player.OpenAndClosePhoto();

    protected bool NoticeOpen => Popup.notice is { ActiveSelf: true };

    protected string NoticeText => Popup.notice?.Find("boxGroup/comment")?.GetComponent<Label>()?.Text ?? "";

    protected bool Shown(string path) => Host.Find(path, includeInactive: true) is { ActiveInHierarchy: true };

    /// <summary>The chat's bubbles, oldest first (the typing bubble is none).</summary>
    protected List<GameObject> Bubbles() =>
        Chat.talkBase!.Children.Where(c => c != Chat.typingBubble && !c.IsDestroyed).ToList();

    protected GameObject? NewestBubble() => Bubbles().LastOrDefault();

    /// <summary>The texts of the chat's bubbles, oldest first.</summary>
    protected List<string> BubbleTexts() =>
        Bubbles().Select(b => (b.Find("txt") ?? b.Find("txt_bg/txt"))?.GetComponent<Label>()?.Text ?? b.Name).ToList();

    protected static string PathOf(GameObject obj) => TalkPlayer.PathOf(obj);

    /// <summary>Ships a talk of our own for the heroine number and day, in both languages, beside the real data.</summary>
    protected void ShipTalk(int girlNo, int day, string rows)
    {
        _resources ??= ResourceMirror.Create("corvalen-talk-", "DataXML/TW/Talk", "DataXML/JP/Talk");
        foreach (var language in new[] { "TW", "JP" })
        {
            var file = Path.Combine(_resources, "DataXML", language, "Talk", $"kakaotalk_girl{girlNo}_{day}.xml");
            File.Delete(file);
            File.WriteAllText(file, "<?xml version=\"1.0\" encoding=\"utf-8\"?><Root><TalkDataList>" + rows + "</TalkDataList></Root>");
        }
        Settings.Override(PackagedResources.RootSetting, _resources);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_resources == null) return;
        Settings.Override(PackagedResources.RootSetting, null);
        Directory.Delete(_resources, recursive: true);
    }

    /// <summary>A heroine's line, his line, and a choice row, as the talk files write them.</summary>
    protected static string Her(string message, int tag = 0) =>
        $"<TalkData><type>1</type><name>Nari</name><character>profile_all_1</character><message>{message}</message><tag>{tag}</tag></TalkData>";

    protected static string His(string message, int tag = 0) => $"<TalkData><type>1</type><name>0</name><message>{message}</message><tag>{tag}</tag></TalkData>";

    /// <summary>A choice whose answers lead to tags first..first+2 with the points given; each branch is his answer and her reply.</summary>
    protected static string Choice(string name, int firstTag, int[] points, int topPoint) =>
        "<TalkData><type>2</type>"
        + string.Concat(Enumerable.Range(0, 3).Select(i =>
            $"<select{i + 1}_message>{name}{i + 1}</select{i + 1}_message><select{i + 1}_tag>{firstTag + i}</select{i + 1}_tag><select{i + 1}_point>{points[i]}</select{i + 1}_point>"))
        + $"<tag>0</tag><top_point>{topPoint}</top_point></TalkData>"
        + string.Concat(Enumerable.Range(0, 3).Select(i => His(name + (i + 1), firstTag + i) + Her("re " + name + (i + 1), firstTag + i)));
}
