using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>One arm's joints on the canvas, and the side of the body it belongs to.</summary>
internal readonly record struct ArmJoints(SKPoint Shoulder, SKPoint Elbow, SKPoint Wrist, int Side);

/// <summary>
/// Sleeves cut to the outfit, drawn the same way on both arms: the blazer's with a blouse cuff, ribbed
/// knit cuffs, a track jacket's stripes, a coat's turned-back cuff, a dress's puff.
/// </summary>
internal static class Sleeves
{
    public static void Draw(SKCanvas canvas, Outfit o, ArmJoints a, Build build)
    {
        var w = build.Arm;
        switch (o.Kind)
        {
            case OutfitKind.Dress:
                using (var puff = Limbs.ShortSleeve(a.Shoulder, a.Elbow, w, a.Side, 0.42f, 9))
                {
                    Anatomy.Paint(canvas, puff, o.Main);
                    using var band = Ink.Stroke(o.Trim, 4);
                    Hem(canvas, a, 0.42f, w / 2 + 9, band);
                }
                return;
            case OutfitKind.SwimTrunks or OutfitKind.Bikini or OutfitKind.OnePiece or OutfitKind.SportSwim:
                return;
        }
        var (reach, loose) = o.Kind switch
        {
            OutfitKind.Hoodie or OutfitKind.BoyHoodie => (0.94f, 8f),
            OutfitKind.Cardigan or OutfitKind.BoyCardigan => (0.92f, 5f),
            OutfitKind.Coat => (0.9f, 8f),
            OutfitKind.BoyDenim => (0.9f, 6f),
            _ => (0.88f, 4f),
        };
        using var sleeve = Limbs.Sleeve(a.Shoulder, a.Elbow, a.Wrist, w, a.Side, reach, loose);
        Anatomy.Paint(canvas, sleeve, o.Main);
        // Folds at the inside of the elbow.
        var (dx, dy) = Outline.Direction(a.Shoulder, a.Elbow);
        var fold = Anatomy.LineOf(o.Main).WithAlpha(0.55f);
        Anatomy.LinesWithin(canvas, sleeve, fold, Anatomy.Inner,
            (Offset(a.Elbow, -dx * 18, -dy * 18, a, -w * 0.3f), Offset(a.Elbow, -dx * 4, -dy * 4, a, -w * 0.1f), Offset(a.Elbow, dx * 2, dy * 2, a, w * 0.2f)),
            (Offset(a.Elbow, dx * 8, dy * 8, a, -w * 0.35f), Offset(a.Elbow, dx * 14, dy * 14, a, -w * 0.1f), Offset(a.Elbow, dx * 22, dy * 22, a, w * 0.05f)));
        if (o.Kind == OutfitKind.SportJacket) Stripes(canvas, sleeve, a, w, o.Trim);
        Cuff(canvas, o, a, reach, w / 2 * 0.74f + loose);
    }

