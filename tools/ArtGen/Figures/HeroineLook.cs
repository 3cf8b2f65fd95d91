/*
 * Holds the fixed table that says how each heroine looks, one immutable record per character. A
 * caller fetches a record by number through Of and passes its values on to the painters;
 * HairPainter, for one, takes the style, the hair colour and the accessory colour. No drawing
 * happens here.
 */
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>One heroine's build, face, colours, hair, poses and outfits.</summary>
internal sealed record HeroineLook(
    int Number, string Name, Build Build, FaceDesign Face, HairStyle Hair, SKColor HairColor, SKColor Accent,
    Pose PoseA, Pose PoseB, Outfit Uniform, Outfit Style, Outfit Swimsuit, SKColor HairAccessory)
{
    /// <summary>
    /// Built once, when the type is first used. Entries must stand in the order of Number, starting
    /// at 1 without gaps, because Of goes by position and does not look at Number. The accent
    /// colour is written out again in Outfit.Uniform, and for the first four heroines in
    /// HairAccessory too, so a new accent has to be entered in each place.
    /// </summary>
    public static readonly HeroineLook[] All =
    [
        new(1, "Nari", Build.Average, FaceDesign.Nari, HairStyle.Bob, Ink.Rgb(0x8A5636), Ink.Rgb(0xFF7F6E),
            Pose.BehindBack, Pose.Wave,
            Outfit.Uniform(Ink.Rgb(0xFF7F6E)),
            new Outfit(OutfitKind.Hoodie, Ink.Rgb(0xFF9A4D), Ink.Rgb(0x5C7FB8), Ink.Rgb(0xFFF1E0)),
            new Outfit(OutfitKind.Bikini, Ink.Rgb(0xFF7F6E), Ink.Rgb(0xFF7F6E), Ink.Rgb(0xFFFFFF), Frills: true),
            Ink.Rgb(0xFF7F6E)),
        new(2, "Sobin", Build.Slender, FaceDesign.Sobin, HairStyle.LongStraight, Ink.Rgb(0x2B2733), Ink.Rgb(0x7FD1B4),
            Pose.BookToChest, Pose.HandsFolded,
            Outfit.Uniform(Ink.Rgb(0x7FD1B4)),
            new Outfit(OutfitKind.Cardigan, Ink.Rgb(0x9FDCC4), Ink.Rgb(0xF4EAD2), Ink.Rgb(0xFFFDF5)),
            new Outfit(OutfitKind.OnePiece, Ink.Rgb(0x8FD8BF), Ink.Rgb(0x8FD8BF), Ink.Rgb(0xFFFDF5), Frills: true),
            Ink.Rgb(0x7FD1B4)),
        new(3, "Haneul", Build.Athletic, FaceDesign.Haneul, HairStyle.Ponytail, Ink.Rgb(0x4A3328), Ink.Rgb(0x5AAEE8),
            Pose.HandsOnHips, Pose.HoldBall,
            Outfit.Uniform(Ink.Rgb(0x5AAEE8)),
            new Outfit(OutfitKind.SportJacket, Ink.Rgb(0x6CB8F0), Ink.Rgb(0xFFFFFF), Ink.Rgb(0xFFFFFF)),
            new Outfit(OutfitKind.SportSwim, Ink.Rgb(0x4FA3E0), Ink.Rgb(0x4FA3E0), Ink.Rgb(0xFFFFFF)),
            Ink.Rgb(0x5AAEE8)),
        new(4, "Ilha", Build.Tall, FaceDesign.Ilha, HairStyle.LongWavy, Ink.Rgb(0x35294A), Ink.Rgb(0xA68BD8),
            Pose.Glasses, Pose.Camera,
            Outfit.Uniform(Ink.Rgb(0xA68BD8)),
            new Outfit(OutfitKind.Coat, Ink.Rgb(0x2C3563), Ink.Rgb(0x3A3350), Ink.Rgb(0xB9A2E0), Ink.Rgb(0x2A2440)),
            new Outfit(OutfitKind.OnePiece, Ink.Rgb(0xB9A2E0), Ink.Rgb(0xB9A2E0), Ink.Rgb(0x2C3563)),
            Ink.Rgb(0xA68BD8)),
        new(5, "Mirae", Build.Curvy, FaceDesign.Mirae, HairStyle.TwinTails, Ink.Rgb(0xF0CE78), Ink.Rgb(0xF48FB8),
            Pose.ArmsCrossed, Pose.HandOnHip,
            Outfit.Uniform(Ink.Rgb(0xF48FB8)),
            new Outfit(OutfitKind.Dress, Ink.Rgb(0xF7A8C8), Ink.Rgb(0xF7A8C8), Ink.Rgb(0xE0B040), Ink.Rgb(0xFFF4F8)),
            new Outfit(OutfitKind.Bikini, Ink.Rgb(0xF59AC0), Ink.Rgb(0xF59AC0), Ink.Rgb(0xE0B040), Frills: true),
            Ink.Rgb(0xE0B040)),
    ];

    /// <summary>
    /// Numbers start at 1, so Of(1) reads All[0] and Of(5) reads All[4]. Zero or a number past the
    /// end throws an IndexOutOfRangeException.
    /// </summary>
    public static HeroineLook Of(int number) => All[number - 1];
}
