using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Figures;

/// <summary>
/// The shared skeleton of every standing figure on a 640 x 1200 canvas; the face picture (240 x 240)
/// sits with its top-left corner at <see cref="FaceOrigin"/>.
/// </summary>
internal static class Anatomy
{
    public const int Width = 640, Height = 1200, FaceSize = 240;
    public static readonly SKPoint FaceOrigin = new(200, 90);
    public static readonly SKPoint HeadCentre = new(320, 212);
    public static readonly SKPoint LeftShoulder = new(244, 400), RightShoulder = new(396, 400);

    public static readonly SKColor Skin = Ink.Rgb(0xFFE8DA), SkinShade = Ink.Rgb(0xF6CDBD), SkinLine = Ink.Rgb(0xD49A86);

    /// <summary>The head outline: round skull, soft cheeks and a small pointed chin.</summary>
    public static SKPath Head(float scale = 1f)
    {
        (float X, float Y)[] outline =
        [
            (-84, -8), (-81, 38), (-64, 76), (-32, 100), (0, 108), (32, 100), (64, 76), (81, 38),
            (84, -8), (78, -60), (50, -94), (0, -106), (-50, -94), (-78, -60),
        ];
        return Closed([.. outline.Select(o => P(HeadCentre.X + o.X * scale, HeadCentre.Y + o.Y * scale))]);
    }

    /// <summary>A tapered capsule from one joint to the next: limbs, legs, sleeves.</summary>
    public static SKPath Limb(SKPoint from, SKPoint to, float startWidth, float endWidth)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var length = MathF.Max(MathF.Sqrt(dx * dx + dy * dy), 0.01f);
        var nx = -dy / length;
        var ny = dx / length;
        var path = new SKPath();
        path.MoveTo(from.X + nx * startWidth / 2, from.Y + ny * startWidth / 2);
        path.LineTo(to.X + nx * endWidth / 2, to.Y + ny * endWidth / 2);
        path.LineTo(to.X - nx * endWidth / 2, to.Y - ny * endWidth / 2);
        path.LineTo(from.X - nx * startWidth / 2, from.Y - ny * startWidth / 2);
        path.Close();
        path.AddCircle(from.X, from.Y, startWidth / 2);
        path.AddCircle(to.X, to.Y, endWidth / 2);
        return Union(path);
    }

    /// <summary>Fills a shape and draws its cel-style outline.</summary>
    public static void Cel(SKCanvas canvas, SKPath path, SKColor fill, float line = 2.6f)
    {
        using var paint = Ink.Fill(fill);
        canvas.DrawPath(path, paint);
        using var stroke = Ink.Stroke(fill.Darker(0.5f).WithAlpha(0.85f), line);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>Fills a shape with a top-to-bottom shade and an outline.</summary>
    public static void CelShaded(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, float line = 2.6f)
    {
        var b = path.Bounds;
        using var paint = Ink.Vertical(b.Top, b.Bottom, top, bottom);
        canvas.DrawPath(path, paint);
        using var stroke = Ink.Stroke(bottom.Darker(0.5f).WithAlpha(0.85f), line);
        canvas.DrawPath(path, stroke);
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>The outline of overlapping parts as one shape, so the outline stroke stays outside.</summary>
    private static SKPath Union(SKPath path)
    {
        var simplified = path.Simplify();
        if (simplified is null) return path;
        path.Dispose();
        return simplified;
    }
}
