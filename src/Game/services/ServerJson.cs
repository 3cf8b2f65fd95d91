using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.services;

/// <summary>
/// Replies of the maker's servers as the services read them: backslash escapes are replaced by
/// their characters first, then the text is parsed as JSON, and each value is read as text or as
/// a number whatever form the server sent.
/// </summary>
public static class ServerJson
{
    private static readonly JsonDocumentOptions Tolerant = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Replaces "\uXXXX", "\\", "\"" and the other backslash escapes by the characters they stand for.</summary>
    public static string Unescape(string text)
    {
        if (!text.Contains('\\')) return text;
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c != '\\' || i + 1 >= text.Length)
            {
                result.Append(c);
                continue;
            }
            var next = text[++i];
            switch (next)
            {
                case 'u' when i + 4 < text.Length && ushort.TryParse(text.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    result.Append((char)code);
                    i += 4;
                    break;
                case 'n': result.Append('\n'); break;
                case 't': result.Append('\t'); break;
                case 'r': result.Append('\r'); break;
                case 'b': result.Append('\b'); break;
                case 'f': result.Append('\f'); break;
                case '\\' or '"' or '/': result.Append(next); break;
                default:
                    result.Append('\\').Append(next);
                    break;
            }
        }
        return result.ToString();
    }

    /// <summary>The parsed reply, or null when the text is not JSON.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonNode.Parse(text, documentOptions: Tolerant);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A member of an object as text: strings as they are, numbers and flags in their JSON form, anything absent as "".</summary>
    public static string Text(JsonNode? node, string key)
    {
        if (node is not JsonObject obj || !obj.TryGetPropertyValue(key, out var value) || value is not JsonValue v) return "";
        return v.GetValueKind() switch
        {
            JsonValueKind.String => v.GetValue<string>(),
            JsonValueKind.Null => "",
            _ => v.ToJsonString(),
        };
    }

    /// <summary>A member as a 32-bit integer: a number (truncated) or a text holding one; 0 otherwise.</summary>
    public static int Int(JsonNode? node, string key) =>
        double.TryParse(Text(node, key), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue)
            : 0;

    public static JsonArray? Array(JsonNode? node, string key) =>
        node is JsonObject obj && obj.TryGetPropertyValue(key, out var value) ? value as JsonArray : null;
}
