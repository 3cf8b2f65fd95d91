/*
 * Paints a music room in metres on a perspective stage. Draw sets up the room and windows, then
 * the staff board and pictures on the back wall, then the stands, and leaves the piano for last
 * because it is nearest the eye. Piano and Stand take a floor position and build everything as
 * offsets from it, so either can be moved by changing the call.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The music room: a grand piano with its lid up, music stands, composers' portraits over a staff board, tall windows.</summary>
internal static class MusicRoom
{
    public static void Draw(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Morning, View.Standard(380), 60);
        var room = new Room(-3.2f, 3.4f, 3.2f, 8);
        room.Shell(s, 0x9A6A4A, 0xF0E8EE, 0xF4F0F2, 0xE8DCE4);
        room.Boards(s, 0x9A6A4A, 0.14f);
        room.Tiles(s, 0xD8CCD4, 0.5f, 0.3f, ceiling: true);
        room.Wainscot(s, 0.95f, 0xB88A78);
        room.WindowRow(s, -1, 1.4f, 1.8f, 2.2f, 3, 1.0f, 2.9f, 0xFFFFFF, () => Views.Campus(s), new SunShaft(0.8f, 0.35f, 0xFFF0C8, 0.45f));
        var board = room.OnBack(-1.6f, 2.0f, 0.9f, 2.1f);
        s.Face(0x2E5A4A, Front, board);
        for (var k = 0; k < 2; k++)
        for (var line = 0; line < 5; line++)
        {
            // v is a fraction of the board's height: the first staff takes 0.2 to 0.4 and the
            // second 0.6 to 0.8. On this 1.2 m board a step of 0.05 is 6 cm.
            var v = 0.2f + k * 0.4f + line * 0.05f;
            s.Line(s.Tone(0xF4F4EC, room.Depth).WithAlpha(0.5f), 1.2f, Openings.At(board, 0.06f, v), Openings.At(board, 0.94f, v));
        }
        Openings.Frame(s, board, 0xA8845C, 0.05f);
        for (var i = 0; i < 4; i++)
        {
            var x = -1.6f + i * 1.0f;
            Furniture.Poster(s, room.OnBack(x, x + 0.6f, 2.35f, 3.0f), 0xF4EAD8, 0x8A7A9A, 0);
        }
        foreach (var (x, z) in new[] { (1.8f, 5.2f), (2.5f, 3.6f), (0.6f, 6.2f) }) Stand(s, x, z);
        Piano(s, -2.2f, 2.2f);
    }

    /// <summary>A grand piano seen from its keyboard end, the curved body and raised lid running away from the eye.</summary>
    private static void Piano(Stage s, float x, float z)
    {
        const float top = 1.0f, bottom = 0.72f;
        var outline = new List<(float X, float Z)> { (x, z), (x + 1.5f, z), (x + 1.5f, z + 0.5f) };
        for (var i = 0; i <= 8; i++)
        {
            var a = i / 8f * MathF.PI;
            // The straight terms carry the edge from the right corner to the tail while the sine
            // terms bend it, vanishing at both ends. Step 0 gives (x + 1.5, z + 0.5), the corner
            // already listed; step 4 gives (x + 0.75, z + 1.4); step 8 gives (x + 0.6, z + 1.8).
            outline.Add((x + 1.5f - 0.3f * MathF.Sin(a) - 0.9f * (i / 8f), z + 0.5f + 1.3f * (i / 8f) + 0.25f * MathF.Sin(a)));
        }
        outline.Add((x, z + 1.9f));
        s.Shadow(x, x + 1.5f, z, z + 2, 0.3f, 1);
        foreach (var (lx, lz) in new[] { (x + 0.1f, z + 0.15f), (x + 1.3f, z + 0.15f), (x + 0.2f, z + 1.7f) }) s.Block(lx, lx + 0.08f, 0, bottom, lz, lz + 0.08f, 0x1E1A24);
        s.Fill(s.Tone(0x221E2A, z + 1, 0.9f), [.. outline.Select(p => V(p.X, bottom, p.Z))]);
        // Stopping one short of the end pairs each point with its successor and leaves the closing
        // edge along the left without a side face. Alternating brightness makes the facets
        // readable.
        for (var i = 0; i < outline.Count - 1; i++)
        {
            var (ax, az) = outline[i];
            var (bx, bz) = outline[i + 1];
            s.Face(0x2A2632, i % 2 == 0 ? 0.95f : 1.05f, V(ax, bottom, az), V(bx, bottom, bz), V(bx, top, bz), V(ax, top, az));
        }
        // The top follows the sides because it has to cover the inner faces of the far ones.
        s.Fill(s.Tone(0x3A3444, z + 1, Up), [.. outline.Select(p => V(p.X, top, p.Z))]);
        // The lid's left edge stays at the height of the top while its right edge rises by 0.55 m
        // in front and 0.95 m behind.
        s.Fill(s.Tone(0x3A3444, z + 1, 1.12f), V(x + 0.05f, top, z + 0.55f), V(x + 0.05f, top, z + 1.85f), V(x + 0.7f, top + 0.95f, z + 1.5f), V(x + 0.7f, top + 0.55f, z + 0.6f));
        s.Block(x + 0.05f, x + 1.45f, 0.74f, 0.8f, z - 0.22f, z, 0xFFFFFF, 0xF8F8F4);
        // Sixteen dark keys sit on the white block, covering the back 12 cm of its 22 cm depth.
        for (var k = x + 0.1f; k < x + 1.42f; k += 0.085f)
            s.Block(k, k + 0.04f, 0.8f, 0.82f, z - 0.12f, z, 0x1E1A24);
        s.Glow(x + 0.9f, top + 0.1f, z + 0.9f, 0.5f, 0xFFFFFF, 0.2f);
    }

    private static void Stand(Stage s, float x, float z)
    {
        s.Block(x - 0.015f, x + 0.015f, 0, 1.1f, z, z + 0.03f, 0x3A3A44);
        s.Face(0x3A3A44, Front, V(x - 0.25f, 1.05f, z - 0.02f), V(x + 0.25f, 1.05f, z - 0.02f), V(x + 0.25f, 1.4f, z + 0.08f), V(x - 0.25f, 1.4f, z + 0.08f));
        // The sheet leans with the plate but stays 1 to 2 cm nearer the eye, so it lies in front.
        s.Face(0xF8F4EC, 1.04f, V(x - 0.2f, 1.1f, z - 0.03f), V(x + 0.2f, 1.1f, z - 0.03f), V(x + 0.2f, 1.38f, z + 0.06f), V(x - 0.2f, 1.38f, z + 0.06f));
        s.Shadow(x - 0.2f, x + 0.2f, z - 0.2f, z + 0.2f, 0.18f, 1.2f);
    }
}
