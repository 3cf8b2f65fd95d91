using ArtGen.Catalogue;
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>Junho: a body, seven faces, five hair styles and six outfits that stack in that order.</summary>
internal static class Protagonist
{
    private static readonly SKColor HairColor = Ink.Rgb(0x3A2E2A);
    private static readonly FaceStyle Style = new(Ink.Rgb(0x5A4032), Ink.Rgb(0x2A201C), Male: true);
    private static readonly Arm LeftArm = new(new(214, 570), new(222, 716));
    private static readonly Arm RightArm = new(new(426, 570), new(418, 716));

    private static readonly (HairStyle Hair, string Label)[] Hairs =
        [(HairStyle.BoyShort, "short neat"), (HairStyle.BoyTwoBlock, "two-block"), (HairStyle.BoySidePart, "side part"), (HairStyle.BoyCurly, "curly perm"), (HairStyle.BoySpiky, "spiky")];

    public static readonly Outfit[] Outfits =
    [
        new(OutfitKind.BoyUniform, Ink.Rgb(0x343F63), Ink.Rgb(0x4A5474), Ink.Rgb(0xFFFFFF), Ink.Rgb(0x2E3550)),
        new(OutfitKind.BoyHoodie, Ink.Rgb(0x8FA8C8), Ink.Rgb(0x3E4660), Ink.Rgb(0xFFFFFF), Ink.Rgb(0x2E3550)),
        new(OutfitKind.BoyCardigan, Ink.Rgb(0xC8A878), Ink.Rgb(0x5A5048), Ink.Rgb(0xFFFFFF), Ink.Rgb(0x2E3550)),
        new(OutfitKind.BoyDenim, Ink.Rgb(0x5A7FB0), Ink.Rgb(0x3A3A48), Ink.Rgb(0xFFFFFF), Ink.Rgb(0x2E3550)),
        new(OutfitKind.BoySuit, Ink.Rgb(0x2A2A38), Ink.Rgb(0x2A2A38), Ink.Rgb(0xFFFFFF), Ink.Rgb(0x2E3550)),
        new(OutfitKind.SwimTrunks, Ink.Rgb(0x3E8EDC), Ink.Rgb(0x3E8EDC), Ink.Rgb(0xFFFFFF), Ink.Rgb(0x2E3550)),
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
            var outfit = Outfits[o - 1];
            yield return HeroineArt.Body($"b_c_{o}", 0, c => DrawClothes(c, outfit));
        }
    }

    /// <summary>All layers at once, for illustrations and the contact sheet.</summary>
    public static void Composite(SKCanvas canvas, int face, int hair, int outfit)
    {
        DrawBody(canvas);
        DrawClothes(canvas, Outfits[outfit - 1]);
        DrawFace(canvas, Expression.ForProtagonist(face));
        DrawHair(canvas, Hairs[hair - 1].Hair);
    }

    private static void DrawBody(SKCanvas canvas)
    {
        var bare = new Outfit(OutfitKind.SwimTrunks, Anatomy.Skin, Anatomy.Skin, Anatomy.Skin, Anatomy.Skin);
        Anatomy.LiftBody(canvas);
        Limbs.Legs(canvas, bare, male: true);
        using (var torso = Figures.Clothes.Torso(male: true)) Anatomy.CelShaded(canvas, torso, Anatomy.Skin, Anatomy.SkinShade);
        Figure.Neck(canvas, male: true);
        Limbs.Arm(canvas, Anatomy.LeftShoulder with { X = 236 }, LeftArm, bare, male: true);
        Limbs.Arm(canvas, Anatomy.RightShoulder with { X = 404 }, RightArm, bare, male: true);
        canvas.Restore();
        Figure.Head(canvas);
    }

    private static void DrawClothes(SKCanvas canvas, Outfit outfit)
    {
        Anatomy.LiftBody(canvas);
        DrawGarments(canvas, outfit);
        canvas.Restore();
    }

    private static void DrawGarments(SKCanvas canvas, Outfit outfit)
    {
        Figures.Clothes.Bottom(canvas, outfit, male: true);
        Figures.Clothes.Top(canvas, outfit, male: true);
        if (outfit.Kind == OutfitKind.SwimTrunks)
        {
            using var towel = Spline.Closed(0.5f, Spline.P(250, 380), Spline.P(290, 372), Spline.P(286, 520), Spline.P(262, 530));
            Anatomy.CelShaded(canvas, towel, SKColors.White, Ink.Rgb(0xE0E8F0));
            return;
        }
        if (!outfit.LongSleeves) return;
        foreach (var (shoulder, arm) in new[] { (Anatomy.LeftShoulder with { X = 236 }, LeftArm), (Anatomy.RightShoulder with { X = 404 }, RightArm) })
            Limbs.Arm(canvas, shoulder, arm, outfit, male: true);
    }

    private static void DrawFace(SKCanvas canvas, Expression expression)
    {
        Figure.Head(canvas);
        FacePainter.Draw(canvas, Style, expression);
        FacePainter.Marks(canvas, expression);
    }

    /// <summary>Hair sits on top of the face, so its back part is cut away where the head is.</summary>
    private static void DrawHair(SKCanvas canvas, HairStyle hair)
    {
        canvas.SaveLayer();
        HairPainter.Back(canvas, hair, HairColor);
        using (var head = Anatomy.Head(0.99f))
        using (var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true })
            canvas.DrawPath(head, clear);
        canvas.Restore();
        HairPainter.Front(canvas, hair, HairColor, HairColor);
    }
}
