using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace OrvoSDK;

/// <summary>
/// The GIF flavour of LZW (codes of up to 12 bits, least significant bit first) decoded into one
/// colour index per pixel. Each code is kept as the place and length of its string in the output
/// already written: a new code is always the previous string plus one byte, which lies right
/// before the current one, so decoding a code is a forward copy with no per-pixel stack.
/// </summary>
internal sealed class GifLzwDecoder
{
    public const int MaxStackSize = 4096;
    private const int MaxCodeBits = 12;

    /// <summary>Spare bytes the output needs after its pixels: copies run in 16-byte steps.</summary>
    public const int OutputSlack = 32;

    private readonly int[] _offset = new int[MaxStackSize];
    private readonly int[] _length = new int[MaxStackSize];

    /// <summary>
    /// Decodes <paramref name="data"/> (joined sub-blocks with 8 spare bytes after
    /// <paramref name="dataLength"/>) into <paramref name="output"/>, which holds
    /// <paramref name="pixelCount"/> indices plus <see cref="OutputSlack"/>. Damaged or short data ends
    /// the image early; pixels that got no index are 0.
    /// </summary>
    public void Decode(byte[] data, int dataLength, int minCodeSize, byte[] output, int pixelCount)
    {
        var written = minCodeSize is >= 0 and < MaxCodeBits ? DecodeCodes(data, dataLength, minCodeSize, output, pixelCount) : 0;
        if (written < pixelCount) output.AsSpan(written, pixelCount - written).Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int DecodeCodes(byte[] data, int dataLength, int minCodeSize, byte[] output, int pixelCount)
    {
        ref var src = ref MemoryMarshal.GetArrayDataReference(data);
        ref var dst = ref MemoryMarshal.GetArrayDataReference(output);
        ref var offsets = ref MemoryMarshal.GetArrayDataReference(_offset);
        ref var lengths = ref MemoryMarshal.GetArrayDataReference(_length);

        var clear = 1 << minCodeSize;
        var end = clear + 1;
        var codeSize = minCodeSize + 1;
        var mask = (1 << codeSize) - 1;
        var nextFree = clear + 2;
        long totalBits = (long)dataLength * 8;
        long bitPos = 0;

        var pos = 0;
        var prevPos = 0;
        var prevLen = 0;
        var havePrev = false;

        while (pos < pixelCount && bitPos + codeSize <= totalBits)
        {
            var word = Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref src, (nint)(bitPos >> 3)));
            if (!BitConverter.IsLittleEndian) word = BinaryPrimitives.ReverseEndianness(word);
            var code = (int)(word >> (int)(bitPos & 7)) & mask;
            bitPos += codeSize;

            if (code == clear)
            {
                codeSize = minCodeSize + 1;
                mask = (1 << codeSize) - 1;
                nextFree = clear + 2;
                havePrev = false;
                continue;
            }
            if (code == end || code > nextFree) break;

            int len;
            if (code < clear)
            {
                Unsafe.Add(ref dst, pos) = (byte)code;
                len = 1;
            }
            else if (!havePrev)
            {
                break;
            }
            else if (code < nextFree)
            {
                len = Unsafe.Add(ref lengths, code);
                CopyForward(ref dst, Unsafe.Add(ref offsets, code), pos, Math.Min(len, pixelCount - pos));
            }
            else
            {
                // The code being defined right now: the previous string plus its own first index.
                len = prevLen + 1;
                var room = pixelCount - pos;
                CopyForward(ref dst, prevPos, pos, Math.Min(prevLen, room));
                if (prevLen < room) Unsafe.Add(ref dst, pos + prevLen) = Unsafe.Add(ref dst, prevPos);
            }

            if (havePrev && nextFree < MaxStackSize)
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

            havePrev = true;
            prevPos = pos;
            prevLen = len;
            pos += len;
        }
        return Math.Min(pos, pixelCount);
    }

    /// <summary>
    /// Copies <paramref name="count"/> bytes that lie wholly before <paramref name="to"/>, eight or
    /// sixteen at a time; the bytes written past the end are overwritten by the next code or lie in
    /// the slack.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void CopyForward(ref byte buffer, int from, int to, int count)
    {
        ref var s = ref Unsafe.Add(ref buffer, from);
        ref var d = ref Unsafe.Add(ref buffer, to);
        if (count <= 8)
        {
            Unsafe.WriteUnaligned(ref d, Unsafe.ReadUnaligned<ulong>(ref s));
            return;
        }
        for (var i = 0; i < count; i += 16)
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref d, i), Unsafe.ReadUnaligned<System.Runtime.Intrinsics.Vector128<byte>>(ref Unsafe.Add(ref s, i)));
    }
}
