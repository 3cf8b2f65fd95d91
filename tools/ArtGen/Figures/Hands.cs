using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>
/// Hands with a palm, four fingers and a thumb. Each is drawn in its own frame: the wrist at the
/// origin, the hand pointing down +y, the thumb on the +x side; the frame turns with the forearm.
/// </summary>
internal static class Hands
{
    /// <summary>One finger: its base on the palm, its lean (degrees towards +x), its length and width, and how much each joint bends.</summary>
    private sealed record Finger(float X, float Y, float Lean, float Length, float Width, float Bend);

    private sealed record Shape(float PalmLength, float PalmWidth, Finger[] Fingers, Finger? Thumb, bool ThumbInFront, Finger[]? FrontFingers = null);

    private static readonly Dictionary<HandShape, Shape> Shapes = new()
    {
        // Fingers are listed from the back to the front of the drawing.
        [HandShape.Relaxed] = new(30, 12,
            [new(-7, 28, 4, 24, 8, 20), new(-3, 30, 6, 30, 8.5f, 22), new(1, 31, 8, 33, 9, 22), new(5, 30, 10, 31, 9, 18)],
            new(9, 9, 16, 27, 9.5f, 10), ThumbInFront: true),
        [HandShape.Open] = new(32, 16,
            [new(-12, 28, -16, 26, 8, 4), new(-4, 31, -6, 33, 8.5f, 3), new(4, 32, 3, 36, 9, 2), new(12, 30, 11, 33, 9, 3)],
            new(14, 10, 52, 28, 10, -8), ThumbInFront: true),
        [HandShape.Fist] = new(26, 15,
            [new(-10, 24, 70, 14, 9.5f, 70), new(-3, 26, 70, 15, 9.5f, 70), new(4, 26, 70, 15, 9.5f, 70), new(11, 24, 70, 14, 9, 70)],
            new(12, 8, -38, 20, 10, 20), ThumbInFront: true),
        [HandShape.Back] = new(30, 15,
            [new(-11, 27, -2, 25, 8.5f, 12), new(-4, 30, 1, 31, 9, 12), new(3, 31, 4, 33, 9, 12), new(10, 29, 7, 30, 9, 12)],
            null, ThumbInFront: false),
        [HandShape.Peace] = new(30, 15,
            [new(-11, 26, 40, 14, 8, 70), new(-4, 27, 40, 15, 8.5f, 70), new(3, 30, -8, 36, 9, 2), new(11, 29, 8, 34, 9, 2)],
            new(13, 10, -30, 22, 10, 12), ThumbInFront: true),
        [HandShape.Holding] = new(28, 15,
            [],
            new(13, 8, 42, 24, 10, -6), ThumbInFront: false,
            [new(-11, 24, -78, 22, 8.5f, 22), new(-4, 27, -82, 26, 9, 22), new(3, 28, -84, 27, 9, 22), new(10, 26, -86, 24, 9, 20)]),
        [HandShape.Pinch] = new(30, 14,
            [new(-10, 24, 50, 16, 8, 70), new(-3, 26, 46, 17, 8.5f, 70), new(4, 28, 30, 20, 9, 50), new(10, 29, 8, 34, 9, 6)],
            new(13, 10, 34, 26, 10, -4), ThumbInFront: true),
    };

    /// <summary>The parts of a hand behind what it holds: the palm and the thumb of a gripping hand.</summary>
    public static void Behind(SKCanvas canvas, Skin skin, SKPoint wrist, float angle, HandShape shape, int thumb, float size)
    {
        if (shape != HandShape.Holding) return;
        InFrame(canvas, wrist, angle, thumb, size, () =>
        {
            var s = Shapes[shape];
            if (s.Thumb is { } t) Draw(canvas, skin, t);
            Palm(canvas, skin, s);
        });
    }

