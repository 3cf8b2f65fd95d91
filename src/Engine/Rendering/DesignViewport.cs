using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Where the 720 x 1280 design area sits in a window: scaled to fit whole, centred, with bars on the
/// sides or at the top and bottom. Screen points have y down from the window's top-left corner.
/// </summary>
public readonly record struct DesignViewport(float Scale, float OffsetX, float OffsetY)
{
    public const float DesignWidth = 720;
    public const float DesignHeight = 1280;

    public static DesignViewport Fit(float windowWidth, float windowHeight)
    {
        var scale = Math.Max(0, Math.Min(windowWidth / DesignWidth, windowHeight / DesignHeight));
        return new DesignViewport(scale, (windowWidth - DesignWidth * scale) / 2, (windowHeight - DesignHeight * scale) / 2);
    }

    public Vector2 ToScreen(Vector2 design) =>
        new(OffsetX + (design.X + DesignWidth / 2) * Scale, OffsetY + (DesignHeight / 2 - design.Y) * Scale);

    public Vector2 ToDesign(Vector2 screen) => Scale <= 0
        ? Vector2.Zero
        : new((screen.X - OffsetX) / Scale - DesignWidth / 2, DesignHeight / 2 - (screen.Y - OffsetY) / Scale);

    /// <summary>A design rectangle as a whole-pixel screen rectangle (left, top, width, height), for scissoring.</summary>
    public (int X, int Y, int Width, int Height) ToScreenPixels(DesignRect rect)
    {
        var topLeft = ToScreen(new Vector2(rect.Left, rect.Top));
        var bottomRight = ToScreen(new Vector2(rect.Right, rect.Bottom));
        var x = (int)MathF.Round(topLeft.X);
        var y = (int)MathF.Round(topLeft.Y);
        return (x, y, Math.Max(0, (int)MathF.Round(bottomRight.X) - x), Math.Max(0, (int)MathF.Round(bottomRight.Y) - y));
    }
}
