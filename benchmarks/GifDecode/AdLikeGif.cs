using Gif.Tests.Support;

namespace GifDecode;

/// <summary>
/// A file shaped like a typical animated ad: 480 x 320, 40 frames, a full first frame and then
/// moving sub-rectangles with transparency over it.
/// </summary>
internal static class AdLikeGif
{
    public static byte[] Build()
    {
        var (w, h) = (480, 320);
        var builder = new GifBuilder(w, h) { GlobalTable = HardCases.Palette(256, 1) }.Loop(0);
        var background = new byte[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) background[y * w + x] = (byte)((x / 6 + y / 4) % 200);
        builder.Image(new GifImage(0, 0, w, h, background) { Control = new GifControl(1, 8) });
        for (var f = 1; f < 40; f++)
        {
            var (bw, bh) = (160, 120);
            var patch = new byte[bw * bh];
            for (var y = 0; y < bh; y++)
                for (var x = 0; x < bw; x++)
                {
                    var inside = (x - 80) * (x - 80) + (y - 60) * (y - 60) < 55 * 55;
                    patch[y * bw + x] = inside ? (byte)(200 + (x + y + f) % 50) : (byte)255;
                }
            builder.Image(new GifImage(f * 7 % (w - bw), f * 5 % (h - bh), bw, bh, patch) { Control = new GifControl(1, 8, TransparentIndex: 255) });
        }
        return builder.Build();
    }
}
