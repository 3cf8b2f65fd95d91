using Engine.Rendering;

namespace OrvoSDK;

/// <summary>Whether downloaded bytes are a picture the ads can show: a PNG or JPEG that decodes, or a GIF whose first frame does.</summary>
public static class AdPictureCheck
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] JpegSignature = [0xFF, 0xD8, 0xFF];

    public static bool IsPicture(byte[] bytes)
    {
        if (bytes.AsSpan().StartsWith(PngSignature) || bytes.AsSpan().StartsWith(JpegSignature)) return Decodes(bytes);
        return bytes.AsSpan().StartsWith("GIF8"u8) && GifDecodes(bytes);
    }

    private static bool Decodes(byte[] bytes)
    {
        try
        {
            PngDecoder.Decode(bytes);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private static bool GifDecodes(byte[] bytes)
    {
        var decoder = new AdGifDecoder();
        if (decoder.Read(new MemoryStream(bytes, writable: false)) != AdGifDecoder.StatusOk) return false;
        decoder.ReadNextFrame(loop: false);
        var decoded = decoder.Status == AdGifDecoder.StatusOk && decoder.GetCurrentFrame() != null;
        decoder.Close();
        return decoded;
    }
}
