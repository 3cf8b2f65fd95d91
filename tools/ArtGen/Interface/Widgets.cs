/*
 * Paints reusable interface shapes onto a canvas the caller supplies, at the place, size and
 * colour it asks for. Each method layers its shape from back to front, derives highlights and
 * shades from the one colour given, and scales details with the size where it takes one. Heart
 * builds on HeartPath and Bubble on Panel; nothing is kept between calls.
 */
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Interface;

/// <summary>Glossy pastel interface shapes: buttons, panels, hearts, locks, icons.</summary>
internal static class Widgets
{
    /// <summary>
    /// A negative radius means automatic: half the height, at most 28. A 40 high button gets 20 and
    /// a 100 high one gets 28, while an explicit 0 gives square corners. The shadow falls 5 below r
    /// plus its blur, so leave room there.
    /// </summary>
    public static void Button(SKCanvas c, SKRect r, SKColor color, float radius = -1)
    {
        if (radius < 0) radius = Math.Min(r.Height / 2, 28);
        using (var shadow = Ink.Blurred(Ink.Rgb(0x3A2A50).WithAlpha(0.3f), 4)) c.DrawRoundRect(SKRect.Create(r.Left, r.Top + 5, r.Width, r.Height), radius, radius, shadow);
        using (var fill = Ink.Vertical(r.Top, r.Bottom, color.Lighter(0.35f), color, color.Darker(0.12f))) c.DrawRoundRect(r, radius, radius, fill);
        using (var shine = Ink.Vertical(r.Top, r.MidY, SKColors.White.WithAlpha(0.55f), SKColors.White.WithAlpha(0.05f)))
            c.DrawRoundRect(SKRect.Create(r.Left + 6, r.Top + 4, r.Width - 12, r.Height / 2 - 4), radius * 0.8f, radius * 0.8f, shine);
        using var edge = Ink.Stroke(SKColors.White.WithAlpha(0.9f), 3);
        c.DrawRoundRect(SKRect.Create(r.Left + 1.5f, r.Top + 1.5f, r.Width - 3, r.Height - 3), radius, radius, edge);
    }

    public static void Panel(SKCanvas c, SKRect r, SKColor color, float radius = 32)
    {
        using (var fill = Ink.Vertical(r.Top, r.Bottom, SKColors.White, color.Lighter(0.7f))) c.DrawRoundRect(r, radius, radius, fill);
        using var edge = Ink.Stroke(color, 6);
        // The 6 wide line is centred 3 inside r, so its outer edge meets the panel's edge and
        // nothing spills out.
        c.DrawRoundRect(SKRect.Create(r.Left + 3, r.Top + 3, r.Width - 6, r.Height - 6), radius - 3, radius - 3, edge);
    }

