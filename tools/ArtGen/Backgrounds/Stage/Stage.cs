using System.Numerics;
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Backgrounds;

/// <summary>
/// One background being drawn: the canvas, the camera and the light. Surfaces are given in metres
/// and coloured by the light and by the air between them and the eye, so far things pale and soften.
/// </summary>
internal sealed class Stage
{
    public const float W = Scenery.W, H = Scenery.H;

    /// <summary>Face brightness: turned to the camera, facing up, facing down.</summary>
    public const float Front = 1f, Up = 1.08f, Down = 0.72f;

    private readonly float hazeDepth;

    /// <summary>The canvas starts in the air's colour, so no seam between two surfaces shows through to transparency.</summary>
    public Stage(SKCanvas canvas, Dice dice, Daylight light, View view, float hazeDepth)
    {
        Canvas = canvas;
        Dice = dice;
        Light = light;
        View = view;
        this.hazeDepth = hazeDepth;
        canvas.Clear(Ink.Rgb(light.Haze));
    }

    public SKCanvas Canvas { get; }
    public Dice Dice { get; }
    public Daylight Light { get; }
    public View View { get; }

    public SKPoint P(float x, float y, float z) => View.P(x, y, z);

    public SKPoint P(Vector3 v) => View.P(v);

    /// <summary>How much of the distance's air colour covers a thing at depth z.</summary>
    public float Fog(float z) => 0.8f * (1 - MathF.Exp(-z / hazeDepth));

    /// <summary>A surface colour lit by the light of the day, its face brightness and the air in front of it.</summary>
    public SKColor Tone(uint rgb, float z, float shade = Front)
    {
        var c = Ink.Rgb(rgb);
        var a = Ink.Rgb(Light.Ambient);
        var lit = new SKColor(Channel(c.Red, a.Red, shade), Channel(c.Green, a.Green, shade), Channel(c.Blue, a.Blue, shade));
        if (shade > 1) lit = Ink.Mix(lit, Ink.Rgb(Light.Key), Math.Min(0.3f, (shade - 1) * 1.6f));
        if (shade < 1) lit = Ink.Mix(lit, Ink.Rgb(Light.Shade), Math.Min(0.35f, (1 - shade) * 0.5f));
        return Ink.Mix(lit, Ink.Rgb(Light.Haze), Fog(z));
    }

    /// <summary>A colour that gives light itself (lamps, screens, lit windows): only the air dims it.</summary>
    public SKColor Glowing(uint rgb, float z) => Ink.Mix(Ink.Rgb(rgb), Ink.Rgb(Light.Haze), Fog(z) * 0.4f);

    /// <summary>The brightness of a side face: the face turned to the sun is lit, the other shaded.</summary>
    public float Side(int facing) => facing * Light.SunSide > 0 ? 0.97f : 0.84f;

    public SKPath Path(params Vector3[] points)
    {
        var path = new SKPath();
        path.MoveTo(View.P(points[0]));
        for (var i = 1; i < points.Length; i++) path.LineTo(View.P(points[i]));
        path.Close();
        return path;
    }

