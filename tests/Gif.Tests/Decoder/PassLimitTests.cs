/*
 * Checks that one pass through a file stops at a pixel limit and at a frame limit, and that the
 * counts start again when the file loops. The files are built so that their cost is known exactly,
 * and Frames plays them with a cap on calls and counts what comes out. The first test uses the
 * default limit, the second sets its own through the decoder's properties.
 */
using Gif.Tests.Support;
using OrvoSDK;

namespace Gif.Tests.Decoder;

/// <summary>The work and the frames of one pass through a file are bounded, whatever the file holds.</summary>
public class PassLimitTests
{
    private const int Side = 4096;

    /// <summary>Full-canvas frames of 4096 x 4096 with no LZW data (22 bytes each): every pixel is still decoded and drawn.</summary>
    private static byte[] EmptyFullSizeFrames(int count)
    {
        var builder = new GifBuilder(Side, Side) { GlobalTable = HardCases.Palette(4, 1) };
        // Each frame is a control block, a descriptor whose size bytes 00 10 mean 4096, a code
        // size of 2 and an empty list of data blocks.
        for (var i = 0; i < count; i++)
            builder.Raw(0x21, 0xF9, 4, 4, 1, 0, 0, 0, 0x2C, 0, 0, 0, 0, 0x00, 0x10, 0x00, 0x10, 0, 2, 0);
        return builder.Build();
    }

    private static byte[] ThreeSmallFrames()
    {
        // Each frame covers 4 x 3 = 12 pixels, so a pass costs 36 pixels and 3 frames, the numbers
        // the limits below are set around.
        var builder = new GifBuilder(4, 3) { GlobalTable = HardCases.Palette(4, 1) };
        for (var f = 1; f <= 3; f++) builder.Image(new GifImage(0, 0, 4, 3, Enumerable.Repeat((byte)f, 12).ToArray()));
        return builder.Build();
    }

    /// <summary>Reads at most <paramref name="calls"/> frames as the player does; returns how many came.</summary>
    private static int Frames(AdGifDecoder decoder, byte[] file, bool loop, int calls)
    {
        decoder.Read(new MemoryStream(file));
        var frames = 0;
        GifFrame? last = null;
        for (var call = 0; call < calls && decoder.Status == AdGifDecoder.StatusOk && !decoder.AllFramesRead; call++)
        {
            decoder.ReadNextFrame(loop);
            if (decoder.GetCurrentFrame() is { } frame && frame != last) frames++;
            last = decoder.GetCurrentFrame();
        }
        return frames;
    }

    [Fact]
    public void A_small_file_of_many_full_size_frames_ends_as_a_format_error_at_the_pixel_limit()
    {
        var file = EmptyFullSizeFrames(1000);
        var decoder = new AdGifDecoder();

        // Integer division gives the number of whole frames that fit; the frame that would pass
        // the limit is not handed out. A thousand calls are allowed so that the status, not the
        // cap, ends the loop.
        Assert.Equal(GifLimits.MaxPixelsPerPass / ((long)Side * Side), Frames(decoder, file, loop: false, calls: 1000));
        Assert.Equal(AdGifDecoder.StatusFormatError, decoder.Status);
    }

    /// <summary>
    /// Both limits are inclusive: 36 pixels or 3 frames let a pass through, and then all 15 calls
    /// give a frame because the counts restart at each rewind. With 35 pixels or 2 frames the third
    /// frame is refused and two remain. The limit not under test is set to its type's largest
    /// value.
    /// </summary>
    [Theory]
    [InlineData(36, int.MaxValue, true, 15, AdGifDecoder.StatusOk)]
    [InlineData(35, int.MaxValue, true, 2, AdGifDecoder.StatusFormatError)]
    [InlineData(long.MaxValue, 3, true, 15, AdGifDecoder.StatusOk)]
    [InlineData(long.MaxValue, 2, false, 2, AdGifDecoder.StatusFormatError)]
    public void The_limits_count_one_pass_so_a_looping_file_that_fits_plays_on(long maxPixels, int maxFrames, bool loop, int frames, int status)
    {
        var decoder = new AdGifDecoder { MaxPixelsPerPass = maxPixels, MaxFramesPerPass = maxFrames };
        Assert.Equal(frames, Frames(decoder, ThreeSmallFrames(), loop, calls: 15));
        Assert.Equal(status, decoder.Status);
    }
}
