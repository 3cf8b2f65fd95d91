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

/// <summary>Ours, one decoder kept from file to file as a player keeps it (its canvas is reused).</summary>
internal sealed class OurDecoder : IFrameDecoder
{
    private readonly AdGifDecoder _decoder = new();

    public string Name => "ours";

    public int DecodeAll(byte[] file)
    {
        var decoder = _decoder;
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

/// <summary>Skia: each frame decoded over the previous one in one RGBA bitmap, kept from pass to pass like ours.</summary>
internal sealed class SkiaDecoder : IFrameDecoder
{
    private readonly Dictionary<(int, int), SKBitmap> _bitmaps = new();

    public string Name => "SkiaSharp";

    public int DecodeAll(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (!_bitmaps.TryGetValue((info.Width, info.Height), out var bitmap))
            _bitmaps[(info.Width, info.Height)] = bitmap = new SKBitmap(info);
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
