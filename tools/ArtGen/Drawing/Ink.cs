/*
 * Builds the colours and paints that drawing code shares. Mix is the base of Lighter and Darker,
 * and Linear of Vertical, while Glow fades a Radial gradient out through the float WithAlpha. The
 * paint builders return a new SKPaint on each call, which the caller owns and should dispose.
 */
using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>Colours and paints: every fill and stroke is anti-aliased.</summary>
internal static class Ink
{
    public static SKColor Rgb(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>
    /// Takes alpha as a fraction, clamped to 0 to 1. SKColor's own WithAlpha(byte) wins for a byte
    /// or a small constant integer, so write 1f: a plain 1 means 1 out of 255.
    /// </summary>
    public static SKColor WithAlpha(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0, 255));

    /// <summary>
    /// Fractions are cut off, and t should stay within 0 to 1, or a channel can leave the range a
    /// byte holds.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Lighter(this SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>
    /// Moves towards a dark purple, not black, so a channel below the target rises: red 0 at t =
    /// 0.5 becomes 20.
    /// </summary>
    public static SKColor Darker(this SKColor c, float t) => Mix(c, new SKColor(40, 20, 50, c.Alpha), t);

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Linear(float x0, float y0, float x1, float y1, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => Linear(0, top, 0, bottom, colors);

    public static SKPaint Radial(float cx, float cy, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(radius, 0.5f), colors, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft glow: the colour fading to transparent.</summary>
    public static SKPaint Glow(float cx, float cy, float radius, SKColor color) =>
        Radial(cx, cy, radius, color, color.WithAlpha(0f));

    public static SKPaint Blurred(SKColor color, float sigma) => new()
    {
        Color = color, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };
}
