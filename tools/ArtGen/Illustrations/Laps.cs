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
            using var foot = Closed(P(320 + side * 170, 850), P(320 + side * 236, 836), P(320 + side * 250, 868), P(320 + side * 180, 878));
            Anatomy.Paint(c, foot, shoe);
        }
        using var fan = Closed(0.8f,
            P(320 - w + 4, Levels.Waist), P(320 + w - 4, Levels.Waist), P(320 + w + 40, Levels.HipTop + 20), P(320 + w + 110, 780),
            P(320 + w + 170, 860), P(320 + 150, 884), P(320 + 60, 872), P(320, 880), P(320 - 60, 872), P(320 - 150, 884),
            P(320 - w - 170, 860), P(320 - w - 110, 780), P(320 - w - 40, Levels.HipTop + 20));
        Anatomy.Paint(c, fan, skirt);
        var line = Anatomy.LineOf(skirt).WithAlpha(0.5f);
        Anatomy.LinesWithin(c, fan, line, Anatomy.Inner,
            (P(320 - 40, Levels.HipTop), P(320 - 60, 760), P(320 - 110, 868)),
            (P(320 + 40, Levels.HipTop), P(320 + 60, 760), P(320 + 110, 868)),
            (P(320 - w, Levels.Hip), P(320 - w - 60, 790), P(320 - w - 130, 860)),
            (P(320 + w, Levels.Hip), P(320 + w + 60, 790), P(320 + w + 130, 860)),
            (P(320, Levels.Hip + 20), P(322, 800), P(320, 876)));
        // The knees under the cloth: a light on top of each, a shade below.
        foreach (var side in new[] { -1, 1 })
        {
            using var light = Ink.Glow(320 + side * 78, 812, 70, skirt.Lighter(0.35f).WithAlpha(0.8f));
            c.Save();
            c.ClipPath(fan, antialias: true);
            c.DrawCircle(320 + side * 78, 812, 70, light);
            c.Restore();
        }
    };
}
