/*
 * Paints the object a figure holds, as fixed shapes placed round one grip point. Draw picks the
 * painter for the kind of prop, and each painter lays its shapes from back to front, so later ones
 * hide parts of earlier ones. The painters keep no state between calls, and those that tilt the
 * canvas restore it before they return. Offsets are in canvas units with y growing downwards, so a
 * negative y offset lies above the grip.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Figures;

/// <summary>
/// Things the hands hold. Each is drawn round its grip: the palm of the hand that holds it, or the point
/// between both hands; <paramref name="up"/> in the drawings is the direction from the grip to the fingertips.
/// </summary>
internal static class Props
{
    private static readonly SKColor Dark = Ink.Rgb(0x3A3048);

    /// <summary>
    /// Prop.None matches no case and draws nothing; a new kind without a case here would be left
    /// out just as silently. The ball and the popcorn ignore the accent.
    /// </summary>
    public static void Draw(SKCanvas canvas, Prop prop, SKPoint grip, SKColor accent)
    {
        var (x, y) = (grip.X, grip.Y);
        switch (prop)
        {
            case Prop.Book:
                Book(canvas, x, y, accent);
                break;
            case Prop.Ball:
                Ball(canvas, x, y);
                break;
            case Prop.Camera:
                Camera(canvas, x, y + 4, accent);
                break;
            case Prop.Folder:
                Folder(canvas, x, y, accent);
                break;
            case Prop.Popcorn:
                // Raising the tub by 20 puts the grip in its lower half: it reaches from 68 above
                // the grip to 30 below.
                Popcorn(canvas, x, y - 20);
                break;
        }
    }

    private static void Book(SKCanvas canvas, float x, float y, SKColor accent)
    {
        canvas.Save();
        // Turns the book 8 degrees anticlockwise about the grip, so the held point stays where the
        // hand is.
        canvas.RotateDegrees(-8, x, y);
        // The pages lie 6 further right than the cover and are painted first, so a strip about 6
        // wide shows at the right edge, opposite the spine.
        using (var pages = Closed(0.2f, P(x - 56, y - 74), P(x + 66, y - 74), P(x + 66, y + 78), P(x - 56, y + 78))) Anatomy.Paint(canvas, pages, Ink.Rgb(0xFFF8E8), Anatomy.Inner, 0.3f);
        using var cover = Closed(0.2f, P(x - 62, y - 80), P(x + 60, y - 80), P(x + 60, y + 80), P(x - 62, y + 80));
        Anatomy.Paint(canvas, cover, accent);
        using (var spine = Ink.Fill(accent.Darker(0.2f))) canvas.DrawRect(x - 62, y - 80, 14, 160, spine);
        using (var label = Ink.Fill(SKColors.White.WithAlpha(0.85f))) canvas.DrawRoundRect(x - 30, y - 54, 74, 34, 4, 4, label);
        using (var title = Ink.Stroke(accent.Darker(0.3f), 2.4f))
        {
            canvas.DrawLine(x - 20, y - 42, x + 32, y - 42, title);
            canvas.DrawLine(x - 20, y - 31, x + 16, y - 31, title);
        }
        using (var paw = Ink.Fill(accent.Darker(0.25f).WithAlpha(0.8f)))
        {
            canvas.DrawOval(x + 6, y + 30, 12, 10, paw);
            // The toes sit at x - 6, x + 2, x + 12 and x + 20, above the pad centred at x + 6; the
            // extra 6 keeps them over it.
            foreach (var (dx, dy) in new[] { (-12f, 14f), (-4f, 10f), (6f, 10f), (14f, 14f) }) canvas.DrawCircle(x + dx + 6, y + dy, 4, paw);
        }
        canvas.Restore();
    }

    private static void Ball(SKCanvas canvas, float x, float y)
    {
        const float r = 27;
        using (var ball = Ink.Radial(x - 9, y - 9, r * 1.4f, SKColors.White, Ink.Rgb(0xF2EEDC), Ink.Rgb(0xD8D2BE))) canvas.DrawCircle(x, y, r, ball);
        using (var line = Ink.Stroke(Dark, 2.6f)) canvas.DrawCircle(x, y, r, line);
        using var seam = Ink.Stroke(Ink.Rgb(0xE04848), 2.6f);
        // No clip holds the seams inside the ball, so the angles do. This oval is centred at x -
        // 25.65 with radii 16.2 and 22.95; at 62 degrees the arc ends near (x - 18, y + 20.3),
        // about 27 from the centre, which is on the outline. Changing r keeps the fit, changing
        // the sweep does not.
        canvas.DrawArc(SKRect.Create(x - r * 1.55f, y - r * 0.85f, r * 1.2f, r * 1.7f), -62, 124, false, seam);
        canvas.DrawArc(SKRect.Create(x + r * 0.35f, y - r * 0.85f, r * 1.2f, r * 1.7f), 118, 124, false, seam);
        using var stitch = Ink.Stroke(Ink.Rgb(0xE04848), 1.6f);
        // Five stitches a side, 8 apart from y - 16 to y + 16. These steps are fixed, so they do
        // not follow r as the seams do.
        for (var i = -2; i <= 2; i++)
        {
            canvas.DrawLine(x - r * 0.62f - 4, y + i * 8, x - r * 0.62f + 3, y + i * 8 - 2, stitch);
            canvas.DrawLine(x + r * 0.62f - 3, y + i * 8 - 2, x + r * 0.62f + 4, y + i * 8, stitch);
        }
    }

    private static void Camera(SKCanvas canvas, float x, float y, SKColor accent)
    {
        // The strap comes first so that the body covers its lower end, which starts inside the
        // body at y - 24.
        using (var strap = Ink.Stroke(accent, 6))
        {
            using var loop = new SKPath();
            loop.MoveTo(x - 54, y - 24);
            loop.QuadTo(x - 62, y - 130, x - 30, y - 150);
            canvas.DrawPath(loop, strap);
        }
        using (var top = Closed(0.3f, P(x - 22, y - 34), P(x + 22, y - 34), P(x + 28, y - 48), P(x - 28, y - 48))) Anatomy.Paint(canvas, top, Ink.Rgb(0x3A3A48), Anatomy.Inner, 0.3f);
        using (var body = Closed(0.25f, P(x - 60, y - 34), P(x + 60, y - 34), P(x + 60, y + 34), P(x - 60, y + 34))) Anatomy.Paint(canvas, body, Ink.Rgb(0x4A4A58), Ink.Rgb(0x33333E), Ink.Rgb(0x1E1E26));
        using (var grip = Ink.Fill(Ink.Rgb(0x2A2A32))) canvas.DrawRect(x - 60, y - 20, 120, 40, grip);
        using (var lens = Ink.Radial(x - 6, y - 6, 30, Ink.Rgb(0x9AB4E2), Ink.Rgb(0x1A1E30))) canvas.DrawCircle(x, y + 2, 24, lens);
        // The 4 wide ring at radius 26 covers 24 to 28, so it begins where the lens ends.
        using (var ring = Ink.Stroke(Ink.Rgb(0xC8C8D0), 4)) canvas.DrawCircle(x, y + 2, 26, ring);
        using (var glint = Ink.Fill(SKColors.White.WithAlpha(0.8f))) canvas.DrawCircle(x - 8, y - 6, 5, glint);
        using (var flash = Ink.Fill(Ink.Rgb(0xE8E8F0))) canvas.DrawRoundRect(x + 34, y - 28, 16, 10, 2, 2, flash);
    }

    /// <summary>The council president's file, hanging from its top edge in her hand.</summary>
    private static void Folder(SKCanvas canvas, float x, float y, SKColor accent)
    {
        canvas.Save();
        canvas.RotateDegrees(6, x, y);
        // The sheets start 6 above the cover's top edge and are painted before it, so only that
        // strip shows.
        using (var sheets = Closed(0.2f, P(x - 40, y - 12), P(x + 44, y - 12), P(x + 44, y + 112), P(x - 40, y + 112))) Anatomy.Paint(canvas, sheets, SKColors.White, Anatomy.Inner, 0.3f);
        using var cover = Closed(0.2f, P(x - 46, y - 6), P(x + 46, y - 6), P(x + 46, y + 120), P(x - 46, y + 120));
        Anatomy.Paint(canvas, cover, Ink.Rgb(0x2C3563));
        // The cover's colour is fixed; the accent reaches only this badge.
        using (var badge = Ink.Fill(accent)) canvas.DrawRoundRect(x - 22, y + 40, 44, 16, 3, 3, badge);
        canvas.Restore();
    }

    private static void Popcorn(SKCanvas canvas, float x, float y)
    {
        using (var corn = Ink.Fill(Ink.Rgb(0xFFF2C0)))
        using (var cornLine = Ink.Stroke(Ink.Rgb(0xD8B860), 1.4f))
            for (var i = 0; i < 9; i++)
            {
                // Centres run from x - 36 to x + 36 in steps of 9. With a radius of 11 the pieces
                // overlap and leave no gaps.
                var cx = x - 36 + i * 9;
                // The remainder cycles through three heights: y - 52, y - 60, y - 68, then y - 52
                // again.
                var cy = y - 52 - (i % 3) * 8;
                canvas.DrawCircle(cx, cy, 11, corn);
                canvas.DrawCircle(cx, cy, 11, cornLine);
            }
        // Painted after the corn, so the rim at y - 48 hides the bottoms of the lowest pieces,
        // which reach y - 41.
        using var tub = Closed(0.2f, P(x - 44, y - 48), P(x + 44, y - 48), P(x + 32, y + 50), P(x - 32, y + 50));
        using (var stripes = Ink.Linear(x - 44, 0, x + 44, 0, SKColors.White, Ink.Rgb(0xE8404A), SKColors.White, Ink.Rgb(0xE8404A), SKColors.White))
            canvas.DrawPath(tub, stripes);
        using var line = Ink.Stroke(Dark, 2.5f);
        canvas.DrawPath(tub, line);
    }
}
