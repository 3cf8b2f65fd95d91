using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace OrvoSDK;

/// <summary>
/// The GIF flavour of LZW (codes of up to 12 bits, least significant bit first) decoded into one
/// colour index per pixel. Each code is kept as the place and length of its string in the output
/// already written: a new code is always the previous string plus one byte, which lies right
/// before the current one, so decoding a code is a forward copy with no per-pixel stack. The
/// single-index codes point into a fixed area ahead of the pixels that holds every byte value,
/// so they take the same path as every other code.
/// </summary>
internal sealed class GifLzwDecoder
{
    public const int MaxStackSize = 4096;
    private const int MaxCodeBits = 12;

    /// <summary>Where the pixels begin in <see cref="Indices"/>: ahead of them lie the single-index strings.</summary>
    public const int PixelStart = 1 << (MaxCodeBits - 1);

    /// <summary>
    /// Spare bytes after the pixels. Strings are copied 16 bytes at a time and the last one may
    /// run past the image by up to a whole string, so no copy has to be cut short.
    /// </summary>
    private const int OutputSlack = MaxStackSize + 16;

    private const ulong LengthOne = 1UL << 32;

    /// <summary>Each code's string: its place in <see cref="Indices"/> in the low half, its length in the high half.</summary>
    private readonly ulong[] _strings = new ulong[MaxStackSize];

    /// <summary>Codes below this still hold their single-index string.</summary>
    private int _literalCodes;

    /// <summary>The decoded colour indices, from <see cref="PixelStart"/> on; grown only when an image needs more.</summary>
    public byte[] Indices { get; private set; } = NewIndices(0);

    /// <summary>Where decoding stands between the loop of table-growing codes and the codes it leaves.</summary>
    private struct Cursor
    {
        public long BitPos;
        public nint Pos;
        public int CodeSize;
        public int NextFree;

        /// <summary>The string of the code before, packed like a table entry; 0 right after a clear code.</summary>
        public ulong Previous;
    }

    private static byte[] NewIndices(int pixelCount)
    {
        var buffer = new byte[PixelStart + pixelCount + OutputSlack];
        for (var i = 0; i < PixelStart; i++) buffer[i] = (byte)i;
        return buffer;
    }

    /// <summary>
    /// Decodes <paramref name="data"/> (joined sub-blocks with 8 spare bytes after
    /// <paramref name="dataLength"/>) into <see cref="Indices"/>. Damaged or short data ends the
    /// image early; pixels that got no index are 0.
    /// </summary>
    public void Decode(byte[] data, int dataLength, int minCodeSize, int pixelCount)
    {
        if (Indices.Length < PixelStart + pixelCount + OutputSlack) Indices = NewIndices(pixelCount);
        var written = minCodeSize is >= 0 and < MaxCodeBits ? DecodeCodes(data, dataLength, minCodeSize, pixelCount) : 0;
        if (written < pixelCount) Indices.AsSpan(PixelStart + written, pixelCount - written).Clear();
    }

    private int DecodeCodes(byte[] data, int dataLength, int minCodeSize, int pixelCount)
    {
        var clear = 1 << minCodeSize;
        PrepareLiterals(clear);
        ref var input = ref MemoryMarshal.GetArrayDataReference(data);
        ref var output = ref MemoryMarshal.GetArrayDataReference(Indices);
        ref var strings = ref MemoryMarshal.GetArrayDataReference(_strings);

        var bitLimit = (long)dataLength * 8;
        nint last = PixelStart + pixelCount;
        var cursor = new Cursor { Pos = PixelStart, CodeSize = minCodeSize + 1, NextFree = clear + 2 };
        while (cursor.Pos < last)
        {
            if (cursor.Previous != 0 && cursor.NextFree < MaxStackSize)
            {
                DecodeRun(ref input, ref output, ref strings, ref cursor, bitLimit, last, clear);
                if (cursor.Pos >= last) break;
            }

            // The code the run stopped at, the first code after a clear, or a code of a full table.
            if (cursor.BitPos + cursor.CodeSize > bitLimit) break;
            var code = (int)ReadBits(ref input, cursor.BitPos) & ((1 << cursor.CodeSize) - 1);
            cursor.BitPos += cursor.CodeSize;
            if (code == clear)
            {
                cursor.CodeSize = minCodeSize + 1;
                cursor.NextFree = clear + 2;
                cursor.Previous = 0;
                continue;
            }
            // Right after a clear only a single index may follow; a full table has no code to define.
            if (code == clear + 1 || code >= cursor.NextFree) break;
            var entry = Unsafe.Add(ref strings, code);
            var length = (nint)(entry >> 32);
            CopyForward(ref Unsafe.Add(ref output, (nint)(uint)entry), ref Unsafe.Add(ref output, cursor.Pos), length);
            cursor.Previous = (ulong)cursor.Pos | (ulong)length << 32;
            cursor.Pos += length;
        }
        return (int)(Math.Min(cursor.Pos, last) - PixelStart);
    }

