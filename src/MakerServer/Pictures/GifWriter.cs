/*
 * Builds a whole GIF in memory from canvases of one size. Write puts out the header, palette and
 * loop block, then takes each frame through Quantise for palette indices, Compress for LZW codes
 * and WriteSubBlocks for the framing. Quantise computes indices by arithmetic instead of
 * searching, so it relies on the exact order in which BuildPalette lays out the colours.
 */
namespace MakerServer.Pictures;

/// <summary>
/// Writes looping animated GIF files: one global palette (a 6x6x6 colour cube and 40 greys), each
/// frame quantised to its nearest colours and LZW-compressed.
/// </summary>
public static class GifWriter
{
    private const int MinCodeSize = 8;
    /// <summary>
    /// With 8-bit pixels, codes 0 to 255 stand for single colours, 256 clears and 257 ends, so
    /// table entries start at 258 and stop below 4096, the limit of 12-bit codes.
    /// </summary>
    private const int ClearCode = 1 << MinCodeSize;
    private const int EndCode = ClearCode + 1;
    private const int MaxCodes = 4096;

    private static readonly byte[] Palette = BuildPalette();

    public static byte[] Write(IReadOnlyList<Canvas> frames, int delayCentiseconds)
    {
        if (frames.Count == 0) throw new ArgumentException("A GIF needs at least one frame.");
        var width = frames[0].Width;
        var height = frames[0].Height;
        var output = new MemoryStream();
        output.Write("GIF89a"u8);
        WriteShort(output, width);
        WriteShort(output, height);
        output.WriteByte(0xF7); // global palette of 256 colours, 8 bits per primary
        output.WriteByte(0);
        output.WriteByte(0);
        output.Write(Palette);
        output.Write([0x21, 0xFF, 0x0B]);
        output.Write("NETSCAPE2.0"u8);
        output.Write([0x03, 0x01, 0x00, 0x00, 0x00]); // loop forever
        foreach (var frame in frames)
        {
            // Checked because the header and every image descriptor carry the first frame's size.
            // A throw here discards the output written so far, since it exists only in memory.
            if (frame.Width != width || frame.Height != height) throw new ArgumentException("Every frame must have the size of the first.");
            output.Write([0x21, 0xF9, 0x04, 0x04]); // graphic control: keep the frame in place
            WriteShort(output, delayCentiseconds);
            output.Write([0x00, 0x00]);
            output.WriteByte(0x2C);
            WriteShort(output, 0);
            WriteShort(output, 0);
            WriteShort(output, width);
            WriteShort(output, height);
            output.WriteByte(0);
            output.WriteByte(MinCodeSize);
            WriteSubBlocks(output, Compress(Quantise(frame)));
        }
        output.WriteByte(0x3B);
        return output.ToArray();
    }

    private static byte[] BuildPalette()
    {
        var palette = new byte[256 * 3];
        var i = 0;
        // Blue varies fastest, so a cube colour sits at index r * 36 + g * 6 + b, and the greys
        // follow from 216.
        for (var r = 0; r < 6; r++)
        for (var g = 0; g < 6; g++)
        for (var b = 0; b < 6; b++)
        {
            palette[i++] = (byte)(r * 51);
            palette[i++] = (byte)(g * 51);
            palette[i++] = (byte)(b * 51);
        }
        for (var grey = 0; grey < 40; grey++)
        {
            var v = (byte)(grey * 255 / 39);
            palette[i++] = v;
            palette[i++] = v;
            palette[i++] = v;
        }
        return palette;
    }

    private static byte[] Quantise(Canvas frame)
    {
        var indices = new byte[frame.Width * frame.Height];
        var p = frame.Pixels;
        for (var i = 0; i < indices.Length; i++)
        {
            int r = p[i * 4], g = p[i * 4 + 1], b = p[i * 4 + 2];
            // Adding 25 before dividing by 51 rounds to the nearest cube level: (200, 100, 50)
            // gives levels 4, 2, 1, hence index 157, while its average 116 gives grey index 234.
            // The cube colour (204, 102, 51) is much closer and wins.
            var cube = (r + 25) / 51 * 36 + (g + 25) / 51 * 6 + (b + 25) / 51;
            var grey = 216 + ((r + g + b) / 3 * 39 + 127) / 255;
            indices[i] = (byte)(Distance(cube, r, g, b) <= Distance(grey, r, g, b) ? cube : grey);
        }
        return indices;
    }