    public void Fill(SKColor color, params Vector3[] points)
    {
        using var path = Path(points);
        using var paint = Ink.Fill(color);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A flat surface, toned at its mean depth.</summary>
    public void Face(uint rgb, float shade, params Vector3[] points) => Fill(Tone(rgb, points.Average(p => p.Z), shade), points);

    /// <summary>A box standing square to the camera; only its faces the eye can see are drawn.</summary>
    public void Block(float x0, float x1, float y0, float y1, float z0, float z1, uint rgb, uint? top = null)
    {
        if (y1 < View.Eye) Face(top ?? rgb, Up, V(x0, y1, z0), V(x1, y1, z0), V(x1, y1, z1), V(x0, y1, z1));
        if (y0 > View.Eye) Face(rgb, Down, V(x0, y0, z0), V(x1, y0, z0), V(x1, y0, z1), V(x0, y0, z1));
        if (x0 > 0) Face(rgb, Side(-1), V(x0, y0, z0), V(x0, y1, z0), V(x0, y1, z1), V(x0, y0, z1));
        if (x1 < 0) Face(rgb, Side(1), V(x1, y0, z0), V(x1, y1, z0), V(x1, y1, z1), V(x1, y0, z1));
        Face(rgb, Front, V(x0, y0, z0), V(x1, y0, z0), V(x1, y1, z0), V(x0, y1, z0));
    }

    /// <summary>
    /// A soft shadow on the ground under something of a height standing there, stretched away from
    /// the sun as far as the light's reach.
    /// </summary>
    public void Shadow(float x0, float x1, float z0, float z1, float strength = 0.3f, float height = 0)
    {
        var pad = (x1 - x0) * 0.06f;
        var dx = -Light.SunSide * Light.Reach * height;
        var dz = Light.Reach * height * 0.3f;
        var corners = new List<(float X, float Z)> { (x0 - pad, z0 - pad), (x1 + pad, z0 - pad), (x1 + pad, z1 + pad), (x0 - pad, z1 + pad) };
        corners.AddRange(corners.Select(p => (p.X + dx, p.Z + dz)).ToList());
        using var path = Path([.. Hull(corners).Select(p => V(p.X, 0, Math.Max(p.Z, 0.2f)))]);
        var colour = Ink.Mix(Ink.Rgb(Light.Shade), SKColors.Black, 0.3f).WithAlpha(strength * (1 - Fog(z0)));
        using var paint = Ink.Blurred(colour, Math.Max(1.5f, View.Scale((z0 + z1) / 2) * 0.06f));
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Light falling from a lamp, screen or sun patch, added on top of what is there.</summary>
    public void Glow(SKPoint at, float radius, uint rgb, float alpha)
    {
        using var paint = Ink.Glow(at.X, at.Y, radius, Ink.Rgb(rgb).WithAlpha(alpha));
        paint.BlendMode = SKBlendMode.Screen;
        Canvas.DrawCircle(at, radius, paint);
    }

    public void Glow(float x, float y, float z, float radiusMetres, uint rgb, float alpha) =>
        Glow(P(x, y, z), radiusMetres * View.Scale(z), rgb, alpha * (1 - Fog(z) * 0.5f));

    /// <summary>Added light over a flat area, blurred at its edges (sun patches, light shafts).</summary>
    public void Wash(uint rgb, float alpha, float blur, params Vector3[] points)
    {
        using var path = Path(points);
        using var paint = Ink.Blurred(Ink.Rgb(rgb).WithAlpha(alpha), blur);
        paint.BlendMode = SKBlendMode.Screen;
        Canvas.DrawPath(path, paint);
    }

    public void Line(SKColor color, float width, Vector3 a, Vector3 b)
    {
        using var paint = Ink.Stroke(color, width);
        Canvas.DrawLine(View.P(a), View.P(b), paint);
    }

    /// <summary>Draws a group out of focus, as the far distance or a fast blur.</summary>
    public void Blurred(float sigmaX, float sigmaY, Action draw)
    {
        using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(sigmaX, sigmaY, SKShaderTileMode.Clamp) };
        Canvas.SaveLayer(paint);
        draw();
        Canvas.Restore();
    }

    public void Blurred(float sigma, Action draw) => Blurred(sigma, sigma, draw);

    /// <summary>Draws a group clipped to an area, as the view through a window.</summary>
    public void Through(SKPath area, Action draw)
    {
        Canvas.Save();
        Canvas.ClipPath(area, antialias: true);
        draw();
        Canvas.Restore();
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The convex outline of points on the ground (monotone chain).</summary>
    private static List<(float X, float Z)> Hull(List<(float X, float Z)> points)
    {
        var sorted = points.OrderBy(p => p.X).ThenBy(p => p.Z).ToList();
        var hull = new List<(float X, float Z)>();
        static float Cross((float X, float Z) o, (float X, float Z) a, (float X, float Z) b) => (a.X - o.X) * (b.Z - o.Z) - (a.Z - o.Z) * (b.X - o.X);
        foreach (var pass in new[] { sorted, Enumerable.Reverse(sorted).ToList() })
        {
            var start = hull.Count;
            foreach (var p in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    private static byte Channel(byte colour, byte light, float shade) => (byte)Math.Clamp(colour * light / 255f * shade, 0, 255);
}
