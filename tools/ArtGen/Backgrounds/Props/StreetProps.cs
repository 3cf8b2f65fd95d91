/*
 * Paints street, park, festival and railway props on a Stage the caller supplies, in metres with z
 * running away from the eye. Pieces that stand on one side take a side or facing of 1 or -1 and
 * mirror themselves with it. Lamps, shops, signs, lanterns and stalls check the Stage's Light.Dark
 * and switch to glowing fills and halos when it is set. Later paint covers earlier paint, so a
 * body comes before its details. Random detail is rolled from a seed, so a repeated call gives the
 * same goods or gravel.
 */
using System.Numerics;
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>Things of streets and parks in metres: benches, lamps, shop fronts, signs, poles and wires, strings of lanterns.</summary>
internal static class StreetProps
{
    /// <summary>A park bench along z (its seat facing the path on the side <paramref name="facing"/>).</summary>
    public static void ParkBench(Stage s, float x, float z, int facing, uint wood = 0xB0784E)
    {
        // The back edge lies on the side away from the path, so it can be left or right of x. The
        // Min and Max calls below keep the edges in rising order for either facing.
        var back = x - facing * 0.25f;
        s.Shadow(Math.Min(x, back) - 0.2f, Math.Max(x, back) + 0.2f, z, z + 1.6f, 0.28f, 0.8f);
        foreach (var lz in new[] { z + 1.5f, z + 0.1f })
            s.Block(Math.Min(x, back), Math.Max(x, back), 0, 0.44f, lz, lz + 0.06f, 0x4A4A58);
        s.Block(Math.Min(x, back), Math.Max(x, back), 0.42f, 0.46f, z, z + 1.6f, wood);
        s.Block(Math.Min(back, back - facing * 0.04f), Math.Max(back, back - facing * 0.04f), 0.55f, 0.85f, z, z + 1.6f, wood);
    }

    /// <summary>A street lamp; at night it glows and lights a pool on the ground.</summary>
    public static void Lamp(Stage s, float x, float z, float height = 4.2f, uint rgb = 0xFFE2A8)
    {
        Structures.Pole(s, x, z, height, 0x4A4E5A, 0.12f);
        s.Block(x - 0.2f, x + 0.2f, height - 0.05f, height + 0.15f, z - 0.2f, z + 0.2f, 0x4A4E5A);
        // After dark the lamp head keeps its own light; by day it is toned like any other surface,
        // and the method ends before the halo and the pool on the ground.
        var head = s.Light.Dark ? s.Glowing(rgb, z) : s.Tone(0xF4F0E4, z);
        s.Fill(head, V(x - 0.16f, height - 0.35f, z), V(x + 0.16f, height - 0.35f, z), V(x + 0.16f, height - 0.05f, z), V(x - 0.16f, height - 0.05f, z));
        if (!s.Light.Dark) return;
        s.Glow(x, height - 0.2f, z, 1.6f, rgb, 0.55f);
        s.Wash(rgb, 0.3f, 14, V(x - 2.2f, 0, z - 1.6f), V(x + 2.2f, 0, z - 1.6f), V(x + 2.2f, 0, z + 1.6f), V(x - 2.2f, 0, z + 1.6f));
    }

