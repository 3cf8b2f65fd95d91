/*
 * Builds the catalogue entries for the people: bodies, faces and touch close-ups of the heroines,
 * followed by those of Protagonist and Silhouettes. Entries walks the looks and yields names,
 * sizes and drawing delegates; nothing is painted until an entry's Draw is called with a canvas.
 * Body and Face fix the picture sizes for their kind, and Face also moves the canvas so the same
 * figure coordinates work for both. Entry names are keys, so the numbering in Bodies matters as
 * much as the drawing.
 */
using ArtGen.Drawing;
using ArtGen.Figures;
using SkiaSharp;

namespace ArtGen.Catalogue;

/// <summary>Figures, faces, layers, close-ups and silhouettes: the people of the interface atlas.</summary>
internal static class HeroineArt
{
    public static readonly int[] TouchDays = [5, 12, 19, 26, 33];

    public static IEnumerable<AssetEntry> Entries()
    {
        foreach (var look in HeroineLook.All)
        {
            foreach (var e in Bodies(look)) yield return e;
            for (var f = 1; f <= 8; f++)
            {
                // Kept in a variable of its own because the delegate runs later; a captured f
                // would by then have moved on to 9.
                var expression = Expression.ForHeroine(look.Number, f);
                yield return Face($"g{look.Number}_f_{f}", look.Number, c => Figure.Face(c, look, expression));
            }
            // Heroine 2 takes expression 3 and the others expression 2. Both close-ups below share
            // the choice.
            var closeUp = Expression.ForHeroine(look.Number, look.Number == 2 ? 3 : 2);
            yield return new PictureEntry($"g{look.Number}_touch", Placement.Atlas, look.Number, 600, 900,
                c => CloseUp(c, new Figure(look, Pose.TouchCloseUp, look.Uniform), closeUp));
            yield return new PictureEntry($"g{look.Number}_touch_bikini", Placement.Atlas, look.Number, 600, 900,
                c => CloseUp(c, new Figure(look, Pose.TouchCloseUp, look.Swimsuit), closeUp));
        }
        foreach (var e in Protagonist.Entries()) yield return e;
        foreach (var e in Silhouettes.Entries()) yield return e;
    }

    /// <summary>The body pictures of one heroine with her hand and cap layers, named as the story's figure table.</summary>
    private static IEnumerable<AssetEntry> Bodies(HeroineLook look)
    {
        var n = look.Number;
        var uniformA = new Figure(look, look.PoseA, look.Uniform);
        var styleA = new Figure(look, look.PoseA, look.Style);
        var uniformB = new Figure(look, look.PoseB, look.Uniform);
        var styleB = new Figure(look, look.PoseB, look.Style);
        // Only heroines 3 and 5 show a hand layer with the swimsuit; the others take a pose without one.
        var swim = new Figure(look, n == 1 ? look.PoseA : look.PoseB, look.Swimsuit);
        // The same number means different things per heroine: b_3 is the style outfit in pose B
        // for 1, the style outfit in pose A for 2, and the uniform in pose B for 4. Check the
        // heroine's own case before reordering.
        switch (n)
        {
            case 1:
                yield return Body("g1_b_1", 1, uniformA.Body);
                yield return Body("g1_b_2", 1, styleA.Body);
                yield return Body("g1_b_3", 1, styleB.Body);
                yield return Body("g1_b_4", 1, uniformB.Body);
                yield return Body("g1_b_5", 1, swim.Body);
                yield return Body("g1_cap", 1, c => Figure.Cap(c, look.Accent));
                yield return Body("g1_hand", 1, uniformB.Layer);
                break;
            case 2:
                yield return Body("g2_b_1", 2, uniformA.Body);
                yield return Body("g2_b_2", 2, uniformB.Body);
                yield return Body("g2_b_3", 2, styleA.Body);
                yield return Body("g2_b_4", 2, styleB.Body);
                yield return Body("g2_b_5", 2, swim.Body);
                break;
            case 4:
                yield return Body("g4_b_1", 4, uniformA.Body);
                yield return Body("g4_b_2", 4, styleA.Body);
                yield return Body("g4_b_3", 4, uniformB.Body);
                yield return Body("g4_b_4", 4, styleB.Body);
                yield return Body("g4_b_5", 4, swim.Body);
                yield return Body("g4_hand", 4, uniformA.Layer);
                break;
            // Here pictures 3 to 5 come in two parts, suffix 0 for the body and 1 for the layer of
            // the same figure: g3_b_4_0 goes with g3_b_4_1.
            default:
                yield return Body($"g{n}_b_1", n, uniformA.Body);
                yield return Body($"g{n}_b_2", n, styleA.Body);
                foreach (var (index, figure) in new[] { (3, uniformB), (4, styleB), (5, swim) })
                {
                    yield return Body($"g{n}_b_{index}_0", n, figure.Body);
                    yield return Body($"g{n}_b_{index}_1", n, figure.Layer);
                }
                break;
        }
    }

    internal static PictureEntry Body(string name, int heroine, Action<SKCanvas> draw) =>
        new(name, Placement.Atlas, heroine, Anatomy.Width, Anatomy.Height, draw);

    /// <summary>A face picture: drawn in figure coordinates and cut to its 240 x 240 square.</summary>
    internal static PictureEntry Face(string name, int heroine, Action<SKCanvas> draw) =>
        new(name, Placement.Atlas, heroine, Anatomy.FaceSize, Anatomy.FaceSize, c =>
        {
            // Brings the face's origin to the canvas corner, so the canvas edges do the cutting.
            c.Translate(-Anatomy.FaceOrigin.X, -Anatomy.FaceOrigin.Y);
            draw(c);
        });

    /// <summary>The touch close-up: the same figure, head and shoulders, 1.6 times larger.</summary>
    private static void CloseUp(SKCanvas canvas, Figure figure, Expression expression)
    {
        // Read the three calls from last to first: figure point (320, 212) goes to the origin, is
        // enlarged, and lands at (300, 240). A point 100 to its right lands at x 460.
        canvas.Translate(300, 240);
        canvas.Scale(1.6f);
        canvas.Translate(-320, -212);
        figure.Composite(canvas, expression, cap: false);
        // The canvas is still transformed here, so the towel is given in figure coordinates too.
        if (figure.Outfit.IsSwimwear) Towel(canvas, figure.Look.Accent);
    }

    /// <summary>A beach towel round her neck, over both shoulders where the shoulder touch points sit.</summary>
    private static void Towel(SKCanvas canvas, SKColor stripe)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Mirrors x about the figure's middle line at 320: 188 stays 188 for side 1 and
            // becomes 452 for side -1.
            SKPoint M(float x, float y) => Spline.P(320 + side * (x - 320), y);
            using var towel = Spline.Closed(M(188, 378), M(232, 352), M(300, 352), M(276, 380), M(262, 470), M(250, 566), M(212, 560), M(200, 470));
            Anatomy.CelShaded(canvas, towel, SKColors.White, Ink.Rgb(0xE8EEF4));
            using var band = Ink.Stroke(stripe.WithAlpha(0.8f), 8);
            // The clip trims the stripes, which overrun the towel's edges. Without the restore,
            // the second towel would be clipped to the first one's shape as well.
            canvas.Save();
            canvas.ClipPath(towel, antialias: true);
            canvas.DrawLine(M(180, 500).X, 500, M(290, 480).X, 480, band);
            canvas.DrawLine(M(180, 520).X, 520, M(290, 500).X, 500, band);
            canvas.Restore();
        }
    }
}
