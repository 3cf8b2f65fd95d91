namespace Game.services;

/// <summary>The SDK settings of the Android build; the desktop reads them too.</summary>
public sealed class OrvoSDKAndroidSettings : OrvoSDKDataSettings
{
    public const string ResourceName = "OrvoSDKAndroidSettings";

    public static OrvoSDKAndroidSettings Instance => LoadedSdkSettings<OrvoSDKAndroidSettings>.Get(ResourceName);
}