    /// <summary>
    /// A shop front in a side wall from z0 to z1: the ground-floor window with goods, an awning, a sign
    /// over it and an upper floor; lit from inside after dark.
    /// </summary>
    public static void Shop(Stage s, float x, int side, float z0, float z1, uint wall, uint accent, uint seed, float height = 6.5f)
    {
        var d = new Dice(seed);
        var inward = -side;
        // Turns a height, a distance along the street and a distance out from the wall into a
        // point. On a right wall at x 4 with side 1, an out_ of 1.1 gives x 2.9. The small values
        // of 0.01 to 0.02 lift details just clear of the wall.
        Vector3 W(float y, float z, float out_ = 0) => V(x + inward * out_, y, z);
        s.Face(wall, s.Side(inward), W(0, z0), W(height, z0), W(height, z1), W(0, z1));
        // The corners go up the wall first and then along it, so in Part the first pair of numbers
        // is a height range and the second a range along the street.
        Vector3[] glass = [W(0.3f, z0 + 0.3f, 0.01f), W(2.3f, z0 + 0.3f, 0.01f), W(2.3f, z1 - 0.3f, 0.01f), W(0.3f, z1 - 0.3f, 0.01f)];
        var lit = s.Light.Dark;
        s.Fill(lit ? s.Glowing(0xFFE4B0, z0) : s.Tone(0xCFE4EE, z0, 1.02f), glass);
        uint[] goods = [0xF28A7A, 0x7AA8E8, 0xF2CF6A, 0x9AD0A0, 0xF4F0E8, 0xC8A8E8];
        for (var shelf = 0; shelf < 3; shelf++)
            for (var u = 0.05f; u < 0.92f; u += d.Range(0.07f, 0.12f))
                s.Face(goods[d.Int(goods.Length)], lit ? 1.2f : 0.95f, Openings.Part(glass, 0.12f + shelf * 0.28f, 0.12f + shelf * 0.28f + d.Range(0.1f, 0.2f), u, u + 0.05f));
        Openings.Frame(s, glass, 0x6A6A74, 0.05f);
        s.Face(accent, 0.95f, W(2.5f, z0 + 0.1f, 0.01f), W(2.5f, z1 - 0.1f, 0.01f), W(2.1f, z1 - 0.1f, 1.1f), W(2.1f, z0 + 0.1f, 1.1f));
        for (var k = 0; k < 6; k++)
        {
            // The awning is split into six equal pitches, and a white stripe covers the first half
            // of a pitch. A front 4 m long gives a pitch of 0.63 and a stripe of 0.32.
            var a = z0 + 0.1f + (z1 - z0 - 0.2f) * k / 6;
            var b = a + (z1 - z0 - 0.2f) / 12;
            s.Face(0xFFFFFF, 0.98f, W(2.5f, a, 0.011f), W(2.5f, b, 0.011f), W(2.1f, b, 1.11f), W(2.1f, a, 1.11f));
        }
        Vector3[] board = [W(2.75f, z0 + 0.4f, 0.02f), W(3.4f, z0 + 0.4f, 0.02f), W(3.4f, z1 - 0.4f, 0.02f), W(2.75f, z1 - 0.4f, 0.02f)];
        s.Fill(lit ? s.Glowing(Ink.Rgb(accent).Lighter(0.35f).ToRgb(), z0) : s.Tone(accent, z0, 1.02f), board);
        s.Face(0xFFFFFF, lit ? 1.3f : 1.04f, Openings.Part(board, 0.3f, 0.7f, 0.15f, 0.6f));
        for (var k = 0; k < 2; k++)
        {
            // Two upper windows start half a shop apart. They reach a fixed 5.4 m up and end 1.7 m
            // past the middle, so a shop needs a height above 5.4 and a length of at least 3.4 m
            // to hold them.
            var a = z0 + 0.5f + k * (z1 - z0) / 2;
            s.Fill(s.Light.Dark ? s.Glowing(0xFFD890, a) : s.Tone(0xB8D0E0, a), W(4.0f, a, 0.01f), W(5.4f, a, 0.01f), W(5.4f, a + 1.2f, 0.01f), W(4.0f, a + 1.2f, 0.01f));
        }
        if (!lit) return;
        var mid = (z0 + z1) / 2;
        s.Glow(x + inward * 0.5f, 1.4f, mid, 1.8f, 0xFFD8A0, 0.45f);
        s.Glow(x + inward * 0.3f, 3.1f, mid, 1.2f, Ink.Rgb(accent).Lighter(0.4f).ToRgb(), 0.5f);
        s.Wash(0xFFD8A0, 0.28f, 12, V(x, 0, z0), V(x, 0, z1), V(x + inward * 2.2f, 0, z1 + 0.5f), V(x + inward * 2.2f, 0, z0 + 0.5f));
    }

    /// <summary>A sign hanging out from a wall across the view, lit at night.</summary>
    public static void HangingSign(Stage s, float x, int side, float z, float y, uint rgb)
    {
        var inward = -side;
        // Stands 0.15 to 0.75 m out from the wall in a plane of constant z, so it faces the eye
        // instead of the street's other side.
        Vector3[] sign = [V(x + inward * 0.15f, y, z), V(x + inward * 0.75f, y, z), V(x + inward * 0.75f, y + 1.3f, z), V(x + inward * 0.15f, y + 1.3f, z)];
        s.Fill(s.Light.Dark ? s.Glowing(Ink.Rgb(rgb).Lighter(0.3f).ToRgb(), z) : s.Tone(rgb, z, 1.02f), sign);
        for (var k = 0; k < 3; k++) s.Face(0xFFFFFF, s.Light.Dark ? 1.3f : 1.02f, Openings.Part(sign, 0.25f, 0.75f, 0.12f + k * 0.3f, 0.3f + k * 0.3f));
        if (s.Light.Dark) s.Glow(x + inward * 0.45f, y + 0.65f, z, 1.1f, rgb, 0.5f);
    }

