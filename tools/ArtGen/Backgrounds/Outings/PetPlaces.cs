/*
 * Paints two outdoor scenes, a café lawn with dog toys and a shelter yard with kennels, each
 * through its own public method and its own Stage. Both lay the backdrop first, then the ground,
 * the building, the fences and the props. Later shapes cover earlier ones, so the order of calls
 * decides what hides what. The scenes share the Paw sign and helpers from elsewhere in the tool,
 * but no state. Small details are drawn straight on the canvas, sized by the view's scale at their
 * depth.
 */
using System.Numerics;
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>Places with dogs: the pet café's fenced lawn with toys, and the animal shelter's yard of kennels.</summary>
internal static class PetPlaces
{
    public static void PetCafe(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(380, 680, 500, 1.5f), 160);
        Outdoors.Backdrop(s, 6, 0x9AD07A, 0x7ABA5E, () =>
        {
            Outdoors.Ridge(s, 1, 40, 2000, 0x8AA8C0, 121);
            // Trees stand 11 apart, with depths cycling through 60, 65 and 70 so that they don't
            // form a straight row. The u suffixes are needed because a choice between two plain
            // int literals would not convert to uint.
            for (var i = 0; i < 10; i++) Outdoors.Tree(s, -50 + i * 11, 60 + i % 3 * 5, 9, i % 2 == 0 ? 0x6AA462u : 0x7AB06Au);
        });
        Mowing(s);
        CafeHouse(s, 1.5f, 18);
        // Runs level with the back of the house and ends at 1.4, just left of its wall at 1.5. The
        // house is already painted, so a longer fence would be drawn over it.
        Picket(s, V(-30, 0, 24), V(1.4f, 0, 24));
        Picket(s, V(-5.5f, 0, 1), V(-5.5f, 0, 24));
        Outdoors.Tree(s, -8, 14, 7, 0x6AAE62);
        Hurdle(s, -2.2f, 9);
        Tunnel(s, 1.6f, 11);
        Toys(s);
    }

    /// <summary>Stripes of mown lawn running away from the eye.</summary>
    private static void Mowing(Stage s)
    {
        // Stripes are 1.2 wide in steps of 2.4, so the plain lawn shows in equal bands between.
        // One tone, taken at depth 10, serves the whole length.
        for (var x = -30f; x < 30; x += 2.4f)
        {
            using var stripe = s.Path(V(x, 0.002f, 1), V(x + 1.2f, 0.002f, 1), V(x + 1.2f, 0.002f, 60), V(x, 0.002f, 60));
            using var paint = Ink.Fill(s.Tone(0xAAD88A, 10).WithAlpha(0.35f));
            s.Canvas.DrawPath(stripe, paint);
        }
    }

    private static void CafeHouse(Stage s, float x, float z)
    {
        s.Block(x, x + 9, 0, 3.4f, z, z + 6, 0xFFF4E0);
        s.Face(0x9AC8E0, 1.02f, V(x + 0.6f, 0.4f, z - 0.01f), V(x + 4.4f, 0.4f, z - 0.01f), V(x + 4.4f, 2.4f, z - 0.01f), V(x + 0.6f, 2.4f, z - 0.01f));
        s.Face(0xA8784E, Front, V(x + 5.2f, 0, z - 0.01f), V(x + 6.4f, 0, z - 0.01f), V(x + 6.4f, 2.3f, z - 0.01f), V(x + 5.2f, 2.3f, z - 0.01f));
        // Ten awning strips of 0.9 span the house's width of 9, sloping from 2.6 at the wall to
        // 2.2 at 1.2 in front. They follow the window and door so that they cover what lies behind
        // them.
        for (var k = 0; k < 10; k++)
            s.Face(k % 2 == 0 ? 0x7FD1B4u : 0xFFFFFFu, 1.02f, V(x + k * 0.9f, 2.6f, z), V(x + (k + 1) * 0.9f, 2.6f, z), V(x + (k + 1) * 0.9f, 2.2f, z - 1.2f), V(x + k * 0.9f, 2.2f, z - 1.2f));
        s.Block(x - 0.2f, x + 9.2f, 3.4f, 3.7f, z - 0.2f, z + 6.2f, 0xC8604A);
        var sign = new[] { V(x + 2, 2.8f, z - 0.02f), V(x + 5, 2.8f, z - 0.02f), V(x + 5, 3.3f, z - 0.02f), V(x + 2, 3.3f, z - 0.02f) };
        s.Face(0xFFFFFF, 1.04f, sign);
        Paw(s, Openings.At(sign, 0.5f, 0.5f), 0.16f, 0x7FD1B4);
    }

    /// <summary>A white picket fence from a to b.</summary>
    private static void Picket(Stage s, Vector3 a, Vector3 b)
    {
        var length = Vector3.Distance(a, b);
        // Dividing by length turns a spacing of 0.16 units into a step of t. If a equals b the
        // step is infinite, so one picket is drawn and the loop ends.
        for (var t = 0f; t <= 1; t += 0.16f / length)
        {
            var p = Vector3.Lerp(a, b, t);
            s.Block(p.X - 0.04f, p.X + 0.04f, 0, 1.0f, p.Z, p.Z + 0.03f, 0xFFF8EC);
        }
        // Each rail has a single width, scaled one unit beyond the nearer end and never under 1.5
        // pixels, so that distant fences stay visible.
        foreach (var y in new[] { 0.3f, 0.8f }) s.Line(s.Tone(0xF4ECDC, (a.Z + b.Z) / 2), Math.Max(1.5f, 0.05f * s.View.Scale(Math.Min(a.Z, b.Z) + 1)), a + V(0, y, 0), b + V(0, y, 0));
    }

    private static void Hurdle(Stage s, float x, float z)
    {
        foreach (var px in new[] { x, x + 1.4f }) s.Block(px, px + 0.06f, 0, 0.7f, z, z + 0.06f, 0xFFFFFF);
        // The bar is 1.46 long, reaching the outer edge of the second post: 1.4 plus its width of
        // 0.06.
        s.Block(x, x + 1.46f, 0.45f, 0.5f, z, z + 0.05f, 0xF2CF6A);
        s.Shadow(x, x + 1.46f, z, z + 0.1f, 0.2f, 0.7f);
    }

    private static void Tunnel(Stage s, float x, float z)
    {
        s.Shadow(x - 0.45f, x + 0.45f, z, z + 2, 0.25f, 0.8f);
        // Eight discs, far to near. Each nearer one is larger on the canvas and covers all but the
        // rim of the one behind, which leaves alternating bands. Centre height and radius are both
        // 0.4, so the tunnel rests on the ground.
        for (var k = 7; k >= 0; k--)
        {
            var zz = z + k * 0.25f;
            var at = s.P(x, 0.4f, zz);
            var r = 0.4f * s.View.Scale(zz);
            using var ring = Ink.Fill(s.Tone(k % 2 == 0 ? 0x5AAEE8u : 0x3A8ED0u, zz));
            s.Canvas.DrawCircle(at, r, ring);
        }
        var mouth = s.P(x, 0.4f, z);
        using var dark = Ink.Fill(s.Tone(0x1E3A5A, z));
        // A radius of 0.3 inside the 0.4 front disc leaves a rim of 0.1 as the tunnel's wall.
        s.Canvas.DrawCircle(mouth, 0.3f * s.View.Scale(z), dark);
    }

    private static void Toys(Stage s)
    {
        var ball = s.P(-1.2f, 0.1f, 3.2f);
        var k = s.View.Scale(3.2f);
        s.Shadow(-1.32f, -1.08f, 3.1f, 3.3f, 0.3f, 0.2f);
        // The highlight sits up and to the left of the centre. Its radius of 0.14 reaches about
        // the far edge of the ball, 0.1 plus the 0.042 offset, so the darkest tone falls at the
        // lower right.
        using (var yellow = Ink.Radial(ball.X - 0.03f * k, ball.Y - 0.03f * k, 0.14f * k, s.Tone(0xFFE890, 3, 1.1f), s.Tone(0xE8B030, 3))) s.Canvas.DrawCircle(ball, 0.1f * k, yellow);
        var bone = s.P(1.3f, 0.03f, 4.2f);
        var kb = s.View.Scale(4.2f);
        // The bone is two discs joined by a bar between their centres, 0.38 units long overall.
        using (var white = Ink.Fill(s.Tone(0xFFFFFF, 4.2f)))
        {
            s.Canvas.DrawCircle(bone.X - 0.14f * kb, bone.Y, 0.05f * kb, white);
            s.Canvas.DrawCircle(bone.X + 0.14f * kb, bone.Y, 0.05f * kb, white);
            s.Canvas.DrawRect(bone.X - 0.14f * kb, bone.Y - 0.025f * kb, 0.28f * kb, 0.05f * kb, white);
        }
        s.Line(s.Tone(0xE8605A, 6), 0.05f * s.View.Scale(6), V(-0.4f, 0.03f, 6), V(0.1f, 0.03f, 6.3f));
        s.Block(2.4f, 2.7f, 0, 0.1f, 6.5f, 6.8f, 0x7FD1B4, 0x5AAEE8);
    }

    public static void AnimalShelter(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(340, 680, 500, 1.5f), 160);
        Outdoors.Backdrop(s, 5, 0xB8D098, 0x9AB878, () =>
        {
            Outdoors.Ridge(s, 1, 46, 2000, 0x8AA8C0, 131);
            for (var i = 0; i < 8; i++) Outdoors.Tree(s, -40 + i * 12, 70, 10, 0x6AA462);
        });
        // The gradient runs in canvas pixels from the horizon to the bottom edge, so the gravel
        // takes its distant tone at the top and its near tone at the viewer's feet.
        using (var path = s.Path(V(-1.2f, 0.002f, 1), V(1.6f, 0.002f, 1), V(1.6f, 0.002f, 60), V(-1.2f, 0.002f, 60)))
        using (var gravel = Ink.Vertical(s.View.Horizon, Stage.H, s.Tone(0xD8CCB4, 60), s.Tone(0xD4C8AE, 2))) c.DrawPath(path, gravel);
        Office(s, -3, 26);
        Structures.Fence(s, V(-4, 0, 1), V(-4, 0, 26), 1.8f, 0x8A948C, 0.12f, 2.5f);
        // Farthest kennel first, at z 19, then every 3.2 down to 3, so nearer roofs cover those
        // behind.
        for (var i = 5; i >= 0; i--) Kennel(s, 2.6f, 3 + i * 3.2f, i);
        Outdoors.Tree(s, -7, 18, 7.5f, 0x7AB46A);
        // Lies between the path's edge at 1.6 and the first kennel's wall at 2.6, just in front of
        // its door.
        var bowl = s.P(1.9f, 0.05f, 3.4f);
        using var blue = Ink.Fill(s.Tone(0x5AAEE8, 3.4f));
        c.DrawOval(bowl.X, bowl.Y, 0.14f * s.View.Scale(3.4f), 0.05f * s.View.Scale(3.4f), blue);
    }

    /// <summary>A wooden kennel with a gable roof, its round door toward the path, a name plate over it.</summary>
    private static void Kennel(Stage s, float x, float z, int index)
    {
        uint[] roofs = [0xC8604A, 0x5A8AC0, 0xE8A040, 0x7AB878];
        s.Shadow(x, x + 1.4f, z, z + 1.6f, 0.28f, 1.2f);
        s.Block(x, x + 1.4f, 0, 1.0f, z, z + 1.6f, 0xE8D0A8);
        // Four colours serve the six kennels, so the fifth and sixth repeat the first two. The
        // index must not be negative.
        var roof = roofs[index % roofs.Length];
        // Only the left slope is drawn, and the door and plate are on the left wall, so this suits
        // a kennel to the right of the path.
        s.Face(roof, Up, V(x - 0.1f, 1.0f, z - 0.1f), V(x + 0.7f, 1.55f, z - 0.1f), V(x + 0.7f, 1.55f, z + 1.7f), V(x - 0.1f, 1.0f, z + 1.7f));
        s.Face(roof, 0.9f, V(x - 0.1f, 1.0f, z - 0.1f), V(x + 0.7f, 1.55f, z - 0.1f), V(x + 1.5f, 1.0f, z - 0.1f));
        // This wall triangle is smaller than the roof-coloured one beneath it, peaking at 1.5
        // against 1.55, so a thin edge of roof stays visible around it.
        s.Fill(s.Tone(0xE8D0A8, z, 1.02f), V(x, 1.0f, z - 0.005f), V(x + 0.7f, 1.5f, z - 0.005f), V(x + 1.4f, 1.0f, z - 0.005f));
        // Five points make the door: straight sides up to 0.6 and a low peak of 0.75 in the
        // middle.
        using var door = s.Path(V(x - 0.005f, 0, z + 0.5f), V(x - 0.005f, 0.6f, z + 0.5f), V(x - 0.005f, 0.75f, z + 0.8f), V(x - 0.005f, 0.6f, z + 1.1f), V(x - 0.005f, 0, z + 1.1f));
        using var dark = Ink.Fill(s.Tone(0x4A3A30, z));
        s.Canvas.DrawPath(door, dark);
        s.Face(0xFFFFFF, 1.04f, V(x - 0.006f, 0.82f, z + 0.55f), V(x - 0.006f, 0.95f, z + 0.55f), V(x - 0.006f, 0.95f, z + 1.05f), V(x - 0.006f, 0.82f, z + 1.05f));
    }

    private static void Office(Stage s, float x, float z)
    {
        s.Block(x, x + 7, 0, 3.2f, z, z + 6, 0xF4ECDC);
        s.Block(x - 0.3f, x + 7.3f, 3.2f, 3.5f, z - 0.3f, z + 6.3f, 0x7FB8A4);
        s.Face(0x9AC8E0, 1.02f, V(x + 0.5f, 0.9f, z - 0.01f), V(x + 3, 0.9f, z - 0.01f), V(x + 3, 2.3f, z - 0.01f), V(x + 0.5f, 2.3f, z - 0.01f));
        s.Face(0xA8784E, Front, V(x + 4, 0, z - 0.01f), V(x + 5.2f, 0, z - 0.01f), V(x + 5.2f, 2.3f, z - 0.01f), V(x + 4, 2.3f, z - 0.01f));
        var sign = new[] { V(x + 1.5f, 2.5f, z - 0.02f), V(x + 5.5f, 2.5f, z - 0.02f), V(x + 5.5f, 3.1f, z - 0.02f), V(x + 1.5f, 3.1f, z - 0.02f) };
        s.Face(0xFFFFFF, 1.04f, sign);
        Paw(s, Openings.At(sign, 0.5f, 0.5f), 0.2f, 0x7FD1B4);
    }

    private static void Paw(Stage s, Vector3 at, float size, uint rgb)
    {
        // Only the centre is projected; pad and toes are then placed flat in canvas pixels, which
        // fits a sign facing the viewer. The paw is 1.2 times size in height, so 0.2 gives 0.24 on
        // the office's sign, which is 0.6 high.
        var p = s.P(at);
        var k = size * s.View.Scale(at.Z);
        using var paint = Ink.Fill(s.Tone(rgb, at.Z));
        s.Canvas.DrawOval(p.X, p.Y + k * 0.2f, k * 0.45f, k * 0.35f, paint);
        foreach (var (dx, dy) in new[] { (-0.45f, -0.2f), (-0.16f, -0.5f), (0.16f, -0.5f), (0.45f, -0.2f) }) s.Canvas.DrawCircle(p.X + dx * k, p.Y + dy * k, k * 0.15f, paint);
    }
}
