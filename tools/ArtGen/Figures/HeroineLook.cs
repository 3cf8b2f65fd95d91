using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

internal enum HairStyle { Bob, LongStraight, Ponytail, LongWavy, TwinTails, BoyShort, BoyTwoBlock, BoySidePart, BoyCurly, BoySpiky }

/// <summary>How a face is drawn for one character: eye colour and size, lashes, glasses.</summary>
internal sealed record FaceStyle(SKColor Iris, SKColor Lash, float EyeScale = 1f, float EyeTilt = 0f, bool LongLashes = false,
    bool Glasses = false, bool Male = false, SKColor GlassesFrame = default);

/// <summary>One heroine's colours, hair, poses and outfits.</summary>
internal sealed record HeroineLook(
    int Number, string Name, HairStyle Hair, SKColor HairColor, SKColor Accent, FaceStyle Face,
    Pose PoseA, Pose PoseB, Outfit Uniform, Outfit Style, Outfit Swimsuit, SKColor HairAccessory)
{
    public static readonly HeroineLook[] All =
    [
        new(1, "Nari", HairStyle.Bob, Ink.Rgb(0x8A5636), Ink.Rgb(0xFF7F6E),
            new FaceStyle(Ink.Rgb(0xC8742C), Ink.Rgb(0x4A2A1C)),
            Pose.BehindBack, Pose.Wave,
            Outfit.Uniform(Ink.Rgb(0xFF7F6E)),
            new Outfit(OutfitKind.Hoodie, Ink.Rgb(0xFF9A4D), Ink.Rgb(0x5C7FB8), Ink.Rgb(0xFFF1E0), Ink.Rgb(0xFFE8DA)),
            new Outfit(OutfitKind.Bikini, Ink.Rgb(0xFF7F6E), Ink.Rgb(0xFF7F6E), Ink.Rgb(0xFFFFFF), Ink.Rgb(0xFFE8DA)),
            Ink.Rgb(0xFF7F6E)),
        new(2, "Sobin", HairStyle.LongStraight, Ink.Rgb(0x2B2733), Ink.Rgb(0x7FD1B4),
            new FaceStyle(Ink.Rgb(0x4F7A5A), Ink.Rgb(0x1C1820), EyeScale: 1.05f, EyeTilt: -0.12f),
            Pose.BookToChest, Pose.HandsFolded,
            Outfit.Uniform(Ink.Rgb(0x7FD1B4)),
            new Outfit(OutfitKind.Cardigan, Ink.Rgb(0x9FDCC4), Ink.Rgb(0xF4EAD2), Ink.Rgb(0xFFFDF5), Ink.Rgb(0xFFE8DA)),
            new Outfit(OutfitKind.OnePiece, Ink.Rgb(0x8FD8BF), Ink.Rgb(0x8FD8BF), Ink.Rgb(0xFFFDF5), Ink.Rgb(0xFFE8DA)),
            Ink.Rgb(0x7FD1B4)),
        new(3, "Haneul", HairStyle.Ponytail, Ink.Rgb(0x4A3328), Ink.Rgb(0x5AAEE8),
            new FaceStyle(Ink.Rgb(0x3F7FC8), Ink.Rgb(0x2A1C16), EyeScale: 0.95f, EyeTilt: 0.14f),
            Pose.HandsOnHips, Pose.HoldBall,
            Outfit.Uniform(Ink.Rgb(0x5AAEE8)),
            new Outfit(OutfitKind.SportJacket, Ink.Rgb(0x6CB8F0), Ink.Rgb(0xFFFFFF), Ink.Rgb(0xFFFFFF), Ink.Rgb(0xFFE8DA)),
            new Outfit(OutfitKind.SportSwim, Ink.Rgb(0x4FA3E0), Ink.Rgb(0x4FA3E0), Ink.Rgb(0xFFFFFF), Ink.Rgb(0xFFE8DA)),
            Ink.Rgb(0x5AAEE8)),
        new(4, "Ilha", HairStyle.LongWavy, Ink.Rgb(0x35294A), Ink.Rgb(0xA68BD8),
            new FaceStyle(Ink.Rgb(0x6A4FA0), Ink.Rgb(0x1E1830), EyeScale: 0.92f, EyeTilt: 0.05f, Glasses: true, GlassesFrame: Ink.Rgb(0x2C3563)),
            Pose.Glasses, Pose.Camera,
            Outfit.Uniform(Ink.Rgb(0xA68BD8)),
            new Outfit(OutfitKind.Coat, Ink.Rgb(0x2C3563), Ink.Rgb(0x3A3350), Ink.Rgb(0xB9A2E0), Ink.Rgb(0x2A2440)),
            new Outfit(OutfitKind.OnePiece, Ink.Rgb(0xB9A2E0), Ink.Rgb(0xB9A2E0), Ink.Rgb(0x2C3563), Ink.Rgb(0xFFE8DA)),
            Ink.Rgb(0xA68BD8)),
        new(5, "Mirae", HairStyle.TwinTails, Ink.Rgb(0xF0CE78), Ink.Rgb(0xF48FB8),
            new FaceStyle(Ink.Rgb(0xD05A8A), Ink.Rgb(0x7A4A2A), EyeScale: 1.08f, LongLashes: true),
            Pose.ArmsCrossed, Pose.HandOnHip,
            Outfit.Uniform(Ink.Rgb(0xF48FB8)),
            new Outfit(OutfitKind.Dress, Ink.Rgb(0xF7A8C8), Ink.Rgb(0xF7A8C8), Ink.Rgb(0xE0B040), Ink.Rgb(0xFFF4F8)),
            new Outfit(OutfitKind.Bikini, Ink.Rgb(0xF59AC0), Ink.Rgb(0xF59AC0), Ink.Rgb(0xE0B040), Ink.Rgb(0xFFE8DA)),
            Ink.Rgb(0xE0B040)),
    ];

    public static HeroineLook Of(int number) => All[number - 1];
}
