using System.Security.Cryptography;
using System.Text;
using Engine.Config;
using Engine.Diagnostics;

namespace Engine.Bundles;

/// <summary>
/// The versioned download cache for bundles, in the platform's cache folder. Each address has its own
/// folder named by a hash of the address (so no address can reach outside the cache), holding one file
/// per version. A file enters the cache only after its checksum held, and is checked again on every
/// load: a damaged one is deleted and downloaded again.
/// </summary>
public static class BundleCache
{
    public const string FolderName = "bundles";

    public static string Folder => Path.Combine(PlatformFolders.Cache, FolderName);

    private static readonly Dictionary<string, string> StableNames = new(StringComparer.Ordinal);

    /// <summary>
    /// Caches the bundles of an origin under a stable name instead of its address, for a server whose
    /// address changes from run to run (a server started on a free port), so a restart still finds them.
    /// </summary>
    public static void UseStableName(string origin, string stableName)
    {
        lock (StableNames) StableNames[origin] = stableName;
    }

    /// <summary>Whether the cache folder can be used; downloads still work (uncached) when it cannot.</summary>
    public static bool IsReady
    {
        get
        {
            try
            {
                Directory.CreateDirectory(Folder);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    public static bool IsVersionCached(string url, int version) => File.Exists(PathOf(url, version));

    /// <summary>Loads the bundle from the cache when that version is there and intact, else downloads it.</summary>
    public static BundleDownload LoadFromCacheOrDownload(string url, int version) => BundleDownload.Start(url, version);

    /// <summary>Deletes every cached bundle.</summary>
    public static void ClearCache()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    internal static string PathOf(string url, int version) => Path.Combine(FolderOf(url), $"v{version}.bundle");

    internal static string FolderOf(string url)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(CacheIdentity(url)));
        return Path.Combine(Folder, Convert.ToHexStringLower(hash.AsSpan(0, 16)));
    }

    private static string CacheIdentity(string url)
    {
        lock (StableNames)
            foreach (var (origin, stableName) in StableNames)
                if (url.StartsWith(origin, StringComparison.Ordinal)) return stableName + url[origin.Length..];
        return url;
    }

    /// <summary>Stores verified bundle bytes as the address's only version, through a temporary file.</summary>
    internal static void Store(string url, int version, byte[] bytes)
    {
        try
        {
            var folder = FolderOf(url);
            Directory.CreateDirectory(folder);
            var target = PathOf(url, version);
            var temporary = Path.Combine(folder, $"{Guid.NewGuid():N}.part");
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, target, overwrite: true);
            foreach (var other in Directory.EnumerateFiles(folder))
                if (other != target) File.Delete(other);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Bundle cache: could not keep {url} version {version}: {e.Message}");
        }
    }

    internal static void Discard(string url, int version)
    {
        try
        {
            File.Delete(PathOf(url, version));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Bundle cache: could not delete damaged {url} version {version}: {e.Message}");
        }
    }
}
