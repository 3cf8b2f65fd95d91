/*
 * Draws the lower garments of a standing figure from the edges, centre line and hip shift of its
 * Torso. The four skirt styles get their outline and hem points from Skirt, and all but Denim pair
 * those points with Waistline's to place folds. Shorts and Trousers build their own closed shapes.
 * Each garment is painted first as a flat, shaded shape, and its details then go on top, clipped
 * to that shape. Clips set directly on the canvas sit between Save and Restore, because a clip
 * left in place would also cut whatever is drawn next.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Figures;

/// <summary>Skirts, shorts and trousers, hung from the waist and swinging with the hips.</summary>
internal static class Bottoms
{
    /// <summary>The school skirt: pleats that alternate light and shade, a plaid, a zigzag hem.</summary>
    public static void Pleated(SKCanvas canvas, Torso t, SKColor color, float hem)
    {
        const int pleats = 12;
        // A zigzag of 7 drops the odd hem points 7 px below the even ones, which gives the pleats
        // their toothed edge.
        var (skirt, hemPoints) = Skirt(t, hem, 48, pleats, zigzag: 7);
        using (skirt)
        {
            Anatomy.Paint(canvas, skirt, color);
            canvas.Save();
            canvas.ClipPath(skirt, antialias: true);
            // Must use the same panel count as Skirt, so that waist[i] and hemPoints[i] are the
            // two ends of one pleat line.
            var waist = Waistline(t, pleats);
            using (var shade = Ink.Fill(Anatomy.Shade(color).WithAlpha(0.75f)))
                for (var i = 1; i < pleats; i += 2)
                {
                    // Every second panel is darkened, from 1-2 to 11-12. The hem points are given
                    // right to left so the outline runs round the panel instead of crossing
                    // itself, and the low tension keeps its sides nearly straight.
                    using var panel = Closed(0.2f, waist[i], waist[i + 1], hemPoints[i + 1], hemPoints[i]);
                    canvas.DrawPath(panel, shade);
                }
            using var fold = Ink.Stroke(Anatomy.LineOf(color).WithAlpha(0.55f), Anatomy.Inner);
            for (var i = 1; i < pleats; i++) canvas.DrawLine(waist[i], hemPoints[i], fold);
            using var light = Ink.Stroke(color.Lighter(0.3f).WithAlpha(0.45f), 3f);
            using var dark = Ink.Stroke(color.Darker(0.3f).WithAlpha(0.4f), 2f);
            for (var y = Levels.Waist + 60; y < hem; y += 64)
            {
                canvas.DrawLine(0, y, Anatomy.Width, y + 4, light);
                canvas.DrawLine(0, y + 12, Anatomy.Width, y + 16, dark);
            }
            canvas.Restore();
        }
    }

    /// <summary>A denim mini skirt with a front seam and stitching.</summary>
    public static void Denim(SKCanvas canvas, Torso t, SKColor color, float hem)
    {
        // Two panels give three hem points, the middle one 10 px lower, so the hem is a very
        // shallow V.
        var (skirt, _) = Skirt(t, hem, 24, 2, zigzag: 0);
        using (skirt)
        {
            Anatomy.Paint(canvas, skirt, color);
            using var stitch = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, Color = Ink.Rgb(0xF0C880),
                PathEffect = SKPathEffect.CreateDash([6, 4], 0),
            };
            canvas.Save();
            canvas.ClipPath(skirt, antialias: true);
            // The seam's lower end moves with the hip shift, so the front seam leans when the hips
            // swing.
            canvas.DrawLine(t.CentreAt(Levels.Waist), Levels.Waist, t.CentreAt(hem) + t.HipShift, hem, stitch);
            canvas.DrawLine(0, hem - 12, Anatomy.Width, hem - 8, stitch);
            canvas.Restore();
        }
    }

    /// <summary>A long, soft skirt that falls past the picture's edge.</summary>
    public static void Long(SKCanvas canvas, Torso t, SKColor color, float hem)
    {
        var (skirt, hemPoints) = Skirt(t, hem, 80, 6, zigzag: 0);
        using (skirt)
        {
            Anatomy.Paint(canvas, skirt, color);
            var waist = Waistline(t, 6);
            var fold = Anatomy.LineOf(color).WithAlpha(0.35f);
            // Folds start 15% of the way down and end on inner hem points 1 to 5; points 0 and 6
            // are the skirt's own sides. The control point shifts 8 px right for even folds and
            // left for odd ones, so neighbours bend opposite ways.
            Anatomy.LinesWithin(canvas, skirt, fold, Anatomy.Inner, [.. Enumerable.Range(1, 5).Select(i =>
                (Outline.Along(waist[i], hemPoints[i], 0.15f), Outline.Along(waist[i], hemPoints[i], 0.55f) + new SKPoint(i % 2 == 0 ? 8 : -8, 0), hemPoints[i]))]);
        }
    }

    /// <summary>A dress's flared skirt with a trimmed, scalloped frill.</summary>
    public static void Frilled(SKCanvas canvas, Torso t, SKColor color, SKColor trim, float hem)
    {
        // The frill is painted before the skirt, 26 px longer and with more flare, so only its
        // lower edge shows beneath. Painting it later would cover the skirt.
        var (frill, _) = Skirt(t, hem + 26, 70, 16, zigzag: 0, scallop: 9);
        using (frill) Anatomy.Paint(canvas, frill, color.Lighter(0.25f), Anatomy.Contour, 0.6f);
        var (skirt, hemPoints) = Skirt(t, hem, 60, 8, zigzag: 0, scallop: 6);
        using (skirt)
        {
            Anatomy.Paint(canvas, skirt, color);
            var waist = Waistline(t, 8);
            var fold = Anatomy.LineOf(color).WithAlpha(0.4f);
            Anatomy.LinesWithin(canvas, skirt, fold, Anatomy.Inner, [.. Enumerable.Range(1, 7).Select(i =>
                (Outline.Along(waist[i], hemPoints[i], 0.3f), Outline.Along(waist[i], hemPoints[i], 0.7f), hemPoints[i]))]);
            using var band = Ink.Stroke(trim, 6);
            canvas.Save();
            canvas.ClipPath(skirt, antialias: true);
            // Nine hem points make eight segments. The 6 px band is centred 14 px above them, so
            // it follows the hem's bow but not the scallops between points.
            for (var i = 0; i < hemPoints.Length - 1; i++) canvas.DrawLine(hemPoints[i] + new SKPoint(0, -14), hemPoints[i + 1] + new SKPoint(0, -14), band);
            canvas.Restore();
        }
    }

    /// <summary>Shorts: a waistband, two leg openings across the thighs, a stripe down each side.</summary>
    public static void Shorts(SKCanvas canvas, Torso t, SKColor color, float hem, SKColor stripe)
    {
        var grow = t.Build.Male ? 10 : 6;
        var c = t.CentreAt(Levels.Crotch);
        // The points go round the outline in order: waist, right side, right leg opening, up to
        // the crotch, down to the left opening and back up. The inner corners at c + 14 and c - 14
        // leave a gap between the legs.
        using var shorts = Closed(0.5f, t.EdgeAt(-1, Levels.Waist, grow - 2), t.EdgeAt(1, Levels.Waist, grow - 2), t.EdgeAt(1, Levels.Hip, grow), t.EdgeAt(1, hem, grow + 6),
            P(c + 14, hem + 8), P(c + 4, Levels.Crotch + 16), P(c - 4, Levels.Crotch + 16), P(c - 14, hem + 8), t.EdgeAt(-1, hem, grow + 6), t.EdgeAt(-1, Levels.Hip, grow));
        Anatomy.Paint(canvas, shorts, color);
        canvas.Save();
        canvas.ClipPath(shorts, antialias: true);
        using var side = Ink.Stroke(stripe, 8);
        // At the hem the stripe's centre uses an allowance 4 less than the outline's, half its 8
        // px width; the clip trims what still spills over.
        foreach (var s in new[] { -1, 1 }) canvas.DrawLine(t.EdgeAt(s, Levels.HipTop, grow - 4), t.EdgeAt(s, hem, grow + 2), side);
        using var band = Ink.Stroke(Anatomy.LineOf(color).WithAlpha(0.5f), Anatomy.Inner);
        canvas.DrawLine(0, Levels.Waist + 18, Anatomy.Width, Levels.Waist + 18, band);
        canvas.DrawLine(c, Levels.Waist + 30, c, Levels.Crotch + 10, band);
        canvas.Restore();
    }

    /// <summary>Trousers: both legs and the seat as one shape, a crease down each leg and a belt.</summary>
    public static void Trousers(SKCanvas canvas, Torso t, SKColor color)
    {
        using var legs = Limbs.Legs(t, 9);
        using var seat = Closed(0.5f, t.EdgeAt(-1, Levels.Waist, 6), t.EdgeAt(1, Levels.Waist, 6), t.EdgeAt(1, Levels.Hip, 9), P(t.CentreAt(Levels.Crotch), Levels.Crotch + 14), t.EdgeAt(-1, Levels.Hip, 9));
        // Legs and seat are merged before painting, so one shadow and one contour go round the
        // whole garment and no line shows where they meet.
        using var trousers = Outline.Join(legs, seat);
        Anatomy.Paint(canvas, trousers, color);
        var crease = Anatomy.LineOf(color).WithAlpha(0.45f);
        foreach (var s in new[] { -1, 1 })
        {
            var (knee, ankle) = Limbs.LegJoints(t, s);
            var hip = t.HipJoint(s);
            // The knee is the curve's control point, so the crease bends towards it but need not
            // pass through it.
            Anatomy.LinesWithin(canvas, trousers, crease, Anatomy.Inner, (P(hip.X, Levels.Hip + 40), knee, ankle));
        }
        // The belt is painted after the trousers to cover their top edge. It spans waist - 4 to
        // waist + 14, and the buckle stands 2 px beyond it above and below.
        using var belt = Closed(0.3f, t.EdgeAt(-1, Levels.Waist - 4, 7), t.EdgeAt(1, Levels.Waist - 4, 7), t.EdgeAt(1, Levels.Waist + 14, 8), t.EdgeAt(-1, Levels.Waist + 14, 8));
        Anatomy.Paint(canvas, belt, Ink.Rgb(0x3A2E2A), Anatomy.Inner, 0.3f);
        using var buckle = Ink.Stroke(Ink.Rgb(0xC8C8D0), 3);
        canvas.DrawRoundRect(t.CentreAt(Levels.Waist) - 10, Levels.Waist - 6, 20, 22, 3, 3, buckle);
    }

    /// <summary>A skirt from the waist to the hem, its points along the hem (for pleats) and the path.</summary>
    private static (SKPath Skirt, SKPoint[] Hem) Skirt(Torso t, float hem, float flare, int panels, float zigzag, float scallop = 0)
    {
        var swing = t.HipShift * 1.4f;
        var left = t.EdgeAt(-1, hem, flare);
        var right = t.EdgeAt(1, hem, flare);
        var hemPoints = new SKPoint[panels + 1];
        for (var i = 0; i <= panels; i++)
        {
            var x = left.X + swing + (right.X - left.X) * i / panels;
            // The sine bows the hem to look round: 0 at both sides and 10 px lower in the middle.
            // With 12 panels and a zigzag of 7, point 3 sits about 14 px below hem, 7 from each.
            var bow = 10 * MathF.Sin(MathF.PI * i / panels);
            hemPoints[i] = new SKPoint(x, hem + bow + (i % 2 == 0 ? 0 : zigzag));
        }
        var path = new SKPath();
        var waistLeft = t.EdgeAt(-1, Levels.Waist - 2, 5);
        var waistRight = t.EdgeAt(1, Levels.Waist - 2, 5);
        path.MoveTo(waistLeft);
        path.QuadTo(t.CentreAt(Levels.Waist), Levels.Waist + 4, waistRight.X, waistRight.Y);
        var hip = t.Edge(1, Levels.Hip, flare * 0.35f + 6);
        path.QuadTo(hip.X + 6, hip.Y - 30, hemPoints[^1].X, hemPoints[^1].Y);
        // The outline has come down the right side to the last hem point, so the hem is walked
        // backwards to reach the left side.
        for (var i = panels - 1; i >= 0; i--)
        {
            if (scallop > 0)
            {
                var mid = Outline.Along(hemPoints[i + 1], hemPoints[i], 0.5f);
                // A quadratic curve reaches only half of its control point's offset, hence the
                // doubling: a scallop of 9 sags 9 px at mid-panel.
                path.QuadTo(mid.X, mid.Y + scallop * 2, hemPoints[i].X, hemPoints[i].Y);
            }
            else path.LineTo(hemPoints[i]);
        }
        var hipLeft = t.Edge(-1, Levels.Hip, flare * 0.35f + 6);
        path.QuadTo(hipLeft.X - 6, hipLeft.Y - 30, waistLeft.X, waistLeft.Y);
        path.Close();
        return (path, hemPoints);
    }

    /// <summary>Points spread across the waist, where pleats and folds start.</summary>
    private static SKPoint[] Waistline(Torso t, int panels)
    {
        var left = t.EdgeAt(-1, Levels.Waist + 4, 5);
        var right = t.EdgeAt(1, Levels.Waist + 4, 5);
        // The float cast matters: integer division would put every point but the last at the left
        // edge.
        return [.. Enumerable.Range(0, panels + 1).Select(i => Outline.Along(left, right, i / (float)panels))];
    }
}
