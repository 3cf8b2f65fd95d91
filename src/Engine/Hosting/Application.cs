using System.Diagnostics;
using System.Globalization;
using Engine.Config;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>The app-wide settings a game asks of its platform: frame rate, sync, sleep, language, links, quitting.</summary>
public static class Application
{
    /// <summary>Frames per second the window host aims for.</summary>
    public static int targetFrameRate { get; set; } = 40;

    /// <summary>0 draws without waiting for the display's refresh.</summary>
    public static int vSyncCount { get; set; }

    /// <summary>Keeps the screen from dimming; desktops honour it by not idling the window.</summary>
    public static bool neverSleep { get; set; }

    /// <summary>
    /// The system language as a culture name ("ja-JP", "zh-TW", ...): the "Language" setting when
    /// given, else the user's interface culture.
    /// </summary>
    public static string systemLanguage
    {
        get
        {
            var configured = Settings.Get("Language", "");
            return configured.Length > 0 ? configured : CultureInfo.CurrentUICulture.Name;
        }
    }

    /// <summary>Opens a web page in the user's browser; other schemes are refused so data cannot start programs.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Application: refused to open [{url}]: only http and https pages open");
            return false;
        }
        Log.Info($"Application: opening {uri.AbsoluteUri}");
        if (Settings.GetBool("Browser:Disabled", false)) return true;
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { uri.AbsoluteUri }, UseShellExecute = false };
            using var _ = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Application: cannot open [{uri.AbsoluteUri}]: {e.Message}");
            return false;
        }
    }

    public static void Quit() => GameLoop.Quit();
}
