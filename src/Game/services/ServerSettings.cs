using Engine.Config;

namespace Game.services;

/// <summary>
/// Where the maker's servers are. "Services:BaseUrl" addresses all of them at once; each server
/// may also be given its own address. Every address ends in "/".
/// </summary>
public static class ServerSettings
{
    public const string BaseUrl = "Services:BaseUrl";
    public const string ServiceServerUrl = "Services:ServerUrl";
    public const string CouponServerUrl = "Services:CouponServerUrl";
    public const string EventServerUrl = "Services:EventServerUrl";
    public const string AdServerUrl = "Services:AdServerUrl";
    public const string ContentServerUrl = "Services:ContentServerUrl";
    public const string OfferwallServerUrl = "Services:OfferwallServerUrl";
    public const string WebServerUrl = "Services:WebUrl";
    public const string PackageName = "Services:PackageName";
    public const string BundleFolder = "Services:BundleFolder";

    public const string DefaultPackageName = "com.corvalen.dating";

    public static readonly string[] AllServerUrls = [BaseUrl, ServiceServerUrl, CouponServerUrl, EventServerUrl, AdServerUrl, ContentServerUrl, OfferwallServerUrl, WebServerUrl];

    /// <summary>The address of one server: its own setting, else the shared one, else empty.</summary>
    public static string Url(string key)
    {
        MakerServerStarter.WaitForAddresses();
        return WithSlash(Settings.Get(key, Settings.Get(BaseUrl, "")));
    }

    public static string Package => Settings.Get(PackageName, DefaultPackageName);

    /// <summary>Whether any server address is configured; when none is, the game runs the maker's servers itself.</summary>
    public static bool AnyConfigured => AllServerUrls.Any(Settings.IsSet);

    private static string WithSlash(string url) => url == "" || url.EndsWith('/') ? url : url + "/";
}
