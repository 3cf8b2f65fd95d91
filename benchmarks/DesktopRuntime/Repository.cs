namespace DesktopRuntime;

/// <summary>The repository the benchmark runs in, and the places of the game's build in it.</summary>
public sealed class Repository(string root)
{
    private const string Marker = "Corvalen.slnx";

    public string Root { get; } = root;

    public string GameOutput => Path.Combine(Root, "src", "Game", "bin", "Release", "net10.0");

    public string GameProgram => Path.Combine(GameOutput, "Game");

    /// <summary>The nearest folder at or above the working directory that holds the solution file.</summary>
    public static Repository Find()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, Marker))) return new Repository(folder.FullName);
        throw new InvalidOperationException($"No {Marker} in {Environment.CurrentDirectory} or above it: run the benchmark inside the repository.");
    }
}
