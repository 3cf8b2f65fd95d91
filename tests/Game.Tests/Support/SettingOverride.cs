using Engine.Config;

namespace Game.Tests;

/// <summary>Gives a setting a value until disposed, then takes the value away again.</summary>
public sealed class SettingOverride : IDisposable
{
    private readonly string _key;

    public SettingOverride(string key, string value)
    {
        _key = key;
        Settings.Override(key, value);
    }

    public void Dispose() => Settings.Override(_key, null);
}