    /// <summary>A utility pole with wires running on to the next one.</summary>
    public static void UtilityPole(Stage s, float x, float z, float nextX, float nextZ, float height = 8)
    {
        Structures.Pole(s, x, z, height, 0x8A8478, 0.22f);
        s.Block(x - 0.7f, x + 0.7f, height - 0.8f, height - 0.7f, z, z + 0.1f, 0x6A6458);
        using var wire = Ink.Stroke(s.Tone(0x3A3A44, z).WithAlpha(0.7f), 1.2f);
        foreach (var dx in new[] { -0.6f, 0.6f })
        {
            var a = s.P(x + dx, height - 0.7f, z);
            // The far end uses this pole's own height and arm offsets, so the wires meet the next
            // pole only if it is called with the same height. The next pole itself is not painted
            // here.
            var b = s.P(nextX + dx, height - 0.7f, nextZ);
            using var path = new SKPath();
            path.MoveTo(a);
            // Canvas y grows downward, so Max picks the lower end. The control point sits 18
            // pixels below it, and as a quadratic curve goes halfway to its control point, wires
            // with level ends sag by 9 pixels whatever their distance.
            path.QuadTo((a.X + b.X) / 2, Math.Max(a.Y, b.Y) + 18, b.X, b.Y);
            s.Canvas.DrawPath(path, wire);
        }
    }

    /// <summary>A rope sagging from a to b hung with lanterns or flags; lanterns glow at night.</summary>
    public static void String(Stage s, Vector3 a, Vector3 b, int count, uint[] colours, bool flags, float sag = 0.5f)
    {
        // The drop is a parabola that is zero at both ends and equals sag at the middle. At t =
        // 0.25 it is 4 x 0.25 x 0.75, or three quarters of sag.
        Vector3 At(float t) => Vector3.Lerp(a, b, t) - V(0, sag * 4 * t * (1 - t), 0);
        using var rope = new SKPath();
        rope.MoveTo(s.P(a));
        for (var i = 1; i <= 16; i++) rope.LineTo(s.P(At(i / 16f)));
        using var pen = Ink.Stroke(s.Tone(0x5A4A44, (a.Z + b.Z) / 2), 1.3f);
        s.Canvas.DrawPath(rope, pen);
        for (var i = 0; i < count; i++)
        {
            // Centres the items in equal slots, so none hangs at the very ends: four items sit at
            // 0.125, 0.375, 0.625 and 0.875. A count of 0 leaves a bare rope.
            var t = (i + 0.5f) / count;
            var p = At(t);
            // Colours repeat in turn. An empty array throws DivideByZeroException as soon as there
            // is one item to hang.
            var colour = colours[i % colours.Length];
            if (flags)
            {
                // A flag takes 0.4 of its slot along the rope, and its tip hangs 0.35 m below the
                // starting corner.
                var q = At(t + 0.4f / count);
                s.Fill(s.Tone(colour, p.Z), p, q, V((p.X + q.X) / 2, p.Y - 0.35f, (p.Z + q.Z) / 2));
                continue;
            }
            var at = s.P(p.X, p.Y - 0.25f, p.Z);
            var r = 0.18f * s.View.Scale(p.Z);
            // The halo goes down before the body, so that the lantern stays crisp in front of its
            // own light.
            if (s.Light.Dark) s.Glow(at, r * 4, colour, 0.5f);
            using var body = Ink.Radial(at.X - r * 0.3f, at.Y - r * 0.3f, r * 1.5f, s.Light.Dark ? s.Glowing(Ink.Rgb(colour).Lighter(0.55f).ToRgb(), p.Z) : s.Tone(Ink.Rgb(colour).Lighter(0.2f).ToRgb(), p.Z), s.Light.Dark ? s.Glowing(colour, p.Z) : s.Tone(colour, p.Z));
            s.Canvas.DrawOval(at.X, at.Y, r * 0.8f, r, body);
            using var cap = Ink.Fill(s.Tone(0x3A2A2A, p.Z));
            s.Canvas.DrawRect(at.X - r * 0.45f, at.Y - r * 1.15f, r * 0.9f, r * 0.25f, cap);
        }
    }

