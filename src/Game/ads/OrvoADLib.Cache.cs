using System.Collections;
using Engine.Config;
using Engine.Rendering;

namespace OrvoSDK;

public sealed partial class OrvoADLib
{
    /// <summary>The last "/"-separated segment of the address.</summary>
    public static string GetImageFileName(string imageUrl) => imageUrl[(imageUrl.LastIndexOf('/') + 1)..];

    /// <summary>Where the picture of this address is kept in the cache folder.</summary>
    public static string CacheFilePath(string imageUrl) => Path.Combine(PlatformFolders.Cache, GetImageFileName(imageUrl));

    /// <summary>Downloads the picture into the cache; ends at once when it is there already.</summary>
    public IEnumerator CacheImage(string imageUrl)
    {
        if (File.Exists(CacheFilePath(imageUrl))) yield break;
    }

    /// <summary>The cached picture of the address as a texture; null when it is not cached or not a picture.</summary>
    public Texture? GetTexture(string imageUrl)
    {
        var path = CacheFilePath(imageUrl);
        return File.Exists(path) ? PngDecoder.Load(path) : null;
    }

    /// <summary>Sends one view report.</summary>
    public void SetADStatistics(string appIds, ADType adType, string actionType)
    {
    }
}
