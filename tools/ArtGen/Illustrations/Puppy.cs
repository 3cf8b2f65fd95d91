/*
 * Paints a seated puppy in layers from back to front and draws the leash that ties it to a hand.
 * Draw measures everything from the paws at (x, y), scaled by s, then leaves the head and collar
 * to Head, whose ring position it returns. That point is what Leash expects as its collar
 * argument, so the puppy has to be drawn first.
 */
using ArtGen.Drawing;
using ArtGen.Figures;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Illustrations;

/// <summary>A fluffy cream puppy sitting on the grass and looking up to the left, with a collar the leash clips to.</summary>
internal static class Puppy
{
    private static readonly SKColor Fur = Ink.Rgb(0xF4D2A2), Chest = Ink.Rgb(0xFFF6EA), Dark = Ink.Rgb(0x2A201C);

    /// <summary>Draws the puppy with its paws at (x, y) and returns where the collar's ring is.</summary>
    public static SKPoint Draw(SKCanvas c, float x, float y, float s, SKColor collar)
    {
        // Painted first so that the puppy sits on it. The blur of 10 does not grow with s, unlike
        // the oval.
        using (var shadow = Ink.Blurred(Ink.Rgb(0x2E5020).WithAlpha(0.35f), 10)) c.DrawOval(x, y + 6 * s, 120 * s, 22 * s, shadow);
        // The tail comes before the body, which then covers its root.
        using (var tail = Closed(P(x + 70 * s, y - 40 * s), P(x + 128 * s, y - 96 * s), P(x + 136 * s, y - 150 * s), P(x + 108 * s, y - 120 * s), P(x + 84 * s, y - 70 * s)))
            Anatomy.Paint(c, tail, Fur, Ink.Rgb(0xE2B47C), Ink.Rgb(0x9A6A3A));
        using (var body = Closed(P(x - 84 * s, y - 4 * s), P(x - 70 * s, y - 120 * s), P(x - 30 * s, y - 170 * s), P(x + 40 * s, y - 170 * s), P(x + 86 * s, y - 100 * s), P(x + 96 * s, y - 8 * s), P(x, y + 4 * s)))
            Anatomy.Paint(c, body, Fur, Ink.Rgb(0xE2B47C), Ink.Rgb(0x9A6A3A));
        using (var bib = Closed(P(x - 44 * s, y - 40 * s), P(x - 40 * s, y - 150 * s), P(x + 20 * s, y - 156 * s), P(x + 34 * s, y - 60 * s), P(x - 4 * s, y - 20 * s)))
            Anatomy.Paint(c, bib, Chest, Ink.Rgb(0xF2E2CC), Ink.Rgb(0xC8A880), Anatomy.Inner, 0.5f);
        // The paws are 38 wide and span -52 to -14 and -2 to 36 (times s), leaving a gap of 12
        // between them.
        foreach (var dx in new[] { -34f, 16f })
        {
            using var paw = Closed(P(x + (dx - 18) * s, y), P(x + (dx - 16) * s, y - 60 * s), P(x + (dx + 16) * s, y - 60 * s), P(x + (dx + 20) * s, y), P(x + dx * s, y + 8 * s));
            Anatomy.Paint(c, paw, Chest, Ink.Rgb(0xF2E2CC), Ink.Rgb(0xB8946A), Anatomy.Inner, 0.5f);
            using var toes = Ink.Stroke(Ink.Rgb(0xB8946A), 1.6f * s);
            c.DrawLine(x + (dx - 5) * s, y - 2 * s, x + (dx - 5) * s, y - 10 * s, toes);
            c.DrawLine(x + (dx + 6) * s, y - 2 * s, x + (dx + 6) * s, y - 10 * s, toes);
        }
        // The head reaches 68 below its centre, so before tilting it ends at y - 146 and overlaps
        // the body's top at y - 170; no neck is needed.
        return Head(c, x - 14 * s, y - 214 * s, s, collar);
    }

    /// <summary>The leash from her hand to the collar, hanging slack between them.</summary>
    public static void Leash(SKCanvas c, SKPoint hand, SKPoint collar, SKColor color)
    {
        using var line = new SKPath();
        line.MoveTo(hand);
        // The first control point lies 220 straight below the hand, which gives the slack, and the
        // second makes the line come up to the collar from the lower left. These offsets are
        // fixed, whatever the puppy's scale.
        line.CubicTo(hand.X - 10, hand.Y + 220, collar.X - 60, collar.Y + 40, collar.X, collar.Y);
        using var leash = Ink.Stroke(color, 8);
        c.DrawPath(line, leash);
        using var shine = Ink.Stroke(color.Lighter(0.35f), 2.4f);
        // The same path drawn again in a thinner, lighter stroke gives the leash a highlight along
        // its middle.
        c.DrawPath(line, shine);
        using var clip = Ink.Fill(Ink.Rgb(0xE8C860));
        // Drawn last to cover the end of the leash.
        c.DrawCircle(collar, 7, clip);
    }

