using System.Diagnostics;
using System.Reflection;
using Engine.Bundles;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Net;
using Engine.Rendering;
using Engine.Storage;
using Game.data;
using Game.frame;
using Game.home;
using Game.services;
using Game.story;
using Game.Tests.content;
using MakerServer.Hosting;

namespace Game.Tests.Support;

/// <summary>
/// What a fresh install of the game starts with: empty data, cache and pictures folders of its own,
/// the maker's server running on loopback (or no server at all), and the process-wide shared flags
/// and service objects at their defaults.
/// </summary>
public sealed class FreshInstall : IDisposable
{
    /// <summary>A loopback port that nothing listens on: every request fails at once.</summary>
    public const string NoServer = "http://127.0.0.1:9/";

    private static readonly string[] OverriddenSettings =
        ["Folders:Data", "Folders:Cache", "Folders:Pictures", "Browser:Disabled", HttpRequests.TimeLimitSetting, ServerSettings.BaseUrl, ServerSettings.AdServerUrl];

    private readonly string _root = Directory.CreateTempSubdirectory("corvalen-game-").FullName;

    /// <summary>
    /// With <paramref name="frontAddress"/>, the game talks to the server there (a test's server in
    /// front of the real one), and the real one builds its picture addresses on it.
    /// </summary>
    public FreshInstall(bool withServer = true, string? frontAddress = null)
    {
        Log.ToConsole = false;
        Settings.Override("Folders:Data", Path.Combine(_root, "data"));
        Settings.Override("Folders:Cache", Path.Combine(_root, "cache"));
        Settings.Override("Folders:Pictures", Path.Combine(_root, "pictures"));
        Settings.Override("Browser:Disabled", "true");
        Settings.Override(HttpRequests.TimeLimitSetting, "5");
        if (withServer) Server = EmbeddedServer.Start(new ServerOptions(ServerData, Path.Combine(GeneratedArt.GameOutput, "Bundles")) { PublicAddress = frontAddress });
        var address = frontAddress ?? Server?.BaseAddress;
        Settings.Override(ServerSettings.BaseUrl, address ?? NoServer);
        if (Server != null) BundleCache.UseStableName(address!, MakerServerStarter.BundleCacheName);
        if (!Atlases.All.Any(a => a.Name.StartsWith("ui_", StringComparison.Ordinal))) InterfaceAtlases.LoadAll(GeneratedArt.GameOutput);
        ResetProcessState();
    }

    public EmbeddedServer? Server { get; }

    /// <summary>The server's data folder, which the maker's command line works on.</summary>
    public string ServerData => Path.Combine(_root, "server");

    /// <summary>What a new process starts with: the shared flags at their defaults, no service objects, the store read again from its file.</summary>
    public static void ResetProcessState()
    {
        KeyValueStore.CloseShared();
        // Sounds of an earlier session run on its clock; a new process has none.
        Engine.Audio.AudioController.Reset();
        Main.serverTime = "";
        Main.serverTimeFlag = false;
        Story_Date_Manager.prologue = false;
        Story_Date_Manager.flag = 0;
        Story_Date_Manager.specialDateFlag = false;
        Story_Date_Manager.specialDateGirlNo = 0;
        Story_Date_Manager.goodBeyFlag = false;
        Story_Date_Manager.eventFlag = false;
        Story_Date_Manager.endingFlag = false;
        game_play_script.hsertScore = 0;
        AffectionLog.Reset();
        Popup_Transfer_Event.mGrilNo = 0;
        HomeSceneManager.sceneType = 0;
        HomeScript.tutorialFlag = false;
        HomeScript.tutorialLockFlag = false;
        HomeSceneManager.clickItem = false;
        Game.talk.Talk_Event.illust_ani = true;
        MainScript.midAdFlag = false;
        Load_Asset.prevSceneFlag = false;
        Load_Asset.sceneFlagNo = 0;
        Game.wardrobe.LookChange_Event.sceneFlag = 0;
        AssetBundleManager.dictAssetBundleRefs.Clear();
        LoadedSdkSettings<OrvoSDKAndroidSettings>.Forget();
        LoadedSdkSettings<OrvoSDKIOSSettings>.Forget();
        AssetBundleManager.mProgressBar = null;
        // The video network's object is one per process, with its thread and its loaded video.
        RewardBasedVideoAd.Replace(null);
        // Its texts are resolved once, in the language of the process that first used them.
        typeof(ClassSingleton<StringDatas>).GetField("_instance", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, null);
        foreach (var type in new[]
                 {
                     typeof(OrvoSDK.Singleton<CouponID>), typeof(OrvoSDK.Singleton<CouponManager>), typeof(OrvoSDK.Singleton<TimeEventManager>),
                     typeof(OrvoSDK.Singleton<OrvoSDK.OrvoADLib>), typeof(OrvoSDK.Singleton<OrvoSDK.OrvoAdPlugin>), typeof(OrvoSDK.Singleton<OrvoVideoAdManager>),
                     typeof(OrvoSDK.Singleton<OrvoOfferwallAds>), typeof(OrvoSDK.Singleton<DesktopOfferwallNetwork>), typeof(OrvoSDK.Singleton<TwitterManager>),
                     typeof(OrvoSDK.Singleton<OrvoSDK.CloudSaveManager>),
                 })
        {
            type.GetField("applicationIsQuitting", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, false);
            type.GetField("_instance", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, null);
        }
    }

