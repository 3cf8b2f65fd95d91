using System.Buffers.Binary;

namespace OrvoSDK;

/// <summary>
/// The bytes of a GIF held in memory with a read position. Reading past the end reports the end
/// instead of throwing, so a cut file turns into a format error at the point where it ends.
/// </summary>
internal sealed class GifInput
{
    private readonly byte[] _data;
    private readonly int _length;

    private GifInput(byte[] data, int length, int position)
    {
        _data = data;
        _length = length;
        Position = position;
    }

    public int Position { get; set; }

    /// <summary>
    /// Takes the stream's bytes. A memory stream is used in place; other streams are read to
    /// their end once. A read error keeps the bytes read before it, so decoding stops there.
    /// </summary>
    public static GifInput FromStream(Stream stream)
    {
        var start = stream.CanSeek ? stream.Position : 0;
        if (stream is MemoryStream memory && memory.TryGetBuffer(out var segment) && segment.Offset == 0)
            return new GifInput(segment.Array!, segment.Count, (int)start);

        var copy = new MemoryStream();
        try
        {
            if (stream.CanSeek) stream.Position = 0;
            stream.CopyTo(copy);
        }
        catch (IOException)
        {
        }
        catch (NotSupportedException)
        {
        }
        return new GifInput(copy.GetBuffer(), (int)copy.Length, (int)Math.Min(start, copy.Length));
    }

    /// <summary>The next byte, or -1 at the end.</summary>
    public int ReadByte() => Position < _length ? _data[Position++] : -1;

    /// <summary>A 16-bit little-endian value, or -1 when fewer than two bytes remain.</summary>
    public int ReadUInt16()
    {
        if (_length - Position < 2) return -1;
        int value = BinaryPrimitives.ReadUInt16LittleEndian(_data.AsSpan(Position));
        Position += 2;
        return value;
    }

    /// <summary>Copies <paramref name="count"/> bytes; false (and nothing read) when they are not all there.</summary>
    public bool TryRead(Span<byte> target, int count)
    {
        if (_length - Position < count) return false;
        _data.AsSpan(Position, count).CopyTo(target);
        Position += count;
        return true;
    }

    /// <summary>Reads one sub-block into <paramref name="block"/>: its size (0 ends a sequence), or -1 when cut short.</summary>
    public int ReadSubBlock(Span<byte> block)
    {
        var size = ReadByte();
        if (size <= 0) return size;
        return TryRead(block, size) ? size : -1;
    }

    /// <summary>Skips sub-blocks up to and including the zero-length one; false when the data ends first.</summary>
    public bool SkipSubBlocks()
    {
        while (true)
        {
            var size = ReadByte();
            if (size < 0) return false;
            if (size == 0) return true;
            if (_length - Position < size) return false;
            Position += size;
        }
    }

    /// <summary>
    /// Joins the payloads of a sub-block sequence into <paramref name="buffer"/> (grown as needed,
    /// with eight spare zero bytes after the data for wide reads) and returns their length.
    /// <paramref name="complete"/> tells whether the zero-length block was met before the data ended.
    /// </summary>
    public int GatherSubBlocks(ref byte[] buffer, out bool complete)
    {
        var length = 0;
        complete = false;
        while (true)
        {
            var size = ReadByte();
            if (size < 0) break;
            if (size == 0)
            {
                complete = true;
                break;
            }
            var available = Math.Min(size, _length - Position);
            if (buffer.Length < length + available + 8) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + available + 8));
            _data.AsSpan(Position, available).CopyTo(buffer.AsSpan(length));
            Position += available;
            length += available;
            if (available < size) break;
        }
        buffer.AsSpan(length, 8).Clear();
        return length;
    }
}
