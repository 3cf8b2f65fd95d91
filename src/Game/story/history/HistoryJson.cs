/*
 * Turns a finished story into one JSON object with a title and an array of lines, and reads it
 * back for the run's history store. Writing leaves the voice out of a line that had none. Reading
 * gives null for broken JSON or a missing line array, while a missing or mistyped field inside
 * falls back to empty text, zero or no voice.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.story;

/// <summary>A finished story as stored text, and back; text that is not such a story reads as none.</summary>
internal static class HistoryJson
{
    public static string Write(HistoryStory story)
    {
        var lines = new JsonArray();
        foreach (var line in story.Lines)
        {
            var node = new JsonObject { ["speaker"] = line.Speaker, ["text"] = line.Text };
            if (line.Voice is { } voice) node["voice"] = new JsonObject { ["item"] = voice.Item, ["start"] = voice.Start, ["stop"] = voice.Stop };
            lines.Add(node);
        }
        return new JsonObject { ["title"] = story.Title, ["lines"] = lines }.ToJsonString();
    }

    public static HistoryStory? Read(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is not JsonObject story || story["lines"] is not JsonArray lines) return null;
            var read = new List<HistoryLine>();
            foreach (var node in lines.OfType<JsonObject>())
                read.Add(new HistoryLine(Text(node["speaker"]), Text(node["text"]), Voice(node["voice"] as JsonObject)));
            return new HistoryStory(Text(story["title"]), read);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// A voice without an item name counts as none; missing times become 0 and 0, which means the
    /// whole item.
    /// </summary>
    private static HistoryVoice? Voice(JsonObject? voice) =>
        voice == null || Text(voice["item"]) is not { Length: > 0 } item ? null : new HistoryVoice(item, Number(voice["start"]), Number(voice["stop"]));

    private static string Text(JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    /// <summary>
    /// Parses the value's JSON text, so 1.5 reads the same under any system locale; a quoted "1.5"
    /// keeps its quotes and gives 0.
    /// </summary>
    private static float Number(JsonNode? node) =>
        node is JsonValue value && float.TryParse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
