/*
 * Pins down what a caller of the decoder may rely on: statuses, delays, loop count, pixel layout,
 * rewinding, size limits and reuse of memory. Most tests build a tiny file in memory and either
 * step it through Open and ReadNextFrame, to see the state between calls, or hand it to
 * DecodedGif.Decode for all its frames at once. Read takes in the header and sets the first
 * status; images, and errors in them, come only with ReadNextFrame.
 */
using Gif.Tests.Support;
using OrvoSDK;

namespace Gif.Tests.Decoder;

public class DecoderBehaviourTests
{
    /// <summary>
    /// Red, green, blue and a dark grey, so that an expected pixel tells which index drew it.
    /// </summary>
    private static readonly byte[][] Colours = [[200, 0, 0], [0, 200, 0], [0, 0, 200], [9, 9, 9]];

    /// <summary>
    /// A 2 x 2 picture that uses each index once. With loop left null no loop block is written,
    /// which differs from a block holding 0.
    /// </summary>
    private static byte[] OneFrame(int delay = 0, int? loop = null, string signature = "GIF89a")
    {
        var builder = new GifBuilder(2, 2) { GlobalTable = Colours, Signature = signature };
        if (loop is { } count) builder.Loop(count);
        return builder.Image(new GifImage(0, 0, 2, 2, [0, 1, 2, 3]) { Control = new GifControl(1, delay) }).Build();
    }

    private static AdGifDecoder Open(byte[] file, out int status)
    {
        var decoder = new AdGifDecoder();
        status = decoder.Read(new MemoryStream(file));
        return decoder;
    }

    [Theory]
    [InlineData("GIF89a", AdGifDecoder.StatusOk)]
    [InlineData("GIF87a", AdGifDecoder.StatusOk)]
    [InlineData("GIFxyz", AdGifDecoder.StatusOk)]
    [InlineData("GIX89a", AdGifDecoder.StatusFormatError)]
    public void Any_signature_beginning_with_GIF_is_accepted(string signature, int expected)
    {
        Open(OneFrame(signature: signature), out var status);
        Assert.Equal(expected, status);
    }

    [Fact]
    public void No_stream_is_an_open_error_and_a_cut_header_a_format_error()
    {
        Assert.Equal(AdGifDecoder.StatusOpenError, new AdGifDecoder().Read(null));
        // The signature and screen descriptor take 6 + 7 = 13 bytes, so 12 is one byte short of a
        // header.
        Open(OneFrame()[..12], out var status);
        Assert.Equal(AdGifDecoder.StatusFormatError, status);
    }

    [Theory]
    [InlineData(5, 0.05f)]
    [InlineData(0, 0f)]
    [InlineData(250, 2.5f)]
    public void Delays_are_hundredths_of_a_second(int hundredths, float seconds)
    {
        var decoder = Open(OneFrame(delay: hundredths), out _);
        decoder.ReadNextFrame(false);
        Assert.Equal(seconds, decoder.GetDelayCurrentFrame());
    }

    /// <summary>
    /// No block means one play and gives 1; a block's own number is passed on as it stands, 0
    /// included. The count is asked for after the first frame, as the block comes after the header.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    public void Loop_count_comes_from_the_netscape_block(int? loop, int expected)
    {
        var decoder = Open(OneFrame(loop: loop), out _);
        decoder.ReadNextFrame(false);
        Assert.Equal(expected, decoder.GetLoopCount());
    }

    [Fact]
    public void A_single_frame_file_with_loop_gives_the_frame_again_after_the_rewind()
    {
        var decoder = Open(OneFrame(delay: 3), out _);
        decoder.ReadNextFrame(true);
        // Cloned, so that the comparison below still means something if the next frame is drawn
        // into the same array.
        var first = (byte[])decoder.GetCurrentFrame()!.Image.Clone();
        // NumberOfFrames is still 0 although one frame has been read: the total is known only once
        // the trailer is met.
        Assert.Equal((0, 1), (decoder.NumberOfFrames, decoder.GetFrameCount()));

        decoder.ReadNextFrame(true);
        // This call met the trailer, set the total to 1, rewound and read the frame again. The
        // running count starts over with the pass, so it is 1 and not 2.
        Assert.Equal((1, 1, false), (decoder.NumberOfFrames, decoder.GetFrameCount(), decoder.AllFramesRead));
        Assert.Equal(first, decoder.GetCurrentFrame()!.Image);

        // Without loop the trailer ends the file instead of rewinding it.
        decoder.ReadNextFrame(false);
        Assert.True(decoder.AllFramesRead);
    }

