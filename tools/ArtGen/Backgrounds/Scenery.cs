using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Backgrounds;

/// <summary>Building blocks of the 720 x 1280 backgrounds: skies, sea, rooms, furniture, trees, lights.</summary>
internal static class Scenery
{
    public const int W = 720, H = 1280;

    public static void Sky(SKCanvas c, float bottom, params uint[] colors)
    {
        using var p = Ink.Vertical(0, bottom, [.. colors.Select(x => Ink.Rgb(x))]);
        c.DrawRect(0, 0, W, bottom, p);
    }

    public static void Band(SKCanvas c, float top, float bottom, uint from, uint to)
    {
        using var p = Ink.Vertical(top, bottom, Ink.Rgb(from), Ink.Rgb(to));
        c.DrawRect(0, top, W, bottom - top, p);
    }

    public static void Sun(SKCanvas c, float x, float y, float r, uint color)
    {
        using var glow = Ink.Glow(x, y, r * 3.2f, Ink.Rgb(color).WithAlpha(0.55f));
        c.DrawCircle(x, y, r * 3.2f, glow);
        using var disc = Ink.Fill(Ink.Rgb(color).Lighter(0.3f));
        c.DrawCircle(x, y, r, disc);
    }

    public static void Clouds(SKCanvas c, Dice dice, int count, float top, float bottom, uint color = 0xFFFFFF, float alpha = 0.9f)
    {
        using var p = Ink.Fill(Ink.Rgb(color).WithAlpha(alpha));
        for (var i = 0; i < count; i++)
        {
            var x = dice.Range(-40, W + 40);
            var y = dice.Range(top, bottom);
            var s = dice.Range(0.6f, 1.4f);
            for (var k = 0; k < 5; k++)
                c.DrawOval(x + (k - 2) * 34 * s, y - (k % 2) * 18 * s, 46 * s, 30 * s, p);
        }
    }

    public static void Stars(SKCanvas c, Dice dice, int count, float bottom)
    {
        using var core = Ink.Fill(Ink.Rgb(0xFFFBEA));
        for (var i = 0; i < count; i++)
        {
            var x = dice.Range(0, W);
            var y = dice.Range(0, bottom);
            var r = dice.Range(0.6f, 1.8f);
            using var glow = Ink.Glow(x, y, r * 3, Ink.Rgb(0xFFF0C8).WithAlpha(0.45f));
            c.DrawCircle(x, y, r * 3, glow);
            c.DrawCircle(x, y, r, core);
            if (r < 1.6f) continue;
            using var twinkle = Ink.Stroke(Ink.Rgb(0xFFFBEA).WithAlpha(0.7f), 1);
            c.DrawLine(x - r * 4, y, x + r * 4, y, twinkle);
            c.DrawLine(x, y - r * 4, x, y + r * 4, twinkle);
        }
    }

    /// <summary>A road or path running away to the horizon, with dashes down its middle.</summary>
    public static void Road(SKCanvas c, float top, uint asphalt, uint dash)
    {
        Band(c, top, H, asphalt, Ink.Rgb(asphalt).Darker(0.2f).ToUint());
        using var paint = Ink.Fill(Ink.Rgb(dash).WithAlpha(0.85f));
        for (var y = top + 20; y < H; y += (y - top) * 0.3f + 30)
        {
            var h = (y - top) * 0.12f + 8;
            var w = (y - top) * 0.02f + 3;
            using var d = new SKPath();
            d.MoveTo(W / 2f - w, y);
            d.LineTo(W / 2f + w, y);
            d.LineTo(W / 2f + w * 1.3f, y + h);
            d.LineTo(W / 2f - w * 1.3f, y + h);
            d.Close();
            c.DrawPath(d, paint);
        }
    }

    /// <summary>A market stall: striped awning, counter and a lit inside at night.</summary>
    public static void Stall(SKCanvas c, float x, float y, uint awning, bool night)
    {
        var cloth = Ink.Rgb(awning);
        if (night) Light(c, x + 100, y + 150, 180, 0xFFC070, 0.55f);
        using (var stripes = Ink.Linear(x, 0, x + 200, 0, cloth, SKColors.White, cloth, SKColors.White, cloth)) c.DrawRoundRect(x, y, 200, 70, 12, 12, stripes);
        using (var scallop = Ink.Fill(cloth))
            for (var i = 0; i < 5; i++) c.DrawCircle(x + 20 + i * 40, y + 70, 20, scallop);
        Box(c, x + 10, y + 90, 180, 180, night ? 0xFFE0A8u : 0xF8F0E0u, 2);
        Box(c, x, y + 270, 200, 30, 0xA8704A, 4);
    }

