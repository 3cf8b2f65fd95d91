/*
 * Draws one mouth onto a face from a face design and a requested shape. Draw moves the origin to
 * the middle of the mouth, and every helper then works in that local frame, with y growing
 * downwards. Resting faces go on to Rest, which picks a line by character; the other shapes go to
 * a helper of their own or straight to Line. The helpers fill first and stroke the lips
 * afterwards, so that the outline stays whole.
 */
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>Mouths: closed lines for the resting faces, open shapes with a tongue and teeth for the others.</summary>
internal static class Mouths
{
    /// <summary>
    /// Height of the mouth's centre in the picture; it goes with the default cx of 320 in Draw.
    /// </summary>
    public const float Y = 298;

    /// <summary>
    /// Shared by all the mouths, so a change here reaches every character and shape.
    /// </summary>
    private static readonly SKColor Inside = Ink.Rgb(0x9A3A48), Tongue = Ink.Rgb(0xF28C8C), Lips = Ink.Rgb(0x8A3A40);

    /// <summary>
    /// MouthWidth is a factor on horizontal measures only: a wider mouth does not open deeper. A
    /// shape without a case draws nothing, and the canvas is put back as it was.
    /// </summary>
    public static void Draw(SKCanvas canvas, FaceDesign f, MouthShape shape, float cx = 320)
    {
        canvas.Save();
        canvas.Translate(cx, Y);
        var w = f.MouthWidth;
        switch (shape)
        {
            case MouthShape.Rest:
                Rest(canvas, f, w);
                break;
            case MouthShape.Smile:
                // A male smile is shallower, with a depth of 10.5 instead of 15, and shows teeth.
                Open(canvas, f, 15 * w, 3, 15 * (f.Male ? 0.7f : 1f), teeth: f.Male, fang: f.Fang);
                break;
            case MouthShape.Laugh:
                Open(canvas, f, 22 * w, 6, 25, teeth: true, fang: f.Fang);
                break;
            case MouthShape.Grin:
                // The grin leaves the fang out even for a design that has one.
                Open(canvas, f, 21 * w, 5, 18, teeth: true, fang: false);
                break;
            case MouthShape.Round:
                Round(canvas, 9 * w, 12);
                break;
            case MouthShape.Frown:
                Frown(canvas, 13 * w);
                break;
            case MouthShape.Pout:
                Pout(canvas, f, 12 * w);
                break;
            case MouthShape.Grit:
                Grit(canvas, 17 * w);
                break;
            case MouthShape.Wavy:
                Line(canvas, 2.6f, (-13 * w, 1), (-7 * w, -4), (0, 1), (7 * w, 5), (13 * w, 0));
                break;
            case MouthShape.Side:
                // Both strokes lie wholly on the +x side of the centre, which pulls the mouth to
                // one side. Only their outer points scale with w.
                Line(canvas, 2.8f, (2, 2), (8, -3), (16 * w, 1));
                Line(canvas, 1.6f, (5, 5), (10, 6), (14 * w, 4));
                break;
            case MouthShape.Flat:
                Line(canvas, 3f, (-12 * w, 0), (0, 1), (12 * w, 0));
                break;
        }
        canvas.Restore();
    }