    [Fact]
    public void The_canvas_is_rgba_with_rows_from_the_bottom_up()
    {
        var decoder = Open(OneFrame(), out _);
        decoder.ReadNextFrame(false);
        // Picture row 0 holds indices 0, 1 (red, green) and lands in the last stored row.
        Assert.Equal(new byte[] { 0, 0, 200, 255, 9, 9, 9, 255, 200, 0, 0, 255, 0, 200, 0, 255 }, decoder.GetCurrentFrame()!.Image);
    }

    [Fact]
    public void An_interlaced_image_decodes_like_its_plain_twin()
    {
        var interlaced = DecodedGif.Decode(HardCases.Interlaced(true));
        var plain = DecodedGif.Decode(HardCases.Interlaced(false));
        Assert.Null(interlaced.Frames.Single().FirstDifference(plain.Frames.Single()));
    }

    [Fact]
    public void Indices_past_the_table_and_the_transparent_index_leave_the_canvas_as_it_was()
    {
        var file = new GifBuilder(3, 1) { GlobalTable = Colours }
            .Image(new GifImage(0, 0, 3, 1, [0, 1, 2]))
            .Image(new GifImage(0, 0, 3, 1, [3, 7, 2]) { Control = new GifControl(1, 0, TransparentIndex: 2), LocalTable = Colours, Lzw = new GifLzwOptions(MinCodeSize: 3) })
            .Build();
        var frames = DecodedGif.Decode(file).Frames;
        // The first image leaves red, green, blue. In the second, index 3 paints grey, 7 lies past
        // the four colours so green stays, and 2 is transparent so blue stays. Minimum code size 3
        // is what lets index 7 be encoded.
        Assert.Equal(new byte[] { 9, 9, 9, 255, 0, 200, 0, 255, 0, 0, 200, 255 }, frames[1].Pixels);
    }

    [Fact]
    public void Data_that_ends_early_leaves_index_0_below_and_later_frames_still_decode()
    {
        // Six indices for sixteen pixels, and no end code after them.
        var file = new GifBuilder(4, 4) { GlobalTable = Colours }
            .Image(new GifImage(0, 0, 4, 4, [1, 2, 3, 1, 2, 3]) { Lzw = new GifLzwOptions(EndCode: false) })
            .Image(new GifImage(0, 0, 1, 1, [3]))
            .Build();
        var decoded = DecodedGif.Decode(file);
        var first = decoded.Frames[0].Pixels;
        Assert.Equal([0, 200, 0, 255], first[..4]);
        // Pixels 6 to 15 had no data and show index 0, red. DecodedGif's pixels run from the top
        // row here, as pixel 0 is the picture's first, unlike the decoder's own canvas.
        Assert.All(Enumerable.Range(6, 10), p => Assert.Equal([200, 0, 0, 255], first[(p * 4)..(p * 4 + 4)]));
        Assert.Equal(2, decoded.Frames.Count);
        Assert.Equal(AdGifDecoder.StatusOk, decoded.Decoder.Status);
    }

    [Fact]
    public void A_file_cut_inside_an_image_keeps_the_partial_frame_and_stops()
    {
        var whole = new GifBuilder(40, 30) { GlobalTable = HardCases.Palette(16, 1) }
            .Image(new GifImage(0, 0, 40, 30, HardCases.Pattern(40, 30, 16, 2)) { Lzw = new GifLzwOptions(MinCodeSize: 4) })
            .Build();
        // Half the file ends inside the only image's data: the part decoded still counts as a
        // frame, while the status turns to a format error.
        var decoded = DecodedGif.Decode(whole[..(whole.Length / 2)]);
        Assert.Single(decoded.Frames);
        Assert.Equal(AdGifDecoder.StatusFormatError, decoded.Decoder.Status);
        // Even with loop on, a call after the error adds no frame.
        decoded.Decoder.ReadNextFrame(true);
        Assert.Equal(1, decoded.Decoder.GetFrameCount());
    }

