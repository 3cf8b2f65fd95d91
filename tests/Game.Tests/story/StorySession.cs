using Engine.Bundles;
using Game.data;
using Game.frame;
using Game.story;
using Game.Tests.content;
using Game.Tests.Support;

namespace Game.Tests.story;

/// <summary>
/// The story scene reached as the game reaches it: the stored run, the story flags the opening
/// screen sets, the heroine's bundle in the main controller, and a push of "scene_story".
/// </summary>
public abstract class StorySession(bool withServer = false) : GameSession(withServer)
{
    protected static game_play_script Player => game_play_script.Instance!;

    protected List<DialogTable> Lines => Player.list_story;

    /// <summary>Starts the game, stores the run and opens the day's story; the scenes given first are put below it.</summary>
    protected void OpenStory(int heroine, int day, Action? flags = null, params string[] below)
    {
        StartToLogo();
        foreach (var scene in below)
        {
            Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, scene, null, Main.FadeSeconds));
            WaitForScene(scene);
        }
        PushStory(heroine, day, flags);
    }

    /// <summary>Stores the run and opens the day's story over the screen the running game shows.</summary>
    protected void PushStory(int heroine, int day, Action? flags = null)
    {
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, heroine);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, day);
        LoadBundle(Math.Max(heroine, 0) + 1);
        // The home hub opens the day's story so; flags may ask for another panel or mode.
        Story_Date_Manager.flag = Story_Date_Manager.StoryPanel;
        flags?.Invoke();
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Story, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Story);
    }

    /// <summary>A fresh install's first minutes: the title, its attendance reward, a new game, the download question, up to the prologue.</summary>
    protected void StartNewGame()
    {
        StartToTitle();
        Assert.True(RunUntil(() => Popup.attend!.ActiveSelf), "no attendance popup on the first visit");
        Click("Popup/attend/boxGroup/yes");
        Click("scene_intro_main/menu/btn_start");
        WaitForScene(SceneNames.LoadAsset);
        Click("Popup/notice/boxGroup/btnGroup/one/yes");
        WaitForScene(SceneNames.Story);
    }

    protected static void LoadBundle(int girlNo)
    {
        var bundle = AssetBundle.FromFile(Path.Combine(GeneratedArt.GameOutput, "Bundles", $"girl{girlNo}.assetBundle"));
        Main.Instance!.UseBundle(bundle);
    }

    /// <summary>Presses next until the line is on screen, waiting out fades and answering no choice.</summary>
    protected void NextUntil(Func<bool> condition, int maxPresses = 200)
    {
        for (var i = 0; i < maxPresses && !condition(); i++)
        {
            Assert.True(RunUntil(() => !Player.btnClick_off || condition(), 10), $"the story stays busy at line {Player.index}");
            if (condition()) return;
            Host.Click("scene_story/story/talk_box/btn_next");
        }
        Assert.True(condition(), "the story never got there");
    }

    protected void WaitUntilIdle() => Assert.True(RunUntil(() => !Player.btnClick_off, 10), $"the story stays busy at line {Player.index}");

    protected string Text => Host.Find("scene_story/story/talk_box/Label_ment")!.GetComponent<Engine.Widgets.Label>()!.Text;

    /// <summary>
    /// Plays the story to its end as a player would: next on every line, the given choice, yes on
    /// every notice, the light touch, the profile's close button and the title button of every illustration.
    /// </summary>
    protected void PlayToEnd(int choice = 1) => PlayUntil(() => false, choice);

    /// <summary>Plays on as <see cref="PlayToEnd"/> does until the condition holds or the story ends.</summary>
    protected void PlayUntil(Func<bool> condition, int choice = 1, int maxSteps = 20000)
    {
        const string story = "scene_story/story/";
        for (var step = 0; step < maxSteps; step++)
        {
            if (Manager.IsChanging || CurrentScene != SceneNames.Story || condition()) return;
            var player = Player;
            if (Popup.notice!.ActiveSelf) Click("Popup/notice/boxGroup/btnGroup/one/yes");
            else if (OpenChoice(player)) Click(story + StoryParts.ChoiceBox + "/btn_choice_" + choice);
            else if (Host.Find(story + StoryParts.IllustPage + "/" + StoryParts.IllustOverlay + "/" + StoryParts.IllustEnd) is { ActiveInHierarchy: true } && !player.btnClick_off)
                Click(story + StoryParts.IllustPage + "/" + StoryParts.IllustOverlay + "/" + StoryParts.IllustEnd);
            else if (player.touch1 is { ActiveInHierarchy: true } && !player.skinshipBtnFlag) Click(PathOf(player.touch1));
            else if (player.skinshipFlag && !player.skinshipBtnFlag && Host.Find(story + "small_talk_box") is { ActiveSelf: true }) Click(story + "small_talk_box/btn_next");
            else if (Host.Find(story + StoryParts.ProfileBox) is { ActiveSelf: true } profile)
            {
                if (profile.Transform.LocalScale.X >= 1 && !player.btnClick_off) Click(story + StoryParts.ProfileBox + "/" + StoryParts.CloseProfile);
                else Host.Frame();
            }
            else if (!player.btnClick_off && !player.skinshipFlag) Press(story + "talk_box/btn_next");
            else Host.Frame();
        }
        Assert.Fail($"the story did not end; it stays at line {Player.index}");
    }

    /// <summary>A choice box that is fully open and waiting.</summary>
    private bool OpenChoice(game_play_script player) =>
        player.btnClick_off && Host.Find("scene_story/story/" + StoryParts.ChoiceBox) is { ActiveSelf: true } box
        && box.Transform.LocalScale.X >= 1;

    protected static string PathOf(Engine.Objects.GameObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o != null; o = o.Parent) names.Insert(0, o.Name);
        return string.Join("/", names);
    }

    /// <summary>What the date stage does when a date starts: the place, its hearts, and the story panel.</summary>
    protected void StartDate(int place, int dateHearts)
    {
        var manager = Story_Date_Manager.Instance!;
        manager.SetDatePlace(place);
        manager.AddHeartScore(dateHearts);
        Host.FindComponent<dateStageScript>()!.DateStart();
        Host.Frame();
    }

    /// <summary>Clicks like <see cref="GameSession.Click"/>, naming what covers the button when it cannot.</summary>
    private void Press(string path)
    {
        if (Host.Click(path)) return;
        var target = Host.Find(path);
        var centre = target == null ? default : Engine.Widgets.PointerDispatcher.CentreOf(target);
        var cover = target == null ? null : Engine.Widgets.PointerDispatcher.HitTest(centre.X, centre.Y);
        Assert.Fail($"could not press {path} at line {Player.index}: " + (cover == null ? "not found" : "covered by " + PathOf(cover)));
    }
}