    /// <summary>
    /// The hand at the wrist: <paramref name="angle"/> is the direction the hand points (degrees, 90 is down),
    /// <paramref name="thumb"/> is +1 or -1 for the side its thumb is on in the hand's frame.
    /// </summary>
    public static void Draw(SKCanvas canvas, Skin skin, SKPoint wrist, float angle, HandShape shape, int thumb, float size)
    {
        if (shape == HandShape.Hidden) return;
        var s = Shapes[shape];
        InFrame(canvas, wrist, angle, thumb, size, () =>
        {
            if (shape == HandShape.Holding)
            {
                foreach (var f in s.FrontFingers!) Draw(canvas, skin, f);
                return;
            }
            if (s.Thumb is { } t && !s.ThumbInFront) Draw(canvas, skin, t);
            foreach (var f in s.Fingers) Draw(canvas, skin, f);
            Palm(canvas, skin, s);
            if (shape == HandShape.Back) Knuckles(canvas, skin, s);
            if (s.Thumb is { } front && s.ThumbInFront) Draw(canvas, skin, front);
        });
    }

    /// <summary>The screen side a thumb shows on for a hand pointing at <paramref name="angle"/>, given which screen side it should face.</summary>
    public static int ThumbFor(float angle, int screenSide)
    {
        var r = (angle - 90) * MathF.PI / 180;
        var cos = MathF.Cos(r);
        return MathF.Abs(cos) < 0.2f ? screenSide * (MathF.Sin(r) >= 0 ? -1 : 1) : MathF.Sign(cos) * screenSide;
    }

    private static void InFrame(SKCanvas canvas, SKPoint wrist, float angle, int thumb, float size, Action draw)
    {
        canvas.Save();
        canvas.Translate(wrist);
        canvas.RotateDegrees(angle - 90);
        canvas.Scale(thumb * size, size);
        draw();
        canvas.Restore();
    }

    private static void Palm(SKCanvas canvas, Skin skin, Shape s)
    {
        float l = s.PalmLength, w = s.PalmWidth;
        using var palm = Spline.Closed(0.8f, Spline.P(-w * 0.62f, -4), Spline.P(-w * 0.92f, l * 0.5f), Spline.P(-w, l), Spline.P(0, l + 3),
            Spline.P(w, l - 1), Spline.P(w * 1.06f, l * 0.45f), Spline.P(w * 0.7f, -4));
        using var fill = Ink.Fill(skin.Base);
        canvas.DrawPath(palm, fill);
        using var shade = Ink.Fill(skin.Shade);
        using var side = Outline.ShadowSide(palm, 5, -3);
        canvas.DrawPath(side, shade);
        // Only the palm's sides get a line: the wrist runs into the sleeve, the knuckles into the fingers.
        using var line = Ink.Stroke(skin.Line, 2.2f);
        using var edges = new SKPath();
        edges.MoveTo(-w * 0.62f, -2);
        edges.QuadTo(-w * 0.98f, l * 0.45f, -w, l - 2);
        edges.MoveTo(w * 0.7f, -2);
        edges.QuadTo(w * 1.1f, l * 0.45f, w, l - 3);
        canvas.DrawPath(edges, line);
    }

    private static void Knuckles(SKCanvas canvas, Skin skin, Shape s)
    {
        using var line = Ink.Stroke(skin.Shade.Darker(0.1f), 1.6f);
        foreach (var f in s.Fingers) canvas.DrawLine(f.X - 2.5f, f.Y - 5, f.X + 2.5f, f.Y - 4, line);
    }

    private static void Draw(SKCanvas canvas, Skin skin, Finger f)
    {
        var lean = f.Lean * MathF.PI / 180;
        var bend = f.Bend * MathF.PI / 180;
        var basePoint = new SKPoint(f.X, f.Y);
        var joint = new SKPoint(f.X + MathF.Sin(lean) * f.Length * 0.5f, f.Y + MathF.Cos(lean) * f.Length * 0.5f);
        var tip = new SKPoint(joint.X + MathF.Sin(lean + bend) * f.Length * 0.5f, joint.Y + MathF.Cos(lean + bend) * f.Length * 0.5f);
        var h = f.Width / 2;
        using var near = Outline.Bone(basePoint, joint, h, h * 0.96f, h * 0.9f);
        using var far = Outline.Bone(joint, tip, [h * 0.9f, h * 0.86f, h * 0.74f], [h * 0.9f, h * 0.86f, h * 0.74f], capEnd: 0.9f);
        using var finger = Outline.Jointed(near, far, joint, h * 0.88f);
        using var fill = Ink.Fill(skin.Base);
        canvas.DrawPath(finger, fill);
        using var line = Ink.Stroke(skin.Line, 1.9f);
        canvas.DrawPath(finger, line);
    }
}