    /// <summary>A festival stall facing the path from one side: counter, striped roof, goods, a lamp inside at night.</summary>
    public static void Stall(Stage s, float x, int side, float z0, float z1, uint cloth, uint seed)
    {
        var inward = -side;
        var front = x;
        // The stall extends 1.6 m from its front away from the path, and lo and hi put the two
        // edges in order for boxes that need rising x.
        var back = x - inward * 1.6f;
        var lo = Math.Min(front, back);
        var hi = Math.Max(front, back);
        s.Shadow(lo, hi, z0, z1, 0.3f, 2.2f);
        s.Block(lo, hi, 0, 2.3f, z0, z1, 0xB08050);
        // The stall is one solid box, and this dark panel 1 cm in front of it stands for the
        // opening. It has to follow the box and come before the goods.
        s.Face(0x5A3A2A, 0.8f, V(front + inward * 0.01f, 0.95f, z0 + 0.1f), V(front + inward * 0.01f, 2.2f, z0 + 0.1f), V(front + inward * 0.01f, 2.2f, z1 - 0.1f), V(front + inward * 0.01f, 0.95f, z1 - 0.1f));
        var d = new Dice(seed);
        uint[] goods = [0xF2CF6A, 0xF28A7A, 0xFFFFFF, 0x7AA8E8, 0xF48FB8];
        // Goods are 0.25 m deep and start 0.05 m out from the front, toward the path. With the
        // front at x 3 and side 1 they span 2.70 to 2.95; with side -1 they span 3.05 to 3.30. The
        // two conditions keep the lower x first.
        for (var z = z0 + 0.2f; z < z1 - 0.3f; z += 0.32f)
            s.Block(front + inward * 0.05f - (inward < 0 ? 0.25f : 0), front + inward * 0.05f + (inward > 0 ? 0.25f : 0), 0.95f, 0.95f + d.Range(0.1f, 0.3f), z, z + 0.22f, goods[d.Int(goods.Length)]);
        s.Block(lo - 0.05f, hi + 0.05f, 0.85f, 0.95f, z0, z1, 0xC89060);
        for (var k = 0; k < 8; k++)
        {
            var a = z0 + (z1 - z0) * k / 8;
            var b = a + (z1 - z0) / 8;
            s.Face(k % 2 == 0 ? cloth : 0xFFFFFFu, 1.02f, V(back, 2.9f, a), V(back, 2.9f, b), V(front + inward * 0.4f, 2.3f, b), V(front + inward * 0.4f, 2.3f, a));
        }
        for (var k = 0; k < 4; k++)
        {
            // The hanging edge has four stripes against the roof's eight, so one stripe here is as
            // wide as two above. It starts at the roof's front line, 0.4 m out and 2.3 m up.
            var a = z0 + (z1 - z0) * k / 4;
            s.Face(k % 2 == 0 ? cloth : 0xFFFFFFu, 0.95f, V(front + inward * 0.4f, 2.3f, a), V(front + inward * 0.4f, 2.3f, a + (z1 - z0) / 4), V(front + inward * 0.4f, 2.0f, a + (z1 - z0) / 4), V(front + inward * 0.4f, 2.0f, a));
        }
        if (!s.Light.Dark) return;
        s.Glow(front, 1.8f, (z0 + z1) / 2, 1.6f, 0xFFC878, 0.6f);
        s.Wash(0xFFC878, 0.3f, 10, V(front, 0, z0), V(front, 0, z1), V(front + inward * 1.8f, 0, z1), V(front + inward * 1.8f, 0, z0));
    }

    /// <summary>Railway track running away from the eye on a bed at height y: ballast, sleepers spaced in perspective, two shining rails.</summary>
    public static void Track(Stage s, float x, float z0, float z1, float y = 0)
    {
        const float gauge = 1.067f;
        // x is the line of the left rail and the right one lies a gauge further, so the ballast
        // reaches 1.4 m past both.
        s.Face(0x8A8078, Front, V(x - 1.4f, y, z0), V(x + gauge + 1.4f, y, z0), V(x + gauge + 1.4f, y, z1), V(x - 1.4f, y, z1));
        var d = new Dice(17);
        for (var i = 0; i < 300; i++)
        {
            // The power crowds the stones toward the near end, where they can be seen: a roll of
            // 0.5 lands only about 18% of the way along, so half the stones fall in that stretch.
            var z = z0 + (z1 - z0) * MathF.Pow(d.Unit(), 2.5f);
            var p = s.P(x - 1.3f + d.Unit() * (gauge + 2.6f), y, z);
            using var stone = Ink.Fill(s.Tone(d.Unit() < 0.5f ? 0x6A625Cu : 0xA89C90u, z).WithAlpha(0.7f));
            s.Canvas.DrawCircle(p, Math.Max(0.6f, 0.03f * s.View.Scale(z)), stone);
        }
        for (var z = z0 + 0.3f; z < z1; z += 0.6f)
        {
            // Sleepers stop once the step to the next one covers less than 2.5 pixels, where they
            // would merge into a solid band. The test needs the eye above the track; for a bed at
            // or above eye level the difference is not positive and no sleepers appear.
            if (s.P(0, y, z).Y - s.P(0, y, z + 0.6f).Y < 2.5f) break;
            s.Block(x - 0.5f, x + gauge + 0.5f, y, y + 0.08f, z, z + 0.2f, 0x6A5A4C);
        }
        foreach (var rx in new[] { x, x + gauge })
        {
            // The rails rest on the sleepers, whose tops are at y + 0.08, and are painted after
            // them so they run across unbroken.
            s.Block(rx - 0.035f, rx + 0.035f, y + 0.08f, y + 0.16f, z0, z1, 0x5A5A64);
            s.Line(s.Tone(0xE8ECF4, 20, 1.1f), 1.6f, V(rx, y + 0.16f, z0), V(rx, y + 0.16f, z1));
        }
    }
}