    private static SKPoint Head(SKCanvas c, float x, float y, float s, SKColor collar)
    {
        // Ears first, the head tipped a little so it looks up at her.
        c.Save();
        // A negative angle turns anticlockwise, moving the crown about 15 * s to the left. The
        // tilt holds until Restore, so the collar and its ring turn with the head.
        c.RotateDegrees(-12, x, y);
        // The side factor of -1 or 1 mirrors the ear about the head's centre line. The head is
        // painted afterwards and hides the ears' lower ends.
        foreach (var side in new[] { -1, 1 })
        {
            using var ear = Closed(0.7f, P(x + side * 40 * s, y - 40 * s), P(x + side * 78 * s, y - 92 * s), P(x + side * 80 * s, y - 20 * s));
            Anatomy.Paint(c, ear, Fur.Darker(0.05f), Ink.Rgb(0xD8A870), Ink.Rgb(0x9A6A3A));
            using var inner = Closed(0.7f, P(x + side * 50 * s, y - 40 * s), P(x + side * 74 * s, y - 76 * s), P(x + side * 72 * s, y - 30 * s));
            using var pink = Ink.Fill(Ink.Rgb(0xF8B8B0));
            c.DrawPath(inner, pink);
        }
        using (var head = Closed(P(x - 82 * s, y + 6 * s), P(x - 70 * s, y - 50 * s), P(x, y - 72 * s), P(x + 70 * s, y - 50 * s), P(x + 84 * s, y + 8 * s), P(x + 50 * s, y + 58 * s), P(x, y + 68 * s), P(x - 52 * s, y + 58 * s)))
            Anatomy.Paint(c, head, Fur, Ink.Rgb(0xE8BC86), Ink.Rgb(0x9A6A3A));
        using (var muzzle = Closed(P(x - 40 * s, y + 26 * s), P(x - 26 * s, y - 4 * s), P(x + 26 * s, y - 4 * s), P(x + 42 * s, y + 26 * s), P(x, y + 56 * s)))
            Anatomy.Paint(c, muzzle, Chest, Ink.Rgb(0xF4E6D2), Ink.Rgb(0xC8A880), Anatomy.Inner, 0.4f);
        using var eye = Ink.Fill(Dark);
        using var glint = Ink.Fill(SKColors.White);
        foreach (var side in new[] { -1, 1 })
        {
            c.DrawOval(x + side * 34 * s, y - 14 * s, 11 * s, 13 * s, eye);
            // The glints are deliberately free of the side factor in their small offsets, so both
            // eyes catch the light from the same direction.
            c.DrawCircle(x + side * 34 * s - 4 * s, y - 19 * s, 4.5f * s, glint);
            c.DrawCircle(x + side * 34 * s + 3 * s, y - 9 * s, 2 * s, glint);
        }
        // The nose borrows the eyes' paint, so that paint must outlive the loop above.
        using (var nose = Closed(P(x - 11 * s, y + 12 * s), P(x + 11 * s, y + 12 * s), P(x, y + 24 * s))) c.DrawPath(nose, eye);
        using (var mouth = Ink.Stroke(Dark, 2.4f * s))
        {
            using var m = new SKPath();
            m.MoveTo(x - 16 * s, y + 30 * s);
            // Two curves meet at (x, y + 28 * s) under the nose, and each dips on its own side to
            // form the smile.
            m.QuadTo(x - 6 * s, y + 40 * s, x, y + 28 * s);
            m.QuadTo(x + 6 * s, y + 40 * s, x + 16 * s, y + 30 * s);
            c.DrawPath(m, mouth);
        }
        using (var tongue = Closed(P(x - 8 * s, y + 36 * s), P(x + 8 * s, y + 36 * s), P(x + 6 * s, y + 50 * s), P(x - 6 * s, y + 50 * s)))
            Anatomy.Paint(c, tongue, Ink.Rgb(0xF47F8A), 1.6f, 0.3f);
        foreach (var side in new[] { -1, 1 }) Light.Glow(c, x + side * 54 * s, y + 14 * s, 16 * s, 0xFF9AA0, 0.5f);
        // The band runs from 54 to 72 below the centre and covers the chin's edge at 68, so it
        // must follow the head.
        using (var band = Closed(0.5f, P(x - 62 * s, y + 54 * s), P(x + 62 * s, y + 54 * s), P(x + 58 * s, y + 72 * s), P(x - 58 * s, y + 72 * s)))
            Anatomy.Paint(c, band, collar, 2f);
        // With its centre at 80 and a radius of 8, the ring just touches the band's lower edge at
        // 72.
        var ring = new SKPoint(x + 6 * s, y + 80 * s);
        using (var metal = Ink.Stroke(Ink.Rgb(0xE8C860), 3.5f * s)) c.DrawCircle(ring, 8 * s, metal);
        // The matrix must be read before Restore, while it still holds the tilt. With s = 1 the
        // ring's offset (6, 80) becomes about (22.5, 77). The matrix also includes any transform
        // the caller has set, so the result is in the canvas's device coordinates and matches the
        // caller's own only when no such transform is active.
        var screen = c.TotalMatrix.MapPoint(ring);
        c.Restore();
        return screen;
    }
}
