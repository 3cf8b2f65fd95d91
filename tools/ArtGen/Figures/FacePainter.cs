using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>Eyes, brows, mouth, blush and the little marks of an expression, in figure coordinates.</summary>
internal static class FacePainter
{
    private const float EyeY = 232, EyeGap = 40, MouthY = 288;
    private static readonly SKColor Mouth = Ink.Rgb(0xB8505A), Tongue = Ink.Rgb(0xF28A8A), Tear = Ink.Rgb(0x9ED4F5);

    public static void Draw(SKCanvas canvas, FaceStyle style, Expression e, float cx = 320)
    {
        DrawBlush(canvas, e.Blush, cx);
        foreach (var side in new[] { -1, 1 })
        {
            DrawEye(canvas, style, e, cx + side * EyeGap, side);
            DrawBrow(canvas, style, e, cx + side * EyeGap, side);
        }
        using (var nose = Ink.Stroke(Anatomy.SkinLine, 2.4f)) canvas.DrawLine(cx + 2, 262, cx - 1, 268, nose);
        DrawMouth(canvas, e.Mouth, cx, style.Male);
        if (style.Glasses) DrawGlasses(canvas, style.GlassesFrame, cx);
        if (e.Tears) DrawTears(canvas, cx);
    }

    /// <summary>Sweat, anger and surprise marks: drawn last, over the hair.</summary>
    public static void Marks(SKCanvas canvas, Expression e, float cx = 320)
    {
        if (e.Sweat) DrawDrop(canvas, cx + 82, 170, 14, Tear);
        if (e.Anger) DrawAngerMark(canvas, cx + 70, 128);
        if (e.Sparkle) DrawSurpriseLines(canvas, cx);
    }

    private static void DrawEye(SKCanvas canvas, FaceStyle style, Expression e, float ex, int side)
    {
        var s = style.EyeScale * (style.Male ? 0.82f : 1f);
        var w = 23 * s;
        var tilt = style.EyeTilt * side;
        if (e.Eyes == EyeShape.Closed)
        {
            using var arc = Ink.Stroke(style.Lash, 5f * s);
            using var path = new SKPath();
            path.MoveTo(ex - w, EyeY + 6);
            path.QuadTo(ex, EyeY - 16 * s, ex + w, EyeY + 6);
            canvas.DrawPath(path, arc);
            return;
        }

        var open = e.Eyes switch { EyeShape.Wide => 1.18f, EyeShape.Half => 0.62f, EyeShape.Smiling => 0.8f, _ => 1f };
        var top = EyeY - 24 * s * open;
        var bottom = EyeY + 20 * s * (e.Eyes == EyeShape.Smiling ? 0.6f : 1f);
        using var white = new SKPath();
        white.MoveTo(ex - w, EyeY + tilt * 14);
        white.CubicTo(ex - w * 0.6f, top, ex + w * 0.6f, top - 2, ex + w, EyeY - tilt * 14 - 3);
        white.CubicTo(ex + w * 0.8f, bottom, ex - w * 0.8f, bottom, ex - w, EyeY + tilt * 14);
        white.Close();
        using (var paint = Ink.Fill(SKColors.White)) canvas.DrawPath(white, paint);

        canvas.Save();
        canvas.ClipPath(white, antialias: true);
        var ix = ex + e.LookX * 7 * s;
        var iy = EyeY + 2 + e.LookY * 5 * s;
        var irisW = (e.Eyes == EyeShape.Wide ? 12f : 15f) * s;
        var irisH = 21f * s;
        using (var iris = Ink.Vertical(iy - irisH, iy + irisH, style.Iris.Darker(0.55f), style.Iris, style.Iris.Lighter(0.45f)))
            canvas.DrawOval(ix, iy, irisW, irisH, iris);
        using (var pupil = Ink.Fill(style.Iris.Darker(0.8f))) canvas.DrawOval(ix, iy + 1, irisW * 0.45f, irisH * 0.5f, pupil);
        using (var shine = Ink.Fill(SKColors.White.WithAlpha(0.95f)))
        {
            canvas.DrawCircle(ix - irisW * 0.35f, iy - irisH * 0.4f, 5.2f * s, shine);
            canvas.DrawCircle(ix + irisW * 0.4f, iy + irisH * 0.45f, 2.6f * s, shine);
        }
        if (e.Eyes == EyeShape.Teary)
            using (var wet = Ink.Vertical(iy + 4, bottom, Tear.WithAlpha(0f), Tear.WithAlpha(0.85f))) canvas.DrawRect(ex - w, iy + 4, w * 2, bottom - iy, wet);
        using (var lidShade = Ink.Vertical(top, top + 12, style.Lash.WithAlpha(0.35f), style.Lash.WithAlpha(0f))) canvas.DrawPath(white, lidShade);
        canvas.Restore();

        using var lash = Ink.Stroke(style.Lash, (style.Male ? 4f : 5.5f) * s);
        using var upper = new SKPath();
        upper.MoveTo(ex - w - 1, EyeY + tilt * 14 + 1);
        upper.CubicTo(ex - w * 0.6f, top - 1, ex + w * 0.6f, top - 3, ex + w + 2, EyeY - tilt * 14 - 4);
        canvas.DrawPath(upper, lash);
        if (!style.Male)
        {
            var flickX = side > 0 ? ex + w + 2 : ex - w - 1;
            var flickY = side > 0 ? EyeY - tilt * 14 - 4 : EyeY + tilt * 14 + 1;
            canvas.DrawLine(flickX, flickY, flickX + side * 7, flickY - 5, lash);
            if (style.LongLashes) canvas.DrawLine(flickX - side * 4, flickY - 4, flickX + side * 4, flickY - 12, lash);
        }
        using var lower = Ink.Stroke(style.Lash.WithAlpha(0.6f), 2f);
        if (e.Eyes == EyeShape.Smiling)
        {
            using var cheek = new SKPath();
            cheek.MoveTo(ex - w * 0.5f, bottom + 2);
            cheek.QuadTo(ex, bottom - 5, ex + w * 0.5f, bottom + 2);
            canvas.DrawPath(cheek, lower);
        }
        else
        {
            canvas.DrawLine(ex - w * 0.5f, bottom - 1, ex + w * 0.5f, bottom - 1, lower);
        }
    }

