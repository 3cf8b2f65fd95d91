/*
 * Checks the shared settings store and the photo and girl files against a RulesModel in four
 * passes: integers, texts, album slots and looks. The passes add to one list, so a single call
 * reports mismatches of several kinds together, and an empty list means agreement.
 */
using Engine.Config;
using Engine.Storage;
using Game.data;

namespace Game.Tests.playthrough;

/// <summary>
/// Compares what the game stored, read straight from the settings store by key text and from the
/// two progress files, with what the model says must be there; returns one line per difference.
/// </summary>
public static class StoredState
{
    /// <summary>
    /// The two store passes walk the model's keys only, so a stored key the model does not hold
    /// goes unreported; the album is compared in both directions.
    /// </summary>
    public static List<string> Differences(RulesModel model)
    {
        var store = KeyValueStore.Shared;
        var differences = new List<string>();
        foreach (var (key, expected) in model.Keys.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            var stored = store.GetInt(key);
            if (stored != expected) differences.Add($"{key}: stored {stored}, rules say {expected}");
        }
        foreach (var (key, expected) in model.Texts.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            var stored = store.GetString(key);
            if (stored != expected) differences.Add($"{key}: stored \"{stored}\", rules say \"{expected}\"");
        }
        var photos = Read<PhotoData>(DataPaser.PhotoDataFileName).Where(p => p.have == 1).Select(p => (p.groupNo, p.girlNo)).ToHashSet();
        foreach (var photo in photos.Except(model.Photos)) differences.Add($"album has {photo}, rules say it is locked");
        foreach (var photo in model.Photos.Except(photos)) differences.Add($"album lacks {photo}, rules say it is unlocked");
        var looks = Read<GirlData>(DataPaser.GirlDataFileName);
        for (var girlNo = 1; girlNo <= RuleTables.Heroines; girlNo++)
        {
            var record = looks.FirstOrDefault(g => g.girlNo == girlNo);
            // No record counts as (0, 0), which is also the default for a heroine absent from the
            // model, so absence on both sides matches.
            var stored = record == null ? (0, 0) : (record.buyLook, record.lookChange);
            var expected = model.Looks.GetValueOrDefault(girlNo);
            if (stored != expected) differences.Add($"look of heroine {girlNo}: stored {stored}, rules say {expected}");
        }
        return differences;
    }

    /// <summary>
    /// A failed read gives an empty list, not an exception; it shows up only as differences where
    /// the model expects unlocked photos or nonzero looks.
    /// </summary>
    private static List<T> Read<T>(string fileName) where T : class, IXmlRecord<T>, new() =>
        XmlParser.TryRead<T>(PlatformFolders.Data + fileName, security: true, caseSensitive: false, showDebugLogging: false, out var records)
            ? records
            : [];
}
