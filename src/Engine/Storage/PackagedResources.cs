using Engine.Config;

namespace Engine.Storage;

/// <summary>
/// The text files shipped beside the program, found by a path without extension
/// ("DataXML/TW/prologue" finds DataXML/TW/prologue.xml under the program folder). Paths that are
/// rooted or lead out of the root folder are refused: they are never resources.
/// </summary>
public sealed class PackagedResources(string root)
{
    private static readonly string[] TextExtensions = [".xml", ".txt", ".json", ".csv"];

    private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;

    public const string RootSetting = "Folders:Resources";

    /// <summary>The resources shipped with the program: its own folder unless the setting names another.</summary>
    public static PackagedResources Shared => new(Settings.Get(RootSetting, AppContext.BaseDirectory));

    public bool Exists(string path) => Locate(path) != null;

    /// <summary>Opens the resource for reading; false when there is none by that path.</summary>
    public bool TryOpen(string path, out Stream stream)
    {
        var file = Locate(path);
        stream = file == null ? Stream.Null : new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
        return file != null;
    }

    /// <summary>The file behind the resource path, or null when there is none or the path is refused.</summary>
    private string? Locate(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path)) return null;
        var full = Path.GetFullPath(Path.Combine(_root, path.Replace('\\', '/')));
        if (!full.StartsWith(_root, StringComparison.Ordinal)) return null;
        return TextExtensions.Select(extension => full + extension).FirstOrDefault(File.Exists);
    }
}
