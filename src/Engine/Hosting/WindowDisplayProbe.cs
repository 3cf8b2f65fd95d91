using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// Checks that an X display answers before a window is opened: Raylib does not survive a display it
/// cannot reach (the process crashes), so the host refuses with a clear error instead.
/// </summary>
internal static partial class WindowDisplayProbe
{
    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "No display: DISPLAY is not set.";
        try
        {
            // Xlib must be made thread-safe before its first call; the window library and the GL
            // driver use the display from several threads, and a later call is too late.
            _ = XInitThreads();
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"Cannot connect to the display {display}.";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
