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

    /// <summary>The servers started here, or null when configured servers are used. Dispose on quit.</summary>
    public static EmbeddedServer? StartIfNeeded() => BeginIfNeeded()?.Ready();

    /// <summary>
    /// Starts the servers on a worker thread, so that the window opens meanwhile; null when
    /// configured servers are used. Nothing may ask a server before <see cref="PendingServers.Ready"/>.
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
        return new PendingServers(Task.Run(() => EmbeddedServer.Start(data, bundles)));
    }

    /// <summary>Servers on their way up; disposing stops them once they are up.</summary>
    public sealed class PendingServers(Task<EmbeddedServer> start) : IDisposable
    {
        private EmbeddedServer? _server;

        /// <summary>Waits for the servers and points every server address at them; a failed start throws here.</summary>
        public EmbeddedServer Ready()
        {
            if (_server != null) return _server;
            var server = start.GetAwaiter().GetResult();
            Settings.Override(ServerSettings.BaseUrl, server.BaseAddress);
            BundleCache.UseStableName(server.BaseAddress, BundleCacheName);
            Log.Info("Maker servers: running inside the game at " + server.BaseAddress);
            return _server = server;
        }

        public void Dispose()
        {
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
