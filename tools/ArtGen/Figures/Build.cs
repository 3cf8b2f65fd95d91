using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>A skin colour with its cel shadow, its deeper shadow (under the chin, between fingers) and its line.</summary>
internal sealed record Skin(SKColor Base, SKColor Shade, SKColor Deep, SKColor Line, SKColor Blush)
{
    public static readonly Skin Fair = new(Ink.Rgb(0xFFEDE3), Ink.Rgb(0xF8CFC2), Ink.Rgb(0xEDB3A6), Ink.Rgb(0xC4806F), Ink.Rgb(0xFF8A9A));
    public static readonly Skin Porcelain = new(Ink.Rgb(0xFFF2EC), Ink.Rgb(0xF6D3CB), Ink.Rgb(0xEBB8AE), Ink.Rgb(0xC38679), Ink.Rgb(0xFF8FA6));
    public static readonly Skin Sunkissed = new(Ink.Rgb(0xF8D9C2), Ink.Rgb(0xE9B898), Ink.Rgb(0xD99C7C), Ink.Rgb(0xA86E50), Ink.Rgb(0xF47E84));
    public static readonly Skin Boy = new(Ink.Rgb(0xFCE6D6), Ink.Rgb(0xEFC6B0), Ink.Rgb(0xE2AE96), Ink.Rgb(0xB87A63), Ink.Rgb(0xF29088));
}

/// <summary>
/// A body's proportions as half-widths from the centre line (x = 320): shoulders at their outer edge,
/// the side of the chest, waist, hips at their widest; and the widths of arm, thigh and neck.
/// </summary>
internal sealed record Build(string Label, float Shoulder, float Chest, float Waist, float Hip, float Arm, float Thigh, float Neck, float Bust, Skin Skin, bool Male = false)
{
    /// <summary>Nari: an everyday, lively build.</summary>
    public static readonly Build Average = new("average", 136, 108, 76, 112, 36, 84, 19, 0.55f, Skin.Fair);

    /// <summary>Sobin: narrow shoulders, slim limbs.</summary>
    public static readonly Build Slender = new("slender", 126, 100, 70, 104, 32, 76, 18, 0.45f, Skin.Fair);

    /// <summary>Haneul: square shoulders, a straighter waist, strong arms and thighs.</summary>
    public static readonly Build Athletic = new("athletic", 152, 114, 86, 108, 43, 92, 22, 0.45f, Skin.Sunkissed);

    /// <summary>Ilha: tall and slim, long neck.</summary>
    public static readonly Build Tall = new("tall and slim", 132, 104, 72, 108, 34, 80, 18, 0.5f, Skin.Porcelain);

    /// <summary>Mirae: a small waist and full hips.</summary>
    public static readonly Build Curvy = new("curvy", 132, 110, 68, 120, 34, 86, 18, 0.75f, Skin.Porcelain);

    /// <summary>Junho: broad shoulders, a straight torso, narrow hips.</summary>
    public static readonly Build Boy = new("boy", 168, 146, 116, 118, 48, 98, 27, 0f, Skin.Boy, Male: true);
}
