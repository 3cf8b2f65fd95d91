namespace DesktopRuntime;

/// <summary>Empty data, cache, configuration and pictures folders, as a new user has them; removed afterwards.</summary>
public sealed class FreshFolders : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("desktop-runtime-").FullName;

    public FreshFolders()
    {
        foreach (var folder in Names) Directory.CreateDirectory(Path.Combine(_root, folder));
    }

    /// <summary>The game's folder settings (Folders:Data and so on) for these folders.</summary>
    public IEnumerable<(string Setting, string Path)> Settings => Names.Select(name => ("Folders__" + name, Path.Combine(_root, name)));

    private static readonly string[] Names = ["Data", "Cache", "Config", "Pictures"];

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"Could not remove {_root}: {e.Message}");
        }
    }
}
