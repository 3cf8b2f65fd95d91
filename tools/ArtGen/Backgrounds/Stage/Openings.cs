using System.Numerics;
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Backgrounds;

/// <summary>Windows, boards and frames lying on a wall: quads given as four corners in metres.</summary>
internal static class Openings
{
    /// <summary>
    /// A window: the view drawn through the glass, a sheen, then the frame and its bars. The quad's
    /// first edge (corner 0 to 1) gets <paramref name="barsA"/> bars across it, the second edge (0 to 3) <paramref name="barsB"/>.
    /// </summary>
    public static void Window(Stage s, Vector3[] quad, uint frame, int barsA, int barsB, Action view, float frameWidth = 0.06f)
    {
        using var glass = s.Path(quad);
        s.Through(glass, view);
        var b = glass.Bounds;
        using (var sheen = Ink.Linear(b.Left, b.Top, b.Right, b.Bottom, SKColors.White.WithAlpha(0.28f), SKColors.White.WithAlpha(0.04f), SKColors.White.WithAlpha(0.18f), SKColors.White.WithAlpha(0f)))
            s.Canvas.DrawPath(glass, sheen);
        Frame(s, quad, frame, frameWidth);
        for (var i = 1; i < barsA; i++) Bar(s, quad, frame, frameWidth * 0.6f, (float)i / barsA, across: true);
        for (var i = 1; i < barsB; i++) Bar(s, quad, frame, frameWidth * 0.6f, (float)i / barsB, across: false);
    }

    /// <summary>The outline of a quad drawn as a frame of a width in metres.</summary>
    public static void Frame(Stage s, Vector3[] quad, uint rgb, float width)
    {
        for (var i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % 4];
            s.Line(s.Tone(rgb, (a.Z + b.Z) / 2, 1.02f), Width(s, a, b, width), a, b);
        }
    }

    /// <summary>The perspective matrix that lays a flat picture of a size onto four corners in space, as the camera sees them.</summary>
    public static SKMatrix Onto(View view, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 bottomLeft, float width, float height)
    {
        var (p0, p1, p2, p3) = (view.P(topLeft), view.P(topRight), view.P(bottomRight), view.P(bottomLeft));
        float dx1 = p1.X - p2.X, dx2 = p3.X - p2.X, dx3 = p0.X - p1.X + p2.X - p3.X;
        float dy1 = p1.Y - p2.Y, dy2 = p3.Y - p2.Y, dy3 = p0.Y - p1.Y + p2.Y - p3.Y;
        var det = dx1 * dy2 - dx2 * dy1;
        var g = (dx3 * dy2 - dx2 * dy3) / det;
        var h = (dx1 * dy3 - dx3 * dy1) / det;
        var square = new SKMatrix
        {
            ScaleX = p1.X - p0.X + g * p1.X, SkewX = p3.X - p0.X + h * p3.X, TransX = p0.X,
            SkewY = p1.Y - p0.Y + g * p1.Y, ScaleY = p3.Y - p0.Y + h * p3.Y, TransY = p0.Y,
            Persp0 = g, Persp1 = h, Persp2 = 1,
        };
        return square.PreConcat(SKMatrix.CreateScale(1 / width, 1 / height));
    }

    /// <summary>A point of the quad by its two edge fractions (0..1 along 0→1, 0..1 along 0→3).</summary>
    public static Vector3 At(Vector3[] q, float u, float v) => Vector3.Lerp(Vector3.Lerp(q[0], q[1], u), Vector3.Lerp(q[3], q[2], u), v);

    /// <summary>A smaller quad inside a quad, by edge fractions.</summary>
    public static Vector3[] Part(Vector3[] q, float u0, float u1, float v0, float v1) => [At(q, u0, v0), At(q, u1, v0), At(q, u1, v1), At(q, u0, v1)];

    private static void Bar(Stage s, Vector3[] q, uint rgb, float width, float t, bool across)
    {
        var a = across ? At(q, t, 0) : At(q, 0, t);
        var b = across ? At(q, t, 1) : At(q, 1, t);
        s.Line(s.Tone(rgb, (a.Z + b.Z) / 2, 1.02f), Width(s, a, b, width), a, b);
    }

    private static float Width(Stage s, Vector3 a, Vector3 b, float metres) => Math.Max(1.2f, metres * s.View.Scale((a.Z + b.Z) / 2));
}
