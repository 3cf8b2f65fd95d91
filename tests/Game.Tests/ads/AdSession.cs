using Engine.Config;
using Game.frame;
using Game.services;
using Game.Tests.Support;
using OrvoSDK;

namespace Game.Tests.ads;

/// <summary>
/// The ad library alone on a fresh install: the maker's server runs on loopback, and a test may
/// point the ad server elsewhere. Counts what <see cref="OrvoADLib.InitAdComplete"/> reports.
/// </summary>
public abstract class AdSession : GameSession
{
    protected AdSession(bool withServer = true) : base(withServer)
    {
        // The rewarded video reads the same catalogue for its animated ads; without a unit id it
        // loads nothing, so the requests the tests count are the ad library's own.
        Settings.Override(OrvoSDKDataSettings.VideoAdKeySetting, OrvoSDKDataSettings.VideoAdKeyPlaceholder);
        OrvoADLib.InitAdComplete += Completions.Add;
    }

    protected List<bool> Completions { get; } = [];

    protected static OrvoADLib Ads => OrvoADLib.Instance!;

    protected static void UseAdServer(string baseAddress) => Settings.Override(ServerSettings.AdServerUrl, baseAddress);

    /// <summary>Starts loading as the game does and runs until loading has ended.</summary>
    protected void LoadCatalogue(int language = SystemLanguages.Japanese)
    {
        var before = Completions.Count;
        Ads.Init(Brand._ORVO, Orientation.Portrait, (720, 1280), language);
        Assert.True(RunUntil(() => Completions.Count > before), "loading did not end");
    }

    protected static string CachedName(string url) => Path.GetFileName(OrvoADLib.CacheFilePath(url));

    protected static string[] CachedFiles() => Directory.GetFiles(OrvoADLib.CacheFolder).Select(Path.GetFileName).OfType<string>().Order().ToArray();

    public override void Dispose()
    {
        OrvoADLib.InitAdComplete -= Completions.Add;
        Settings.Override(OrvoSDKDataSettings.VideoAdKeySetting, null);
        base.Dispose();
    }
}
