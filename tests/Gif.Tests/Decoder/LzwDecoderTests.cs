/*
 * Checks the LZW decoder apart from the GIF format around it. Picture makes repeatable index data,
 * and Decoded encodes it with the test encoder, decodes it and returns the indices for comparison.
 * One test packs its codes by hand instead, so that the moment the code size grows is checked
 * without the encoder. The tests that keep one decoder for several images show that nothing from
 * an earlier image leaks into a later one.
 */
using Gif.Tests.Support;
using OrvoSDK;

namespace Gif.Tests.Decoder;

/// <summary>The LZW decoder on its own: images encoded by the test encoder come back index for index.</summary>
public class LzwDecoderTests
{
    /// <summary>Runs of one index broken by noise: long strings, codes defined by themselves, and short ones.</summary>
    private static byte[] Picture(int pixels, int colours, int seed)
    {
        var random = new Random(seed);
        var indices = new byte[pixels];
        var run = random.Next(1, 40);
        // The base value is i / run, which steps up after each run; about one pixel in six gets a
        // random offset. With run 10 and 4 colours, pixel 25 is 2 unless disturbed. The remainder
        // keeps each index below colours.
        for (var i = 0; i < pixels; i++)
            indices[i] = (byte)((i / run + (random.Next(6) == 0 ? random.Next(colours) : 0)) % colours);
        return indices;
    }

    private static byte[] Decoded(GifLzwDecoder lzw, byte[] indices, GifLzwOptions options, int pixelCount)
    {
        var encoded = GifLzwEncoder.Encode(indices, options);
        // The array is 8 bytes longer than the data, and the true length is passed on its own, so
        // the decoder has to go by that length and not by the array's.
        var data = new byte[encoded.Length + 8];
        encoded.CopyTo(data, 0);
        lzw.Decode(data, encoded.Length, options.MinCodeSize, pixelCount);
        // The pixels start at PixelStart, not at 0, in a buffer the decoder owns; they are copied
        // out because a reused decoder writes there again.
        return lzw.Indices.AsSpan(GifLzwDecoder.PixelStart, pixelCount).ToArray();
    }

    [Theory]
    [InlineData(2, TableFull.Clear, 0)]
    [InlineData(2, TableFull.Keep, 0)]
    [InlineData(2, TableFull.Clear, 7)]
    [InlineData(4, TableFull.Keep, 0)]
    [InlineData(8, TableFull.Clear, 0)]
    [InlineData(8, TableFull.Keep, 0)]
    [InlineData(8, TableFull.Clear, 300)]
    [InlineData(11, TableFull.Clear, 0)]
    [InlineData(11, TableFull.Keep, 0)]
    public void Every_code_size_and_table_reset_round_trips(int minCodeSize, TableFull whenFull, int clearEvery)
    {
        var options = new GifLzwOptions(minCodeSize, whenFull, clearEvery);
        foreach (var seed in new[] { 1, 2, 3 })
        {
            // Code size 11 would allow 2048 values, but an index is one byte, hence the cap at
            // 256. The code size is part of the seed, so the sizes get different pictures.
            var indices = Picture(30_000, Math.Min(1 << minCodeSize, 256), seed * 10 + minCodeSize);
            Assert.Equal(indices, Decoded(new GifLzwDecoder(), indices, options, indices.Length));
        }
    }

    [Fact]
    public void With_minimum_code_size_1_the_code_size_grows_after_the_first_code_that_defines_one()
    {
        // Clear, then "1" and "1" in 2 bits (defining 4 = "11", so 3 bits follow), 4, 0 and 6 in
        // 3 bits (defining 5, 6 = "110" and 7 = "01", so 4 bits follow), 7 and the end code.
        (int Code, int Bits)[] codes = [(2, 2), (1, 2), (1, 2), (4, 3), (0, 3), (6, 3), (7, 4), (3, 4)];
        var data = new byte[16];
        var bit = 0;
        // Packs each code with its lowest bit first, as GIF does. Codes 2, 1 and 1 fill bits 0 to
        // 5, and code 4 crosses into the second byte with its only set bit at bit 8, so the first
        // byte is 0x16.
        foreach (var (code, bits) in codes)
            for (var b = 0; b < bits; b++, bit++)
                data[bit >> 3] |= (byte)((code >> b & 1) << (bit & 7));

        var lzw = new GifLzwDecoder();
        // The codes take 23 bits, so 3 bytes. They spell ten pixels before the end code; the last
        // two of the twelve asked for come back as index 0.
        lzw.Decode(data, (bit + 7) / 8, 1, 12);
        Assert.Equal(new byte[] { 1, 1, 1, 1, 0, 1, 1, 0, 0, 1, 0, 0 }, lzw.Indices.AsSpan(GifLzwDecoder.PixelStart, 12).ToArray());
    }

    [Fact]
    public void One_decoder_reused_for_images_of_other_sizes_and_code_sizes_keeps_each_whole()
    {
        // Sizes and code sizes go up and down, so a small image follows a large one and meets the
        // tables and pixels that one left behind.
        var lzw = new GifLzwDecoder();
        (int Pixels, int MinCodeSize)[] images = [(20_000, 8), (37, 2), (50_000, 3), (1, 1), (9_000, 11), (64, 8), (20_000, 2)];
        for (var i = 0; i < images.Length; i++)
        {
            var (pixels, minCodeSize) = images[i];
            var indices = Picture(pixels, Math.Min(1 << minCodeSize, 256), i);
            Assert.Equal(indices, Decoded(lzw, indices, new GifLzwOptions(minCodeSize), pixels));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(999)]
    [InlineData(2_500)]
    public void Data_for_more_pixels_than_the_image_stops_at_its_last_pixel(int imagePixels)
    {
        var lzw = new GifLzwDecoder();
        // Long runs, so that the string crossing the image's end is long.
        var indices = Enumerable.Range(0, 3_000).Select(i => (byte)(i / 700)).ToArray();
        // The index changes every 700 pixels, so an end at 999 or 2500 falls inside a run, where
        // one code stands for many pixels.
        Assert.Equal(indices[..imagePixels], Decoded(lzw, indices, new GifLzwOptions(2), imagePixels));

        // The same decoder then takes an image 100 pixels longer, which would show anything the
        // stopped image had written past its end.
        var next = Picture(imagePixels + 100, 4, 5);
        Assert.Equal(next, Decoded(lzw, next, new GifLzwOptions(2), next.Length));
    }
}
