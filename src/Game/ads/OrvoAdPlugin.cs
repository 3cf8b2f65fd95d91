using Engine.Diagnostics;

namespace OrvoSDK;

/// <summary>The bridge to the maker's native ad library: installed-app checks and install notices.</summary>
public sealed class OrvoAdPlugin : Singleton<OrvoAdPlugin>
{
    public bool isInstalledApplication(string packageName) => false;

    public void appInstallReady(string appId, string adType, string packageName) =>
        Log.Info($"OrvoAdPlugin: install from {adType} ad {appId} may follow ({packageName})");

    public bool checkPermission() => true;

    public void requestPermission()
    {
    }
}
