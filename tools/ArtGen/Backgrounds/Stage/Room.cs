using System.Numerics;
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>
/// A box-shaped room seen from inside: side walls at x = Left and x = Right, the ceiling at Height,
/// the back wall at Depth, everything in metres from the eye.
/// </summary>
internal sealed record Room(float Left, float Right, float Height, float Depth)
{
    public const float Near = 0.3f;

    /// <summary>The floor, ceiling and walls, each fading with depth, with soft shade where they meet.</summary>
    public void Shell(Stage s, uint floor, uint wall, uint ceiling, uint? back = null)
    {
        Graded(s, ceiling, Down + 0.16f, V(Left, Height, Near), V(Right, Height, Near), V(Right, Height, Depth), V(Left, Height, Depth));
        Graded(s, floor, Front, V(Left, 0, Near), V(Right, 0, Near), V(Right, 0, Depth), V(Left, 0, Depth));
        Graded(s, wall, s.Side(1), V(Left, 0, Near), V(Left, Height, Near), V(Left, Height, Depth), V(Left, 0, Depth));
        Graded(s, wall, s.Side(-1), V(Right, 0, Near), V(Right, Height, Near), V(Right, Height, Depth), V(Right, 0, Depth));
        s.Face(back ?? wall, Front, V(Left, 0, Depth), V(Right, 0, Depth), V(Right, Height, Depth), V(Left, Height, Depth));
        foreach (var (x, y) in new[] { (Left, 0f), (Right, 0f), (Left, Height), (Right, Height) }) Crease(s, V(x, y, Near), V(x, y, Depth));
        foreach (var (a, b) in new[] { (V(Left, 0, Depth), V(Right, 0, Depth)), (V(Left, Height, Depth), V(Right, Height, Depth)), (V(Left, 0, Depth), V(Left, Height, Depth)), (V(Right, 0, Depth), V(Right, Height, Depth)) })
            Crease(s, a, b);
    }

    /// <summary>A band along the foot of the side and back walls (skirting, wainscot).</summary>
    public void Wainscot(Stage s, float height, uint rgb)
    {
        s.Face(rgb, s.Side(1), V(Left, 0, Near), V(Left, height, Near), V(Left, height, Depth), V(Left, 0, Depth));
        s.Face(rgb, s.Side(-1), V(Right, 0, Near), V(Right, height, Near), V(Right, height, Depth), V(Right, 0, Depth));
        s.Face(rgb, Front, V(Left, 0, Depth), V(Right, 0, Depth), V(Right, height, Depth), V(Left, height, Depth));
        using var rim = Ink.Stroke(s.Tone(rgb, Depth, Up).WithAlpha(0.9f), 2.5f);
        foreach (var x in new[] { Left, Right }) s.Canvas.DrawLine(s.P(x, height, Near), s.P(x, height, Depth), rim);
        s.Canvas.DrawLine(s.P(Left, height, Depth), s.P(Right, height, Depth), rim);
    }

    /// <summary>A rectangle lying on a side wall (side -1 left, 1 right), from depth z0 to z1 and height y0 to y1.</summary>
    public Vector3[] OnSide(int side, float z0, float z1, float y0, float y1, float inset = 0.01f)
    {
        var x = side < 0 ? Left + inset : Right - inset;
        return [V(x, y0, z0), V(x, y1, z0), V(x, y1, z1), V(x, y0, z1)];
    }

    /// <summary>A rectangle on the back wall.</summary>
    public Vector3[] OnBack(float x0, float x1, float y0, float y1, float inset = 0.01f) =>
        [V(x0, y0, Depth - inset), V(x1, y0, Depth - inset), V(x1, y1, Depth - inset), V(x0, y1, Depth - inset)];

    /// <summary>Boards running away from the eye, each a shade apart, with staggered joints.</summary>
    public void Boards(Stage s, uint rgb, float width, float x0 = float.NaN, float x1 = float.NaN)
    {
        x0 = float.IsNaN(x0) ? Left : x0;
        x1 = float.IsNaN(x1) ? Right : x1;
        var dice = new Dice(7);
        using var joint = Ink.Stroke(s.Tone(rgb, Depth * 0.4f, 0.78f).WithAlpha(0.55f), 1.2f);
        for (var x = x0; x < x1 - 0.001f; x += width)
        {
            var tint = 0.94f + dice.Unit() * 0.1f;
            var right = Math.Min(x + width, x1);
            Graded(s, rgb, tint, V(x, 0, Near), V(right, 0, Near), V(right, 0, Depth), V(x, 0, Depth));
            s.Canvas.DrawLine(s.P(x, 0, Near), s.P(x, 0, Depth), joint);
            for (var z = Near + dice.Range(0.2f, 1.6f); z < Depth; z += dice.Range(1.4f, 2.4f))
                s.Canvas.DrawLine(s.P(x, 0, z), s.P(right, 0, z), joint);
        }
    }

