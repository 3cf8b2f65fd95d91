using System.Diagnostics;
using System.Globalization;

namespace DesktopRuntime;

/// <summary>A fresh Xvfb on a free display number, with a connection for reading its screen.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string ScreenGeometry = "1280x1024x24";
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(15);

    private readonly Child _server;

    private VirtualDisplay(string name, Child server, ScreenReader screen)
    {
        Name = name;
        _server = server;
        Screen = screen;
    }

    /// <summary>The display's name, such as ":3", for DISPLAY.</summary>
    public string Name { get; }

    public ScreenReader Screen { get; }

    /// <summary>
    /// Starts a display server and waits until it answers. The server picks the number itself and
    /// writes it on its output (-displayfd), so two programs starting displays at once never collide.
    /// </summary>
    public static VirtualDisplay Start()
    {
        // In a session of its own, so Ctrl+C in the terminal reaches the benchmark and not the server:
        // a server that vanished under an open connection makes Xlib end the benchmark before its cleanup.
        var server = Child.Start("Xvfb", new ProcessStartInfo("setsid", ["Xvfb", "-displayfd", "1", "-screen", "0", ScreenGeometry, "-nolisten", "tcp"]));
        try
        {
            string? name = null;
            ScreenReader? screen = null;
            Stopping.Until(() =>
            {
                name ??= DisplayNumber(server);
                screen = name == null ? null : ScreenReader.TryOpen(name);
                return screen != null;
            }, AnswerTimeout, "the virtual display to answer", server);
            return new VirtualDisplay(name!, server, screen!);
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    private static string? DisplayNumber(Child server) =>
        server.Output().Split('\n').Select(line => line.Trim())
            .FirstOrDefault(line => int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out _)) is { } number
            ? ":" + number
            : null;

    public void Dispose()
    {
        Screen.Dispose();
        _server.Dispose();
    }
}
