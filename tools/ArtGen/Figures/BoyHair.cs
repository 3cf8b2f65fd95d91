/*
 * Draws the boy's hair in two passes, Back for the mass behind and Front for the crown and its
 * locks, with no state kept between them. Front hands most styles to Crowned, which shadows the
 * face, paints crown and locks, and outlines them as one shape. The curly style runs its own
 * similar sequence on a path from Curls. Coordinates are absolute canvas positions laid out around
 * x = 320, so moving the head means moving these numbers too.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Spline;
using static ArtGen.Figures.HairLocks;

namespace ArtGen.Figures;

/// <summary>
/// Junho's five hair styles, each with its own outline so they tell apart at a glance: short and
/// neat, a two-block with shaved sides, a swept side part, a round curly perm, and spikes.
/// </summary>
internal static class BoyHair
{
    public static void Back(SKCanvas canvas, HairStyle style, Tones tones)
    {
        // The last arm serves BoyShort and BoySidePart, and also any style that is not listed, so
        // Back always paints something. Front has no such fallback and draws nothing for an
        // unknown style.
        using var back = style switch
        {
            HairStyle.BoyCurly => Curls(P(320, 172), 112, 88, 13, 18),
            HairStyle.BoySpiky => Closed(P(212, 230), P(214, 140), P(250, 90), P(320, 74), P(390, 90), P(426, 140), P(428, 230), P(412, 262), P(228, 262)),
            HairStyle.BoyTwoBlock => Closed(P(222, 226), P(220, 140), P(256, 92), P(320, 78), P(384, 92), P(420, 140), P(418, 226), P(404, 262), P(236, 262)),
            _ => Closed(P(220, 230), P(220, 140), P(256, 94), P(320, 80), P(384, 94), P(420, 140), P(420, 230), P(406, 262), P(234, 262)),
        };
        Mass(canvas, tones, back);
    }

    public static void Front(SKCanvas canvas, HairStyle style, Tones tones, Skin? skin)
    {
        switch (style)
        {
            case HairStyle.BoyShort:
                Crowned(canvas, tones, skin, Closed(P(220, 214), P(218, 140), P(254, 92), P(320, 78), P(386, 92), P(422, 140), P(420, 214), P(396, 168), P(320, 150), P(244, 168)),
                [
                    Lock(P(300, 104), P(240, 186), 40, -8), Lock(P(306, 104), P(272, 180), 36, -4), Lock(P(314, 104), P(302, 176), 34, 0),
                    Lock(P(324, 104), P(334, 178), 34, 2), Lock(P(332, 104), P(366, 176), 36, 6), Lock(P(338, 106), P(400, 186), 40, 8),
                    Lock(P(224, 160), P(226, 232), 22, -4), Lock(P(416, 160), P(414, 232), 22, 4),
                ]);
                break;
            case HairStyle.BoyTwoBlock:
                // Shaved sides: close-cropped hair at the temples under the heavy top, dark enough to read
                // as hair rather than a shadow on the skin, with short stubble strokes.
                foreach (var side in new[] { -1, 1 })
                {
                    // Multiplying each offset by side mirrors one set of numbers about x = 320:
                    // the widest point is 220 on the left and 420 on the right.
                    using var shaved = Closed(P(320 + side * 98, 236), P(320 + side * 100, 176), P(320 + side * 86, 150), P(320 + side * 72, 170), P(320 + side * 84, 222));
                    using var fill = Ink.Fill(Ink.Mix(tones.Base, Skin.Boy.Shade, 0.22f));
                    canvas.DrawPath(shaved, fill);
                    canvas.Save();
                    // The stubble grid is larger than the patch, so this clip trims it to shape.
                    // It is lifted again before the outline is stroked, because the clip would cut
                    // off the outer half of that line.
                    canvas.ClipPath(shaved, antialias: true);
                    using var stubble = Ink.Stroke(tones.Shadow, Anatomy.Fine);
                    // Rows run from y = 158 to 230, nine of them, with four strokes each. Since 9
                    // is odd, y alternates between even and odd: even rows start at x and lean
                    // outwards by 1, odd rows start at x + 3 and lean inwards by 2, which breaks
                    // up the grid.
                    for (var y = 158f; y < 236; y += 9)
                    for (var x = 74f; x < 102; x += 8)
                        canvas.DrawLine(320 + side * (x + (y % 2) * 3), y, 320 + side * (x + 1), y + 5, stubble);
                    canvas.Restore();
                    using var line = Ink.Stroke(tones.Line.WithAlpha(0.7f), Anatomy.Inner);
                    canvas.DrawPath(shaved, line);
                }
                // The top comes after the shaved sides so that its outer locks, which reach down
                // to y = 192, overlap the upper part of the patches.
                Crowned(canvas, tones, skin, Closed(P(210, 168), P(214, 114), P(256, 76), P(320, 64), P(384, 76), P(426, 114), P(430, 168), P(398, 152), P(320, 142), P(242, 152)),
                [
                    Lock(P(316, 96), P(224, 192), 58, -20), Lock(P(312, 100), P(262, 196), 44, -8), Lock(P(310, 104), P(298, 190), 30, -2),
                    Lock(P(324, 96), P(416, 192), 58, 20), Lock(P(328, 100), P(378, 196), 44, 8), Lock(P(330, 104), P(342, 190), 30, 2),
                ], ringY: 108);
                break;
            case HairStyle.BoySidePart:
                Crowned(canvas, tones, skin, Closed(P(218, 210), P(212, 130), P(244, 78), P(330, 62), P(396, 82), P(424, 130), P(422, 210), P(404, 170), P(330, 146), P(250, 160)),
                [
                    Lock(P(372, 92), P(226, 176), 62, -30), Lock(P(368, 98), P(238, 214), 46, -26), Lock(P(376, 100), P(292, 168), 40, -14),
                    Lock(P(380, 102), P(408, 184), 30, 6), Lock(P(392, 108), P(420, 222), 26, 6), Lock(P(226, 150), P(224, 228), 22, -4),
                ], ringY: 104);
                // The parting starts at the root of the first lock (372, 92) and must follow
                // Crowned, or the locks would be painted over it.
                using (var part = Ink.Stroke(tones.Line, Anatomy.Inner)) canvas.DrawLine(372, 92, 380, 120, part);
                break;
            case HairStyle.BoyCurly:
                // Here the path is owned by this block rather than given to Crowned, so it has to
                // stay alive until CurlMarks has used it as a clip.
                using (var crown = Curls(P(320, 140), 108, 62, 14, 15))
                {
                    if (skin is not null) ShadowOnFace(canvas, skin, crown, male: true);
                    Mass(canvas, tones, crown);
                    // The fringe is nine circles spaced 21 apart with radius 14, so neighbours
                    // overlap. Their centres run from x = 236 to 404 and hang lower towards the
                    // middle: y is 156 at i = 0, 165 at i = 1 and 168 at i = 4, with odd ones
                    // pushed down by 6.
                    Paint(canvas, tones, [.. Enumerable.Range(0, 9).Select(i => Circle(236 + i * 21, 168 + (i % 2) * 6 - MathF.Abs(i - 4) * 3, 14))], linesFrom: 0);
                    Ring(canvas, tones, crown, 96);
                    CurlMarks(canvas, tones, crown);
                }
                break;
            case HairStyle.BoySpiky:
                Crowned(canvas, tones, skin, Closed(P(218, 214), P(214, 140), P(250, 96), P(320, 84), P(390, 96), P(426, 140), P(422, 214), P(398, 168), P(320, 150), P(242, 168)),
                [
                    Lock(P(300, 120), P(236, 30), 46, -6), Lock(P(320, 118), P(306, 14), 48, -2), Lock(P(340, 120), P(380, 22), 46, 6),
                    Lock(P(360, 126), P(440, 64), 42, 6), Lock(P(280, 126), P(204, 70), 42, -6), Lock(P(380, 140), P(456, 130), 34, 4),
                    Lock(P(260, 140), P(186, 134), 34, -4),
                    Lock(P(300, 110), P(250, 196), 36, -8), Lock(P(316, 110), P(296, 192), 32, -2), Lock(P(330, 110), P(352, 190), 32, 4),
                    Lock(P(342, 112), P(400, 196), 36, 8), Lock(P(224, 160), P(220, 236), 22, -4), Lock(P(416, 160), P(420, 236), 22, 4),
                ], ringY: 118);
                break;
        }
    }

    /// <summary>
    /// Takes ownership of crown and disposes it, so a caller must pass a fresh path and not use it
    /// afterwards. A null skin only leaves out the shadow on the face.
    /// </summary>
    private static void Crowned(SKCanvas canvas, Tones tones, Skin? skin, SKPath crown, SKPath[] locks, float ringY = 120)
    {
        using (crown)
        {
            // Joining crown and locks first gives the shadow, silhouette and ring one common
            // outline. The order below matters: the shadow lies under the hair, and the silhouette
            // goes over the painted locks.
            using var all = Outline.JoinAll([crown, .. locks]);
            if (skin is not null) ShadowOnFace(canvas, skin, all, male: true);
            Mass(canvas, tones, crown, line: 0);
            Paint(canvas, tones, locks, linesFrom: 140);
            Silhouette(canvas, tones, all);
            Ring(canvas, tones, all, ringY);
        }
    }

    private static SKPath Circle(float x, float y, float r)
    {
        var path = new SKPath();
        path.AddCircle(x, y, r);
        return path;
    }

    /// <summary>A round mass with a bumpy edge of curls.</summary>
    private static SKPath Curls(SKPoint centre, float rx, float ry, int count, float curl)
    {
        var path = new SKPath();
        path.AddOval(SKRect.Create(centre.X - rx, centre.Y - ry, rx * 2, ry * 2));
        for (var i = 0; i < count; i++)
        {
            // Bumps are centred on the rim of the oval at equal angles, so about half of each
            // sticks out. With centre (320, 140), rx 108 and curl 15, the first sits at (428, 140)
            // and reaches x = 443. A count of zero leaves the plain oval.
            var a = MathF.PI * 2 * i / count;
            using var bump = new SKPath();
            bump.AddCircle(centre.X + MathF.Cos(a) * rx, centre.Y + MathF.Sin(a) * ry, curl);
            var next = Outline.Join(path, bump);
            // Join has to hand back a separate path for this to work: the previous result is
            // released on each round, and only the last one goes to the caller, who must dispose
            // it.
            path.Dispose();
            path = next;
        }
        return path;
    }

    private static void CurlMarks(SKCanvas canvas, Tones tones, SKPath within)
    {
        canvas.Save();
        canvas.ClipPath(within, antialias: true);
        using var line = Ink.Stroke(tones.Line.WithAlpha(0.6f), Anatomy.Inner);
        // Each mark is an open arc in a 20 by 16 box centred on its point. It starts at 200
        // degrees, just above the left end, and sweeps 250 degrees clockwise over the top to the
        // bottom, leaving a gap at the lower left that makes it read as a curl.
        foreach (var (x, y) in new[] { (254f, 120f), (290f, 96f), (332f, 90f), (372f, 104f), (398f, 136f), (240f, 154f), (300f, 128f), (352f, 132f) })
            canvas.DrawArc(SKRect.Create(x - 10, y - 8, 20, 16), 200, 250, false, line);
        canvas.Restore();
    }
}
