using System.Diagnostics;

namespace DesktopRuntime;

/// <summary>
/// The built game as a new user starts it: a fresh display, empty folders, Japanese, no sound, no
/// browser. Still phase: the first-run permission screen. Animated phase: the prologue, with Space
/// pressed every 1.2 s so its lines keep typing.
/// </summary>
public static class GameRun
{
    public const string WindowTitle = "Corvalen";
    private static readonly TimeSpan PressEvery = TimeSpan.FromSeconds(1.2);

    public static SubjectFigures Measure(string program, TimeSpan phase)
    {
        using var folders = new FreshFolders();
        using var display = VirtualDisplay.Start();
        using var game = Child.Start("the game", StartInfo(program, display.Name, folders));
        var screen = display.Screen;

        var firstPicture = ScreenWatch.WaitForPicture(screen, game, TimeSpan.FromSeconds(60));
        Progress.Say($"game: first picture after {firstPicture.TotalSeconds:0.00} s");
        var window = GameWindow.Find(display.Name, WindowTitle, game);

        // The logo comes first (its own still picture for 3 s), so the notice is known by its colour.
        Stopping.Until(() => GameScreens.Permission.IsShown(window, screen), TimeSpan.FromSeconds(30), GameScreens.Permission.Name, game);
        ScreenWatch.WaitUntilSteady(screen, game, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(30));
        Progress.Say($"game: permission screen; measuring {phase.TotalSeconds:0.#} s");
        var still = PhaseMeter.Measure(game, phase);

        Progress.Say("game: on to the prologue (tick, start, attendance, new game, download)");
        GameRoute.ToStory(window, screen, game);
        Progress.Say($"game: prologue; pressing Space every {PressEvery.TotalSeconds:0.#} s, measuring {phase.TotalSeconds:0.#} s");
        var nextPress = TimeSpan.Zero;
        var animated = PhaseMeter.Measure(game, phase, elapsed =>
        {
            if (elapsed < nextPress) return;
            window.PressKey("space");
            nextPress += PressEvery;
        });
        Progress.Say($"game: {animated.ResidentMegabytes:0} MB resident in the story");
        return new SubjectFigures(firstPicture, still, animated);
    }

    private static ProcessStartInfo StartInfo(string program, string display, FreshFolders folders)
    {
        var info = new ProcessStartInfo(program) { WorkingDirectory = Path.GetDirectoryName(program)! };
        info.Environment["DISPLAY"] = display;
        foreach (var (setting, path) in folders.Settings) info.Environment["CORVALEN_" + setting] = path;
        info.Environment["CORVALEN_Audio__Silent"] = "true";
        info.Environment["CORVALEN_Language"] = "ja-JP";
        info.Environment["CORVALEN_Browser__Disabled"] = "true";
        return info;
    }
}
