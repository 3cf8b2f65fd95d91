/*
 * Paints a nurse's office in metres on a perspective stage. Draw sets up the room, covers the
 * window's edges with drapes, then adds cabinets, desk, two curtained beds, a folding screen and a
 * wall sign. Bay, Screen and Cross place their parts from the room's walls or a given position,
 * and rely on far things being painted before near ones.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The nurse's office: beds behind curtains down the right, glass cabinets on the left, the nurse's desk by the window.</summary>
internal static class NurseOffice
{
    public static void Draw(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day with { Ambient = 0xF8FFFC }, View.Standard(330), 60);
        var room = new Room(-2.2f, 3.0f, 2.9f, 8.2f);
        room.Shell(s, 0xC8D6D0, 0xF4F6F2, 0xF6F8F6, 0xEEF2EE);
        room.Tiles(s, 0x9AAAA4, 0.45f, 0.3f);
        room.Tiles(s, 0xD0D4D0, 0.6f, 0.25f, ceiling: true);
        room.Wainscot(s, 0.1f, 0x8AA09A);
        var window = room.OnBack(-1.9f, 0.6f, 0.9f, 2.5f);
        Openings.Window(s, window, 0xFFFFFF, 2, 2, () => Views.Campus(s));
        // Both drapes lap 0.2 m over the window, whose sides are at -1.9 and 0.6, so they must
        // follow it.
        Furniture.Drape(s, -2.3f, -1.7f, room.Depth - 0.12f, 2.6f, 0.8f, 0xEAF4F0, 4);
        Furniture.Drape(s, 0.4f, 1.0f, room.Depth - 0.12f, 2.6f, 0.8f, 0xEAF4F0, 4);
        s.Wash(0xFFFCF0, 0.3f, 10, V(-1.9f, 0, room.Depth - 0.1f), V(0.6f, 0, room.Depth - 0.1f), V(0.9f, 0, room.Depth - 2.6f), V(-1.6f, 0, room.Depth - 2.6f));
        uint[] bottles = [0xF8F8F8, 0xD8ECFF, 0xF2CF6A, 0xE8A0A0, 0xA8D8C0];
        Furniture.Cabinet(s, room, -1, 3.6f, 5.4f, 1.9f, 0xE8EEF0, bottles);
        Furniture.Cabinet(s, room, -1, 1.6f, 3.4f, 1.9f, 0xE8EEF0, bottles);
        Desk(s, room);
        // The far bed goes first. Each bay is 1.3 m deep, so the near one ends at 4.5, half a
        // metre short of the far one.
        foreach (var z in new[] { 5.0f, 3.2f }) Bay(s, room, z);
        Screen(s, 0.7f, 1.4f);
        Cross(s, room);
        room.CeilingLights(s, [0.2f], 2.4f, 0.4f, 0.9f);
    }

    private static void Desk(Stage s, Room room)
    {
        Furniture.Table(s, -1.9f, -0.6f, 5.7f, 6.5f, 0.74f, 0xE8E0D4, 0xA8A8B0);
        s.Block(-1.7f, -1.3f, 0.74f, 0.78f, 5.9f, 6.2f, 0xFFFFFF);
        s.Block(-1.1f, -0.95f, 0.74f, 0.9f, 6.0f, 6.15f, 0x7FD1B4);
    }

    /// <summary>A bed with its head to the right wall, curtains on a ceiling rail around it, the front ones half drawn.</summary>
    private static void Bay(Stage s, Room room, float z)
    {
        const float front = 0.9f, top = 2.75f;
        var wall = room.Right;
        // The curtain behind the bed is painted before it, and the side and near curtains after
        // it, so that the bed stands between them.
        Furniture.Drape(s, front, wall, z + 1.3f, top, 0.25f, 0xCDE9E0, 10);
        s.Shadow(front + 0.3f, wall, z + 0.1f, z + 1.1f, 0.25f, 0.5f);
        s.Block(front + 0.3f, wall, 0, 0.32f, z + 0.1f, z + 1.1f, 0xE8ECEE);
        s.Block(front + 0.32f, wall - 0.02f, 0.32f, 0.5f, z + 0.12f, z + 1.08f, 0xFAFAF8);
        // The blanket rises 4 cm above the mattress and overhangs it by 2 cm on both long sides.
        // It stops 0.6 m from the wall to leave the pillow uncovered.
        s.Block(front + 0.3f, wall - 0.6f, 0.36f, 0.54f, z + 0.1f, z + 1.1f, 0xE4F2EC);
        s.Block(wall - 0.5f, wall - 0.1f, 0.5f, 0.64f, z + 0.25f, z + 0.95f, 0xFFFFFF);
        s.Block(front + 0.26f, front + 0.3f, 0, 0.7f, z + 0.1f, z + 1.1f, 0xE8ECEE);
        Furniture.Curtain(s, front, z + 0.75f, z + 1.3f, top, 0.25f, 0xCDE9E0, 4);
        // Just the last 0.45 m by the wall is curtained on the near side; a full width here would
        // hide the bed.
        Furniture.Drape(s, wall - 0.45f, wall, z, top, 0.25f, 0xCDE9E0, 3);
        // The rails run 3 cm above the curtain tops, so a change to top moves both.
        s.Line(s.Tone(0xB8BCC4, z), 3, V(front, top + 0.03f, z), V(front, top + 0.03f, z + 1.3f));
        s.Line(s.Tone(0xB8BCC4, z), 3, V(front, top + 0.03f, z), V(wall, top + 0.03f, z));
    }

    /// <summary>A folding screen of white cloth panels on a steel frame.</summary>
    private static void Screen(Stage s, float x, float z)
    {
        s.Shadow(x, x + 0.3f, z, z + 1.5f, 0.2f, 1.7f);
        for (var i = 0; i < 3; i++)
        {
            var a = z + i * 0.5f;
            // Each panel starts where the previous one ended, 0.5 m deeper and 8 cm further right.
            // The brightness alternates to suggest folds, since the panels all run the same way.
            s.Face(0xF4F8F6, i % 2 == 0 ? 1.02f : 0.92f, V(x + i * 0.08f, 0.15f, a), V(x + i * 0.08f, 1.7f, a), V(x + (i + 1) * 0.08f, 1.7f, a + 0.5f), V(x + (i + 1) * 0.08f, 0.15f, a + 0.5f));
            s.Line(s.Tone(0xA8ACB4, a), 2, V(x + i * 0.08f, 0, a), V(x + i * 0.08f, 1.72f, a));
        }
    }

    /// <summary>The red cross sign above the cabinets.</summary>
    private static void Cross(Stage s, Room room)
    {
        var plate = room.OnSide(-1, 2.6f, 3.2f, 2.1f, 2.6f, 0.02f);
        s.Face(0xFFFFFF, 1.02f, plate);
        // On the 0.6 by 0.5 m plate this bar measures 0.42 by 0.1 m and the upright 0.12 by 0.25
        // m. Both share one centre and one tone, so no seam shows where they cross.
        s.Face(0xE86A6A, 1, Openings.Part(plate, 0.15f, 0.85f, 0.4f, 0.6f));
        s.Face(0xE86A6A, 1, Openings.Part(plate, 0.4f, 0.6f, 0.25f, 0.75f));
    }
}
