using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Figures;

/// <summary>
/// Hair in two parts: the back (behind head and body) and the front (fringe and face-framing locks,
/// drawn over the face). Shapes are smooth Bézier outlines with a shade and a glossy ring.
/// </summary>
internal static class HairPainter
{
    public static void Back(SKCanvas canvas, HairStyle style, SKColor color)
    {
        var shapes = style switch
        {
            HairStyle.Bob => [Closed(P(226, 200), P(236, 110), P(320, 86), P(404, 110), P(414, 200), P(424, 300), P(404, 336), P(320, 330), P(236, 336), P(216, 300))],
            HairStyle.LongStraight => [Closed(P(228, 190), P(240, 106), P(320, 84), P(400, 106), P(412, 190), P(420, 420), P(426, 690), P(404, 746), P(320, 740), P(236, 746), P(214, 690), P(220, 420))],
            HairStyle.Ponytail => new[]
            {
                Closed(P(230, 200), P(240, 110), P(320, 88), P(400, 110), P(410, 200), P(406, 280), P(234, 280)),
                Closed(P(392, 112), P(446, 120), P(484, 180), P(482, 260), P(466, 330), P(448, 372), P(436, 320), P(440, 240), P(420, 170)),
            },
            HairStyle.LongWavy => [Closed(P(226, 190), P(238, 104), P(320, 82), P(402, 104), P(414, 190), P(428, 300), P(416, 400), P(436, 500), P(420, 600), P(432, 700), P(404, 752), P(340, 730), P(300, 740), P(236, 752), P(208, 700), P(220, 600), P(204, 500), P(224, 400), P(212, 300))],
            HairStyle.TwinTails => new[]
            {
                Closed(P(230, 200), P(240, 110), P(320, 86), P(400, 110), P(410, 200), P(404, 290), P(236, 290)),
                Tail(-1), Tail(1),
            },
            HairStyle.BoyShort or HairStyle.BoyTwoBlock or HairStyle.BoySidePart or HairStyle.BoyCurly or HairStyle.BoySpiky =>
                [Closed(P(238, 200), P(244, 118), P(320, 96), P(396, 118), P(402, 200), P(396, 250), P(244, 250))],
            _ => throw new ArgumentOutOfRangeException(nameof(style)),
        };
        foreach (var shape in shapes) Fill(canvas, shape, color.Darker(0.12f));
        foreach (var shape in shapes) shape.Dispose();
        if (style == HairStyle.Ponytail) Tie(canvas, 404, 124, Ink.Rgb(0x5AAEE8));
        if (style == HairStyle.TwinTails) Ringlets(canvas, color);
    }

