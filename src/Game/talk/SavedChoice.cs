using System.Globalization;
using Engine.Diagnostics;

namespace Game.talk;

/// <summary>
/// An answer kept in the stored choice keys, "{row}_{tag}_{points}": the row that holds the answer's
/// own line, the answer's branch tag and the points to credit on a resume.
/// </summary>
public readonly record struct SavedChoice(int Row, int Tag, int Points)
{
    public override string ToString() => string.Join("_",
        Row.ToString(CultureInfo.InvariantCulture), Tag.ToString(CultureInfo.InvariantCulture), Points.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored text read back; none for an empty key, and none (with a warning) for a text that is not three numbers.</summary>
    public static SavedChoice? Parse(string key, string text)
    {
        if (text.Length == 0) return null;
        var parts = text.Split('_');
        if (parts.Length == 3 && TryNumber(parts[0], out var row) && row >= 0 && TryNumber(parts[1], out var tag) && TryNumber(parts[2], out var points))
            return new SavedChoice(row, tag, points);
        Log.Warning($"talk: the stored answer {key} \"{text}\" is not a row, a tag and points; the talk does not resume from it");
        return null;
    }

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