    private static void Cuff(SKCanvas canvas, Outfit o, ArmJoints a, float reach, float half)
    {
        switch (o.Kind)
        {
            case OutfitKind.Uniform or OutfitKind.BoyUniform or OutfitKind.BoySuit:
                // The blouse cuff shows below the blazer's.
                using (var shirt = CuffBand(a, reach - 0.02f, 0.07f, half - 3))
                    Anatomy.Paint(canvas, shirt, SKColors.White, Anatomy.Inner, 0.4f);
                using (var button = Ink.Fill(Ink.Rgb(0xD8C890)))
                {
                    var p = Offset(Outline.Along(a.Elbow, a.Wrist, reach - 0.1f), 0, 0, a, half * 0.6f);
                    canvas.DrawCircle(p, 3.2f, button);
                }
                break;
            case OutfitKind.Hoodie or OutfitKind.BoyHoodie or OutfitKind.Cardigan or OutfitKind.BoyCardigan:
                using (var rib = CuffBand(a, reach - 0.12f, 0.12f, half - 1))
                {
                    Anatomy.Paint(canvas, rib, o.Main.Darker(0.1f), Anatomy.Inner, 0.4f);
                    var (dx, dy) = Outline.Direction(a.Elbow, a.Wrist);
                    var lines = Enumerable.Range(0, 4).Select(i =>
                    {
                        var along = Outline.Along(a.Elbow, a.Wrist, reach - 0.1f + i * 0.025f);
                        return (Offset(along, 0, 0, a, -half), along, Offset(along, dx, dy, a, half));
                    }).ToArray();
                    Anatomy.LinesWithin(canvas, rib, Anatomy.LineOf(o.Main).WithAlpha(0.5f), 1.2f, lines);
                }
                break;
            case OutfitKind.Coat:
                using (var turn = CuffBand(a, reach - 0.2f, 0.2f, half + 2))
                    Anatomy.Paint(canvas, turn, o.Main.Lighter(0.12f), Anatomy.Inner, 0.6f);
                break;
            default:
                using (var band = CuffBand(a, reach - 0.08f, 0.08f, half))
                    Anatomy.Paint(canvas, band, o.Main.Darker(0.12f), Anatomy.Inner, 0.4f);
                break;
        }
    }

    /// <summary>A band round the forearm from <paramref name="from"/> for <paramref name="length"/> of the forearm's length.</summary>
    private static SKPath CuffBand(ArmJoints a, float from, float length, float half)
    {
        var start = Outline.Along(a.Elbow, a.Wrist, from);
        var end = Outline.Along(a.Elbow, a.Wrist, from + length);
        return Outline.Bone(start, end, [half, half + 0.5f, half + 1], [half, half + 0.5f, half + 1], 0.15f, 0.15f);
    }

    /// <summary>Two stripes down the outer side of a track jacket's sleeve.</summary>
    private static void Stripes(SKCanvas canvas, SKPath sleeve, ArmJoints a, float w, SKColor color)
    {
        foreach (var offset in new[] { 0.34f, 0.58f })
        {
            var s = Offset(a.Shoulder, 0, 0, Upper(a), w * offset);
            var e = Offset(a.Elbow, 0, 0, Upper(a), w * offset * 0.9f);
            var c = Offset(Outline.Along(a.Elbow, a.Wrist, 0.8f), 0, 0, a, w * offset * 0.7f);
            Anatomy.LinesWithin(canvas, sleeve, color, 5, (s, Outline.Along(s, e, 0.5f), e), (e, Outline.Along(e, c, 0.5f), c));
        }
    }

    /// <summary>A band across the upper arm at <paramref name="t"/> of its length: the hem of a short sleeve.</summary>
    private static void Hem(SKCanvas canvas, ArmJoints a, float t, float half, SKPaint paint)
    {
        var p = Outline.Along(a.Shoulder, a.Elbow, t);
        var (dx, dy) = Outline.Direction(a.Shoulder, a.Elbow);
        canvas.DrawLine(p.X - dy * half, p.Y + dx * half, p.X + dy * half, p.Y - dx * half, paint);
    }

    /// <summary>The same joints with the forearm replaced by the upper arm, to offset along the upper arm.</summary>
    private static ArmJoints Upper(ArmJoints a) => a with { Elbow = a.Shoulder, Wrist = a.Elbow };

    /// <summary>A point moved along a vector, then sideways from the forearm towards the arm's outer side.</summary>
    private static SKPoint Offset(SKPoint p, float dx, float dy, ArmJoints a, float outwards)
    {
        var (ux, uy) = Outline.Direction(a.Elbow, a.Wrist);
        var nx = uy * a.Side;
        var ny = -ux * a.Side;
        if (nx * a.Side < 0) (nx, ny) = (-nx, -ny);
        return new SKPoint(p.X + dx + nx * outwards, p.Y + dy + ny * outwards);
    }
}
