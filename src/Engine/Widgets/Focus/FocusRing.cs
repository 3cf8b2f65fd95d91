using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>
/// Draws the focus above everything else while it shows: a rounded band in the accent colour around
/// the focused widget with a white edge inside it, clear of the widget's own edge so both stay visible
/// on light and dark pictures.
/// </summary>
public static class FocusRing
{
    private const float Margin = 6;
    private const float Band = 6;
    private const float Edge = 2.5f;
    private const float MaxRadius = 30;
    private const int CornerSteps = 6;

    /// <summary>The band's colour; the game sets its interface's accent.</summary>
    public static Color Accent { get; set; } = new(0.93f, 0.45f, 0.6f);

    internal static void Fill(DrawList list)
    {
        if (!KeyFocus.Showing) return;
        var focused = FocusCandidates.Find(KeyFocus.Current!);
        if (focused.State is not (FocusState.Reachable or FocusState.Waiting)) return;
        var r = focused.Bounds;
        var outer = new DesignRect(r.Left - Margin - Band, r.Bottom - Margin - Band, r.Width + 2 * (Margin + Band), r.Height + 2 * (Margin + Band));
        var radius = Math.Min(MaxRadius, Math.Min(outer.Width, outer.Height) / 2);
        Outline(list, outer, radius, Band, Accent);
        Outline(list, Inset(outer, Band), radius - Band, Edge, Color.White);
    }

    private static DesignRect Inset(DesignRect r, float by) => new(r.Left + by, r.Bottom + by, r.Width - 2 * by, r.Height - 2 * by);

    /// <summary>A rounded rectangle's outline, <paramref name="thickness"/> wide inside the rectangle, as quads.</summary>
    private static void Outline(DrawList list, DesignRect r, float radius, float thickness, Color color)
    {
        radius = Math.Max(radius, thickness);
        // The four straight sides between the corners.
        Quad(list, color, new(r.Left + radius, r.Top - thickness), new(r.Right - radius, r.Top - thickness), new(r.Right - radius, r.Top), new(r.Left + radius, r.Top));
        Quad(list, color, new(r.Left + radius, r.Bottom), new(r.Right - radius, r.Bottom), new(r.Right - radius, r.Bottom + thickness), new(r.Left + radius, r.Bottom + thickness));
        Quad(list, color, new(r.Left, r.Bottom + radius), new(r.Left + thickness, r.Bottom + radius), new(r.Left + thickness, r.Top - radius), new(r.Left, r.Top - radius));
        Quad(list, color, new(r.Right - thickness, r.Bottom + radius), new(r.Right, r.Bottom + radius), new(r.Right, r.Top - radius), new(r.Right - thickness, r.Top - radius));
        Corner(list, color, new(r.Right - radius, r.Top - radius), radius, thickness, 0);
        Corner(list, color, new(r.Left + radius, r.Top - radius), radius, thickness, MathF.PI / 2);
        Corner(list, color, new(r.Left + radius, r.Bottom + radius), radius, thickness, MathF.PI);
        Corner(list, color, new(r.Right - radius, r.Bottom + radius), radius, thickness, 3 * MathF.PI / 2);
    }

    private static void Corner(DrawList list, Color color, Vector2 centre, float radius, float thickness, float start)
    {
        var inner = radius - thickness;
        for (var i = 0; i < CornerSteps; i++)
        {
            var a0 = start + MathF.PI / 2 * i / CornerSteps;
            var a1 = start + MathF.PI / 2 * (i + 1) / CornerSteps;
            var (c0, s0, c1, s1) = (MathF.Cos(a0), MathF.Sin(a0), MathF.Cos(a1), MathF.Sin(a1));
            Quad(list, color,
                centre + new Vector2(c0, s0) * inner, centre + new Vector2(c0, s0) * radius,
                centre + new Vector2(c1, s1) * radius, centre + new Vector2(c1, s1) * inner);
        }
    }

    private static void Quad(DrawList list, Color color, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        list.Quad(null, default, a, b, c, d, color);
}
