using System.Security.Cryptography;
using System.Text;

namespace Engine.Bundles;

/// <summary>
/// The bundle file layout, little-endian:
/// magic "CVBUNDLE", format version (int32), asset count (int32), then per asset its name
/// (int32 byte length + UTF-8), kind (byte) and content length (int64); then the contents in the
/// same order; then the SHA-256 of everything before it. The checksum lets a reader refuse a
/// damaged or partly written file before it hands out a single asset.
/// </summary>
public static class BundleFormat
{
    public const int Version = 1;
    public const int ChecksumLength = 32;
    public const int MaxNameBytes = 1024;

    public static ReadOnlySpan<byte> Magic => "CVBUNDLE"u8;

    internal static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    internal static byte[] Checksum(ReadOnlySpan<byte> data) => SHA256.HashData(data);
}

/// <summary>A bundle file that is not a whole, intact bundle of a known format version.</summary>
public sealed class BundleFormatException(string message) : Exception(message);
