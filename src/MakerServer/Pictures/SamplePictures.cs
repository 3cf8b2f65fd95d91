/*
 * Draws the sample pictures from two colours, painting the background gradient first because later
 * shapes cover it. Graphic and AnimatedPopup both reuse Popup, the latter advancing phase across a
 * sixth of a turn, the spacing between two dots.
 */
using Rgb = MakerServer.Pictures.Canvas.Rgb;

namespace MakerServer.Pictures;

/// <summary>The pictures of the sample ad catalogue, drawn from each app's two colours.</summary>
public static class SamplePictures
{
    public static Canvas Icon(Rgb main, Rgb accent)
    {
        var canvas = new Canvas(128, 128);
        canvas.VerticalGradient(main, Rgb.Mix(main, new Rgb(0, 0, 0), 0.35f));
        canvas.Circle(64, 58, 34, accent);
        canvas.Rectangle(28, 100, 72, 10, Rgb.Mix(accent, new Rgb(255, 255, 255), 0.5f));
        return canvas;
    }

    public static Canvas Popup(Rgb main, Rgb accent, int width = 600, int height = 800, float phase = 0)
    {
        var canvas = new Canvas(width, height);
        canvas.VerticalGradient(Rgb.Mix(main, new Rgb(255, 255, 255), 0.4f), main);
        var white = new Rgb(255, 255, 255);
        for (var i = 0; i < 6; i++)
        {
            var angle = phase + i * Math.PI / 3;
            // Both axes scale with width, so the ring stays round at any height: 600 wide gives a
            // ring radius of 180 and dots of 36.
            canvas.Circle(width / 2f + (float)Math.Cos(angle) * width * 0.3f, height * 0.4f + (float)Math.Sin(angle) * width * 0.3f,
                width * 0.06f, Rgb.Mix(accent, white, i / 6f));
        }
        canvas.Circle(width / 2f, height * 0.4f, width * 0.16f, accent);
        canvas.Rectangle(width / 8, height * 3 / 4, width * 3 / 4, height / 10, accent);
        return canvas;
    }

    /// <summary>
    /// At this flat size the upper dots are centred at about y = -22, so Circle cuts them off at
    /// the top edge.
    /// </summary>
    public static Canvas Graphic(Rgb main, Rgb accent) => Popup(main, accent, 640, 360);

    /// <summary>A popup whose ring of dots turns, one step per frame.</summary>
    public static IReadOnlyList<Canvas> AnimatedPopup(Rgb main, Rgb accent, int frames = 8) =>
        Enumerable.Range(0, frames).Select(f => Popup(main, accent, 300, 400, (float)(f * Math.PI / 3 / frames))).ToList();
}
