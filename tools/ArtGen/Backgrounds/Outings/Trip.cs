/*
 * Paints two travel scenes, a hot-spring inn at sunset and an old town street by day. Either entry
 * point makes its own Stage, lays down a backdrop of ridges, then passes the Stage to private
 * helpers that place their shapes in metres and paint straight onto its canvas. Nothing sorts the
 * shapes by distance, so overlapping pieces rely on being painted in the right order. Helpers with
 * random detail mostly use fixed seeds of their own, which keeps one part's pattern unchanged when
 * another part is edited.
 */
using System.Numerics;
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The trip's destinations: the hot-spring inn at dusk and the old town street of tiled roofs.</summary>
internal static class Trip
{
    public static void HotSpringInn(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Sunset with { Ambient = 0xE8B8B0 }, View.Standard(380, 680, 480, 1.5f), 140);
        Outdoors.Backdrop(s, 5, 0x6A6468, 0x5A5458, () =>
        {
            Outdoors.Ridge(s, 1, 170, 2500, 0x6A5A88, 181, 1.3f);
            Outdoors.Ridge(s, 4, 90, 900, 0x5A5A7A, 182);
        }, 1.8f);
        // The inn stands at z 16, and the path below is given the same 16 so that it stops just
        // short of the front wall. Change both together.
        Inn(s, -9, 9, 16);
        StonePath(s, 16);
        Bath(s, -4.2f, 6.5f);
        Outdoors.Grass(s, 1.4f, 8, 1.5f, 14, 140, 0x6A7A58, 189);
        Outdoors.Grass(s, -8, -1.2f, 1.2f, 3.5f, 60, 0x6A7A58, 188);
        // The lantern at 11 m is painted before the one at 6 m, so the nearer one overlaps it.
        foreach (var z in new[] { 11f, 6f }) StoneLantern(s, 2.2f, z);
        // Comes last so that the translucent puffs lie over the bath, the inn and the lanterns.
        Steam(s);
    }

    /// <summary>Two storeys of dark timber and glowing paper screens, each under a curved tiled eave.</summary>
    private static void Inn(Stage s, float x0, float x1, float z)
    {
        s.Block(x0, x1, 0, 6.2f, z, z + 10, 0x6A4A3A);
        foreach (var (y0, y1) in new[] { (0.4f, 2.4f), (3.6f, 5.4f) })
            for (var x = x0 + 0.5f; x < x1 - 1.2f; x += 1.8f)
            {
                // A low y0 marks the ground storey. There the screens starting at x -1.3 and 0.5
                // are left out, which clears the wall from about -1.6 to 2.3 for the door; the
                // upper storey keeps its full row.
                if (y0 < 1 && x > -1.5f && x < 1.5f) continue;
                var screen = new[] { V(x, y0, z - 0.01f), V(x + 1.5f, y0, z - 0.01f), V(x + 1.5f, y1, z - 0.01f), V(x, y1, z - 0.01f) };
                s.Fill(s.Glowing(0xFFD8A0, z), screen);
                // The first number given to At runs across the screen and the second runs up it,
                // so this loop lays three level bars and the next one four upright bars.
                for (var k = 1; k < 4; k++) s.Line(s.Tone(0x5A3A2A, z), 1.3f, Openings.At(screen, 0, k / 4f), Openings.At(screen, 1, k / 4f));
                for (var k = 1; k < 5; k++) s.Line(s.Tone(0x5A3A2A, z), 1.3f, Openings.At(screen, k / 5f, 0), Openings.At(screen, k / 5f, 1));
                s.Glow(x + 0.75f, (y0 + y1) / 2, z, 1.4f, 0xFFC880, 0.35f);
            }
        Eave(s, x0 - 1, x1 + 1, z, 2.9f, 1.5f);
        Eave(s, x0 - 1.4f, x1 + 1.4f, z, 6.2f, 1.9f);
        s.Face(0x3A3448, Up, V(x0 - 1.4f, 6.2f + 0.02f, z - 1.9f), V(x1 + 1.4f, 6.2f + 0.02f, z - 1.9f), V(x1 - 2, 8.2f, z + 5), V(x0 + 2, 8.2f, z + 5));
        var door = new[] { V(-1.2f, 0, z - 0.02f), V(1.2f, 0, z - 0.02f), V(1.2f, 2.3f, z - 0.02f), V(-1.2f, 2.3f, z - 0.02f) };
        s.Fill(s.Glowing(0xE8A060, z), door);
        // Three cloths hang over the upper 45% of the door. A cloth spans 0.28 of the width and
        // starts 0.32 after the last, which leaves slits of 0.04 between them.
        for (var k = 0; k < 3; k++) s.Face(0x3A4A7A, 1, Openings.Part(door, 0.05f + k * 0.32f, 0.33f + k * 0.32f, 0.55f, 1));
        // The crest fits inside the middle cloth, which runs from 0.37 to 0.65 of the width.
        s.Face(0xFFFFFF, 1.05f, Openings.Part(door, 0.42f, 0.58f, 0.7f, 0.9f));
        foreach (var x in new[] { -1.7f, 1.7f }) Lantern(s, x, 2.3f, z - 0.4f);
    }

    /// <summary>A tiled eave along the front at a height, sloping out toward the eye and curling up at its corners.</summary>
    private static void Eave(Stage s, float x0, float x1, float z, float y, float reach)
    {
        // The corners run along the front lip first and then back along the wall. The tile lines
        // below depend on this order: their first number moves along the eave and their second
        // climbs from lip to wall.
        Vector3[] roof = [V(x0, y - 0.35f, z - reach), V(x1, y - 0.35f, z - reach), V(x1 - 0.4f, y + 0.6f, z), V(x0 + 0.4f, y + 0.6f, z)];
        s.Face(0x3A3A4E, Up, roof);
        for (var t = 0.02f; t < 1; t += 0.025f)
            s.Line(s.Tone(0x24243A, z).WithAlpha(0.6f), 1.2f, Openings.At(roof, t, 0), Openings.At(roof, t, 1));
        s.Block(x0, x1, y - 0.5f, y - 0.35f, z - reach, z - reach + 0.12f, 0x2A2A3E);
        // The sign of x chooses which way a corner tip points, so the eave has to straddle x = 0.
        // A corner at -10 gets its tip at -10.5 and one at 10 gets it at 10.5, both 0.25 m above
        // the lip.
        foreach (var x in new[] { x0, x1 })
            s.Fill(s.Tone(0x2A2A3E, z - reach), V(x, y - 0.5f, z - reach), V(x + (x < 0 ? -0.5f : 0.5f), y - 0.1f, z - reach - 0.1f), V(x, y - 0.35f, z - reach));
    }

    private static void StonePath(Stage s, float z)
    {
        var d = new Dice(183);
        // Stones are 0.66 m deep on a 0.9 m step, so they never overlap and can be painted from
        // near to far.
        for (var zz = 1.2f; zz < z - 0.5f; zz += 0.9f)
        {
            var x = d.Range(-0.3f, 0.3f);
            using var path = new SKPath();
            for (var i = 0; i <= 12; i++)
            {
                var a = i * MathF.Tau / 12;
                // The jitter changes only the width of the outline, by up to a tenth, so the gaps
                // along the path stay even.
                var p = s.P(x + MathF.Cos(a) * 0.55f * d.Range(0.9f, 1.1f), 0.01f, zz + MathF.Sin(a) * 0.33f);
                if (i == 0) path.MoveTo(p);
                else path.LineTo(p);
            }
            using var stone = Ink.Fill(s.Tone(d.Unit() < 0.5f ? 0xB8B0B4u : 0xA8A0A8u, zz, Up));
            s.Canvas.DrawPath(path, stone);
            s.Wash(0xFFB880, 0.12f, 2, V(x - 0.4f, 0.011f, zz - 0.2f), V(x + 0.4f, 0.011f, zz - 0.2f), V(x + 0.4f, 0.011f, zz), V(x - 0.4f, 0.011f, zz));
        }
    }

    /// <summary>The outdoor bath: a ring of rocks round warm water giving back the evening sky.</summary>
    private static void Bath(Stage s, float x, float z)
    {
        // The water is painted before the rocks, whose ring is 0.1 m wider both ways and hides the
        // water's hard edge.
        using (var water = new SKPath())
        {
            for (var i = 0; i <= 24; i++)
            {
                var a = i * MathF.Tau / 24;
                var p = s.P(x + MathF.Cos(a) * 3.0f, 0.02f, z + MathF.Sin(a) * 1.8f);
                if (i == 0) water.MoveTo(p);
                else water.LineTo(p);
            }
            // The gradient runs from the far edge to the near edge as they fall on the canvas,
            // with the sky's colour at the far end.
            using var paint = Ink.Vertical(s.P(x, 0, z + 1.8f).Y, s.P(x, 0, z - 1.8f).Y, Ink.Rgb(s.Light.SkyMid), s.Tone(0x7A8AB0, z));
            s.Canvas.DrawPath(water, paint);
        }
        var d = new Dice(185);
        for (var i = 0; i < 22; i++)
        {
            // Angles from 0 to 180 degrees give the far side of the ring, so the far rocks are
            // painted before the near ones.
            var a = i * MathF.Tau / 22;
            var rx = x + MathF.Cos(a) * 3.1f;
            var rz = z + MathF.Sin(a) * 1.9f;
            var p = s.P(rx, 0.15f, rz);
            var k = s.View.Scale(rz);
            using var rock = Ink.Radial(p.X - 0.1f * k, p.Y - 0.12f * k, 0.5f * k, s.Tone(0x9A9098, rz, 1.05f), s.Tone(0x6A6270, rz, 0.9f));
            s.Canvas.DrawOval(p.X, p.Y, d.Range(0.3f, 0.45f) * k, d.Range(0.16f, 0.25f) * k, rock);
        }
    }

    private static void Lantern(Stage s, float x, float y, float z)
    {
        // The body is centred half a metre below the given y, so y is the height it hangs from.
        // Sizes are in metres and become pixels through k.
        var at = s.P(x, y - 0.5f, z);
        var k = s.View.Scale(z);
        s.Glow(at, 1.3f * k, 0xFF9A50, 0.5f);
        using var body = Ink.Radial(at.X - 0.06f * k, at.Y - 0.08f * k, 0.4f * k, s.Glowing(0xFFE0A0, z), s.Glowing(0xF07040, z));
        s.Canvas.DrawOval(at.X, at.Y, 0.22f * k, 0.32f * k, body);
        using var cap = Ink.Fill(s.Tone(0x2A2020, z));
        s.Canvas.DrawRect(at.X - 0.12f * k, at.Y - 0.38f * k, 0.24f * k, 0.07f * k, cap);
        s.Canvas.DrawRect(at.X - 0.12f * k, at.Y + 0.31f * k, 0.24f * k, 0.07f * k, cap);
    }

    /// <summary>A stone lantern with a lit window under its cap.</summary>
    private static void StoneLantern(Stage s, float x, float z)
    {
        // The parts stack without gaps: foot to 0.2 m, post to 0.8, lamp box to 1.15 and cap to
        // 1.3. Changing one height means moving the parts above it.
        s.Shadow(x - 0.3f, x + 0.3f, z - 0.3f, z + 0.3f, 0.3f, 1.3f);
        s.Block(x - 0.25f, x + 0.25f, 0, 0.2f, z - 0.25f, z + 0.25f, 0x8A8490);
        s.Block(x - 0.1f, x + 0.1f, 0.2f, 0.8f, z - 0.1f, z + 0.1f, 0x8A8490);
        s.Block(x - 0.22f, x + 0.22f, 0.8f, 1.15f, z - 0.22f, z + 0.22f, 0x9A94A0);
        // The window lies 5 mm in front of the box's face and must be painted after the box, or
        // the box would cover it.
        s.Fill(s.Glowing(0xFFD890, z), V(x - 0.12f, 0.86f, z - 0.225f), V(x + 0.12f, 0.86f, z - 0.225f), V(x + 0.12f, 1.08f, z - 0.225f), V(x - 0.12f, 1.08f, z - 0.225f));
        s.Glow(x, 0.97f, z - 0.22f, 0.6f, 0xFFC880, 0.6f);
        s.Block(x - 0.35f, x + 0.35f, 1.15f, 1.3f, z - 0.35f, z + 0.35f, 0x7A7480);
    }

    /// <summary>Steam rising off the bath in soft curls.</summary>
    private static void Steam(Stage s)
    {
        var d = new Dice(187);
        for (var i = 0; i < 14; i++)
        {
            // The centre (-4.2, 6.5) repeats the position given to Bath, so moving the bath means
            // changing it here as well.
            var p = s.P(-4.2f + d.Range(-2.4f, 2.4f), d.Range(0.4f, 2.8f), 6.5f + d.Range(-1, 1));
            using var puff = Ink.Blurred(SKColors.White.WithAlpha(d.Range(0.12f, 0.25f)), 16);
            // These radii are in pixels and ignore distance, unlike the sizes of the rocks and
            // lanterns.
            s.Canvas.DrawOval(p.X, p.Y, d.Range(40, 80), d.Range(24, 50), puff);
        }
    }

    public static void OldTown(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(360, 680, 500, 1.5f), 160);
        Outdoors.Backdrop(s, 6, 0xC8B8A0, 0xB8A890, () =>
        {
            Outdoors.Ridge(s, 1, 110, 2500, 0x7A98B8, 191, 1.2f);
            Outdoors.Ridge(s, 3, 50, 900, 0x6A9A7A, 192);
        });
        Structures.Paving(s, -3.2f, 3.2f, 1, 60, 0.7f, 0x8A7A68, 0.4f);
        s.Face(0xB8AC9C, Up, V(-0.4f, 0.003f, 1), V(0.4f, 0.003f, 1), V(0.4f, 0.003f, 60), V(-0.4f, 0.003f, 60));
        uint[] noren = [0x3A4A7A, 0xA8383A, 0x3A6A5A];
        // Houses are painted from the far end at z 32.3 to the near end at 1.5, so nearer fronts
        // cover farther ones. Facing houses take neighbouring entries of the three cloth colours
        // and so never match.
        for (var i = 7; i >= 0; i--)
        {
            // Houses are 4.2 m long on a 4.4 m step, which leaves a 0.2 m gap between neighbours.
            var z = 1.5f + i * 4.4f;
            House(s, -3.2f, -1, z, z + 4.2f, noren[i % 3]);
            House(s, 3.2f, 1, z, z + 4.2f, noren[(i + 1) % 3]);
        }
        Outdoors.Tree(s, -2.4f, 30, 6, 0xF8C4D6, 0x7A5446, 1.2f);
    }

    /// <summary>A traditional town house front on a side: dark lattice below, white plaster above, tiled eaves, a noren over the door.</summary>
    private static void House(Stage s, float x, int side, float z0, float z1, uint cloth)
    {
        var inward = -side;
        // Turns a height, a distance along the street and a distance out from the wall into a
        // point. For the left wall at x -3.2 with side -1, an out_ of 0.9 gives x -2.3; the right
        // wall mirrors it. Side has to be 1 or -1 for out_ to stay in metres.
        Vector3 W(float y, float z, float out_ = 0) => V(x + inward * out_, y, z);
        s.Face(0x6A4A3A, s.Side(inward), W(0, z0), W(2.6f, z0), W(2.6f, z1), W(0, z1));
        // Slats are 3 cm wide but never thinner than one pixel, so the far houses keep their
        // lattice.
        for (var z = z0 + 0.12f; z < z1 - 0.05f; z += 0.14f) s.Line(s.Tone(0x4A3428, z), Math.Max(1, 0.03f * s.View.Scale(z)), W(0.2f, z, 0.01f), W(2.3f, z, 0.01f));
        s.Face(0xF4EEE4, s.Side(inward), W(3.1f, z0), W(5.2f, z0), W(5.2f, z1), W(3.1f, z1));
        s.Face(0x6A4A3A, s.Side(inward), W(3.6f, z0 + 1.0f, 0.01f), W(4.6f, z0 + 1.0f, 0.01f), W(4.6f, z0 + 2.4f, 0.01f), W(3.6f, z0 + 2.4f, 0.01f));
        foreach (var (y, reach) in new[] { (2.9f, 0.9f), (5.5f, 1.1f) })
        {
            Vector3[] eave = [W(y + 0.5f, z0, 0), W(y + 0.5f, z1, 0), W(y - 0.1f, z1, reach), W(y - 0.1f, z0, reach)];
            s.Face(0x3E4658, 0.92f, eave);
            // The first number moves along the street and the second goes from the wall to the
            // outer edge, so these lines run down the slope of the tiles.
            for (var t = 0.04f; t < 1; t += 0.06f) s.Line(s.Tone(0x2A3040, z0).WithAlpha(0.6f), 1.1f, Openings.At(eave, t, 0), Openings.At(eave, t, 1));
        }
        var mid = (z0 + z1) / 2;
        // Three cloths 0.45 m wide on a 0.5 m step hang around the middle of the front, 0.35 m out
        // from the wall.
        for (var k = 0; k < 3; k++)
            s.Face(cloth, 1, W(2.25f, mid - 0.75f + k * 0.5f, 0.35f), W(2.25f, mid - 0.3f + k * 0.5f, 0.35f), W(1.5f, mid - 0.3f + k * 0.5f, 0.35f), W(1.5f, mid - 0.75f + k * 0.5f, 0.35f));
        var lamp = s.P(x + inward * 0.5f, 2.0f, z0 + 0.4f);
        var kk = s.View.Scale(z0 + 0.4f);
        using var paper = Ink.Fill(s.Tone(0xFFF4E0, z0));
        s.Canvas.DrawOval(lamp.X, lamp.Y, 0.14f * kk, 0.22f * kk, paper);
    }
}
