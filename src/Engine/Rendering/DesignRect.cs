namespace Engine.Rendering;

/// <summary>An axis-aligned rectangle in design units (y up, origin at the centre of the design area).</summary>
public readonly record struct DesignRect(float Left, float Bottom, float Width, float Height)
{
    public float Right => Left + Width;
    public float Top => Bottom + Height;

    public bool Contains(float x, float y) => x >= Left && x <= Right && y >= Bottom && y <= Top;

    public DesignRect Intersect(DesignRect other)
    {
        var left = Math.Max(Left, other.Left);
        var bottom = Math.Max(Bottom, other.Bottom);
        var right = Math.Min(Right, other.Right);
        var top = Math.Min(Top, other.Top);
        return new DesignRect(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }
}
