using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>A character's mouth when nothing moves her: it carries her temperament.</summary>
internal enum RestMouth { CatSmile, Soft, Smirk, Line, Prim, Boy }

/// <summary>
/// The eye of a character. Sizes are in figure pixels: <see cref="Width"/> from the eye's centre to its
/// outer corner, <see cref="Height"/> lid to lid; <see cref="Tilt"/> lifts the outer corner (negative droops it);
/// <see cref="RestOpen"/> lowers the upper lid at rest (a calm or proud look).
/// </summary>
internal sealed record EyeDesign(SKColor Iris, SKColor Lash, float Width, float Height, float Tilt, float LashWeight, int Flicks,
    bool LowerLashes, float RestOpen = 1f, float IrisScale = 1f);

/// <summary>Brows: thickness, length, how high the arch sits, a resting lift and a resting tilt (positive lifts the inner ends).</summary>
internal sealed record BrowDesign(float Thickness, float Length, float Arch, float Lift = 0, float RestTilt = 0);

/// <summary>Everything that makes one face hers: eyes, brows, mouth and the small marks she always has.</summary>
internal sealed record FaceDesign(EyeDesign Eyes, BrowDesign Brows, RestMouth Mouth, float MouthWidth, Skin Skin,
    bool Fang = false, bool Bandage = false, bool BeautyMark = false, SKColor Glasses = default, float BlushScale = 1f, bool Male = false)
{
    public static readonly FaceDesign Nari = new(
        new(Ink.Rgb(0xD27A2C), Ink.Rgb(0x3E2218), 31, 56, 4, 9, 2, LowerLashes: false),
        new(5.6f, 38, 7, Lift: 2), RestMouth.CatSmile, 1f, Skin.Fair, Fang: true);

    public static readonly FaceDesign Sobin = new(
        new(Ink.Rgb(0x3F8A66), Ink.Rgb(0x1C1820), 32, 60, -9, 8, 1, LowerLashes: true, RestOpen: 0.95f, IrisScale: 1.1f),
        new(4.4f, 34, 4, Lift: 1, RestTilt: 0.45f), RestMouth.Soft, 0.78f, Skin.Fair, BlushScale: 1.3f);

    public static readonly FaceDesign Haneul = new(
        new(Ink.Rgb(0x2C72C8), Ink.Rgb(0x2A1C16), 31, 50, 10, 10, 1, LowerLashes: false, IrisScale: 0.9f),
        new(7.6f, 40, 2, Lift: -2, RestTilt: -0.3f), RestMouth.Smirk, 1.1f, Skin.Sunkissed, Bandage: true, BlushScale: 0.8f);

    public static readonly FaceDesign Ilha = new(
        new(Ink.Rgb(0x6A4FA8), Ink.Rgb(0x1E1830), 31, 48, 5, 8.5f, 2, LowerLashes: true, RestOpen: 0.8f, IrisScale: 0.96f),
        new(4.4f, 42, 1), RestMouth.Line, 0.85f, Skin.Porcelain, Glasses: Ink.Rgb(0x2C3563), BlushScale: 0.7f);

    public static readonly FaceDesign Mirae = new(
        new(Ink.Rgb(0xD4588C), Ink.Rgb(0x5A2E1E), 33, 58, 3, 10, 3, LowerLashes: true, RestOpen: 0.88f),
        new(4.4f, 40, 9, Lift: 3, RestTilt: -0.1f), RestMouth.Prim, 0.88f, Skin.Porcelain, BeautyMark: true);

    public static readonly FaceDesign Junho = new(
        new(Ink.Rgb(0x5A4032), Ink.Rgb(0x2A201C), 27, 40, 4, 7.5f, 0, LowerLashes: false, IrisScale: 0.95f),
        new(6.8f, 38, 3), RestMouth.Boy, 1f, Skin.Boy, BlushScale: 0.6f, Male: true);
}
