using ImageMagick;
using OrvoSDK;
using SkiaSharp;

namespace GifDecode;

/// <summary>A decoder under test: decodes every frame of a file to a whole RGBA canvas, returns the frame count.</summary>
internal interface IFrameDecoder
{
    string Name { get; }
    int DecodeAll(byte[] file);
}

internal sealed class OurDecoder : IFrameDecoder
{
    public string Name => "ours";

    public int DecodeAll(byte[] file)
    {
        var decoder = new AdGifDecoder();
        decoder.Read(new MemoryStream(file, 0, file.Length, writable: false, publiclyVisible: true));
        var frames = 0;
        while (decoder.Status == AdGifDecoder.StatusOk && !decoder.AllFramesRead)
        {
            decoder.ReadNextFrame(loop: false);
            if (decoder.GetFrameCount() > frames) frames++;
            else break;
        }
        return frames;
    }
}

/// <summary>ImageMagick: read all frames and coalesce them into whole canvases (pixels stay in its cache).</summary>
internal sealed class MagickDecoder : IFrameDecoder
{
    static MagickDecoder() => ResourceLimits.Thread = 1;

    public string Name => "Magick.NET";

    public int DecodeAll(byte[] file)
    {
        using var images = new MagickImageCollection(file);
        images.Coalesce();
        return images.Count;
    }
}

/// <summary>Skia: each frame decoded over the previous one in one RGBA bitmap.</summary>
internal sealed class SkiaDecoder : IFrameDecoder
{
    public string Name => "SkiaSharp";

    public int DecodeAll(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var count = Math.Max(1, codec.FrameCount);
        for (var i = 0; i < count; i++)
        {
            var result = codec.GetPixels(info, bitmap.GetPixels(), new SKCodecOptions(i, i - 1));
            if (result == SKCodecResult.InvalidParameters)
                codec.GetPixels(info, bitmap.GetPixels(), new SKCodecOptions(i));
        }
        return count;
    }
}
