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
    public static EmbeddedServer? StartIfNeeded()
    {
        if (ServerSettings.AnyConfigured)
        {
            Log.Info("Maker servers: using the configured addresses");
            return null;
        }
        var bundles = Settings.Get(ServerSettings.BundleFolder, Path.Combine(AppContext.BaseDirectory, "Bundles"));
        var server = EmbeddedServer.Start(Path.Combine(PlatformFolders.Data, DataFolderName), bundles);
        Settings.Override(ServerSettings.BaseUrl, server.BaseAddress);
        BundleCache.UseStableName(server.BaseAddress, BundleCacheName);
        Log.Info("Maker servers: running inside the game at " + server.BaseAddress);
        return server;
    }
}
