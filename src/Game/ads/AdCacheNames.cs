using System.Security.Cryptography;
using System.Text;

namespace OrvoSDK;

/// <summary>
/// File names of cached ad pictures. An ordinary name (letters, digits, "-", "_" and inner dots)
/// is used as it is, so two addresses ending in the same name share one file. Any other name comes
/// from the catalogue and could reach outside the cache folder or be refused by the file system,
/// so it becomes a hash of the name, with the picture's kind kept as the extension.
/// </summary>
public static class AdCacheNames
{
    public const int MaxOrdinaryLength = 120;

    private const string HashPrefix = "h-";
    private const int MaxKindLength = 8;

    private static readonly HashSet<string> ReservedStems = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>The cache file name for the last segment of a picture address.</summary>
    public static string For(string segment) => IsOrdinary(segment) ? segment : Hashed(segment);

    /// <summary>
    /// The picture's kind as the presentation reads it: the part after the first "." up to the
    /// next ".", lower-cased.
    /// </summary>
    public static string KindOf(string fileName)
    {
        var dot = fileName.IndexOf('.');
        if (dot < 0) return "";
        var rest = fileName[(dot + 1)..];
        var next = rest.IndexOf('.');
        return (next < 0 ? rest : rest[..next]).ToLowerInvariant();
    }

    public static bool IsOrdinary(string name) =>
        name.Length is > 0 and <= MaxOrdinaryLength
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')
        && !name.StartsWith('.') && !name.EndsWith('.') && !name.Contains("..", StringComparison.Ordinal)
        && !ReservedStems.Contains(name.Split('.')[0]);

    /// <summary>A name made of the hash of the segment, with its kind kept when that is a short word.</summary>
    public static string Hashed(string segment)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(segment)));
        var kind = KindOf(segment);
        var keepKind = kind.Length is > 0 and <= MaxKindLength && kind.All(char.IsAsciiLetterOrDigit);
        return HashPrefix + hash + (keepKind ? "." + kind : "");
    }
}
