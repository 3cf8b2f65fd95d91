using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>Smooth closed outlines through points (Catmull-Rom turned into cubic Béziers): organic shapes from a few points.</summary>
internal static class Spline
{
    public static SKPath Closed(params SKPoint[] points) => Closed(1f, points);

    /// <summary>Lower tension gives tighter corners; 1 is the plain Catmull-Rom curve.</summary>
    public static SKPath Closed(float tension, params SKPoint[] p)
    {
        var path = new SKPath();
        var n = p.Length;
        if (n < 2) return path;
        path.MoveTo(p[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = p[(i - 1 + n) % n];
            var p1 = p[i];
            var p2 = p[(i + 1) % n];
            var p3 = p[(i + 2) % n];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) * tension / 6f, p1.Y + (p2.Y - p0.Y) * tension / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) * tension / 6f, p2.Y - (p3.Y - p1.Y) * tension / 6f);
            path.CubicTo(c1, c2, p2);
        }
        path.Close();
        return path;
    }

    public static SKPoint P(float x, float y) => new(x, y);
}
