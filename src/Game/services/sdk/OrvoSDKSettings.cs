namespace Game.services;

/// <summary>The SDK settings the services read: the Android record on every platform.</summary>
public static class OrvoSDKSettings
{
    public static OrvoSDKAndroidSettings Instance => OrvoSDKAndroidSettings.Instance;
}
