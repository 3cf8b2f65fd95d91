/*
 * Draws one eye per call to Draw, with side choosing which one and mirroring the shape around the
 * face's centre. Closed eyes are a single arch. For the others LidsFor turns the design and
 * expression into two lid curves, and the layers that follow depend on them: the white, then iris,
 * tears and lid shadow clipped to the opening, then the lashes on top without the clip. Nothing is
 * remembered between calls.
 */
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>
/// Anime eyes: a white between two lids, a tall iris with a dark top, a pupil, a glow at the bottom
/// and layered highlights, a heavy upper lash line with flicks at the outer corner, a thin lower lash.
/// </summary>
internal static class Eyes
{
    /// <summary>
    /// Line is the height that the lids, iris and lashes are measured from. Gap is the distance
    /// from the face's centre to each eye's centre, so with centreX 320 the eyes sit at 274 and
    /// 366.
    /// </summary>
    public const float Line = 238, Gap = 46;

    private static readonly SKColor TearBlue = Ink.Rgb(0x9ED4F5);

    /// <summary>The two lids as cubic curves: upper from the inner corner to the outer, lower back again.</summary>
    private readonly record struct Lids(SKPoint Inner, SKPoint U1, SKPoint U2, SKPoint Outer, SKPoint L1, SKPoint L2)
    {
        public SKPoint Upper(float t) => Outline.Cubic(Inner, U1, U2, Outer, t);

        /// <summary>
        /// This curve starts at the outer corner, so a small t here is near the outer corner,
        /// whereas on Upper it is near the inner one.
        /// </summary>
        public SKPoint Lower(float t) => Outline.Cubic(Outer, L1, L2, Inner, t);

        /// <summary>
        /// Builds a new path on each call, which the caller must dispose.
        /// </summary>
        public SKPath Opening()
        {
            var path = new SKPath();
            path.MoveTo(Inner);
            path.CubicTo(U1, U2, Outer);
            path.CubicTo(L1, L2, Inner);
            path.Close();
            return path;
        }
    }

    /// <summary>One eye; <paramref name="side"/> -1 is the eye on the picture's left, whose outer corner points left.</summary>
    public static void Draw(SKCanvas canvas, EyeDesign d, Expression e, int side, float centreX = 320)
    {
        var cx = centreX + side * Gap;
        if (e.Eyes == EyeShape.Closed)
        {
            Closed(canvas, d, cx, side);
            return;
        }
        var lids = LidsFor(d, e.Eyes, cx, side);
        using var opening = lids.Opening();
        using (var white = Ink.Vertical(Line - d.Height * 0.6f, Line + d.Height * 0.4f, Ink.Rgb(0xE4E0F2), SKColors.White, SKColors.White))
            canvas.DrawPath(opening, white);

        canvas.Save();
        // The iris and the water are drawn larger than the visible part and rely on this clip. The
        // lid shadow comes last inside it so that it darkens iris and white alike, and the clip
        // ends before the lashes, which reach outside the opening.
        canvas.ClipPath(opening, antialias: true);
        Iris(canvas, d, e, cx, side);
        if (e.Eyes == EyeShape.Teary) Water(canvas, d, cx);
        using (var lidShadow = Ink.Vertical(Line - d.Height * 0.62f, Line - d.Height * 0.2f, d.Lash.WithAlpha(0.55f), d.Lash.WithAlpha(0f)))
            canvas.DrawPath(opening, lidShadow);
        canvas.Restore();

        UpperLash(canvas, d, lids, side, e.Eyes == EyeShape.Wide ? 0.85f : 1f);
        LowerLash(canvas, d, lids, side, e.Eyes);
    }

