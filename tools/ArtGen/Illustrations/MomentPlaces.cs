/*
 * Paints the backgrounds that Moments lays down before it draws a figure. GateTree, FestivalNight
 * and Beach build whole scenes from the back forwards, while Behind enlarges part of a place that
 * Places draws. Everything goes straight onto the caller's canvas, so the order of calls is the
 * order of depth, and the strength given to Soft helps to tell near from far. Scattered details
 * come from Dice used in sequence, so an added or removed draw shifts the ones after it.
 */
using ArtGen.Backgrounds;
using ArtGen.Drawing;
using ArtGen.Figures;
using SkiaSharp;
using static ArtGen.Drawing.Spline;
using static ArtGen.Illustrations.Light;

namespace ArtGen.Illustrations;

/// <summary>Backgrounds of the endings, the beach and the self photos, drawn for a close shot.</summary>
internal static class MomentPlaces
{
    /// <summary>Under the cherry tree at the school gate, in full green leaf: leaves overhead, the school far behind, sun through the leaves.</summary>
    public static void GateTree(SKCanvas c)
    {
        using (var sky = Ink.Vertical(0, H, Ink.Rgb(0x9ED0F4), Ink.Rgb(0xDCEEFA), Ink.Rgb(0xFFF0F4))) c.DrawRect(0, 0, W, H, sky);
        Soft(c, 10, () =>
        {
            using var school = Ink.Fill(Ink.Rgb(0xF4ECE4));
            // The wall runs from -20 to 740 and down to 1120, so the last window row, at 960 to
            // 1040, still lies on it.
            c.DrawRect(-20, 620, 760, 500, school);
            using var windows = Ink.Fill(Ink.Rgb(0xA8C8E4));
            // Steps of 110 and 140 with windows of 70 by 80 leave gaps of 40 across and 60 down; y
            // takes 680, 820 and 960.
            for (var x = 20f; x < W; x += 110)
            for (var y = 680f; y < 1000; y += 140)
                c.DrawRect(x, y, 70, 80, windows);
            using var pillar = Ink.Fill(Ink.Rgb(0x9A8A80));
            c.DrawRect(40, 760, 60, 520, pillar);
            c.DrawRect(620, 760, 60, 520, pillar);
        });
        // The far leaves get blur 12 and the near ones 2, with the unsoftened trunk painted
        // between them, so the near layer hides the top of the trunk and reads as closest.
        Leaves(c, Dice.For("leaves far"), 24, 0, 520, 60, 120, 12, 0x8CC878);
        // The outline goes up the left side and down the right: at the foot it spans -60 to 70, at
        // the top 60 to 120, so the trunk enters from the left edge and leans inwards.
        using var trunk = Closed(0.6f, P(-60, 1280), P(-40, 700), P(10, 300), P(60, 0), P(120, 0), P(90, 320), P(60, 720), P(70, 1280));
        Anatomy.Paint(c, trunk, Ink.Rgb(0x6A4A44));
        Leaves(c, Dice.For("leaves near"), 16, -80, 240, 70, 130, 2, 0x6AB05A);
        Bokeh(c, Dice.For("sun through leaves"), 22, SKRect.Create(0, 0, W, 600), 10, 30, 0.6f, 0xFFFBE0, 0xF0FFD0);
    }

    /// <summary>
    /// Paints count clusters of 26 tufts, so the far layer of 24 makes 624 circles. Only the
    /// cluster centres are held to top and bottom; tufts can reach beyond them.
    /// </summary>
    private static void Leaves(SKCanvas c, Dice dice, int count, float top, float bottom, float minR, float maxR, float blur, uint color)
    {
        Soft(c, blur, () =>
        {
            for (var i = 0; i < count; i++)
            {
                // The tuple is evaluated left to right, so x, y and r take their draws in that
                // order. Centres may lie 60 outside either side, which lets clusters be cut by the
                // picture's edge.
                var (x, y, r) = (dice.Range(-60, W + 60), dice.Range(top, bottom), dice.Range(minR, maxR));
                // A cluster of small leaf tufts rather than one ball.
                for (var k = 0; k < 26; k++)
                {
                    var a = dice.Range(0, MathF.PI * 2);
                    var d = dice.Range(0, r);
                    // The 0.7 flattens the cluster: with r = 100, tuft centres stay within 100
                    // sideways and 70 up or down, and the tufts have radii of 14 to 26.
                    var (fx, fy, fr) = (x + MathF.Cos(a) * d, y + MathF.Sin(a) * d * 0.7f, dice.Range(r * 0.14f, r * 0.26f));
                    var tone = Ink.Rgb(color).Lighter(dice.Range(0, 0.5f));
                    // The gradient's centre is moved up and left by 0.3 of the radius, so each
                    // tuft looks lit from the same side.
                    using var tuft = Ink.Radial(fx - fr * 0.3f, fy - fr * 0.3f, fr * 1.3f, tone.Lighter(0.5f), tone, tone.Darker(0.08f));
                    c.DrawCircle(fx, fy, fr, tuft);
                }
            }
        });
    }

