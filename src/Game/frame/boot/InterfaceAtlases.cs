using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.frame;

/// <summary>The interface sprites shipped with the game: the atlas pages of the "Atlas" folder.</summary>
public static class InterfaceAtlases
{
    public const string Folder = "Atlas";

    /// <summary>Page tables; other files in the folder are not atlas pages.</summary>
    public const string PagePattern = "ui_*.json";

    /// <summary>Registers every atlas page; a missing folder or a damaged page is logged and leaves the sprites out.</summary>
    public static int LoadAll(string? root = null)
    {
        var folder = Path.Combine(root ?? AppContext.BaseDirectory, Folder);
        try
        {
            var atlases = AtlasFile.LoadFolder(folder, PagePattern);
            foreach (var atlas in atlases) Atlases.Register(atlas);
            return atlases.Count;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Interface atlases in {folder} not loaded: {e.Message}");
            return 0;
        }
    }
}
