using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace OrvoSDK;

/// <summary>
/// Paints rows of colour indices onto canvas rows through one colour table; colour 0 (the
/// transparent index, or an index past the table) leaves the canvas pixel as it is. Where the
/// processor can look a byte up in a 128-byte table for 64 bytes at once (AVX-512 VBMI), the
/// table is split into its red, green, blue and alpha bytes and rows of 16 pixels or more are
/// looked up 64 (or 16) pixels at a time; the rest goes one pixel at a time.
/// </summary>
internal sealed class GifRowPainter(bool allowVectors)
{
    private const int ChannelSize = 256;

    /// <summary>
    /// Lane k, word q, byte j of the looked-up channels takes pixel 16q + 4k + j, so that the byte
    /// and word interleaves, which stay within 128-bit lanes, put out pixels 0 to 63 in order.
    /// </summary>
    private static readonly Vector512<byte> LaneOrder = Vector512.Create(
        Enumerable.Range(0, 64).Select(p => (byte)(16 * ((p >> 2) & 3) + 4 * (p >> 4) + (p & 3))).ToArray());

    private readonly bool _vectors = allowVectors && Avx512Vbmi.IsSupported;
    private readonly byte[] _channels = new byte[4 * ChannelSize];
    private uint[] _table = [];
    private bool _opaque;

    public GifRowPainter() : this(allowVectors: true)
    {
    }

    /// <summary>Takes the table the next rows are painted with; call again whenever it changes.</summary>
    public void Use(uint[] table)
    {
        _table = table;
        _opaque = Array.IndexOf(table, 0u) < 0;
        if (_vectors) SplitChannels(table);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(ref byte from, ref uint to, int count)
    {
        if (_vectors && count >= 16)
        {
            ref var channels = ref MemoryMarshal.GetArrayDataReference(_channels);
            if (count >= 64) PaintBy64(ref from, ref to, count, ref channels, _opaque);
            else PaintBy16(ref from, ref to, count, ref channels, _opaque);
            return;
        }
        ref var colours = ref MemoryMarshal.GetArrayDataReference(_table);
        if (_opaque) PaintOpaque(ref from, ref to, count, ref colours);
        else PaintOver(ref from, ref to, count, ref colours);
    }

    private void SplitChannels(uint[] table)
    {
        ref var colours = ref MemoryMarshal.GetArrayDataReference(table);
        ref var channels = ref MemoryMarshal.GetArrayDataReference(_channels);
        for (nuint i = 0; i < ChannelSize; i += 16)
        {
            var packed = Vector512.LoadUnsafe(ref colours, i);
            for (var c = 0; c < 4; c++)
                Avx512F.ConvertToVector128Byte(packed >> (8 * c)).StoreUnsafe(ref channels, (nuint)(c * ChannelSize) + i);
        }
    }

    /// <summary>
    /// Whole steps of 64 pixels; a row that does not divide evenly ends with a step that overlaps the
    /// one before, which paints those pixels again with the same result.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PaintBy64(ref byte from, ref uint to, int count, ref byte channels, bool opaque)
    {
        var last = count - 64;
        for (var i = 0; ; i += 64)
        {
            i = Math.Min(i, last);
            var indices = Avx512Vbmi.PermuteVar64x8(Vector512.LoadUnsafe(ref from, (nuint)i), LaneOrder);
            var upper = Vector512.LessThan(indices.AsSByte(), Vector512<sbyte>.Zero).AsByte();
            var red = Channel(ref channels, 0, indices, upper);
            var green = Channel(ref channels, 1, indices, upper);
            var blue = Channel(ref channels, 2, indices, upper);
            var alpha = Channel(ref channels, 3, indices, upper);
            var redGreenLow = Avx512BW.UnpackLow(red, green).AsUInt16();
            var redGreenHigh = Avx512BW.UnpackHigh(red, green).AsUInt16();
            var blueAlphaLow = Avx512BW.UnpackLow(blue, alpha).AsUInt16();
            var blueAlphaHigh = Avx512BW.UnpackHigh(blue, alpha).AsUInt16();
            Put(ref Unsafe.Add(ref to, i), Avx512BW.UnpackLow(redGreenLow, blueAlphaLow).AsUInt32(), opaque);
            Put(ref Unsafe.Add(ref to, i + 16), Avx512BW.UnpackHigh(redGreenLow, blueAlphaLow).AsUInt32(), opaque);
            Put(ref Unsafe.Add(ref to, i + 32), Avx512BW.UnpackLow(redGreenHigh, blueAlphaHigh).AsUInt32(), opaque);
            Put(ref Unsafe.Add(ref to, i + 48), Avx512BW.UnpackHigh(redGreenHigh, blueAlphaHigh).AsUInt32(), opaque);
            if (i == last) return;
        }
    }

    /// <summary>Rows of 16 to 63 pixels: the same lookup, of which only the first 16 pixels are put out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PaintBy16(ref byte from, ref uint to, int count, ref byte channels, bool opaque)
    {
        var last = count - 16;
        for (var i = 0; ; i += 16)
        {
            i = Math.Min(i, last);
            var indices = Avx512Vbmi.PermuteVar64x8(Vector128.LoadUnsafe(ref from, (nuint)i).ToVector256Unsafe().ToVector512Unsafe(), LaneOrder);
            var upper = Vector512.LessThan(indices.AsSByte(), Vector512<sbyte>.Zero).AsByte();
            var redGreen = Avx512BW.UnpackLow(Channel(ref channels, 0, indices, upper), Channel(ref channels, 1, indices, upper)).AsUInt16();
            var blueAlpha = Avx512BW.UnpackLow(Channel(ref channels, 2, indices, upper), Channel(ref channels, 3, indices, upper)).AsUInt16();
            Put(ref Unsafe.Add(ref to, i), Avx512BW.UnpackLow(redGreen, blueAlpha).AsUInt32(), opaque);
            if (i == last) return;
        }
    }

    /// <summary>One byte channel of 64 colours: two lookups in its 128-entry halves, picked by each index's top bit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector512<byte> Channel(ref byte channels, int channel, Vector512<byte> indices, Vector512<byte> upper)
    {
        var start = (nuint)(channel * ChannelSize);
        var low = Avx512Vbmi.PermuteVar64x8x2(Vector512.LoadUnsafe(ref channels, start), indices, Vector512.LoadUnsafe(ref channels, start + 64));
        var high = Avx512Vbmi.PermuteVar64x8x2(Vector512.LoadUnsafe(ref channels, start + 128), indices, Vector512.LoadUnsafe(ref channels, start + 192));
        return Vector512.ConditionalSelect(upper, high, low);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Put(ref uint to, Vector512<uint> colours, bool opaque)
    {
        if (!opaque) colours = Vector512.ConditionalSelect(Vector512.Equals(colours, Vector512<uint>.Zero), Vector512.LoadUnsafe(ref to), colours);
        colours.StoreUnsafe(ref to);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PaintOpaque(ref byte from, ref uint to, int count, ref uint colours)
    {
        for (var i = 0; i < count; i++)
            Unsafe.Add(ref to, i) = Unsafe.Add(ref colours, Unsafe.Add(ref from, i));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PaintOver(ref byte from, ref uint to, int count, ref uint colours)
    {
        for (var i = 0; i < count; i++)
        {
            var colour = Unsafe.Add(ref colours, Unsafe.Add(ref from, i));
            // All ones when the colour is 0 (transparent), so the old pixel is kept without a branch.
            var keep = (uint)(((long)colour - 1) >> 63);
            ref var pixel = ref Unsafe.Add(ref to, i);
            pixel = colour | (pixel & keep);
        }
    }
}
