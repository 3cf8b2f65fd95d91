using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Figures;

/// <summary>
/// The shared frame of every standing figure on a 640 x 1200 canvas; the face picture (240 x 240)
/// sits with its top-left corner at <see cref="FaceOrigin"/>. Light falls from the upper left.
/// </summary>
internal static class Anatomy
{
    public const int Width = 640, Height = 1200, FaceSize = 240;
    public static readonly SKPoint FaceOrigin = new(200, 90);
    public static readonly SKPoint HeadCentre = new(320, 210);

    /// <summary>Line weights: the outer contour, inner lines (folds, creases), fine detail (lashes aside).</summary>
    public const float Contour = 3.2f, Inner = 2f, Fine = 1.4f;

    /// <summary>Where a cel shape's shadow falls: the shape moved this much towards the light leaves it.</summary>
    public const float LightX = -7, LightY = -6;

    /// <summary>The head outline: round skull, full cheeks and a soft pointed chin; a boy's jaw is squarer.</summary>
    public static SKPath Head(float scale = 1f, bool male = false)
    {
        (float X, float Y)[] girl =
        [
            (-96, -6), (-95, 30), (-86, 62), (-64, 90), (-34, 108), (0, 115), (34, 108), (64, 90), (86, 62), (95, 30),
            (96, -6), (90, -58), (60, -98), (0, -114), (-60, -98), (-90, -58),
        ];
        (float X, float Y)[] boy =
        [
            (-94, -6), (-93, 34), (-86, 66), (-68, 92), (-36, 110), (0, 116), (36, 110), (68, 92), (86, 66), (93, 34),
            (94, -6), (88, -58), (58, -98), (0, -112), (-58, -98), (-88, -58),
        ];
        return Closed([.. (male ? boy : girl).Select(o => P(HeadCentre.X + o.X * scale, HeadCentre.Y + o.Y * scale))]);
    }

    /// <summary>A cel-painted shape: flat colour, a hard shadow on the side away from the light, a line of the colour's own dark.</summary>
    public static void Paint(SKCanvas canvas, SKPath path, SKColor fill, SKColor shade, SKColor line, float width = Contour, float shadow = 1f)
    {
        using (var paint = Ink.Fill(fill)) canvas.DrawPath(path, paint);
        if (shadow > 0)
        {
            using var side = Outline.ShadowSide(path, LightX * shadow, LightY * shadow);
            using var dark = Ink.Fill(shade);
            canvas.DrawPath(side, dark);
        }
        using var stroke = Ink.Stroke(line, width);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>Paints a cloth or prop colour with its usual shade and line.</summary>
    public static void Paint(SKCanvas canvas, SKPath path, SKColor fill, float width = Contour, float shadow = 1f) =>
        Paint(canvas, path, fill, Shade(fill), LineOf(fill), width, shadow);

    public static void Paint(SKCanvas canvas, SKPath path, Skin skin, float width = Contour, float shadow = 1f) =>
        Paint(canvas, path, skin.Base, skin.Shade, skin.Line, width, shadow);

    public static SKColor Shade(SKColor c) => c.Darker(0.2f);

    public static SKColor LineOf(SKColor c) => c.Darker(0.62f);

    /// <summary>Fills a shape with a top-to-bottom shade and an outline.</summary>
    public static void CelShaded(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, float line = 2.6f)
    {
        var b = path.Bounds;
        using var paint = Ink.Vertical(b.Top, b.Bottom, top, bottom);
        canvas.DrawPath(path, paint);
        using var stroke = Ink.Stroke(bottom.Darker(0.5f).WithAlpha(0.85f), line);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>Draws a line clipped to a shape, for folds and creases that must not leave it.</summary>
    public static void LinesWithin(SKCanvas canvas, SKPath shape, SKColor color, float width, params (SKPoint From, SKPoint Control, SKPoint To)[] lines)
    {
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using var ink = Ink.Stroke(color, width);
        foreach (var (from, control, to) in lines)
        {
            using var path = new SKPath();
            path.MoveTo(from);
            path.QuadTo(control, to);
            canvas.DrawPath(path, ink);
        }
        canvas.Restore();
    }
}
