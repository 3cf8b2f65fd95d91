using System.Diagnostics;
using System.Globalization;

namespace Game.Tests.Support;

/// <summary>Real input through the X server, as a player's mouse makes it.</summary>
public static class Xdotool
{
    public static bool Available =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, "xdotool")));

    /// <summary>
    /// Starts moving the pointer to the screen position, pressing the left button and releasing it
    /// after the pause; the caller keeps its window running meanwhile and waits for the process.
    /// </summary>
    public static Process StartClick(int x, int y, int heldMilliseconds) =>
        Process.Start(new ProcessStartInfo("xdotool", string.Create(CultureInfo.InvariantCulture,
            $"mousemove {x} {y} sleep 0.2 mousedown 1 sleep {heldMilliseconds / 1000.0:0.000} mouseup 1")) { UseShellExecute = false })!;
}