    /// <summary>
    /// Decodes the codes that each add a table entry, the bulk of any image, stopping before a
    /// clear or end code, a code not yet defined, or a full table. Within one code size the number
    /// of codes left is known beforehand, so the loop counts them down instead of testing the
    /// table and the data at every code.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void DecodeRun(ref byte input, ref byte output, ref ulong strings, ref Cursor cursor, long bitLimit, nint last, nint clear)
    {
        var bitPos = cursor.BitPos;
        var pos = cursor.Pos;
        var codeSize = cursor.CodeSize;
        nint nextFree = cursor.NextFree;
        var previous = cursor.Previous;
        while (true)
        {
            nint sizeEnd = 1 << codeSize;
            var mask = (ulong)sizeEnd - 1;
            // With the smallest code sizes the table can be ahead of the code size, which then
            // grows after every code until it has caught up.
            var codes = Math.Min(Math.Max(sizeEnd - nextFree, 1), (nint)((bitLimit - bitPos) / codeSize));
            for (; codes > 0 && pos < last; codes--)
            {
                var code = (nint)(ReadBits(ref input, bitPos) & mask);
                if ((nuint)(code - clear) <= 1 || code > nextFree) break;
                bitPos += codeSize;
                Unsafe.Add(ref strings, nextFree) = previous + LengthOne;
                var entry = Unsafe.Add(ref strings, code);
                var length = (nint)(entry >> 32);
                ref var target = ref Unsafe.Add(ref output, pos);
                CopyForward(ref Unsafe.Add(ref output, (nint)(uint)entry), ref target, length);
                // The code defined just now ends with its own first index, not yet written when it was read.
                if (code == nextFree) Unsafe.Add(ref target, length - 1) = target;
                previous = (ulong)pos | (ulong)length << 32;
                pos += length;
                nextFree++;
            }
            // Stopped early, or the code size still holds the next code.
            if (codes != 0 || nextFree < sizeEnd || codeSize == MaxCodeBits || pos >= last) break;
            codeSize++;
        }
        cursor.BitPos = bitPos;
        cursor.Pos = pos;
        cursor.CodeSize = codeSize;
        cursor.NextFree = (int)nextFree;
        cursor.Previous = previous;
    }

    /// <summary>The bits from <paramref name="bitPos"/> on; the data has 8 spare bytes after its end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong ReadBits(ref byte input, long bitPos)
    {
        var word = Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref input, (nint)(bitPos >> 3)));
        if (!BitConverter.IsLittleEndian) word = BinaryPrimitives.ReverseEndianness(word);
        return word >> (int)(bitPos & 7);
    }

    /// <summary>Makes every code below <paramref name="clear"/> its single index again where an earlier image reused it.</summary>
    private void PrepareLiterals(int clear)
    {
        for (var c = _literalCodes; c < clear; c++) _strings[c] = (uint)c | LengthOne;
        // Codes from clear + 2 on are about to be redefined.
        _literalCodes = Math.Min(Math.Max(_literalCodes, clear), clear + 2);
    }

    /// <summary>
    /// Copies <paramref name="count"/> bytes that lie wholly before <paramref name="target"/>, sixteen
    /// at a time; the bytes written past the end are overwritten by the next code or lie in the slack.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void CopyForward(ref byte source, ref byte target, nint count)
    {
        Unsafe.WriteUnaligned(ref target, Unsafe.ReadUnaligned<Vector128<byte>>(ref source));
        for (nint i = 16; i < count; i += 16)
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref target, i), Unsafe.ReadUnaligned<Vector128<byte>>(ref Unsafe.Add(ref source, i)));
    }
}
