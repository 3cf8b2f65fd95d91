/*
 * Paints swimsuits on a figure from spline shapes and stroked lines, in canvas units with x = 320
 * as the middle and y growing downwards. Top picks a drawing method by the outfit's kind, and
 * Bottoms paints the lower half of the two-part suits. Side edges come from Torso.EdgeAt at
 * heights in Levels, so they move with build and stance. Later paint covers earlier paint, so the
 * order of calls is the order of layers. Clips are set between Save and Restore so that they end
 * with the detail they trim.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Figures;

/// <summary>Swimsuits: a frilled bikini, a sporty two-piece and a one-piece, shaped to the bust and hips.</summary>
internal static class Swimwear
{
    /// <summary>
    /// The one-piece is painted whole from here, down to the crotch, while the other two kinds need
    /// Bottoms as well. A kind with no case paints nothing.
    /// </summary>
    public static void Top(SKCanvas canvas, Torso t, Outfit o)
    {
        switch (o.Kind)
        {
            case OutfitKind.Bikini:
                Cups(canvas, t, o);
                break;
            case OutfitKind.SportSwim:
                Crop(canvas, t, o);
                break;
            case OutfitKind.OnePiece:
                OnePiece(canvas, t, o);
                break;
        }
    }

    /// <summary>
    /// Only SportSwim is told apart here; any other kind takes the bikini cut with side ties.
    /// </summary>
    public static void Bottoms(SKCanvas canvas, Torso t, Outfit o)
    {
        // The crotch follows the pelvis. With Weight 1 the shift is 9 and the right hip's extra
        // push of 5 moves the middle by half of that, so c is 331.5 instead of 320.
        var c = t.CentreAt(Levels.Crotch);
        var sporty = o.Kind == OutfitKind.SportSwim;
        // A low top edge dipping at the front; leg openings cut high up the hip for the bikini, lower for the sporty pair.
        var top = Levels.HipTop + (sporty ? 14 : 28);
        // The value must stay greater than top, or the sides of the briefs cross over. The
        // bikini's side runs from 672 to 696, only 24 high, and the sporty one from 658 to 714,
        // which is 56.
        var leg = sporty ? Levels.Hip + 18 : Levels.HipTop + 52;
        using var briefs = Closed(0.7f, t.EdgeAt(-1, top, 2), P(t.CentreAt(top), top + 12), t.EdgeAt(1, top, 2), t.EdgeAt(1, leg, 3),
            P(c + 40, Levels.Crotch - 26), P(c + 14, Levels.Crotch + 2), P(c, Levels.Crotch + 8), P(c - 14, Levels.Crotch + 2), P(c - 40, Levels.Crotch - 26), t.EdgeAt(-1, leg, 3));
        Anatomy.Paint(canvas, briefs, o.Main, Anatomy.Contour, 0.7f);
        if (sporty)
        {
            using var band = Ink.Stroke(o.Trim, 5);
            canvas.Save();
            canvas.ClipPath(briefs, antialias: true);
            // The line spans the whole canvas and the clip cuts it to the cloth, so it needs no
            // edge points of its own.
            canvas.DrawLine(0, top + 10, Anatomy.Width, top + 14, band);
            canvas.Restore();
            return;
        }
        foreach (var side in new[] { -1, 1 }) Tie(canvas, t.EdgeAt(side, top + 8, 2), side, o.Trim);
        if (o.Frills) Frill(canvas, t.EdgeAt(-1, top, 2), P(t.CentreAt(top), top + 12), t.EdgeAt(1, top, 2), o.Trim);
    }

    private static void Cups(SKCanvas canvas, Torso t, Outfit o)
    {
        var b = t.Build;
        foreach (var side in new[] { -1, 1 })
        {
            // Mirrors a point about x = 320: dx is a distance from the middle, but dy is a height
            // on the canvas. M(10, y) gives x = 330 for side 1 and 310 for side -1. A fixed 320
            // works here because the hip shift is zero at the bust.
            SKPoint M(float dx, float dy) => P(320 + side * dx, dy);
            using var cup = Closed(0.8f, M(6, Levels.Bust + 2), M(b.Chest * 0.32f, Levels.Bust - 30 - 8 * b.Bust), M(b.Chest * 0.8f, Levels.Bust - 10),
                M(b.Chest * 0.92f, Levels.Bust + 20), M(b.Chest * 0.5f, Levels.UnderBust + 2), M(10, Levels.Bust + 26));
            Anatomy.Paint(canvas, cup, o.Main, Anatomy.Contour, 0.7f);
            using var strap = Ink.Stroke(o.Main.Darker(0.12f), 5);
            // The strap starts at the same height as the cup's top point, so a change to the 8 *
            // b.Bust lift must be made in both places.
            canvas.DrawLine(M(b.Chest * 0.36f, Levels.Bust - 30 - 8 * b.Bust), M(b.Neck + 4, Levels.NeckBase - 4), strap);
            if (o.Frills) Frill(canvas, M(b.Chest * 0.9f, Levels.Bust + 22), M(b.Chest * 0.5f, Levels.UnderBust + 4), M(10, Levels.Bust + 28), o.Trim);
        }
        using var knot = Ink.Fill(o.Trim);
        // Painted after both cups, so that it lies over the gap between their inner edges.
        canvas.DrawCircle(320, Levels.Bust + 10, 6, knot);
    }

    /// <summary>A sporty crop top: a scoop neck, a racer back showing as straps, a trimmed band under the bust.</summary>
    private static void Crop(SKCanvas canvas, Torso t, Outfit o)
    {
        var b = t.Build;
        using var top = Closed(0.7f, t.EdgeAt(-1, Levels.Armpit + 6, 1), P(320 - b.Chest * 0.62f, Levels.Armpit - 8), P(320 - b.Chest * 0.36f, Levels.Bust - 34),
            P(320, Levels.Bust - 18), P(320 + b.Chest * 0.36f, Levels.Bust - 34), P(320 + b.Chest * 0.62f, Levels.Armpit - 8), t.EdgeAt(1, Levels.Armpit + 6, 1),
            t.EdgeAt(1, Levels.UnderBust + 8, 0), P(320 + b.Chest * 0.5f, Levels.UnderBust + 16), P(320, Levels.UnderBust + 20), P(320 - b.Chest * 0.5f, Levels.UnderBust + 16),
            t.EdgeAt(-1, Levels.UnderBust + 8, 0));
        // The straps go down before the top, whose paint then covers their lower ends.
        foreach (var side in new[] { -1, 1 })
        {
            using var strap = Closed(0.5f, P(320 + side * (b.Neck + 2), Levels.NeckBase - 2), P(320 + side * (b.Neck + 20), Levels.NeckBase - 2),
                P(320 + side * b.Chest * 0.7f, Levels.Armpit - 4), P(320 + side * b.Chest * 0.5f, Levels.Armpit + 2));
            Anatomy.Paint(canvas, strap, o.Main, Anatomy.Inner, 0.5f);
        }
        Anatomy.Paint(canvas, top, o.Main, Anatomy.Contour, 0.7f);
        canvas.Save();
        canvas.ClipPath(top, antialias: true);
        using var band = Ink.Stroke(o.Trim, 7);
        canvas.DrawLine(0, Levels.UnderBust + 10, Anatomy.Width, Levels.UnderBust + 10, band);
        using var edge = Ink.Stroke(o.Trim, 4);
        using var neck = new SKPath();
        // The trim starts and ends on the outline's own points and uses its side points as curve
        // controls. Move the neckline in the outline and these three lines must move too.
        neck.MoveTo(320 - b.Chest * 0.62f, Levels.Armpit - 8);
        neck.QuadTo(320 - b.Chest * 0.36f, Levels.Bust - 34, 320, Levels.Bust - 18);
        neck.QuadTo(320 + b.Chest * 0.36f, Levels.Bust - 34, 320 + b.Chest * 0.62f, Levels.Armpit - 8);
        canvas.DrawPath(neck, edge);
        canvas.Restore();
        Clothes.BodyFolds(canvas, t, top, o.Main);
    }

    private static void OnePiece(SKCanvas canvas, Torso t, Outfit o)
    {
        var b = t.Build;
        var c = t.CentreAt(Levels.Crotch);
        // The points run once round the suit, from the left of the neckline over the right side
        // and back up the left. Above the waist the middle is 320; at the crotch it is c, which
        // leans with the stance.
        using var suit = Closed(0.6f, P(320 - b.Chest * 0.86f, Levels.Bust - 14), P(320 - 20, Levels.Bust - 26 - 6 * b.Bust), P(320, Levels.Bust - 6),
            P(320 + 20, Levels.Bust - 26 - 6 * b.Bust), P(320 + b.Chest * 0.86f, Levels.Bust - 14), t.EdgeAt(1, Levels.UnderBust, 1), t.EdgeAt(1, Levels.Waist, 1),
            t.EdgeAt(1, Levels.HipTop + 6, 1), P(c + 22, Levels.Crotch + 4), P(c, Levels.Crotch + 10), P(c - 22, Levels.Crotch + 4), t.EdgeAt(-1, Levels.HipTop + 6, 1),
            t.EdgeAt(-1, Levels.Waist, 1), t.EdgeAt(-1, Levels.UnderBust, 1));
        Anatomy.Paint(canvas, suit, o.Main, Anatomy.Contour, 0.8f);
        using var strap = Ink.Stroke(o.Main.Darker(0.1f), 7);
        foreach (var side in new[] { -1, 1 }) canvas.DrawLine(320 + side * b.Chest * 0.6f, Levels.Bust - 20, 320 + side * (b.Neck + 14), Levels.NeckBase + 4, strap);
        using var trim = Ink.Stroke(o.Trim, 4);
        canvas.Save();
        canvas.ClipPath(suit, antialias: true);
        canvas.DrawLine(0, Levels.Waist, Anatomy.Width, Levels.Waist + 4, trim);
        canvas.Restore();
        Clothes.BodyFolds(canvas, t, suit, o.Main);
        // The suit is complete at this point; the skirt below is a layer on top of it.
        if (!o.Frills) return;
        // A short skirt of frills over the hips.
        var hemY = Levels.Crotch + 8;
        // Below the hip EdgeAt draws in by 0.12 per unit, so at 760 it has lost 64 * 0.12 = 7.68.
        // A grow of 24 therefore leaves the hem about 16.3 outside the hip's edge.
        var left = t.EdgeAt(-1, hemY, 24);
        var right = t.EdgeAt(1, hemY, 24);
        using var skirt = new SKPath();
        var waistLeft = t.EdgeAt(-1, Levels.HipTop - 6, 3);
        var waistRight = t.EdgeAt(1, Levels.HipTop - 6, 3);
        // The sides curve out past the widest hips, so no skin shows beside the frills.
        var hipLeft = t.EdgeAt(-1, Levels.Hip, 16);
        var hipRight = t.EdgeAt(1, Levels.Hip, 16);
        skirt.MoveTo(waistLeft);
        skirt.LineTo(waistRight);
        skirt.QuadTo(hipRight.X + 4, hipRight.Y - 6, right.X, right.Y);
        // Eight scallops run from right to left, because the path has just come down the right
        // side. At i = 7 the scallop goes from right to 7/8 of the way, and at i = 0 it ends on
        // left. The control point lies 18 below the hem, so each scallop dips half that, 9.
        for (var i = 7; i >= 0; i--)
        {
            var a = Outline.Along(left, right, (i + 1) / 8f);
            var e = Outline.Along(left, right, i / 8f);
            var mid = Outline.Along(a, e, 0.5f);
            skirt.QuadTo(mid.X, mid.Y + 18, e.X, e.Y);
        }
        skirt.QuadTo(hipLeft.X - 4, hipLeft.Y - 6, waistLeft.X, waistLeft.Y);
        skirt.Close();
        Anatomy.Paint(canvas, skirt, o.Main.Lighter(0.15f), Anatomy.Contour, 0.6f);
        using var band = Ink.Stroke(o.Trim, 5);
        canvas.Save();
        canvas.ClipPath(skirt, antialias: true);
        // The line lies on the skirt's top edge, so the clip keeps only its lower half, 2.5 of the
        // 5 units.
        canvas.DrawLine(waistLeft, waistRight, band);
        canvas.Restore();
    }

    /// <summary>A ruffle along three points: small scallops in the trim colour.</summary>
    private static void Frill(SKCanvas canvas, SKPoint a, SKPoint b, SKPoint c, SKColor trim)
    {
        using var ruffle = new SKPath();
        const int n = 8;
        var last = a;
        ruffle.MoveTo(a);
        for (var i = 1; i <= n; i++)
        {
            // The cast keeps this from being integer division, which would give 0 until the last
            // step.
            var t = i / (float)n;
            var u = 1 - t;
            // A quadratic curve from a to c with b as its control point, so the ruffle bends
            // towards b without reaching it. With heights 672, 684 and 672 the middle lies at 678.
            var p = new SKPoint(u * u * a.X + 2 * u * t * b.X + t * t * c.X, u * u * a.Y + 2 * u * t * b.Y + t * t * c.Y);
            var mid = Outline.Along(last, p, 0.5f);
            ruffle.QuadTo(mid.X, mid.Y + 9, p.X, p.Y);
            last = p;
        }
        // The open path is stroked, not filled: a wide band of colour first, then a thin darker
        // line along its centre.
        using var fill = Ink.Stroke(trim, 6);
        canvas.DrawPath(ruffle, fill);
        using var line = Ink.Stroke(Anatomy.LineOf(trim).WithAlpha(0.6f), 1.4f);
        canvas.DrawPath(ruffle, line);
    }

    /// <summary>
    /// Draws half a bow at the given point; side points it away from the body. The loop is painted
    /// last and overlaps the tail where both start.
    /// </summary>
    private static void Tie(SKCanvas canvas, SKPoint at, int side, SKColor color)
    {
        using var tail = Closed(0.5f, at, P(at.X + side * 12, at.Y + 22), P(at.X + side * 4, at.Y + 26), P(at.X - side * 2, at.Y + 4));
        Anatomy.Paint(canvas, tail, color, Anatomy.Inner, 0.5f);
        using var loop = Closed(0.8f, at, P(at.X + side * 14, at.Y - 10), P(at.X + side * 16, at.Y + 4));
        Anatomy.Paint(canvas, loop, color, Anatomy.Inner, 0.5f);
    }
}
