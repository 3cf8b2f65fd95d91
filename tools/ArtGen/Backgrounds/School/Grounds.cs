/*
 * Paints three outdoor school scenes: Rooftop, Gate and SportsField. They share no state; a scene
 * makes its own Stage, whose view fixes the horizon and the scale by depth. Distant scenery is
 * painted first, then the ground, then structures from far to near, since later shapes cover
 * earlier ones. Rooftop lays its sky and ground directly, while the other two pass their far
 * scenery to Outdoors.Backdrop as a callback. Petals works in screen pixels and runs last in Gate
 * so that it floats over everything.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The school outdoors: the rooftop over the sea city, the gate under cherry trees, the softball field.</summary>
internal static class Grounds
{
    public static void Rooftop(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(380, 660, 500, 1.5f), 400);
        Outdoors.Sky(s, 60);
        Outdoors.Clouds(s, 9, 60, 520);
        s.Blurred(1.6f, () =>
        {
            Outdoors.Sea(s, s.View.Horizon + 60, 0x6AA8D8, 0x4A90C8);
            Outdoors.Ridge(s, 1, 26, 3000, 0x7A96B8, 5);
            Outdoors.Town(s, 120, 120, 300, 0xC8CCD8, 6);
        });
        // Screen height of the floor at depth 10. Ground takes a distance below the horizon, so
        // the horizon is subtracted, and the extra 2 pixels tuck the floor's edge behind the
        // parapet at z 9.6 to 10.2.
        var floor = s.View.P(0, 0, 10).Y;
        Outdoors.Ground(s, floor - 2 - s.View.Horizon, 0xC8C4BC, 0xB0ACA4);
        Structures.Paving(s, -4.5f, 6, 0.5f, 10, 0.6f, 0x8A867E);
        s.Block(-4.5f, 6, 0, 0.35f, 9.6f, 10.2f, 0xD8D4CC);
        // This fence starts at height 0.35 because it stands on the parapet; the side fence starts
        // at floor level.
        Structures.Fence(s, V(-4.5f, 0.35f, 9.7f), V(6, 0.35f, 9.7f), 2.2f, 0x6A7A74);
        Structures.Fence(s, V(-3.2f, 0, 0.6f), V(-3.2f, 0, 9.7f), 2.4f, 0x6A7A74);
        Stairwell(s, 2.2f, 3.0f);
        StreetProps.ParkBench(s, 1.6f, 7.0f, -1, 0x8A9AA8);
        s.Shadow(2.2f, 5.5f, 3, 6.5f, 0.35f, 3);
    }

    /// <summary>The stair housing with its door and the water tank on its roof.</summary>
    private static void Stairwell(Stage s, float x, float z)
    {
        s.Block(x, x + 3.6f, 0, 3.0f, z, z + 3.5f, 0xE4E0D6);
        Structures.Pole(s, x + 1.0f, z + 1.2f, 4.2f, 0x9A9AA4, 0.12f);
        s.Block(x + 0.6f, x + 2.2f, 3.3f, 4.4f, z + 0.8f, z + 2.4f, 0x8AB0C8);
        // The base slab fills heights 3.0 to 3.3, between the housing's roof and the bottom of the
        // tank.
        s.Block(x + 0.4f, x + 2.4f, 3.0f, 3.3f, z + 0.6f, z + 2.6f, 0x9A9AA4);
        // The door is set 0.01 out from the wall and its pane 0.02, so the layers stay in order
        // without sharing a plane.
        s.Face(0x8A98A8, s.Side(-1), V(x - 0.01f, 0, z + 0.8f), V(x - 0.01f, 2.1f, z + 0.8f), V(x - 0.01f, 2.1f, z + 1.8f), V(x - 0.01f, 0, z + 1.8f));
        s.Face(0xDDEEF6, 1, V(x - 0.02f, 1.4f, z + 1.0f), V(x - 0.02f, 1.9f, z + 1.0f), V(x - 0.02f, 1.9f, z + 1.6f), V(x - 0.02f, 1.4f, z + 1.6f));
    }

    public static void Gate(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Morning, View.Standard(360, 680, 500, 1.5f), 150);
        Outdoors.Backdrop(s, 6, 0xD8CCB8, 0xC8B8A0, () =>
        {
            Outdoors.Ridge(s, 1, 40, 2000, 0x8AA8C0, 8);
            Structures.Facade(s, -22, 22, 44, 13, 0xF2ECE0, 0xA8C8E0);
            // Depth 43.9 puts the clock just in front of the facade at 44.
            Clock(s, 0, 14.2f, 43.9f);
        }, 1.4f);
        // The walk is one filled shape toned for a single depth of 10, so it has to come before
        // the paving lines and the dappled light that lie on it.
        using (var path = s.Path(V(-2.4f, 0, 1), V(2.4f, 0, 1), V(2.4f, 0, 44), V(-2.4f, 0, 44)))
        using (var paint = Ink.Fill(s.Tone(0xE4DCCC, 10))) c.DrawPath(path, paint);
        Structures.Paving(s, -2.4f, 2.4f, 1, 44, 0.8f, 0xB0A48C);
        Outdoors.Dapple(s, -4, 4, 5, 40, 30, 9);
        // Seven pairs of trees, from z 40 to 10, are drawn far to near so that nearer crowns
        // overlap the ones behind.
        for (var z = 40f; z > 6; z -= 5)
            foreach (var x in new[] { -5.5f, 5.5f })
                Outdoors.Tree(s, x, z, 6.5f, 0xF8C4D6, 0x7A5446, 1.3f);
        foreach (var x in new[] { -3.4f, 2.6f }) Pillar(s, x, 4);
        // The plate sits at 3.99, just ahead of the left pillar's face at z 4, and must be drawn
        // after that pillar.
        s.Face(0xF4EEE0, 1.04f, V(-3.35f, 1.2f, 3.99f), V(-2.65f, 1.2f, 3.99f), V(-2.65f, 2.1f, 3.99f), V(-3.35f, 2.1f, 3.99f));
        Petals(s, 70);
    }

    private static void Pillar(Stage s, float x, float z)
    {
        s.Shadow(x, x + 0.8f, z, z + 0.8f, 0.3f, 2.4f);
        s.Block(x, x + 0.8f, 0, 2.4f, z, z + 0.8f, 0xC8C0B0);
        s.Block(x - 0.05f, x + 0.85f, 2.4f, 2.55f, z - 0.05f, z + 0.85f, 0xB0A898);
    }

    private static void Clock(Stage s, float x, float y, float z)
    {
        var at = s.P(x, y, z);
        var r = 0.9f * s.View.Scale(z);
        using var face = Ink.Fill(s.Tone(0xFFFFFF, z));
        s.Canvas.DrawCircle(at, r, face);
        // The floor of one pixel keeps the hands visible when the clock is far away and r is
        // small.
        using var hand = Ink.Stroke(s.Tone(0x3A3A48, z), Math.Max(1, r * 0.12f));
        s.Canvas.DrawLine(at.X, at.Y, at.X, at.Y - r * 0.7f, hand);
        s.Canvas.DrawLine(at.X, at.Y, at.X + r * 0.5f, at.Y, hand);
    }

    /// <summary>Petals drifting in the air: the near ones larger and out of focus.</summary>
    public static void Petals(Stage s, int count)
    {
        var d = s.Dice;
        for (var i = 0; i < count; i++)
        {
            // Depth only sets size and blur here; x and y are picked straight on the screen, so
            // petals spread evenly over the picture whatever their z. Sizes stay between 2 and 14
            // pixels, and those nearer than 2.5 get the stronger blur.
            var z = d.Range(1.2f, 14);
            var x = d.Range(-1, Stage.W + 1);
            var y = d.Range(0, Stage.H);
            var size = Math.Clamp(0.05f * s.View.Scale(z), 2, 14);
            using var p = Ink.Blurred(Ink.Rgb(0xFFD2E0).WithAlpha(0.9f), z < 2.5f ? 2.5f : 0.4f);
            // Saving and restoring around the turn keeps one petal's rotation from carrying over
            // to the next.
            s.Canvas.Save();
            s.Canvas.RotateDegrees(d.Range(0, 180), x, y);
            s.Canvas.DrawOval(x, y, size, size * 0.55f, p);
            s.Canvas.Restore();
        }
    }

    public static void SportsField(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(380, 680, 520, 1.6f), 220);
        Outdoors.Backdrop(s, 7, 0x8ABF6A, 0x6AA852, () =>
        {
            Outdoors.Ridge(s, 1, 34, 2000, 0x8AA8C0, 9);
            Structures.Facade(s, -40, -8, 110, 14, 0xF0EAE0, 0xA8C8E0);
            // Trees start at x -4, right of the facade's end at -8, and i % 3 staggers their depth
            // over 96, 100 and 104.
            for (var i = 0; i < 10; i++) Outdoors.Tree(s, -4 + i * 9, 96 + i % 3 * 4, 9, 0x6AA462);
        }, 1.5f);
        Structures.Fence(s, V(-60, 0, 78), V(60, 0, 78), 2.5f, 0x4A6A5A, 0.3f, 6);
        Diamond(s, 0.6f, 5);
        Structures.Fence(s, V(-4.5f, 0, 1), V(-4.5f, 0, 12), 4.5f, 0x5A6A64, 0.12f, 2.5f);
        Structures.Fence(s, V(-4.5f, 0, 3.2f), V(-1.5f, 0, 3.0f), 4.5f, 0x5A6A64, 0.12f, 3);
        Furniture.Bench(s, 3.5f, 4.0f, 4, 8, 0x5A7AB0, 0x8A92A0);
    }

    /// <summary>The softball diamond in perspective: dirt infield, white base lines, the bases and the pitcher's circle.</summary>
    private static void Diamond(Stage s, float x, float home)
    {
        const float side = 18.3f;
        // Half the diagonal of the base square, 18.3 / 1.414 = about 12.94. The square stands on
        // its corner at home, so first and third lie k to either side and k deep, and second lies
        // 2k deep. With home at 5, those depths are 17.94 and 30.88.
        var k = side / MathF.Sqrt(2);
        using (var dirt = new SKPath())
        {
            dirt.MoveTo(s.P(x + 2, 0, home - 1.5f));
            for (var i = 0; i <= 24; i++)
            {
                // The angle sweeps from 45 to 135 degrees in 24 steps, matching the directions of
                // the two foul lines; the radius is (12.94 + 6) * 1.1, about 20.8.
                var a = MathF.PI * (0.25f + 0.5f * i / 24);
                dirt.LineTo(s.P(x + MathF.Cos(a) * (k + 6) * 1.1f, 0, home + MathF.Sin(a) * (k + 6) * 1.1f));
            }
            dirt.LineTo(s.P(x - 2, 0, home - 1.5f));
            dirt.Close();
            using var paint = Ink.Vertical(s.View.Horizon, Stage.H, s.Tone(0xD8A878, 40), s.Tone(0xC89468, 3));
            s.Canvas.DrawPath(dirt, paint);
        }
        using (var grass = new SKPath())
        {
            // The grass is a smaller diamond, pulled in 3 at the sides and 3.5 at home and second,
            // so a band of dirt stays visible along the base paths.
            grass.MoveTo(s.P(x, 0, home + 3.5f));
            grass.LineTo(s.P(x + k - 3, 0, home + k));
            grass.LineTo(s.P(x, 0, home + 2 * k - 3.5f));
            grass.LineTo(s.P(x - k + 3, 0, home + k));
            grass.Close();
            using var paint = Ink.Fill(s.Tone(0x84BA66, 20));
            s.Canvas.DrawPath(grass, paint);
        }
        var line = s.Tone(0xFFFFFF, 10).WithAlpha(0.9f);
        // Equal steps in x and z give a 45 degree line, so it passes exactly through first base at
        // (x + k, home + k).
        s.Line(line, 2.5f, V(x, 0, home), V(x + 60, 0, home + 60));
        s.Line(line, 2.5f, V(x, 0, home), V(x - 60, 0, home + 60));
        foreach (var (bx, bz) in new[] { (x + k, home + k), (x, home + 2 * k), (x - k, home + k) })
            s.Face(0xFFFFFF, Up, V(bx - 0.3f, 0.01f, bz - 0.3f), V(bx + 0.3f, 0.01f, bz - 0.3f), V(bx + 0.3f, 0.01f, bz + 0.3f), V(bx - 0.3f, 0.01f, bz + 0.3f));
        s.Face(0xFFFFFF, Up, V(x - 0.25f, 0.01f, home), V(x + 0.25f, 0.01f, home), V(x + 0.25f, 0.01f, home + 0.25f), V(x, 0.01f, home + 0.45f), V(x - 0.25f, 0.01f, home + 0.25f));
        using var circle = new SKPath();
        for (var i = 0; i <= 32; i++)
        {
            var a = i * MathF.Tau / 32;
            // The circle is built from points on the ground and projected one by one, so
            // perspective flattens it, which DrawCircle would not do. Its centre is k beyond home,
            // the middle of the base square, and point 32 lands back on point 0 to close the
            // outline.
            var p = s.P(x + MathF.Cos(a) * 2.4f, 0.005f, home + k + MathF.Sin(a) * 2.4f);
            if (i == 0) circle.MoveTo(p);
            else circle.LineTo(p);
        }
        using var ring = Ink.Fill(s.Tone(0xC89468, 12));
        s.Canvas.DrawPath(circle, ring);
    }
}
