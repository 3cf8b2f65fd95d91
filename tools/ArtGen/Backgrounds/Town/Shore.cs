/*
 * Paints four separate waterside scenes, each from its own public method. Every one builds a Stage
 * with its own light and view, then paints from the sky forward, because later shapes cover
 * earlier ones. Things on the ground are given in metres and projected by the view, while suns,
 * moons, the cliff and the star band are placed straight in pixels. The private helpers each draw
 * one object onto the Stage they are given and keep no state between calls.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The sea's edge: the riverside at dusk, the sunny beach, the sea wall at sunset, the starry sky over the sea.</summary>
internal static class Shore
{
    public static void Riverside(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Sunset, View.Standard(540, 680, 500, 1.6f), 200);
        Outdoors.Backdrop(s, 6, 0x8AA070, 0x6A8A58, () =>
        {
            Outdoors.Sun(s, 150, s.View.Horizon - 44, 26, 0xFFB060);
            Outdoors.Ridge(s, 1, 30, 3000, 0x7A6A98, 31);
            Outdoors.Town(s, 3, 60, 900, 0x8A7A9A, 32, 0.3f);
        });
        const float water = -2.4f;
        using (var river = s.Path(V(-80, water, 300), V(-2.4f, water, 300), V(-2.4f, water, 1), V(-80, water, 1)))
        using (var paint = Ink.Vertical(s.View.Horizon, Stage.H, Ink.Rgb(s.Light.SkyHorizon), s.Tone(0x7A6A9A, 3)))
            s.Canvas.DrawPath(river, paint);
        // Sea paints without regard to the bank, so the clip holds it to the river's outline,
        // which must match the quad filled above. Without the Restore, the clip would also cut off
        // the bridge, bank and path drawn next.
        s.Canvas.Save();
        using (var clip = s.Path(V(-80, water, 300), V(-2.4f, water, 300), V(-2.4f, water, 1), V(-80, water, 1))) s.Canvas.ClipPath(clip, antialias: true);
        Outdoors.Sea(s, Stage.H, 0x8A7AA8, 0x6A6A9A, 150);
        s.Canvas.Restore();
        Bridge(s, 70);
        // The bank climbs from the water's edge at x = -2.4 to the path's edge at x = -0.8, so it
        // shares one side with the river and one with the path.
        using (var bank = s.Path(V(-2.4f, water, 1), V(-2.4f, water, 300), V(-0.8f, 0, 300), V(-0.8f, 0, 1)))
        using (var slope = Ink.Vertical(s.View.Horizon, Stage.H, s.Tone(0x7A9A62, 60, 0.92f), s.Tone(0x86A66A, 3, 0.95f))) s.Canvas.DrawPath(bank, slope);
        using (var walk = s.Path(V(-0.8f, 0.002f, 1), V(-0.8f, 0.002f, 300), V(2.0f, 0.002f, 300), V(2.0f, 0.002f, 1)))
        using (var sand = Ink.Vertical(s.View.Horizon, Stage.H, s.Tone(0xD8C8B0, 80), s.Tone(0xCCBCA8, 2))) s.Canvas.DrawPath(walk, sand);
        // Lamps stand at 46, 36, 26, 16 and 6, drawn far to near so that nearer ones cover those
        // behind.
        for (var z = 46f; z > 5; z -= 10) StreetProps.Lamp(s, 2.5f, z, 3.4f);
        StreetProps.ParkBench(s, 2.3f, 6.5f, -1, 0x9A6A5A);
        Outdoors.Grass(s, 2.0f, 6, 1.2f, 5, 160, 0x5A7A48, 33);
    }

    /// <summary>A long bridge on piers across the river in the middle distance.</summary>
    private static void Bridge(Stage s, float z)
    {
        s.Blurred(0.8f, () =>
        {
            s.Block(-80, 10, 6, 7.2f, z, z + 8, 0x5A4A6A);
            // Piers stand at -70, -54, -38, -22 and -6. They reach up to the deck's underside at 6
            // and sit 2 metres in from its front and back faces.
            for (var x = -70f; x < 10; x += 16) s.Block(x, x + 1.6f, -1, 6, z + 2, z + 6, 0x5A4A6A);
            Structures.Railing(s, V(-80, 7.2f, z), V(10, 7.2f, z), 1.1f, 0x4A3A5A, 1.2f);
        });
    }

    public static void Beach(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(360, 660, 500, 1.5f), 300);
        Outdoors.Sky(s);
        Outdoors.Clouds(s, 6, 60, 520);
        Outdoors.Sun(s, 610, 150, 30, 0xFFF0A0);
        // The screen row where sea meets sand, taken from the ground at depth 5: 660 + 500 * 1.5 /
        // 5 = 810. The sea, the sand and the waves all depend on it.
        var shore = s.P(0, 0, 5).Y;
        s.Blurred(1.2f, () =>
        {
            Outdoors.Sea(s, shore, 0x3A90C8, 0x4AB8D8);
            Outdoors.Ridge(s, 1, 60, 4000, 0x7A9AB8, 41);
        });
        Lighthouse(s, 120, 600);
        // Ground takes its start as pixels below the horizon, here 810 - 1 - 660 = 149. The extra
        // pixel overlaps the sea so that no gap shows between them.
        Outdoors.Ground(s, shore - 1 - s.View.Horizon, 0xF0DCA8, 0xF4E2B4);
        Waves(s, shore);
        Umbrella(s, -2.2f, 3.6f, 0xFF7F6E);
        Towel(s, -2.0f, 2.0f);
        Shells(s);
    }

    private static void Lighthouse(Stage s, float x, float z)
    {
        s.Blurred(1f, () =>
        {
            s.Block(x - 2, x + 2, 10, 24, z, z + 4, 0xF4F0E8);
            // The red band is 0.05 wider on each side and a little nearer than the tower, so it
            // wraps around it. At this depth a metre is less than one pixel.
            s.Block(x - 2.05f, x + 2.05f, 15, 17, z - 0.01f, z + 4, 0xE86A5A);
            s.Block(x - 1.4f, x + 1.4f, 24, 27, z, z + 3, 0xE86A5A);
        });
    }

    /// <summary>Foam lines where the waves run up the sand, with darker wet sand behind them.</summary>
    private static void Waves(Stage s, float shore)
    {
        // The wet sand fades from 0.8 opacity at the shore row to nothing at depth 3.4, row 880 or
        // so, which lets it melt into the dry sand without an edge.
        using (var wet = Ink.Vertical(shore, s.P(0, 0, 3.4f).Y, s.Tone(0xC8B488, 5).WithAlpha(0.8f), s.Tone(0xE0CC9C, 3.4f).WithAlpha(0f)))
            s.Canvas.DrawRect(0, shore - 1, Stage.W, s.P(0, 0, 3.4f).Y - shore, wet);
        foreach (var (z, alpha) in new[] { (4.9f, 0.9f), (4.3f, 0.6f), (3.8f, 0.4f) })
        {
            using var path = new SKPath();
            for (var x = -30f; x <= 30; x += 0.5f)
            {
                // Adding z to the sine's phase gives each foam line its own wave, so the three do
                // not run parallel. A line strays at most 0.25 from its depth, and the farthest
                // reaches 5.15.
                var p = s.P(x, 0.01f, z + MathF.Sin(x * 0.7f + z) * 0.25f);
                // The exact comparison holds because x starts as this same literal.
                if (x == -30f) path.MoveTo(p);
                else path.LineTo(p);
            }
            using var foam = Ink.Stroke(SKColors.White.WithAlpha(alpha), 0.08f * s.View.Scale(z));
            foam.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
            s.Canvas.DrawPath(path, foam);
        }
    }

    private static void Umbrella(Stage s, float x, float z, uint rgb)
    {
        s.Shadow(x - 1.2f, x + 1.2f, z - 1, z + 1, 0.35f, 0.3f);
        s.Line(s.Tone(0xE8E0D0, z), 0.05f * s.View.Scale(z), V(x, 0, z), V(x + 0.3f, 2.3f, z));
        var top = s.P(x + 0.3f, 2.5f, z);
        var k = s.View.Scale(z);
        for (var i = 0; i < 8; i++)
        {
            // Eight triangles fan out from the tip over half a turn, from pi to two pi. The sine
            // is negative there and rows grow downward, so the rim arches up: it lies 0.55 below
            // the tip at both ends and 0.30 below in the middle. Panels 0 to 3 form the left half
            // and are toned slightly brighter.
            var a0 = MathF.PI + i * MathF.PI / 8;
            var a1 = a0 + MathF.PI / 8;
            using var panel = new SKPath();
            panel.MoveTo(top);
            panel.LineTo(top.X + MathF.Cos(a0) * 1.3f * k, top.Y + 0.55f * k + MathF.Sin(a0) * 0.25f * k);
            panel.LineTo(top.X + MathF.Cos(a1) * 1.3f * k, top.Y + 0.55f * k + MathF.Sin(a1) * 0.25f * k);
            panel.Close();
            using var cloth = Ink.Fill(s.Tone(i % 2 == 0 ? rgb : 0xFFFFFFu, z, i < 4 ? 1.02f : 0.92f));
            s.Canvas.DrawPath(panel, cloth);
        }
    }

    private static void Towel(Stage s, float x, float z)
    {
        s.Face(0x7FD1B4, Up, V(x, 0.01f, z), V(x + 0.8f, 0.01f, z), V(x + 0.8f, 0.01f, z + 1.7f), V(x, 0.01f, z + 1.7f));
        s.Face(0xFFFFFF, Up, V(x + 0.3f, 0.012f, z), V(x + 0.5f, 0.012f, z), V(x + 0.5f, 0.012f, z + 1.7f), V(x + 0.3f, 0.012f, z + 1.7f));
    }

    private static void Shells(Stage s)
    {
        var d = new Dice(43);
        for (var i = 0; i < 24; i++)
        {
            var z = d.Range(1.2f, 3.4f);
            var p = s.P(d.Range(-3, 3), 0.01f, z);
            using var shell = Ink.Fill(s.Tone(d.Unit() < 0.5f ? 0xFFF4F0u : 0xF8D0C8u, z));
            // Half as high as it is wide, so that the shell seems to lie flat on the sand.
            s.Canvas.DrawOval(p.X, p.Y, 0.05f * s.View.Scale(z), 0.025f * s.View.Scale(z), shell);
        }
    }

    public static void SeasideSunset(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Sunset, View.Standard(470, 680, 500, 1.6f), 260);
        Outdoors.Sky(s);
        Outdoors.Clouds(s, 7, 100, 500, 0.7f);
        // The centre is 22 pixels above the horizon and the radius is 34, so the lowest 12 pixels
        // dip below it. Sea must come after, to cover that part. Its last argument repeats the
        // sun's column, 230, and the two should move together.
        Outdoors.Sun(s, 230, s.View.Horizon - 22, 34, 0xFF9A50);
        Outdoors.Sea(s, Stage.H, 0x6A5A9A, 0x34346A, 230);
        s.Blurred(1.4f, () => Outdoors.Ridge(s, 1, 26, 4000, 0x6A5A88, 51));
        using (var wall = s.Path(V(-0.9f, 0, 0.8f), V(-0.9f, 0, 300), V(200, 0, 300), V(200, 0, 0.8f)))
        using (var stone = Ink.Vertical(s.View.Horizon, Stage.H, s.Tone(0xB8A8B0, 100), s.Tone(0xA8989C, 2))) s.Canvas.DrawPath(wall, stone);
        Structures.Paving(s, -0.9f, 8, 0.8f, 60, 1.2f, 0x8A7A84);
        // The low wall ends at the paving's edge, x = -0.9. The railing stands on its top at 0.45
        // and along its middle at x = -1.05.
        s.Block(-1.2f, -0.9f, 0, 0.45f, 0.8f, 300, 0xC8B8BC);
        Structures.Railing(s, V(-1.05f, 0.45f, 0.8f), V(-1.05f, 0.45f, 120), 0.65f, 0x5A4A60, 1.2f);
        for (var z = 42f; z > 3; z -= 10) StreetProps.Lamp(s, 3.2f, z, 3.8f);
        StreetProps.ParkBench(s, 2.6f, 6, -1, 0x9A6A5A);
    }

    public static void NightSky(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Night, View.Standard(360, 840, 500, 1.6f), 400);
        Outdoors.Sky(s);
        MilkyWay(s);
        Outdoors.Stars(s, 220, 800);
        Outdoors.Moon(s, 540, 230, 30);
        Outdoors.Sea(s, Stage.H, 0x1A2250, 0x2A3470, 540);
        s.Blurred(1.2f, () => Outdoors.Ridge(s, 1, 36, 4000, 0x141838, 61));
        s.Glow(new SKPoint(120, s.View.Horizon - 14), 22, 0xFFF0C0, 0.9f);
        using (var cliff = new SKPath())
        {
            // The cliff is outlined in pixels, from the right edge down to the bottom, so changing
            // the camera does not move it.
            cliff.MoveTo(Stage.W, 700);
            cliff.CubicTo(640, 720, 600, 900, 560, Stage.H);
            cliff.LineTo(Stage.W, Stage.H);
            cliff.Close();
            using var rock = Ink.Vertical(700, Stage.H, s.Tone(0x30305A, 30), s.Tone(0x1E1E40, 5));
            s.Canvas.DrawPath(cliff, rock);
        }
    }

    private static void MilkyWay(Stage s)
    {
        using var band = Ink.Blurred(Ink.Rgb(0xC8C0FF).WithAlpha(0.18f), 40);
        s.Canvas.Save();
        s.Canvas.RotateDegrees(-28, 360, 400);
        s.Canvas.DrawOval(360, 400, 520, 90, band);
        s.Canvas.Restore();
        var d = new Dice(63);
        for (var i = 0; i < 260; i++)
        {
            var t = d.Range(-1, 1);
            // Dust is scattered along the band's own axis, with up to 60 pixels of jitter each
            // way. The canvas is no longer rotated here, so the angle and centre are worked in by
            // hand: t = 1 lands near (784, 175) before jitter. Changing the tilt or centre means
            // changing it both here and in the rotation above.
            var x = 360 + t * 480 * MathF.Cos(-28 * MathF.PI / 180) + d.Range(-60, 60);
            var y = 400 + t * 480 * MathF.Sin(-28 * MathF.PI / 180) + d.Range(-60, 60);
            using var dust = Ink.Fill(Ink.Rgb(0xF0ECFF).WithAlpha(d.Range(0.2f, 0.6f)));
            s.Canvas.DrawCircle(x, y, d.Range(0.4f, 1.1f), dust);
        }
    }
}
