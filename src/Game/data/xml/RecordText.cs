using System.Globalization;

namespace Game.data;

/// <summary>The text form of record members: integers are kept as plain decimal text.</summary>
public static class RecordText
{
    public static int ToInt(string? text, string typeName, string member) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new RecordDataException(typeName, member, text);

    public static string FromInt(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The plain decimal form of the integer in the text, as reading an integer member stores it;
    /// the text itself when it is in that form already, which saves a string per value. Text that
    /// holds no integer throws as the standard conversion does.
    /// </summary>
    public static string PlainInt(string text)
    {
        var value = int.Parse(text, CultureInfo.InvariantCulture);
        Span<char> plain = stackalloc char[11];
        return value.TryFormat(plain, out var length, default, CultureInfo.InvariantCulture) && text.AsSpan().SequenceEqual(plain[..length])
            ? text
            : FromInt(value);
    }

    /// <summary>The private field behind a property: "m" and the name with its first letter raised ("day_no" → "mDay_no").</summary>
    public static string FieldName(string property) => "m" + char.ToUpperInvariant(property[0]) + property[1..];
}

/// <summary>An integer member whose stored text is not a decimal integer: the data file did not give it.</summary>
public sealed class RecordDataException(string typeName, string member, string? text)
    : FormatException($"{typeName}.{member} holds no integer value ({(text == null ? "no text" : "\"" + text + "\"")})");
