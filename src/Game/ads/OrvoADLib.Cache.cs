using System.Collections;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Rendering;
using Engine.Timing;

namespace OrvoSDK;

public sealed partial class OrvoADLib
{
    public const string CacheFolderName = "ads";

    private const string TempFilePrefix = ".partial-";

    /// <summary>The folder of the cached ad pictures, inside the game's cache folder.</summary>
    public static string CacheFolder => Directory.CreateDirectory(Path.Combine(PlatformFolders.Cache, CacheFolderName)).FullName;

    /// <summary>The last "/"-separated segment of the address.</summary>
    public static string GetImageFileName(string imageUrl) => imageUrl[(imageUrl.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Where the picture of this address is kept: under its file name when that is an ordinary one,
    /// else under a hash of it, and never outside the cache folder.
    /// </summary>
    public static string CacheFilePath(string imageUrl)
    {
        var folder = CacheFolder;
        var segment = GetImageFileName(imageUrl);
        var path = Path.GetFullPath(Path.Combine(folder, AdCacheNames.For(segment)));
        return Path.GetDirectoryName(path) == folder.TrimEnd(Path.DirectorySeparatorChar) ? path : Path.Combine(folder, AdCacheNames.Hashed(segment));
    }

    /// <summary>
    /// Downloads the picture into the cache; ends at once when it is there already. Only a picture
    /// that came whole with status 200 is written, through a temporary file, so a download that
    /// failed or was cut off never counts as cached.
    /// </summary>
    public IEnumerator CacheImage(string imageUrl)
    {
        var path = CacheFilePath(imageUrl);
        if (File.Exists(path)) yield break;
        byte[] body;
        using (var www = HttpRequest.Get(imageUrl, ReplyLimit.Picture))
        {
            yield return new WaitUntil(() => www.IsDone);
            var status = www.Headers.GetValueOrDefault("STATUS", "");
            if (!status.Contains("200", StringComparison.Ordinal)) Log.Warning("STATUS=" + status);
            if (www.Error != null || www.Headers.Count == 0 || !status.Contains("200", StringComparison.Ordinal))
            {
                Log.Warning($"OrvoADLib: picture {imageUrl} not cached: {www.Error ?? status}");
                yield break;
            }
            body = www.Bytes;
        }
        // Decoding a large picture takes a while, so it and the write run off the main thread.
        var store = Task.Run(() => AdPictureCheck.IsPicture(body) && WriteWhole(path, body));
        yield return new WaitUntil(() => store.IsCompleted);
        if (!store.IsCompletedSuccessfully || !store.Result) Log.Warning($"OrvoADLib: picture {imageUrl} not cached: not a picture or not writable");
    }

    /// <summary>The cached PNG or JPEG of the address as a texture; null when it is not cached or not such a picture.</summary>
    public Texture? GetTexture(string imageUrl)
    {
        try
        {
            var path = CacheFilePath(imageUrl);
            return File.Exists(path) ? AdPictureCheck.StillFromFile(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"OrvoADLib: cached picture of {imageUrl} unreadable: {e.Message}");
            return null;
        }
    }

    private static bool WriteWhole(string path, byte[] body)
    {
        var temp = Path.Combine(Path.GetDirectoryName(path)!, TempFilePrefix + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllBytes(temp, body);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(temp);
            return false;
        }
    }
}
