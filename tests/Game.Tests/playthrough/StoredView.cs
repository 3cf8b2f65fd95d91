using Engine.Storage;
using Game.data;

namespace Game.Tests.playthrough;

/// <summary>
/// The stored values a run is judged by: integer and text keys of the settings store by key text,
/// the album slots that are unlocked and the heroines' look records, taken from the rules model or
/// read from an install's data folder.
/// </summary>
public sealed record StoredView(
    IReadOnlyDictionary<string, int> Ints,
    IReadOnlyDictionary<string, string> Texts,
    IReadOnlySet<(int Group, int GirlNo)> Photos,
    IReadOnlyDictionary<int, (int BuyLook, int LookChange)> Looks)
{
    /// <summary>What the model says is stored now, copied so that later events do not change it.</summary>
    public static StoredView Of(RulesModel model) => new(
        new Dictionary<string, int>(model.Keys),
        new Dictionary<string, string>(model.Texts),
        new HashSet<(int, int)>(model.Photos),
        new Dictionary<int, (int, int)>(model.Looks));

    /// <summary>
    /// The keys' values in the store and the records of the two progress files in the folder (none
    /// when a file is missing), as the game finds them at its next start: a progress file staged by
    /// a committed purchase takes the file's place then.
    /// </summary>
    public static StoredView Read(KeyValueStore store, string dataFolder, IEnumerable<string> intKeys, IEnumerable<string> textKeys)
    {
        var photos = ReadFile<PhotoData>(ProgressFile(store, dataFolder + DataPaser.PhotoDataFileName)).Where(p => p.have == 1).Select(p => (p.groupNo, p.girlNo)).ToHashSet();
        var looks = ReadFile<GirlData>(ProgressFile(store, dataFolder + DataPaser.GirlDataFileName))
            .Where(g => g.buyLook != 0 || g.lookChange != 0)
            .ToDictionary(g => g.girlNo, g => (g.buyLook, g.lookChange));
        return new StoredView(intKeys.ToDictionary(k => k, store.GetInt), textKeys.ToDictionary(k => k, store.GetString), photos, looks);
    }

    /// <summary>One line for each value that differs, this view being what was expected.</summary>
    public List<string> Differences(StoredView stored)
    {
        var differences = new List<string>();
        foreach (var key in Ints.Keys.Union(stored.Ints.Keys).Order(StringComparer.Ordinal))
        {
            var (want, have) = (Ints.GetValueOrDefault(key), stored.Ints.GetValueOrDefault(key));
            if (want != have) differences.Add($"{key}: stored {have}, rules say {want}");
        }
        foreach (var key in Texts.Keys.Union(stored.Texts.Keys).Order(StringComparer.Ordinal))
        {
            var (want, have) = (Texts.GetValueOrDefault(key, ""), stored.Texts.GetValueOrDefault(key, ""));
            if (want != have) differences.Add($"{key}: stored \"{have}\", rules say \"{want}\"");
        }
        foreach (var photo in stored.Photos.Except(Photos)) differences.Add($"album has {photo}, rules say it is locked");
        foreach (var photo in Photos.Except(stored.Photos)) differences.Add($"album lacks {photo}, rules say it is unlocked");
        for (var girlNo = 1; girlNo <= RuleTables.Heroines; girlNo++)
        {
            var (want, have) = (Looks.GetValueOrDefault(girlNo), stored.Looks.GetValueOrDefault(girlNo));
            if (want != have) differences.Add($"look of heroine {girlNo}: stored {have}, rules say {want}");
        }
        return differences;
    }

    /// <summary>The same view with one integer key changed.</summary>
    public StoredView With(string key, int value) => this with { Ints = new Dictionary<string, int>(Ints) { [key] = value } };

    /// <summary>The file that holds a progress file's records for the next start.</summary>
    public static string ProgressFile(KeyValueStore store, string path) =>
        store.GetInt(DataPaser.ChangePendingKey) != 0 && File.Exists(path + DataPaser.ChangeSuffix) ? path + DataPaser.ChangeSuffix : path;

    private static List<T> ReadFile<T>(string path) where T : class, IXmlRecord<T>, new() =>
        XmlParser.TryRead<T>(path, security: true, caseSensitive: false, showDebugLogging: false, out var records) ? records : [];
}
