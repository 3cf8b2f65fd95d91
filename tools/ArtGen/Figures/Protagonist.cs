/*
 * Draws the protagonist as separate pictures that line up when stacked: a bare body, faces, hair
 * styles and outfits. Entries names each picture and hands over a delegate that paints it, while
 * Composite runs the same painters on one canvas in the order body, clothes, face, hair. Body,
 * sleeves and arms share one torso and one pair of arm poses, so any outfit fits the body;
 * changing those fields means rendering both again.
 */
using ArtGen.Catalogue;
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>Junho: a body, seven faces, five hair styles and six outfits that stack in that order.</summary>
internal static class Protagonist
{
    private static readonly SKColor HairColor = Ink.Rgb(0x3A2E2A);
    private static readonly Torso Frame = new(Build.Boy, 1);
    private static readonly Arm LeftArm = new(new(-2, 146), new(-20, 276), Turn: -4);
    private static readonly Arm RightArm = new(new(4, 144), new(24, 272), Turn: 6);

    private static readonly (HairStyle Hair, string Label)[] Hairs =
        [(HairStyle.BoyShort, "short neat"), (HairStyle.BoyTwoBlock, "two-block"), (HairStyle.BoySidePart, "side part"), (HairStyle.BoyCurly, "curly perm"), (HairStyle.BoySpiky, "spiky")];

    /// <summary>
    /// The position, counted from 1, becomes the number in the picture's name and the outfit
    /// argument of Composite, so reordering the array renames pictures.
    /// </summary>
    public static readonly Outfit[] Outfits =
    [
        new(OutfitKind.BoyUniform, Ink.Rgb(0x343F63), Ink.Rgb(0x4A5474), Ink.Rgb(0xFFFFFF)),
        new(OutfitKind.BoyHoodie, Ink.Rgb(0x8FA8C8), Ink.Rgb(0x3E4660), Ink.Rgb(0xFFFFFF)),
        new(OutfitKind.BoyCardigan, Ink.Rgb(0xC8A878), Ink.Rgb(0x5A5048), Ink.Rgb(0xFFFFFF)),
        new(OutfitKind.BoyDenim, Ink.Rgb(0x5A7FB0), Ink.Rgb(0x3A3A48), Ink.Rgb(0xFFFFFF)),
        new(OutfitKind.BoySuit, Ink.Rgb(0x2A2A38), Ink.Rgb(0x2A2A38), Ink.Rgb(0xFFFFFF)),
        new(OutfitKind.SwimTrunks, Ink.Rgb(0x3E8EDC), Ink.Rgb(0x3E8EDC), Ink.Rgb(0xFFFFFF)),
    ];

    public static IEnumerable<AssetEntry> Entries()
    {
        yield return HeroineArt.Body("b_body", 0, DrawBody);
        for (var f = 1; f <= 7; f++)
        {
            var expression = Expression.ForProtagonist(f);
            yield return HeroineArt.Face($"b_a_{f}", 0, c => DrawFace(c, expression));
        }
        for (var h = 1; h <= Hairs.Length; h++)
        {
            var hair = Hairs[h - 1].Hair;
            yield return HeroineArt.Body($"b_b_{h}", 0, c => DrawHair(c, hair));
        }
        for (var o = 1; o <= Outfits.Length; o++)
        {
            // Copied to a local because the loop variable is shared by all the lambdas. One that
            // read o after the loop had ended would find 7, and Outfits[6] is out of range.
            var outfit = Outfits[o - 1];
            yield return HeroineArt.Body($"b_c_{o}", 0, c => DrawClothes(c, outfit));
        }
    }

    /// <summary>All layers at once, for illustrations and the contact sheet.</summary>
    public static void Composite(SKCanvas canvas, int face, int hair, int outfit)
    {
        // Face, hair and outfit count from 1, like the picture names; 0 for hair or outfit throws.
        // Clothes go before the face, which repaints the head over them, and hair comes last.
        DrawBody(canvas);
        DrawClothes(canvas, Outfits[outfit - 1]);
        DrawFace(canvas, Expression.ForProtagonist(face));
        DrawHair(canvas, Hairs[hair - 1].Hair);
    }

    private static IEnumerable<ArmPainter> Arms(Outfit outfit) =>
        [new ArmPainter(Frame, LeftArm, -1, outfit), new ArmPainter(Frame, RightArm, 1, outfit)];

    private static void DrawBody(SKCanvas canvas)
    {
        // ArmPainter needs an outfit, so the bare arms get swimming trunks, a kind without
        // sleeves, in skin colour throughout.
        var bare = new Outfit(OutfitKind.SwimTrunks, Skin.Boy.Base, Skin.Boy.Base, Skin.Boy.Base);
        Figure.SkinBody(canvas, Frame, Skin.Boy);
        foreach (var arm in Arms(bare))
        {
            arm.Limb(canvas);
            arm.Hand(canvas);
        }
        Figure.Head(canvas, Skin.Boy, male: true);
    }

    private static void DrawClothes(SKCanvas canvas, Outfit outfit)
    {
        Clothes.Bottom(canvas, outfit, Frame);
        Clothes.Top(canvas, outfit, Frame);
        // Trunks have no sleeves, so the towel takes their place and the arms of the body picture
        // stay visible.
        if (outfit.Kind == OutfitKind.SwimTrunks)
        {
            Towel(canvas);
            return;
        }
        foreach (var arm in Arms(outfit)) Sleeves.Draw(canvas, outfit, arm.Joints, Build.Boy);
    }

    /// <summary>A towel slung over his right shoulder.</summary>
    private static void Towel(SKCanvas canvas)
    {
        // These are canvas coordinates, not derived from Frame, so the towel must be moved by hand
        // if the shoulders move.
        using var towel = Spline.Closed(0.6f, Spline.P(196, 396), Spline.P(246, 376), Spline.P(300, 372), Spline.P(284, 404), Spline.P(272, 540), Spline.P(236, 550), Spline.P(224, 430));
        Anatomy.Paint(canvas, towel, SKColors.White.Darker(0.02f));
        Anatomy.LinesWithin(canvas, towel, Ink.Rgb(0x3E8EDC), 6, (Spline.P(200, 500), Spline.P(240, 494), Spline.P(290, 500)), (Spline.P(200, 516), Spline.P(240, 510), Spline.P(290, 516)));
    }

    private static void DrawFace(SKCanvas canvas, Expression expression)
    {
        Figure.Head(canvas, Skin.Boy, male: true);
        FacePainter.Draw(canvas, FaceDesign.Junho, expression);
        FacePainter.Over(canvas, FaceDesign.Junho, expression);
    }

    /// <summary>Hair sits on top of the face, so its back part is cut away where the head is.</summary>
    private static void DrawHair(SKCanvas canvas, HairStyle hair)
    {
        // The layer confines the Clear below to the back hair. Without it, Composite would have a
        // head-shaped hole cut through the face and body already painted.
        canvas.SaveLayer();
        HairPainter.Back(canvas, hair, HairColor);
        using (var head = Anatomy.Head(0.99f, male: true))
        using (var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true })
            canvas.DrawPath(head, clear);
        canvas.Restore();
        // Drawn after the layer is merged, so the fringe is not cut by the head shape.
        HairPainter.Front(canvas, hair, HairColor, HairColor, Skin.Boy);
    }
}
