/*
 * Feeds a file to the decoder frame by frame, without looping, and gathers pictures and delays for
 * comparison. If the status isn't OK after the header, the lists stay empty.
 */
using OrvoSDK;

namespace Gif.Tests.Support;

/// <summary>One pass of our decoder over a file: copies of every frame, top row first.</summary>
public sealed class DecodedGif
{
    public List<RgbaPicture> Frames { get; } = new();
    public List<float> Delays { get; } = new();
    public required AdGifDecoder Decoder { get; init; }
    public int HeaderStatus { get; init; }

    public static DecodedGif Decode(byte[] file)
    {
        var decoder = new AdGifDecoder();
        var result = new DecodedGif { Decoder = decoder, HeaderStatus = decoder.Read(new MemoryStream(file)) };
        while (decoder.Status == AdGifDecoder.StatusOk && !decoder.AllFramesRead)
        {
            var before = decoder.GetFrameCount();
            decoder.ReadNextFrame(loop: false);
            // A call that adds no frame has met the end or damage; stopping here avoids an endless
            // loop and a duplicate of the last frame.
            if (decoder.GetFrameCount() == before) break;
            var frame = decoder.GetCurrentFrame()!;
            result.Frames.Add(RgbaPicture.FromBottomUp(decoder.GetFrameWidth(), decoder.GetFrameHeight(), frame.Image));
            result.Delays.Add(frame.Delay);
        }
        return result;
    }
}
