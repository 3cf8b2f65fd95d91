using Engine.Config;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.frame;
using Game.services;

namespace Game;

public static class Program
{
    public const string Title = "Corvalen";

    public static int Main(string[] args)
    {
        Settings.Load(args);
        Log.Info("Game starting");
        try
        {
            using var servers = MakerServerStarter.StartIfNeeded();
            using (var host = new WindowHost(Title, withSound: !Settings.GetBool("Audio:Silent", false)))
            {
                GameScenes.Start();
                host.Run();
            }
            WindowHost.CloseNativeWindow();
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"The game could not start: {e.Message}");
            return 1;
        }
    }
}
