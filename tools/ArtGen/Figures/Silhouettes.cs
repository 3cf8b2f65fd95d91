/*
 * Renders side characters as flat, slightly transparent shapes, reusing the figure painter of the
 * detailed characters. Draw paints a standing figure into a layer, scales it to the person's size,
 * then replaces its colours with one gradient. Only the outline and its opacity survive, so build,
 * hair, clothes and scale are what tell people apart.
 */
using ArtGen.Catalogue;
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>Side characters as soft dark-violet silhouettes: men, women, boys, girls, parents, students.</summary>
internal static class Silhouettes
{
    /// <summary>
    /// Height and Width are scale factors, with 1 as the figure's own size; Male chooses both build
    /// and outfit.
    /// </summary>
    private sealed record Person(string Name, bool Male, float Height, float Width, HairStyle Hair, bool Skirt);

    private static readonly Person[] People =
    [
        new("s_man", true, 1f, 1.1f, HairStyle.BoyShort, false),
        new("s_woman", false, 0.97f, 1f, HairStyle.Bob, true),
        new("s_b1", true, 0.95f, 1f, HairStyle.BoySpiky, false),
        new("s_b2", true, 0.93f, 1.05f, HairStyle.BoyCurly, false),
        new("s_w1", false, 0.92f, 0.95f, HairStyle.Ponytail, true),
        new("s_w2", false, 0.9f, 0.95f, HairStyle.TwinTails, true),
        new("s_fa", true, 1f, 1.2f, HairStyle.BoySidePart, false),
        new("s_ma", false, 0.96f, 1.05f, HairStyle.LongWavy, true),
        new("s_b_s", true, 0.94f, 1f, HairStyle.BoyTwoBlock, false),
        new("s_g_s", false, 0.92f, 0.95f, HairStyle.LongStraight, true),
    ];

    public static IEnumerable<AssetEntry> Entries() =>
        People.Select(p => HeroineArt.Body(p.Name, 0, c => Draw(c, p)));

    private static void Draw(SKCanvas canvas, Person p)
    {
        // A working colour only: the tint at the end replaces it and keeps just the coverage.
        var shade = Ink.Rgb(0x4A3A6A);
        // A closing (grow, then shrink by a pixel) fills the pinholes where limbs meet the body, which the flat tint would show.
        using (var closing = SKImageFilter.CreateErode(1, 1, SKImageFilter.CreateDilate(1, 1)))
        using (var fade = new SKPaint { Color = SKColors.White.WithAlpha(0.88f), ImageFilter = closing }) canvas.SaveLayer(fade);
        // Scales about (320, 1200), so the feet stay on the ground line. At height 0.9 a point at
        // y 200 moves to 1200 - 1000 * 0.9 = 300.
        canvas.Translate(320, 1200);
        canvas.Scale(p.Width, p.Height);
        canvas.Translate(-320, -1200);
        var outfit = p.Male
            ? new Outfit(OutfitKind.BoyUniform, shade, shade, shade, shade)
            : new Outfit(OutfitKind.Uniform, shade, shade, shade, shade, shade);
        var look = new HeroineLook(0, p.Name, p.Male ? Build.Boy : Build.Average, FaceDesign.Nari, p.Hair, shade, shade, Pose.Standing, Pose.Standing, outfit, outfit, outfit, shade);
        new Figure(look, Pose.Standing, outfit).Body(canvas);
        // Merges the layer, applying the closing and the opacity, and drops the scaling, so the
        // gradient runs over the same canvas heights for everyone.
        canvas.Restore();
        // One flat colour over the whole shape, darker towards the feet.
        using var tint = new SKPaint
        {
            BlendMode = SKBlendMode.SrcIn, IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 80), new SKPoint(0, 1200), [Ink.Rgb(0x6A5890), Ink.Rgb(0x3A2C58)], SKShaderTileMode.Clamp),
        };
        // SrcIn keeps the alpha already there, so empty areas stay empty. The rectangle covers the
        // whole picture, so anything painted earlier on this canvas would be tinted too.
        canvas.DrawRect(0, 0, Anatomy.Width, Anatomy.Height, tint);
    }
}
