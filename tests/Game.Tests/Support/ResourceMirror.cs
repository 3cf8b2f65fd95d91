namespace Game.Tests.Support;

/// <summary>
/// A resource folder that links to every shipped file, with real folders down to the named ones,
/// whose files are linked one by one so a test can delete or replace them.
/// </summary>
public static class ResourceMirror
{
    /// <summary>Makes the mirror in a new temporary folder; <paramref name="openFolders"/> are paths under the program folder ("DataXML/TW/Talk").</summary>
    public static string Create(string prefix, params string[] openFolders)
    {
        var root = Directory.CreateTempSubdirectory(prefix).FullName;
        Mirror(AppContext.BaseDirectory, root, "", openFolders.Select(f => f.Replace('\\', '/').Trim('/')).ToArray());
        return root;
    }

    private static void Mirror(string source, string target, string relative, string[] open)
    {
        Directory.CreateDirectory(target);
        foreach (var entry in Directory.EnumerateFileSystemEntries(source))
        {
            var path = relative == "" ? Path.GetFileName(entry) : relative + "/" + Path.GetFileName(entry);
            var link = Path.Combine(target, Path.GetFileName(entry));
            if (open.Contains(path))
            {
                Directory.CreateDirectory(link);
                foreach (var file in Directory.EnumerateFiles(entry)) File.CreateSymbolicLink(Path.Combine(link, Path.GetFileName(file)), file);
            }
            else if (open.Any(f => f.StartsWith(path + "/", StringComparison.Ordinal))) Mirror(entry, link, path, open);
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.CreateSymbolicLink(link, entry);
        }
    }
}
