using System.Text.Json;
using Engine.Bundles;

namespace Game.Tests.content;

/// <summary>The pictures and sounds the game build generates: the heroine bundles and the interface atlas, by plain name.</summary>
public static class GeneratedArt
{
    /// <summary>The game's own program folder, built in the same configuration as this test.</summary>
    public static string GameOutput =>
        Path.GetFullPath(Path.Combine(ContentFolder.Repository, "src", "Game",
            Path.GetRelativePath(Path.Combine(ContentFolder.Repository, "tests", "Game.Tests"), AppContext.BaseDirectory)));

    private static readonly Dictionary<int, HashSet<string>> Bundles = new();

    /// <summary>Plain asset names of heroine n's bundle ("bg/bg_beach.png" is "bg_beach").</summary>
    public static HashSet<string> Bundle(int n)
    {
        lock (Bundles)
        {
            if (!Bundles.TryGetValue(n, out var names))
            {
                var path = Path.Combine(GameOutput, "Bundles", $"girl{n}.assetBundle");
                names = AssetBundle.FromFile(path).AssetNames
                    .Select(a => Path.GetFileNameWithoutExtension(a)).ToHashSet(StringComparer.Ordinal);
                Bundles[n] = names;
            }
            return names;
        }
    }

    public static HashSet<string> AtlasSprites { get; } = ReadAtlas();

    /// <summary>Sprite names of every atlas table ("Atlas/ui_0.json", "ui_1.json", ...).</summary>
    private static HashSet<string> ReadAtlas() =>
        Directory.EnumerateFiles(Path.Combine(GameOutput, "Atlas"), "*.json").SelectMany(SpriteNames).ToHashSet(StringComparer.Ordinal);

    private static List<string> SpriteNames(string tablePath)
    {
        using var table = JsonDocument.Parse(File.ReadAllText(tablePath));
        return table.RootElement.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()!).ToList();
    }
}
