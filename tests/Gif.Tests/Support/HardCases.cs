/*
 * Maps the name of each hard case to a function that builds its bytes when asked. Palettes and
 * index patterns come from fixed seeds, so a case comes out the same on each call. Each case but
 * the truncated one returns the same bytes as file and as reference; that one pairs damaged bytes
 * with an intact twin.
 */
namespace Gif.Tests.Support;

/// <summary>Generated GIF files, one per hard case of the format.</summary>
public static class HardCases
{
    private static readonly Dictionary<string, Func<(byte[] File, byte[] Reference)>> Cases = new()
    {
        ["interlaced"] = () => Same(Interlaced(true)),
        ["transparency-over-earlier-frames"] = () => Same(TransparencyOverEarlier()),
        ["disposal-1"] = () => Same(Disposal(1, nextTransparent: true)),
        ["disposal-2-next-transparent"] = () => Same(Disposal(2, nextTransparent: true)),
        ["disposal-2-next-opaque"] = () => Same(Disposal(2, nextTransparent: false)),
        ["disposal-3"] = () => Same(Disposal(3, nextTransparent: true)),
        ["local-tables"] = () => Same(LocalTables(withGlobal: true)),
        ["local-tables-only"] = () => Same(LocalTables(withGlobal: false)),
        ["frames-outside-the-canvas"] = () => Same(OutsideCanvas()),
        ["zero-delays-and-no-control"] = () => Same(ZeroDelays()),
        ["loop-count-3"] = () => Same(Looping(3)),
        ["loop-count-65535"] = () => Same(Looping(65535)),
        ["lzw-12-bit-with-clears"] = () => Same(Noise(new GifLzwOptions(WhenFull: TableFull.Clear))),
        ["lzw-12-bit-deferred-clear"] = () => Same(Noise(new GifLzwOptions(WhenFull: TableFull.Keep))),
        ["lzw-clear-every-code"] = () => Same(Noise(new GifLzwOptions(ClearEvery: 1))),
        ["lzw-no-leading-clear-no-end"] = () => Same(Noise(new GifLzwOptions(LeadingClear: false, EndCode: false))),
        ["lzw-long-strings"] = () => Same(Stripes()),
        ["lzw-two-colours"] = () => Same(TwoColours()),
        ["lzw-code-sizes-rising-and-falling"] = () => Same(CodeSizes(2, 8, 3, 11, 2)),
        ["truncated-data-then-more-frames"] = TruncatedData,
    };

    public static IEnumerable<string> Names => Cases.Keys;

    /// <summary>The file to decode and the file whose reference decoding it must equal.</summary>
    public static (byte[] File, byte[] Reference) Build(string name) => Cases[name]();

    /// <summary>
    /// Red equals the colour index and blue is its complement, so a wrong pixel reveals which index
    /// was used; green is seeded noise. Above 256 colours red would wrap.
    /// </summary>
    public static byte[][] Palette(int count, int seed)
    {
        var random = new Random(seed);
        return Enumerable.Range(0, count).Select(i => new[] { (byte)i, (byte)random.Next(256), (byte)(255 - i) }).ToArray();
    }

    /// <summary>
    /// Indices run from 0 to colours - 1, so a count below the palette size leaves the upper
    /// colours unused.
    /// </summary>
    public static byte[] Pattern(int width, int height, int colours, int seed)
    {
        var random = new Random(seed);
        var pixels = new byte[width * height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)random.Next(colours);
        return pixels;
    }

    /// <summary>
    /// With false the same picture is stored in plain row order, which gives a twin to compare
    /// with.
    /// </summary>
    public static byte[] Interlaced(bool interlaced)
    {
        // 37 rows split unevenly over the interlace passes: 5, 5, 9 and 18. Row values start at y
        // * 7 and reach at most 2 more, up to 254, so no two rows share a value and a misplaced
        // row shows.
        var (w, h) = (23, 37);
        var rows = new byte[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) rows[y * w + x] = (byte)(y * 7 + x % 3);
        return new GifBuilder(w, h) { GlobalTable = Palette(256, 1) }
            .Image(new GifImage(0, 0, w, h, rows) { Interlaced = interlaced })
            .Build();
    }

    private static (byte[], byte[]) Same(byte[] file) => (file, file);

