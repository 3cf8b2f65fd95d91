using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>
/// Organic outlines built along bones: a straight bone with a width profile, bones joined into one
/// shape without seams, and the shadow side of a shape.
/// </summary>
internal static class Outline
{
    /// <summary>
    /// The outline of a straight bone. <paramref name="left"/> and <paramref name="right"/> are half-widths
    /// sampled evenly from start to end; left is the side to the left of the direction of travel on screen.
    /// </summary>
    public static SKPath Bone(SKPoint from, SKPoint to, float[] left, float[] right, float capStart = 0.7f, float capEnd = 0.7f)
    {
        var (dx, dy) = Direction(from, to);
        var normal = new SKPoint(dy, -dx);
        var n = left.Length;
        var points = new List<SKPoint>(2 * n + 2);
        for (var i = 0; i < n; i++) points.Add(Along(from, to, i / (n - 1f)) + Scale(normal, left[i]));
        points.Add(new SKPoint(to.X + dx * (left[^1] + right[^1]) / 2 * capEnd, to.Y + dy * (left[^1] + right[^1]) / 2 * capEnd));
        for (var i = n - 1; i >= 0; i--) points.Add(Along(from, to, i / (n - 1f)) - Scale(normal, right[i]));
        points.Add(new SKPoint(from.X - dx * (left[0] + right[0]) / 2 * capStart, from.Y - dy * (left[0] + right[0]) / 2 * capStart));
        return Drawing.Spline.Closed([.. points]);
    }

    /// <summary>A bone with the same profile on both sides.</summary>
    public static SKPath Bone(SKPoint from, SKPoint to, params float[] halfWidths) => Bone(from, to, halfWidths, halfWidths);

    /// <summary>Two bones meeting at a joint, and a round joint between them, as one outline.</summary>
    public static SKPath Jointed(SKPath first, SKPath second, SKPoint joint, float jointRadius)
    {
        using var round = new SKPath();
        round.AddCircle(joint.X, joint.Y, jointRadius);
        using var half = Join(first, round);
        return Join(half, second);
    }

    public static SKPath Join(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    public static SKPath JoinAll(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        foreach (var part in parts.Skip(1))
        {
            var next = Join(result, part);
            result.Dispose();
            result = next;
        }
        return result;
    }

    public static SKPath Cut(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath();

    public static SKPath Within(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    /// <summary>The part of a shape the light misses: what is left when the shape moves towards the light.</summary>
    public static SKPath ShadowSide(SKPath shape, float towardsLightX, float towardsLightY)
    {
        using var lit = new SKPath(shape);
        lit.Transform(SKMatrix.CreateTranslation(towardsLightX, towardsLightY));
        return Cut(shape, lit);
    }

    public static SKPath Moved(SKPath shape, float dx, float dy)
    {
        var copy = new SKPath(shape);
        copy.Transform(SKMatrix.CreateTranslation(dx, dy));
        return copy;
    }

    public static SKPoint Cubic(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t)
    {
        var u = 1 - t;
        float a = u * u * u, b = 3 * u * u * t, c = 3 * u * t * t, d = t * t * t;
        return new SKPoint(a * p0.X + b * p1.X + c * p2.X + d * p3.X, a * p0.Y + b * p1.Y + c * p2.Y + d * p3.Y);
    }

    public static SKPoint Along(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static (float X, float Y) Direction(SKPoint from, SKPoint to)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var length = MathF.Max(MathF.Sqrt(dx * dx + dy * dy), 0.001f);
        return (dx / length, dy / length);
    }

    public static float Angle(SKPoint from, SKPoint to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;

    private static SKPoint Scale(SKPoint p, float s) => new(p.X * s, p.Y * s);
}
