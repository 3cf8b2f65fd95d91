/*
 * Builds classroom and library furniture out of boxes, flat faces and lines on a Stage the caller
 * supplies. Positions are in metres, with x across the view, y up and z away from the eye. Within
 * a piece the details are painted after the body they sit on, since later paint covers earlier
 * paint. The methods keep no state between calls, and the random chalk and books come from seeded
 * dice, so the same arguments repeat the same pattern.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>School furniture in metres: desks, chairs, boards, lockers, shelves.</summary>
internal static class SchoolProps
{
    public const uint Wood = 0xD8B07C, Steel = 0x8A92A0;

    /// <summary>A pupil's desk (60 x 45 cm top) facing the board, its chair on the eye's side.</summary>
    public static void Desk(Stage s, float x, float z, uint top = Wood)
    {
        // One shadow serves both pieces: the chair reaches back to z - 0.48 and the desk forward
        // to z + 0.45.
        s.Shadow(x - 0.32f, x + 0.32f, z - 0.5f, z + 0.45f, 0.26f, 0.72f);
        Chair(s, x, z - 0.05f);
        foreach (var lx in new[] { x - 0.27f, x + 0.24f })
        foreach (var lz in new[] { z + 0.38f, z + 0.03f })
            s.Block(lx, lx + 0.03f, 0, 0.7f, lz, lz + 0.03f, Steel);
        s.Block(x - 0.28f, x + 0.28f, 0.56f, 0.68f, z + 0.05f, z + 0.42f, 0x9AA0AC);
        s.Block(x - 0.3f, x + 0.3f, 0.68f, 0.72f, z, z + 0.45f, top);
    }

    /// <summary>A chair seen from behind: seat, back rest toward the eye, steel legs.</summary>
    public static void Chair(Stage s, float x, float z)
    {
        foreach (var lx in new[] { x - 0.19f, x + 0.17f })
        foreach (var lz in new[] { z - 0.02f, z - 0.38f })
            s.Block(lx, lx + 0.025f, 0, 0.42f, lz, lz + 0.025f, Steel);
        s.Block(x - 0.2f, x + 0.2f, 0.42f, 0.45f, z - 0.4f, z, Wood);
        foreach (var lx in new[] { x - 0.19f, x + 0.17f }) s.Block(lx, lx + 0.025f, 0.45f, 0.8f, z - 0.42f, z - 0.395f, Steel);
        // The back rest is nearest to the eye and is painted last, over the seat and the posts.
        s.Block(x - 0.2f, x + 0.2f, 0.62f, 0.8f, z - 0.43f, z - 0.41f, Wood);
    }

    /// <summary>A blackboard on a quad of the back wall, with chalk words, a wooden frame and a tray.</summary>
    public static void Blackboard(Stage s, System.Numerics.Vector3[] q, bool green = true)
    {
        s.Face(green ? 0x2E5A4Au : 0x30343C, Front, q);
        // The fixed seed puts the same chalk lines on every board.
        var d = new Dice(3);
        using var chalk = Ink.Stroke(s.Tone(0xF4F4EC, q[0].Z).WithAlpha(0.55f), 1.6f);
        for (var line = 0; line < 4; line++)
        {
            // Lines start at 0.78 of the height and step down by 0.17, to 0.61, 0.44 and 0.27.
            var v = 0.78f - line * 0.17f;
            var a = Openings.At(q, 0.08f, v);
            var b = Openings.At(q, 0.08f + d.Range(0.2f, 0.5f), v);
            s.Canvas.DrawLine(s.P(a), s.P(b), chalk);
        }
        Openings.Frame(s, q, 0xA8845C, 0.05f);
        var l = Openings.At(q, 0, 0);
        var r = Openings.At(q, 1, 0);
        // The tray takes its height and depth from the left corner alone, so the quad must start
        // with its lower left and lower right corners, be level, and lie at a single z.
        s.Block(l.X, r.X, l.Y - 0.05f, l.Y, l.Z - 0.08f, l.Z, 0xB89468);
    }

    /// <summary>A row of steel lockers against a side wall.</summary>
    public static void Lockers(Stage s, Room room, int side, float z0, float z1, float height, uint rgb)
    {
        var x = side < 0 ? room.Left : room.Right;
        // Points from the wall into the room: 0.45 for the left wall, where side is -1, and -0.45
        // for the right. Min and Max below put the box's edges back in rising order.
        var depth = 0.45f * -side;
        var front = x + depth;
        s.Block(Math.Min(x, front), Math.Max(x, front), 0, height, z0, z1, rgb);
        var face = room.OnSide(side, z0, z1, 0, height, 0.455f);
        // Rounds to whole doors of about 0.45 m, so 3 m gives 7 doors with 6 seams. A very short
        // run rounds to 0, and both loops then paint nothing.
        var doors = (int)MathF.Round((z1 - z0) / 0.45f);
        for (var i = 1; i < doors; i++)
            s.Line(s.Tone(rgb, z0, 0.7f).WithAlpha(0.7f), 1.4f, Openings.At(face, 0, (float)i / doors), Openings.At(face, 1, (float)i / doors));
        for (var i = 0; i < doors; i++)
            s.Line(s.Tone(rgb, z0, 0.6f), 2, Openings.At(face, 0.55f, (i + 0.75f) / doors), Openings.At(face, 0.65f, (i + 0.75f) / doors));
    }

    /// <summary>A bookshelf against a wall or free-standing, filled with spines of many colours.</summary>
    public static void Shelf(Stage s, float x0, float x1, float z0, float z1, float height, int shelves, uint seed)
    {
        s.Shadow(x0, x1, z0, z1, 0.25f, height);
        s.Block(x0, x1, 0, height, z0, z1, 0x8A5E40);
        uint[] spines = [0xC86A6A, 0x6A8AC0, 0x7AB08A, 0xE0B860, 0x9A7AC0, 0xE8E0D0, 0x5A7A9A, 0xD89070];
        var d = new Dice(seed);
        // Shares out the height among the shelves: 2 m with 5 shelves gives a step of 0.38, and
        // books between about 0.24 and 0.32 m tall.
        var step = (height - 0.1f) / shelves;
        var zf = z0 + 0.005f;
        for (var k = 0; k < shelves; k++)
        {
            var y = 0.06f + k * step;
            var inside = new[] { Stage.V(x0 + 0.03f, y, zf), Stage.V(x1 - 0.03f, y, zf), Stage.V(x1 - 0.03f, y + step - 0.03f, zf), Stage.V(x0 + 0.03f, y + step - 0.03f, zf) };
            s.Face(0x4A3022, Front, inside);
            // The next book starts where the last one ended plus 4 mm. The widest book is 0.05 m,
            // so stopping 0.06 short of x1 keeps the last one inside the case.
            for (var bx = x0 + 0.04f; bx < x1 - 0.06f;)
            {
                var w = d.Range(0.025f, 0.05f);
                var h = (step - 0.05f) * d.Range(0.72f, 0.98f);
                s.Face(spines[d.Int(spines.Length)], 0.95f + d.Unit() * 0.1f, Stage.V(bx, y, zf - 0.002f), Stage.V(bx + w, y, zf - 0.002f), Stage.V(bx + w, y + h, zf - 0.002f), Stage.V(bx, y + h, zf - 0.002f));
                bx += w + 0.004f;
            }
        }
    }
}