    private static Lids LidsFor(EyeDesign d, EyeShape shape, float cx, int side)
    {
        // The first two values scale how far the upper lid rises and the lower one sinks; the
        // others push the inner half of the upper lid down and widen the eye. A negative lower
        // value bends the lower lid upwards: with Height 50, the smile's -0.3 puts its outer
        // control point 7.5 above Line. Wide and Glare ignore the design's RestOpen, while Open
        // and Teary use it unchanged.
        var (open, lower, innerDrop, widen) = shape switch
        {
            EyeShape.Wide => (1.12f, 1.08f, 0f, 1.05f),
            EyeShape.Half => (0.55f * d.RestOpen, 0.9f, 0.05f, 1f),
            EyeShape.Glare => (0.8f, 0.85f, 0.5f, 1f),
            EyeShape.Smiling => (0.92f * d.RestOpen, -0.3f, 0f, 1.02f),
            _ => (d.RestOpen, 1f, 0f, 1f),
        };
        var w = d.Width * widen;
        var h = d.Height;
        var inner = new SKPoint(cx - side * 0.78f * w, Line + 6);
        // The outer corner lies further from the centre than the inner one, by 1 to 0.78, and a
        // positive Tilt raises it.
        var outer = new SKPoint(cx + side * w, Line + 2 - d.Tilt);
        // The upper lid peaks towards the outer corner; a glare drops its inner half.
        var u1 = new SKPoint(cx - side * 0.42f * w, Line - 0.74f * h * open + innerDrop * h);
        // Only a quarter of the drop reaches this outer control point. For a glare with Height 50
        // the inner one falls by 25 and this one by 6.25, which slants the lid down towards the
        // nose.
        var u2 = new SKPoint(cx + side * 0.56f * w, Line - 0.8f * h * open - d.Tilt * 0.3f + innerDrop * h * 0.25f);
        var l1 = new SKPoint(cx + side * 0.62f * w, Line + 0.5f * h * lower);
        var l2 = new SKPoint(cx - side * 0.42f * w, Line + 0.5f * h * lower + 2);
        return new Lids(inner, u1, u2, outer, l1, l2);
    }

    private static void Iris(SKCanvas canvas, EyeDesign d, Expression e, float cx, int side)
    {
        var small = e.Eyes == EyeShape.Wide ? 0.78f : e.Eyes == EyeShape.Glare ? 0.9f : 1f;
        var rx = 0.58f * d.Width * d.IrisScale * small;
        var ry = 0.52f * d.Height * d.IrisScale * small;
        // The gaze is not multiplied by side, so both eyes look the same way: LookX 0.8 with Width
        // 30 moves each iris 7.2 to the right. Only the 1.5 nudge is mirrored, setting the two
        // slightly apart.
        var ix = cx + side * 1.5f + e.LookX * d.Width * 0.3f;
        var iy = Line + 3 + e.LookY * d.Height * 0.14f;
        var deep = Ink.Mix(d.Iris, d.Lash, 0.72f);
        using (var iris = Ink.Vertical(iy - ry, iy + ry, deep, d.Iris, d.Iris.Lighter(0.5f)))
            canvas.DrawOval(ix, iy, rx, ry, iris);
        using var irisShape = new SKPath();
        irisShape.AddOval(SKRect.Create(ix - rx, iy - ry, rx * 2, ry * 2));
        canvas.Save();
        // This second clip keeps glow and streaks inside the iris and nests within the lid clip.
        // Restoring it before the ring lets that stroke keep its full width, still cut off by the
        // lids.
        canvas.ClipPath(irisShape, antialias: true);
        using (var glow = Ink.Glow(ix, iy + ry * 0.62f, rx * 0.95f, d.Iris.Lighter(0.7f).WithAlpha(0.85f)))
            canvas.DrawOval(ix, iy + ry * 0.6f, rx * 0.9f, ry * 0.45f, glow);
        // Fine streaks fanning up from the bottom of the iris give it depth.
        using (var streak = Ink.Stroke(d.Iris.Lighter(0.55f).WithAlpha(0.55f), 1.4f))
            foreach (var a in new[] { -0.55f, -0.2f, 0.2f, 0.55f })
                canvas.DrawLine(ix + MathF.Sin(a) * rx * 0.45f, iy + ry * 0.2f, ix + MathF.Sin(a) * rx * 0.95f, iy + ry * 0.8f, streak);
        canvas.Restore();
        // This comes on top of the smaller iris, since rx and ry are already reduced. A wide eye's
        // pupil ends up at 0.78 × 0.6, about 0.47 of its normal size.
        var pupilScale = e.Eyes == EyeShape.Wide ? 0.6f : e.Eyes == EyeShape.Glare ? 0.75f : 1f;
        using (var pupil = Ink.Vertical(iy - ry * 0.5f, iy + ry * 0.4f, Ink.Mix(d.Iris, d.Lash, 0.92f), Ink.Mix(d.Iris, d.Lash, 0.7f)))
            canvas.DrawOval(ix, iy - ry * 0.06f, rx * 0.42f * pupilScale, ry * 0.46f * pupilScale, pupil);
        using (var ring = Ink.Stroke(deep, 1.8f)) canvas.DrawOval(ix, iy, rx, ry, ring);

        // Highlights, with the light from the upper left on both eyes.
        var shine = e.Eyes == EyeShape.Wide ? 0.7f : 1f;
        using var white = Ink.Fill(SKColors.White);
        canvas.Save();
        // Turning around the highlight's own centre tilts it without moving it.
        canvas.RotateDegrees(-24, ix - rx * 0.34f, iy - ry * 0.42f);
        canvas.DrawOval(ix - rx * 0.34f, iy - ry * 0.42f, rx * 0.38f * shine, ry * 0.22f * shine, white);
        canvas.Restore();
        canvas.DrawCircle(ix + rx * 0.42f, iy + ry * 0.34f, rx * 0.15f * shine, white);
        using (var soft = Ink.Fill(SKColors.White.WithAlpha(0.7f))) canvas.DrawCircle(ix - rx * 0.5f, iy + ry * 0.12f, 2.2f, soft);
        // Only teary eyes go on to the two extra highlights.
        if (e.Eyes != EyeShape.Teary) return;
        canvas.DrawCircle(ix + rx * 0.1f, iy - ry * 0.62f, rx * 0.14f, white);
        canvas.DrawCircle(ix - rx * 0.2f, iy + ry * 0.5f, rx * 0.12f, white);
    }

