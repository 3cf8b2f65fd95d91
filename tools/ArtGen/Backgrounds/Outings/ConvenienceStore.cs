/*
 * Paints a shop front at night, seen across its car park. Draw sets the backdrop, has Store build
 * the lit building, then lays bay lines and spilled light on the ground and finishes with two
 * Vending machines, a lamp and a bin-sized block. Shapes cover whatever was painted before them,
 * so details follow the surface they sit on and are also moved slightly toward the viewer.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The convenience store at night from its car park: a bright glass front, the striped sign band, vending machines, light spilling on the asphalt.</summary>
internal static class ConvenienceStore
{
    public static void Draw(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Night, View.Standard(330, 660, 480, 1.5f), 160);
        Outdoors.Backdrop(s, 50, 0x3A3A4A, 0x2E2E3A, () => Outdoors.Town(s, 4, 120, 200, 0x2A2A48, 141, 0.35f));
        const float z = 11;
        Store(s, -6, 6, z);
        // Five bay lines, from x -5 to 5.4, end at z - 6, where the next line joins them across
        // the front.
        for (var x = -5f; x < 6; x += 2.6f) s.Line(s.Tone(0xE8E8F0, 6).WithAlpha(0.8f), 2, V(x, 0.005f, z - 0.8f), V(x, 0.005f, z - 6));
        s.Line(s.Tone(0xE8E8F0, 5).WithAlpha(0.8f), 2, V(-6, 0.005f, z - 6), V(6, 0.005f, z - 6));
        // The light widens from 12 units at the glass to 16 near the viewer, and comes after the
        // bay lines so that it tints them too.
        s.Wash(0xF4FFF4, 0.35f, 30, V(-6, 0, z), V(6, 0, z), V(8, 0, z - 7), V(-8, 0, z - 7));
        Vending(s, -7.6f, z - 1.0f, 0xE84A5A);
        Vending(s, -8.7f, z - 1.0f, 0x4A8AD8);
        StreetProps.Lamp(s, 3.4f, 5, 4.6f);
        s.Block(5.6f, 6.4f, 0, 0.7f, z - 0.9f, z - 0.3f, 0x5A6A5A);
    }

    private static void Store(Stage s, float x0, float x1, float z)
    {
        s.Block(x0, x1, 0, 4.2f, z, z + 12, 0xE8ECF0);
        var glass = new[] { V(x0 + 0.3f, 0.2f, z - 0.01f), V(x1 - 0.3f, 0.2f, z - 0.01f), V(x1 - 0.3f, 2.7f, z - 0.01f), V(x0 + 0.3f, 2.7f, z - 0.01f) };
        s.Fill(s.Glowing(0xF8FFF4, z), glass);
        // A private Dice with a fixed seed keeps the goods independent of the caller's dice. Each
        // item draws colour, height and then the step to the next, so changing the order or number
        // of draws reshuffles the items after it.
        var d = new Dice(143);
        uint[] goods = [0xF28A7A, 0x7AA8E8, 0xF2CF6A, 0x9AD0A0, 0xF4F0E8];
        for (var shelf = 0; shelf < 3; shelf++)
        {
            // Shelves start at 0.08, 0.32 and 0.56 of the glass. Goods take up to 0.16 from there
            // and the board begins at 0.17, so they never touch it.
            var v0 = 0.08f + shelf * 0.24f;
            s.Fill(s.Glowing(0xC8D0CC, z), Openings.Part(glass, v0 + 0.17f, v0 + 0.19f, 0.02f, 0.98f));
            for (var u = 0.03f; u < 0.95f; u += d.Range(0.02f, 0.04f))
                s.Fill(s.Glowing(goods[d.Int(goods.Length)], z), Openings.Part(glass, v0, v0 + d.Range(0.08f, 0.16f), u, u + 0.015f));
        }
        for (var k = 1; k < 5; k++) s.Line(s.Tone(0x9AA0A8, z), 2.5f, Openings.At(glass, 0, k / 5f), Openings.At(glass, 1, k / 5f));
        var band = new[] { V(x0, 2.9f, z - 0.02f), V(x1, 2.9f, z - 0.02f), V(x1, 3.9f, z - 0.02f), V(x0, 3.9f, z - 0.02f) };
        s.Fill(s.Glowing(0x3AAA6A, z), band);
        s.Fill(s.Glowing(0xF2CF6A, z), Openings.Part(band, 0.15f, 0.35f, 0, 1));
        s.Fill(s.Glowing(0xFFFFFF, z), Openings.Part(band, 0.5f, 0.8f, 0.35f, 0.65f));
        // Both glows are centred on x 0 rather than on x0 and x1, which suits a store spanning -6
        // to 6.
        s.Glow(0, 3.4f, z, 5, 0x8AE8B0, 0.3f);
        s.Glow(0, 1.4f, z, 7, 0xF4FFF0, 0.4f);
    }

    private static void Vending(Stage s, float x, float z, uint rgb)
    {
        s.Block(x, x + 1.0f, 0, 1.85f, z, z + 0.8f, rgb);
        var front = new[] { V(x + 0.1f, 0.8f, z - 0.005f), V(x + 0.9f, 0.8f, z - 0.005f), V(x + 0.9f, 1.7f, z - 0.005f), V(x + 0.1f, 1.7f, z - 0.005f) };
        s.Fill(s.Glowing(0xF4F8FF, z), front);
        for (var r = 0; r < 3; r++)
            for (var k = 0; k < 5; k++)
                s.Fill(s.Glowing(k % 2 == 0 ? 0xF2CF6Au : 0x7AA8E8u, z), Openings.Part(front, 0.1f + r * 0.3f, 0.3f + r * 0.3f, 0.08f + k * 0.18f, 0.18f + k * 0.18f));
        s.Glow(x + 0.5f, 1.2f, z, 1.4f, 0xF4F8FF, 0.45f);
    }
}
