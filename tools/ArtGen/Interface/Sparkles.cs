using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Interface;

/// <summary>White particle pictures with soft edges, tinted by the effect that draws them.</summary>
internal static class Sparkles
{
    /// <summary>A four-point glint: long thin rays, shorter diagonal ones and a soft bright centre.</summary>
    public static void Glint(SKCanvas c, float x, float y, float r)
    {
        using (var halo = Ink.Glow(x, y, r * 0.55f, SKColors.White.WithAlpha(0.55f))) c.DrawCircle(x, y, r * 0.55f, halo);
        Star(c, x, y, r * 0.62f, r * 0.07f, 45, 0.7f);
        Star(c, x, y, r, r * 0.11f, 0, 1f);
        using var core = Ink.Glow(x, y, r * 0.22f, SKColors.White);
        c.DrawCircle(x, y, r * 0.22f, core);
    }

    /// <summary>A round glow that fades smoothly to nothing at its edge.</summary>
    public static void Glow(SKCanvas c, float x, float y, float r)
    {
        SKColor[] stops = [SKColors.White, SKColors.White.WithAlpha(0.7f), SKColors.White.WithAlpha(0.25f), SKColors.White.WithAlpha(0.06f), SKColors.White.WithAlpha(0f)];
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, stops, [0f, 0.2f, 0.5f, 0.8f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y, r, paint);
    }

    /// <summary>A white heart with a soft glowing rim.</summary>
    public static void Heart(SKCanvas c, float x, float y, float size)
    {
        using var path = Widgets.HeartPath(x, y, size);
        using (var rim = Ink.Blurred(SKColors.White.WithAlpha(0.6f), size * 0.15f)) c.DrawPath(path, rim);
        using var fill = Ink.Fill(SKColors.White);
        c.DrawPath(path, fill);
    }

    /// <summary>Four rays with concave sides, the first pointing <paramref name="turn"/> degrees from up.</summary>
    private static void Star(SKCanvas c, float x, float y, float r, float waist, float turn, float alpha)
    {
        using var path = new SKPath();
        for (var i = 0; i < 4; i++)
        {
            var (tipX, tipY) = Polar(r, turn + i * 90);
            var (sideX, sideY) = Polar(waist, turn + i * 90 + 45);
            var (nextX, nextY) = Polar(r, turn + (i + 1) * 90);
            if (i == 0) path.MoveTo(x + tipX, y + tipY);
            path.QuadTo(x + sideX, y + sideY, x + nextX, y + nextY);
        }
        path.Close();
        using var fill = Ink.Fill(SKColors.White.WithAlpha(alpha));
        c.DrawPath(path, fill);
    }

    private static (float X, float Y) Polar(float r, float degreesFromUp)
    {
        var (sin, cos) = MathF.SinCos(degreesFromUp * MathF.PI / 180f);
        return (r * sin, -r * cos);
    }
}
