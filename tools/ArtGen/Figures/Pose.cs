using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>How a hand is held: <see cref="Back"/> shows the back of a flat hand (on a hip, folded, on a book).</summary>
internal enum HandShape { Relaxed, Open, Fist, Hidden, Peace, Holding, Back, Pinch }

/// <summary>Which part of an arm lives in its own layer picture: the hand ("g1_hand") or the whole arm ("g3_b_3_1").</summary>
internal enum ArmLayer { None, Hand, Whole }

internal enum Prop { None, Book, Ball, Camera, Folder, Popcorn }

/// <summary>
/// One arm: elbow and wrist as offsets from the shoulder joint, the hand's shape, how far the hand
/// turns from the forearm's line (degrees), and which screen side its thumb faces (0: towards the body).
/// </summary>
internal sealed record Arm(SKPoint Elbow, SKPoint Wrist, HandShape Shape = HandShape.Relaxed, bool Behind = false, ArmLayer Layer = ArmLayer.None,
    float Turn = 0, int Thumb = 0);

/// <summary>
/// Where the arms go, which leg takes the weight (-1 the leg on the picture's left, 1 the right, 0 both)
/// and what is held: a prop sits in the hand named by <see cref="HeldBy"/> (-1 left, 1 right, 0 both hands).
/// </summary>
internal sealed record Pose(string Label, Arm Left, Arm Right, Prop Prop = Prop.None, int HeldBy = 0, int Weight = 0)
{
    private static readonly Arm DownLeft = new(new(-10, 142), new(-16, 270));
    private static readonly Arm DownRight = new(new(10, 142), new(16, 270));

    public static readonly Pose Standing = new("standing", DownLeft, DownRight);

    public static readonly Pose BehindBack = new("hands behind her back",
        new(new(-16, 140), new(70, 210), HandShape.Hidden, Behind: true), new(new(6, 144), new(-66, 218), HandShape.Hidden, Behind: true), Weight: 1);

    public static readonly Pose Wave = new("waving",
        new(new(-14, 140), new(-28, 266), Turn: -6),
        new(new(66, 62), new(72, -112), HandShape.Open, Layer: ArmLayer.Hand, Turn: -8, Thumb: -1), Weight: -1);

    public static readonly Pose BookToChest = new("book to her chest",
        new(new(-6, 140), new(78, 98), HandShape.Back, Turn: -30), new(new(4, 144), new(-70, 84), HandShape.Back, Turn: 24), Prop.Book, Weight: -1);

    public static readonly Pose HandsFolded = new("hands folded",
        new(new(-4, 148), new(76, 214), HandShape.Back, Turn: -34), new(new(2, 150), new(-70, 208), HandShape.Back, Turn: 30), Weight: 1);

    public static readonly Pose HandsOnHips = new("hands on hips",
        new(new(-64, 108), new(22, 206), HandShape.Fist, Turn: 40), new(new(58, 118), new(-14, 208), HandShape.Fist, Turn: -40), Weight: 1);

    public static readonly Pose HoldBall = new("holding a ball",
        new(new(-64, 108), new(22, 206), HandShape.Fist, Turn: 40),
        new(new(72, 118), new(98, 2), HandShape.Holding, Layer: ArmLayer.Whole, Thumb: -1), Prop.Ball, HeldBy: 1, Weight: -1);

    public static readonly Pose Glasses = new("adjusting her glasses",
        new(new(-14, 142), new(-24, 268), HandShape.Holding, Turn: 6, Thumb: 1),
        new(new(54, 96), new(28, -124), HandShape.Pinch, Layer: ArmLayer.Hand, Turn: -28, Thumb: -1), Prop.Folder, HeldBy: -1, Weight: 1);

    public static readonly Pose Camera = new("holding a camera",
        new(new(-10, 140), new(62, 96), HandShape.Holding, Turn: -60, Thumb: -1),
        new(new(12, 138), new(-62, 92), HandShape.Holding, Turn: 60, Thumb: 1), Prop.Camera, Weight: -1);

    public static readonly Pose ArmsCrossed = new("arms crossed",
        new(new(-4, 130), new(150, 116), HandShape.Hidden), new(new(8, 132), new(-146, 98), HandShape.Back, Turn: -10), Weight: 1);

    public static readonly Pose HandOnHip = new("hand on her hip",
        new(new(-18, 140), new(-36, 262), Turn: -8),
        new(new(60, 108), new(-18, 196), HandShape.Back, Layer: ArmLayer.Whole, Turn: -14), Weight: 1);

    public static readonly Pose Selfie = new("selfie",
        new(new(-16, 54), new(24, -88), HandShape.Peace, Turn: 8, Thumb: 1), DownRight, Weight: 1);

    public static readonly Pose TouchCloseUp = new("hand at her chest",
        DownLeft, new(new(4, 146), new(-50, 100), HandShape.Back, Turn: -20));

    public Arm Of(int side) => side < 0 ? Left : Right;
}
