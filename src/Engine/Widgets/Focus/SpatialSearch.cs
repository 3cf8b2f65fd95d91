using Engine.Input;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>
/// Picks the rectangle an arrow key leads to: the nearest one whose centre lies beyond the current
/// one's in that direction, a sideways gap counting twice its distance. A rectangle more beside than
/// beyond is not that way at all.
/// </summary>
internal static class SpatialSearch
{
    private const float SidewaysWeight = 2;

    /// <summary>The index of the rectangle the key leads to from <paramref name="from"/>, or -1 when there is none that way.</summary>
    public static int Best(DesignRect from, IReadOnlyList<DesignRect> others, Key direction)
    {
        var (best, bestScore) = (-1, float.MaxValue);
        for (var i = 0; i < others.Count; i++)
        {
            var (along, sideways, offset) = Measure(from, others[i], direction);
            if (along <= 0.5f || along < sideways) continue;
            // The centres' offset only settles ties between rectangles that overlap sideways.
            var score = along + SidewaysWeight * sideways + offset * 0.01f;
            if (score >= bestScore) continue;
            (best, bestScore) = (i, score);
        }
        return best;
    }

    /// <summary>How far the centre lies in the direction, the gap beside it (0 when they overlap sideways), and the centres' sideways offset.</summary>
    private static (float Along, float Sideways, float Offset) Measure(DesignRect from, DesignRect to, Key direction)
    {
        var dx = Centre(to.Left, to.Width) - Centre(from.Left, from.Width);
        var dy = Centre(to.Bottom, to.Height) - Centre(from.Bottom, from.Height);
        var vertical = direction is Key.Up or Key.Down;
        var along = direction switch { Key.Up => dy, Key.Down => -dy, Key.Right => dx, _ => -dx };
        var gap = vertical
            ? Math.Max(0, Math.Max(to.Left - from.Right, from.Left - to.Right))
            : Math.Max(0, Math.Max(to.Bottom - from.Top, from.Bottom - to.Top));
        return (along, gap, Math.Abs(vertical ? dx : dy));
    }

    private static float Centre(float start, float size) => start + size / 2;
}
