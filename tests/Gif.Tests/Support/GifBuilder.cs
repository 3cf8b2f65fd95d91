/*
 * Assembles a GIF byte by byte. The block methods append to one shared body in call order and
 * return the builder for chaining. Build puts the signature, screen size and global table in front
 * of that body and, if asked, the trailer behind it, leaving the body unchanged. Values aren't
 * validated, so a caller can also produce damaged files.
 */
namespace Gif.Tests.Support;

/// <summary>The graphic control extension of one image.</summary>
public sealed record GifControl(int Disposal = 0, int DelayHundredths = 0, int? TransparentIndex = null);

/// <summary>One image of a test file: its rectangle, colour indices (row by row) and options.</summary>
public sealed record GifImage(int X, int Y, int Width, int Height, byte[] Indices)
{
    public GifControl? Control { get; init; }
    public byte[][]? LocalTable { get; init; }
    public bool Interlaced { get; init; }
    public GifLzwOptions Lzw { get; init; } = new();

    /// <summary>Keeps only this many bytes of the LZW data (then ends the sub-blocks as usual).</summary>
    public int? CutDataAt { get; init; }

    /// <summary>Bytes added after the LZW data, e.g. a partial code.</summary>
    public byte[] AppendData { get; init; } = [];
}

/// <summary>Writes GIF files for tests: every block of the format, with switches for the hard cases.</summary>
public sealed class GifBuilder(int width, int height)
{
    private readonly List<byte> _body = new();

    public byte[][]? GlobalTable { get; init; }
    public int BackgroundIndex { get; init; }
    public string Signature { get; init; } = "GIF89a";

    public GifBuilder Loop(int count)
    {
        // The count is stored low byte first: 3 gives 3, 0 and 65535 gives 255, 255.
        _body.AddRange([0x21, 0xFF, 11, .. "NETSCAPE2.0"u8.ToArray(), 3, 1, (byte)count, (byte)(count >> 8), 0]);
        return this;
    }

    public GifBuilder Comment(string text)
    {
        _body.AddRange([0x21, 0xFE]);
        AddSubBlocks(System.Text.Encoding.ASCII.GetBytes(text));
        return this;
    }

    public GifBuilder Raw(params byte[] bytes)
    {
        _body.AddRange(bytes);
        return this;
    }

    public GifBuilder Image(GifImage image)
    {
        if (image.Control is { } c)
        {
            // Disposal sits in bits 2 to 4 and the transparency flag in bit 0: disposal 2 with a
            // transparent index gives 9. Without an index the index byte is still written as 0, so
            // only the flag tells the cases apart.
            var packed = (byte)((c.Disposal & 7) << 2 | (c.TransparentIndex.HasValue ? 1 : 0));
            _body.AddRange([0x21, 0xF9, 4, packed, (byte)c.DelayHundredths, (byte)(c.DelayHundredths >> 8), (byte)(c.TransparentIndex ?? 0), 0]);
        }
        _body.Add(0x2C);
        AddUInt16(image.X);
        AddUInt16(image.Y);
        AddUInt16(image.Width);
        AddUInt16(image.Height);
        var local = image.LocalTable;
        // Bit 7 announces a local table, bit 6 interlacing, and the low three bits hold the table
        // size. Five colours, interlaced, give 0x80 | 0x40 | 2 = 0xC2.
        _body.Add((byte)((local != null ? 0x80 | SizeBits(local.Length) : 0) | (image.Interlaced ? 0x40 : 0)));
        if (local != null) AddTable(local);
        _body.Add((byte)image.Lzw.MinCodeSize);
        var rows = image.Interlaced ? Interlace(image.Indices, image.Width, image.Height) : image.Indices;
        var data = GifLzwEncoder.Encode(rows, image.Lzw);
        // Cutting comes before appending, so shortened data can still end with chosen bytes. The
        // sub-block framing stays intact, which lets a reader find the next block.
        if (image.CutDataAt is { } cut) data = data[..Math.Min(cut, data.Length)];
        data = [.. data, .. image.AppendData];
        AddSubBlocks(data);
        return this;
    }

    public byte[] Build(bool trailer = true)
    {
        var file = new List<byte>(System.Text.Encoding.ASCII.GetBytes(Signature));
        file.AddRange([(byte)width, (byte)(width >> 8), (byte)height, (byte)(height >> 8)]);
        var table = GlobalTable;
        file.Add((byte)(table != null ? 0x80 | SizeBits(table.Length) : 0));
        file.Add((byte)BackgroundIndex);
        file.Add(0);
        if (table != null) file.AddRange(PaddedTable(table));
        file.AddRange(_body);
        if (trailer) file.Add(0x3B);
        return file.ToArray();
    }

    /// <summary>Rows in the order of the four interlace passes.</summary>
    public static byte[] Interlace(byte[] indices, int width, int height)
    {
        // A height of 10 gives rows 0, 8, then 4, then 2, 6, then 1, 3, 5, 7, 9. The index array
        // must hold width times height bytes or the copy throws.
        var result = new byte[indices.Length];
        var line = 0;
        foreach (var (start, step) in new[] { (0, 8), (4, 8), (2, 4), (1, 2) })
            for (var r = start; r < height; r += step, line++)
                Array.Copy(indices, r * width, result, line * width, width);
        return result;
    }

    /// <summary>
    /// Finds the smallest n for which 2 &lt;&lt; n holds the colours, the form the size field uses:
    /// 5 colours give 2, a table of 8. The field has three bits, so 256 colours is the limit.
    /// </summary>
    private static int SizeBits(int colours)
    {
        var bits = 0;
        while (2 << bits < colours) bits++;
        return bits;
    }

    private static IEnumerable<byte> PaddedTable(byte[][] colours)
    {
        var size = 2 << SizeBits(colours.Length);
        for (var i = 0; i < size; i++)
        {
            var c = i < colours.Length ? colours[i] : [0, 0, 0];
            yield return c[0];
            yield return c[1];
            yield return c[2];
        }
    }

    private void AddTable(byte[][] colours) => _body.AddRange(PaddedTable(colours));

    private void AddUInt16(int value) => _body.AddRange([(byte)value, (byte)(value >> 8)]);

    private void AddSubBlocks(byte[] data)
    {
        // 600 bytes become blocks of 255, 255 and 90. The closing zero is written even for empty
        // data, as it ends the chain.
        for (var i = 0; i < data.Length; i += 255)
        {
            var n = Math.Min(255, data.Length - i);
            _body.Add((byte)n);
            _body.AddRange(data.AsSpan(i, n).ToArray());
        }
        _body.Add(0);
    }
}
