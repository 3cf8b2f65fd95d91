/*
 * Checks where the ad networks' identifiers come from: built-in defaults, then a JSON resource,
 * then settings on top. LoadAndroid writes a resource into a temporary folder and loads it
 * directly, while the last test goes through the shared Instance properties. Those live for the
 * whole process, so the state is reset before and after each test. The key used here contains a
 * marker word, and the tests search the log for it to prove that the key is not written there.
 */
using Engine.Config;
using Engine.Diagnostics;
using Engine.Storage;
using Game.services;
using Game.Tests.Support;

namespace Game.Tests.services.sdk;

/// <summary>The ad networks' identifiers: defaults, the packaged record, the settings above it, and the key kept out of the log.</summary>
public sealed class SdkSettingsTests : IDisposable
{
    /// <summary>
    /// The log checks search for "SECRET", so a leak of even that part of the key is found.
    /// </summary>
    private const string SecretKey = "ca-app-pub-0000/SECRET-KEY-42";

    private readonly string _resources = Directory.CreateTempSubdirectory("sdk-settings-").FullName;
    private readonly LogCapture _logged = new();

    public SdkSettingsTests()
    {
        Log.ToConsole = false;
        FreshInstall.ResetProcessState();
    }

    /// <summary>
    /// Null writes no file, which is the case of a missing resource.
    /// </summary>
    private OrvoSDKAndroidSettings LoadAndroid(string? json)
    {
        if (json != null) File.WriteAllText(Path.Combine(_resources, OrvoSDKAndroidSettings.ResourceName + ".json"), json);
        return OrvoSDKDataSettings.Load<OrvoSDKAndroidSettings>(new PackagedResources(_resources), OrvoSDKAndroidSettings.ResourceName);
    }

    /// <summary>
    /// In order: no file, broken JSON, an array, another kind, no kind, and a key of the wrong
    /// type. In the last one the valid "wall" is dropped too, so a record is taken whole or not at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json { at all " + SecretKey)]
    [InlineData("[\"" + SecretKey + "\"]")]
    [InlineData("{\"kind\":\"OrvoSDKIOSSettings\",\"VideoAdKey\":\"" + SecretKey + "\"}")]
    [InlineData("{\"VideoAdKey\":\"" + SecretKey + "\"}")]
    [InlineData("{\"kind\":\"OrvoSDKAndroidSettings\",\"VideoAdKey\":42,\"OfferwallPlacementName\":\"wall\"}")]
    public void A_missing_or_foreign_resource_gives_the_defaults(string? json)
    {
        var record = LoadAndroid(json);
        Assert.Equal("offerwall_unit", record.OfferwallPlacementName);
        Assert.Equal(OrvoSDKDataSettings.VideoAdKeyPlaceholder, record.VideoAdKey);
        // The log must name the resource that was refused without quoting its content.
        Assert.Contains(_logged.Entries, e => e.Message.Contains(OrvoSDKAndroidSettings.ResourceName));
        Assert.DoesNotContain(_logged.Entries, e => e.Message.Contains("SECRET"));
    }

    [Fact]
    public void The_record_is_read_from_its_resource_and_the_settings_come_above_it()
    {
        // The comma before the closing brace is deliberate: the reader has to accept it.
        const string json = "{ \"kind\": \"OrvoSDKAndroidSettings\", \"OfferwallPlacementName\": \"wall_a\", \"VideoAdKey\": \"" + SecretKey + "\", }";
        var record = LoadAndroid(json);
        Assert.Equal(("wall_a", SecretKey), (record.OfferwallPlacementName, record.VideoAdKey));

        Settings.Override(OrvoSDKDataSettings.OfferwallPlacementSetting, "wall_b");
        Settings.Override(OrvoSDKDataSettings.VideoAdKeySetting, SecretKey + "-B");
        // The overrides take effect because the record is loaded again; the file still holds
        // wall_a.
        record = LoadAndroid(json);
        Assert.Equal(("wall_b", SecretKey + "-B"), (record.OfferwallPlacementName, record.VideoAdKey));

        Assert.DoesNotContain("SECRET", record.ToString());
        Assert.Contains("wall_b", record.ToString());
        Assert.DoesNotContain(_logged.Entries, e => e.Message.Contains("SECRET"));
    }

    [Fact]
    public void The_shared_record_is_the_Android_one_loaded_once_per_run()
    {
        // Set before the first use of Instance, since the shared record takes its settings when it
        // is loaded.
        Settings.Override(OrvoSDKDataSettings.VideoAdKeySetting, SecretKey);
        var first = OrvoSDKSettings.Instance;
        Assert.Same(OrvoSDKAndroidSettings.Instance, first);
        Assert.Equal(SecretKey, first.VideoAdKey);
        Assert.Equal(SecretKey, OrvoSDKIOSSettings.Instance.VideoAdKey);

        // Settings are read at the start of a run: a change shows in the next one, here the packaged record again.
        Settings.Override(OrvoSDKDataSettings.VideoAdKeySetting, null);
        // The override is gone, yet the same object is returned until the process state is reset.
        Assert.Same(first, OrvoSDKSettings.Instance);
        FreshInstall.ResetProcessState();
        Assert.Equal(VideoAdSettings.DesktopUnitId, OrvoSDKSettings.Instance.VideoAdKey);
        Assert.DoesNotContain(_logged.Entries, e => e.Message.Contains("SECRET"));
    }

    public void Dispose()
    {
        _logged.Dispose();
        Settings.Override(OrvoSDKDataSettings.OfferwallPlacementSetting, null);
        Settings.Override(OrvoSDKDataSettings.VideoAdKeySetting, null);
        // Comes after the overrides are cleared, so a record loaded later cannot pick up this
        // test's values.
        FreshInstall.ResetProcessState();
        Directory.Delete(_resources, recursive: true);
    }
}
