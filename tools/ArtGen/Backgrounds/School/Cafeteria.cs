using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The school cafeteria: the serving counter with its tray rail and menu board ahead, long tables and benches running to it.</summary>
internal static class Cafeteria
{
    public static void Draw(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day with { Ambient = 0xFFF8EC }, View.Standard(360), 60);
        var room = new Room(-4.6f, 4.6f, 3.4f, 14);
        room.Shell(s, 0xD0C0A8, 0xF6EEDC, 0xF4F0E8, 0xF0E2C8);
        room.Tiles(s, 0xA89880, 0.6f, 0.3f);
        room.Wainscot(s, 1.0f, 0xE8A878);
        room.WindowRow(s, 1, 1.5f, 2.1f, 2.6f, 5, 1.1f, 2.9f, 0xFFFFFF, () => Views.Campus(s), new SunShaft(0.55f, 0.35f, 0xFFF4D8, 0.3f));
        Kitchen(s, room);
        for (var z = 11.0f; z > 1.5f; z -= 2.6f)
            foreach (var x in new[] { -3.3f, 2.1f, -1.2f })
                LongTable(s, x, z);
        room.CeilingLights(s, [-2.4f, 2.4f], 2.6f, 0.5f, 0.5f);
    }

    /// <summary>The counter across the far end: menu board, steaming pans behind glass, trays stacked and the rail to slide them on.</summary>
    private static void Kitchen(Stage s, Room room)
    {
        var z = room.Depth;
        s.Face(0xE0E2E4, Front, room.OnBack(-3.6f, 3.6f, 0.9f, 2.3f, 0.02f));
        var board = room.OnBack(-3.2f, 3.2f, 2.45f, 3.15f, 0.02f);
        s.Face(0x3A5A48, Front, board);
        uint[] dishes = [0xF2CF6A, 0xE88A6A, 0xA8D080, 0xF4E8D8];
        for (var i = 0; i < 4; i++)
        {
            var u = 0.05f + i * 0.24f;
            s.Face(dishes[i], 1.02f, Openings.Part(board, u, u + 0.1f, 0.25f, 0.75f));
            s.Face(0xF4F4EC, 1, Openings.Part(board, u + 0.12f, u + 0.21f, 0.55f, 0.65f));
            s.Face(0xF4F4EC, 1, Openings.Part(board, u + 0.12f, u + 0.18f, 0.35f, 0.45f));
        }
        Furniture.Counter(s, -4.6f, 4.6f, z - 1.0f, z - 0.1f, 0.9f, 0xE8E4DC, 0xC8CCD0);
        for (var x = -3.4f; x < 3.4f; x += 0.9f)
        {
            s.Block(x, x + 0.7f, 0.9f, 0.98f, z - 0.9f, z - 0.5f, 0xB8BCC4, 0xF2CF6A);
            s.Glow(x + 0.35f, 1.2f, z - 0.7f, 0.4f, 0xFFFFFF, 0.25f);
        }
        s.Face(0xE8F4F8, 1.04f, V(-3.6f, 0.98f, z - 1.0f), V(3.6f, 0.98f, z - 1.0f), V(3.6f, 1.35f, z - 1.05f), V(-3.6f, 1.35f, z - 1.05f));
        foreach (var k in new[] { 0, 1, 2 }) s.Block(-4.3f + k * 0.02f, -3.9f, 0.9f + k * 0.03f, 0.92f + k * 0.03f, z - 0.9f, z - 0.5f, 0xF28A5A);
        s.Block(-4.6f, 4.6f, 0.84f, 0.88f, z - 1.35f, z - 1.05f, 0xC8CCD4);
        foreach (var x in new[] { -4.0f, -1.0f, 2.0f }) s.Block(x, x + 0.04f, 0, 0.84f, z - 1.3f, z - 1.26f, 0xB8BCC4);
    }

    /// <summary>A long table running away from the eye with a bench down each side.</summary>
    private static void LongTable(Stage s, float x, float z)
    {
        Furniture.Bench(s, x - 0.45f, x - 0.15f, z, z + 2.0f, 0xE8A878, 0x8A8A94);
        Furniture.Bench(s, x + 1.35f, x + 1.65f, z, z + 2.0f, 0xE8A878, 0x8A8A94);
        Furniture.Table(s, x, x + 1.2f, z, z + 2.0f, 0.72f, 0xF2E4C8, 0x8A8A94);
    }
}
