namespace Game.services;

/// <summary>The SDK settings of the iOS build.</summary>
public sealed class OrvoSDKIOSSettings : OrvoSDKDataSettings
{
    public const string ResourceName = "OrvoSDKIOSSettings";

    public static OrvoSDKIOSSettings Instance => LoadedSdkSettings<OrvoSDKIOSSettings>.Get(ResourceName);
}
