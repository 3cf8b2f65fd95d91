using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// Where the window was and how big, kept in the settings folder so that the game opens where the
/// player left it. The display library tells no work area, so a monitor's usable height is taken
/// as 95% of it, which leaves room for a panel and the window's title bar.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";
    public const float UsableHeightShare = 0.95f;
    private const int MinimumWidth = 180;
    private const int MinimumHeight = 320;

    /// <summary>The stored placement, or null when none was stored or the file cannot be read as one.</summary>
    public static WindowPlacement? Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path)) return null;
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path));
            return placement is { Width: >= MinimumWidth, Height: >= MinimumHeight } ? placement : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Window: the stored place in {path} is ignored: {e.Message}");
            return null;
        }
    }

    /// <summary>Stores the placement; a failure is logged and costs only the place at the next start.</summary>
    public void Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(this));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window: its place could not be stored in {path}: {e.Message}");
        }
    }

    /// <summary>
    /// The placement made to fit the monitor: shrunk, keeping its shape, to the usable area when larger,
    /// and moved so that it lies wholly on the monitor.
    /// </summary>
    public WindowPlacement FitInto(int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        var usableHeight = (int)(monitorHeight * UsableHeightShare);
        var shrink = Math.Min(1f, Math.Min((float)monitorWidth / Width, (float)usableHeight / Height));
        var width = Math.Max(MinimumWidth, (int)(Width * shrink));
        var height = Math.Max(MinimumHeight, (int)(Height * shrink));
        var x = Math.Clamp(X, monitorX, Math.Max(monitorX, monitorX + monitorWidth - width));
        var y = Math.Clamp(Y, monitorY, Math.Max(monitorY, monitorY + monitorHeight - height));
        return new WindowPlacement(x, y, width, height);
    }
}
