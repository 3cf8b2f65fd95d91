/*
 * Turns each entry into a JSON object with its moves nested inside, and rebuilds entries from the
 * same property names, so a key changed in Write must change in Read or Move too. AffectionLog
 * reads the whole list, appends one entry and writes it all back, so whatever Read drops is gone
 * from storage after the next credit.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.data;

/// <summary>The relationship log as stored text, and back; text that is no log reads as an empty one.</summary>
internal static class AffectionJson
{
    public static string Write(IEnumerable<AffectionEntry> entries)
    {
        var list = new JsonArray();
        foreach (var e in entries)
        {
            var moves = new JsonArray();
            // Enums are stored by member name: reordering them is harmless, but a renamed member
            // makes older logs fall back to the default kind or source.
            foreach (var m in e.Moves) moves.Add(new JsonObject { ["kind"] = m.Kind.ToString(), ["text"] = m.Text, ["points"] = m.Points });
            list.Add(new JsonObject
            {
                ["day"] = e.Day, ["source"] = e.Source.ToString(), ["credited"] = e.Credited, ["charm"] = e.CharmAfter, ["moves"] = moves,
            });
        }
        return list.ToJsonString();
    }

    public static IReadOnlyList<AffectionEntry> Read(string text)
    {
        if (text.Length == 0) return [];
        try
        {
            if (JsonNode.Parse(text) is not JsonArray list) return [];
            // Elements that are not objects are skipped, and ToList runs the conversion inside the
            // try, where its exceptions are still caught.
            return list.OfType<JsonObject>().Select(e => new AffectionEntry(
                Int(e["day"]), Enum.TryParse<AffectionSource>(Text(e["source"]), out var source) ? source : AffectionSource.Story,
                (e["moves"] as JsonArray ?? []).OfType<JsonObject>().Select(Move).ToList(), Int(e["credited"]), Int(e["charm"]))).ToList();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return [];
        }
    }

    private static AffectionMove Move(JsonObject m) =>
        new(Enum.TryParse<AffectionKind>(Text(m["kind"]), out var kind) ? kind : AffectionKind.Answer, Text(m["text"]), Int(m["points"]));

    private static string Text(JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    /// <summary>
    /// A missing, fractional or out-of-range number, or one stored as text, gives 0: 2.5 and "3"
    /// both do.
    /// </summary>
    private static int Int(JsonNode? node) => node is JsonValue value && value.TryGetValue<int>(out var number) ? number : 0;
}
