/*
 * Turns a FaceDesign, which is fixed per character, and an Expression, which varies, into a
 * painted face. The caller must run Draw, then paint the front hair, then run Over; Figure.Face
 * does this, and another order would hide the brows or put the eyes on top of the hair. Within a
 * pass later calls cover earlier ones, so blush lies under the eyes and tears over them. The
 * default cx of 320 matches the centre that Figure.Head uses.
 */
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>
/// A face in figure coordinates, in two passes: under the fringe (blush, eyes, nose, mouth, her own
/// marks) and over it (brows, glasses, and the marks of an expression), as anime faces are drawn.
/// </summary>
internal static class FacePainter
{
    private const float BrowY = 194;

    public static void Draw(SKCanvas canvas, FaceDesign f, Expression e, float cx = 320)
    {
        // The character's scale decides how readily she reaches the 0.9 step in DrawBlush: an
        // expression's blush of 0.75 becomes 0.975 for Sobin (1.3) but 0.45 for Junho (0.6).
        DrawBlush(canvas, f, e.Blush * f.BlushScale, cx);
        foreach (var side in new[] { -1, 1 }) Eyes.Draw(canvas, f.Eyes, e, side, cx);
        Nose(canvas, f, cx);
        Mouths.Draw(canvas, f, e.Mouth, cx);
        if (f.Bandage) Bandage(canvas, cx - 62, 276);
        if (f.BeautyMark)
            using (var mole = Ink.Fill(f.Eyes.Lash.WithAlpha(0.85f))) canvas.DrawCircle(cx + Eyes.Gap + 20, 272, 2.6f, mole);
        if (e.Tears) FaceMarks.Tears(canvas, f, cx);
    }

    /// <summary>What goes over the fringe: brows, glasses and the expression's marks.</summary>
    public static void Over(SKCanvas canvas, FaceDesign f, Expression e, float cx = 320)
    {
        foreach (var side in new[] { -1, 1 }) Brow(canvas, f, e, side, cx);
        // A design that leaves Glasses out has the default colour, which stands for none.
        if (f.Glasses != default) Glasses(canvas, f.Glasses, cx);
        FaceMarks.Draw(canvas, e, cx);
    }

    private static void Brow(SKCanvas canvas, FaceDesign f, Expression e, int side, float cx)
    {
        var b = f.Brows;
        var tilt = e.BrowTilt + b.RestTilt;
        // Y grows downwards, so lifts are subtracted. BrowRaise is lopsided: a value of 10 moves
        // the right-hand brow up 10 and the left-hand one down 3, for a sceptical look.
        var y = BrowY - b.Lift - e.BrowLift - (side > 0 ? e.BrowRaise : -e.BrowRaise * 0.3f);
        var ex = cx + side * Eyes.Gap;
        // Positive tilt raises the inner end and lowers the outer; negative tilt lowers the inner
        // end and also draws it towards the nose. At -0.3 the inner end sits at y + 7 and 0.9
        // pixels closer to the centre, and the peak drops 0.6.
        var inner = new SKPoint(ex - side * b.Length * 0.42f + (tilt < 0 ? side * tilt * 3 : 0), y + 4 - tilt * 10);
        var outer = new SKPoint(ex + side * b.Length * 0.58f, y + 8 + tilt * 4 - f.Eyes.Tilt * 0.4f);
        var peak = new SKPoint(ex + side * b.Length * 0.12f, y - b.Arch - (side > 0 ? e.BrowRaise * 0.5f : 0) + (tilt < 0 ? -tilt * 2 : 0));
        // A tapered stroke: full at the inner end, a point at the outer one.
        const int n = 10;
        var upper = new List<SKPoint>();
        var lower = new List<SKPoint>();
        for (var i = 0; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1 - t;
            var p = new SKPoint(u * u * inner.X + 2 * u * t * peak.X + t * t * outer.X, u * u * inner.Y + 2 * u * t * peak.Y + t * t * outer.Y);
            // The two branches meet at full thickness at t = 0.2, so the edge has no step. A 7.6
            // brow is 5.7 thick at the inner end, 7.6 a fifth of the way along and about 0.9 at
            // the outer end.
            var half = b.Thickness * (t < 0.2f ? 0.75f + t * 1.25f : 1f - (t - 0.2f) * 1.1f) / 2;
            upper.Add(new SKPoint(p.X, p.Y - half));
            lower.Add(new SKPoint(p.X, p.Y + half));
        }
        using var brow = new SKPath();
        brow.MoveTo(upper[0]);
        foreach (var p in upper.Skip(1)) brow.LineTo(p);
        // The lower edge is walked backwards so that the outline closes round the brow without
        // crossing itself.
        for (var i = lower.Count - 1; i >= 0; i--) brow.LineTo(lower[i]);
        brow.Close();
        // Brows show through the fringe, as if the hair over them were thin: a skin-coloured halo first.
        using (var halo = Ink.Stroke(f.Skin.Base.WithAlpha(0.55f), 3.5f)) canvas.DrawPath(brow, halo);
        using var ink = Ink.Fill(f.Eyes.Lash.WithAlpha(0.95f));
        canvas.DrawPath(brow, ink);
    }

