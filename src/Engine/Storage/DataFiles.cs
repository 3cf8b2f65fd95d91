namespace Engine.Storage;

/// <summary>
/// File operations for the private data folder. Writes go to a temporary file beside the target,
/// are flushed to disk and then renamed over it, and the rename is flushed too: a crash leaves
/// either the old file or the new one, never a missing or half-written file, and a write that
/// returned outlasts a power cut.
/// </summary>
public static class DataFiles
{
    public const string TemporarySuffix = ".tmp";

    public static bool Exists(string path) => File.Exists(path);

    public static Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    /// <summary>Writes the file through <paramref name="write"/>; when it throws, the old file stays as it was.</summary>
    public static void WriteAtomically(string path, Action<Stream> write)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            DirectorySync.Flush(folder);
        }
        catch
        {
            Delete(temporary);
            throw;
        }
    }

    public static void Delete(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>
    /// Renames a damaged file to "name.damaged-yyyyMMddTHHmmssfffZ" beside it, so a rebuild does not
    /// overwrite what may still be recovered by hand. Returns the new path, or null when there was no file.
    /// </summary>
    public static string? MoveAside(string path)
    {
        if (!File.Exists(path)) return null;
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        File.Move(path, aside, overwrite: true);
        return aside;
    }
}