    private static void DrawBrow(SKCanvas canvas, FaceStyle style, Expression e, float ex, int side)
    {
        var y = EyeY - 40 - e.BrowLift;
        var inner = new SKPoint(ex - side * 12, y + 3 - e.BrowTilt * 9);
        var outer = new SKPoint(ex + side * 24, y + 5 + e.BrowTilt * 3);
        using var brow = Ink.Stroke(style.Lash.WithAlpha(0.9f), style.Male ? 6f : 4f);
        using var path = new SKPath();
        path.MoveTo(inner);
        path.QuadTo((inner.X + outer.X) / 2, y - 4, outer.X, outer.Y);
        canvas.DrawPath(path, brow);
    }

    private static void DrawMouth(SKCanvas canvas, MouthShape shape, float cx, bool male)
    {
        using var line = Ink.Stroke(Mouth.Darker(0.2f), 3f);
        using var fill = Ink.Fill(Mouth);
        using var path = new SKPath();
        switch (shape)
        {
            case MouthShape.Neutral:
                path.MoveTo(cx - 8, MouthY);
                path.QuadTo(cx, MouthY + 4, cx + 8, MouthY);
                canvas.DrawPath(path, line);
                break;
            case MouthShape.Smile:
                path.MoveTo(cx - 15, MouthY - 3);
                path.QuadTo(cx, MouthY + 12, cx + 15, MouthY - 3);
                canvas.DrawPath(path, line);
                break;
            case MouthShape.Laugh:
            case MouthShape.Grin:
                path.MoveTo(cx - 18, MouthY - 5);
                path.LineTo(cx + 18, MouthY - 5);
                path.CubicTo(cx + 16, MouthY + 20, cx - 16, MouthY + 20, cx - 18, MouthY - 5);
                path.Close();
                canvas.DrawPath(path, fill);
                canvas.Save();
                canvas.ClipPath(path, antialias: true);
                if (shape == MouthShape.Grin)
                    using (var teeth = Ink.Fill(SKColors.White)) canvas.DrawRect(cx - 18, MouthY - 6, 36, 7, teeth);
                using (var tongue = Ink.Fill(Tongue)) canvas.DrawOval(cx, MouthY + 14, 11, 7, tongue);
                canvas.Restore();
                canvas.DrawPath(path, line);
                break;
            case MouthShape.Round:
                canvas.DrawOval(cx, MouthY + 2, 7, 9, fill);
                canvas.DrawOval(cx, MouthY + 2, 7, 9, line);
                break;
            case MouthShape.Frown:
                path.MoveTo(cx - 12, MouthY + 4);
                path.QuadTo(cx, MouthY - 6, cx + 12, MouthY + 4);
                canvas.DrawPath(path, line);
                break;
            case MouthShape.Pout:
                path.MoveTo(cx - 9, MouthY + 2);
                path.QuadTo(cx - 4, MouthY - 5, cx, MouthY);
                path.QuadTo(cx + 4, MouthY - 5, cx + 9, MouthY + 2);
                canvas.DrawPath(path, line);
                break;
            case MouthShape.Wavy:
                path.MoveTo(cx - 12, MouthY);
                path.QuadTo(cx - 6, MouthY - 5, cx, MouthY);
                path.QuadTo(cx + 6, MouthY + 5, cx + 12, MouthY);
                canvas.DrawPath(path, line);
                break;
            case MouthShape.Flat:
                canvas.DrawLine(cx - 4, MouthY + 1, cx + 11, MouthY - 1, line);
                break;
        }
        if (male && shape == MouthShape.Neutral) canvas.DrawLine(cx - 9, MouthY, cx + 9, MouthY, line);
    }