    public void Dispose()
    {
        Server?.Dispose();
        KeyValueStore.CloseShared();
        foreach (var key in OverriddenSettings) Settings.Override(key, null);
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // The shared store may still hold its file; the temp cleaner takes it.
        }
    }
}

/// <summary>
/// The whole game on a headless host, as a player starts it on a fresh install. <see cref="Restart"/>
/// starts the game again from what was stored, as a player reopening it would.
/// </summary>
public abstract class GameSession : IDisposable
{
    public const string NoServer = FreshInstall.NoServer;

    private readonly FreshInstall _install;

    protected GameSession(bool withServer = true, string? frontAddress = null)
    {
        _install = new FreshInstall(withServer, frontAddress);
        // Sessions play as a player who took a gold pack: the maker's ad popups, which cover the
        // screen until closed, are the ad tests' subject, not every screen's.
        KeyValueStore.Shared.SetInt(OrvoSDK.OrvoADLib.AdFreeKey, 1);
        Host = new HeadlessHost();
        Logged = new LogCapture();
    }

    /// <summary>Lets the maker's cross-promotion ads show, as for a player who never took a gold pack.</summary>
    protected static void ShowCrossPromotion() => KeyValueStore.Shared.DeleteKey(OrvoSDK.OrvoADLib.AdFreeKey);

    protected EmbeddedServer? Server => _install.Server;
    protected string ServerData => _install.ServerData;
    protected HeadlessHost Host { get; private set; }
    protected LogCapture Logged { get; }

    protected BCSceneManager Manager => BCSceneManager.Instance;
    protected Popup Popup => Popup.Instance!;
    protected string? CurrentScene => Manager.SceneCount() > 0 ? Manager.CurrentScene()?.name : null;

    /// <summary>Loads the base scene, which opens the logo.</summary>
    protected void Start() => GameScenes.Start();

    /// <summary>Starts the game and runs until the logo, the first screen, is up.</summary>
    protected void StartToLogo()
    {
        Start();
        WaitForScene(SceneNames.Logo);
    }

    /// <summary>Starts the game with the permission notice already accepted and runs until the title menu is up.</summary>
    protected void StartToTitle()
    {
        Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
        Start();
        WaitForScene(SceneNames.IntroMain);
    }

    /// <summary>Quits the game and starts it again from the stored files, doing <paramref name="beforeStart"/> as the new process begins.</summary>
    protected void Restart(Action? beforeStart = null)
    {
        Host.Dispose();
        FreshInstall.ResetProcessState();
        beforeStart?.Invoke();
        Host = new HeadlessHost();
        Start();
    }

    /// <summary>Runs frames, spaced by real waits while requests are in flight, until the condition holds.</summary>
    protected bool RunUntil(Func<bool> condition, double realSeconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < realSeconds)
        {
            if (condition()) return true;
            Host.Frame();
            if (HttpRequests.InFlight > 0) HttpRequests.WaitForFinished(TimeSpan.FromMilliseconds(10));
        }
        return condition();
    }

    /// <summary>Runs until the named scene is on top and no change runs.</summary>
    protected void WaitForScene(string sceneName, double realSeconds = 20) =>
        Assert.True(RunUntil(() => CurrentScene == sceneName && !Manager.IsChanging, realSeconds),
            $"the game did not reach {sceneName}; it is on {CurrentScene}");

    /// <summary>Clicks an active object by name or path, failing the test when it is missing or covered.</summary>
    protected void Click(string nameOrPath) => Assert.True(Host.Click(nameOrPath), $"could not click {nameOrPath}");

    public virtual void Dispose()
    {
        Logged.Dispose();
        Host.Dispose();
        _install.Dispose();
    }
}
