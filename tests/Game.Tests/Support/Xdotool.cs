using System.Diagnostics;
using System.Globalization;

namespace Game.Tests.Support;

/// <summary>Real input through the X server, as a player's mouse and keyboard make it.</summary>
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

    /// <summary>
    /// Starts putting the pointer at the screen position (keys go to the window under it when no
    /// window manager runs) and pressing the keys by their X names ("Down", "Return"), one by one.
    /// </summary>
    public static Process StartKeys(int x, int y, params string[] keys) =>
        Start(["mousemove", Number(x), Number(y), "sleep", "0.3", "key", "--delay", "120", .. keys]);

    /// <summary>Starts typing the text as the keyboard would, any script: each character as its own key.</summary>
    public static Process StartTyping(string text) => Start(["type", "--delay", "120", text]);

    private static Process Start(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
