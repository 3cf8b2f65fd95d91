namespace Gif.Tests.Support;

/// <summary>An RGBA picture, top row first, for comparing frames.</summary>
public sealed record RgbaPicture(int Width, int Height, byte[] Pixels)
{
    public static RgbaPicture Blank(int width, int height) => new(width, height, new byte[width * height * 4]);

    /// <summary>From the decoder's layout (rows from the bottom up) to top row first.</summary>
    public static RgbaPicture FromBottomUp(int width, int height, byte[] bottomUp)
    {
        var pixels = new byte[width * height * 4];
        var row = width * 4;
        for (var y = 0; y < height; y++)
            Array.Copy(bottomUp, (height - 1 - y) * row, pixels, y * row, row);
        return new RgbaPicture(width, height, pixels);
    }

    public RgbaPicture Copy() => this with { Pixels = (byte[])Pixels.Clone() };

    /// <summary>Where the pictures first differ (all transparent pixels count as equal), or null.</summary>
    public string? FirstDifference(RgbaPicture other)
    {
        if (Width != other.Width || Height != other.Height) return $"size {Width}x{Height} vs {other.Width}x{other.Height}";
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            var a = Pixel(i);
            var b = other.Pixel(i);
            if (a != b) return $"pixel ({i / 4 % Width}, {i / 4 / Width}): {a:X8} vs {b:X8}";
        }
        return null;
    }

    private uint Pixel(int i) => Pixels[i + 3] == 0
        ? 0u
        : (uint)(Pixels[i] << 24 | Pixels[i + 1] << 16 | Pixels[i + 2] << 8 | Pixels[i + 3]);
}
