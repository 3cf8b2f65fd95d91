/*
 * Paints a character's hair as two layers: Back before the head and body are drawn, Front once the
 * face is there. Both switch on the style, and a style without a case of its own goes to BoyHair.
 * The long back shapes run through Hanging and the fronts through Fringe, while ties, pins and
 * bows go on last within their layer. Positions are fixed numbers in one picture frame whose
 * middle is x = 320, so a point moved in one layer must still meet the other layer and the face.
 * No state is kept between calls: the layers match only if the caller passes the same style and
 * colour to both.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Spline;
using static ArtGen.Figures.HairLocks;

namespace ArtGen.Figures;

/// <summary>
/// Back and Front each switch on this. A new value needs a case in both, or their default branches
/// hand it to BoyHair; the five Boy values rely on exactly that.
/// </summary>
internal enum HairStyle { Bob, LongStraight, Ponytail, LongWavy, TwinTails, BoyShort, BoyTwoBlock, BoySidePart, BoyCurly, BoySpiky }

/// <summary>
/// Hair in two parts: the back (behind head and body) and the front (crown, fringe and face-framing
/// locks, drawn over the face). The boys' styles live in <see cref="BoyHair"/>.
/// </summary>
internal static class HairPainter
{
    public static void Back(SKCanvas canvas, HairStyle style, SKColor color)
    {
        // These tones are for hair behind the head. The twin tails below take the plain ones
        // instead.
        var tones = Tones.Of(color).Behind();
        switch (style)
        {
            case HairStyle.Bob:
                // The last two numbers set the left and right limits of the dark underside, not of
                // the mass. Here it spans 250 to 390 inside a mass about 270 wide, which leaves a
                // lit border on both sides.
                using (var bob = Closed(P(210, 210), P(212, 124), P(254, 90), P(320, 82), P(386, 90), P(428, 124), P(430, 210), P(436, 292), P(456, 338), P(420, 340), P(396, 346), P(320, 336), P(244, 346), P(220, 340), P(184, 338), P(204, 292)))
                    Hanging(canvas, tones, bob, 250, 390);
                break;
            case HairStyle.LongStraight:
                using (var mass = Closed(0.9f, P(212, 200), P(214, 114), P(262, 88), P(320, 80), P(378, 88), P(426, 114), P(428, 200), P(440, 420), P(452, 690), P(430, 724), P(404, 708), P(380, 734), P(350, 716), P(320, 736), P(290, 716), P(260, 734), P(236, 708), P(210, 724), P(188, 690), P(200, 420)))
                    Hanging(canvas, tones, mass, 236, 404);
                break;
            case HairStyle.Ponytail:
                using (var nape = Closed(P(214, 200), P(218, 120), P(264, 90), P(320, 82), P(376, 90), P(422, 120), P(426, 200), P(420, 300), P(320, 306), P(220, 300)))
                    Mass(canvas, tones, nape);
                // The three locks fan out from almost the same spot near (416, 112), over the
                // nape, so they read as one tied tail.
                Paint(canvas, tones,
                [
                    Lock(P(416, 112), P(462, 470), 64, -46, wave: 4),
                    Lock(P(420, 118), P(494, 400), 44, -30),
                    Lock(P(410, 120), P(438, 430), 34, -28),
                ]);
                // Must follow the locks, because it hides the place where they start. Back is
                // given no accessory colour, so this blue is fixed; it equals the HairAccessory of
                // the one heroine with a ponytail, and the two have to be changed together.
                Scrunchie(canvas, 412, 112, Ink.Rgb(0x5AAEE8));
                break;
            case HairStyle.LongWavy:
                using (var mass = Closed(0.9f, P(210, 200), P(214, 112), P(262, 88), P(320, 80), P(378, 88), P(426, 112), P(430, 200), P(444, 300), P(432, 400), P(456, 500), P(440, 600), P(458, 700), P(424, 752), P(396, 730), P(366, 756), P(320, 736), P(274, 756), P(244, 730), P(216, 752), P(182, 700), P(200, 600), P(184, 500), P(208, 400), P(196, 300)))
                    Hanging(canvas, tones, mass, 232, 408, wavy: true);
                break;
            case HairStyle.TwinTails:
                using (var nape = Closed(P(214, 200), P(218, 120), P(264, 90), P(320, 82), P(376, 90), P(422, 120), P(426, 200), P(420, 296), P(320, 302), P(220, 296)))
                    Mass(canvas, tones, nape);
                // The tails use the same unshifted tones as Front, so they match the fringe rather
                // than the darker nape between them.
                foreach (var side in new[] { -1, 1 }) TwinTail(canvas, Tones.Of(color), side);
                break;
            default:
                BoyHair.Back(canvas, style, tones);
                break;
        }
    }

    /// <summary>The front hair; given the skin, the fringe also throws its shadow on the forehead.</summary>
    public static void Front(SKCanvas canvas, HairStyle style, SKColor color, SKColor accessory, Skin? skin = null)
    {
        var tones = Tones.Of(color);
        switch (style)
        {
            case HairStyle.Bob:
                Fringe(canvas, tones, skin,
                [
                    Lock(P(218, 150), P(214, 330), 30, -10), Lock(P(422, 150), P(426, 332), 32, 10),
                    Lock(P(292, 104), P(236, 200), 44, -10), Lock(P(296, 106), P(264, 196), 40, -4),
                    Lock(P(300, 104), P(300, 192), 38, 8), Lock(P(306, 104), P(340, 190), 44, 12),
                    Lock(P(312, 104), P(374, 188), 46, 14), Lock(P(322, 106), P(404, 196), 42, 10), Lock(P(334, 112), P(424, 214), 30, 6),
                ]);
                break;
            case HairStyle.LongStraight:
                Fringe(canvas, tones, skin,
                [
                    Lock(P(216, 150), P(208, 520), 30, -8), Lock(P(424, 150), P(432, 520), 30, 8),
                    Lock(P(300, 100), P(236, 196), 36, -8), Lock(P(304, 100), P(262, 188), 32, -4), Lock(P(310, 100), P(288, 184), 30, -2),
                    Lock(P(316, 100), P(314, 188), 30, 0), Lock(P(324, 100), P(340, 184), 30, 2), Lock(P(330, 100), P(366, 188), 32, 4),
                    Lock(P(336, 100), P(392, 186), 34, 6), Lock(P(340, 104), P(412, 200), 34, 8),
                ]);
                // Painted after the fringe so that it lies on top of the locks.
                Hairpin(canvas, 392, 150, accessory);
                break;
            case HairStyle.Ponytail:
                Fringe(canvas, tones, skin,
                [
                    Lock(P(220, 156), P(216, 290), 24, -8), Lock(P(420, 156), P(424, 290), 24, 8),
                    Lock(P(344, 100), P(232, 200), 46, -16), Lock(P(338, 102), P(270, 204), 40, -8), Lock(P(344, 102), P(304, 196), 36, -2),
                    Lock(P(352, 102), P(360, 190), 34, 6), Lock(P(358, 104), P(396, 196), 36, 10), Lock(P(364, 108), P(420, 226), 30, 8),
                    Lock(P(334, 92), P(360, 54), 12, 10),
                ]);
                break;
            case HairStyle.LongWavy:
                Fringe(canvas, tones, skin,
                [
                    Lock(P(214, 150), P(204, 540), 32, -6, wave: 10, waves: 3), Lock(P(426, 150), P(436, 540), 32, 6, wave: 10, waves: 3),
                    Lock(P(318, 100), P(226, 206), 52, -22), Lock(P(312, 104), P(258, 194), 36, -10), Lock(P(306, 106), P(284, 172), 24, -4),
                    Lock(P(322, 100), P(414, 206), 52, 22), Lock(P(328, 104), P(382, 194), 36, 10), Lock(P(334, 106), P(356, 172), 24, 4),
                ], parted: true);
                break;
            case HairStyle.TwinTails:
                Fringe(canvas, tones, skin,
                [
                    Lock(P(218, 156), P(214, 300), 24, -6), Lock(P(422, 156), P(426, 300), 24, 6),
                    Lock(P(304, 100), P(238, 200), 40, -10), Lock(P(308, 100), P(266, 192), 34, -4), Lock(P(314, 100), P(292, 186), 30, -2),
                    Lock(P(326, 100), P(348, 186), 30, 2), Lock(P(332, 100), P(374, 192), 34, 4), Lock(P(336, 100), P(402, 200), 40, 10),
                    Lock(P(318, 100), P(316, 214), 18, 2),
                ]);
                // The bows sit over the roots of the tails that Back drew: TwinTail starts at
                // (410, 122), mirrored to (230, 122), and the bows are centred at 416 and 224,
                // each 96 from the middle.
                Bow(canvas, 224, 132, accessory);
                Bow(canvas, 416, 132, accessory);
                break;
            default:
                BoyHair.Front(canvas, style, tones, skin);
                break;
        }
    }

    /// <summary>The crown cap with the fringe and side locks over it, one outline round them all, the gloss ring and a few strands.</summary>
    private static void Fringe(SKCanvas canvas, Tones tones, Skin? skin, SKPath[] locks, bool parted = false)
    {
        using var crown = Closed(P(220, 206), P(212, 146), P(244, 94), P(320, 72), P(396, 94), P(428, 146), P(420, 206), P(400, 166), P(320, 142), P(240, 166));
        // The union is needed first, since the shadow, the silhouette, the ring and the strands
        // all work on the whole front hair and not on the crown alone.
        using var all = Outline.JoinAll([crown, .. locks]);
        // Goes down before any hair, so that the hair covers the part of the shadow lying under
        // it. Without a skin there is no face to shade and the step is left out.
        if (skin is not null) ShadowOnFace(canvas, skin, all);
        // The crown gets a line width of 0 because an edge of its own would show as a seam where
        // the locks leave it; Silhouette draws the shared edge below.
        Mass(canvas, tones, crown, line: 0);
        Paint(canvas, tones, locks, linesFrom: 150);
        Silhouette(canvas, tones, all);
        Ring(canvas, tones, all, parted ? 118 : 112);
        Strands(canvas, tones, all,
            (P(300, 110), P(270, 140), P(254, 184)), (P(322, 110), P(330, 140), P(342, 178)), (P(336, 112), P(376, 140), P(392, 186)));
    }

    /// <summary>Hair that hangs down the back: a mass, its toothed ends and strands running down it.</summary>
    private static void Hanging(SKCanvas canvas, Tones tones, SKPath mass, float left, float right, bool wavy = false)
    {
        Mass(canvas, tones, mass);
        // Skia takes Bounds from the control points, so the box can be a little larger than the
        // visible curve. What follows is placed relative to it, which lets one method serve both
        // the bob and hair down to the hips.
        var b = mass.Bounds;
        var inner = (b.Left + b.Right) / 2;
        // The top is fixed near y = 260 and the bottom follows the mass, so the mass has to reach
        // well below y = 300 or the shape turns over. The bob's lowest points are at 346, which
        // puts the lower corners near 306.
        using var underside = Closed(P(left + 6, 260), P(inner, 250), P(right - 6, 260), P(right, b.Bottom - 40), P(inner, b.Bottom - 20), P(left, b.Bottom - 40));
        using (var shadow = Outline.Within(underside, mass))
        using (var dark = Ink.Fill(tones.Shadow))
            canvas.DrawPath(shadow, dark);
        // Sway moves only the middle point of each strand. For the outer left one that is b.Left +
        // 6 when straight and b.Left - 8 when wavy; the inner strands bend the opposite way, and
        // the right side mirrors the left.
        var sway = wavy ? 18 : 4;
        Strands(canvas, tones, mass,
            (P(b.Left + 20, 240), P(b.Left + 10 - sway, (240 + b.Bottom) / 2), P(b.Left + 28, b.Bottom - 30)),
            (P(b.Right - 20, 240), P(b.Right - 10 + sway, (240 + b.Bottom) / 2), P(b.Right - 28, b.Bottom - 30)),
            (P(b.Left + 44, 300), P(b.Left + 40 + sway, (300 + b.Bottom) / 2), P(b.Left + 50, b.Bottom - 16)),
            (P(b.Right - 44, 300), P(b.Right - 40 - sway, (300 + b.Bottom) / 2), P(b.Right - 50, b.Bottom - 16)));
    }

    /// <summary>A twin tail tied high at the side of the head, sweeping out and curling into drills.</summary>
    private static void TwinTail(SKCanvas canvas, Tones tones, int side)
    {
        // Points are written for the right-hand tail and mirrored about x = 320: with side -1, x =
        // 410 becomes 230. Side must be -1 or 1, as another value would also stretch the tail.
        SKPoint M(float x, float y) => P(320 + side * (x - 320), y);
        using var tail = Closed(M(410, 122), M(458, 130), M(492, 200), M(486, 300), M(500, 400), M(490, 500), M(470, 600), M(448, 640), M(432, 590), M(446, 500), M(430, 400), M(440, 300), M(428, 210), M(408, 166));
        Mass(canvas, tones, tail);
        // Drill curls: bright upper edges and dark lower edges of each coil, smaller towards the end.
        canvas.Save();
        // The coils are wider than the tail in places, so the clip cuts them off at its edge.
        canvas.ClipPath(tail, antialias: true);
        using var shade = Ink.Stroke(tones.Shadow, 9);
        using var gloss = Ink.Stroke(tones.Light.WithAlpha(0.8f), 5);
        using var line = Ink.Stroke(tones.Line.WithAlpha(0.8f), 2);
        for (var k = 0; k < 6; k++)
        {
            // Six coils at y = 330 to 580, 50 apart and 36 high. Their width shrinks from 64 to
            // 44, and their centre moves from 146 to 126 away from the middle to follow the tail
            // inwards.
            var y = 330 + k * 50f;
            var x = 320 + side * (146 - k * 4);
            var w = 64 - k * 4f;
            var coil = SKRect.Create(x - w / 2, y - 18, w, 36);
            // Skia measures angles clockwise from +x, so 15 to 165 degrees is the lower half of
            // the oval. The thin line runs along the middle of the broad shade and has to come
            // after it.
            canvas.DrawArc(coil, 15, 150, false, shade);
            canvas.DrawArc(coil, 15, 150, false, line);
            // From 200 to 320 degrees is the upper arc. The angles are not mirrored with side, so
            // the light sits slightly left of centre on both tails.
            canvas.DrawArc(SKRect.Create(coil.Left + 10, coil.Top - 8, w - 20, 22), 200, 120, false, gloss);
        }
        canvas.Restore();
        // Stroked after Restore: inside the clip the outer half of the line would be lost, and the
        // coils would run over the inner half.
        using var edge = Ink.Stroke(tones.Line, Anatomy.Contour);
        canvas.DrawPath(tail, edge);
    }

    /// <summary>
    /// The offsets are plain units around (x, y), so the size is the same wherever it is placed.
    /// The fold colour is derived from the fabric colour and follows it.
    /// </summary>
    private static void Scrunchie(SKCanvas canvas, float x, float y, SKColor color)
    {
        using var ruffle = Closed(0.9f, P(x - 16, y - 8), P(x - 4, y - 20), P(x + 12, y - 16), P(x + 20, y - 2), P(x + 14, y + 14), P(x - 2, y + 18), P(x - 16, y + 8));
        Anatomy.Paint(canvas, ruffle, color, 2.2f, 0.6f);
        using var fold = Ink.Stroke(Anatomy.LineOf(color).WithAlpha(0.6f), 1.4f);
        canvas.DrawLine(x - 6, y - 12, x - 2, y + 10, fold);
        canvas.DrawLine(x + 6, y - 12, x + 8, y + 10, fold);
    }

    /// <summary>
    /// Two parallel slanted bars with a flower centred at (x + 16, y - 10), near their upper ends.
    /// </summary>
    private static void Hairpin(SKCanvas canvas, float x, float y, SKColor color)
    {
        using var pin = Ink.Stroke(color.Darker(0.1f), 5f);
        canvas.DrawLine(x - 18, y + 4, x + 12, y - 12, pin);
        canvas.DrawLine(x - 14, y + 12, x + 16, y - 4, pin);
        using var flower = Ink.Fill(SKColors.White);
        using var petalLine = Ink.Stroke(color.Darker(0.35f), 1.4f);
        for (var i = 0; i < 5; i++)
        {
            // Five petals, 72 degrees apart. Each has radius 5 and sits 6 from the centre, so
            // neighbours overlap and the fill of one covers part of the outline before it.
            var a = i * 72 * MathF.PI / 180;
            canvas.DrawCircle(x + 16 + MathF.Cos(a) * 6, y - 10 + MathF.Sin(a) * 6, 5, flower);
            canvas.DrawCircle(x + 16 + MathF.Cos(a) * 6, y - 10 + MathF.Sin(a) * 6, 5, petalLine);
        }
        // Drawn last, because the petal outlines come within 1 unit of the centre and this disc of
        // radius 3.6 hides their crossing.
        using var heart = Ink.Fill(color);
        canvas.DrawCircle(x + 16, y - 10, 3.6f, heart);
    }

    private static void Bow(SKCanvas canvas, float x, float y, SKColor color)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Side flips every x offset, so one set of points gives both wings and both ribbon
            // ends.
            using var wing = Closed(0.8f, P(x, y), P(x + side * 26, y - 20), P(x + side * 32, y + 4), P(x + side * 22, y + 14), P(x + side * 6, y + 6));
            Anatomy.Paint(canvas, wing, color, 2.2f, 0.6f);
            using var tail = Closed(0.5f, P(x + side * 2, y + 4), P(x + side * 14, y + 34), P(x + side * 6, y + 36), P(x - side * 2, y + 8));
            Anatomy.Paint(canvas, tail, color.Darker(0.08f), 2f, 0.5f);
        }
        // The knot covers the point (x, y) where the wings and ribbon ends meet, so it has to stay
        // after the loop.
        using var knot = Closed(P(x - 7, y - 6), P(x + 7, y - 6), P(x + 8, y + 6), P(x - 8, y + 6));
        Anatomy.Paint(canvas, knot, color.Lighter(0.15f), 2f, 0f);
    }
}
