using Engine.Input;
using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// The keyboard and gamepad focus. An arrow key (or Enter, Space) brings it up on the screen's
/// first widget; arrows move it to the nearest widget that way among those a tap could reach, so a
/// popup keeps it inside; Enter and Space tap it; Left and Right set a slider. Using the mouse hides
/// it. When a popup comes over the focused widget the focus goes into the popup, and back to that
/// widget when the popup closes. Runs after the frame's input, before any screen reads the keys,
/// and takes the keys it acts on out of the frame.
/// </summary>
public static class KeyFocus
{
    private const int Remembered = 8;

    private static readonly Key[] Directions = [Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly List<GameObject> CoveredOnes = new();

    /// <summary>The widget that holds the focus, shown or not.</summary>
    public static GameObject? Current { get; private set; }

    /// <summary>Whether the focus shows: keys brought it up, the mouse has not been used since and a widget holds it.</summary>
    public static bool Showing => _visible && Current != null;

    private static bool _visible;

    internal static void RunFrame()
    {
        if (Keys.PointerUsed) _visible = false;
        Key? direction = null;
        foreach (var key in Directions)
            if (Keys.WasPressed(key)) direction ??= key;
        var space = Keys.WasPressed(Key.Space) && TextInput.Focused == null;
        var confirm = Keys.WasPressed(Key.Enter) || space;
        if (!_visible)
        {
            if (direction is Key.Up or Key.Down && ArrowScrolledPage.AnyShown()) direction = null;
            // Space is the reader's key: pressed to read on while a line waits, it must not bring the
            // focus up on a button the next press would take.
            var bringsUp = direction != null || Keys.WasPressed(Key.Enter);
            if (!bringsUp || (direction == null && ScreenConfirmKey.AnyPressable())) return;
            _visible = true;
            Settle();
            // With nothing to hold the focus the keys stay the screen's.
            _visible = Current != null;
            if (!_visible) return;
            Consume(direction, confirm, space);
            FollowKeyboard();
            return;
        }
        var before = Current;
        var state = Settle();
        if (Current == null || (direction == null && !confirm)) return;
        if (direction is { } d)
        {
            // An arrow that leads nowhere stays the screen's, so a list can scroll more rows in.
            if (Move(Current, d)) Consume(d, confirm, space);
            return;
        }
        Consume(null, confirm, space);
        // A key meant for a widget that has just gone must not tap the one the focus moved to.
        if (Current == before && state == FocusState.Reachable) PointerDispatcher.Tap(Current);
    }

    /// <summary>
    /// Keeps the focus on a widget while it shows: it stays on one switched off for now, goes into a
    /// popup that covers it (and comes back when the popup closes), else to the screen's first.
    /// </summary>
    private static FocusState Settle()
    {
        if (Current != null)
        {
            var state = FocusCandidates.Find(Current).State;
            if (state is FocusState.Reachable or FocusState.Waiting) return state;
            if (state == FocusState.Covered) Remember(Current);
        }
        Current = null;
        var candidates = FocusCandidates.Collect();
        if (candidates.Count == 0) return FocusState.Gone;
        var chosen = Restored(candidates) ?? First(candidates);
        Current = chosen.Target;
        FocusCandidates.ScrollerOf(chosen.Target)?.ScrollToShow(chosen.Bounds);
        return FocusState.Reachable;
    }

    /// <summary>Hides the focus until the next key brings it up, where it is.</summary>
    internal static void Hide() => _visible = false;

    internal static void Reset()
    {
        Current = null;
        _visible = false;
        CoveredOnes.Clear();
    }

    private static void Consume(Key? direction, bool confirm, bool space)
    {
        if (direction is { } d) Keys.Consume(d);
        if (!confirm) return;
        Keys.Consume(Key.Enter);
        if (space) Keys.Consume(Key.Space);
    }

    /// <summary>Whether a key can reach the widget now: a tap could, and it is shown and interactable.</summary>
    public static bool Reaches(GameObject target) => FocusCandidates.Find(target).State == FocusState.Reachable;

    /// <summary>The widget an arrow key would lead to from the one given, if any.</summary>
    public static GameObject? Neighbour(GameObject from, Key direction) => NeighbourOf(from, direction)?.Target;

    private static FocusCandidates.Candidate? NeighbourOf(GameObject from, Key direction)
    {
        var start = FocusCandidates.Find(from);
        if (start.State is not (FocusState.Reachable or FocusState.Waiting)) return null;
        var candidates = FocusCandidates.Collect();
        var others = candidates.Where(c => c.Target != from).ToList();
        var best = SpatialSearch.Best(start.Bounds, others.Select(c => c.Bounds).ToList(), direction);
        return best < 0 ? null : others[best];
    }

    private static bool Move(GameObject from, Key direction)
    {
        if (direction is Key.Left or Key.Right && from.GetComponent<Slider>() is { isActiveAndEnabled: true } slider)
        {
            slider.Value += direction == Key.Right ? slider.KeyStep : -slider.KeyStep;
            return true;
        }
        if (NeighbourOf(from, direction) is not { } next) return false;
        Current = next.Target;
        FocusCandidates.ScrollerOf(next.Target)?.ScrollToShow(next.Bounds);
        FollowKeyboard();
        return true;
    }

    /// <summary>A text field takes the typing while it holds the focus, and gives it up when the focus leaves.</summary>
    private static void FollowKeyboard()
    {
        if (Current?.GetComponent<TextInput>() is { isActiveAndEnabled: true } field) field.Focus();
        else TextInput.Focused?.Blur();
    }

    private static void Remember(GameObject covered)
    {
        CoveredOnes.Remove(covered);
        CoveredOnes.Add(covered);
        if (CoveredOnes.Count > Remembered) CoveredOnes.RemoveAt(0);
    }

    private static FocusCandidates.Candidate? Restored(IReadOnlyList<FocusCandidates.Candidate> candidates)
    {
        for (var i = CoveredOnes.Count - 1; i >= 0; i--)
        {
            var covered = CoveredOnes[i];
            if (covered.IsDestroyed)
            {
                CoveredOnes.RemoveAt(i);
                continue;
            }
            foreach (var c in candidates)
            {
                if (c.Target != covered) continue;
                CoveredOnes.RemoveAt(i);
                return c;
            }
        }
        return null;
    }

    /// <summary>The field that has the typing, else the marked first widget, else the top-left one.</summary>
    private static FocusCandidates.Candidate First(IReadOnlyList<FocusCandidates.Candidate> candidates)
    {
        const float RowTolerance = 20;
        var typing = TextInput.Focused?.gameObject;
        var marked = candidates.LastOrDefault(c => c.Target == typing);
        if (marked.Target != null) return marked;
        marked = candidates.LastOrDefault(c => c.Target.GetComponent<InitialFocus>() is { isActiveAndEnabled: true });
        if (marked.Target != null) return marked;
        var top = candidates.Max(c => c.Bounds.Bottom + c.Bounds.Height / 2);
        return candidates.Where(c => c.Bounds.Bottom + c.Bounds.Height / 2 >= top - RowTolerance).MinBy(c => c.Bounds.Left + c.Bounds.Width / 2);
    }
}
