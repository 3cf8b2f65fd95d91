/*
 * Paints two festival scenes that share one street layout: Day puts a school front with a Banner
 * at its end, Night puts Fireworks above a dark ridge. Each builds its own Stage, paints the
 * backdrop and paving, then calls Lane, whose night flag chooses lanterns or flags. Later shapes
 * cover earlier ones, so distant scenery comes first. The two colour tables are only read.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>Festivals: the school festival by day (stalls and flag garlands toward the school) and the summer festival at night (lanterns and fireworks).</summary>
internal static class Festival
{
    private static readonly uint[] Flags = [0xFF7F6E, 0xF2CF6A, 0x7FD1B4, 0x5AAEE8, 0xF48FB8];

    private static readonly uint[] Lanterns = [0xFF6A4A, 0xFFB050];

    public static void Day(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(360, 680, 500, 1.5f), 160);
        Outdoors.Backdrop(s, 5, 0xD8CCB8, 0xC8B8A0, () =>
        {
            Outdoors.Ridge(s, 1, 40, 2000, 0x8AA8C0, 151);
            Structures.Facade(s, -20, 20, 46, 13, 0xF2ECE0, 0xA8C8E0);
            // Given the same depth as the facade, so the banner hangs just 0.05 in front of it;
            // change both together.
            Banner(s, 46);
        });
        Structures.Paving(s, -3, 3, 1, 46, 1.0f, 0xB0A48C, 0.3f);
        Lane(s, 36, false);
    }

    public static void Night(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Night, View.Standard(360, 700, 500, 1.5f), 160);
        Outdoors.Backdrop(s, 60, 0x2A2440, 0x1E1A30, () =>
        {
            // Painted before the ridge, so the hills hide any sparks that fall low enough to reach
            // them.
            Fireworks(s);
            Outdoors.Ridge(s, 1, 50, 2000, 0x1E1E40, 153);
        }, 1.2f);
        Structures.Paving(s, -3, 3, 1, 46, 1.0f, 0x4A4460, 0.3f);
        Lane(s, 40, true);
    }

    /// <summary>Stalls down both sides of the path, strings of flags or lanterns over it, receding to the far end.</summary>
    private static void Lane(Stage s, float far, bool night)
    {
        uint[] cloths = [0xE8504A, 0x4A7AC8, 0xE8A040, 0x7AB878, 0xD86A9A];
        var i = 0;
        // Works from the far end to the near one. Stalls are 3.6 deep in steps of 4.2, leaving
        // gaps of 0.6; with far at 36 the first starts at 32 and the last at 2.6.
        for (var z = far - 4; z > 1.2f; z -= 4.2f, i++)
        {
            StreetProps.Stall(s, -3.2f, -1, z, z + 3.6f, cloths[i % cloths.Length], (uint)(160 + i));
            // The colour offset of 2 keeps facing stalls from matching. The last arguments, 160 +
            // i and 170 + i, stay distinct up to ten pairs; an eleventh on the left would repeat
            // the right side's first.
            StreetProps.Stall(s, 3.2f, 1, z, z + 3.6f, cloths[(i + 2) % cloths.Length], (uint)(170 + i));
        }
        // A second pass, so that poles and strings lie over all the stalls.
        for (var z = far; z > 2; z -= 4.2f)
        {
            foreach (var x in new[] { -3.4f, 3.4f }) Structures.Pole(s, x, z, 3.6f, 0x8A6A50, 0.1f);
            if (night)
            {
                StreetProps.String(s, V(-3.4f, 3.5f, z), V(-3.4f, 3.5f, z - 4.2f), 4, Lanterns, flags: false, 0.25f);
                StreetProps.String(s, V(3.4f, 3.5f, z), V(3.4f, 3.5f, z - 4.2f), 4, Lanterns, flags: false, 0.25f);
                StreetProps.String(s, V(-3.4f, 3.5f, z), V(3.4f, 3.5f, z), 7, Lanterns, flags: false, 0.4f);
            }
            else StreetProps.String(s, V(-3.4f, 3.5f, z), V(3.4f, 3.5f, z - 2.1f), 14, Flags, flags: true, 0.45f);
        }
    }

    private static void Banner(Stage s, float z)
    {
        s.Face(0xFF8A9A, Front, V(-6, 6, z - 0.05f), V(6, 6, z - 0.05f), V(6, 8, z - 0.05f), V(-6, 8, z - 0.05f));
        s.Face(0xFFFFFF, 1.04f, V(-4.5f, 6.6f, z - 0.06f), V(4.5f, 6.6f, z - 0.06f), V(4.5f, 7.4f, z - 0.06f), V(-4.5f, 7.4f, z - 0.06f));
    }

    private static void Fireworks(Stage s)
    {
        Burst(s, 190, 230, 130, 0xFF8AB8);
        Burst(s, 540, 330, 160, 0xFFD870);
        Burst(s, 420, 120, 80, 0x8AD8FF);
    }

    /// <summary>A firework: glowing heart, spokes of sparks that droop and fade at their ends.</summary>
    private static void Burst(Stage s, float x, float y, float r, uint rgb)
    {
        s.Glow(new SKPoint(x, y), r * 1.4f, rgb, 0.3f);
        // Seeded from the position, so a burst looks the same on each run and differs from the
        // others: 190 and 230 give 800. The sum must not be negative, as it is cast to uint.
        var d = new Dice((uint)(x * 3 + y));
        for (var i = 0; i < 36; i++)
        {
            // Spokes are 10 degrees apart and the jitter is under 3 degrees either way, so
            // neighbours keep their order.
            var a = i * MathF.Tau / 36 + d.Range(-0.05f, 0.05f);
            var len = r * d.Range(0.75f, 1);
            for (var k = 1; k <= 6; k++)
            {
                var t = k / 6f;
                var px = x + MathF.Cos(a) * len * t;
                // Canvas y grows downward, so the added term is the droop. It rises with the
                // square of t, up to 0.18 of the radius at the tip, or about 23 pixels for a
                // radius of 130.
                var py = y + MathF.Sin(a) * len * t + t * t * r * 0.18f;
                s.Glow(new SKPoint(px, py), 3 + 3 * (1 - t), rgb, 0.9f * (1 - t * 0.6f));
            }
        }
        s.Glow(new SKPoint(x, y), r * 0.25f, 0xFFFFFF, 0.6f);
    }
}