    /// <summary>Square tiles on the floor (or the ceiling at its height); the lines thin out into the distance.</summary>
    public void Tiles(Stage s, uint grout, float size, float alpha = 0.4f, bool ceiling = false)
    {
        var y = ceiling ? Height - 0.005f : 0;
        for (var x = MathF.Ceiling(Left / size) * size; x < Right; x += size)
            s.Line(s.Tone(grout, Depth / 2).WithAlpha(alpha), 1.3f, V(x, y, Near), V(x, y, Depth));
        for (var z = Near + size; z < Depth; z += size)
        {
            var gap = Math.Abs(s.P(0, y, z).Y - s.P(0, y, z + size).Y);
            if (gap < 4) break;
            s.Line(s.Tone(grout, z).WithAlpha(alpha * Math.Min(1, gap / 14)), 1.3f, V(Left, y, z), V(Right, y, z));
        }
    }

    /// <summary>Panel lights on the ceiling in rows running to the back.</summary>
    public void CeilingLights(Stage s, float[] xs, float spacing, float width = 0.3f, float length = 1.2f, uint rgb = 0xFFFDF4)
    {
        foreach (var x in xs)
            for (var z = 2.2f; z < Depth - 0.4f; z += spacing)
            {
                var y = Height - 0.01f;
                s.Fill(s.Glowing(rgb, z), V(x - width / 2, y, z), V(x + width / 2, y, z), V(x + width / 2, y, z + length), V(x - width / 2, y, z + length));
                s.Glow(x, y - 0.1f, z + length / 2, 1.1f, rgb, 0.35f);
            }
    }

    /// <summary>
    /// Equal windows down a side wall from depth z0, one every <paramref name="step"/> metres, each
    /// with the view through it and, when the sun shines in, its patch of light on the floor.
    /// </summary>
    public void WindowRow(Stage s, int side, float z0, float width, float step, int count, float y0, float y1, uint frame, Action view, SunShaft? sun = null)
    {
        for (var i = 0; i < count; i++)
        {
            var z = z0 + i * step;
            Openings.Window(s, OnSide(side, z, z + width, y0, y1), frame, 2, 2, view);
            if (sun is { } shaft) SunPatch(s, side, z, z + width, y0, y1, shaft.Reach, shaft.Along, shaft.Rgb, shaft.Alpha);
        }
    }

    /// <summary>Light lying on the floor from a window on a side wall, thrown by the sun's slant.</summary>
    public void SunPatch(Stage s, int side, float z0, float z1, float y0, float y1, float reach, float along, uint rgb, float alpha)
    {
        var x = side < 0 ? Left : Right;
        Vector3 Fall(float y, float z) => V(x - side * reach * y, 0, z + along * y);
        s.Wash(rgb, alpha, 4, Fall(y0, z0), Fall(y1, z0), Fall(y1, z1), Fall(y0, z1));
        s.Wash(rgb, alpha * 0.22f, 18, V(x, y1, z0), V(x, y1, z1), Fall(y1, z1), Fall(y1, z0));
    }

    private static void Graded(Stage s, uint rgb, float shade, params Vector3[] quad)
    {
        var near = Mid(s.P(quad[0]), s.P(quad[1]));
        var far = Mid(s.P(quad[2]), s.P(quad[3]));
        using var path = s.Path(quad);
        using var paint = Ink.Linear(near.X, near.Y, far.X, far.Y, s.Tone(rgb, quad[0].Z + 0.8f, shade), s.Tone(rgb, quad[2].Z, shade));
        s.Canvas.DrawPath(path, paint);
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    private static void Crease(Stage s, Vector3 a, Vector3 b)
    {
        using var paint = Ink.Stroke(Ink.Rgb(s.Light.Shade).WithAlpha(0.28f), 7);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        s.Canvas.DrawLine(s.P(a), s.P(b), paint);
    }
}

/// <summary>Sun coming in at a window: how far its light reaches sideways and along the room per metre it falls, its colour and strength.</summary>
internal readonly record struct SunShaft(float Reach, float Along, uint Rgb, float Alpha);
