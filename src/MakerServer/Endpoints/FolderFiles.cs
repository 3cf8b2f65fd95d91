using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.FileProviders.Physical;
using Microsoft.Extensions.Primitives;

namespace MakerServer.Endpoints;

/// <summary>
/// The regular files of one folder, for the file server. A path with a part that starts with "."
/// (dot-files, dot-folders, "..") is not served, nor one whose real path, every symbolic link
/// followed, leads out of the folder; links that stay inside it are followed. Folders are not listed.
/// </summary>
internal sealed class FolderFiles : IFileProvider
{
    /// <summary>Links followed in one path at most, as the system's own path lookup allows.</summary>
    private const int MaxLinks = 40;

    private static readonly StringComparison PathComparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private readonly string _root;

    public FolderFiles(string folder) =>
        _root = RealPath(Path.GetFullPath(folder)) ?? throw new DirectoryNotFoundException($"The folder '{folder}' cannot be resolved.");

    public IFileInfo GetFileInfo(string subpath)
    {
        var parts = subpath.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts.Any(p => IsDotted(p) || p.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)) return new NotFoundFileInfo(subpath);
        var real = RealPath(Path.Combine([_root, .. parts]));
        // A link inside the folder may not lead to a dot-file either.
        if (real == null || !real.StartsWith(_root + Path.DirectorySeparatorChar, PathComparison)
            || real[(_root.Length + 1)..].Split(Path.DirectorySeparatorChar).Any(IsDotted)) return new NotFoundFileInfo(subpath);
        var file = new FileInfo(real);
        return file.Exists && (file.Attributes & (FileAttributes.Hidden | FileAttributes.System)) == 0 ? new PhysicalFileInfo(file) : new NotFoundFileInfo(subpath);
    }

    public IDirectoryContents GetDirectoryContents(string subpath) => NotFoundDirectoryContents.Singleton;

    public IChangeToken Watch(string filter) => NullChangeToken.Singleton;

    /// <summary>The full path with every link in it followed, part by part; null when links loop.</summary>
    private static string? RealPath(string fullPath)
    {
        var current = Path.GetPathRoot(fullPath)!;
        var rest = new Queue<string>(Parts(fullPath));
        for (var links = 0; rest.TryDequeue(out var part);)
        {
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Combine(current, part);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) return null;
            // Not normalised here: a ".." after a link climbs from where the link leads.
            var resolved = Path.Combine(current, target);
            current = Path.GetPathRoot(resolved)!;
            rest = new Queue<string>(Parts(resolved).Concat(rest));
        }
        return current;
    }

    private static bool IsDotted(string part) => part.StartsWith('.');

    private static string[] Parts(string fullPath) =>
        fullPath[Path.GetPathRoot(fullPath)!.Length..].Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
}
