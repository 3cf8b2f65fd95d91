using ImageMagick;

namespace Gif.Tests.Support;

/// <summary>One image as the reference decoder read it: its own pixels, placement and delay.</summary>
public sealed record RawFrame(RgbaPicture Picture, int X, int Y, int DelayHundredths);

/// <summary>The reference decoder (ImageMagick): every image of a file, alone and composited.</summary>
public sealed class MagickReference
{
    private MagickReference(List<RawFrame> raw, List<RgbaPicture> composited, int plays)
    {
        Raw = raw;
        Composited = composited;
        Plays = plays;
    }

    /// <summary>How many times the animation plays in all (0 for ever): one more than the file's loop count.</summary>
    public int Plays { get; }

    public IReadOnlyList<RawFrame> Raw { get; }
    public IReadOnlyList<RgbaPicture> Composited { get; }

    /// <summary>Decodes the file; throws the reference's own exception when it refuses the file.</summary>
    public static MagickReference Decode(byte[] file)
    {
        using var images = new MagickImageCollection(file);
        var raw = images.Select(i => new RawFrame(Pixels(i), i.Page.X, i.Page.Y, (int)i.AnimationDelay)).ToList();
        var plays = (int)images[0].AnimationIterations;
        images.Coalesce();
        return new MagickReference(raw, images.Select(Pixels).ToList(), plays);
    }

    private static RgbaPicture Pixels(IMagickImage<byte> image)
    {
        using var pixels = image.GetPixels();
        return new RgbaPicture((int)image.Width, (int)image.Height, pixels.ToByteArray(PixelMapping.RGBA)!);
    }
}
