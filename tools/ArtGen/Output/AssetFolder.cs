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
        Write(folder, generation);
        report?.Invoke($"Packed the bundles and wrote the atlas at {clock.Elapsed.TotalSeconds:F1} s into {Path.GetFullPath(folder)}.");
    }

    /// <summary>Packs and writes what was generated.</summary>
    public static void Write(string folder, Generation generation)
    {
        foreach (var (name, bytes) in BundlePacker.Pack(generation)) Save(Path.Combine(folder, "Bundles", name), bytes);
        var atlas = AtlasWriter.Write(generation);
        foreach (var (name, bytes) in atlas) Save(Path.Combine(folder, "Atlas", name), bytes);
        // Pages left from a larger atlas would shadow the new sprites of the same names.
        foreach (var stale in Directory.GetFiles(Path.Combine(folder, "Atlas"), "ui*").Where(f => !atlas.ContainsKey(Path.GetFileName(f))))
            File.Delete(stale);
    }

    private static void Save(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var part = path + ".part";
        File.WriteAllBytes(part, bytes);
        File.Move(part, path, overwrite: true);
    }
}