    /// <summary>The resting mouth of each character, in the mouth's own frame (its centre at the origin).</summary>
    private static void Rest(SKCanvas canvas, FaceDesign f, float w)
    {
        switch (f.Mouth)
        {
            case RestMouth.CatSmile:
                // A teasing cat smile with a fang peeking out.
                Line(canvas, 2.8f, (-14 * w, -4), (-8 * w, 4), (0, -1), (8 * w, 4), (14 * w, -4));
                // Belongs to this smile itself, so f.Fang is not consulted.
                Fang(canvas, 6, 2);
                break;
            case RestMouth.Soft:
                Line(canvas, 2.6f, (-9 * w, 0), (0, 3), (9 * w, 0));
                Line(canvas, 1.4f, (-4, 7), (0, 8), (4, 7));
                break;
            case RestMouth.Smirk:
                // One corner up: sure of herself.
                Line(canvas, 3f, (-13 * w, 2), (0, 4), (10 * w, 0), (16 * w, -6));
                // A short crease just beyond the raised corner; it scales with w to stay next to
                // it.
                Line(canvas, 1.8f, (17 * w, -9), (19 * w, -5), (18 * w, -2));
                break;
            case RestMouth.Line:
                Line(canvas, 2.8f, (-11 * w, 1), (4, 1), (11 * w, -2));
                break;
            case RestMouth.Prim:
                Line(canvas, 2.6f, (-11 * w, -1), (0, 3), (11 * w, -1));
                using (var lip = Ink.Fill(Ink.Rgb(0xF4A0B0).WithAlpha(0.8f))) canvas.DrawOval(0, 8, 6, 2.6f, lip);
                using (var gloss = Ink.Fill(SKColors.White.WithAlpha(0.8f))) canvas.DrawOval(-2, 7.5f, 2, 1, gloss);
                break;
            case RestMouth.Boy:
                Line(canvas, 3f, (-12 * w, 0), (0, 2), (12 * w, 0));
                break;
        }
    }

    /// <summary>An open mouth: a gently curved top and a deep round bottom, a tongue, maybe teeth and a fang.</summary>
    private static void Open(SKCanvas canvas, FaceDesign f, float half, float lift, float depth, bool teeth, bool fang)
    {
        using var path = new SKPath();
        // Lift raises the corners above the centre, and depth is where the control points lie, not
        // where the mouth ends. For a laugh (lift 6, depth 25) the middle of the top edge is at
        // -1.2 and the bottom at 0.75 * 25 - 0.25 * 6 = 17.25.
        path.MoveTo(-half, -lift);
        path.QuadTo(0, lift * 0.6f, half, -lift);
        path.CubicTo(half * 0.8f, depth, -half * 0.8f, depth, -half, -lift);
        path.Close();
        using (var inside = Ink.Fill(Inside)) canvas.DrawPath(path, inside);
        canvas.Save();
        // The tongue needs the clip: in a laugh its oval reaches down to 30, far below the mouth.
        // The teeth are a plain rectangle that gets its shape from the same clip.
        canvas.ClipPath(path, antialias: true);
        using (var tongue = Ink.Fill(Tongue)) canvas.DrawOval(half * 0.15f, depth * 0.82f, half * 0.62f, depth * 0.38f, tongue);
        if (teeth) using (var white = Ink.Fill(SKColors.White)) canvas.DrawRect(-half, -lift - 2, half * 2, 6, white);
        canvas.Restore();
        // Stroked outside the clip, which would otherwise cut away the outer half of the lips. The
        // fang comes after it and so overlaps the lip.
        using var line = Ink.Stroke(Lips, 2.6f);
        canvas.DrawPath(path, line);
        if (fang) Fang(canvas, half * 0.5f, lift * 0.2f);
    }

    private static void Round(SKCanvas canvas, float rx, float ry)
    {
        using (var inside = Ink.Fill(Inside)) canvas.DrawOval(0, 3, rx, ry, inside);
        // With ry = 12 the mouth ends at y = 15 and the tongue at 13.8. The tongue lies wholly
        // within the oval, so no clip is needed.
        using (var tongue = Ink.Fill(Tongue)) canvas.DrawOval(0, 3 + ry * 0.55f, rx * 0.6f, ry * 0.35f, tongue);
        using var line = Ink.Stroke(Lips, 2.6f);
        canvas.DrawOval(0, 3, rx, ry, line);
    }

    /// <summary>A trembling downturned mouth, just open.</summary>
    private static void Frown(SKCanvas canvas, float half)
    {
        using var path = new SKPath();
        path.MoveTo(-half, 6);
        path.QuadTo(0, -8, half, 6);
        // The lower edge is two curves bending opposite ways: the right half rises to 5 at its
        // middle and the left sinks to 7. This unevenness makes the lip tremble.
        path.QuadTo(half * 0.5f, 4, 0, 6);
        path.QuadTo(-half * 0.5f, 8, -half, 6);
        path.Close();
        using (var inside = Ink.Fill(Inside)) canvas.DrawPath(path, inside);
        using var line = Ink.Stroke(Lips, 2.6f);
        canvas.DrawPath(path, line);
    }

