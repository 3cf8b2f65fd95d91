using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Vector3 = Engine.Objects.Vector3;

namespace Engine.Widgets;

/// <summary>How a widget stands for the keys.</summary>
internal enum FocusState
{
    /// <summary>Not there for a tap: inactive, faded out, scaled to nothing, clipped away, without a handler, or in a scene that takes no touches.</summary>
    Gone,

    /// <summary>Another hitbox takes the tap where it shows (a popup's dimmer over the screen beneath).</summary>
    Covered,

    /// <summary>Shown and uncovered but switched off for now: the focus may stay on it, a tap may not.</summary>
    Waiting,

    /// <summary>A tap would reach it.</summary>
    Reachable,
}

/// <summary>
/// The widgets a key can reach, as a tap could: an active hitbox with a handler that is on and
/// interactable, shown (not faded out; a clear tap zone shows what lies inside it), in a scene that
/// takes touches, and not covered where a tap on its centre would land (a popup's dimmer covers the
/// whole screen beneath it). A row scrolled out of its list still counts while the list itself is
/// uncovered, so the focus can scroll it in.
/// </summary>
internal static class FocusCandidates
{
    /// <summary>Below this final alpha a widget counts as hidden.</summary>
    private const float ShownAlpha = 0.02f;

    internal readonly record struct Candidate(GameObject Target, DesignRect Bounds, FocusState State = FocusState.Reachable);

    private static readonly WidgetWalk<Hitbox> Walk = new(h => h.EffectiveDepth);
    private static readonly List<Candidate> Found = new();

    /// <summary>Every reachable widget, in drawing order.</summary>
    public static IReadOnlyList<Candidate> Collect()
    {
        Found.Clear();
        var entries = Walk.Collect();
        for (var i = 0; i < entries.Count; i++)
            if (Judge(entries, i) is { State: FocusState.Reachable } candidate) Found.Add(candidate);
        return Found;
    }

    /// <summary>How the object stands now, with its rectangle.</summary>
    public static Candidate Find(GameObject target)
    {
        var entries = Walk.Collect();
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Item.gameObject == target) return Judge(entries, i) ?? new Candidate(target, default, FocusState.Gone);
        return new Candidate(target, default, FocusState.Gone);
    }

    /// <summary>The object's rectangle in design units: its hitbox's, on its widget or its own size.</summary>
    public static DesignRect Bounds(Hitbox hitbox)
    {
        var widget = hitbox.UseOwnSize ? null : hitbox.GetComponent<Widget>();
        var local = widget?.LocalRect
            ?? new DesignRect(hitbox.CenterX - hitbox.Width / 2, hitbox.CenterY - hitbox.Height / 2, hitbox.Width, hitbox.Height);
        var t = hitbox.transform;
        Span<Vector2> corners =
        [
            Corner(t, local.Left, local.Bottom), Corner(t, local.Right, local.Bottom),
            Corner(t, local.Right, local.Top), Corner(t, local.Left, local.Top),
        ];
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var c in corners)
        {
            left = Math.Min(left, c.X);
            right = Math.Max(right, c.X);
            bottom = Math.Min(bottom, c.Y);
            top = Math.Max(top, c.Y);
        }
        return new DesignRect(left, bottom, right - left, top - bottom);
    }

    /// <summary>The scroll list that moves the object, if any.</summary>
    public static ScrollView? ScrollerOf(GameObject target)
    {
        for (var o = target.Parent; o != null; o = o.Parent)
            if (o.GetComponent<ScrollView>() is { isActiveAndEnabled: true, Content: { } content } scroll && IsWithin(target, content)) return scroll;
        return null;
    }

    private static Candidate? Judge(List<WidgetWalk<Hitbox>.Entry> entries, int index)
    {
        var entry = entries[index];
        var target = entry.Item.gameObject;
        if (target.Scene is { PointerInput: false } || target.Transform.HasZeroScale || HandlerOf(target) is not { } interactable) return null;
        if (entry.Alpha < ShownAlpha || !Drawn(target)) return null;
        var bounds = Bounds(entry.Item);
        var centre = new Vector2(bounds.Left + bounds.Width / 2, bounds.Bottom + bounds.Height / 2);
        var probe = centre;
        if (entry.Clip is { } clip)
        {
            if (clip.Width <= 0 || clip.Height <= 0) return null;
            if (!clip.Contains(centre.X, centre.Y) && ScrollerOf(target) == null) return null;
            probe = new Vector2(Math.Clamp(centre.X, clip.Left, clip.Right), Math.Clamp(centre.Y, clip.Bottom, clip.Top));
        }
        for (var i = index + 1; i < entries.Count; i++)
            if (Covers(entries[i], entry, centre, probe)) return new Candidate(target, bounds, FocusState.Covered);
        return new Candidate(target, bounds, interactable ? FocusState.Reachable : FocusState.Waiting);
    }

    /// <summary>
    /// Whether a hitbox above takes the tap meant for the entry. Within the same clip (the rows of one
    /// list) it is the centre that counts; anything else must cover the point where the list shows it.
    /// </summary>
    private static bool Covers(WidgetWalk<Hitbox>.Entry above, WidgetWalk<Hitbox>.Entry entry, Vector2 centre, Vector2 probe)
    {
        var other = above.Item.gameObject;
        if (other == entry.Item.gameObject || other.Scene is { PointerInput: false }) return false;
        if (above.Clip == entry.Clip) return above.Item.Contains(centre.X, centre.Y);
        return above.Item.Contains(probe.X, probe.Y) && (above.Clip?.Contains(probe.X, probe.Y) ?? true);
    }

    /// <summary>Null when nothing on the object takes taps; else whether all its controls are switched on.</summary>
    private static bool? HandlerOf(GameObject target)
    {
        var (handles, on) = (false, true);
        foreach (var component in target.Components)
        {
            if (!component.isActiveAndEnabled) continue;
            if (component is IInteractable { Interactable: false }) on = false;
            if (component is IPointerHandler) handles = true;
        }
        return handles ? on : null;
    }

    /// <summary>Whether the object shows something: its own widget, or for a clear tap zone, a widget inside it (a caption, an icon).</summary>
    private static bool Drawn(GameObject target)
    {
        if (target.GetComponent<Widget>() is not { } own || own.Color.A >= ShownAlpha) return true;
        return target.SelfAndDescendants(includeInactive: false).Any(o => o.GetComponent<Widget>() is { enabled: true } w && w.Color.A >= ShownAlpha);
    }

    private static bool IsWithin(GameObject target, GameObject ancestor)
    {
        for (var o = target; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    private static Vector2 Corner(Transform t, float x, float y)
    {
        var p = t.TransformPoint(new Vector3(x, y));
        return new Vector2(p.X, p.Y);
    }
}
