namespace Engine.Widgets;

/// <summary>Which point of a widget sits at its object's position.</summary>
public enum Pivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

internal static class PivotOffsets
{
    /// <summary>The pivot as fractions of the size, (0, 0) bottom-left to (1, 1) top-right.</summary>
    public static (float X, float Y) Fraction(Pivot pivot) => pivot switch
    {
        Pivot.TopLeft => (0f, 1f),
        Pivot.Top => (0.5f, 1f),
        Pivot.TopRight => (1f, 1f),
        Pivot.Left => (0f, 0.5f),
        Pivot.Right => (1f, 0.5f),
        Pivot.BottomLeft => (0f, 0f),
        Pivot.Bottom => (0.5f, 0f),
        Pivot.BottomRight => (1f, 0f),
        _ => (0.5f, 0.5f),
    };
}