    /// <summary>The summer festival at night: fireworks over lantern strings and the stalls' lights, or over the sea by the station.</summary>
    public static void FestivalNight(SKCanvas c, Dice dice, bool bySea)
    {
        using (var sky = Ink.Vertical(0, H, Ink.Rgb(0x0E1238), Ink.Rgb(0x2A2060), Ink.Rgb(0x5A3060))) c.DrawRect(0, 0, W, H, sky);
        uint[] colors = [0xFF8AB8, 0xFFD070, 0x8AD8FF, 0xB8A0FF, 0xA0FFB0];
        // Each burst takes its draws as x, y, size, then colour. The first lands at x 100 to 200
        // with a radius of 136 to 195.5. The lowest streak of all can end near 520 + 40 + 115 + 7
        // = 682, just above the sea's edge at 700.
        foreach (var (x, y, r) in new[] { (150f, 200f, 170f), (560f, 130f, 200f), (620f, 470f, 120f), (90f, 520f, 100f) })
            Firework(c, x + dice.Range(-50, 50), y + dice.Range(-40, 40), r * dice.Range(0.8f, 1.15f), colors[dice.Int(colors.Length)]);
        if (bySea)
        {
            // The sea replaces the ropes, lanterns and stalls, so the method returns before they
            // are drawn.
            Sea(c);
            return;
        }
        Soft(c, 7, () =>
        {
            foreach (var (y, sag) in new[] { (640f, 60f), (820f, 40f) })
            {
                using var rope = Ink.Stroke(Ink.Rgb(0x3A2A3A), 3);
                using var path = new SKPath();
                path.MoveTo(-20, y);
                // A quadratic curve reaches half its control point's offset, so a control at twice
                // the sag makes the rope hang by exactly sag in the middle.
                path.QuadTo(W / 2f, y + sag * 2, W + 20, y);
                c.DrawPath(path, rope);
                for (var i = 0; i < 8; i++)
                {
                    // The half step centres the eight lanterns in equal slots, from t = 0.0625 to
                    // 0.9375.
                    var t = (i + 0.5f) / 8;
                    // This is the rope's own parabola plus 30 to hang the lantern below it. For
                    // the first one at y = 640 and sag = 60, the drop is about 14, giving ly of
                    // about 684. Change it together with the curve above.
                    var ly = y + sag * 4 * t * (1 - t) + 30;
                    using var lantern = Ink.Radial(t * W, ly, 40, Ink.Rgb(0xFFE0A0), Ink.Rgb(0xF0603A), Ink.Rgb(0xB8302A));
                    c.DrawOval(t * W, ly, 26, 34, lantern);
                }
            }
            using var stalls = Ink.Vertical(960, H, Ink.Rgb(0x6A3A3A), Ink.Rgb(0x2A1A2A));
            c.DrawRect(0, 960, W, H - 960, stalls);
        });
        Bokeh(c, Dice.For("festival lights"), 34, SKRect.Create(0, 600, W, 680), 14, 40, 0.55f, 0xFFB060, 0xFF7050, 0xFFE0A0);
    }

    /// <summary>The night sea under the fireworks, their colours on the water, and the little station's lamp.</summary>
    private static void Sea(SKCanvas c)
    {
        Soft(c, 4, () =>
        {
            using var sea = Ink.Vertical(700, H, Ink.Rgb(0x1A2050), Ink.Rgb(0x0A0E28));
            c.DrawRect(0, 700, W, H - 700, sea);
            var dice = Dice.For("firework reflections");
            // The x values repeat the base positions of the first three bursts in FestivalNight;
            // move them together.
            foreach (var (x, color) in new[] { (150f, 0xFF8AB8u), (560f, 0xFFD070u), (620f, 0x8AD8FFu) })
                for (var i = 0; i < 12; i++)
                {
                    using var glint = Ink.Stroke(Ink.Rgb(color).WithAlpha(0.6f), 3);
                    // The twelve rows run from 716 to 1002, between the sea's top at 700 and the
                    // platform at 1040.
                    var y = 716 + i * 26;
                    var w = dice.Range(20, 60);
                    c.DrawLine(x - w, y, x + w, y, glint);
                }
            using var platform = Ink.Fill(Ink.Rgb(0x2A2430));
            c.DrawRect(0, 1040, W, H - 1040, platform);
        });
        Glow(c, 80, 980, 160, 0xFFE0A0, 0.6f);
    }