    /// <summary>A pout: the mouth pushed into a small "3" and a puffed cheek.</summary>
    private static void Pout(SKCanvas canvas, FaceDesign f, float half)
    {
        Line(canvas, 3f, (-half, 4), (-half * 0.4f, -4), (0, 1), (half * 0.4f, -4), (half, 4));
        if (f.Fang) Fang(canvas, half * 0.45f, 0);
        using var puff = Ink.Stroke(f.Skin.Line.WithAlpha(0.7f), 2f);
        using var cheek = new SKPath();
        // The cheek crease keeps a fixed distance from the corner, on the +x side only, and takes
        // the skin's line colour instead of the lips'.
        cheek.MoveTo(half + 26, -26);
        cheek.QuadTo(half + 40, -10, half + 30, 8);
        canvas.DrawPath(cheek, puff);
    }

    /// <summary>Clenched teeth: a wide box of teeth with the corners pulled down.</summary>
    private static void Grit(SKCanvas canvas, float half)
    {
        using var path = new SKPath();
        path.MoveTo(-half, 4);
        path.QuadTo(0, -6, half, 4);
        path.LineTo(half - 3, 11);
        path.QuadTo(0, 6, -half + 3, 11);
        path.Close();
        using (var teeth = Ink.Fill(SKColors.White)) canvas.DrawPath(path, teeth);
        using var line = Ink.Stroke(Lips, 2.6f);
        canvas.DrawPath(path, line);
        using var gap = Ink.Stroke(Lips.WithAlpha(0.7f), 1.6f);
        // There is no clip here, so the lines have to fit the box. At the centre it spans -1 to
        // 8.5, and the upright gaps from 1 to 9 end under the lip stroke.
        canvas.DrawLine(-half + 3, 5, half - 3, 5, gap);
        foreach (var x in new[] { -half * 0.45f, 0, half * 0.45f }) canvas.DrawLine(x, 1, x, 9, gap);
    }

    /// <summary>
    /// (x, y) is the middle of the flat top edge; the tooth is 7 wide and its tip is 7 lower.
    /// </summary>
    private static void Fang(SKCanvas canvas, float x, float y)
    {
        using var fang = new SKPath();
        fang.MoveTo(x - 3.5f, y);
        fang.LineTo(x + 3.5f, y);
        fang.LineTo(x, y + 7);
        fang.Close();
        using (var white = Ink.Fill(SKColors.White)) canvas.DrawPath(fang, white);
        using var line = Ink.Stroke(Lips, 1.4f);
        canvas.DrawPath(fang, line);
    }

    /// <summary>A smooth stroke through the points.</summary>
    private static void Line(SKCanvas canvas, float width, params (float X, float Y)[] points)
    {
        using var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        // Only the first and last points lie on the curve. Those between are control points,
        // joined at the midpoints of their neighbours so that the stroke has no corners. For (-9,
        // 0), (0, 3), (9, 0) the curve therefore reaches only y = 1.5. An empty list fails at
        // points[0] above.
        for (var i = 1; i < points.Length - 1; i++)
        {
            var mid = new SKPoint((points[i].X + points[i + 1].X) / 2, (points[i].Y + points[i + 1].Y) / 2);
            if (i == points.Length - 2) path.QuadTo(points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y);
            else path.QuadTo(points[i].X, points[i].Y, mid.X, mid.Y);
        }
        // With two points the loop does not run, so the straight line is added here.
        if (points.Length == 2) path.LineTo(points[1].X, points[1].Y);
        using var ink = Ink.Stroke(Lips, width);
        canvas.DrawPath(path, ink);
    }
}
