using System.Globalization;
using Game.services;

namespace Game.frame;

/// <summary>
/// The downloadable bundles: the album's and one per heroine, by heroine index. A bundle whose
/// content changes on the server needs a higher version here, or players keep the cached one.
/// </summary>
public class AssetBundleDatas : ClassSingleton<AssetBundleDatas>
{
    public const string BundlePath = "CorvalenGlobal/Android/";

    /// <summary>A bundle's file name and its version as decimal text.</summary>
    public readonly record struct Entry(string FileName, string Version)
    {
        public int VersionNumber => int.Parse(Version, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    /// <summary>Read on every use: the content server's address is a setting and may change while the game runs.</summary>
    public string ASSET_DOWN_URL => ServerSettings.Url(ServerSettings.ContentServerUrl) + BundlePath;

    public readonly Entry[] PHOTO_ASSET_BUNDLE_DATA = [new("photo.assetBundle", "1")];

    public readonly Entry[] GIRL_ASSET_BUNDLE_DATA =
    [
        new("girl1.assetBundle", "1"),
        new("girl2.assetBundle", "1"),
        new("girl3.assetBundle", "1"),
        new("girl4.assetBundle", "1"),
        new("girl5.assetBundle", "1"),
    ];
}