    /// <summary>
    /// Index 2 is one of four in the second image and index 0 one of three in the third, so about a
    /// quarter and a third of their pixels must let earlier frames show.
    /// </summary>
    private static byte[] TransparencyOverEarlier() =>
        new GifBuilder(8, 6) { GlobalTable = Palette(16, 2), BackgroundIndex = 3 }
            .Loop(0)
            .Image(new GifImage(0, 0, 8, 6, Pattern(8, 6, 16, 3)) { Control = new GifControl(1, 10) })
            .Image(new GifImage(2, 1, 5, 4, Pattern(5, 4, 4, 4)) { Control = new GifControl(1, 10, TransparentIndex: 2) })
            .Image(new GifImage(0, 0, 8, 6, Pattern(8, 6, 3, 5)) { Control = new GifControl(0, 10, TransparentIndex: 0) })
            .Build();

    /// <summary>
    /// Images 2 and 3 carry the disposal under test. Images 3 and 4 both overlap the area of image
    /// 2, so what its disposal left there shows through their transparent pixels. With
    /// nextTransparent false, image 3 still stores index 0 and differs only in the flag.
    /// </summary>
    private static byte[] Disposal(int disposal, bool nextTransparent) =>
        new GifBuilder(10, 8) { GlobalTable = Palette(8, 6), BackgroundIndex = 5 }
            .Image(new GifImage(0, 0, 10, 8, Pattern(10, 8, 8, 7)) { Control = new GifControl(1, 5) })
            .Image(new GifImage(2, 2, 6, 5, Pattern(6, 5, 8, 8)) { Control = new GifControl(disposal, 5, TransparentIndex: 1) })
            .Image(new GifImage(1, 3, 4, 4, Pattern(4, 4, 8, 9)) { Control = new GifControl(disposal, 5, nextTransparent ? 0 : null) })
            .Image(new GifImage(5, 0, 5, 8, Pattern(5, 8, 8, 10)) { Control = new GifControl(1, 5, nextTransparent ? 4 : null) })
            .Build();

    /// <summary>
    /// With a global table the first image relies on it and the others override it with 32 and 2
    /// colours; without one each image brings its own. Two colours still need a minimum code size
    /// of 2, the smallest GIF uses.
    /// </summary>
    private static byte[] LocalTables(bool withGlobal) =>
        new GifBuilder(12, 9) { GlobalTable = withGlobal ? Palette(4, 11) : null }
            .Image(new GifImage(0, 0, 12, 9, Pattern(12, 9, 4, 12)) { Control = new GifControl(1, 7), LocalTable = withGlobal ? null : Palette(4, 16) })
            .Image(new GifImage(3, 2, 6, 6, Pattern(6, 6, 32, 13)) { LocalTable = Palette(32, 14), Lzw = new GifLzwOptions(MinCodeSize: 5) })
            .Image(new GifImage(0, 0, 12, 9, Pattern(12, 9, 2, 15)) { LocalTable = Palette(2, 15), Lzw = new GifLzwOptions(MinCodeSize: 2) })
            .Build();

    /// <summary>
    /// On the 6x5 canvas, image 2 has only a 2x2 corner inside, image 3 lies wholly outside, and
    /// image 4 shows just column 5 in two rows.
    /// </summary>
    private static byte[] OutsideCanvas() =>
        new GifBuilder(6, 5) { GlobalTable = Palette(8, 17) }
            .Image(new GifImage(0, 0, 6, 5, Pattern(6, 5, 8, 18)) { Control = new GifControl(2, 3) })
            .Image(new GifImage(4, 3, 5, 4, Pattern(5, 4, 8, 19)) { Control = new GifControl(2, 3) })
            .Image(new GifImage(7, 6, 3, 3, Pattern(3, 3, 8, 20)) { Control = new GifControl(1, 3) })
            .Image(new GifImage(5, 0, 9, 2, Pattern(9, 2, 8, 21)) { Control = new GifControl(1, 3) })
            .Build();

    /// <summary>
    /// Images 2 and 4 have no control block, so the transparent index of image 3 must not carry
    /// over to image 4.
    /// </summary>
    private static byte[] ZeroDelays() =>
        new GifBuilder(4, 4) { GlobalTable = Palette(4, 22) }
            .Comment("made by the tests")
            .Image(new GifImage(0, 0, 4, 4, Pattern(4, 4, 4, 23)) { Control = new GifControl(1, 0) })
            .Image(new GifImage(1, 1, 2, 2, Pattern(2, 2, 4, 24)))
            .Image(new GifImage(0, 0, 4, 4, Pattern(4, 4, 4, 25)) { Control = new GifControl(1, 0, TransparentIndex: 1) })
            .Image(new GifImage(0, 0, 4, 4, Pattern(4, 4, 4, 26)))
            .Build();

