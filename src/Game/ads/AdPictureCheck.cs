using Engine.Rendering;

namespace OrvoSDK;

/// <summary>Whether bytes are a picture the ads can show: a whole PNG or JPEG that decodes, or a GIF whose first frame does.</summary>
public static class AdPictureCheck
{
    public static bool IsPicture(byte[] bytes) => bytes.AsSpan().StartsWith("GIF8"u8) ? GifDecodes(bytes) : DecodeStill(bytes) != null;

    /// <summary>The PNG or JPEG as a texture; null when it is neither, is cut short, too large or does not decode.</summary>
    public static Texture? DecodeStill(byte[] bytes)
    {
        if (!StillPictureShape.IsWholePng(bytes) && !StillPictureShape.IsWholeJpeg(bytes)) return null;
        try
        {
            return PngDecoder.Decode(bytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// A PNG or JPEG file as a texture that decodes when first drawn and gives its pixels back once on
    /// the GPU, reading the file again when needed; null when the file is not a whole such picture.
    /// </summary>
    public static Texture? StillFromFile(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (!StillPictureShape.IsWholePng(bytes) && !StillPictureShape.IsWholeJpeg(bytes)) return null;
        try
        {
            return PngDecoder.Deferred(Path.GetFileNameWithoutExtension(path), bytes, () => File.ReadAllBytes(path));
        }
        catch (InvalidDataException)
        {
            return null;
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
