/*
 * Checks where Settings takes its values from: overrides, defaults, the command line and a JSON
 * file. Settings are static, so tests undo what they set.
 */
using Engine.Config;
using Engine.Diagnostics;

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
        // Null removes the override instead of storing an empty value, so the next read falls back
        // to its default of 7.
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
            // The folder does not exist before this; asking for PlatformFolders.Cache creates it.
            Assert.Equal(folder, PlatformFolders.Cache);
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            Settings.Override("Folders:Cache", null);
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_settings_file_that_is_not_json_is_logged_and_the_other_sources_still_count()
    {
        var folder = Path.Combine(Path.GetTempPath(), "corvalen-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The JSON breaks off in the middle of a value, so parsing it must fail.
        File.WriteAllText(Path.Combine(folder, Settings.FileName), "{ \"Tests\": { \"Broken\": ");
        using var capture = new LogCapture();
        try
        {
            // The first argument points Settings at the folder with the broken file, and the
            // second must still be read despite it.
            Settings.Load(["--Folders:Config=" + folder, "--Tests:FromCommandLine=yes"]);

            Assert.Equal("yes", Settings.Get("Tests:FromCommandLine", ""));
            Assert.True(capture.ContainsText("is not valid JSON"));
        }
        finally
        {
            // Loading again without arguments drops the command-line values, including the folder
            // that is about to be deleted.
            Settings.Load([]);
            Directory.Delete(folder, true);
        }
    }
}
