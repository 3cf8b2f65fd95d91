using ArtGen.Drawing;
using ArtGen.Figures;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Illustrations;

/// <summary>What replaces the standing legs when she kneels or sits: a lap seen from the front.</summary>
internal static class Laps
{
    /// <summary>Kneeling on the ground: the skirt spread in a wide fan over her folded legs, the knees showing as two soft rises.</summary>
    public static Action<SKCanvas, Torso> Kneeling(SKColor skirt) => (c, t) =>
    {
        var w = t.Build.Waist;
        var shoe = Ink.Rgb(0x8A5A48);
        foreach (var side in new[] { -1, 1 })
        {
            using var foot = Closed(P(320 + side * 200, 792), P(320 + side * 262, 778), P(320 + side * 276, 808), P(320 + side * 208, 818));
            Anatomy.Paint(c, foot, shoe);
        }
        // Sitting back on her heels, the thighs point at the viewer: the skirt spreads wide just below the hips.
        using var fan = Closed(0.8f,
            P(320 - w + 4, Levels.Waist), P(320 + w - 4, Levels.Waist), P(320 + w + 34, Levels.HipTop + 10), P(320 + w + 120, 740),
            P(320 + w + 190, 800), P(320 + 150, 826), P(320 + 70, 812), P(320, 820), P(320 - 70, 812), P(320 - 150, 826),
            P(320 - w - 190, 800), P(320 - w - 120, 740), P(320 - w - 34, Levels.HipTop + 10));
        Anatomy.Paint(c, fan, skirt);
        var line = Anatomy.LineOf(skirt).WithAlpha(0.5f);
        Anatomy.LinesWithin(c, fan, line, Anatomy.Inner,
            (P(320 - 30, Levels.HipTop), P(320 - 60, 740), P(320 - 120, 816)),
            (P(320 + 30, Levels.HipTop), P(320 + 60, 740), P(320 + 120, 816)),
            (P(320 - w, Levels.Hip), P(320 - w - 70, 750), P(320 - w - 150, 806)),
            (P(320 + w, Levels.Hip), P(320 + w + 70, 750), P(320 + w + 150, 806)),
            (P(320, Levels.Hip + 10), P(322, 760), P(320, 816)));
        // The knees under the cloth catch the light.
        c.Save();
        c.ClipPath(fan, antialias: true);
        foreach (var side in new[] { -1, 1 })
        {
            using var light = Ink.Glow(320 + side * 74, 770, 64, skirt.Lighter(0.4f).WithAlpha(0.85f));
            c.DrawCircle(320 + side * 74, 770, 64, light);
        }
        c.Restore();
        // Grass blades in front of the hem: she is down on the lawn.
        var dice = Dice.For("kneeling grass");
        using var blade = Ink.Stroke(Ink.Rgb(0x5AA04A), 2.6f);
        for (var i = 0; i < 70; i++)
        {
            var x = dice.Range(40, 600);
            var y = dice.Range(806, 836);
            c.DrawLine(x, y, x + dice.Range(-6, 6), y - dice.Range(10, 24), blade);
        }
    };
}
