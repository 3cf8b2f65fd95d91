using System.Diagnostics;

namespace DesktopRuntime;

/// <summary>
/// The bare Raylib-cs reference: this program again, as a child in its --bare mode, on a fresh display.
/// The still and the animated picture each get their own process and display, as a new user would start them.
/// </summary>
public static class BareRun
{
    public static SubjectFigures Measure(string repository, TimeSpan phase)
    {
        var (firstPicture, still) = MeasureMode(repository, BareMode.Still, phase);
        var (_, animated) = MeasureMode(repository, BareMode.Animated, phase);
        return new SubjectFigures(firstPicture, still, animated);
    }

    private static (TimeSpan FirstPicture, PhaseFigures Figures) MeasureMode(string repository, BareMode mode, TimeSpan phase)
    {
        var modeName = mode.ToString().ToLowerInvariant();
        var name = "bare " + modeName;
        using var display = VirtualDisplay.Start();
        var info = SelfStart("--bare", modeName);
        info.WorkingDirectory = repository;
        info.Environment["DISPLAY"] = display.Name;
        using var bare = Child.Start(name, info);

        var firstPicture = ScreenWatch.WaitForPicture(display.Screen, bare, TimeSpan.FromSeconds(60));
        Progress.Say($"{name}: first picture after {firstPicture.TotalSeconds:0.00} s");
        if (mode == BareMode.Still) ScreenWatch.WaitUntilSteady(display.Screen, bare, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(30));
        else Stopping.Pause(TimeSpan.FromSeconds(1));
        Progress.Say($"{name}: measuring {phase.TotalSeconds:0.#} s");
        return (firstPicture, PhaseMeter.Measure(bare, phase));
    }

    /// <summary>This program with other arguments, whether it runs from its own launcher or through the dotnet host.</summary>
    private static ProcessStartInfo SelfStart(params string[] arguments)
    {
        var self = Environment.ProcessPath!;
        return Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? new ProcessStartInfo(self, [typeof(BareRun).Assembly.Location, .. arguments])
            : new ProcessStartInfo(self, arguments);
    }
}
