using System.Diagnostics;
using System.Reflection;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Net;
using Game.services;

namespace Game.Tests.services.Support;

/// <summary>
/// A headless host whose frames hand over network completions, with the services pointed at one
/// server and a data folder of their own.
/// </summary>
public abstract class ServiceTest : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("services-test-").FullName;

    protected ServiceTest()
    {
        Log.ToConsole = false;
        Settings.Override("Folders:Data", _dataFolder);
        Settings.Override(HttpRequests.TimeLimitSetting, "3");
        ResetServiceSingletons();
        Host = new HeadlessHost();
        Logged = new LogCapture();
    }

    protected HeadlessHost Host { get; }
    protected LogCapture Logged { get; }

    protected static void UseServer(string baseAddress) => Settings.Override(ServerSettings.BaseUrl, baseAddress);

    /// <summary>Runs frames until the condition holds or the real-time limit passes; waits for the network between frames.</summary>
    protected bool RunUntil(Func<bool> condition, double seconds = 15)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Host.Frame();
            if (condition()) return true;
            if (HttpRequests.InFlight > 0) HttpRequests.WaitForFinished(TimeSpan.FromMilliseconds(20));
        }
        return condition();
    }

    /// <summary>Runs frames for a while, for checks that nothing more happens.</summary>
    protected void RunFor(double seconds) => RunUntil(() => false, seconds);

    public virtual void Dispose()
    {
        Logged.Dispose();
        Host.Dispose();
        Settings.Override(ServerSettings.BaseUrl, null);
        Settings.Override(HttpRequests.TimeLimitSetting, null);
        Settings.Override("Folders:Data", null);
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // The shared store may still hold its file; the temp cleaner takes it.
        }
    }

    /// <summary>
    /// The on-demand singletons refuse to come back once destroyed, as they should when the app
    /// quits; each test here is a fresh app, so that state is cleared.
    /// </summary>
    private static void ResetServiceSingletons()
    {
        foreach (var type in new[] { typeof(OrvoSDK.Singleton<CouponID>), typeof(OrvoSDK.Singleton<CouponManager>), typeof(OrvoSDK.Singleton<TimeEventManager>) })
        {
            type.GetField("applicationIsQuitting", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, false);
            type.GetField("_instance", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, null);
        }
    }
}
