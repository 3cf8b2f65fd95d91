namespace Engine.Rendering;

/// <summary>
/// A picture kept on the CPU as RGBA bytes, top row first. Renderers upload it to the GPU when they
/// draw it and again whenever <see cref="Version"/> changes, so writers (decoders, generators) never
/// need a graphics context.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[checked(width * height * 4)];
    }

    public Texture(int width, int height, byte[] rgba, string name = "") : this(width, height, name)
    {
        SetPixels(rgba, bottomRowFirst: false);
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, top row first. Call <see cref="MarkChanged"/> after writing into it directly.</summary>
    public byte[] Pixels { get; }

    /// <summary>Rises on every change of the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) sampling when scaled; pixel art and masks may switch it off.</summary>
    public bool Smooth { get; set; } = true;

    public void SetPixels(ReadOnlySpan<byte> rgba, bool bottomRowFirst)
    {
        if (rgba.Length != Pixels.Length)
            throw new ArgumentException($"Expected {Pixels.Length} bytes for {Width}x{Height} RGBA, got {rgba.Length}.", nameof(rgba));
        if (!bottomRowFirst)
        {
            rgba.CopyTo(Pixels);
        }
        else
        {
            var row = Width * 4;
            for (var y = 0; y < Height; y++)
                rgba.Slice((Height - 1 - y) * row, row).CopyTo(Pixels.AsSpan(y * row, row));
        }
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    public static Texture Solid(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var t = new Texture(width, height);
        for (var i = 0; i < t.Pixels.Length; i += 4)
        {
            t.Pixels[i] = r;
            t.Pixels[i + 1] = g;
            t.Pixels[i + 2] = b;
            t.Pixels[i + 3] = a;
        }
        t.MarkChanged();
        return t;
    }
}
