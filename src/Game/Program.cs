using Engine.Config;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.frame;
using Game.services;

namespace Game;

public static class Program
{
    public const string Title = "Corvalen";

    /// <summary>
    /// Runs the game until the window closes, the game quits or a stop signal arrives; each way ends
    /// with the servers stopped, the window closed and the store closed, and returns 0.
    /// </summary>
    public static int Main(string[] args)
    {
        Settings.Load(args);
        Log.Info("Game starting");
        using var signals = QuitSignals.Listen();
        try
        {
            return Run();
        }
        catch (Exception e)
        {
            GameEnding.Announce("the game failed");
            Log.Error($"The game failed: {e}");
            return 1;
        }
        finally
        {
            KeyValueStore.CloseShared();
        }
    }

    private static int Run()
    {
        // The servers come up while the window opens and the first screen shows; the first request waits for them.
        using var servers = MakerServerStarter.BeginIfNeeded();
        WindowHost host;
        try
        {
            host = new WindowHost(Title, withSound: !Settings.GetBool("Audio:Silent", false));
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"The game could not start: {e.Message}");
            return 1;
        }
        try
        {
            using (host)
            {
                GameScenes.Start();
                GameEnding.Announce(host.Run());
            }
        }
        finally
        {
            WindowHost.CloseNativeWindow();
        }
        return 0;
    }
}
