using Engine.Config;
using Engine.Diagnostics;

namespace OrvoSDK;

/// <summary>
/// The bridge to the maker's native ad library. A desktop has no such library and no app store, so
/// the installed apps are the packages the setting "Ads:InstalledApps" lists (comma-separated),
/// an install notice is only logged, and the library's permissions are never lacking.
/// </summary>
public sealed class OrvoAdPlugin : Singleton<OrvoAdPlugin>
{
    public const string InstalledAppsSetting = "Ads:InstalledApps";

    public bool isInstalledApplication(string packageName)
    {
        if (string.IsNullOrWhiteSpace(packageName)) return false;
        var installed = Settings.Get(InstalledAppsSetting, "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return installed.Contains(packageName.Trim(), StringComparer.Ordinal);
    }

    public void appInstallReady(string appId, string adType, string packageName) =>
        Log.Info($"OrvoAdPlugin: install from {adType} ad {appId} may follow ({packageName})");

    public bool checkPermission() => true;

    /// <summary>Nothing to ask: the desktop library holds every permission it needs.</summary>
    public void requestPermission()
    {
    }
}
