using SkiaSharp;

namespace ArtGen.Figures;

internal enum HandShape { Relaxed, Open, Fist, Hidden, Peace, Holding }

/// <summary>Which part of an arm lives in its own layer picture ("g1_hand", "g3_b_3_1").</summary>
internal enum ArmLayer { None, Forearm, Whole }

internal enum Prop { None, Book, Ball, Camera, Leash, FoamFinger, Cake, Popcorn, Bouquet }

internal sealed record Arm(SKPoint Elbow, SKPoint Hand, HandShape Shape = HandShape.Relaxed, bool Behind = false, ArmLayer Layer = ArmLayer.None);

/// <summary>Where the arms go and what the hands hold; the left arm is the one on the picture's left.</summary>
internal sealed record Pose(string Label, Arm Left, Arm Right, Prop Prop = Prop.None, SKPoint PropAt = default)
{
    private static readonly Arm DownLeft = new(new(222, 560), new(228, 700));
    private static readonly Arm DownRight = new(new(418, 560), new(412, 700));

    public static readonly Pose Standing = new("standing", DownLeft, DownRight);
    public static readonly Pose BehindBack = new("hands behind her back",
        new(new(234, 550), new(270, 650), HandShape.Hidden, Behind: true), new(new(406, 550), new(370, 650), HandShape.Hidden, Behind: true));
    public static readonly Pose Wave = new("waving",
        DownLeft, new(new(456, 480), new(474, 300), HandShape.Open, Layer: ArmLayer.Forearm));
    public static readonly Pose BookToChest = new("book to her chest",
        new(new(238, 565), new(296, 548), HandShape.Holding), new(new(402, 565), new(346, 508), HandShape.Holding), Prop.Book, new(320, 520));
    public static readonly Pose HandsFolded = new("hands folded",
        new(new(234, 565), new(308, 664)), new(new(406, 565), new(332, 658)));
    public static readonly Pose HandsOnHips = new("hands on hips",
        new(new(178, 520), new(256, 628), HandShape.Fist), new(new(462, 520), new(384, 628), HandShape.Fist));
    public static readonly Pose HoldBall = new("holding a ball",
        DownLeft, new(new(430, 570), new(404, 470), HandShape.Holding, Layer: ArmLayer.Whole), Prop.Ball, new(408, 452));
    public static readonly Pose Glasses = new("adjusting her glasses",
        DownLeft, new(new(446, 470), new(384, 254), HandShape.Fist, Layer: ArmLayer.Forearm));
    public static readonly Pose Camera = new("holding a camera",
        new(new(236, 565), new(276, 506), HandShape.Holding), new(new(404, 565), new(364, 506), HandShape.Holding), Prop.Camera, new(320, 500));
    public static readonly Pose ArmsCrossed = new("arms crossed",
        new(new(236, 548), new(368, 514), HandShape.Hidden), new(new(404, 548), new(276, 520), HandShape.Fist));
    public static readonly Pose HandOnHip = new("hand on her hip",
        DownLeft, new(new(466, 535), new(386, 628), HandShape.Fist, Layer: ArmLayer.Whole));

    /// <summary>The illustration pose: her free hand raised at the left, the right hand holding the date's thing.</summary>
    public static Pose Presenting(Prop prop) => new("presenting",
        new(new(196, 560), new(212, 470), HandShape.Open), new(new(444, 560), new(428, 470), HandShape.Holding), prop, new(430, 438));

    public static readonly Pose Selfie = new("selfie",
        new(new(214, 470), new(232, 330), HandShape.Peace), DownRight);

    public static readonly Pose TouchCloseUp = new("hand at her chest",
        DownLeft, new(new(432, 610), new(389, 524), HandShape.Relaxed));
}
