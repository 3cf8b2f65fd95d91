/*
 * Turns a finished canvas into file bytes in memory, with PNG and JPEG going through the
 * StbImageWriteSharp library and GIF through GifWriter.
 */
using StbImageWriteSharp;

namespace MakerServer.Pictures;

/// <summary>Encodes canvases as PNG, JPEG or animated GIF files.</summary>
public static class PictureFiles
{
    public static byte[] Png(Canvas canvas)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(canvas.Pixels, canvas.Width, canvas.Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    public static byte[] Jpeg(Canvas canvas, int quality = 90)
    {
        using var stream = new MemoryStream();
        // JPEG has no alpha channel, so pixels that were never painted come out black.
        new ImageWriter().WriteJpg(canvas.Rgb24(), canvas.Width, canvas.Height, ColorComponents.RedGreenBlue, stream, quality);
        return stream.ToArray();
    }

    public static byte[] Gif(IReadOnlyList<Canvas> frames, int delayCentiseconds) => GifWriter.Write(frames, delayCentiseconds);
}