    /// <summary>
    /// The squared distance is enough, as results are only compared with each other.
    /// </summary>
    private static int Distance(int index, int r, int g, int b)
    {
        int dr = Palette[index * 3] - r, dg = Palette[index * 3 + 1] - g, db = Palette[index * 3 + 2] - b;
        return dr * dr + dg * dg + db * db;
    }

    /// <summary>
    /// LZW as GIF readers expect it: the code width follows the reader's table, which lags one
    /// entry behind the writer's, and a clear code starts a fresh table when it is full.
    /// </summary>
    private static byte[] Compress(byte[] indices)
    {
        var bits = new BitWriter();
        var table = new Dictionary<int, int>();
        // next numbers the entries made here; readerNext counts those a reader has made so far,
        // and it alone decides the code width.
        int next = 0, readerNext = 0, width = 0;
        var first = true;

        void Reset()
        {
            table.Clear();
            next = EndCode + 1;
            readerNext = EndCode + 1;
            width = MinCodeSize + 1;
            first = true;
        }

        void Emit(int code)
        {
            bits.Write(code, width);
            if (code == ClearCode) return;
            // The first code after a clear adds no reader entry, having no predecessor to extend.
            // Each later one adds one, so readerNext reaches 512 at the 255th code and the code
            // after it is written with 10 bits.
            if (!first && readerNext < MaxCodes)
            {
                readerNext++;
                if (readerNext >= 1 << width && width < 12) width++;
            }
            first = false;
        }

        // Reset must come first, because it sets the width the opening clear code is written with.
        Reset();
        Emit(ClearCode);
        // Needs at least one pixel. From here on, current is the code of the longest run matched
        // but not yet written.
        var current = (int)indices[0];
        for (var i = 1; i < indices.Length; i++)
        {
            // The pixel fills the low 8 bits and the prefix code the rest, so each pair has its
            // own key: code 258 followed by pixel 7 gives 66055.
            var key = (current << 8) | indices[i];
            if (table.TryGetValue(key, out var code))
            {
                current = code;
                continue;
            }
            Emit(current);
            if (next < MaxCodes) table[key] = next++;
            else
            {
                // The clear code goes out before Reset because the reader still expects the old,
                // wider width.
                Emit(ClearCode);
                Reset();
            }
            current = indices[i];
        }
        Emit(current);
        Emit(EndCode);
        return bits.ToArray();
    }

    private static void WriteSubBlocks(Stream output, byte[] data)
    {
        // A block's length must fit one byte, so 600 bytes become blocks of 255, 255 and 90; the
        // zero length afterwards ends the data.
        for (var offset = 0; offset < data.Length; offset += 255)
        {
            var length = Math.Min(255, data.Length - offset);
            output.WriteByte((byte)length);
            output.Write(data, offset, length);
        }
        output.WriteByte(0);
    }

    private static void WriteShort(Stream output, int value)
    {
        // Low byte first: 600 is written as 0x58, 0x02. Bits above the sixteenth are dropped.
        output.WriteByte((byte)value);
        output.WriteByte((byte)(value >> 8));
    }

    private sealed class BitWriter
    {
        private readonly MemoryStream _bytes = new();
        private int _buffer;
        private int _count;

        public void Write(int code, int width)
        {
            // Codes are packed from the lowest bit up. At most 7 bits remain between calls, so a
            // 12-bit code always fits the buffer.
            _buffer |= code << _count;
            _count += width;
            while (_count >= 8)
            {
                _bytes.WriteByte((byte)_buffer);
                _buffer >>= 8;
                _count -= 8;
            }
        }

        public byte[] ToArray()
        {
            // Writes the leftover bits as a last byte, padded with zeros at the top.
            if (_count > 0) _bytes.WriteByte((byte)_buffer);
            _count = 0;
            return _bytes.ToArray();
        }
    }
}
