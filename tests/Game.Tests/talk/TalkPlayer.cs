/*
 * Plays an open talk by answering whatever it is waiting for. PlayUntil is the loop: it lets
 * frames run through WaitForPlayer until the talk needs the player, clicks the matching button by
 * its scene path, and repeats until the caller's condition holds. Clicking and running frames are
 * passed in as functions, and Points keeps adding up over the calls made on one instance.
 */
using Engine.Scenes;
using Engine.Widgets;
using Game.frame;
using Game.talk;

namespace Game.Tests.talk;

/// <summary>
/// Plays the open talk as a player would: sends his lines, takes the answer given (1..3), picks an
/// event answer in the gift talk, opens and closes her photo; stops at the closing notice. Counts the
/// points of the answers it took, so a test can check the charm against them.
/// </summary>
public sealed class TalkPlayer(Action<string> click, Func<Func<bool>, bool> runUntil)
{
    public const string Scene = "scene_talk/";
    public const string NoticeYes = "Popup/notice/boxGroup/btnGroup/two/yes";

    public int Points { get; private set; }

    /// <summary>
    /// Looked up on each use, so a talk scene opened again later is found without a new player.
    /// </summary>
    private static Talk_Event Chat => World.FindObjectOfType<Talk_Event>()!;

    public static bool NoticeOpen => Popup.Instance?.notice is { ActiveSelf: true };

    public void WaitForPlayer(Func<bool>? condition = null) =>
        Assert.True(runUntil(() => Chat.waitingFor != Talk_Event.TalkWait.None || NoticeOpen || condition?.Invoke() == true),
            $"the talk stays busy at row {Chat.talkNo}");

    public void PlayUntil(Func<bool> condition, int answer = 1, int eventAnswer = 2)
    {
        // The limit turns a talk that never reaches the condition into a failed assertion instead
        // of an endless loop.
        for (var step = 0; step < 500; step++)
        {
            if (condition()) return;
            WaitForPlayer(condition);
            // Checked again because the condition may have come true while frames ran, and another
            // click would play past it. An open notice also ends the loop; the assertion below
            // then decides whether that was the goal.
            if (condition() || NoticeOpen) break;
            switch (Chat.waitingFor)
            {
                case Talk_Event.TalkWait.Send:
                    click(Scene + "talk_btn_group/next_talk");
                    break;
                // The guarded case must stand before the plain Answer case, which would otherwise
                // take the gift talk's choices too.
                case Talk_Event.TalkWait.Answer when Chat.talkEventFlag:
                    click(Scene + "event_choice_group/event_btn" + eventAnswer);
                    click(NoticeYes);
                    break;
                case Talk_Event.TalkWait.Answer:
                    var button = Scene + "choice_group/btn" + answer;
                    // Read before the click, while the choice is still up; the label is found even
                    // when it is inactive.
                    Points += int.Parse(World.Find(button + "/point", includeInactive: true)!.GetComponent<Label>()!.Text, System.Globalization.CultureInfo.InvariantCulture);
                    click(button);
                    break;
                case Talk_Event.TalkWait.Photo:
                    OpenAndClosePhoto();
                    break;
            }
        }
        Assert.True(condition(), "the talk never got there");
    }

    public void PlayToNotice(int answer = 1, int eventAnswer = 2) => PlayUntil(() => NoticeOpen, answer, eventAnswer);

    public void OpenAndClosePhoto()
    {
        // The typing bubble and destroyed bubbles can still be among the children, so both are
        // passed over to reach the last real one.
        var newest = Chat.talkBase!.Children.Last(c => c != Chat.typingBubble && !c.IsDestroyed);
        click(PathOf(newest) + "/photo");
        Assert.True(runUntil(() => Shown(Scene + "illust_btn/illust_end")), "the photo did not open");
        click(Scene + "illust_btn/illust_end");
        Assert.True(runUntil(() => !Shown(Scene + "self_illust")), "the photo did not close");
    }

    private bool Shown(string path) => World.Find(path, includeInactive: true) is { ActiveInHierarchy: true };

    /// <summary>
    /// Climbs from the object to its root and puts each parent's name in front, giving a path that
    /// click can use.
    /// </summary>
    public static string PathOf(Engine.Objects.GameObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o != null; o = o.Parent) names.Insert(0, o.Name);
        return string.Join("/", names);
    }
}
