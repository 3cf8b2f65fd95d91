using System.Globalization;
using System.Numerics;

namespace DesktopRuntime;

/// <summary>
/// The game's window on the virtual display, found by its title, with the game's design area
/// letterboxed inside. Input is real: pointer and keyboard events through xdotool.
/// </summary>
public sealed class GameWindow
{
    private readonly string _display;
    private readonly int _left, _top, _width, _height;

    private GameWindow(string display, int left, int top, int width, int height)
    {
        _display = display;
        (_left, _top, _width, _height) = (left, top, width, height);
    }

    public static GameWindow Find(string display, string title, Child game)
    {
        GameWindow? window = null;
        Stopping.Until(() => (window = TryFind(display, title)) != null, TimeSpan.FromSeconds(30), $"a window named {title}", game);
        return window!;
    }

    private static GameWindow? TryFind(string display, string title)
    {
        var shell = Xdotool.Run(display, "search", "--onlyvisible", "--name", $"^{title}$", "getwindowgeometry", "--shell");
        if (shell == null) return null;
        var values = shell.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=', 2)).Where(pair => pair.Length == 2)
            .GroupBy(pair => pair[0]).ToDictionary(group => group.Key, group => int.Parse(group.First()[1], CultureInfo.InvariantCulture));
        return values.GetValueOrDefault("WIDTH") > 1
            ? new GameWindow(display, values["X"], values["Y"], values["WIDTH"], values["HEIGHT"])
            : null;
    }

    /// <summary>Where a design point lies on the screen, in whole pixels.</summary>
    public (int X, int Y) ScreenPoint(Vector2 design)
    {
        var inWindow = DesignArea.Fit(_width, _height).ToWindow(design);
        return ((int)MathF.Round(_left + inWindow.X), (int)MathF.Round(_top + inWindow.Y));
    }

    public Rgb ColourAt(ScreenReader screen, Vector2 design)
    {
        var (x, y) = ScreenPoint(design);
        return screen.PixelAt(x, y);
    }

    /// <summary>Moves the pointer there and presses the left button; held briefly, as a hand would, so the game's input poll sees it.</summary>
    public void Click(Vector2 design)
    {
        var (x, y) = ScreenPoint(design);
        Require(Xdotool.Run(_display, "mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "sleep", "0.2", "mousedown", "1", "sleep", "0.1", "mouseup", "1"), "click in the game's window");
    }

    /// <summary>Presses a key in the window under the pointer (the display has no window manager, so focus follows the pointer).</summary>
    public void PressKey(string key) => Require(Xdotool.Run(_display, "key", key), "press " + key);

    private static void Require(string? output, string what)
    {
        if (output == null) throw new InvalidOperationException($"xdotool could not {what}.");
    }
}
