using System.Security.Cryptography;
using System.Xml;

namespace Game.data;

/// <summary>The failures a read or write of a record file may meet and reports in the log instead of throwing.</summary>
internal static class XmlFailures
{
    public static bool IsExpected(Exception e) =>
        e is IOException or UnauthorizedAccessException or XmlException or FormatException or OverflowException
            or ArgumentException or InvalidOperationException or CryptographicException;
}
