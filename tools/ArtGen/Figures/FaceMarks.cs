/*
 * Paints the symbols that show emotion on or around a face: sweat, anger, surprise, thought, joy
 * and tears. FacePainter calls it in both of its passes: Tears runs under the fringe, so hair can
 * cover the streams, while Draw runs at the end of the pass over it. Positions are fixed heights
 * in figure pixels and offsets from the centre line cx, and no state is kept between calls.
 */
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>The manga marks of an expression, all inside the 240 x 240 face picture.</summary>
internal static class FaceMarks
{
    private static readonly SKColor Tear = Ink.Rgb(0x8CCBF2), MarkInk = Ink.Rgb(0x5A4A6A);

    /// <summary>
    /// The flags are independent, so several marks can appear together and a later one covers an
    /// earlier. With Sweat and Thought both set, the smallest bubble at (cx + 86, 146) lands on the
    /// drop's tip near (cx + 84, 146).
    /// </summary>
    public static void Draw(SKCanvas canvas, Expression e, float cx)
    {
        if (e.Sweat) Drop(canvas, cx + 84, 168, 13);
        if (e.Anger) AngerMark(canvas, cx + 72, 132);
        if (e.Sparkle) SurpriseLines(canvas, cx);
        if (e.Thought) ThoughtBubbles(canvas, cx);
        if (e.Joy) Sparkles(canvas, cx);
    }

    /// <summary>Tears welling at the outer corners and running down the cheeks.</summary>
    public static void Tears(SKCanvas canvas, FaceDesign f, float cx)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Only this anchor is mirrored; the stream's outline leans the same way on both
            // cheeks. An eye Width of 32 puts it 17.6 pixels beyond the eye's centre.
            var x = cx + side * (Eyes.Gap + f.Eyes.Width * 0.55f);
            using var stream = new SKPath();
            stream.MoveTo(x - 4, 258);
            stream.QuadTo(x - 6, 282, x - 2, 300);
            stream.QuadTo(x + 3, 306, x + 6, 298);
            stream.QuadTo(x + 6, 280, x + 5, 258);
            stream.Close();
            using (var water = Ink.Vertical(256, 306, Tear.WithAlpha(0.5f), Tear.WithAlpha(0.9f))) canvas.DrawPath(stream, water);
            using (var edge = Ink.Stroke(Tear.Darker(0.25f), 1.4f)) canvas.DrawPath(stream, edge);
            using var glint = Ink.Stroke(SKColors.White.WithAlpha(0.9f), 1.6f);
            canvas.DrawLine(x - 1, 266, x - 2, 284, glint);
        }
    }

    private static void Drop(SKCanvas canvas, float x, float y, float size)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - size * 1.7f);
        // The control points stand a full size out, but the curve reaches only three quarters of
        // that, so size 13 gives a drop 19.5 wide.
        path.CubicTo(x + size, y - size * 0.2f, x + size, y + size, x, y + size);
        path.CubicTo(x - size, y + size, x - size, y - size * 0.2f, x, y - size * 1.7f);
        using (var fill = Ink.Vertical(y - size, y + size, Tear.Lighter(0.55f), Tear)) canvas.DrawPath(path, fill);
        using (var edge = Ink.Stroke(Tear.Darker(0.35f), 1.8f)) canvas.DrawPath(path, edge);
        using var glint = Ink.Fill(SKColors.White);
        canvas.DrawOval(x - size * 0.35f, y + size * 0.1f, size * 0.18f, size * 0.32f, glint);
    }

    /// <summary>The cross-shaped vein mark of anger.</summary>
    private static void AngerMark(SKCanvas canvas, float x, float y)
    {
        using var red = Ink.Stroke(Ink.Rgb(0xE8405A), 4.5f);
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            using var path = new SKPath();
            // The control point near the centre bends each quarter inwards, and the ends stop 4
            // pixels short of the axes, which keeps the cross hollow.
            path.MoveTo(x + dx * 4, y + dy * 15);
            path.QuadTo(x + dx * 3, y + dy * 3, x + dx * 15, y + dy * 4);
            canvas.DrawPath(path, red);
        }
    }

    private static void SurpriseLines(SKCanvas canvas, float cx)
    {
        using var ink = Ink.Stroke(MarkInk.WithAlpha(0.85f), 4f);
        foreach (var side in new[] { -1, 1 })
        {
            canvas.DrawLine(cx + side * 90, 124, cx + side * 104, 100, ink);
            canvas.DrawLine(cx + side * 104, 142, cx + side * 116, 126, ink);
            canvas.DrawLine(cx + side * 70, 112, cx + side * 76, 96, ink);
        }
    }

    /// <summary>Three bubbles rising from her head while she thinks.</summary>
    private static void ThoughtBubbles(SKCanvas canvas, float cx)
    {
        using var fill = Ink.Fill(SKColors.White);
        using var line = Ink.Stroke(MarkInk.WithAlpha(0.8f), 2.4f);
        foreach (var (x, y, r) in new[] { (cx + 86, 146f, 4.5f), (cx + 96, 126f, 7f), (cx + 106, 104f, 10f) })
        {
            canvas.DrawCircle(x, y, r, fill);
            canvas.DrawCircle(x, y, r, line);
        }
    }

    /// <summary>Little four-point stars of delight.</summary>
    private static void Sparkles(SKCanvas canvas, float cx)
    {
        using var fill = Ink.Fill(Ink.Rgb(0xFFD86E));
        using var line = Ink.Stroke(Ink.Rgb(0xE0A030), 1.4f);
        foreach (var (x, y, r) in new[] { (cx - 104, 160f, 10f), (cx + 102, 150f, 12f), (cx + 86, 118f, 6f) })
        {
            using var star = new SKPath();
            star.MoveTo(x, y - r);
            // Using the centre as control point makes the sides cave in: halfway along, the edge
            // is r / 4 from each axis, 3 pixels for r = 12.
            star.QuadTo(x, y, x + r, y);
            star.QuadTo(x, y, x, y + r);
            star.QuadTo(x, y, x - r, y);
            star.QuadTo(x, y, x, y - r);
            star.Close();
            canvas.DrawPath(star, fill);
            canvas.DrawPath(star, line);
        }
    }
}