    public static void Sea(SKCanvas c, Dice dice, float top, float bottom, uint near, uint far, uint sparkle = 0xFFFFFF)
    {
        Band(c, top, bottom, far, near);
        using var line = Ink.Stroke(Ink.Rgb(sparkle).WithAlpha(0.55f), 3);
        for (var i = 0; i < 40; i++)
        {
            var y = dice.Range(top + 6, bottom);
            var x = dice.Range(0, W);
            var len = 10 + (y - top) * 0.12f;
            c.DrawLine(x, y, x + len, y, line);
        }
    }

    public static void Box(SKCanvas c, float x, float y, float w, float h, uint color, float radius = 4, float shade = 0.12f)
    {
        var fill = Ink.Rgb(color);
        using var p = Ink.Vertical(y, y + h, fill.Lighter(shade), fill.Darker(shade));
        c.DrawRoundRect(x, y, w, h, radius, radius, p);
        using var line = Ink.Stroke(fill.Darker(0.45f).WithAlpha(0.6f), 2);
        c.DrawRoundRect(x, y, w, h, radius, radius, line);
    }

    /// <summary>A floor in perspective: boards or tiles running to the vanishing point.</summary>
    public static void Floor(SKCanvas c, float top, uint color, bool boards = true)
    {
        Band(c, top, H, color, Ink.Mix(Ink.Rgb(color), Ink.Rgb(0x302040), 0.25f).ToUint());
        using var line = Ink.Stroke(Ink.Rgb(color).Darker(0.3f).WithAlpha(0.45f), 2);
        for (var i = -10; i <= 10; i++) c.DrawLine(W / 2f + i * 40, top, W / 2f + i * 150, H, line);
        if (boards) return;
        for (var y = top + 20f; y < H; y += (y - top) * 0.35f + 20) c.DrawLine(0, y, W, y, line);
    }

    public static void Window(SKCanvas c, SKRect r, uint skyTop, uint skyBottom, uint frame = 0xFFFFFF, int columns = 2, int rows = 2)
    {
        using (var sky = Ink.Vertical(r.Top, r.Bottom, Ink.Rgb(skyTop), Ink.Rgb(skyBottom))) c.DrawRect(r, sky);
        using var glare = Ink.Linear(r.Left, r.Top, r.Right, r.Bottom, SKColors.White.WithAlpha(0.35f), SKColors.White.WithAlpha(0f), SKColors.White.WithAlpha(0.2f));
        c.DrawRect(r, glare);
        using var bar = Ink.Stroke(Ink.Rgb(frame), 8);
        c.DrawRect(r, bar);
        for (var i = 1; i < columns; i++) c.DrawLine(r.Left + r.Width * i / columns, r.Top, r.Left + r.Width * i / columns, r.Bottom, bar);
        for (var i = 1; i < rows; i++) c.DrawLine(r.Left, r.Top + r.Height * i / rows, r.Right, r.Top + r.Height * i / rows, bar);
    }

    public static void Tree(SKCanvas c, float x, float ground, float scale, uint leaves, uint trunk = 0x8A6248)
    {
        Box(c, x - 12 * scale, ground - 150 * scale, 24 * scale, 150 * scale, trunk, 6);
        var leaf = Ink.Rgb(leaves);
        foreach (var (dx, dy, r) in new[] { (-50f, -170f, 70f), (50f, -175f, 68f), (0f, -230f, 80f), (-20f, -150f, 60f), (30f, -140f, 58f) })
        {
            using var p = Ink.Radial(x + dx * scale - 20 * scale, ground + dy * scale - 20 * scale, r * scale * 1.4f, leaf.Lighter(0.25f), leaf, leaf.Darker(0.2f));
            c.DrawCircle(x + dx * scale, ground + dy * scale, r * scale, p);
        }
    }

    public static void Petals(SKCanvas c, Dice dice, int count, uint color = 0xFFC8DA)
    {
        using var p = Ink.Fill(Ink.Rgb(color).WithAlpha(0.9f));
        for (var i = 0; i < count; i++)
        {
            var x = dice.Range(0, W);
            var y = dice.Range(0, H);
            c.Save();
            c.RotateDegrees(dice.Range(0, 180), x, y);
            c.DrawOval(x, y, 7, 4, p);
            c.Restore();
        }
    }

