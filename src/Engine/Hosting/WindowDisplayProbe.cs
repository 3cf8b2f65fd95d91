using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// Checks that an X display answers before a window is opened: Raylib does not survive a display it
/// cannot reach (the process crashes), so the host refuses with a clear error instead.
/// </summary>
internal static partial class WindowDisplayProbe
{
    private const int ConnectAttempts = 10;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(100);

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
            // A display server flooded with new clients at one moment refuses some of them for a
            // moment; a refused connection inside the display library would end the process.
            for (var attempt = 1; ; attempt++)
            {
                var connection = XOpenDisplay(display);
                if (connection != IntPtr.Zero)
                {
                    _ = XCloseDisplay(connection);
                    return null;
                }
                if (attempt == ConnectAttempts) return $"Cannot connect to the display {display}.";
                Thread.Sleep(RetryPause);
            }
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