    public static void Front(SKCanvas canvas, HairStyle style, SKColor color, SKColor accessory)
    {
        switch (style)
        {
            case HairStyle.Bob:
                Locks(canvas, color, Closed(P(236, 150), P(230, 240), P(234, 318), P(252, 328), P(262, 260), P(262, 190)), Mirror(Closed(P(236, 150), P(230, 240), P(234, 318), P(252, 328), P(262, 260), P(262, 190))));
                Fringe(canvas, color, [(250, 190), (272, 168), (292, 182), (312, 160), (334, 180), (356, 162), (376, 184), (394, 172)]);
                break;
            case HairStyle.LongStraight:
                Locks(canvas, color, Closed(P(236, 150), P(228, 260), P(232, 400), P(244, 470), P(258, 420), P(262, 300), P(264, 190)), Mirror(Closed(P(236, 150), P(228, 260), P(232, 400), P(244, 470), P(258, 420), P(262, 300), P(264, 190))));
                Fringe(canvas, color, [(250, 178), (272, 180), (296, 178), (320, 181), (344, 178), (368, 180), (392, 178)], blunt: true);
                Hairpin(canvas, 262, 150, accessory);
                break;
            case HairStyle.Ponytail:
                Locks(canvas, color, Closed(P(238, 150), P(232, 230), P(240, 282), P(254, 250), P(258, 180)), Mirror(Closed(P(238, 150), P(232, 230), P(240, 282), P(254, 250), P(258, 180))));
                Fringe(canvas, color, [(246, 186), (266, 170), (286, 176), (306, 160), (330, 170), (352, 150), (378, 160), (398, 150)]);
                break;
            case HairStyle.LongWavy:
                Locks(canvas, color, Closed(P(236, 140), P(226, 250), P(240, 330), P(226, 400), P(240, 460), P(256, 420), P(252, 340), P(264, 260), P(266, 170)), Mirror(Closed(P(236, 140), P(226, 250), P(240, 330), P(226, 400), P(240, 460), P(256, 420), P(252, 340), P(264, 260), P(266, 170))));
                Fringe(canvas, color, [(248, 200), (262, 176), (280, 160), (300, 150), (322, 150), (350, 172), (374, 190), (396, 206)]);
                break;
            case HairStyle.TwinTails:
                Locks(canvas, color, Closed(P(238, 150), P(232, 230), P(238, 296), P(254, 300), P(260, 230), P(262, 180)), Mirror(Closed(P(238, 150), P(232, 230), P(238, 296), P(254, 300), P(260, 230), P(262, 180))));
                Fringe(canvas, color, [(250, 186), (270, 166), (290, 182), (312, 164), (332, 184), (354, 166), (374, 184), (394, 172)], curly: true);
                Bow(canvas, 236, 150, accessory);
                Bow(canvas, 404, 150, accessory);
                break;
            case HairStyle.BoyShort:
                Fringe(canvas, color, [(244, 200), (262, 164), (284, 174), (306, 156), (330, 170), (352, 154), (374, 170), (396, 198)]);
                break;
            case HairStyle.BoyTwoBlock:
                Fringe(canvas, color, [(246, 178), (266, 186), (290, 176), (312, 190), (336, 178), (360, 188), (382, 176), (396, 184)], blunt: true);
                break;
            case HairStyle.BoySidePart:
                Fringe(canvas, color, [(244, 206), (256, 168), (272, 148), (296, 140), (324, 150), (352, 170), (378, 188), (398, 208)]);
                break;
            case HairStyle.BoyCurly:
                Fringe(canvas, color, [(244, 196), (262, 176), (282, 184), (302, 170), (322, 184), (342, 170), (362, 184), (382, 172), (398, 194)], curly: true);
                break;
            case HairStyle.BoySpiky:
                Fringe(canvas, color, [(242, 190), (254, 150), (276, 176), (296, 140), (318, 170), (340, 136), (362, 168), (384, 146), (400, 190)]);
                Spikes(canvas, color);
                break;
        }
    }

    /// <summary>A twin tail tied at the side of the head, sweeping out and down in an S.</summary>
    private static SKPath Tail(int side)
    {
        SKPoint M(float x, float y) => P(320 + side * (x - 320), y);
        return Closed(M(398, 140), M(446, 150), M(480, 230), M(470, 330), M(490, 440), M(470, 560), M(440, 600), M(448, 520), M(436, 420), M(440, 320), M(426, 220), M(404, 180));
    }

    /// <summary>Twin tails that end in ringlets: curved bands down each tail, a shade under, a gloss over.</summary>
    private static void Ringlets(SKCanvas canvas, SKColor color)
    {
        using var shade = Ink.Stroke(color.Darker(0.45f).WithAlpha(0.8f), 3);
        using var gloss = Ink.Stroke(color.Lighter(0.6f).WithAlpha(0.7f), 4);
        foreach (var side in new[] { -1, 1 })
        {
            using var tail = Tail(side);
            canvas.Save();
            canvas.ClipPath(tail, antialias: true);
            for (var k = 0; k < 5; k++)
            {
                var y = 340 + k * 50f;
                var x = 320 + side * (138 - k * 2);
                var band = SKRect.Create(x - 26, y - 14, 52, 28);
                canvas.DrawArc(band, 20, 140, false, shade);
                canvas.DrawArc(SKRect.Create(band.Left + 8, band.Top - 6, 36, 18), 200, 100, false, gloss);
            }
            canvas.Restore();
        }
    }

