using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>Logs why the game ends, once: the first reason given (a signal, the window, a failure) is the one that counts.</summary>
public static class GameEnding
{
    private static int _announced;

    public static void Announce(string reason)
    {
        if (Interlocked.Exchange(ref _announced, 1) == 0) Log.Info("Game ending: " + reason);
    }
}
