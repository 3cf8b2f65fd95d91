/*
 * Walks each root's tree depth first, scenes before persistent roots, then sorts what it found.
 * Panel depth, alpha and clip go down as arguments, so a panel affects its own object and
 * descendants but not its siblings. Collect reuses one list, so a result holds only until the next
 * call on the same walk.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Widgets;

/// <summary>
/// Collects the active widgets (or hitboxes) of every loaded scene with their panel depth, final
/// alpha and clip, sorted into drawing order: panel depth, then widget depth, then tree order.
/// </summary>
internal sealed class WidgetWalk<T> where T : Component
{
    internal readonly record struct Entry(T Item, int PanelDepth, int Depth, int Order, float Alpha, DesignRect? Clip);

    private readonly List<Entry> _entries = new(256);
    private readonly Func<T, int> _depthOf;
    private int _order;

    public WidgetWalk(Func<T, int> depthOf) => _depthOf = depthOf;

    public List<Entry> Collect()
    {
        _entries.Clear();
        _order = 0;
        foreach (var scene in World.Scenes)
            for (var i = 0; i < scene.Roots.Count; i++) Visit(scene.Roots[i], 0, 1f, null);
        var persistent = World.Persistent.Roots;
        for (var i = 0; i < persistent.Count; i++) Visit(persistent[i], 0, 1f, null);
        _entries.Sort(Compare);
        return _entries;
    }

    private void Visit(GameObject obj, int panelDepth, float alpha, DesignRect? clip)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var panel = obj.GetComponent<Panel>();
        if (panel is { enabled: true })
        {
            // The nearest enabled panel's depth replaces the outer one, while alphas multiply: 0.5
            // inside 0.5 gives 0.25.
            panelDepth = panel.Depth;
            alpha *= panel.Alpha;
            if (panel.Clipping)
            {
                var rect = panel.WorldClipRect;
                clip = clip is { } outer ? outer.Intersect(rect) : rect;
            }
        }
        // Zero alpha drops the whole subtree, so hitboxes under a fully faded panel are not
        // collected either.
        if (alpha <= 0) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T item && item.enabled && !item.IsDestroyed)
                _entries.Add(new Entry(item, panelDepth, _depthOf(item), _order++, alpha, clip));
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, panelDepth, alpha, clip);
    }

    private static int Compare(Entry a, Entry b)
    {
        var c = a.PanelDepth.CompareTo(b.PanelDepth);
        if (c != 0) return c;
        c = a.Depth.CompareTo(b.Depth);
        // List.Sort is not stable, so the unique visiting order decides ties and keeps equal
        // depths in tree order.
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }
}
