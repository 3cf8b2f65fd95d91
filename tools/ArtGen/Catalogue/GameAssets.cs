namespace ArtGen.Catalogue;

/// <summary>The one list of every picture and sound the game can ask for.</summary>
public static class GameAssets
{
    /// <summary>Language codes of the game's localisation; language-bound sprites end in "_" + code.</summary>
    public static readonly string[] Languages = ["TW", "JP"];

    /// <summary>Language folders of the ad library's brand sprites.</summary>
    public static readonly string[] AdLanguages = ["EN", "JA", "KO", "ZH-CHT"];

    public static readonly int[] Heroines = [1, 2, 3, 4, 5];

    private static readonly Lazy<IReadOnlyList<AssetEntry>> Everything = new(() =>
    {
        var all = HeroineArt.Entries().Concat(SceneArt.Entries()).Concat(InterfaceArt.Entries()).Concat(SoundArt.Entries()).ToList();
        var duplicate = all.GroupBy(e => e.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new InvalidOperationException($"The catalogue names '{duplicate.Key}' twice.");
        return all;
    });

    public static IReadOnlyList<AssetEntry> All => Everything.Value;

    public static AssetEntry Find(string name) =>
        All.FirstOrDefault(e => e.Name == name) ?? throw new KeyNotFoundException($"No catalogue entry named '{name}'.");
}
