using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>Titles drawn with the game's CJK font, so they match the text the game shows.</summary>
internal static class Lettering
{
    private static readonly Lazy<SKTypeface> Face = new(() =>
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Fonts");
        var file = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.ttf").OrderBy(f => f, StringComparer.Ordinal).FirstOrDefault() : null;
        return (file is null ? null : SKTypeface.FromFile(file))
            ?? throw new FileNotFoundException($"The game font is missing from {folder}.");
    });

    /// <summary>The characters of the text that the font cannot draw.</summary>
    public static string Missing(string text)
    {
        using var font = new SKFont(Face.Value, 20);
        return new string([.. text.Where(ch => !char.IsWhiteSpace(ch) && !font.ContainsGlyphs(ch.ToString()))]);
    }

    /// <summary>Draws text centred on (x, y) with a soft outline; shrinks it to fit the width.</summary>
    public static void Centered(SKCanvas canvas, string text, float x, float y, float size, SKColor color, SKColor outline = default, float maxWidth = float.MaxValue)
    {
        using var font = new SKFont(Face.Value, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var width = font.MeasureText(text);
        if (width > maxWidth)
        {
            font.Size = size * maxWidth / width;
            width = maxWidth;
        }
        var baseline = y + font.Size * 0.36f;
        if (outline != default)
        {
            using var stroke = new SKPaint { Color = outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = font.Size * 0.16f, StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawText(text, x - width / 2, baseline, font, stroke);
        }
        using var fill = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, x - width / 2, baseline, font, fill);
    }
}
