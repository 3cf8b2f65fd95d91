using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Backgrounds;

/// <summary>The size of every full-screen picture and the touches illustrations add over a place: light and drifting petals.</summary>
internal static class Scenery
{
    public const int W = 720, H = 1280;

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

    /// <summary>A soft light from a point, for lamps, screens and lit signs.</summary>
    public static void Light(SKCanvas c, float x, float y, float r, uint color, float alpha = 0.5f)
    {
        using var glow = Ink.Glow(x, y, r, Ink.Rgb(color).WithAlpha(alpha));
        c.DrawCircle(x, y, r, glow);
    }
}
