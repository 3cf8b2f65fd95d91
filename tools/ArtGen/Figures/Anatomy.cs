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
    public static readonly SKPoint LeftShoulder = new(238, 400), RightShoulder = new(402, 400);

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

    /// <summary>A tapered capsule from one joint to the next, as one outline: limbs, legs, sleeves.</summary>
    public static SKPath Limb(SKPoint from, SKPoint to, float startWidth, float endWidth)
    {
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
        float r0 = startWidth / 2, r1 = endWidth / 2;
        var path = new SKPath();
        path.AddArc(SKRect.Create(from.X - r0, from.Y - r0, startWidth, startWidth), angle + 90, 180);
        path.ArcTo(SKRect.Create(to.X - r1, to.Y - r1, endWidth, endWidth), angle - 90, 180, false);
        path.Close();
        return path;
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

    /// <summary>Everything below the head sits this much higher than the skeleton's numbers, for a shorter neck.</summary>
    public const float BodyLift = 18;

    /// <summary>Saves the canvas and moves it up for the body; pair with Restore.</summary>
    public static void LiftBody(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Translate(0, -BodyLift);
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
