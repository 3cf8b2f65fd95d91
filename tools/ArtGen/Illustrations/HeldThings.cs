using ArtGen.Drawing;
using ArtGen.Figures;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Illustrations;

/// <summary>What the heroines hold in the illustrations, drawn round the palm in figure coordinates; food and drink are in <see cref="Treats"/>.</summary>
internal static class HeldThings
{
    /// <summary>The point some way from the palm in the direction the fingers point.</summary>
    public static SKPoint Ahead(SKPoint grip, float angle, float distance)
    {
        var a = angle * MathF.PI / 180;
        return new SKPoint(grip.X + MathF.Cos(a) * distance, grip.Y + MathF.Sin(a) * distance);
    }

    /// <summary>The leash's handle looped over the hand; the leash itself is drawn with the dog.</summary>
    public static void LeashLoop(SKCanvas c, SKPoint grip, SKColor color)
    {
        using var loop = Ink.Stroke(color, 9);
        c.DrawOval(grip.X + 4, grip.Y - 4, 26, 36, loop);
        using var shine = Ink.Stroke(color.Lighter(0.4f), 2.5f);
        c.DrawArc(SKRect.Create(grip.X - 22, grip.Y - 40, 52, 72), 200, 60, false, shine);
    }

    /// <summary>A big foam finger pulled over the hand, pointing the way the hand points, with a number on it.</summary>
    public static void FoamFinger(SKCanvas c, SKPoint grip, float angle, SKColor color)
    {
        c.Save();
        c.Translate(grip);
        c.RotateDegrees(angle + 90);
        using var glove = Closed(0.8f, P(-52, 56), P(-60, 0), P(-52, -40), P(-22, -44), P(-22, -160), P(0, -176), P(22, -160), P(24, -44), P(58, -36), P(62, 10), P(52, 56), P(0, 64));
        Anatomy.Paint(c, glove, color, Anatomy.Contour, 1.6f);
        using var cuff = Closed(0.3f, P(-54, 50), P(54, 50), P(50, 80), P(-50, 80));
        Anatomy.Paint(c, cuff, SKColors.White);
        using var thumb = Closed(P(-58, -6), P(-84, -36), P(-72, -58), P(-50, -40));
        Anatomy.Paint(c, thumb, color.Darker(0.06f));
        c.RotateDegrees(-angle - 90);
        Lettering.Centered(c, "1", 0, 8, 60, SKColors.White, color.Darker(0.45f));
        c.Restore();
    }

    /// <summary>A camera held up with its screen to the viewer, showing the sunset she just took.</summary>
    public static void CameraBack(SKCanvas c, SKPoint grip, SKColor strap)
    {
        var (x, y) = (grip.X - 10, grip.Y - 6);
        using (var band = Ink.Stroke(strap, 7))
        {
            using var loop = new SKPath();
            loop.MoveTo(x + 66, y - 20);
            loop.QuadTo(x + 96, y + 60, x + 40, y + 110);
            c.DrawPath(loop, band);
        }
        using (var body = Closed(0.25f, P(x - 72, y - 46), P(x + 72, y - 46), P(x + 72, y + 46), P(x - 72, y + 46)))
            Anatomy.Paint(c, body, Ink.Rgb(0x4A4A58), Ink.Rgb(0x33333E), Ink.Rgb(0x1E1E26));
        using (var top = Closed(0.3f, P(x - 40, y - 46), P(x + 4, y - 46), P(x, y - 62), P(x - 36, y - 62)))
            Anatomy.Paint(c, top, Ink.Rgb(0x3A3A48), Anatomy.Inner, 0.3f);
        var screen = SKRect.Create(x - 60, y - 34, 88, 66);
        using (var sky = Ink.Vertical(screen.Top, screen.Bottom, Ink.Rgb(0x8A5AA0), Ink.Rgb(0xFF8A6A), Ink.Rgb(0xFFC27A)))
            c.DrawRoundRect(screen, 3, 3, sky);
        using (var sun = Ink.Fill(Ink.Rgb(0xFFF0C0))) c.DrawCircle(screen.Left + 30, screen.Bottom - 20, 8, sun);
        using (var land = Ink.Fill(Ink.Rgb(0x4A2E4E))) c.DrawRect(screen.Left, screen.Bottom - 14, screen.Width, 14, land);
        using (var buttons = Ink.Fill(Ink.Rgb(0x8A8A98)))
            foreach (var by in new[] { -22f, -4f, 14f }) c.DrawCircle(x + 50, y + by, 5, buttons);
    }

