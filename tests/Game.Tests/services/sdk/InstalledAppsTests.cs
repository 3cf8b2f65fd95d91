/*
 * Sets the installed-apps setting and asks a new OrvoAdPlugin about one package, which shows how
 * the comma-separated list is matched. Dispose clears the override so that it does not reach other
 * tests.
 */
using Engine.Config;
using OrvoSDK;

namespace Game.Tests.services.sdk;

/// <summary>The ad bridge's installed-app check on a desktop: the packages the setting lists.</summary>
public sealed class InstalledAppsTests : IDisposable
{
    /// <summary>
    /// Spaces around the entries and around the asked name are ignored, but the name must match
    /// whole and in the same case. A blank name matches nothing, even when the list has empty
    /// entries.
    /// </summary>
    [Theory]
    [InlineData(null, "com.corvalen.dating", false)]
    [InlineData("com.corvalen.dating", "com.corvalen.dating", true)]
    [InlineData(" com.maker.puzzle , com.corvalen.dating ,", "com.corvalen.dating", true)]
    [InlineData("com.maker.puzzle,com.corvalen.dating", " com.maker.puzzle ", true)]
    [InlineData("com.corvalen.dating", "com.corvalen", false)]
    [InlineData("com.corvalen.dating", "COM.CORVALEN.DATING", false)]
    [InlineData("com.corvalen.dating,,", "", false)]
    [InlineData("com.corvalen.dating", "com.corvalen.dating,com.maker.puzzle", false)]
    public void An_app_is_installed_when_the_setting_lists_its_package(string? installed, string package, bool expected)
    {
        Settings.Override(OrvoAdPlugin.InstalledAppsSetting, installed);
        var plugin = new OrvoAdPlugin();
        Assert.Equal(expected, plugin.isInstalledApplication(package));
        Assert.True(plugin.checkPermission());
    }

    public void Dispose() => Settings.Override(OrvoAdPlugin.InstalledAppsSetting, null);
}
