using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>Smooth paths through points (Catmull-Rom turned into cubic Béziers): organic shapes from a few points.</summary>
internal static class Spline
{
    public static SKPath Closed(params SKPoint[] points) => Build(points, closed: true, tension: 1f);

    public static SKPath Open(params SKPoint[] points) => Build(points, closed: false, tension: 1f);

    public static SKPath Closed(float tension, params SKPoint[] points) => Build(points, closed: true, tension);

    public static SKPoint P(float x, float y) => new(x, y);

    private static SKPath Build(SKPoint[] p, bool closed, float tension)
    {
        var path = new SKPath();
        var n = p.Length;
        if (n < 2) return path;
        path.MoveTo(p[0]);
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var p0 = p[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            var p1 = p[i];
            var p2 = p[(i + 1) % n];
            var p3 = p[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) * tension / 6f, p1.Y + (p2.Y - p0.Y) * tension / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) * tension / 6f, p2.Y - (p3.Y - p1.Y) * tension / 6f);
            path.CubicTo(c1, c2, p2);
        }
        if (closed) path.Close();
        return path;
    }
}
