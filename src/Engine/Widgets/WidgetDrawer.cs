/*
 * Draws the sorted entries in one pass, with at most one clip pushed on the draw list at a time.
 */
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>Turns the loaded scenes' widgets into drawing steps.</summary>
internal static class WidgetDrawer
{
    private static readonly WidgetWalk<Widget> Walk = new(w => w.Depth);

    public static void Fill(DrawList list)
    {
        var entries = Walk.Collect();
        DesignRect? openClip = null;
        foreach (var e in entries)
        {
            // An entry's clip is already the intersection of its panels' clips, so a change
            // replaces the open clip instead of nesting inside it.
            if (e.Clip != openClip)
            {
                if (openClip != null) list.PopClip();
                if (e.Clip is { } clip) list.PushClip(clip);
                openClip = e.Clip;
            }
            var color = e.Item.Color;
            var alpha = color.A * e.Alpha;
            if (alpha <= 0) continue;
            e.Item.Fill(list, color.WithAlpha(alpha));
        }
        if (openClip != null) list.PopClip();
    }
}
