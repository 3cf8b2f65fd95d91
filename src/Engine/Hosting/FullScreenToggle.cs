using Raylib_cs;

namespace Engine.Hosting;

/// <summary>
/// Full screen as desktop games do it: a borderless window over the whole monitor, toggled by F11
/// or Alt+Enter, back to the window's place and size on the second press.
/// </summary>
internal sealed class FullScreenToggle
{
    /// <summary>The window's place before it went full screen; null while windowed.</summary>
    public WindowPlacement? Windowed { get; private set; }

    /// <summary>Where the window is now and how big.</summary>
    public static WindowPlacement Current()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public void Toggle()
    {
        Windowed = Windowed == null ? Current() : null;
        Raylib.ToggleBorderlessWindowed();
    }
}