    public static void Buildings(SKCanvas c, Dice dice, float ground, int count, uint color, uint lit, float litChance, float maxHeight = 420)
    {
        var x = -20f;
        for (var i = 0; i < count && x < W; i++)
        {
            var w = dice.Range(70, 140);
            var h = dice.Range(140, maxHeight);
            var tone = Ink.Mix(Ink.Rgb(color), Ink.Rgb(0xFFFFFF), dice.Range(0, 0.15f));
            using (var body = Ink.Fill(tone)) c.DrawRect(x, ground - h, w - 6, h, body);
            using var window = Ink.Fill(Ink.Rgb(lit));
            using var darkWindow = Ink.Fill(tone.Darker(0.25f));
            for (var wy = ground - h + 16; wy < ground - 24; wy += 28)
            for (var wx = x + 10; wx < x + w - 20; wx += 22)
                c.DrawRect(wx, wy, 12, 14, dice.Unit() < litChance ? window : darkWindow);
            x += w;
        }
    }

    public static void Fence(SKCanvas c, float top, float bottom, uint color, float spacing = 36)
    {
        using var wire = Ink.Stroke(Ink.Rgb(color).WithAlpha(0.7f), 3);
        for (var x = -bottom; x < W + bottom; x += spacing)
        {
            c.DrawLine(x, top, x + (bottom - top), bottom, wire);
            c.DrawLine(x + (bottom - top), top, x, bottom, wire);
        }
        using var rail = Ink.Stroke(Ink.Rgb(color), 8);
        c.DrawLine(0, top, W, top, rail);
        c.DrawLine(0, bottom, W, bottom, rail);
    }

    public static void Lantern(SKCanvas c, float x, float y, uint color)
    {
        using var glow = Ink.Glow(x, y, 60, Ink.Rgb(color).WithAlpha(0.5f));
        c.DrawCircle(x, y, 60, glow);
        using var body = Ink.Radial(x - 6, y - 8, 30, Ink.Rgb(color).Lighter(0.5f), Ink.Rgb(color));
        c.DrawOval(x, y, 20, 26, body);
        using var cap = Ink.Fill(Ink.Rgb(0x3A2A2A));
        c.DrawRect(x - 10, y - 30, 20, 6, cap);
        c.DrawRect(x - 10, y + 24, 20, 6, cap);
    }

    public static void Firework(SKCanvas c, float x, float y, float r, uint color)
    {
        using var glow = Ink.Glow(x, y, r * 1.3f, Ink.Rgb(color).WithAlpha(0.35f));
        c.DrawCircle(x, y, r * 1.3f, glow);
        using var spark = Ink.Stroke(Ink.Rgb(color).Lighter(0.3f), 3);
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.PI * 2 / 24;
            c.DrawLine(x + MathF.Cos(a) * r * 0.3f, y + MathF.Sin(a) * r * 0.3f, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, spark);
        }
    }

    public static void Garland(SKCanvas c, float y, float sag, params uint[] colors)
    {
        using var rope = Ink.Stroke(Ink.Rgb(0x6A5A50), 2);
        using var path = new SKPath();
        path.MoveTo(0, y);
        path.QuadTo(W / 2f, y + sag * 2, W, y);
        c.DrawPath(path, rope);
        for (var i = 0; i < 14; i++)
        {
            var t = (i + 0.5f) / 14;
            var px = t * W;
            var py = y + sag * 4 * t * (1 - t) + 2;
            using var flag = Ink.Fill(Ink.Rgb(colors[i % colors.Length]));
            using var tri = new SKPath();
            tri.MoveTo(px - 18, py);
            tri.LineTo(px + 18, py);
            tri.LineTo(px, py + 34);
            tri.Close();
            c.DrawPath(tri, flag);
        }
    }

    /// <summary>A soft light from a point, for lamps, screens and lit signs.</summary>
    public static void Light(SKCanvas c, float x, float y, float r, uint color, float alpha = 0.5f)
    {
        using var glow = Ink.Glow(x, y, r, Ink.Rgb(color).WithAlpha(alpha));
        c.DrawCircle(x, y, r, glow);
    }

    private static uint ToUint(this SKColor c) => ((uint)c.Red << 16) | ((uint)c.Green << 8) | c.Blue;
}
