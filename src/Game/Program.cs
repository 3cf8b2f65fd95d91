using Engine.Config;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using OrvoSDK;
using Game.frame;
using Game.services;

namespace Game;

public static class Program
{
    public const string Title = "Corvalen";

    /// <summary>The command that prints this install's cloud-save token, to use the same account in another install.</summary>
    public const string CloudTokenCommand = "cloud-token";

    /// <summary>
    /// Runs the game until the window closes, the game quits or a stop signal arrives; each way ends
    /// with the servers stopped, the window closed and the store closed, and returns 0.
    /// </summary>
    public static int Main(string[] args)
    {
        Settings.Load(args);
        if (args.Contains(CloudTokenCommand)) return PrintCloudToken();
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

    /// <summary>Prints the token on the owner's explicit request only; it is never logged.</summary>
    private static int PrintCloudToken()
    {
        try
        {
            var token = CloudAccount.Token;
            if (token.Length == 0)
            {
                Console.Error.WriteLine("This install has no cloud account yet: save once from the title's sound window.");
                return 1;
            }
            Console.WriteLine(token);
            return 0;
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
