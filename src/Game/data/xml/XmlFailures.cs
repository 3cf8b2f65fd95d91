using System.Security.Cryptography;
using System.Xml;

namespace Game.data;

/// <summary>The failures a read or write of a record file may meet and reports in the log instead of throwing.</summary>
internal static class XmlFailures
{
    public static bool IsExpected(Exception e) =>
        e is IOException or UnauthorizedAccessException or XmlException or FormatException or OverflowException
            or ArgumentException or InvalidOperationException or CryptographicException;

    /// <summary>
    /// A failure that lies in the text read: malformed XML, or a value that does not decipher or
    /// convert. The others (a refused cipher setting, a file that cannot be opened or read) say
    /// nothing about the file's content.
    /// </summary>
    public static bool IsDamage(Exception e) => e is XmlException or FormatException or OverflowException or CryptographicException;
}
