using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>
/// Hair built from locks: pointed, curving strands from a root to a tip, painted as anime hair is:
/// a base colour, a shadow on each lock's far side, a bright ring across the crown, strand lines.
/// </summary>
internal static class HairLocks
{
    /// <summary>
    /// A lock from its root to its pointed tip; <paramref name="bend"/> pushes its middle sideways (pixels,
    /// positive to the right of the direction of travel), <paramref name="wave"/> adds S-waves along it.
    /// </summary>
    public static SKPath Lock(SKPoint root, SKPoint tip, float width, float bend = 0, float wave = 0, int waves = 2)
    {
        var (dx, dy) = Outline.Direction(root, tip);
        var side = new SKPoint(-dy, dx);
        var control = new SKPoint((root.X + tip.X) / 2 + side.X * bend, (root.Y + tip.Y) / 2 + side.Y * bend);
        const int n = 12;
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (var i = 0; i <= n; i++)
        {
            var t = i / (float)n;
            var p = Quad(root, control, tip, t);
            var ahead = Quad(root, control, tip, MathF.Min(t + 0.02f, 1));
            var behind = Quad(root, control, tip, MathF.Max(t - 0.02f, 0));
            var (tx, ty) = Outline.Direction(behind, ahead);
            var nx = -ty;
            var ny = tx;
            var sway = wave * MathF.Sin(t * MathF.PI * waves);
            var half = width / 2 * (t < 0.3f ? 0.7f + t : 1.15f * MathF.Pow(1 - (t - 0.3f) / 0.7f, 0.8f));
            left.Add(new SKPoint(p.X + nx * (half + sway), p.Y + ny * (half + sway)));
            right.Add(new SKPoint(p.X - nx * (half - sway), p.Y - ny * (half - sway)));
        }
        var outline = new List<SKPoint>(left);
        outline.Add(tip);
        for (var i = right.Count - 1; i >= 0; i--) outline.Add(right[i]);
        return Spline.Closed(0.6f, [.. outline]);
    }

    /// <summary>The colours of a head of hair: its light, base, shadow and line.</summary>
    public sealed record Tones(SKColor Light, SKColor Base, SKColor Shadow, SKColor Line)
    {
        public static Tones Of(SKColor hair)
        {
            // Black hair is drawn as a deep blue-violet with a cool sheen, so its locks still read.
            var dark = (hair.Red + hair.Green + hair.Blue) / 3f < 70;
            return dark
                ? new(Ink.Mix(hair, Ink.Rgb(0xB8C0E8), 0.5f), hair.Lighter(0.14f), hair.Darker(0.2f), hair.Darker(0.55f))
                : new(hair.Lighter(0.42f), hair, hair.Darker(0.3f), hair.Darker(0.62f));
        }

        /// <summary>Hair at the back is in the head's shadow.</summary>
        public Tones Behind() => new(Base, Base.Darker(0.16f), Shadow.Darker(0.14f), Line);
    }

    /// <summary>
    /// Paints locks one over another, each with its shadow side; their dividing lines show only below
    /// <paramref name="linesFrom"/>, where the locks part, so the crown stays clean.
    /// </summary>
    public static void Paint(SKCanvas canvas, Tones tones, IEnumerable<SKPath> locks, float linesFrom = 0)
    {
        foreach (var l in locks)
        {
            var b = l.Bounds;
            using (var fill = Ink.Vertical(b.Top, b.Bottom, tones.Base.Lighter(0.08f), tones.Base, tones.Base.Darker(0.1f))) canvas.DrawPath(l, fill);
            using (var shade = Outline.ShadowSide(l, -6, -4))
            using (var dark = Ink.Fill(tones.Shadow))
                canvas.DrawPath(shade, dark);
            canvas.Save();
            canvas.ClipRect(SKRect.Create(0, linesFrom, Anatomy.Width, Anatomy.Height));
            using (var stroke = Ink.Stroke(tones.Line, Anatomy.Contour * 0.7f)) canvas.DrawPath(l, stroke);
            canvas.Restore();
            l.Dispose();
        }
    }

    /// <summary>The outline round a whole head of hair.</summary>
    public static void Silhouette(SKCanvas canvas, Tones tones, SKPath hair)
    {
        using var stroke = Ink.Stroke(tones.Line, Anatomy.Contour);
        canvas.DrawPath(hair, stroke);
    }

    /// <summary>The shadow the fringe throws on the forehead, kept on the head.</summary>
    public static void ShadowOnFace(SKCanvas canvas, Skin skin, SKPath fringe, bool male = false)
    {
        using var head = Anatomy.Head(1, male);
        using var cast = Outline.Moved(fringe, 3, 9);
        canvas.Save();
        canvas.ClipPath(head, antialias: true);
        using var shade = Ink.Fill(skin.Shade.WithAlpha(0.85f));
        canvas.DrawPath(cast, shade);
        canvas.Restore();
    }

    /// <summary>A mass of hair with a soft gradient and line, no lock shadows (the crown, the back).</summary>
    public static void Mass(SKCanvas canvas, Tones tones, SKPath mass, float line = Anatomy.Contour)
    {
        var b = mass.Bounds;
        using (var fill = Ink.Vertical(b.Top, b.Bottom, tones.Base.Lighter(0.06f), tones.Base, tones.Shadow)) canvas.DrawPath(mass, fill);
        if (line <= 0) return;
        using var stroke = Ink.Stroke(tones.Line, line);
        canvas.DrawPath(mass, stroke);
    }

    /// <summary>The glossy "angel ring": a bright band round the crown with a toothed lower edge, kept inside the hair.</summary>
    public static void Ring(SKCanvas canvas, Tones tones, SKPath hair, float y)
    {
        const float halfWidth = 92;
        using var band = new SKPath();
        const int teeth = 14;
        // The band follows the skull: an arc through the crown at height y, dropping at the sides.
        float Top(float t) => y + 34 * (2 * t - 1) * (2 * t - 1);
        band.MoveTo(320 - halfWidth, Top(0));
        for (var i = 1; i <= teeth; i++) band.LineTo(320 - halfWidth + 2 * halfWidth * i / teeth, Top(i / (float)teeth));
        for (var i = teeth; i >= 0; i--)
        {
            var t = i / (float)teeth;
            band.LineTo(320 - halfWidth + 2 * halfWidth * t, Top(t) + (i % 2 == 0 ? 15 : 6) * (1 - 0.5f * MathF.Abs(2 * t - 1)));
        }
        band.Close();
        canvas.Save();
        canvas.ClipPath(hair, antialias: true);
        using var light = Ink.Fill(tones.Light.WithAlpha(0.6f));
        canvas.DrawPath(band, light);
        canvas.Restore();
    }

    /// <summary>Thin strand lines inside a shape, each a gentle curve.</summary>
    public static void Strands(SKCanvas canvas, Tones tones, SKPath within, params (SKPoint From, SKPoint Control, SKPoint To)[] strands) =>
        Anatomy.LinesWithin(canvas, within, tones.Line.WithAlpha(0.3f), Anatomy.Fine, strands);

    private static SKPoint Quad(SKPoint a, SKPoint c, SKPoint b, float t)
    {
        var u = 1 - t;
        return new SKPoint(u * u * a.X + 2 * u * t * c.X + t * t * b.X, u * u * a.Y + 2 * u * t * c.Y + t * t * b.Y);
    }
}