    /// <summary>Welling tears: a bright wet band over the lower half of the eye.</summary>
    private static void Water(SKCanvas canvas, EyeDesign d, float cx)
    {
        // The band starts just below Line and is wider and deeper than the eye, so it must be
        // drawn while the canvas is clipped to the opening.
        var top = Line + d.Height * 0.05f;
        using var wet = Ink.Vertical(top, Line + d.Height * 0.45f, TearBlue.WithAlpha(0.1f), TearBlue.WithAlpha(0.75f));
        canvas.DrawRect(cx - d.Width * 1.2f, top, d.Width * 2.4f, d.Height, wet);
        using var surface = Ink.Stroke(SKColors.White.WithAlpha(0.9f), 2.2f);
        using var wave = new SKPath();
        wave.MoveTo(cx - d.Width, top + 2);
        wave.CubicTo(cx - d.Width * 0.5f, top - 3, cx + d.Width * 0.2f, top + 5, cx + d.Width, top);
        canvas.DrawPath(wave, surface);
    }

    /// <summary>The heavy upper lash line: thin at the inner corner, thickest towards the outer, with flicks.</summary>
    private static void UpperLash(SKCanvas canvas, EyeDesign d, Lids lids, int side, float weight)
    {
        // The lash is a filled ribbon: 17 samples along the upper lid give a top and a bottom
        // edge, which are joined into one outline.
        const int n = 16;
        var top = new SKPoint[n + 1];
        var bottom = new SKPoint[n + 1];
        for (var i = 0; i <= n; i++)
        {
            var t = i / (float)n;
            var p = lids.Upper(t);
            // Points slightly ahead and behind give the lid's direction at t. Clamping them to 0
            // and 1 makes the measure one-sided at the corners, but the two points still differ
            // there.
            var q = lids.Upper(MathF.Min(t + 0.02f, 1));
            var r = lids.Upper(MathF.Max(t - 0.02f, 0));
            var (dx, dy) = Outline.Direction(r, q);
            // The normal that points up, away from the eye.
            var nx = dy * side;
            var ny = -dx * side;
            if (ny > 0) (nx, ny) = (-nx, -ny);
            // The thickness rises from 0.2 at the inner corner to 1 at the middle, holds until
            // 0.9, then eases to 0.75 at the outer corner. With LashWeight 8 and weight 1 that is
            // 1.6, 8 and 6.
            var thick = d.LashWeight * weight * (t < 0.5f ? 0.2f + 1.6f * t : t < 0.9f ? 1f : 1f - (t - 0.9f) * 2.5f);
            top[i] = new SKPoint(p.X + nx * thick, p.Y + ny * thick);
            // Reaching 1.2 into the eye makes the lash overlap the edge of the white, so no gap
            // shows between them.
            bottom[i] = new SKPoint(p.X - nx * 1.2f, p.Y - ny * 1.2f);
        }
        using var lash = new SKPath();
        lash.MoveTo(top[0]);
        for (var i = 1; i <= n; i++) lash.LineTo(top[i]);
        // The line wraps a little way round the outer corner.
        var corner = lids.Outer;
        var wrap = lids.Lower(0.14f);
        lash.LineTo(corner.X + side * d.LashWeight * 0.9f, corner.Y + 1);
        lash.LineTo(wrap.X, wrap.Y + 1);
        for (var i = n; i >= 0; i--) lash.LineTo(bottom[i]);
        lash.Close();
        using var ink = Ink.Fill(d.Lash);
        canvas.DrawPath(lash, ink);

        using var crease = Ink.Stroke(d.Lash.WithAlpha(0.45f), 1.6f);
        using var fold = new SKPath();
        // The crease follows the top of the lash 5 above it, and leaves out the samples near both
        // corners.
        for (var i = 5; i <= 14; i++)
        {
            var p = top[i];
            var point = new SKPoint(p.X + side * 1.5f, p.Y - 5);
            if (i == 5) fold.MoveTo(point);
            else fold.LineTo(point);
        }
        canvas.DrawPath(fold, crease);

        for (var f = 0; f < d.Flicks; f++)
        {
            // Flicks start near the outer corner and step two samples inwards: 15, 13, 11. Each is
            // steeper and shorter than the last, at 20, 42 and 64 degrees above the horizontal.
            // More than eight would run past the start of the array.
            var at = top[n - 1 - f * 2];
            var angle = (-20 - f * 22) * MathF.PI / 180;
            var length = d.LashWeight * (1.7f - f * 0.25f);
            var tip = new SKPoint(at.X + side * MathF.Cos(angle) * length, at.Y + MathF.Sin(angle) * length);
            using var flick = new SKPath();
            flick.MoveTo(at.X - side * 3, at.Y + 3);
            flick.QuadTo(at.X + side * length * 0.4f, at.Y - 1, tip.X, tip.Y);
            flick.QuadTo(at.X + side * length * 0.2f, at.Y + 3, at.X - side * 3, at.Y + 5);
            canvas.DrawPath(flick, ink);
        }
    }

