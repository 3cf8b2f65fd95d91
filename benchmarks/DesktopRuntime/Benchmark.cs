/*
 * Runs the benchmark's steps in order and returns an exit code: 1 when a needed tool is missing, 0
 * once the table is printed; other failures leave as exceptions. The build must precede the game's
 * measurement, which starts the program it produces.
 */
namespace DesktopRuntime;

/// <summary>The whole run: the tools it needs, the game's build, the game, the bare reference, the table.</summary>
public static class Benchmark
{
    private static readonly string[] Tools = ["Xvfb", "xdotool", "setsid"];

    public static int Run(TimeSpan phase)
    {
        var missing = Tools.Where(tool => !OnPath(tool)).ToList();
        if (missing.Count > 0)
        {
            Console.Error.WriteLine($"The benchmark needs these programs on the PATH: {string.Join(", ", missing)} (Debian and Ubuntu: apt-get install xvfb xdotool util-linux).");
            return 1;
        }
        var repository = Repository.Find();
        Console.WriteLine("Building the game (Release)…");
        GameBuild.Run(repository);

        Console.WriteLine("Game:");
        var game = GameRun.Measure(repository.GameProgram, phase);
        Console.WriteLine("Bare Raylib-cs reference:");
        var bare = BareRun.Measure(repository.Root, phase);
        ResultTable.Print(game, bare, phase);
        return 0;
    }

    /// <summary>
    /// Checks that a file of that name exists in a PATH folder, not that it can be executed; with
    /// PATH unset it finds nothing.
    /// </summary>
    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
