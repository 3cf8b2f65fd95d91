namespace Engine.Hosting;

/// <summary>The default window size: 90% of the monitor's height at 9:16.</summary>
public static class WindowSizing
{
    public static (int Width, int Height) DefaultSize(int monitorHeight)
    {
        var height = monitorHeight > 0 ? (int)(monitorHeight * 0.9f) : 1280;
        return ((int)MathF.Round(height * 9f / 16f), height);
    }
}
