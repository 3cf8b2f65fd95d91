namespace OrvoSDK;

/// <summary>
/// Size limits that keep a hostile or broken file from exhausting memory. The format allows
/// 65535 x 65535 pixels (16 GiB of RGBA); real animated ads are a few hundred pixels across.
/// </summary>
public static class GifLimits
{
    /// <summary>
    /// Largest canvas or image area accepted, in pixels (4096 x 4096, any shape): a canvas of this
    /// size takes 64 MiB. A larger declared canvas or image is a format error.
    /// </summary>
    public const int MaxPixels = 4096 * 4096;

    public static bool Fits(int width, int height) => (long)width * height <= MaxPixels;
}
