/*
 * Paints a meeting room around a long central table. Draw sets up the walls and windows, then the
 * whiteboard, the cabinet of binders, the seats, and finally the table with its papers, so nearer
 * things cover farther ones. Files and Seat build their shapes from the position Draw passes in,
 * on the same Stage.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The student council room: a long table down the middle, files along the walls, the whiteboard ahead.</summary>
internal static class CouncilRoom
{
    public static void Draw(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(360), 60);
        var room = new Room(-2.9f, 3.1f, 2.9f, 8);
        room.Shell(s, 0x7A7488, 0xE6E6EE, 0xF0F0F4, 0xDCDCE6);
        room.Tiles(s, 0x5A5468, 0.5f, 0.25f);
        room.Tiles(s, 0xC8C8D0, 0.6f, 0.3f, ceiling: true);
        room.Wainscot(s, 0.1f, 0x5A5468);
        room.WindowRow(s, -1, 2.4f, 2.2f, 2.8f, 2, 0.9f, 2.5f, 0xFFFFFF, () => Views.Campus(s), new SunShaft(0.6f, 0.3f, 0xFFF6DC, 0.4f));
        // The depths 2.4 and 5.2 repeat the window row's start of 2.4 and step of 2.8; change them
        // together.
        foreach (var z in new[] { 2.4f, 5.2f }) Furniture.Curtain(s, room.Left + 0.08f, z - 0.4f, z + 0.1f, 2.6f, 0.8f, 0xA8B4D8, 4);
        var board = room.OnBack(-1.6f, 1.8f, 0.9f, 2.2f);
        s.Face(0xFBFBFB, 1.04f, board);
        Openings.Frame(s, board, 0xB8BCC8, 0.04f);
        s.Line(s.Tone(0x3A5AA8, room.Depth), 2, Openings.At(board, 0.1f, 0.8f), Openings.At(board, 0.5f, 0.8f));
        s.Line(s.Tone(0x3A5AA8, room.Depth), 2, Openings.At(board, 0.1f, 0.6f), Openings.At(board, 0.65f, 0.6f));
        s.Line(s.Tone(0xD85A5A, room.Depth), 2, Openings.At(board, 0.1f, 0.4f), Openings.At(board, 0.35f, 0.4f));
        Files(s, room.Right - 0.4f, 1.2f, 7.6f);
        // Five pairs of seats, from z 6.4 down to 2.8, go far to near and before the table, which
        // then overlaps them.
        for (var z = 6.4f; z > 2.2f; z -= 0.9f)
            foreach (var x in new[] { -0.95f, 1.15f }) Seat(s, x, z);
        Furniture.Table(s, -0.6f, 0.8f, 1.8f, 7.0f, 0.72f, 0x6A4E3A, 0x4A3A30);
        for (var z = 2.2f; z < 6.6f; z += 0.9f) s.Block(-0.45f, -0.15f, 0.72f, 0.75f, z, z + 0.22f, 0xE8D890, 0xFFFFFF);
        room.CeilingLights(s, [0.1f], 2.6f, 0.4f, 1.0f);
    }

    /// <summary>Binders on a low cabinet along the right wall, backs toward the room.</summary>
    private static void Files(Stage s, float x, float z0, float z1)
    {
        s.Block(x, x + 0.4f, 0, 1.0f, z0, z1, 0xC8C0B8);
        uint[] spines = [0x5A6A9A, 0x5A6A9A, 0xD85A5A, 0x5A6A9A, 0xF2CF6A];
        var i = 0;
        // Spines are 0.075 wide on a 0.085 step, leaving a thin gap. Stopping 0.1 short of z1
        // keeps the last one on the cabinet, and x - 0.002 holds them just in front of its face.
        for (var z = z0 + 0.05f; z < z1 - 0.1f; z += 0.085f, i++)
            s.Face(spines[i % spines.Length], s.Side(-1), V(x - 0.002f, 1.0f, z), V(x - 0.002f, 1.32f, z), V(x - 0.002f, 1.32f, z + 0.075f), V(x - 0.002f, 1.0f, z + 0.075f));
    }

    private static void Seat(Stage s, float x, float z)
    {
        s.Shadow(x - 0.22f, x + 0.22f, z - 0.22f, z + 0.22f, 0.2f, 0.5f);
        s.Block(x - 0.02f, x + 0.02f, 0, 0.44f, z - 0.02f, z + 0.02f, 0x5A5A68);
        s.Block(x - 0.22f, x + 0.22f, 0.44f, 0.5f, z - 0.22f, z + 0.22f, 0x4A5A8A);
        // The backrest goes on the side away from the table, which lies around x = 0: a seat at
        // -0.95 gets it at -1.19, one at 1.15 at 1.35.
        var back = x < 0 ? x - 0.24f : x + 0.2f;
        s.Block(back, back + 0.04f, 0.5f, 0.95f, z - 0.2f, z + 0.2f, 0x4A5A8A);
    }
}
