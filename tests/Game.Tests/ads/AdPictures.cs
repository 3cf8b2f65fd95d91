/*
 * Draws and encodes a picture on each call instead of keeping one, as some tests overwrite the
 * bytes they get. Tests rely on the PNG being 128 pixels wide and the JPEG 640.
 */
using MakerServer.Pictures;
using Rgb = MakerServer.Pictures.Canvas.Rgb;

namespace Game.Tests.ads;

/// <summary>Small pictures in each kind an ad may come in.</summary>
public static class AdPictures
{
    private static readonly Rgb Main = new(200, 80, 60);
    private static readonly Rgb Accent = new(250, 230, 120);

    public static byte[] Png() => PictureFiles.Png(SamplePictures.Icon(Main, Accent));

    public static byte[] Jpeg() => PictureFiles.Jpeg(SamplePictures.Graphic(Main, Accent));

    public static byte[] Gif() => PictureFiles.Gif(SamplePictures.AnimatedPopup(Main, Accent, frames: 2), 10);
}