    /// <summary>
    /// The limit is on the area, not the sides: 4096 x 4096 = 16,777,216 passes and so does 65535 x
    /// 256, while one more column on the square is refused. 65535 x 65535 is 4,294,836,225, which
    /// would wrap to a negative number in a 32-bit int and slip under the limit.
    /// </summary>
    [Theory]
    [InlineData(4096, 4096, AdGifDecoder.StatusOk)]
    [InlineData(65535, 256, AdGifDecoder.StatusOk)]
    [InlineData(4097, 4096, AdGifDecoder.StatusFormatError)]
    [InlineData(65535, 65535, AdGifDecoder.StatusFormatError)]
    public void A_canvas_above_the_limit_is_refused(int width, int height, int expected)
    {
        Open(new GifBuilder(width, height) { GlobalTable = Colours }.Build(), out var status);
        Assert.Equal(expected, status);
    }

    [Fact]
    public void An_image_above_the_limit_is_refused_after_the_frames_before_it()
    {
        // The second image claims 65535 x 65535 pixels on a 2 x 2 canvas, so the canvas check
        // alone cannot catch it.
        var file = new GifBuilder(2, 2) { GlobalTable = Colours }
            .Image(new GifImage(0, 0, 2, 2, [0, 1, 2, 3]))
            .Raw(0x2C, 0, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0, 2, 2, 0x4C, 0x01, 0)
            .Build();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var decoded = DecodedGif.Decode(file);
        Assert.Single(decoded.Frames);
        Assert.Equal(AdGifDecoder.StatusFormatError, decoded.Decoder.Status);
        // Staying under 1 MiB shows that the size is refused before any buffer is made for it.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
    }

    [Fact]
    public void A_file_without_images_does_not_rewind_for_ever()
    {
        var decoder = Open(new GifBuilder(2, 2) { GlobalTable = Colours }.Loop(0).Build(), out _);
        // With loop on, meeting the trailer would normally rewind; as the pass gave no image, the
        // decoder must finish here or it would circle inside this one call.
        decoder.ReadNextFrame(true);
        Assert.True(decoder.AllFramesRead);
        Assert.Null(decoder.GetCurrentFrame());
    }

    [Fact]
    public void An_image_with_no_colour_table_is_a_format_error()
    {
        // Neither a global nor a local table. The header alone is still valid, as an image may
        // bring its own table, so the error appears only when the image is read.
        var file = new GifBuilder(2, 2).Image(new GifImage(0, 0, 2, 2, [0, 1, 1, 0])).Build();
        var decoder = Open(file, out var status);
        decoder.ReadNextFrame(false);
        Assert.Equal((AdGifDecoder.StatusOk, AdGifDecoder.StatusFormatError), (status, decoder.Status));
    }

    [Fact]
    public void Reset_starts_again_from_the_first_frame_and_other_streams_are_read_whole()
    {
        var file = new GifBuilder(2, 2) { GlobalTable = Colours }
            .Image(new GifImage(0, 0, 2, 2, [0, 0, 0, 0]) { Control = new GifControl(1, 1) })
            .Image(new GifImage(0, 0, 2, 2, [1, 1, 1, 1]) { Control = new GifControl(1, 2) })
            .Build();
        var decoder = new AdGifDecoder();
        // Wrapped so that the decoder is given a stream that is not a MemoryStream. The delays of
        // 1 and 2 hundredths tell the two frames apart.
        using var stream = new BufferedStream(new MemoryStream(file));
        Assert.Equal(AdGifDecoder.StatusOk, decoder.Read(stream));
        decoder.ReadNextFrame(false);
        decoder.ReadNextFrame(false);
        Assert.Equal(0.02f, decoder.GetDelayCurrentFrame());

        decoder.Reset();
        decoder.ReadNextFrame(false);
        Assert.Equal((1, 0.01f), (decoder.GetFrameCount(), decoder.GetDelayCurrentFrame()));
    }

    [Fact]
    public void Frames_after_the_first_pass_allocate_only_their_frame_record()
    {
        var (file, _) = HardCases.Build("transparency-over-earlier-frames");
        var decoder = Open(file, out _);
        // Warm-up calls let the decoder make its buffers, so that the measurement below sees only
        // what each later frame costs.
        for (var i = 0; i < 4; i++) decoder.ReadNextFrame(true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++) decoder.ReadNextFrame(true);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 30.0;
        // An average over thirty calls. The upper bound leaves no room for a fresh canvas per
        // frame, and the lower bound of 1 shows that frames were still being made.
        Assert.InRange(perFrame, 1, 64);
    }
}
