using ImageMagick;

namespace Gif.Tests.Support;

/// <summary>One image as the reference decoder read it: its own pixels, placement and delay.</summary>
public sealed record RawFrame(RgbaPicture Picture, int X, int Y, int DelayHundredths);

/// <summary>The reference decoder (ImageMagick): every image of a file, alone and composited.</summary>
public sealed class MagickReference
{
    private MagickReference(List<RawFrame> raw, List<RgbaPicture> composited)
    {
        Raw = raw;
        Composited = composited;
    }

    public IReadOnlyList<RawFrame> Raw { get; }
    public IReadOnlyList<RgbaPicture> Composited { get; }

    /// <summary>Decodes the file; throws the reference's own exception when it refuses the file.</summary>
    public static MagickReference Decode(byte[] file)
    {
        using var images = new MagickImageCollection(file);
        var raw = images.Select(i => new RawFrame(Pixels(i), i.Page.X, i.Page.Y, (int)i.AnimationDelay)).ToList();
        images.Coalesce();
        return new MagickReference(raw, images.Select(Pixels).ToList());
    }

    private static RgbaPicture Pixels(IMagickImage<byte> image)
    {
        using var pixels = image.GetPixels();
        return new RgbaPicture((int)image.Width, (int)image.Height, pixels.ToByteArray(PixelMapping.RGBA)!);
    }
}
