using ArtGen.Catalogue;

namespace ArtGen.Output;

/// <summary>Generates everything and writes the bundles and the atlas into a folder.</summary>
public static class AssetFolder
{
    /// <summary>
    /// Writes "Bundles/*.assetBundle" (the folder the game's servers serve) and the atlases "Atlas/ui_N.png" with
    /// their tables "Atlas/ui_N.json"; each file is replaced whole, so a reader never sees half of one.
    /// </summary>
    public static void Write(string folder, Action<string>? report = null)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var generation = Generator.Run(GameAssets.All);
        report?.Invoke($"Made {generation.Pictures.Count} pictures and {generation.Sounds.Count} sounds in {clock.Elapsed.TotalSeconds:F1} s.");
        foreach (var (name, bytes) in BundlePacker.Pack(generation)) Save(Path.Combine(folder, "Bundles", name), bytes);
        report?.Invoke($"Packed {BundlePacker.BundleNames.Count()} bundles at {clock.Elapsed.TotalSeconds:F1} s.");
        foreach (var (name, bytes) in AtlasWriter.Write(generation)) Save(Path.Combine(folder, "Atlas", name), bytes);
        report?.Invoke($"Wrote the atlas at {clock.Elapsed.TotalSeconds:F1} s into {Path.GetFullPath(folder)}.");
    }

    private static void Save(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var part = path + ".part";
        File.WriteAllBytes(part, bytes);
        File.Move(part, path, overwrite: true);
    }
}
