using SkiaSharp;

namespace ArtGen.Backgrounds;

/// <summary>
/// The finish every background gets: contrast and saturation eased toward a light mid-tone, so the
/// figures (full colour, dark outlines) stand in front of any place.
/// </summary>
internal static class Grade
{
    public const float Saturation = 0.92f, Contrast = 0.9f, Pivot = 0.6f;

    public static void Soft(SKCanvas canvas, Action draw)
    {
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(Matrix(Saturation, Contrast, Pivot)) };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    /// <summary>Saturation about the luminance, then contrast about a pivot (translation in 0..1).</summary>
    private static float[] Matrix(float saturation, float contrast, float pivot)
    {
        float[] luma = [0.2126f, 0.7152f, 0.0722f];
        var m = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
                m[row * 5 + col] = contrast * (luma[col] * (1 - saturation) + (row == col ? saturation : 0));
            m[row * 5 + 4] = (1 - contrast) * pivot;
        }
        m[18] = 1;
        return m;
    }
}