    private static void DrawBlush(SKCanvas canvas, float amount, float cx)
    {
        if (amount <= 0) return;
        foreach (var side in new[] { -1, 1 })
        {
            using var glow = Ink.Glow(cx + side * 50, 268, 26, Ink.Rgb(0xFF8C9A).WithAlpha(0.55f * MathF.Min(amount, 1f)));
            canvas.DrawOval(cx + side * 50, 268, 28, 16, glow);
            if (amount < 0.9f) continue;
            using var hatch = Ink.Stroke(Ink.Rgb(0xF06A80).WithAlpha(0.8f), 2f);
            for (var i = -1; i <= 1; i++) canvas.DrawLine(cx + side * 50 + i * 9 + 4, 262, cx + side * 50 + i * 9 - 2, 272, hatch);
        }
    }

    private static void DrawGlasses(SKCanvas canvas, SKColor frame, float cx)
    {
        using var rim = Ink.Stroke(frame, 3f);
        using var lens = Ink.Fill(SKColors.White.WithAlpha(0.12f));
        foreach (var side in new[] { -1, 1 })
        {
            var r = SKRect.Create(cx + side * EyeGap - 28, EyeY - 24, 56, 44);
            canvas.DrawRoundRect(r, 14, 14, lens);
            canvas.DrawRoundRect(r, 14, 14, rim);
        }
        canvas.DrawLine(cx - 12, EyeY - 8, cx + 12, EyeY - 8, rim);
    }

    private static void DrawTears(SKCanvas canvas, float cx)
    {
        foreach (var side in new[] { -1, 1 }) DrawDrop(canvas, cx + side * 56, 262, 9, Tear);
    }

    private static void DrawDrop(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - size * 1.6f);
        path.CubicTo(x + size, y - size * 0.2f, x + size, y + size, x, y + size);
        path.CubicTo(x - size, y + size, x - size, y - size * 0.2f, x, y - size * 1.6f);
        using var fill = Ink.Vertical(y - size, y + size, color.Lighter(0.5f), color);
        canvas.DrawPath(path, fill);
        using var edge = Ink.Stroke(color.Darker(0.3f), 1.5f);
        canvas.DrawPath(path, edge);
    }

    private static void DrawAngerMark(SKCanvas canvas, float x, float y)
    {
        using var red = Ink.Stroke(Ink.Rgb(0xE8405A), 4f);
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            using var path = new SKPath();
            path.MoveTo(x + dx * 4, y + dy * 12);
            path.QuadTo(x + dx * 3, y + dy * 3, x + dx * 12, y + dy * 4);
            canvas.DrawPath(path, red);
        }
    }

    private static void DrawSurpriseLines(SKCanvas canvas, float cx)
    {
        using var ink = Ink.Stroke(Ink.Rgb(0x5A4A6A).WithAlpha(0.8f), 3.5f);
        canvas.DrawLine(cx + 88, 118, cx + 100, 96, ink);
        canvas.DrawLine(cx + 100, 136, cx + 120, 124, ink);
        canvas.DrawLine(cx - 88, 118, cx - 100, 96, ink);
    }
}