    private static void LowerLash(SKCanvas canvas, EyeDesign d, Lids lids, int side, EyeShape shape)
    {
        using var line = Ink.Stroke(d.Lash.WithAlpha(0.8f), shape == EyeShape.Smiling ? 2.8f : 2.2f);
        using var path = new SKPath();
        path.MoveTo(lids.Lower(0.04f));
        // Because t starts at the outer corner, the line normally fades out a little past the
        // middle of the lid. A smile carries it nearly to the inner corner.
        for (var t = 0.1f; t <= (shape == EyeShape.Smiling ? 0.95f : 0.55f); t += 0.06f) path.LineTo(lids.Lower(t));
        canvas.DrawPath(path, line);
        if (!d.LowerLashes) return;
        using var tick = Ink.Stroke(d.Lash.WithAlpha(0.75f), 1.6f);
        // Both ticks sit in the outer part of the lower lid and lean outwards.
        foreach (var t in new[] { 0.12f, 0.26f })
        {
            var p = lids.Lower(t);
            canvas.DrawLine(p.X, p.Y + 1, p.X + side * 4, p.Y + 6, tick);
        }
    }

    /// <summary>Happily closed eyes: an arch with the lash weight and its flick.</summary>
    private static void Closed(SKCanvas canvas, EyeDesign d, float cx, int side)
    {
        using var ink = Ink.Stroke(d.Lash, d.LashWeight * 0.85f);
        using var arc = new SKPath();
        var inner = new SKPoint(cx - side * d.Width * 0.82f, Line + 4);
        var outer = new SKPoint(cx + side * d.Width, Line + 2 - d.Tilt * 0.4f);
        arc.MoveTo(inner);
        // The arch has a fixed height that does not scale with the design's Height. With no tilt
        // its middle lies 15 above Line, as the curve only reaches part of the way to its control
        // points.
        arc.CubicTo(cx - side * d.Width * 0.4f, Line - 20, cx + side * d.Width * 0.5f, Line - 22, outer.X, outer.Y);
        canvas.DrawPath(arc, ink);
        // However many flicks the design has, a closed eye shows one, and it points down and
        // outwards instead of up.
        if (d.Flicks > 0) canvas.DrawLine(outer.X, outer.Y, outer.X + side * 8, outer.Y + 5, ink);
    }
}
