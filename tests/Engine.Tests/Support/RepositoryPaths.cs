/*
 * Walks up from the running tests' folder to the first one that holds Corvalen.slnx and builds
 * paths from it, repeating the search on each call and throwing when no parent matches.
 */
namespace Engine.Tests.Support;

/// <summary>Finds files of the repository from the test's output folder.</summary>
public static class RepositoryPaths
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Corvalen.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("Corvalen.slnx not found above " + AppContext.BaseDirectory);
        }
    }

    public static string Of(params string[] parts) => Path.Combine([Root, .. parts]);
}
