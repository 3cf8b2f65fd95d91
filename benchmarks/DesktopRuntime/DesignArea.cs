using System.Numerics;

namespace DesktopRuntime;

/// <summary>
/// Where the game's 720 x 1280 design area sits in a window: scaled to fit, centred, letterboxed.
/// Design points have their origin in the centre and y up, as the game's layouts place widgets.
/// </summary>
public readonly record struct DesignArea(float Scale, float OffsetX, float OffsetY)
{
    public const float Width = 720;
    public const float Height = 1280;

    public static DesignArea Fit(float windowWidth, float windowHeight)
    {
        var scale = Math.Min(windowWidth / Width, windowHeight / Height);
        return new DesignArea(scale, (windowWidth - Width * scale) / 2, (windowHeight - Height * scale) / 2);
    }

    /// <summary>The window point (y down from the top-left corner) of a design point.</summary>
    public Vector2 ToWindow(Vector2 design) =>
        new(OffsetX + (design.X + Width / 2) * Scale, OffsetY + (Height / 2 - design.Y) * Scale);

    /// <summary>The window rectangle (left, top, width, height) of a widget given by its centre and size.</summary>
    public (Vector2 TopLeft, Vector2 Size) ToWindow(Vector2 centre, Vector2 size) =>
        (ToWindow(centre + new Vector2(-size.X / 2, size.Y / 2)), size * Scale);
}
