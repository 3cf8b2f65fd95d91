/*
 * Paints a hotel lobby inside a Room whose limits place the floor, the columns and the reception.
 * Draw starts with the room's shell, then adds floor and ceiling patterns, the reception at the
 * far end, the carpet, and the columns, and ends with the lamps, chandelier and palms. This order
 * matters because later shapes cover earlier ones. Column, Chandelier and Palm mix projected
 * solids with shapes drawn directly on the canvas, which they size by the view's scale at their
 * depth.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The grand hotel lobby: polished marble giving back the lights, columns down both sides, the chandelier, the reception ahead.</summary>
internal static class HotelLobby
{
    public static void Draw(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day with { Ambient = 0xFFF0DC, Key = 0xFFE0A8 }, View.Standard(360, 640, 460, 1.3f), 70);
        var room = new Room(-6, 6, 7.5f, 22);
        room.Shell(s, 0xE8E0D8, 0xF2E6D4, 0xF4ECE0, 0xE8D8C0);
        Marble(s, room);
        room.Tiles(s, 0xE0D4C8, 1.2f, 0.3f, ceiling: true);
        Reception(s, room);
        Carpet(s, room);
        // Far to near, so closer columns cover those behind: pairs stand at 19, 14.5, 10 and 5.5,
        // and the loop stops before 1.
        for (var z = 19f; z > 1; z -= 4.5f)
            foreach (var x in new[] { -4.2f, 4.2f }) Column(s, x, z, room.Height);
        for (var z = 17f; z > 4; z -= 9)
            foreach (var x in new[] { -5.6f, 5.6f }) s.Glow(x, 3.2f, z, 1.2f, 0xFFD890, 0.55f);
        Chandelier(s, 0, 6.6f, 9);
        Palm(s, -3.2f, 3.4f);
        Palm(s, 3.4f, 3.8f);
    }

    /// <summary>Marble squares, a shade apart, with the lights mirrored softly in them.</summary>
    private static void Marble(Stage s, Room room)
    {
        const float size = 1.2f;
        for (var z = Room.Near; z < room.Depth; z += size)
        for (var x = room.Left; x < room.Right; x += size)
            if (((int)MathF.Round((x - room.Left) / size) + (int)MathF.Round(z / size)) % 2 == 0)
                s.Face(0xD8CCC0, 1, V(x, 0.002f, z), V(x + size, 0.002f, z), V(x + size, 0.002f, z + size), V(x, 0.002f, z + size));
        room.Tiles(s, 0xB8AA98, size, 0.35f);
        s.Wash(0xFFF0C8, 0.3f, 16, V(-1.2f, 0.003f, 4), V(1.2f, 0.003f, 4), V(1.2f, 0.003f, 14), V(-1.2f, 0.003f, 14));
        // These strips share the x of the columns, 4.2 either way, so they read as their
        // reflections. Move both together.
        foreach (var x in new[] { -4.2f, 4.2f }) s.Wash(0xFFF8E8, 0.2f, 6, V(x - 0.2f, 0.003f, 2), V(x + 0.2f, 0.003f, 2), V(x + 0.2f, 0.003f, 20), V(x - 0.2f, 0.003f, 20));
    }

    private static void Carpet(Stage s, Room room)
    {
        // Stops at 19.4 in a room 22 deep, 0.2 short of the counter that Reception puts at 19.6.
        // Small height steps keep the floor layers apart: squares 0.002, reflections 0.003, carpet
        // 0.004, its trim 0.005.
        s.Face(0x9A3A4A, 1, V(-0.8f, 0.004f, Room.Near), V(0.8f, 0.004f, Room.Near), V(0.8f, 0.004f, room.Depth - 2.6f), V(-0.8f, 0.004f, room.Depth - 2.6f));
        foreach (var x in new[] { -0.7f, 0.7f }) s.Line(s.Tone(0xE0B040, 10), 2, V(x, 0.005f, Room.Near), V(x, 0.005f, room.Depth - 2.6f));
    }

    /// <summary>A round column, shaded from its lit side to its dark side, with a gilt base and capital.</summary>
    private static void Column(Stage s, float x, float z, float height)
    {
        // The shaft is a flat rectangle in canvas pixels, 0.35 units to each side of the projected
        // foot; only the three-tone gradient, bright on the left, makes it look round. The blocks
        // that follow are wider and cover its two ends.
        var k = s.View.Scale(z);
        var foot = s.P(x, 0, z);
        var top = s.P(x, height, z);
        var r = 0.35f * k;
        using (var shaft = Ink.Linear(foot.X - r, 0, foot.X + r, 0, s.Tone(0xFFF8EC, z, 1.08f), s.Tone(0xF4EAD8, z), s.Tone(0xC8B8A0, z, 0.85f)))
            s.Canvas.DrawRect(foot.X - r, top.Y, r * 2, foot.Y - top.Y, shaft);
        s.Block(x - 0.45f, x + 0.45f, 0, 0.35f, z - 0.45f, z + 0.45f, 0xE0B868);
        s.Block(x - 0.5f, x + 0.5f, height - 0.5f, height, z - 0.5f, z + 0.5f, 0xE0B868);
    }

    private static void Reception(Stage s, Room room)
    {
        var back = room.OnBack(-3.5f, 3.5f, 1.2f, 5.0f);
        s.Face(0xC8A070, Front, back);
        s.Fill(s.Glowing(0xFFE8B8, room.Depth), Openings.Part(back, 0.2f, 0.9f, 0.15f, 0.85f));
        s.Glow(0, 3, room.Depth - 0.1f, 3.5f, 0xFFE0A0, 0.35f);
        Furniture.Counter(s, -3.2f, 3.2f, room.Depth - 2.4f, room.Depth - 1.6f, 1.1f, 0x6A4A34, 0xF4ECE0);
        // Stands on the counter, whose height of 1.1 is repeated here, with its glow just above at
        // 1.45.
        s.Block(-2.5f, -2.3f, 1.1f, 1.4f, room.Depth - 2.2f, room.Depth - 2.0f, 0xE0B868);
        s.Glow(-2.4f, 1.45f, room.Depth - 2.1f, 0.5f, 0xFFE0A0, 0.6f);
    }

    /// <summary>The chandelier: tiers of lights on a gilt frame, a warm glow around it.</summary>
    private static void Chandelier(Stage s, float x, float y, float z)
    {
        // The cord starts at 7.5, the height Draw gives the room; a taller room needs this number
        // changed too.
        s.Line(s.Tone(0xC8A050, z), 2, V(x, 7.5f, z), V(x, y, z));
        s.Glow(x, y - 0.6f, z, 4, 0xFFE8B0, 0.45f);
        // Tiers narrow as they hang lower: for y 6.6 the rings sit at 6.4, 6.05 and 5.7 and carry
        // 30 lights in all.
        foreach (var (ring, drop, count) in new[] { (1.5f, 0.2f, 14), (1.0f, 0.55f, 10), (0.5f, 0.9f, 6) })
        {
            using var frame = new SKPath();
            // Runs to 32 inclusive so that the last point meets the first and closes the ring.
            // Projecting each point turns the level circle into the ellipse the viewer sees.
            for (var i = 0; i <= 32; i++)
            {
                var a = i * MathF.Tau / 32;
                var p = s.P(x + MathF.Cos(a) * ring, y - drop, z + MathF.Sin(a) * ring);
                if (i == 0) frame.MoveTo(p);
                else frame.LineTo(p);
            }
            using var gilt = Ink.Stroke(s.Tone(0xE0B040, z, 1.1f), 2);
            s.Canvas.DrawPath(frame, gilt);
            // Stops before count, since a light at the full turn would double the first one.
            for (var i = 0; i < count; i++)
            {
                var a = i * MathF.Tau / count;
                var p = s.P(x + MathF.Cos(a) * ring, y - drop + 0.1f, z + MathF.Sin(a) * ring);
                s.Glow(p, 9, 0xFFF4D0, 0.9f);
                using var crystal = Ink.Stroke(Ink.Rgb(0xFFFFFF).WithAlpha(0.6f), 1);
                s.Canvas.DrawLine(p.X, p.Y, p.X, p.Y + 0.25f * s.View.Scale(z), crystal);
            }
        }
    }

    private static void Palm(Stage s, float x, float z)
    {
        s.Shadow(x - 0.35f, x + 0.35f, z - 0.35f, z + 0.35f, 0.25f, 1.6f);
        s.Block(x - 0.3f, x + 0.3f, 0, 0.6f, z - 0.3f, z + 0.3f, 0xE0B868);
        var at = s.P(x, 0.6f, z);
        var k = s.View.Scale(z);
        using var leaf = Ink.Stroke(s.Tone(0x4A8A5A, z), 0.08f * k);
        for (var i = 0; i < 9; i++)
        {
            // Canvas y grows downward, so minus a quarter turn points up. Nine fronds fan out
            // around it in steps of 0.32, up to 1.28 radians, about 73 degrees, to either side.
            var a = -MathF.PI / 2 + (i - 4) * 0.32f;
            using var frond = new SKPath();
            frond.MoveTo(at);
            // The control point is higher than the tip, 1.4 against 0.9, so side fronds rise first
            // and then bend over.
            frond.QuadTo(at.X + MathF.Cos(a) * 0.7f * k, at.Y + MathF.Sin(a) * 1.4f * k, at.X + MathF.Cos(a) * 1.1f * k, at.Y + MathF.Sin(a) * 0.9f * k);
            s.Canvas.DrawPath(frond, leaf);
        }
    }
}