    private static byte[] Looping(int count) =>
        new GifBuilder(3, 3) { GlobalTable = Palette(4, 37) }
            .Loop(count)
            .Image(new GifImage(0, 0, 3, 3, Pattern(3, 3, 4, 38)) { Control = new GifControl(1, 20) })
            .Image(new GifImage(1, 1, 2, 2, Pattern(2, 2, 4, 39)) { Control = new GifControl(1, 30) })
            .Build();

    /// <summary>
    /// The 31,439 random pixels seldom repeat a pair, so the 4096-entry table fills several times
    /// if cleared when full, and otherwise stays full for a long stretch.
    /// </summary>
    private static byte[] Noise(GifLzwOptions lzw) =>
        new GifBuilder(211, 149) { GlobalTable = Palette(256, 27) }
            .Image(new GifImage(0, 0, 211, 149, Pattern(211, 149, 256, 28)) { Lzw = lzw })
            .Build();

    private static byte[] Stripes()
    {
        var (w, h) = (320, 200);
        var pixels = new byte[w * h];
        // Blocks of 40 by 25 pixels give long runs of one index, so codes come to stand for long
        // strings. Indices stay below 6, within the 8 that 3 bits hold.
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) pixels[y * w + x] = (byte)((x / 40 + y / 25) % 6);
        return new GifBuilder(w, h) { GlobalTable = Palette(8, 29) }
            .Image(new GifImage(0, 0, w, h, pixels) { Lzw = new GifLzwOptions(MinCodeSize: 3) })
            .Build();
    }

    /// <summary>
    /// The code width changes from image to image, so a decoder can't keep it from the one before.
    /// Size 11 starts with 12-bit codes, the widest in GIF, yet its pixels use only 256 colours
    /// because an index is one byte.
    /// </summary>
    private static byte[] CodeSizes(params int[] minCodeSizes)
    {
        var builder = new GifBuilder(50, 40) { GlobalTable = Palette(256, 35) };
        var seed = 36;
        foreach (var size in minCodeSizes)
            builder.Image(new GifImage(0, 0, 50, 40, Pattern(50, 40, 1 << Math.Min(size, 8), seed++)) { Control = new GifControl(1, 2), Lzw = new GifLzwOptions(MinCodeSize: size) });
        return builder.Build();
    }

    private static byte[] TwoColours() =>
        new GifBuilder(64, 48) { GlobalTable = Palette(2, 30) }
            .Image(new GifImage(0, 0, 64, 48, Pattern(64, 48, 2, 31)) { Lzw = new GifLzwOptions(MinCodeSize: 2) })
            .Build();

    /// <summary>
    /// The first frame's data stops after part of its pixels (then a byte too short for a code);
    /// the reference reads a twin whose missing pixels are colour index 0.
    /// </summary>
    private static (byte[], byte[]) TruncatedData()
    {
        var (w, h) = (40, 30);
        var pixels = Pattern(w, h, 16, 32);
        // 517 pixels are twelve rows of 40 and 37 more, so the data stops in mid-row; the twin has
        // index 0 in the other 683.
        const int kept = 517;
        var twin = (byte[])pixels.Clone();
        Array.Clear(twin, kept, twin.Length - kept);

        GifBuilder Start() => new GifBuilder(w, h) { GlobalTable = Palette(16, 33) };
        // Both files end with this image, so decoding must pick up again at the next block after
        // the short data.
        var second = new GifImage(10, 5, 8, 8, Pattern(8, 8, 16, 34)) { Control = new GifControl(1, 4, TransparentIndex: 3) };
        var cut = Start()
            .Image(new GifImage(0, 0, w, h, pixels[..kept]) { Control = new GifControl(1, 4), Lzw = new GifLzwOptions(EndCode: false), AppendData = [0] })
            .Image(second).Build();
        var reference = Start()
            .Image(new GifImage(0, 0, w, h, twin) { Control = new GifControl(1, 4) })
            .Image(second).Build();
        return (cut, reference);
    }
}
