/*
 * Paints four travel scenes, each from its own public method: two railway platforms, the inside of
 * a carriage and a roadside bus stop. Each method builds its own Stage, paints the sky and
 * distance or the room shell, and then lays nearer things over them, so the order of calls
 * matters. Ground level is y = 0, which puts the track beds below zero and the raised walkway
 * above it. The private helpers take positions in metres and share nothing but the Stage passed to
 * them.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>Stations and the ride: the city platform, the tiny country halt, the train carriage, the bus stop by the coast road.</summary>
internal static class Stations
{
    public static void City(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(420, 680, 480, 1.5f), 150);
        Outdoors.Sky(s);
        Outdoors.Clouds(s, 5, 80, 420);
        s.Blurred(1.6f, () =>
        {
            Outdoors.Town(s, 6, 160, 400, 0xC8D0DC, 71, 0.3f);
            Structures.Facade(s, -70, -16, 140, 30, 0xD8DCE4, 0x9AB8D0);
        });
        // The gravel, both tracks and the depth of the platform blocks use this level; Platform
        // writes the same -1.1 out for itself.
        const float bed = -1.1f;
        using (var ground = s.Path(V(-60, bed, 1), V(60, bed, 1), V(60, bed, 300), V(-60, bed, 300)))
        using (var gravel = Ink.Vertical(s.View.Horizon, Stage.H, s.Tone(0x9A948C, 100), s.Tone(0x8A847C, 2))) s.Canvas.DrawPath(ground, gravel);
        StreetProps.Track(s, -7.6f, 1, 200, bed);
        StreetProps.Track(s, -3.3f, 1, 200, bed);
        Platform(s, -13, -9.2f, 0xC0C0C0, facing: 1);
        Platform(s, -1.6f, 40, 0xC8C8C8, facing: -1);
        // Poles run from 150 down to 6, far to near, and end at 3.3, the height passed to Canopy
        // for the roof they carry.
        for (var z = 150f; z > 2; z -= 8)
        {
            Structures.Pole(s, 2.4f, z, 3.3f, 0x8A94A8, 0.25f);
            Structures.Pole(s, -11.6f, z, 3.3f, 0x8A94A8, 0.25f);
        }
        Canopy(s, -2.0f, 6, 3.3f);
        Canopy(s, -14, -9.6f, 3.3f);
        Sign(s, 0.6f, 14, 0x2A5AA8);
        Sign(s, 0.6f, 38, 0x2A5AA8);
        StreetProps.ParkBench(s, 3.4f, 8, -1, 0x5A7AB0);
    }

    /// <summary>A platform from x0 to x1 with its top at the eye's ground; the yellow dotted strip and white line along the track edge.</summary>
    private static void Platform(Stage s, float x0, float x1, uint rgb, int facing)
    {
        s.Block(x0, x1, -1.1f, 0, 0.5f, 200, rgb);
        using (var top = s.Path(V(x0, 0, 0.5f), V(x1, 0, 0.5f), V(x1, 0, 200), V(x0, 0, 200)))
        using (var concrete = Ink.Vertical(s.View.Horizon, Stage.H, s.Tone(rgb, 100, Up), s.Tone(rgb, 2, Up))) s.Canvas.DrawPath(top, concrete);
        // The track lies on the side given by facing, so the edge is x0 for -1 and x1 for 1, and
        // inward points away from the track. For the near platform the edge is -1.6 and inward is
        // 1, which puts the yellow strip from -1.0 to -0.7. For the far one they are -9.2 and -1,
        // giving -9.8 to -10.1.
        var edge = facing < 0 ? x0 : x1;
        var inward = -facing;
        s.Face(0xF0D040, Up, V(edge + inward * 0.6f, 0.002f, 0.5f), V(edge + inward * 0.9f, 0.002f, 0.5f), V(edge + inward * 0.9f, 0.002f, 200), V(edge + inward * 0.6f, 0.002f, 200));
        s.Face(0xFFFFFF, Up, V(edge + inward * 0.05f, 0.002f, 0.5f), V(edge + inward * 0.12f, 0.002f, 0.5f), V(edge + inward * 0.12f, 0.002f, 200), V(edge + inward * 0.05f, 0.002f, 200));
        // The dots follow the middle of the yellow strip and stop before depth 16, where a dot is
        // little more than a pixel high.
        for (var z = 0.6f; z < 16; z += 0.3f)
        {
            var p = s.P(edge + inward * 0.75f, 0.004f, z);
            using var dot = Ink.Fill(s.Tone(0xD8B030, z));
            s.Canvas.DrawOval(p.X, p.Y, 0.05f * s.View.Scale(z), 0.02f * s.View.Scale(z), dot);
        }
        if (facing < 0) Structures.Paving(s, x0, x1, 0.5f, 60, 0.9f, 0xA8A8A8, 0.25f);
    }

    /// <summary>The roof over a platform, seen from below, running to the far end.</summary>
    private static void Canopy(Stage s, float x0, float x1, float y)
    {
        s.Face(0xE0E4EC, Front, V(x0, y, 0.5f), V(x1, y, 0.5f), V(x1, y, 150), V(x0, y, 150));
        for (var z = 2f; z < 150; z += 4)
        {
            // The roof is above the eye, so its rows come closer together with depth and this
            // difference is negative. Ribs stop once neighbours are less than 2 pixels apart. With
            // the roof at 3.3, the eye at 1.5 and a focal length of 480, the gap is 2.17 at z = 38
            // and 1.79 at z = 42, so the last rib is at 38.
            if (s.P(0, y, z).Y - s.P(0, y, z + 4).Y > -2f) break;
            s.Block(x0, x1, y - 0.12f, y, z, z + 0.12f, 0xA8B0BC);
        }
        s.Block(x0, x0 + 0.3f, y - 0.35f, y, 0.5f, 150, 0x9AA4B4);
        for (var z = 6f; z < 60; z += 12)
        {
            var mid = (x0 + x1) / 2;
            // The light panels hang at 0.13 under the roof, just below the ribs, which are 0.12
            // deep.
            s.Fill(s.Glowing(0xFFFDF4, z), V(mid - 0.3f, y - 0.13f, z), V(mid + 0.3f, y - 0.13f, z), V(mid + 0.3f, y - 0.13f, z + 1.2f), V(mid - 0.3f, y - 0.13f, z + 1.2f));
        }
    }

    private static void Sign(Stage s, float x, float z, uint rgb)
    {
        // The hangers reach down to 2.7, inside the board that ends at 2.75. The board is drawn
        // after them and hides their ends.
        foreach (var dx in new[] { -0.7f, 0.7f }) s.Line(s.Tone(0x6A7488, z), 1.5f, V(x + dx, 3.0f, z), V(x + dx, 2.7f, z));
        s.Block(x - 1, x + 1, 2.3f, 2.75f, z, z + 0.08f, rgb);
        s.Face(0xFFFFFF, 1.05f, V(x - 0.7f, 2.45f, z - 0.002f), V(x + 0.7f, 2.45f, z - 0.002f), V(x + 0.7f, 2.6f, z - 0.002f), V(x - 0.7f, 2.6f, z - 0.002f));
    }

    public static void Rural(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(380, 680, 500, 1.5f), 260);
        Outdoors.Backdrop(s, 7, 0xB8C878, 0x98B860, () =>
        {
            Outdoors.Ridge(s, 1, 90, 4000, 0x7A98B8, 81, 1.4f);
            Outdoors.Ridge(s, 4, 40, 1200, 0x6A9A6A, 82);
        });
        Fields(s);
        StreetProps.Track(s, -3.2f, 1, 300, -0.8f);
        // Seven poles, from 200 down to 20, drawn far to near.
        for (var z = 200f; z > 5; z -= 30) Structures.Pole(s, -6.5f, z, 7, 0x8A7A64, 0.2f);
        s.Block(-1.4f, 5, -0.8f, 0, 1, 26, 0xB8B0A0);
        using (var top = s.Path(V(-1.4f, 0, 0.5f), V(5, 0, 0.5f), V(5, 0, 26), V(-1.4f, 0, 26)))
        using (var paint = Ink.Vertical(s.View.Horizon, Stage.H, s.Tone(0xC8C0B0, 26, Up), s.Tone(0xC8C0B0, 2, Up))) s.Canvas.DrawPath(top, paint);
        Structures.Paving(s, -1.4f, 5, 0.5f, 26, 1.0f, 0xA89C8C, 0.25f);
        s.Face(0xFFFFFF, Up, V(-1.35f, 0.002f, 0.5f), V(-1.25f, 0.002f, 0.5f), V(-1.25f, 0.002f, 26), V(-1.35f, 0.002f, 26));
        // The shelter at z = 13 comes before the name board at 7.5, so the nearer board covers it
        // where they overlap.
        Shelter(s, 1.6f, 13);
        foreach (var x in new[] { 0.2f, 1.6f }) Structures.Pole(s, x, 7.5f, 2.3f, 0x6A5A4A, 0.08f);
        s.Block(0.1f, 1.7f, 1.9f, 2.4f, 7.5f, 7.56f, 0xFFFFFF);
        s.Face(0x3A5A8A, 1, V(0.3f, 2.05f, 7.49f), V(1.5f, 2.05f, 7.49f), V(1.5f, 2.2f, 7.49f), V(0.3f, 2.2f, 7.49f));
        StreetProps.ParkBench(s, 2.2f, 9.2f, -1, 0xA8784E);
        Outdoors.Grass(s, 3.4f, 5, 1, 8, 120, 0x6A9A4A, 83);
    }

    private static void Fields(Stage s)
    {
        for (var i = 0; i < 14; i++)
        {
            var x = -8 - i * 1.6f;
            s.Line(s.Tone(0x88A850, 30).WithAlpha(0.6f), 2, V(x, -0.79f, 2), V(x, -0.79f, 400));
        }
        // The rows on this side start at depth 28, just past the platform's end at 26. Like those
        // on the left they lie at -0.79, a little above the track's level of -0.8, and keep a
        // constant x, so they run to the vanishing point.
        for (var i = 0; i < 10; i++)
        {
            var x = 8 + i * 2.2f;
            s.Line(s.Tone(0x7AA050, 30).WithAlpha(0.5f), 2, V(x, -0.79f, 28), V(x, -0.79f, 400));
        }
    }

    private static void Shelter(Stage s, float x, float z)
    {
        s.Shadow(x - 0.2f, x + 2.6f, z, z + 3, 0.25f, 2.4f);
        // The solid wall stands on the side away from the track and the two posts on the track
        // side, which leaves the front open. The seat is set against the wall.
        s.Block(x + 2.2f, x + 2.5f, 0, 2.3f, z, z + 3, 0x9A7A5A);
        foreach (var zz in new[] { z, z + 2.8f }) s.Block(x, x + 0.1f, 0, 2.2f, zz, zz + 0.1f, 0x7A5A44);
        s.Block(x - 0.3f, x + 2.7f, 2.2f, 2.35f, z - 0.2f, z + 3.2f, 0x6A7A8A);
        s.Block(x + 1.5f, x + 2.2f, 0.42f, 0.47f, z + 0.3f, z + 2.7f, 0xA8784E);
    }

    public static void Train(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(360, 640, 460, 1.25f), 60);
        var car = new Room(-1.4f, 1.4f, 2.4f, 18);
        car.Shell(s, 0x8A8478, 0xE8E4DA, 0xF0EEE8, 0xD8D4CC);
        // Seven windows on each side, starting at 0.8 and spaced 2.4 apart. Each is 1.9 long,
        // which leaves 0.5 of wall between them, and the last one ends at 17.1, before the end
        // wall at 18.
        for (var z = 0.8f; z < 17; z += 2.4f)
            foreach (var side in new[] { -1, 1 })
            {
                var pane = car.OnSide(side, z, z + 1.9f, 0.9f, 2.0f);
                Openings.Window(s, pane, 0xB8B8C0, 1, 1, () => Passing(s), 0.08f);
            }
        End(s, car);
        foreach (var side in new[] { -1, 1 }) Seats(s, side * 1.4f, -side, 0.8f, 16.6f);
        foreach (var x in new[] { -0.7f, 0.7f })
        {
            s.Line(s.Tone(0xB8BCC4, 6, 1.1f), 2.5f, V(x, 2.05f, 0.8f), V(x, 2.05f, 17.5f));
            for (var z = 1.2f; z < 17; z += 0.6f) Strap(s, x, z);
        }
        car.CeilingLights(s, [0], 2.2f, 0.25f, 1.6f);
        // The light on the floor covers only the aisle: its sides at -0.9 and 0.9 are the front
        // edges of the two seats.
        s.Wash(0xFFFFFF, 0.18f, 8, V(-0.9f, 0, 0.8f), V(0.9f, 0, 0.8f), V(0.9f, 0, 17), V(-0.9f, 0, 17));
    }

    /// <summary>Country scenery streaking past the windows.</summary>
    private static void Passing(Stage s)
    {
        var h = s.View.Horizon;
        Outdoors.Sky(s, 40);
        // The blur is far stronger across than down, 14 against 0.5, which smears the trees and
        // poles sideways into a look of speed.
        s.Blurred(14, 0.5f, () =>
        {
            Outdoors.Ridge(s, 5, 50, 3000, 0x7A98B8, 91);
            Outdoors.Ground(s, 4, 0x9ABC6A, 0x86AE5A);
            // A new Dice with the same number on each call repeats the same trees and poles. They
            // are placed in screen pixels, so the scenery runs on from one pane to the next
            // instead of changing at each window.
            var d = new Dice(92);
            for (var i = 0; i < 30; i++)
            {
                var x = d.Range(0, Stage.W);
                using var tree = Ink.Fill(s.Tone(d.Unit() < 0.5f ? 0x5A8A4Au : 0x7AA05Au, 30));
                s.Canvas.DrawOval(x, h + d.Range(-10, 20), d.Range(10, 30), d.Range(10, 26), tree);
            }
            for (var i = 0; i < 8; i++)
            {
                var x = d.Range(0, Stage.W);
                using var pole = Ink.Fill(s.Tone(0x6A5A4A, 8));
                s.Canvas.DrawRect(x, h - 140, 6, 400, pole);
            }
        });
    }

    private static void End(Stage s, Room car)
    {
        var door = car.OnBack(-0.5f, 0.5f, 0, 2.0f);
        s.Face(0xB8BCC4, Front, door);
        // Part takes fractions of the door, which is 1 wide and 2 high, so the glass is 0.7 wide
        // and reaches from 0.9 to 1.8 above the floor.
        s.Face(0xCFE4EE, 1.04f, Openings.Part(door, 0.15f, 0.85f, 0.45f, 0.9f));
        Furniture.Poster(s, car.OnBack(-1.3f, -0.7f, 1.5f, 2.1f), 0xF28A7A, 0xFFFFFF, 0);
        Furniture.Poster(s, car.OnBack(0.7f, 1.3f, 1.5f, 2.1f), 0x7AA8E8, 0xFFFFFF, 1);
    }

    /// <summary>The long bench seat down one side, cushion toward the aisle.</summary>
    private static void Seats(Stage s, float wall, int facing, float z0, float z1)
    {
        var front = wall + facing * 0.5f;
        // Sorting keeps the smaller x first whichever side the seat is on. The left seat has its
        // wall at -1.4 and its front at -0.9; the right one has them at 1.4 and 0.9, which would
        // otherwise arrive reversed.
        var lo = Math.Min(wall, front);
        var hi = Math.Max(wall, front);
        s.Block(lo, hi, 0, 0.4f, z0, z1, 0x4A5A88);
        s.Block(lo, hi, 0.4f, 0.5f, z0, z1, 0x5A7AB8);
        var back = wall + facing * 0.08f;
        s.Block(Math.Min(wall, back), Math.Max(wall, back), 0.5f, 0.95f, z0, z1, 0x5A7AB8);
    }

    private static void Strap(Stage s, float x, float z)
    {
        // The minimum of 1 keeps distant straps visible: at a focal length of 460, a width of 0.02
        // falls under one pixel beyond z = 9.2.
        s.Line(s.Tone(0xE8E8EC, z), Math.Max(1, 0.02f * s.View.Scale(z)), V(x, 2.05f, z), V(x, 1.8f, z));
        var ring = s.P(x, 1.75f, z);
        using var pen = Ink.Stroke(s.Tone(0xF4F4F8, z), Math.Max(1, 0.015f * s.View.Scale(z)));
        // The ring's top is at 1.81, just over the strap's lower end at 1.8, so the two join.
        s.Canvas.DrawOval(ring.X, ring.Y, 0.05f * s.View.Scale(z), 0.06f * s.View.Scale(z), pen);
    }

    public static void BusStop(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(420, 680, 500, 1.5f), 260);
        Outdoors.Sky(s);
        Outdoors.Clouds(s, 6, 60, 480);
        // The sea stops at the row of the ground 40 metres away, 680 + 500 * 1.5 / 40, about 699.
        // The verge drawn below ends at that same depth, so the two meet; change both together.
        Outdoors.Sea(s, s.P(0, 0, 40).Y, 0x3A90C8, 0x4AA8D8);
        s.Blurred(1.4f, () => Outdoors.Ridge(s, 1, 50, 3000, 0x7A9AB8, 95));
        using (var cliff = s.Path(V(3.6f, 0, 1), V(3.6f, 0, 400), V(60, 40, 400), V(60, 40, 1)))
        using (var green = Ink.Vertical(400, Stage.H, s.Tone(0x6A9A5A, 100), s.Tone(0x7AAA62, 5))) s.Canvas.DrawPath(cliff, green);
        using (var verge = s.Path(V(-30, 0, 1), V(-9.2f, 0, 1), V(-9.2f, 0, 40), V(-30, 0, 40)))
        using (var grass = Ink.Fill(s.Tone(0x8AB870, 20))) s.Canvas.DrawPath(verge, grass);
        using (var road = s.Path(V(-9.2f, 0, 1), V(-1.4f, 0, 1), V(-1.4f, 0, 400), V(-9.2f, 0, 400)))
        using (var asphalt = Ink.Vertical(s.View.Horizon, Stage.H, s.Tone(0x8A8894, 200), s.Tone(0x6A6874, 2))) s.Canvas.DrawPath(road, asphalt);
        // Dashes 3 long with gaps of 3 run down the middle of the road, x = -5.3. A stroke has one
        // width along its length, so the scale is taken halfway along the dash: the first is about
        // 17 pixels wide, and from z = 60 or so the minimum of 1 applies.
        for (var z = 2f; z < 300; z += 6) s.Line(s.Tone(0xF4F4F4, z).WithAlpha(0.9f), Math.Max(1, 0.12f * s.View.Scale(z + 1.5f)), V(-5.3f, 0.01f, z), V(-5.3f, 0.01f, z + 3));
        s.Line(s.Tone(0xF4F4F4, 8), 2, V(-8.8f, 0.01f, 1), V(-8.8f, 0.01f, 400));
        Structures.Railing(s, V(-9.4f, 0, 1), V(-9.4f, 0, 120), 0.8f, 0xD8DCE0, 2);
        // The kerb rises to 0.15, the height at which the walkway is laid, and ends at its edge, x
        // = -1.3.
        s.Block(-1.5f, -1.3f, 0, 0.15f, 0.5f, 400, 0xC8C4BC);
        using (var walk = s.Path(V(-1.3f, 0.15f, 0.5f), V(3.6f, 0.15f, 0.5f), V(3.6f, 0.15f, 400), V(-1.3f, 0.15f, 400)))
        using (var slabs = Ink.Vertical(s.View.Horizon, Stage.H, s.Tone(0xD8D0C4, 100), s.Tone(0xD0C8BC, 2))) s.Canvas.DrawPath(walk, slabs);
        Structures.Paving(s, -1.3f, 3.6f, 0.5f, 40, 0.6f, 0xA8A094, 0.3f);
        BusShelter(s, 3.2f, 6);
        Structures.Pole(s, -0.8f, 4.5f, 2.6f, 0x8A94A8, 0.08f);
        var sign = s.P(-0.8f, 2.6f, 4.5f);
        // The disc is centred on the top of the pole, with a radius of 0.3 * 500 / 4.5, about 33
        // pixels. The white ring uses the same radius, so half its stroke falls outside the blue.
        using (var plate = Ink.Fill(s.Tone(0x2A6AC8, 4.5f))) s.Canvas.DrawCircle(sign, 0.3f * s.View.Scale(4.5f), plate);
        using (var ring = Ink.Stroke(s.Tone(0xFFFFFF, 4.5f), 0.05f * s.View.Scale(4.5f))) s.Canvas.DrawCircle(sign, 0.3f * s.View.Scale(4.5f), ring);
    }

    private static void BusShelter(Stage s, float x, float z)
    {
        s.Shadow(x - 1.4f, x + 0.2f, z, z + 4, 0.3f, 2.5f);
        s.Face(0xD8ECF4, s.Side(-1), V(x + 0.1f, 0.2f, z), V(x + 0.1f, 2.4f, z), V(x + 0.1f, 2.4f, z + 4), V(x + 0.1f, 0.2f, z + 4));
        foreach (var zz in new[] { z, z + 3.9f }) Structures.Pole(s, x - 1.3f, zz, 2.5f, 0x8A94A8, 0.08f);
        s.Block(x - 1.5f, x + 0.2f, 2.5f, 2.65f, z - 0.2f, z + 4.2f, 0x4A7AB0);
        s.Block(x - 0.6f, x, 0.42f, 0.48f, z + 0.4f, z + 3.6f, 0xA8784E);
        // The poster hangs 0.01 in front of the glass, on the side facing the road. Its corners go
        // from bottom near to top near, top far and bottom far.
        Furniture.Poster(s, [V(x + 0.09f, 1.0f, z + 1.2f), V(x + 0.09f, 2.0f, z + 1.2f), V(x + 0.09f, 2.0f, z + 2.0f), V(x + 0.09f, 1.0f, z + 2.0f)], 0xF2CF6A, 0xE86A5A, 1);
    }
}
