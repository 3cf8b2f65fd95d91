using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.data;

/// <summary>
/// What a cloud save holds: the player's stored state (<see cref="PlayerStateKeys"/>) and the
/// records of the two progress files, as one JSON text. Reading checks all of it before anything
/// is used: a snapshot with an unknown key, a value of the wrong kind or an incomplete record is
/// refused whole.
/// </summary>
public sealed class CloudSnapshot
{
    public const int Format = 1;

    private CloudSnapshot(Dictionary<string, object> state, List<GirlData> girls, List<PhotoData> photos)
    {
        State = state;
        Girls = girls;
        Photos = photos;
    }

    /// <summary>The stored keys present in the snapshot, each with an int, a float or a string.</summary>
    public IReadOnlyDictionary<string, object> State { get; }
    public IReadOnlyList<GirlData> Girls { get; }
    public IReadOnlyList<PhotoData> Photos { get; }

    /// <summary>The current state as snapshot text; the progress files are read (and repaired if damaged) first.</summary>
    public static string Capture()
    {
        var state = new JsonObject();
        foreach (var (key, kind) in PlayerStateKeys.All)
        {
            if (!Prefs.hasKey(key)) continue;
            state[key] = kind switch
            {
                StateKind.Int => Prefs.getPrefsInt(key),
                StateKind.Float => Prefs.getPrefsFloat(key),
                _ => Prefs.getPrefsString(key),
            };
        }
        var paser = DataPaser.Instance;
        paser.getGirlData();
        paser.getPhotoData();
        return new JsonObject
        {
            ["format"] = Format,
            ["state"] = state,
            ["girlData"] = RecordJson.Write(DataInfo.Instance.girlDataList),
            ["photoData"] = RecordJson.Write(DataInfo.Instance.photoDataList),
        }.ToJsonString();
    }

    public static bool TryParse(string text, out CloudSnapshot? snapshot, out string problem)
    {
        snapshot = null;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            problem = "the snapshot is not JSON: " + e.Message;
            return false;
        }
        if (root is not JsonObject fields || fields["format"] is not JsonValue format || !format.TryGetValue<int>(out var version) || version != Format)
        {
            problem = "the snapshot is not of format " + Format;
            return false;
        }
        if (!TryReadState(fields["state"], out var state, out problem)
            || !RecordJson.TryRead<GirlData>(fields["girlData"], "girlData", out var girls, out problem)
            || !RecordJson.TryRead<PhotoData>(fields["photoData"], "photoData", out var photos, out problem))
            return false;
        snapshot = new CloudSnapshot(state, girls, photos);
        return true;
    }

    private static bool TryReadState(JsonNode? node, out Dictionary<string, object> state, out string problem)
    {
        state = new Dictionary<string, object>(StringComparer.Ordinal);
        problem = "";
        if (node is not JsonObject keys)
        {
            problem = "the snapshot has no stored state";
            return false;
        }
        foreach (var (key, value) in keys)
        {
            if (!PlayerStateKeys.All.TryGetValue(key, out var kind))
            {
                problem = $"the snapshot holds the unknown key [{key}]";
                return false;
            }
            if (Read(value as JsonValue, kind) is not { } typed)
            {
                problem = $"the snapshot holds no {kind} for [{key}]";
                return false;
            }
            state[key] = typed;
        }
        return true;
    }

    private static object? Read(JsonValue? value, StateKind kind) => kind switch
    {
        _ when value == null => null,
        StateKind.Int => value.TryGetValue<int>(out var i) ? i : null,
        StateKind.Float => value.TryGetValue<float>(out var f) && float.IsFinite(f) ? f : null,
        _ => value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null,
    };
}
