/*
 * Paints a cinema hall onto the given canvas as one Stage scene, with shapes given in hall
 * coordinates that Stage projects. Draw lays down the ceiling and walls, then Panels, the lit
 * screen and the seat rows, and last the near floor and the lamps. Skia paints in call order, so
 * later shapes cover earlier ones and the sequence in Draw does the work of depth sorting. Row and
 * Panels keep no state and take their limits from Draw's constants.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The cinema hall from the back rows: red seats stepping down to the glowing screen, dim walls with sconces.</summary>
internal static class Cinema
{
    private static readonly Daylight Dim = Daylight.Night with { Ambient = 0x7A6078, Haze = 0x2A1E30, Shade = 0x1A1020 };

    public static void Draw(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Dim, View.Standard(320, 560, 460, 2.4f), 40);
        const float left = -5.5f, right = 5.5f, ceiling = 6, depth = 14.5f, foot = -4.6f;
        s.Face(0x2A1A30, Down, V(left, ceiling, 0.3f), V(right, ceiling, 0.3f), V(right, ceiling, depth), V(left, ceiling, depth));
        s.Face(0x4A2A3A, s.Side(1), V(left, foot, 0.3f), V(left, ceiling, 0.3f), V(left, ceiling, depth), V(left, foot, depth));
        s.Face(0x4A2A3A, s.Side(-1), V(right, foot, 0.3f), V(right, ceiling, 0.3f), V(right, ceiling, depth), V(right, foot, depth));
        s.Face(0x1E1420, Front, V(left, foot, depth), V(right, foot, depth), V(right, ceiling, depth), V(left, ceiling, depth));
        Panels(s, left, 1);
        Panels(s, right, -1);
        var screen = new[] { V(-4.6f, -2.6f, depth - 0.05f), V(4.6f, -2.6f, depth - 0.05f), V(4.6f, 2.4f, depth - 0.05f), V(-4.6f, 2.4f, depth - 0.05f) };
        s.Fill(s.Glowing(0xDCE8FF, depth), screen);
        // Corner 3 is at the top and corner 0 at the bottom, so the gradient runs down the screen;
        // its alpha of 0.6 to 0.5 lets the glowing fill beneath show through.
        using (var picture = Ink.Vertical(s.P(screen[3]).Y, s.P(screen[0]).Y, Ink.Rgb(0xBFD8FF).WithAlpha(0.6f), Ink.Rgb(0xFFE8D8).WithAlpha(0.5f)))
        using (var path = s.Path(Openings.Part(screen, 0.05f, 0.95f, 0.08f, 0.92f))) c.DrawPath(path, picture);
        s.Glow(0, 0, depth, 9, 0xC8DCFF, 0.35f);
        // The farthest row goes first so that nearer seat backs cover it.
        for (var row = 10; row >= 0; row--) Row(s, row, left, right);
        // Begins the hall at eye level and ends where row 0's tread starts, at 2.6 - 0.55 = 2.05,
        // so the two must move together.
        s.Face(0x3A2430, Up, V(left, 0, 0.3f), V(right, 0, 0.3f), V(right, 0, 2.05f), V(left, 0, 2.05f));
        s.Wash(0xFFD890, 0.12f, 14, V(1.6f, 0.001f, 0.4f), V(2.6f, 0.001f, 0.4f), V(2.6f, 0.001f, 2.0f), V(1.6f, 0.001f, 2.0f));
        foreach (var z in new[] { 4f, 9f, 14f })
            foreach (var x in new[] { left + 0.02f, right - 0.02f }) s.Glow(x, 2.6f, z, 0.8f, 0xFFC890, 0.55f);
    }

    /// <summary>One row of seats on its step: the tread, the riser and the seat backs with their headrests.</summary>
    private static void Row(Stage s, int row, float left, float right)
    {
        // Each row lies 1 unit deeper and 0.38 lower: row 10 has z 12.6 and y -3.8. Treads reach
        // 0.55 either way, so neighbours overlap by 0.1 and leave no gap.
        var z = 2.6f + row * 1.0f;
        var y = -row * 0.38f;
        s.Face(0x3A2430, Up, V(left, y, z - 0.55f), V(right, y, z - 0.55f), V(right, y, z + 0.55f), V(left, y, z + 0.55f));
        s.Face(0x2A1A24, Front, V(left, y - 0.38f, z + 0.55f), V(right, y - 0.38f, z + 0.55f), V(right, y, z + 0.55f), V(left, y, z + 0.55f));
        for (var x = left + 0.3f; x < right - 0.5f; x += 0.56f)
        {
            // Leaves the aisle free: seats start at -5.2 in steps of 0.56, so only the one at 2.08
            // is skipped, and the step light at 2.1 falls in that gap.
            if (x > 1.7f && x < 2.5f) continue;
            s.Block(x, x + 0.5f, y, y + 0.45f, z - 0.1f, z + 0.4f, 0x8A1A2A);
            s.Block(x + 0.02f, x + 0.48f, y + 0.4f, y + 1.0f, z - 0.15f, z - 0.05f, 0xB8283A, 0xD84A5A);
            s.Block(x - 0.04f, x + 0.02f, y, y + 0.62f, z - 0.1f, z + 0.35f, 0x3A2A30);
        }
        var step = s.P(2.1f, y + 0.01f, z + 0.5f);
        s.Glow(step, Math.Max(2, 0.12f * s.View.Scale(z)), 0xFFD890, 0.8f);
        s.Wash(0xC8DCFF, 0.12f, 4, V(left, y + 1.0f, z - 0.15f), V(right, y + 1.0f, z - 0.15f), V(right, y + 1.0f, z - 0.05f), V(left, y + 1.0f, z - 0.05f));
    }

    /// <summary>
    /// The sign of facing points into the hall, 1 for the left wall and -1 for the right, and lifts
    /// the panels 0.01 off the wall they decorate.
    /// </summary>
    private static void Panels(Stage s, float x, int facing)
    {
        for (var z = 1f; z < 15; z += 2.2f)
            s.Face(0x5A3446, s.Side(facing) * 1.05f, V(x + facing * 0.01f, -1, z), V(x + facing * 0.01f, 3.6f, z), V(x + facing * 0.01f, 3.6f, z + 1.8f), V(x + facing * 0.01f, -1, z + 1.8f));
    }
}
