using Raylib_cs;

namespace DesktopRuntime;

/// <summary>
/// The reference: a plain Raylib-cs program with a naive game loop. It opens its window as the game
/// does (90% of the monitor's height, 9:16, centred) and draws its whole picture every frame at 40 fps.
/// </summary>
public static class BareProgram
{
    public const string WindowTitle = "Corvalen bare";
    private const int FramesPerSecond = 40;

    public static int Run(BareMode mode, Repository repository)
    {
        EndWithParent();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1, 1, WindowTitle);
        var (width, height) = OpenLikeTheGame();
        Raylib.SetTargetFPS(FramesPerSecond);
        using (var screen = new BareScreen(repository.GameOutput, mode, DesignArea.Fit(width, height)))
        {
            while (!Raylib.WindowShouldClose())
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                screen.Draw();
                Raylib.EndDrawing();
            }
        }
        Raylib.CloseWindow();
        return 0;
    }

    private static (int Width, int Height) OpenLikeTheGame()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        var height = (int)(monitorHeight * 0.9f);
        var width = (int)MathF.Round(height * 9f / 16f);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((monitorWidth - width) / 2, (monitorHeight - height) / 2);
        return (width, height);
    }

    /// <summary>The benchmark holds our input open; when it is gone, however it ended, so are we.</summary>
    private static void EndWithParent()
    {
        var watch = new Thread(() =>
        {
            while (Console.In.Read() >= 0) { }
            Environment.Exit(0);
        }) { IsBackground = true };
        watch.Start();
    }
}