    /// <summary>A lit sparkler: a thin stick from the fist, a burst of sparks and its warm glow at the tip.</summary>
    public static void Sparkler(SKCanvas c, SKPoint grip, float angle)
    {
        var tip = Ahead(grip, angle, 150);
        using (var stick = Ink.Stroke(Ink.Rgb(0x5A4A4A), 4)) c.DrawLine(Ahead(grip, angle, -20), tip, stick);
        Light.Glow(c, tip.X, tip.Y, 160, 0xFFC870, 0.9f);
        var dice = Dice.For("sparks");
        using var spark = Ink.Stroke(Ink.Rgb(0xFFF4C0), 2);
        for (var i = 0; i < 26; i++)
        {
            var a = dice.Range(0, MathF.PI * 2);
            var r = dice.Range(20, 70);
            var mid = new SKPoint(tip.X + MathF.Cos(a) * r * 0.6f, tip.Y + MathF.Sin(a) * r * 0.6f);
            c.DrawLine(tip, mid, spark);
            c.DrawLine(mid, new SKPoint(mid.X + MathF.Cos(a + 0.6f) * r * 0.4f, mid.Y + MathF.Sin(a + 0.6f) * r * 0.4f), spark);
        }
        using var core = Ink.Fill(SKColors.White);
        c.DrawCircle(tip, 7, core);
    }

    /// <summary>A striped beach ball balanced on the palm.</summary>
    public static void BeachBall(SKCanvas c, SKPoint grip)
    {
        const float r = 70;
        var (x, y) = (grip.X, grip.Y - r + 10);
        uint[] stripes = [0xF05A5A, 0xFFFFFF, 0x4AA8F0, 0xFFFFFF, 0xFFD040, 0xFFFFFF];
        for (var i = 0; i < stripes.Length; i++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(x, y);
            wedge.ArcTo(SKRect.Create(x - r, y - r, r * 2, r * 2), i * 60 - 90, 60, false);
            wedge.Close();
            using var fill = Ink.Fill(Ink.Rgb(stripes[i]));
            c.DrawPath(wedge, fill);
        }
        using (var shade = Ink.Radial(x - r * 0.35f, y - r * 0.4f, r * 1.5f, SKColors.White.WithAlpha(0.5f), SKColors.White.WithAlpha(0f), Ink.Rgb(0x2A3A6A).WithAlpha(0.35f)))
            c.DrawCircle(x, y, r, shade);
        using (var line = Ink.Stroke(Ink.Rgb(0x3A3048), 3)) c.DrawCircle(x, y, r, line);
        using var cap = Ink.Fill(SKColors.White);
        c.DrawCircle(x, y, 10, cap);
    }

    /// <summary>A pink scallop shell held up to show him.</summary>
    public static void Shell(SKCanvas c, SKPoint grip)
    {
        var (x, y) = (grip.X, grip.Y - 20);
        using var shell = Closed(0.7f, P(x - 46, y + 10), P(x - 40, y - 30), P(x, y - 50), P(x + 40, y - 30), P(x + 46, y + 10), P(x + 14, y + 30), P(x - 14, y + 30));
        Anatomy.Paint(c, shell, Ink.Rgb(0xFFC8D0));
        Anatomy.LinesWithin(c, shell, Ink.Rgb(0xE08AA0), Anatomy.Inner,
            (P(x, y + 30), P(x - 30, y - 10), P(x - 36, y - 30)), (P(x, y + 30), P(x - 12, y - 20), P(x - 14, y - 46)),
            (P(x, y + 30), P(x + 12, y - 20), P(x + 14, y - 46)), (P(x, y + 30), P(x + 30, y - 10), P(x + 36, y - 30)));
        Light.Glow(c, x - 14, y - 24, 20, 0xFFFFFF, 0.8f);
    }

    /// <summary>A cinema ticket pinched up by the corner.</summary>
    public static void Ticket(SKCanvas c, SKPoint grip, float angle)
    {
        var p = Ahead(grip, angle, 76);
        c.Save();
        c.RotateDegrees(angle, p.X, p.Y);
        using var ticket = Closed(0.2f, P(p.X - 60, p.Y - 26), P(p.X + 60, p.Y - 26), P(p.X + 60, p.Y + 26), P(p.X - 60, p.Y + 26));
        Anatomy.Paint(c, ticket, Ink.Rgb(0xFFF0C8), 2.4f, 0.4f);
        using (var band = Ink.Fill(Ink.Rgb(0xE8505A))) c.DrawRect(p.X - 58, p.Y - 24, 26, 48, band);
        using (var perforation = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Ink.Rgb(0xB89060), PathEffect = SKPathEffect.CreateDash([4, 4], 0) })
            c.DrawLine(p.X + 30, p.Y - 24, p.X + 30, p.Y + 24, perforation);
        using (var print = Ink.Stroke(Ink.Rgb(0xB89060), 3))
        {
            c.DrawLine(p.X - 22, p.Y - 8, p.X + 20, p.Y - 8, print);
            c.DrawLine(p.X - 22, p.Y + 6, p.X + 10, p.Y + 6, print);
        }
        c.Restore();
    }

    /// <summary>Her glasses misted over from the warm drink: white haze across both lenses.</summary>
    public static void FoggedGlasses(SKCanvas c)
    {
        using var haze = Ink.Fill(SKColors.White.WithAlpha(0.55f));
        foreach (var side in new[] { -1, 1 })
            c.DrawRoundRect(SKRect.Create(320 + side * Eyes.Gap - 34, Eyes.Line - 25, 68, 44), 12, 12, haze);
    }
}
