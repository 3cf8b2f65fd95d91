/*
 * Plays two talks in one install, one on day 3 with plain answers and one on day 24 with a
 * paid-for choice and a photo, taking a picture at each stop. Open stores the progress and pushes
 * the talk scene, Play taps through the talk until a condition on Talk_Event holds, and Leave pops
 * the scene so that the next Open starts from the logo again. Play has to stop exactly where the
 * test wants to tap for itself, because it otherwise sends the line or picks the first answer.
 */
using Engine.Bundles;
using Game.data;
using Game.frame;
using Game.talk;
using Game.Tests.content;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The messenger in the real window: both sides of a talk, an answer row, a long line, her photo in the chat and full screen.</summary>
public sealed class TalkWindowTests
{
    private const string Scene = "scene_talk/";

    [DisplayFact]
    public void The_talk_shows_both_sides_answers_long_lines_and_her_photo()
    {
        WindowTour.InBothLanguages("talk", withServer: false, tour =>
        {
            Open(tour, day: 3);
            Play(tour, () => Chat.waitingFor == Talk_Event.TalkWait.Send && Chat.talkNo > 3);
            tour.Frames(12);
            tour.Shot("talk-both-sides");
            // Play tests its condition before it acts, so the answer row is still open here and
            // the second answer can be tapped below.
            Play(tour, () => Chat.waitingFor == Talk_Event.TalkWait.Answer);
            tour.Frames(12);
            tour.Shot("talk-choice");
            tour.Tap(Scene + "choice_group/btn2");
            tour.Frames(20);
            tour.Shot("talk-heart");

            Leave(tour);
            Open(tour, day: 24, gold: 5000);
            Play(tour, () => Chat.talkEventFlag && Chat.waitingFor == Talk_Event.TalkWait.Answer);
            tour.Frames(12);
            tour.Shot("talk-gift-choice");
            tour.Tap(Scene + "event_choice_group/event_btn2");
            tour.Tap("Popup/notice/boxGroup/btnGroup/two/yes");
            // The condition has to name the photo wait, since Play fails the test on any photo
            // wait it was not asked to reach.
            Play(tour, () => Chat.waitingFor == Talk_Event.TalkWait.Photo);
            tour.Frames(12);
            tour.Shot("talk-photo");
            // The photo is looked for in the newest bubble, whose path is built at run time
            // because the bubbles are created as the talk goes on.
            tour.Tap(PathOf(Bubbles().Last()) + "/photo");
            tour.Until(() => Engine.Scenes.World.Find(Scene + "illust_btn/illust_end") is { ActiveInHierarchy: true }, "the full photo");
            tour.Frames(12);
            tour.Shot("talk-full-photo");
            tour.Tap(Scene + "illust_btn/illust_end");
            // The negated pattern also holds when the object is not found, whereas the wait for
            // the full photo needs it both present and active.
            tour.Until(() => Engine.Scenes.World.Find(Scene + "self_illust") is not { ActiveInHierarchy: true }, "the chat back");
            // Her lines after the photo wrap over two lines.
            Play(tour, () => Chat.waitingFor == Talk_Event.TalkWait.Send);
            tour.Frames(12);
            tour.Shot("talk-long-line");
        });
    }

    /// <summary>
    /// Searched anew on each use, so after the second Open it gives that scene's component; it may
    /// be used only once a talk scene is up.
    /// </summary>
    private static Talk_Event Chat => Engine.Scenes.World.FindObjectOfType<Talk_Event>()!;

    /// <summary>
    /// The typing bubble shares the parent with the real ones and is left out, as are destroyed
    /// children still listed there, so that Last() gives a message.
    /// </summary>
    private static List<Engine.Objects.GameObject> Bubbles() =>
        Chat.talkBase!.Children.Where(c => c != Chat.typingBubble && !c.IsDestroyed).ToList();

    /// <summary>Opens the talk of heroine 1 on the day over the home hub, as the talk popup would.</summary>
    private static void Open(WindowTour tour, int day, int gold = 0)
    {
        Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
        Prefs.setPrefsBoolean(Prefs.PROLOGUE, true);
        Prefs.setPrefsBoolean(Prefs.TUTORIAL_HOME, true);
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 0);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, day);
        Prefs.setPrefsInt(Prefs.PLAY_STEP, 2);
        // Both talks run in one install, so answers stored by the first must not carry over into
        // the second.
        Prefs.deleteKey(Prefs.TALK_CHOICE_1_KEY);
        Prefs.deleteKey(Prefs.TALK_CHOICE_2_KEY);
        // Passes the difference between the wanted and the current balance: with 300 held and 5000
        // wanted it passes 4700.
        Prefs.setPrefsGold(gold - Prefs.getPrefsGold());
        Main.Instance!.UseBundle(AssetBundle.FromFile(Path.Combine(GeneratedArt.GameOutput, "Bundles", "girl1.assetBundle")));
        Assert.True(BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Talk, null, Main.FadeSeconds));
        tour.ForScene(SceneNames.Talk);
    }

    private static void Leave(WindowTour tour)
    {
        Assert.True(BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_POP, "", null, Main.FadeSeconds));
        tour.ForScene(SceneNames.Logo);
    }

    /// <summary>Sends his lines and takes the first answer until the condition holds.</summary>
    private static void Play(WindowTour tour, Func<bool> reached)
    {
        for (var i = 0; i < 200; i++)
        {
            // Each step has its own time limit in Until, and the 200 rounds bound a talk that
            // keeps asking without ever meeting the condition.
            tour.Until(() => reached() || Chat.waitingFor != Talk_Event.TalkWait.None, "the talk to wait for the player");
            if (reached()) return;
            switch (Chat.waitingFor)
            {
                case Talk_Event.TalkWait.Send:
                    tour.Tap(Scene + "talk_btn_group/next_talk");
                    break;
                // An event answer has its own buttons and a question to confirm. The plain case
                // below would match it too, so this one comes first.
                case Talk_Event.TalkWait.Answer when Chat.talkEventFlag:
                    tour.Tap(Scene + "event_choice_group/event_btn1");
                    tour.Tap("Popup/notice/boxGroup/btnGroup/two/yes");
                    break;
                case Talk_Event.TalkWait.Answer:
                    tour.Tap(Scene + "choice_group/btn1");
                    break;
                default:
                    Assert.Fail("the talk waits for its photo");
                    break;
            }
        }
        Assert.Fail("the talk never got there");
    }

    private static string PathOf(Engine.Objects.GameObject obj)
    {
        var names = new List<string>();
        // Walks up to the root, putting each parent in front, which gives the full path from the
        // root that Tap looks up.
        for (var o = obj; o != null; o = o.Parent) names.Insert(0, o.Name);
        return string.Join("/", names);
    }
}
