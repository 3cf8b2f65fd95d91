/*
 * Wraps the Skia calls that turn a drawing action into pixels and pixels into bytes. Draw comes
 * first and paints with premultiplied alpha; its bitmap then goes to ToTexture, which converts to
 * straight alpha, or to ToPng.
 */
using Engine.Rendering;
using SkiaSharp;

namespace ArtGen.Output;

/// <summary>Runs a drawing onto a transparent canvas and hands the pixels on as a texture or PNG bytes.</summary>
internal static class Raster
{
    /// <summary>
    /// The caller owns the returned bitmap and must dispose it; only the canvas is released here.
    /// </summary>
    public static SKBitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Straight-alpha RGBA, top row first, as the engine's textures hold it.</summary>
    public static Texture ToTexture(SKBitmap bitmap, string name)
    {
        // Asking for Unpremul makes ReadPixels convert: half-transparent red held as (128, 0, 0,
        // 128) comes out as (255, 0, 0, 128).
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        using var pixmap = bitmap.PeekPixels();
        unsafe
        {
            // Pinned so that the garbage collector cannot move the array while Skia writes to it.
            fixed (byte* p = bytes)
                if (!pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0))
                    throw new InvalidOperationException($"Could not read the pixels of '{name}'.");
        }
        return new Texture(bitmap.Width, bitmap.Height, bytes, name);
    }

    public static byte[] ToPng(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, texture.Pixels, info.RowBytes);
        // PNG is lossless, so the quality of 100 costs no detail.
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static byte[] ToPng(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
