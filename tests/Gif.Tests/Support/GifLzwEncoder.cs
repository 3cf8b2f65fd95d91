namespace Gif.Tests.Support;

/// <summary>How the encoder treats a full code table (4096 entries).</summary>
public enum TableFull
{
    /// <summary>Send a clear code and start a new table (what most encoders do).</summary>
    Clear,

    /// <summary>Keep sending 12-bit codes from the full table ("deferred clear").</summary>
    Keep,
}

/// <summary>A plain GIF LZW encoder for test files, with switches for the hard cases.</summary>
public sealed record GifLzwOptions(
    int MinCodeSize = 8,
    TableFull WhenFull = TableFull.Clear,
    int ClearEvery = 0,
    bool LeadingClear = true,
    bool EndCode = true);

public static class GifLzwEncoder
{
    public static byte[] Encode(ReadOnlySpan<byte> indices, GifLzwOptions options)
    {
        var s = options.MinCodeSize;
        var clear = 1 << s;
        var writer = new BitWriter();
        var table = new Dictionary<int, int>();
        var codeSize = s + 1;
        var nextCode = clear + 2;
        var sinceClear = 0;

        void Reset()
        {
            table.Clear();
            codeSize = s + 1;
            nextCode = clear + 2;
            sinceClear = 0;
        }

        if (options.LeadingClear) writer.Write(clear, codeSize);
        if (indices.Length > 0)
        {
            var w = (int)indices[0];
            for (var i = 1; i < indices.Length; i++)
            {
                var k = indices[i];
                if (table.TryGetValue(w << 8 | k, out var found))
                {
                    w = found;
                    continue;
                }
                writer.Write(w, codeSize);
                sinceClear++;
                if (nextCode < 4096)
                {
                    table[w << 8 | k] = nextCode++;
                    if (nextCode - 1 == 1 << codeSize && codeSize < 12) codeSize++;
                }
                var full = nextCode == 4096 && options.WhenFull == TableFull.Clear;
                if (full || (options.ClearEvery > 0 && sinceClear >= options.ClearEvery))
                {
                    writer.Write(clear, codeSize);
                    Reset();
                }
                w = k;
            }
            writer.Write(w, codeSize);
            // The decoder defines one more code on reading the last one, unless it follows a clear.
            if (sinceClear > 0 && nextCode == 1 << codeSize && codeSize < 12) codeSize++;
        }
        if (options.EndCode) writer.Write(clear + 1, codeSize);
        return writer.ToArray();
    }

    private sealed class BitWriter
    {
        private readonly List<byte> _bytes = new();
        private int _bits;
        private int _count;

        public void Write(int code, int size)
        {
            _bits |= code << _count;
            _count += size;
            while (_count >= 8)
            {
                _bytes.Add((byte)_bits);
                _bits >>= 8;
                _count -= 8;
            }
        }

        public byte[] ToArray()
        {
            if (_count > 0) _bytes.Add((byte)_bits);
            return _bytes.ToArray();
        }
    }
}
