using Engine.Bundles;
using Engine.Config;
using Engine.Diagnostics;
using MakerServer.Hosting;

namespace Game.services;

/// <summary>
/// Runs the maker's servers inside the game when no server address is configured, and points
/// every server address at them; with addresses configured it leaves them as they are.
/// </summary>
public static class MakerServerStarter
{
    public const string DataFolderName = "maker-server";

    /// <summary>The in-game server listens on a free port, new each run; its bundles are cached under this name instead.</summary>
    public const string BundleCacheName = "in-game-maker-server/";

    /// <summary>The start on its way, until it has set the addresses or failed.</summary>
    private static volatile PendingServers? _starting;

    /// <summary>The servers started here, or null when configured servers are used. Dispose on quit.</summary>
    public static EmbeddedServer? StartIfNeeded() => BeginIfNeeded()?.Ready();

    /// <summary>
    /// Whether the server addresses are set: true unless servers are still starting here. A start that
    /// has finished sets them now; one that failed is logged and leaves the game without servers.
    /// </summary>
    public static bool AddressesSet
    {
        get
        {
            if (_starting is not { IsUp: true } starting) return _starting == null;
            starting.Settle();
            return true;
        }
    }

    /// <summary>Waits for servers still starting here, so that no address is read before it is set.</summary>
    public static void WaitForAddresses() => _starting?.Settle();

    /// <summary>
    /// Starts the servers on a worker thread, so that the window opens and the first screen shows
    /// meanwhile; null when configured servers are used. Addresses are read only once set
    /// (<see cref="AddressesSet"/>, <see cref="WaitForAddresses"/>).
    /// </summary>
    public static PendingServers? BeginIfNeeded()
    {
        if (ServerSettings.AnyConfigured)
        {
            Log.Info("Maker servers: using the configured addresses");
            return null;
        }
        var data = Path.Combine(PlatformFolders.Data, DataFolderName);
        var bundles = Settings.Get(ServerSettings.BundleFolder, Path.Combine(AppContext.BaseDirectory, "Bundles"));
        return _starting = new PendingServers(Task.Run(() => EmbeddedServer.Start(data, bundles)));
    }

    /// <summary>Servers on their way up; disposing stops them once they are up.</summary>
    public sealed class PendingServers(Task<EmbeddedServer> start) : IDisposable
    {
        private readonly Lock _gate = new();
        private EmbeddedServer? _server;

        public bool IsUp => start.IsCompleted;

        /// <summary>Waits for the servers and points every server address at them; a failed start throws here.</summary>
        public EmbeddedServer Ready()
        {
            // The video network asks from a thread of its own: whoever comes second waits here
            // instead of reading an address that is not set yet.
            lock (_gate)
            {
                if (_server != null) return _server;
                try
                {
                    var server = start.GetAwaiter().GetResult();
                    Settings.Override(ServerSettings.BaseUrl, server.BaseAddress);
                    BundleCache.UseStableName(server.BaseAddress, BundleCacheName);
                    Log.Info("Maker servers: running inside the game at " + server.BaseAddress);
                    return _server = server;
                }
                finally
                {
                    // Readers take the start as over only once the addresses are set, or it failed.
                    if (_starting == this) _starting = null;
                }
            }
        }

        /// <summary>Like <see cref="Ready"/>, but a failed start is logged instead of thrown.</summary>
        public void Settle()
        {
            try
            {
                Ready();
            }
            catch (Exception e)
            {
                Log.Error($"Maker servers did not start: {e.Message}; the game plays without them");
            }
        }

        public void Dispose()
        {
            if (_starting == this) _starting = null;
            try
            {
                start.GetAwaiter().GetResult().Dispose();
            }
            catch (Exception e) when (_server == null)
            {
                // A start nobody waited for (the window failed first) still leaves its reason in the log.
                Log.Error($"Maker servers did not start: {e.Message}");
            }
        }
    }
}
