/*
 * Checks how the player behaves when a file passes the cache limit or the pixel limit, and how the
 * settings for them are read. Each test runs inside WithSetting, which overrides one setting for
 * the length of the callback. With a cache the frames that fitted are replayed; without one the
 * player stays on the last of them.
 */
using Engine.Config;
using OrvoSDK;
using static Gif.Tests.Player.PlayerFixture;

namespace Gif.Tests.Player;

/// <summary>A file past a limit ends as a damaged file does: the frames before the limit keep playing.</summary>
public class LimitTests
{
    private static void WithSetting(string key, string value, Action test)
    {
        Settings.Override(key, value);
        try
        {
            test();
        }
        finally
        {
            // Takes the override back even when the test fails. Settings are shared by the
            // process, so a value left behind would reach later tests.
            Settings.Override(key, null);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Frames_past_the_cache_limit_end_the_file_and_the_cached_ones_replay(bool threaded, bool bufferAll) =>
        // Frames of 256 x 256 take 256 KiB each: four fit in 1 MiB.
        WithSetting(GifLimits.MaxCacheMegabytesSetting, "1", () =>
        {
            // A frame is 256 x 256 x 4 = 262,144 bytes and four make exactly 1,048,576, so a full
            // cache is still within the limit and the fifth frame passes it.
            using var f = new PlayerFixture(Mode(threaded, true, bufferAll));
            f.Player.Load(SolidFrames(6, width: 256, height: 256));
            Assert.Equal([1, 2, 3, 4, 1, 2, 3, 4], Runs(f.Run(40)).Select(r => r.Value).Take(8));
            Assert.Equal(4, f.Player.CachedFrameCount);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Frames_past_the_pixel_limit_end_the_file_on_the_last_frame_that_fit(bool threaded) =>
        // Frames of 512 x 512: three fit in a million pixels.
        WithSetting(GifLimits.MaxMegapixelsPerPassSetting, "1", () =>
        {
            // Three frames are 786,432 pixels and a fourth would make 1,048,576. The megapixel
            // here is a plain million, not 1 << 20, or four would fit.
            using var f = new PlayerFixture(Mode(threaded, false, false));
            f.Player.Load(SolidFrames(5, width: 512, height: 512));
            Assert.Equal([1, 2, 3], Runs(f.Run(40)).Select(r => r.Value));
        });

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("lots")]
    public void A_limit_set_to_nothing_usable_keeps_its_default(string value)
    {
        // Zero, a negative number and a word all fall back to the default. The cache setting is
        // scaled by 1 << 20 to bytes, the pixel setting by 1,000,000.
        WithSetting(GifLimits.MaxCacheMegabytesSetting, value, () => Assert.Equal(GifLimits.DefaultMaxCacheMegabytes << 20, GifLimits.MaxCachedBytes));
        WithSetting(GifLimits.MaxMegapixelsPerPassSetting, value, () => Assert.Equal(GifLimits.DefaultMaxMegapixelsPerPass * 1_000_000L, GifLimits.MaxPixelsPerPass));
    }
}
