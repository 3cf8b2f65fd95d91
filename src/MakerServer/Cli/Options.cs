/*
 * Turns the tokens after a command into named values and hands them out by type. The constructor
 * collects the values by name; each getter marks its name as used, whether or not it was given,
 * and RejectUnknown then refuses the given names that were never marked. It therefore has to be
 * called after the last getter. Malformed input throws an ArgumentException.
 */
using System.Globalization;
using MakerServer.Storage;

namespace MakerServer.Cli;

/// <summary>The "--name value" options of one command; a name given without a value is a switch.</summary>
internal sealed class Options
{
    private readonly Dictionary<string, List<string>> _values = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _used = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A name waits until the next token shows whether it has a value: "--reservation --order 5"
    /// gives "" and "5". Only a leading "--" marks a name, so "-5" can be a value.
    /// </summary>
    public Options(IEnumerable<string> tokens)
    {
        string? name = null;
        foreach (var token in tokens)
        {
            if (token.StartsWith("--", StringComparison.Ordinal))
            {
                if (name != null) Add(name, "");
                name = token[2..];
                if (name == "") throw new ArgumentException("An option name is missing after '--'.");
            }
            else if (name != null)
            {
                Add(name, token);
                name = null;
            }
            else throw new ArgumentException($"Unexpected argument '{token}'.");
        }
        if (name != null) Add(name, "");
    }

    /// <summary>
    /// Null means not given, "" means given without a value. A repeated option is refused here;
    /// only All accepts repeats.
    /// </summary>
    public string? Optional(string name)
    {
        _used.Add(name);
        if (!_values.TryGetValue(name, out var values)) return null;
        if (values.Count > 1) throw new ArgumentException($"Option --{name} is given more than once.");
        return values[0];
    }

    /// <summary>
    /// A bare name or an empty value counts as missing.
    /// </summary>
    public string Required(string name) =>
        Optional(name) is { Length: > 0 } value ? value : throw new ArgumentException($"Option --{name} is required.");

    /// <summary>
    /// Values keep the order of the command line; an absent option gives an empty list.
    /// </summary>
    public IReadOnlyList<string> All(string name)
    {
        _used.Add(name);
        return _values.TryGetValue(name, out var values) ? values : [];
    }

    public bool Switch(string name) => Optional(name) switch
    {
        null => false,
        "" => true,
        var text => bool.TryParse(text, out var value) ? value : throw new ArgumentException($"Option --{name} is a switch: give it alone, or with true or false."),
    };

    /// <summary>
    /// A bare name yields "", which fails to parse and throws rather than counting as absent.
    /// </summary>
    public int? Int(string name) => Optional(name) is { } text
        ? int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : throw new ArgumentException($"Option --{name} needs a whole number.")
        : null;

    /// <summary>A time as "yyyy-MM-dd HH:mm:ss" or a date as "yyyy-MM-dd" (its midnight).</summary>
    public DateTime? Time(string name)
    {
        if (Optional(name) is not { } text) return null;
        if (TimeText.TryParse(text, out var time)) return time;
        if (DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)) return day;
        throw new ArgumentException($"Option --{name} needs a time as yyyy-MM-dd or \"yyyy-MM-dd HH:mm:ss\".");
    }

    /// <summary>Refuses options that the command does not know, so a typing error is not silently ignored.</summary>
    public void RejectUnknown()
    {
        var unknown = _values.Keys.Where(k => !_used.Contains(k)).ToList();
        if (unknown.Count > 0) throw new ArgumentException($"Unknown option(s): {string.Join(", ", unknown.Select(u => "--" + u))}.");
    }

    private void Add(string name, string value)
    {
        if (!_values.TryGetValue(name, out var list)) _values[name] = list = new List<string>();
        list.Add(value);
    }
}