    private static void Nose(SKCanvas canvas, FaceDesign f, float cx)
    {
        using var shade = Ink.Stroke(f.Skin.Line.WithAlpha(0.8f), 2.2f);
        using var path = new SKPath();
        // A male nose starts 6 pixels higher, which makes its line longer.
        path.MoveTo(cx + 3, f.Male ? 262 : 268);
        path.QuadTo(cx + 5, 276, cx - 1, 278);
        canvas.DrawPath(path, shade);
        using var light = Ink.Fill(SKColors.White.WithAlpha(0.7f));
        canvas.DrawCircle(cx - 3, 270, 1.8f, light);
    }

    private static void DrawBlush(SKCanvas canvas, FaceDesign f, float amount, float cx)
    {
        if (amount <= 0) return;
        foreach (var side in new[] { -1, 1 })
        {
            var x = cx + side * 58;
            // Opacity stops growing at an amount of 1.2, giving 0.72 at most; stronger blushes
            // change nothing further.
            using var glow = Ink.Glow(x, 274, 30, f.Skin.Blush.WithAlpha(0.6f * MathF.Min(amount, 1.2f)));
            canvas.DrawOval(x, 274, 32, 18, glow);
            // Below 0.9 there is only the glow on each cheek; from 0.9 up come the slanted lines
            // and, after the loop, the band across the nose.
            if (amount < 0.9f) continue;
            using var hatch = Ink.Stroke(f.Skin.Blush.Darker(0.2f).WithAlpha(0.85f), 2f);
            for (var i = -1; i <= 1; i++) canvas.DrawLine(x + i * 10 + 5, 267, x + i * 10 - 2, 279, hatch);
        }
        if (amount < 0.9f) return;
        using var bridge = Ink.Glow(cx, 266, 40, f.Skin.Blush.WithAlpha(0.35f));
        canvas.DrawOval(cx, 266, 40, 10, bridge);
    }

    /// <summary>Thin glasses: a fine upper rim, a fainter lower one, a glint across each lens, arms to the ears.</summary>
    private static void Glasses(SKCanvas canvas, SKColor frame, float cx)
    {
        using var rim = Ink.Stroke(frame, 2.6f);
        using var lower = Ink.Stroke(frame.WithAlpha(0.5f), 1.5f);
        using var lens = Ink.Fill(Ink.Rgb(0xE8F0FF).WithAlpha(0.08f));
        using var glint = Ink.Stroke(SKColors.White.WithAlpha(0.55f), 2.4f);
        foreach (var side in new[] { -1, 1 })
        {
            var r = SKRect.Create(cx + side * Eyes.Gap - 35, Eyes.Line - 26, 70, 46);
            canvas.DrawRoundRect(r, 12, 12, lens);
            canvas.DrawRoundRect(r, 12, 12, lower);
            // Retraces just the upper half of the lens, down to its middle, in the full frame
            // colour over the faint complete outline.
            using var top = new SKPath();
            top.MoveTo(r.Left, r.MidY);
            top.LineTo(r.Left, r.Top + 12);
            top.QuadTo(r.Left, r.Top, r.Left + 12, r.Top);
            top.LineTo(r.Right - 12, r.Top);
            top.QuadTo(r.Right, r.Top, r.Right, r.Top + 12);
            top.LineTo(r.Right, r.MidY);
            canvas.DrawPath(top, rim);
            canvas.DrawLine(r.Left + 16, r.Bottom - 8, r.Left + 28, r.Top + 8, glint);
            // The arm starts at the lens's outer edge and ends 104 from the centre, where
            // Figure.Head places the ears.
            var hinge = side > 0 ? r.Right : r.Left;
            canvas.DrawLine(hinge, r.Top + 8, cx + side * 104, Eyes.Line - 10, rim);
        }
        using var bridge = new SKPath();
        bridge.MoveTo(cx - 11, Eyes.Line - 18);
        bridge.QuadTo(cx, Eyes.Line - 24, cx + 11, Eyes.Line - 18);
        canvas.DrawPath(bridge, rim);
    }

    /// <summary>A sports plaster across the cheek.</summary>
    private static void Bandage(SKCanvas canvas, float x, float y)
    {
        // The rotation turns about the plaster's own centre; without the matching Restore,
        // whatever is painted next would be tilted too.
        canvas.Save();
        canvas.RotateDegrees(-18, x, y);
        var strip = SKRect.Create(x - 16, y - 6, 32, 12);
        using (var fill = Ink.Fill(Ink.Rgb(0xF6E2C8))) canvas.DrawRoundRect(strip, 5, 5, fill);
        using (var line = Ink.Stroke(Ink.Rgb(0xC8A882), 1.6f)) canvas.DrawRoundRect(strip, 5, 5, line);
        using (var pad = Ink.Fill(Ink.Rgb(0xE8CBA8))) canvas.DrawRect(x - 5, y - 5, 10, 10, pad);
        canvas.Restore();
    }
}
