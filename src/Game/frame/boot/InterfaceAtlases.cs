using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.frame;

/// <summary>The interface sprites shipped with the game: every "Atlas/ui_N.png" with its table "ui_N.json".</summary>
public static class InterfaceAtlases
{
    public const string Folder = "Atlas";

    /// <summary>Registers every atlas page found; a missing or damaged page is logged and skipped.</summary>
    public static int LoadAll(string? root = null)
    {
        var folder = Path.Combine(root ?? AppContext.BaseDirectory, Folder);
        if (!Directory.Exists(folder))
        {
            Log.Error($"Interface atlas folder {folder} is missing; the build makes it");
            return 0;
        }
        var loaded = 0;
        foreach (var table in Directory.GetFiles(folder, "ui_*.json").Order(StringComparer.Ordinal))
        {
            var picture = Path.ChangeExtension(table, ".png");
            try
            {
                Atlases.Register(AtlasFile.Load(picture, table));
                loaded++;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Error($"Interface atlas {Path.GetFileName(table)} not loaded: {e.Message}");
            }
        }
        return loaded;
    }
}
