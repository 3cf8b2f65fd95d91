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
