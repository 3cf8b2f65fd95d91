using Engine.Config;

namespace Engine.Tests.Config;

public class SettingsTests
{
    [Fact]
    public void OverrideWinsAndClearsBackToDefault()
    {
        const string key = "Tests:SettingsProbe";
        Assert.Equal("fallback", Settings.Get(key, "fallback"));
        Settings.Override(key, "42");
        Assert.Equal(42, Settings.GetInt(key, 0));
        Settings.Override(key, null);
        Assert.Equal(7, Settings.GetInt(key, 7));
    }

    [Fact]
    public void FolderOverrideIsCreatedAndUsed()
    {
        var folder = Path.Combine(Path.GetTempPath(), "corvalen-test-" + Guid.NewGuid().ToString("N"));
        Settings.Override("Folders:Cache", folder);
        try
        {
            Assert.Equal(folder, PlatformFolders.Cache);
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            Settings.Override("Folders:Cache", null);
            Directory.Delete(folder, true);
        }
    }
}
