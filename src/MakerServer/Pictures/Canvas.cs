/*
 * Keeps a picture as one byte array, four bytes per pixel, and paints shapes into it. Each shape
 * method picks its pixels and passes them to Set, which overwrites them as opaque, so later shapes
 * cover earlier ones. Pixels outside every shape keep zero in all four bytes, alpha included.
 */
namespace MakerServer.Pictures;

/// <summary>An RGBA picture, rows top first, with the few shapes the sample ad pictures are drawn from.</summary>
public sealed class Canvas(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    public readonly record struct Rgb(byte R, byte G, byte B)
    {
        public static Rgb Mix(Rgb a, Rgb b, float t) =>
            new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t));
    }

    public void VerticalGradient(Rgb top, Rgb bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            // Dividing by Height - 1 makes the last row exactly the bottom colour; a single row
            // would divide zero by zero, so it takes the top colour.
            var c = Rgb.Mix(top, bottom, Height == 1 ? 0 : y / (float)(Height - 1));
            for (var x = 0; x < Width; x++) Set(x, y, c);
        }
    }

    public void Circle(float cx, float cy, float radius, Rgb color)
    {
        for (var y = (int)Math.Max(0, cy - radius); y <= Math.Min(Height - 1, cy + radius); y++)
        for (var x = (int)Math.Max(0, cx - radius); x <= Math.Min(Width - 1, cx + radius); x++)
        {
            if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius) Set(x, y, color);
        }
    }

    public void Rectangle(int left, int top, int width, int height, Rgb color)
    {
        // The right and bottom edges are exclusive: left 28 with width 72 fills columns 28 to 99.
        // Parts beyond the canvas are clipped here.
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
        for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
            Set(x, y, color);
    }

    /// <summary>The pixels without alpha, for formats that have none.</summary>
    public byte[] Rgb24()
    {
        var rgb = new byte[Width * Height * 3];
        for (int i = 0, j = 0; i < Pixels.Length; i += 4, j += 3)
        {
            rgb[j] = Pixels[i];
            rgb[j + 1] = Pixels[i + 1];
            rgb[j + 2] = Pixels[i + 2];
        }
        return rgb;
    }

    private void Set(int x, int y, Rgb c)
    {
        // Nothing checks bounds here: an x past Width would paint into the next row, so callers
        // must clip first.
        var i = (y * Width + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = 255;
    }
}
