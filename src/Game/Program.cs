using Engine.Config;
using Engine.Diagnostics;

namespace Game;

public static class Program
{
    public static int Main(string[] args)
    {
        Settings.Load(args);
        Log.Info("Game starting");
        return 0;
    }
}
