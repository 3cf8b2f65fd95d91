/*
 * Feeds the decoder damaged files and checks that it always comes back within a bounded number of
 * calls and bytes. The tests cut, alter or invent a file and pass it to Exercise, which drives the
 * decoder as the player would and holds the assertions on frame size and allocation. A thrown
 * exception fails the test by itself, so most tests assert nothing more.
 */
using Gif.Tests.Support;
using OrvoSDK;

namespace Gif.Tests.Decoder;

/// <summary>Cut, bit-flipped and random files never throw, hang or take unbounded memory.</summary>
public class BadInputTests
{
    /// <summary>Enough calls to loop past the trailer a few times.</summary>
    private const int MaxCallsPerFile = 40;

    /// <summary>Canvas, its byte copy and index buffer at the size limit, plus the input and tables.</summary>
    private const long MemoryBound = GifLimits.MaxPixels * 5L + (8 << 20);

    /// <summary>
    /// Three images chosen to reach different paths: a plain one with the global table, an
    /// interlaced one with its own table and a transparent index, and one of 25 x 25 at (10, 0)
    /// that runs past the 30 x 20 canvas on the right (10 + 25 = 35) and below.
    /// </summary>
    private static readonly byte[] Animation = new GifBuilder(30, 20) { GlobalTable = HardCases.Palette(64, 1) }
        .Loop(0)
        .Comment("fuzz")
        .Image(new GifImage(0, 0, 30, 20, HardCases.Pattern(30, 20, 64, 2)) { Control = new GifControl(1, 4), Lzw = new GifLzwOptions(MinCodeSize: 6) })
        .Image(new GifImage(3, 4, 12, 9, HardCases.Pattern(12, 9, 8, 3)) { Control = new GifControl(2, 4, 1), Interlaced = true, LocalTable = HardCases.Palette(8, 4), Lzw = new GifLzwOptions(MinCodeSize: 3) })
        .Image(new GifImage(10, 0, 25, 25, HardCases.Pattern(25, 25, 64, 5)) { Control = new GifControl(3, 0, 7), Lzw = new GifLzwOptions(MinCodeSize: 6, ClearEvery: 5) })
        .Build();

    /// <summary>Decodes as the player does, looping or not, with a cap on calls; returns the frames seen.</summary>
    private static int Exercise(byte[] file, bool loop)
    {
        // Counts allocation on this thread only, which suffices because the decoder is called
        // directly here, without a player or its decode thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var decoder = new AdGifDecoder();
        decoder.Read(new MemoryStream(file));
        var frames = 0;
        GifFrame? last = null;
        for (var call = 0; call < MaxCallsPerFile && decoder.Status == AdGifDecoder.StatusOk && !decoder.AllFramesRead; call++)
        {
            decoder.ReadNextFrame(loop);
            // A call may end without a new frame and leave the current one in place, so only a
            // frame that differs from the last is counted.
            if (decoder.GetCurrentFrame() is { } frame && frame != last)
            {
                last = frame;
                Assert.Equal(decoder.GetFrameWidth() * decoder.GetFrameHeight() * 4, frame.Image.Length);
                frames++;
            }
        }
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MemoryBound + file.Length * 4L);
        return frames;
    }

    [Fact]
    public void Every_prefix_of_an_animation_decodes_without_throwing()
    {
        // The bound is inclusive, so lengths run from the empty file to the whole one.
        for (var length = 0; length <= Animation.Length; length++)
        {
            Exercise(Animation[..length], loop: false);
            Exercise(Animation[..length], loop: true);
        }
        // Shows that the uncut animation gives all three frames, without which the prefixes would
        // exercise little.
        Assert.Equal(3, Exercise(Animation, loop: false));
    }

    [Fact]
    public void Flipped_bits_and_bytes_never_throw()
    {
        // The fixed seed gives the same files on each run, so a failure can be repeated.
        var random = new Random(1234);
        for (var i = 0; i < 3000; i++)
        {
            var file = (byte[])Animation.Clone();
            // Makes one to five changes per file; about a third replace a byte, the others flip a
            // single bit.
            for (var flips = random.Next(1, 6); flips > 0; flips--)
            {
                var at = random.Next(file.Length);
                if (random.Next(3) == 0) file[at] = (byte)random.Next(256);
                else file[at] ^= (byte)(1 << random.Next(8));
            }
            Exercise(file, loop: i % 2 == 0);
        }
    }

    [Fact]
    public void Random_bytes_after_a_valid_header_never_throw()
    {
        var random = new Random(99);
        for (var i = 0; i < 2000; i++)
        {
            var body = new byte[random.Next(0, 600)];
            random.NextBytes(body);
            // The size bytes stay below 64 with zero high bytes, so the canvas is at most 63 x 63
            // and may be empty. The flags byte is random; when its top bit is set, the colour
            // table is read out of the random body.
            var header = new byte[] { (byte)'G', (byte)'I', (byte)'F', (byte)'8', (byte)'9', (byte)'a', (byte)random.Next(64), 0, (byte)random.Next(64), 0, (byte)random.Next(256), 0, 0 };
            Exercise([.. header, .. body], loop: i % 2 == 1);
        }
    }

    /// <summary>
    /// Each row is a raw image block: 0x2C, position, size (low byte first), flags, then the
    /// minimum code size. The first claims 65535 x 1321 pixels with code size 143, the second has
    /// no width but 65535 rows and is interlaced, the third is 16 x 16 with code size 12 and three
    /// data bytes.
    /// </summary>
    [Theory]
    [InlineData(0x2C, 0, 0, 0, 0, 0xFF, 0xFF, 0x29, 0x05, 0x00, 143)]
    [InlineData(0x2C, 0, 0, 0, 0, 0x00, 0x00, 0xFF, 0xFF, 0x40, 0)]
    [InlineData(0x2C, 0, 0, 0, 0, 0x10, 0x00, 0x10, 0x00, 0x00, 12, 3, 0xFF, 0xFF, 0xFF, 0)]
    public void Hostile_image_descriptors_end_cleanly(params int[] image)
    {
        var file = new GifBuilder(32, 32) { GlobalTable = HardCases.Palette(4, 1) }.Raw(image.Select(b => (byte)b).ToArray()).Build();
        Exercise(file, loop: true);
    }
}
