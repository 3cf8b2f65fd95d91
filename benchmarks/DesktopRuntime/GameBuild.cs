using System.Diagnostics;

namespace DesktopRuntime;

/// <summary>Builds the game in Release, its output shown as it comes, so the run measures the current code.</summary>
public static class GameBuild
{
    public static void Run(Repository repository)
    {
        // Under "dotnet run" the host that runs us is the one to build with.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet, ["build", "-c", "Release", "src/Game", "-nologo", "-v:minimal"])
        {
            WorkingDirectory = repository.Root,
            UseShellExecute = false,
        };
        using var build = Process.Start(info) ?? throw new InvalidOperationException("dotnet build could not be started.");
        try
        {
            while (!build.WaitForExit(100)) Stopping.Token.ThrowIfCancellationRequested();
        }
        finally
        {
            if (!build.HasExited) build.Kill(entireProcessTree: true);
        }
        if (build.ExitCode != 0) throw new InvalidOperationException($"The game's build failed (exit code {build.ExitCode}).");
        if (!File.Exists(repository.GameProgram)) throw new InvalidOperationException($"The build made no {repository.GameProgram}.");
    }
}
