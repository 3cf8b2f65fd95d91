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

    /// <summary>Spare bytes after the pixels: strings are copied 16 bytes at a time.</summary>
    private const int OutputSlack = 32;

    private readonly int[] _offset = new int[MaxStackSize];
    private readonly int[] _length = new int[MaxStackSize];

    /// <summary>Codes below this still hold their single-index string.</summary>
    private int _literalCodes;

    /// <summary>The decoded colour indices, from <see cref="PixelStart"/> on; grown only when an image needs more.</summary>
    public byte[] Indices { get; private set; } = NewIndices(0);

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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int DecodeCodes(byte[] data, int dataLength, int minCodeSize, int pixelCount)
    {
        var clear = 1 << minCodeSize;
        PrepareLiterals(clear);
        ref var src = ref MemoryMarshal.GetArrayDataReference(data);
        ref var output = ref MemoryMarshal.GetArrayDataReference(Indices);
        ref var offsets = ref MemoryMarshal.GetArrayDataReference(_offset);
        ref var lengths = ref MemoryMarshal.GetArrayDataReference(_length);

        var end = clear + 1;
        var codeSize = minCodeSize + 1;
        var mask = (1 << codeSize) - 1;
        var nextFree = clear + 2;
        var totalBits = (long)dataLength * 8;
        long bitPos = 0;

        var pos = PixelStart;
        var last = PixelStart + pixelCount;
        var prevPos = 0;
        var prevLen = 0;
        var fresh = true;

        while (pos < last && bitPos + codeSize <= totalBits)
        {
            var word = Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref src, (nint)(bitPos >> 3)));
            if (!BitConverter.IsLittleEndian) word = BinaryPrimitives.ReverseEndianness(word);
            var code = (int)(word >> (int)(bitPos & 7)) & mask;
            bitPos += codeSize;

            if ((uint)(code - clear) <= 1)
            {
                if (code == end) break;
                codeSize = minCodeSize + 1;
                mask = (1 << codeSize) - 1;
                nextFree = clear + 2;
                fresh = true;
                continue;
            }
            if (code > nextFree || (fresh && code > clear)) break;

            var room = last - pos;
            int len;
            if (code < nextFree)
            {
                len = Unsafe.Add(ref lengths, code);
                CopyForward(ref output, Unsafe.Add(ref offsets, code), pos, Math.Min(len, room));
            }
            else
            {
                // The code being defined right now: the previous string plus its own first index.
                len = prevLen + 1;
                CopyForward(ref output, prevPos, pos, Math.Min(prevLen, room));
                if (prevLen < room) Unsafe.Add(ref output, pos + prevLen) = Unsafe.Add(ref output, prevPos);
            }

            if (!fresh && nextFree < MaxStackSize)
            {
                Unsafe.Add(ref offsets, nextFree) = prevPos;
                Unsafe.Add(ref lengths, nextFree) = prevLen + 1;
                nextFree++;
                if (nextFree > mask && codeSize < MaxCodeBits)
                {
                    codeSize++;
                    mask = (1 << codeSize) - 1;
                }
            }

            fresh = false;
            prevPos = pos;
            prevLen = len;
            pos += len;
        }
        return Math.Min(pos, last) - PixelStart;
    }

    /// <summary>Makes every code below <paramref name="clear"/> its single index again where an earlier image reused it.</summary>
    private void PrepareLiterals(int clear)
    {
        for (var c = _literalCodes; c < clear; c++)
        {
            _offset[c] = c;
            _length[c] = 1;
        }
        // Codes from clear + 2 on are about to be redefined.
        _literalCodes = Math.Min(Math.Max(_literalCodes, clear), clear + 2);
    }

    /// <summary>
    /// Copies <paramref name="count"/> bytes that lie wholly before <paramref name="to"/>, sixteen at a
    /// time; the bytes written past the end are overwritten by the next code or lie in the slack.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void CopyForward(ref byte buffer, int from, int to, int count)
    {
        ref var s = ref Unsafe.Add(ref buffer, from);
        ref var d = ref Unsafe.Add(ref buffer, to);
        Unsafe.WriteUnaligned(ref d, Unsafe.ReadUnaligned<Vector128<byte>>(ref s));
        for (var i = 16; i < count; i += 16)
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref d, i), Unsafe.ReadUnaligned<Vector128<byte>>(ref Unsafe.Add(ref s, i)));
    }
}
