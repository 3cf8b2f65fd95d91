using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Input;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;
using Game.Tests.playthrough;

namespace Game.Tests.keys;

/// <summary>
/// A player's hands on the keyboard alone: a tap on a widget becomes the arrow keys that move the
/// focus there (the shortest way through where each arrow leads) and Enter; the story's and the
/// talk's answers are taken by their number keys, and the story's next by Space while no focus shows.
/// The mouse is never touched.
/// </summary>
public sealed partial class KeyboardHands(IPlayerHands session) : IPlayerHands
{
    private const int MostWidgets = 400;

    private static readonly Key[] Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    /// <summary>Answers taken with a number key.</summary>
    public List<string> NumberKeyAnswers { get; } = new();

    /// <summary>Taps made by Enter on the focused widget.</summary>
    public int FocusTaps { get; private set; }

    public void Frame() => session.Frame();

    public void Restart() => session.Restart();

    /// <summary>Typed text goes in as the keyboard gives it, so the hands pass it on.</summary>
    public void Type(string text) => session.Type(text);

    public bool Tap(string path)
    {
        if (World.Find(path) is not { ActiveInHierarchy: true } target || !KeyFocus.Reaches(target)) return false;
        if (AnswerNumber().Match(path) is { Success: true } answer)
        {
            Press(Digits[int.Parse(answer.Groups[1].Value, CultureInfo.InvariantCulture) - 1]);
            NumberKeyAnswers.Add(path);
            return true;
        }
        if (!KeyFocus.Showing && target.GetComponent<ScreenConfirmKey>() != null)
        {
            Press(Key.Space);
            return true;
        }
        // The first arrow only brings the focus up.
        if (!KeyFocus.Showing) Press(Key.Down);
        if (KeyFocus.Current is not { } from || Route(from, target) is not { } route) return false;
        foreach (var key in route) Press(key);
        if (KeyFocus.Current != target) return false;
        Press(Key.Enter);
        FocusTaps++;
        return true;
    }

    /// <summary>The arrows that lead from one widget to the other, fewest first; null when no way leads there.</summary>
    private static List<Key>? Route(GameObject from, GameObject to)
    {
        var cameBy = new Dictionary<GameObject, (GameObject From, Key Key)?> { [from] = null };
        var queue = new Queue<GameObject>([from]);
        while (queue.Count > 0 && cameBy.Count < MostWidgets)
        {
            var at = queue.Dequeue();
            if (at == to) break;
            foreach (var arrow in Arrows)
            {
                if (KeyFocus.Neighbour(at, arrow) is not { } next || cameBy.ContainsKey(next)) continue;
                cameBy[next] = (at, arrow);
                queue.Enqueue(next);
            }
        }
        if (!cameBy.ContainsKey(to)) return null;
        var keys = new List<Key>();
        for (var step = cameBy[to]; step is { } s; step = cameBy[s.From]) keys.Insert(0, s.Key);
        return keys;
    }

    private void Press(Key key)
    {
        Keys.QueueKey(key);
        session.Frame();
    }

    [GeneratedRegex("(?:sp_choice_box/btn_choice_|/choice_group/btn|/event_choice_group/event_btn)([1-9])$")]
    private static partial Regex AnswerNumber();
}