    private static SKPath Mirror(SKPath path)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateScale(-1, 1, 320, 0));
        return copy;
    }

    private static void Locks(SKCanvas canvas, SKColor color, params SKPath[] locks)
    {
        foreach (var l in locks)
        {
            Fill(canvas, l, color);
            l.Dispose();
        }
    }

    /// <summary>The fringe: the crown down to a row of strand tips across the forehead.</summary>
    private static void Fringe(SKCanvas canvas, SKColor color, (float X, float Y)[] tips, bool blunt = false, bool curly = false)
    {
        using var path = new SKPath();
        path.MoveTo(232, 214);
        path.CubicTo(226, 120, 270, 88, 320, 88);
        path.CubicTo(370, 88, 414, 120, 408, 214);
        // Strands: each tip is a soft point, each notch between two tips a shallow rounded dip.
        var previous = new SKPoint(408, 214);
        for (var i = tips.Length - 1; i >= 0; i--)
        {
            var tip = new SKPoint(tips[i].X, tips[i].Y);
            var depth = blunt ? 1 : curly ? 8 : 12;
            if (curly) path.CubicTo(previous.X - 4, previous.Y + 10, tip.X + 10, tip.Y + 4, tip.X, tip.Y);
            else path.CubicTo(previous.X, previous.Y + (tip.Y - previous.Y) * 0.6f, tip.X + (previous.X - tip.X) * 0.25f, tip.Y, tip.X, tip.Y);
            if (i == 0) break;
            var next = new SKPoint(tips[i - 1].X, tips[i - 1].Y);
            var notch = new SKPoint((tip.X + next.X) / 2, Math.Min(tip.Y, next.Y) - depth);
            path.CubicTo(tip.X - (tip.X - notch.X) * 0.3f, tip.Y - depth * 0.3f, notch.X + 2, notch.Y + 2, notch.X, notch.Y);
            previous = notch;
        }
        path.QuadTo(234, 190, 232, 214);
        path.Close();
        Fill(canvas, path, color);
        // A soft glossy band across the crown.
        using var gloss = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeCap = SKStrokeCap.Round,
            Shader = SKShader.CreateLinearGradient(new SKPoint(250, 0), new SKPoint(390, 0),
                [color.Lighter(0.6f).WithAlpha(0f), color.Lighter(0.6f).WithAlpha(0.5f), color.Lighter(0.6f).WithAlpha(0f)], SKShaderTileMode.Clamp),
        };
        using var ring = new SKPath();
        ring.AddArc(SKRect.Create(246, 100, 148, 80), 205, 130);
        canvas.DrawPath(ring, gloss);
    }

    private static void Spikes(SKCanvas canvas, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(250, 130);
        foreach (var (x, y) in new[] { (262, 74f), (290, 112f), (312, 66f), (336, 108f), (362, 70f), (378, 116f), (400, 90f), (396, 140f) })
            path.LineTo(x, y);
        path.Close();
        Fill(canvas, path, color);
    }

    private static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        var b = path.Bounds;
        using var paint = Ink.Vertical(b.Top, b.Bottom, color.Lighter(0.12f), color, color.Darker(0.25f));
        canvas.DrawPath(path, paint);
        using var line = Ink.Stroke(color.Darker(0.55f), 2.6f);
        canvas.DrawPath(path, line);
    }

    private static void Tie(SKCanvas canvas, float x, float y, SKColor color)
    {
        using var fill = Ink.Fill(color);
        using var line = Ink.Stroke(color.Darker(0.4f), 2f);
        canvas.DrawOval(x, y, 16, 12, fill);
        canvas.DrawOval(x, y, 16, 12, line);
    }

    private static void Hairpin(SKCanvas canvas, float x, float y, SKColor color)
    {
        using var pin = Ink.Stroke(color, 7f);
        canvas.DrawLine(x - 16, y + 6, x + 16, y - 10, pin);
        using var star = Ink.Fill(SKColors.White);
        canvas.DrawCircle(x + 16, y - 10, 6, star);
        using var dot = Ink.Fill(color.Darker(0.2f));
        canvas.DrawCircle(x + 16, y - 10, 3, dot);
    }

    private static void Bow(SKCanvas canvas, float x, float y, SKColor color)
    {
        using var fill = Ink.Vertical(y - 18, y + 18, color.Lighter(0.35f), color);
        using var line = Ink.Stroke(color.Darker(0.45f), 2f);
        foreach (var side in new[] { -1, 1 })
        {
            using var wing = Closed(P(x, y), P(x + side * 24, y - 16), P(x + side * 28, y + 8), P(x + side * 6, y + 6));
            canvas.DrawPath(wing, fill);
            canvas.DrawPath(wing, line);
        }
        canvas.DrawCircle(x, y, 7, fill);
        canvas.DrawCircle(x, y, 7, line);
    }
}
