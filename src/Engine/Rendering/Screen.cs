namespace Engine.Rendering;

/// <summary>
/// The size of the game's window in pixels, as the host last saw it; without a window, the design
/// area's own size. A minimised window keeps the last size it had.
/// </summary>
public static class Screen
{
    public static int width { get; private set; } = (int)DesignViewport.DesignWidth;

    public static int height { get; private set; } = (int)DesignViewport.DesignHeight;

    /// <summary>
    /// Whether the window covers the whole monitor. The game sets it to switch; the window host
    /// follows at its next input read, and F11 or Alt+Enter switch it the same way.
    /// </summary>
    public static bool fullScreen { get; set; }

    /// <summary>Where the design area lies in the window.</summary>
    public static DesignViewport Viewport => DesignViewport.Fit(width, height);

    internal static void Resize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) return;
        width = newWidth;
        height = newHeight;
    }

    internal static void Reset()
    {
        Resize((int)DesignViewport.DesignWidth, (int)DesignViewport.DesignHeight);
        fullScreen = false;
    }
}
