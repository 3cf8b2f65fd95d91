using System.Collections;
using System.Globalization;
using Engine.Bundles;
using Engine.Diagnostics;
using Engine.Widgets;

namespace Game.frame;

/// <summary>
/// The bundles loaded in this run, by address and version, and the download that fills the
/// registry while it moves the progress bar.
/// </summary>
public static class AssetBundleManager
{
    public const string DownloadFailed = "WWW download:";

    public class AssetBundleRef
    {
        public AssetBundle? assetBundle;
        public int version;
        public string url = "";
    }

    /// <summary>The bar that downloads move; set by the asset screen.</summary>
    public static Slider? mProgressBar;

    public static readonly Dictionary<string, AssetBundleRef> dictAssetBundleRefs = new();

    public static void initManager(Slider? progressBar) => mProgressBar = progressBar;

    public static AssetBundle? getAssetBundle(string url, int version) =>
        dictAssetBundleRefs.TryGetValue(KeyOf(url, version), out var bundleRef) ? bundleRef.assetBundle : null;

    /// <summary>
    /// Loads the bundle from the download cache or the server unless it is registered already. A
    /// failure is logged and registers nothing; the caller finds no bundle.
    /// </summary>
    public static IEnumerator downloadAssetBundle(string url, int version)
    {
        var key = KeyOf(url, version);
        if (dictAssetBundleRefs.ContainsKey(key)) yield break;

        using var download = BundleCache.LoadFromCacheOrDownload(url, version);
        while (!download.IsDone)
        {
            if (mProgressBar != null) mProgressBar.Value = download.Progress;
            yield return null;
        }
        if (download.Bundle is not { } bundle)
        {
            Log.Error(DownloadFailed + download.Error);
            yield break;
        }
        dictAssetBundleRefs[key] = new AssetBundleRef { assetBundle = bundle, version = version, url = url };
    }

    public static void Unload(string url, int version, bool allObjects)
    {
        var key = KeyOf(url, version);
        if (!dictAssetBundleRefs.Remove(key, out var bundleRef)) return;
        bundleRef.assetBundle?.Unload(allObjects);
    }

    private static string KeyOf(string url, int version) => url + version.ToString(CultureInfo.InvariantCulture);
}