    public static void Heart(SKCanvas c, float x, float y, float size, SKColor color)
    {
        using var path = HeartPath(x, y, size);
        // The gradient's centre sits up and to the left, where the shine is added, so the heart
        // looks lit from that side.
        using (var fill = Ink.Radial(x - size * 0.3f, y - size * 0.4f, size * 1.6f, color.Lighter(0.5f), color, color.Darker(0.2f))) c.DrawPath(path, fill);
        using (var edge = Ink.Stroke(SKColors.White, Math.Max(2, size * 0.1f))) c.DrawPath(path, edge);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(0.7f));
        c.DrawOval(x - size * 0.45f, y - size * 0.35f, size * 0.18f, size * 0.12f, shine);
    }

    /// <summary>A heart's outline around (x, y), about 2.2 sizes wide.</summary>
    public static SKPath HeartPath(float x, float y, float size)
    {
        // The caller owns the returned path and must dispose it, as Heart does.
        var path = new SKPath();
        path.MoveTo(x, y + size * 0.9f);
        // The left half runs from the bottom tip to the notch, and the next curve mirrors it. The
        // control points only pull the line: they lie up to 1.3 sizes out, but the curve reaches
        // about 0.83.
        path.CubicTo(x - size * 1.3f, y, x - size * 0.9f, y - size * 1.1f, x, y - size * 0.4f);
        path.CubicTo(x + size * 0.9f, y - size * 1.1f, x + size * 1.3f, y, x, y + size * 0.9f);
        path.Close();
        return path;
    }

    public static void Lock(SKCanvas c, float x, float y, float size, SKColor color)
    {
        using var shackle = Ink.Stroke(color.Darker(0.2f), size * 0.18f);
        // Starts at the left and sweeps 180 degrees clockwise, giving the upper half of the oval.
        // It ends at y - 0.4 size, where the two straight legs take over.
        c.DrawArc(SKRect.Create(x - size * 0.35f, y - size * 0.8f, size * 0.7f, size * 0.8f), 180, 180, false, shackle);
        c.DrawLine(x - size * 0.35f, y - size * 0.4f, x - size * 0.35f, y, shackle);
        c.DrawLine(x + size * 0.35f, y - size * 0.4f, x + size * 0.35f, y, shackle);
        // Drawn after the shackle because it starts at y - 0.15 size and so hides the ends of the
        // legs, which run down to y.
        using (var body = Ink.Vertical(y - size * 0.1f, y + size * 0.6f, color.Lighter(0.3f), color)) c.DrawRoundRect(x - size * 0.55f, y - size * 0.15f, size * 1.1f, size * 0.8f, size * 0.12f, size * 0.12f, body);
        using var hole = Ink.Fill(color.Darker(0.5f));
        c.DrawCircle(x, y + size * 0.2f, size * 0.1f, hole);
    }

    public static void Coin(SKCanvas c, float x, float y, float r)
    {
        using (var fill = Ink.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.4f, Ink.Rgb(0xFFF0A0), Ink.Rgb(0xF2C040), Ink.Rgb(0xC8902A))) c.DrawCircle(x, y, r, fill);
        using var rim = Ink.Stroke(Ink.Rgb(0xB07A20), r * 0.12f);
        // The line covers 0.72 to 0.84 of the radius, leaving a plain gold margin outside it.
        c.DrawCircle(x, y, r * 0.78f, rim);
        Lettering.Centered(c, "G", x, y, r * 1.1f, Ink.Rgb(0xB07A20));
    }

    public static void Glow(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // Ends in the same hue at zero alpha, so the glow fades out without a visible ring.
        using var glow = Ink.Radial(x, y, r, SKColors.White, color, color.WithAlpha(0f));
        c.DrawCircle(x, y, r, glow);
    }

    public static void Bubble(SKCanvas c, SKRect r, SKColor color, bool tailLeft)
    {
        Panel(c, r, color, 28);
        using var tail = new SKPath();
        var tx = tailLeft ? r.Left + 30 : r.Right - 30;
        // The base starts 4 above the panel's bottom to cut into its 6 wide rim, and its fill
        // matches the panel's lowest shade, so the two join. With r.Left at 100 and a left tail,
        // the base spans 116 to 144 and the tip is at 106, 24 below r; the caller must leave that
        // space.
        tail.MoveTo(tx - 14, r.Bottom - 4);
        tail.LineTo(tx + (tailLeft ? -24 : 24), r.Bottom + 24);
        tail.LineTo(tx + 14, r.Bottom - 4);
        tail.Close();
        using var fill = Ink.Fill(color.Lighter(0.7f));
        c.DrawPath(tail, fill);
    }

    public static void Cross(SKCanvas c, float x, float y, float size, SKColor color)
    {
        // Size is the cross's full width, and the thickness follows it: at 24 the arms reach 12
        // each way with a line about 5.3 wide.
        using var line = Ink.Stroke(color, size * 0.22f);
        c.DrawLine(x - size / 2, y - size / 2, x + size / 2, y + size / 2, line);
        c.DrawLine(x + size / 2, y - size / 2, x - size / 2, y + size / 2, line);
    }
}
