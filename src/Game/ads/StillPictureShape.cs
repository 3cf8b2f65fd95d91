namespace OrvoSDK;

/// <summary>
/// Whether PNG or JPEG bytes are whole and of a sane size, read from their chunk and segment
/// structure before any decoding. The still-picture decoder can loop for ever on a JPEG whose
/// segment runs past the end of the file, and a declared size of 65535 x 65535 would take 16 GiB,
/// so a picture from the network is walked here first.
/// </summary>
public static class StillPictureShape
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool IsPng(ReadOnlySpan<byte> bytes) => bytes.StartsWith(PngSignature);

    public static bool IsJpeg(ReadOnlySpan<byte> bytes) => bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF;

    /// <summary>A PNG: the header chunk first with a size within the limit, every chunk inside the bytes, up to the end chunk.</summary>
    public static bool IsWholePng(ReadOnlySpan<byte> bytes)
    {
        if (!IsPng(bytes)) return false;
        var at = PngSignature.Length;
        var first = true;
        while (at + 8 <= bytes.Length)
        {
            var length = BigEndian32(bytes[at..]);
            var type = bytes.Slice(at + 4, 4);
            if (length < 0 || length > bytes.Length - at - 12) return false;
            if (first)
            {
                if (!type.SequenceEqual("IHDR"u8) || length < 8 || !Fits(BigEndian32(bytes[(at + 8)..]), BigEndian32(bytes[(at + 12)..]))) return false;
                first = false;
            }
            if (type.SequenceEqual("IEND"u8)) return true;
            at += length + 12;
        }
        return false;
    }

    /// <summary>A JPEG: every segment inside the bytes, a frame header with a size within the limit, up to the end marker.</summary>
    public static bool IsWholeJpeg(ReadOnlySpan<byte> bytes)
    {
        if (!IsJpeg(bytes)) return false;
        var at = 2;
        var sawFrame = false;
        while (at + 1 < bytes.Length)
        {
            if (bytes[at] != 0xFF) return false;
            var marker = bytes[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            at += 2;
            if (marker == 0xD9) return sawFrame;
            if (IsStandalone(marker)) continue;
            if (at + 2 > bytes.Length) return false;
            var length = bytes[at] << 8 | bytes[at + 1];
            if (length < 2 || length > bytes.Length - at) return false;
            if (IsFrameHeader(marker))
            {
                if (length < 8 || !Fits(bytes[at + 5] << 8 | bytes[at + 6], bytes[at + 3] << 8 | bytes[at + 4])) return false;
                sawFrame = true;
            }
            at += length;
            if (marker == 0xDA) at = AfterScanData(bytes, at);
        }
        return false;
    }

    private static bool Fits(int width, int height) => width > 0 && height > 0 && GifLimits.Fits(width, height);

    private static int BigEndian32(ReadOnlySpan<byte> b) => b[0] << 24 | b[1] << 16 | b[2] << 8 | b[3];

    private static bool IsStandalone(byte marker) => marker == 0x01 || IsRestart(marker);

    private static bool IsFrameHeader(byte marker) => marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);

    /// <summary>The position of the first marker after a scan's coded data (stuffed zeros and restarts belong to the data).</summary>
    private static int AfterScanData(ReadOnlySpan<byte> bytes, int at)
    {
        while (at + 1 < bytes.Length && !(bytes[at] == 0xFF && bytes[at + 1] != 0x00 && !IsRestart(bytes[at + 1]))) at++;
        return at;
    }

    private static bool IsRestart(byte marker) => marker is >= 0xD0 and <= 0xD7;
}
