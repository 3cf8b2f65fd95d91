/*
 * Paints open-air scenery onto the stage's canvas, each piece straight over what is already there,
 * so callers must work from far to near. Backdrop does this for the common case: sky, then stars
 * or clouds, then the caller's own distance, then the ground over its foot. Sky pieces take canvas
 * pixels, while Dapple, Grass and Tree take metres and go through the stage's projection. Clouds,
 * Stars and Sea take their random numbers from the stage's Dice; Dapple, Grass, Ridge, Town and
 * Tree build their own from a seed or from their position.
 */
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Backgrounds;

/// <summary>The open air: sky, clouds, sun and moon, stars, far hills and town, sea and ground.</summary>
internal static class Outdoors
{
    /// <summary>The sky of the time of day, from the top of the picture down to a little below the horizon.</summary>
    public static void Sky(Stage s, float below = 20)
    {
        const float top = 0;
        var l = s.Light;
        var h = s.View.Horizon;
        var bottom = h + below;
        // At least one pixel, so the haze band below keeps a positive height even when the horizon
        // sits at or above the top edge.
        var span = Math.Max(h - top, 1);
        // The gradient reaches its last colour at the horizon, and the clamp holds that colour
        // through the extra rows below, where the ground will overlap.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, Math.Max(h, top + 1)), [Ink.Rgb(l.SkyTop), Ink.Rgb(l.SkyMid), Ink.Rgb(l.SkyHorizon)], [0, 0.62f, 1], SKShaderTileMode.Clamp),
        };
        s.Canvas.DrawRect(0, top, Stage.W, bottom - top, paint);
        // Haze thickens over the lowest 18 percent of the sky: with the horizon at 300 it runs
        // from 246 to 304, clear at the top and strongest at the foot.
        using var band = Ink.Vertical(h - span * 0.18f, h + 4, Ink.Rgb(l.Haze).WithAlpha(0f), Ink.Rgb(l.Haze).WithAlpha(l.Dark ? 0.25f : 0.5f));
        s.Canvas.DrawRect(0, h - span * 0.18f, Stage.W, span * 0.18f + 4, band);
    }

    /// <summary>
    /// The open-air backdrop every outdoor place starts from: the sky, clouds by day (or stars after
    /// dark), the far distance out of focus, then the ground.
    /// </summary>
    public static void Backdrop(Stage s, int weather, uint groundFar, uint groundNear, Action distance, float blur = 1.6f)
    {
        Sky(s);
        // The one number weather is a count of stars after dark and a count of clouds by day. The
        // horizon must lie more than 200 pixels down, as Stars divides by the limit passed here.
        if (s.Light.Dark) Stars(s, weather, s.View.Horizon - 200);
        else Clouds(s, weather, 60, s.View.Horizon - 170, s.Light.Reach > 1 ? 0.72f : 0.92f);
        // The callback runs at once inside a blurred layer, so its soft lower edge is on the
        // canvas before the ground covers it.
        s.Blurred(blur, distance);
        // Starting one pixel above the horizon leaves no seam between the distance and the ground.
        Ground(s, -1, groundFar, groundNear);
    }

    /// <summary>Leaf shade on the ground under trees: soft pools of shadow broken by flecks of sun.</summary>
    public static void Dapple(Stage s, float x0, float x1, float z0, float z1, int count, uint seed)
    {
        var d = new Dice(seed);
        var shade = Ink.Mix(Ink.Rgb(s.Light.Shade), SKColors.Black, 0.2f);
        for (var i = 0; i < count; i++)
        {
            // The power crowds the pools toward z0: with depths 2 to 10, a draw of 0.25 becomes
            // 0.125 and lands at 3, not 4. Depths must be above zero because the oval below
            // divides by z.
            var z = z0 + (z1 - z0) * MathF.Pow(d.Unit(), 1.5f);
            var p = s.P(d.Range(x0, x1), 0, z);
            var k = s.View.Scale(z);
            var w = d.Range(0.5f, 1.4f) * k;
            using var pool = Ink.Blurred(shade.WithAlpha(0.16f * (1 - s.Fog(z))), Math.Max(2, 0.08f * k));
            // A circle lying on the ground looks flatter the farther it is, so its height is cut
            // by eye height over depth: an eye at 1.6 and z of 8 give a fifth of the width.
            s.Canvas.DrawOval(p.X, p.Y, w, w * s.View.Eye / z, pool);
        }
    }

    /// <summary>Blades of grass standing on the ground in a patch, taller near.</summary>
    public static void Grass(Stage s, float x0, float x1, float z0, float z1, int count, uint rgb, uint seed, float y = 0)
    {
        var d = new Dice(seed);
        // One brush serves the whole patch, toned at its middle depth, so a deep patch needs
        // several calls to fade with distance.
        using var blade = Ink.Stroke(s.Tone(rgb, (z0 + z1) / 2), 1.8f);
        for (var i = 0; i < count; i++)
        {
            var z = d.Range(z0, z1);
            var a = s.P(d.Range(x0, x1), y, z);
            // The tallest blade is 22 cm at its own depth; the draw below takes 40 to 100 percent
            // of that, and up to 30 percent of it as sideways lean.
            var h = 0.22f * s.View.Scale(z);
            s.Canvas.DrawLine(a.X, a.Y, a.X + d.Range(-0.3f, 0.3f) * h, a.Y - h * d.Range(0.4f, 1), blade);
        }
    }

    /// <summary>Heaped clouds with flat bellies, lit from above; smaller and flatter toward the horizon, a few thin streaks between.</summary>
    public static void Clouds(Stage s, int count, float top, float bottom, float alpha = 0.92f)
    {
        var d = s.Dice;
        var lit = s.Light.Dark ? Ink.Mix(Ink.Rgb(s.Light.SkyMid), SKColors.White, 0.2f) : Ink.Mix(SKColors.White, Ink.Rgb(s.Light.Key), 0.3f);
        var belly = Ink.Mix(Ink.Rgb(s.Light.Shade), Ink.Rgb(s.Light.SkyMid), 0.5f).Lighter(0.25f);
        s.Blurred(1.8f, () =>
        {
            for (var i = 0; i < count; i++)
            {
                var baseY = d.Range(top, bottom);
                // Size factor from 1 at the top of the band to 0.35 at the bottom: between 60 and
                // 260, a cloud based at 160 gets 0.675. The Max guards against a band of no
                // height.
                var near = 1 - (baseY - top) / Math.Max(bottom - top, 1) * 0.65f;
                var x = d.Range(-80, Stage.W + 80);
                var w = d.Range(120, 260) * near;
                var flat = 0.55f + 0.45f * near;
                // About three in ten become thin streaks. They leave the loop before Save, so Save
                // and Restore stay paired.
                if (d.Unit() < 0.3f)
                {
                    using var streak = Ink.Blurred(lit.WithAlpha(alpha * 0.45f), 6);
                    s.Canvas.DrawOval(x, baseY, w * 0.9f, 6 * near, streak);
                    continue;
                }
                s.Canvas.Save();
                // The puffs hang a little below baseY, and this clip cuts them off two pixels
                // under it, which makes the flat belly.
                s.Canvas.ClipRect(new SKRect(x - w, baseY - w, x + w, baseY + 2));
                // The gradient spans the whole cloud, not each puff, so overlapping puffs share
                // one light top and one darker base.
                using var body = Ink.Vertical(baseY - w * 0.45f * flat, baseY, lit.WithAlpha(alpha), Ink.Mix(lit, belly, 0.7f).WithAlpha(alpha));
                var puffs = 7 + d.Int(5);
                for (var k = 0; k < puffs; k++)
                {
                    // Spreads the puffs evenly from -1 to 1 across the cloud. Before the random
                    // factor, the radius is 0.28 of w in the middle and 0.12 at the ends, giving a
                    // heaped outline.
                    var t = k / (puffs - 1f) * 2 - 1;
                    var r = w * (0.12f + 0.16f * (1 - t * t)) * d.Range(0.8f, 1.2f);
                    s.Canvas.DrawOval(x + t * w * 0.5f, baseY - r * 0.55f * flat, r, r * flat, body);
                }
                s.Canvas.Restore();
            }
        });
    }

    /// <summary>
    /// Draws the sun in canvas pixels. Two screened glows go down first, a wide coloured one and a
    /// tight white one, then the pale disc covers their centre: a radius of 20 gives halos of 140
    /// and 48.
    /// </summary>
    public static void Sun(Stage s, float x, float y, float r, uint rgb)
    {
        s.Glow(new SKPoint(x, y), r * 7, rgb, 0.45f);
        s.Glow(new SKPoint(x, y), r * 2.4f, 0xFFFFFF, 0.5f);
        using var disc = Ink.Fill(Ink.Mix(Ink.Rgb(rgb), SKColors.White, 0.55f));
        s.Canvas.DrawCircle(x, y, r, disc);
    }

    public static void Moon(Stage s, float x, float y, float r)
    {
        s.Glow(new SKPoint(x, y), r * 5, 0xC8C8F0, 0.35f);
        // The light centre sits up and to the left, so the disc darkens toward the lower right.
        // Its far edge is about 1.42 r away, which is why the gradient needs a radius of 1.4 r.
        using var disc = Ink.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.4f, Ink.Rgb(0xFFFBE8), Ink.Rgb(0xEDE4C8));
        s.Canvas.DrawCircle(x, y, r, disc);
        using var mare = Ink.Fill(Ink.Rgb(0xD8CCB0).WithAlpha(0.5f));
        s.Canvas.DrawCircle(x + r * 0.25f, y - r * 0.1f, r * 0.28f, mare);
        s.Canvas.DrawCircle(x - r * 0.3f, y + r * 0.3f, r * 0.18f, mare);
    }

    /// <summary>
    /// Scatters stars between the top of the canvas and bottom, which must be above zero because
    /// the fade divides by it.
    /// </summary>
    public static void Stars(Stage s, int count, float bottom)
    {
        var d = s.Dice;
        for (var i = 0; i < count; i++)
        {
            var x = d.Range(0, Stage.W);
            // Multiplying two draws gathers the stars toward the top and thins them near the
            // horizon.
            var y = d.Range(0, bottom) * d.Range(0.3f, 1);
            var r = d.Range(0.5f, 1.7f);
            // Full strength at the top, falling to 0.3 at the lower limit, as if seen through
            // thicker air.
            var fade = 1 - y / bottom * 0.7f;
            s.Glow(new SKPoint(x, y), r * 4, 0xFFF0D0, 0.45f * fade);
            using var core = Ink.Fill(Ink.Rgb(0xFFFBEA).WithAlpha(fade));
            s.Canvas.DrawCircle(x, y, r, core);
            // Only the largest stars, with a radius from 1.5 up to 1.7, get the cross of rays.
            if (r < 1.5f) continue;
            using var twinkle = Ink.Stroke(Ink.Rgb(0xFFFBEA).WithAlpha(0.55f * fade), 1);
            s.Canvas.DrawLine(x - r * 4, y, x + r * 4, y, twinkle);
            s.Canvas.DrawLine(x, y - r * 4, x, y + r * 4, twinkle);
        }
    }

    /// <summary>A far ridge of hills or mountains standing a few pixels below the horizon, coloured as if at depth z.</summary>
    public static void Ridge(Stage s, float lift, float height, float z, uint rgb, uint seed, float roughness = 1)
    {
        var baseY = s.View.Horizon + lift;
        var d = new Dice(seed);
        using var path = new SKPath();
        path.MoveTo(-10, baseY + 2);
        var phase = d.Range(0, 6);
        for (var x = -10f; x <= Stage.W + 10; x += 12)
        {
            var t = x / Stage.W;
            // Roughness scales only the finer wave. At 1 the crest stays between 0.1 and 1 times
            // height; above about 1.67 its troughs can drop below the base line.
            var y = baseY - height * (0.55f + 0.3f * MathF.Sin(t * 5.1f + phase) + 0.15f * MathF.Sin(t * 13.3f + phase * 2) * roughness);
            path.LineTo(x, y);
        }
        // Steps of 12 can stop short of the right margin, so the outline is carried to the corner
        // here before it closes.
        path.LineTo(Stage.W + 10, baseY + 2);
        path.Close();
        var colour = s.Tone(rgb, z);
        // By day the crest takes a little of the key light, and the foot always sinks into the
        // haze.
        using var paint = Ink.Vertical(baseY - height, baseY, Ink.Mix(colour, Ink.Rgb(s.Light.Key), s.Light.Dark ? 0 : 0.12f), Ink.Mix(colour, Ink.Rgb(s.Light.Haze), 0.35f));
        s.Canvas.DrawPath(path, paint);
    }

    /// <summary>A far town: blocks standing a few pixels below the horizon, a few windows lit when it is dark.</summary>
    public static void Town(Stage s, float lift, float maxHeight, float z, uint rgb, uint seed, float litChance = 0.3f)
    {
        var baseY = s.View.Horizon + lift;
        var d = new Dice(seed);
        var colour = s.Tone(rgb, z);
        using var body = Ink.Fill(colour);
        using var lit = Ink.Fill(s.Glowing(0xFFE0A0, z));
        using var glass = Ink.Fill(Ink.Mix(colour, Ink.Rgb(s.Light.SkyHorizon), 0.35f));
        // The step is each building's own random width, drawn three pixels narrower to leave a gap
        // before the next one.
        for (var x = -20f; x < Stage.W + 20;)
        {
            var w = d.Range(26, 70);
            var h = d.Range(0.25f, 1) * maxHeight;
            s.Canvas.DrawRect(x, baseY - h, w - 3, h + 2, body);
            // Windows sit on a grid of 8 by 9 pixels kept inside the walls: a block 30 wide and 40
            // high has three columns and four rows. Each cell uses one draw, so changing the grid
            // also changes every later building.
            for (var wy = baseY - h + 5; wy < baseY - 6; wy += 9)
            for (var wx = x + 4; wx < x + w - 9; wx += 8)
                if (d.Unit() < (s.Light.Dark ? litChance : 0.5f)) s.Canvas.DrawRect(wx, wy, 3.5f, 4, s.Light.Dark ? lit : glass);
            x += w;
        }
    }

    /// <summary>The ground plane from the horizon (give or take a few pixels) down to the bottom, near colour at the foot.</summary>
    public static void Ground(Stage s, float lift, uint far, uint near)
    {
        var top = s.View.Horizon + lift;
        // The ground colour is toned by real depth at the top and as if two metres away at the
        // foot, so the far end carries more of the haze.
        using var paint = Ink.Vertical(top, Stage.H, s.Tone(far, s.View.GroundDepth(top + 1)), s.Tone(near, 2));
        s.Canvas.DrawRect(0, top, Stage.W, Stage.H - top, paint);
    }

    /// <summary>Open sea from the horizon to a shore row: deeper colour near, sparkles sized by distance, the sun's path.</summary>
    public static void Sea(Stage s, float shoreY, uint far, uint near, float sunX = float.NaN)
    {
        var h = s.View.Horizon;
        // The far water is toned at 400 metres and then mixed with the horizon sky, so the two
        // meet softly. shoreY must lie below the horizon.
        using (var water = Ink.Vertical(h, shoreY, Ink.Mix(s.Tone(far, 400), Ink.Rgb(s.Light.SkyHorizon), 0.35f), s.Tone(near, s.View.GroundDepth(shoreY))))
            s.Canvas.DrawRect(0, h, Stage.W, shoreY - h, water);
        var d = s.Dice;
        var sparkle = s.Light.Dark ? 0xD8D8FFu : 0xFFFFFFu;
        for (var i = 0; i < 110; i++)
        {
            // The power packs sparkles toward the horizon: a draw of 0.5 lands only about 29
            // percent of the way to the shore.
            var y = h + 2 + (shoreY - h) * MathF.Pow(d.Unit(), 1.8f);
            var z = s.View.GroundDepth(y);
            // With a sunX, every second sparkle joins the sun's path; NaN means no path, and all
            // of them scatter.
            var onPath = !float.IsNaN(sunX) && i % 2 == 0;
            // The path widens toward the viewer, from about 24 pixels at the horizon to 114 at 200
            // pixels below it.
            var x = onPath ? sunX + (d.Unit() - 0.5f) * (24 + (y - h) * 0.45f) : d.Range(-20, Stage.W + 20);
            var len = Math.Clamp(d.Range(0.5f, 1.6f) * s.View.Scale(z), 2, 50);
            var colour = (onPath ? Ink.Rgb(s.Light.Key).Lighter(0.3f) : Ink.Rgb(sparkle)).WithAlpha(d.Range(0.15f, onPath ? 0.8f : 0.45f));
            using var line = Ink.Stroke(colour, Math.Clamp(0.05f * s.View.Scale(z), 0.8f, 3.5f));
            var tilt = d.Range(-0.04f, 0.04f) * len;
            s.Canvas.DrawLine(x - len / 2, y - tilt, x + len / 2, y + tilt, line);
        }
    }

    /// <summary>A tree standing at (x, z): trunk and a crown heaped from many leaf clumps, lit on the sun's side.</summary>
    public static void Tree(Stage s, float x, float z, float height, uint leaves, uint trunk = 0x8A6450, float spread = 1)
    {
        var k = s.View.Scale(z);
        var foot = s.P(x, 0, z);
        var crown = s.P(x, height * 0.66f, z);
        var rx = height * 0.36f * spread * k;
        var ry = height * 0.3f * k;
        using (var bark = Ink.Vertical(crown.Y, foot.Y, s.Tone(trunk, z, 0.8f), s.Tone(trunk, z, 0.95f)))
        {
            using var stem = new SKPath();
            stem.MoveTo(foot.X - 0.16f * k, foot.Y);
            stem.LineTo(foot.X - 0.08f * k, crown.Y + ry * 0.3f);
            // The trunk forks into two limbs with a notch between them. Their tips end inside the
            // crown, where the leaves drawn later hide them.
            stem.LineTo(foot.X - 0.35f * rx, crown.Y - ry * 0.1f);
            stem.LineTo(foot.X, crown.Y + ry * 0.15f);
            stem.LineTo(foot.X + 0.4f * rx, crown.Y - ry * 0.2f);
            stem.LineTo(foot.X + 0.08f * k, crown.Y + ry * 0.3f);
            stem.LineTo(foot.X + 0.16f * k, foot.Y);
            stem.Close();
            s.Canvas.DrawPath(stem, bark);
        }
        var leaf = Ink.Rgb(leaves);
        var light = -s.Light.SunSide;
        // The seed comes from the position, so a tree keeps its shape between runs but changes
        // when moved: x 2 and z 5 give 41595. The final bit keeps the seed from being zero.
        var d = new Dice((uint)(x * 1000 + z * 7919) | 1);
        // Layers go from dark to light, each painted over the last, so the brightest clumps end on
        // top.
        for (var layer = 0; layer < 3; layer++)
        {
            var shade = layer switch { 0 => 0.9f, 1 => 1f, _ => 1.08f };
            var colour = layer == 2 ? leaf.Lighter(0.2f) : layer == 0 ? Ink.Mix(leaf, SKColors.Black, 0.1f) : leaf;
            using var paint = Ink.Fill(s.Tone(colour.ToRgb(), z, shade));
            var clumps = layer == 0 ? 16 : 14;
            for (var i = 0; i < clumps; i++)
            {
                var a = d.Range(0, MathF.Tau);
                // The square root spreads clumps evenly over the crown's area; without it they
                // would bunch at the centre. The top layer stays within 0.6 of the radius, leaving
                // darker leaves at the rim.
                var r = MathF.Sqrt(d.Unit()) * (layer == 2 ? 0.6f : 0.85f);
                var cx = foot.X + MathF.Cos(a) * rx * r + (layer == 2 ? light * rx * 0.2f : layer == 0 ? -light * rx * 0.1f : 0);
                // Canvas y grows downward, so the light layer is raised by a quarter of ry and the
                // dark one lowered by a tenth.
                var cy = crown.Y + MathF.Sin(a) * ry * r - (layer == 2 ? ry * 0.25f : layer == 0 ? -ry * 0.1f : 0);
                s.Canvas.DrawCircle(cx, cy, rx * d.Range(0.16f, 0.27f), paint);
            }
        }
    }

    /// <summary>
    /// Packs a colour back into the 0xRRGGBB form that Tone takes. Alpha is dropped.
    /// </summary>
    public static uint ToRgb(this SKColor c) => ((uint)c.Red << 16) | ((uint)c.Green << 8) | c.Blue;
}
