namespace Engine.Diagnostics;

/// <summary>Whether a window can be opened here (a display server is reachable).</summary>
public static class DisplayCheck
{
    public static bool Available =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public const string SkipReason = "No display available (set DISPLAY; CI runs window tests under Xvfb).";
}
