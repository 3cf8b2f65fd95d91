using Engine.Config;

namespace OrvoSDK;

/// <summary>
/// Size limits that keep a hostile or broken file from exhausting memory or time. The format allows
/// 65535 x 65535 pixels (16 GiB of RGBA) and any number of frames; real animated ads are a few
/// hundred pixels across and a few dozen frames long.
/// </summary>
public static class GifLimits
{
    /// <summary>
    /// Largest canvas or image area accepted, in pixels (4096 x 4096, any shape): a canvas of this
    /// size takes 64 MiB. A larger declared canvas or image is a format error.
    /// </summary>
    public const int MaxPixels = 4096 * 4096;

    /// <summary>
    /// Image pixels decoded in one pass through a file, summed over its frames, in millions. 256
    /// is about half a second of decoding and fifteen frames of the largest size; the longest
    /// real animation we know (380 frames of 472 x 298) needs under 5. The frame that would go
    /// past it is a format error.
    /// </summary>
    public const string MaxMegapixelsPerPassSetting = "Gif:MaxMegapixelsPerPass";
    public const int DefaultMaxMegapixelsPerPass = 256;

    /// <summary>
    /// Bytes a player's frame cache may hold, in MiB (each frame is a whole canvas, 4 bytes a
    /// pixel). 256 keeps that same 380-frame animation (204 MiB) whole; the frame that would go
    /// past it is a format error.
    /// </summary>
    public const string MaxCacheMegabytesSetting = "Gif:MaxCacheMegabytes";
    public const int DefaultMaxCacheMegabytes = 256;

    public static long MaxPixelsPerPass => Positive(MaxMegapixelsPerPassSetting, DefaultMaxMegapixelsPerPass) * 1_000_000L;

    public static long MaxCachedBytes => Positive(MaxCacheMegabytesSetting, DefaultMaxCacheMegabytes) * (1L << 20);

    public static bool Fits(int width, int height) => (long)width * height <= MaxPixels;

    /// <summary>How many whole canvases of this size the frame cache may hold.</summary>
    public static int CachedFrames(int width, int height)
    {
        var frameBytes = (long)width * height * 4;
        return frameBytes == 0 ? int.MaxValue : (int)Math.Min(int.MaxValue, MaxCachedBytes / frameBytes);
    }

    private static long Positive(string key, int defaultValue) => Settings.GetInt(key, defaultValue) is > 0 and var v ? v : defaultValue;
}
