/*
 * Compresses zeros in memory, one megabyte at a time.
 */
using System.IO.Compression;

namespace Game.Tests.services.Support;

/// <summary>A small gzip body that unpacks to many zero bytes.</summary>
public static class GzipBomb
{
    public static byte[] Of(int unpackedBytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var zeros = new byte[1 << 20];
            // The last write is cut to what is left.
            for (var left = unpackedBytes; left > 0; left -= zeros.Length) gzip.Write(zeros, 0, Math.Min(left, zeros.Length));
        }
        // Read after the gzip stream is disposed, which writes its final bytes.
        return packed.ToArray();
    }
}
