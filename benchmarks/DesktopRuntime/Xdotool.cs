using System.Diagnostics;

namespace DesktopRuntime;

/// <summary>Runs xdotool on a display and returns its output; a run that does not end in time is ended.</summary>
public static class Xdotool
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>The output, or null when xdotool reported a failure (such as no window found).</summary>
    public static string? Run(string display, params string[] arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments);
        info.Environment["DISPLAY"] = display;
        using var tool = Child.Start("xdotool", info);
        Stopping.Until(() => !tool.Running, Timeout, "xdotool " + string.Join(' ', arguments));
        tool.Process.WaitForExit();
        return tool.Process.ExitCode == 0 ? tool.Output() : null;
    }
}
