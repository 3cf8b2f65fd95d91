using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace OrvoSDK;

/// <summary>
/// The picture every frame is drawn on: packed colours (bytes red, green, blue, alpha in memory),
/// rows stored from the bottom of the picture upwards. The packed colours and the frame's bytes
/// are one buffer, so a finished frame needs no copy.
/// </summary>
internal sealed class GifCanvas
{
    private static readonly byte[] Empty = [];
    private readonly GifRowPainter _painter = new();

    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte[] Bytes { get; private set; } = Empty;
    public bool Allocated { get; private set; }

    /// <summary>Allocates the canvas (all transparent) on first use or when the size changes.</summary>
    public void Ensure(int width, int height)
    {
        if (Allocated && width == Width && height == Height) return;
        Width = width;
        Height = height;
        Bytes = width * height == 0 ? Empty : new byte[width * height * 4];
        Allocated = true;
    }

    /// <summary>Fills the part of a picture rectangle that lies inside the canvas.</summary>
    public void Fill(int x, int y, int width, int height, uint color)
    {
        var columns = Math.Min(width, Width - x);
        var rows = Math.Min(height, Height - y);
        if (columns <= 0 || rows <= 0) return;
        var pixels = MemoryMarshal.Cast<byte, uint>(Bytes.AsSpan());
        for (var r = 0; r < rows; r++)
            pixels.Slice(CanvasRow(y + r) * Width + x, columns).Fill(color);
    }

    /// <summary>
    /// Draws an image of colour indices (starting at <paramref name="start"/>) at (x, y), rows in file order (or in the four interlace
    /// passes), dropping what lies outside the canvas. Colour 0 leaves the canvas pixel as it is.
    /// </summary>
    public void Draw(byte[] indices, int start, int x, int y, int width, int height, bool interlaced, uint[] table)
    {
        var columns = Math.Min(width, Width - x);
        if (columns <= 0 || height <= 0 || y >= Height) return;
        _painter.Use(table);
        ref var pixels = ref Unsafe.As<byte, uint>(ref MemoryMarshal.GetArrayDataReference(Bytes));
        ref var source = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(indices), start);

        var line = 0;
        var lastPass = interlaced ? 3 : 4;
        for (var pass = interlaced ? 0 : 4; pass <= lastPass; pass++)
        {
            var (firstRow, step) = PassRows(pass);
            for (var r = firstRow; r < height; r += step, line++)
            {
                if (y + r >= Height) continue;
                _painter.Paint(ref Unsafe.Add(ref source, (nint)line * width), ref Unsafe.Add(ref pixels, (nint)CanvasRow(y + r) * Width + x), columns);
            }
        }
    }

    private int CanvasRow(int pictureRow) => Height - 1 - pictureRow;

    /// <summary>The first row and row step of an interlace pass (0 to 3), or of all rows (4).</summary>
    private static (int Start, int Step) PassRows(int pass) => pass switch
    {
        0 => (0, 8),
        1 => (4, 8),
        2 => (2, 4),
        3 => (1, 2),
        _ => (0, 1),
    };
}
