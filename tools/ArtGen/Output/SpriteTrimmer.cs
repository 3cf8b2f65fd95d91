using Engine.Rendering;

namespace ArtGen.Output;

/// <summary>
/// The part of a sprite that has pixels, so the atlas need not store its transparent edges. One
/// transparent pixel stays around the part, so that smooth sampling at its edges reads what it read
/// before the trim.
/// </summary>
public static class SpriteTrimmer
{
    /// <summary>Sprites smaller than this either way stay whole: trimming them saves little.</summary>
    public const int MinimumSide = 200;

    public const int Margin = 1;

    /// <summary>The kept part in pixels from the top-left (the whole picture when nothing is to gain).</summary>
    public static (int X, int Y, int Width, int Height) Content(Texture picture)
    {
        var whole = (0, 0, picture.Width, picture.Height);
        if (picture.Width < MinimumSide || picture.Height < MinimumSide) return whole;
        var pixels = picture.Pixels;
        int left = picture.Width, right = -1, top = picture.Height, bottom = -1;
        for (var y = 0; y < picture.Height; y++)
        {
            var row = y * picture.Width * 4;
            for (var x = 0; x < picture.Width; x++)
            {
                if (pixels[row + x * 4 + 3] == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        // A picture with no pixels at all keeps one transparent pixel.
        if (right < 0) return (0, 0, 1, 1);
        left = Math.Max(0, left - Margin);
        top = Math.Max(0, top - Margin);
        right = Math.Min(picture.Width - 1, right + Margin);
        bottom = Math.Min(picture.Height - 1, bottom + Margin);
        return (left, top, right - left + 1, bottom - top + 1);
    }
}
