using ArtGen.Backgrounds;
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Illustrations;

/// <summary>The light of a moment: tints laid on the figure only, glows that brighten, soft focus and out-of-focus lights.</summary>
internal static class Light
{
    public const int W = Scenery.W, H = Scenery.H;

    /// <summary>Draws something on its own layer and lays each tint over what it drew only, so the light falls on her and not on the air.</summary>
    public static void On(SKCanvas c, Action draw, params SKPaint[] tints)
    {
        c.SaveLayer();
        draw();
        foreach (var tint in tints)
        {
            tint.BlendMode = SKBlendMode.SrcATop;
            c.DrawRect(0, 0, W, H, tint);
            tint.Dispose();
        }
        c.Restore();
    }

    /// <summary>Draws something out of focus.</summary>
    public static void Soft(SKCanvas c, float sigma, Action draw)
    {
        using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(sigma, sigma) };
        c.SaveLayer(blur);
        draw();
        c.Restore();
    }

    /// <summary>A glow that adds light: the colour fades out from the centre.</summary>
    public static void Glow(SKCanvas c, float x, float y, float r, uint color, float alpha)
    {
        using var glow = Ink.Glow(x, y, r, Ink.Rgb(color).WithAlpha(alpha));
        glow.BlendMode = SKBlendMode.Screen;
        c.DrawCircle(x, y, r, glow);
    }

    /// <summary>Lights far behind the focus: soft discs with a brighter rim.</summary>
    public static void Bokeh(SKCanvas c, Dice dice, int count, SKRect area, float minR, float maxR, float alpha, params uint[] colors)
    {
        for (var i = 0; i < count; i++)
        {
            var x = dice.Range(area.Left, area.Right);
            var y = dice.Range(area.Top, area.Bottom);
            var r = dice.Range(minR, maxR);
            var color = Ink.Rgb(colors[dice.Int(colors.Length)]);
            using var disc = Ink.Radial(x, y, r, color.WithAlpha(alpha * 0.55f), color.WithAlpha(alpha * 0.7f), color.WithAlpha(alpha));
            disc.BlendMode = SKBlendMode.Screen;
            c.DrawCircle(x, y, r, disc);
        }
    }

    /// <summary>Beams from a point, fanning out over the given angles (degrees).</summary>
    public static void Rays(SKCanvas c, float x, float y, float length, uint color, float alpha, params (float Angle, float Width)[] beams)
    {
        foreach (var (angle, width) in beams)
        {
            var a = angle * MathF.PI / 180;
            var (ex, ey) = (x + MathF.Cos(a) * length, y + MathF.Sin(a) * length);
            var (nx, ny) = (-MathF.Sin(a) * width / 2, MathF.Cos(a) * width / 2);
            using var beam = new SKPath();
            beam.MoveTo(x, y);
            beam.LineTo(ex + nx, ey + ny);
            beam.LineTo(ex - nx, ey - ny);
            beam.Close();
            using var paint = Ink.Linear(x, y, ex, ey, Ink.Rgb(color).WithAlpha(alpha), Ink.Rgb(color).WithAlpha(0f));
            paint.BlendMode = SKBlendMode.Screen;
            c.DrawPath(beam, paint);
        }
    }

    /// <summary>A tint over the whole picture in a blend mode: warmth, dusk, the blue of a screen.</summary>
    public static void Grade(SKCanvas c, uint color, float alpha, SKBlendMode mode)
    {
        using var paint = Ink.Fill(Ink.Rgb(color).WithAlpha(alpha));
        paint.BlendMode = mode;
        c.DrawRect(0, 0, W, H, paint);
    }

    /// <summary>Darkened corners that draw the eye to her.</summary>
    public static void Vignette(SKCanvas c, uint color, float alpha)
    {
        using var v = Ink.Radial(W / 2f, H * 0.42f, H * 0.72f, Ink.Rgb(color).WithAlpha(0f), Ink.Rgb(color).WithAlpha(0f), Ink.Rgb(color).WithAlpha(alpha));
        c.DrawRect(0, 0, W, H, v);
    }

    /// <summary>A tint for <see cref="On"/>: a linear gradient between two points.</summary>
    public static SKPaint From(float x0, float y0, float x1, float y1, uint color, float near, float far = 0) =>
        Ink.Linear(x0, y0, x1, y1, Ink.Rgb(color).WithAlpha(near), Ink.Rgb(color).WithAlpha(far));

    /// <summary>A tint for <see cref="On"/>: a round light fading out from a point.</summary>
    public static SKPaint Around(float x, float y, float r, uint color, float alpha) => Ink.Glow(x, y, r, Ink.Rgb(color).WithAlpha(alpha));
}