    /// <summary>A firework: a ring of streaks with a bright tip each and a soft glow.</summary>
    private static void Firework(SKCanvas c, float x, float y, float r, uint color)
    {
        Glow(c, x, y, r * 1.4f, color, 0.35f);
        for (var i = 0; i < 36; i++)
        {
            // Thirty-six streaks stand 10 degrees apart.
            var a = i * MathF.PI * 2 / 36;
            var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
            // The streak is transparent at a fifth of the radius and brightest at its outer end,
            // which leaves the middle of the burst open.
            using var streak = Ink.Linear(x + cos * r * 0.2f, y + sin * r * 0.2f, x + cos * r, y + sin * r, Ink.Rgb(color).WithAlpha(0f), Ink.Rgb(color).Lighter(0.4f));
            streak.Style = SKPaintStyle.Stroke;
            streak.StrokeWidth = 3;
            streak.StrokeCap = SKStrokeCap.Round;
            // Only the outer end drops, by 6 for a radius of 100, so the ring sags a little; the
            // tip below needs the same offset to stay on its streak.
            c.DrawLine(x + cos * r * 0.2f, y + sin * r * 0.2f, x + cos * r, y + sin * r + r * 0.06f, streak);
            using var tip = Ink.Fill(Ink.Rgb(color).Lighter(0.7f));
            c.DrawCircle(x + cos * r, y + sin * r + r * 0.06f, 3.2f, tip);
        }
    }

    /// <summary>The beach at noon: the sea's horizon behind her shoulders, glittering water, white foam and the sun's glare.</summary>
    public static void Beach(SKCanvas c)
    {
        // The sky reaches 620 and the sea starts at 600. This overlap, like that of sea and sand
        // between 980 and 1000, keeps the softened edges from uncovering a gap.
        using (var sky = Ink.Vertical(0, 620, Ink.Rgb(0x4EA8F0), Ink.Rgb(0x9ED8FA), Ink.Rgb(0xE4F6FF))) c.DrawRect(0, 0, W, 620, sky);
        Soft(c, 4, () =>
        {
            using var cloud = Ink.Fill(SKColors.White.WithAlpha(0.85f));
            // Five ovals make a cloud, and k % 2 lifts the second and fourth to give it two humps.
            foreach (var (x, y, s) in new[] { (120f, 440f, 1.2f), (560f, 500f, 1f), (360f, 560f, 0.7f) })
                for (var k = 0; k < 5; k++) c.DrawOval(x + (k - 2) * 40 * s, y - k % 2 * 22 * s, 56 * s, 32 * s, cloud);
            using var sea = Ink.Vertical(600, 1000, Ink.Rgb(0x2A8AD0), Ink.Rgb(0x4EC0E0), Ink.Rgb(0x8AE0E0));
            c.DrawRect(0, 600, W, 400, sea);
            using var sand = Ink.Vertical(980, H, Ink.Rgb(0xF8E4B8), Ink.Rgb(0xF0D098));
            c.DrawRect(0, 980, W, H - 980, sand);
            using var foam = Ink.Stroke(SKColors.White.WithAlpha(0.9f), 10);
            using var wave = new SKPath();
            wave.MoveTo(0, 990);
            // Each arc rises from 990 to 981 at its middle, half way to its control point, so the
            // foam covers the line where sand meets sea.
            for (var x = 0f; x < W; x += 90) wave.QuadTo(x + 45, 972, x + 90, 990);
            c.DrawPath(wave, foam);
        });
        var dice = Dice.For("beach glitter");
        for (var i = 0; i < 60; i++)
        {
            // The range keeps the glitter on the water, which shows from 600 to 980.
            var (x, y) = (dice.Range(0, W), dice.Range(610, 960));
            Glow(c, x, y, dice.Range(4, 10), 0xFFFFFF, 0.9f);
        }
        Glow(c, 640, 80, 420, 0xFFFBE0, 0.7f);
        // The rays start at the same point as the glare above, so both must move together.
        Rays(c, 640, 80, 1100, 0xFFFBE0, 0.2f, (150, 90), (175, 60), (120, 70), (200, 50));
    }

    /// <summary>A place seen behind a self photo: a part of it round her head, enlarged and out of focus as a phone camera shows it.</summary>
    public static void Behind(SKCanvas c, string place, float x, float y, float zoom)
    {
        Soft(c, 7, () =>
        {
            c.Save();
            c.Translate(W / 2f, H / 2f);
            c.Scale(zoom);
            // Canvas transforms apply last to first: the point (x, y) goes to the origin, is
            // enlarged, then lands in the middle of the picture. At zoom 1.8, something 100 to its
            // right shows 180 from the middle. The place needs content for W / (2 * zoom) on
            // either side of x, and likewise for H and y.
            c.Translate(-x, -y);
            Places.Draw(c, place);
            c.Restore();
        });
    }
}
