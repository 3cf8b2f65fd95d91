/*
 * Paints a library aisle in metres on a perspective stage. Draw works from the room's shell and
 * back windows to the side shelves, then the tables, and finally the cart near the eye. Lamp, Book
 * and Cart build their objects from blocks on the Stage they are given.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The school library: book walls down both sides of an aisle, reading tables with lamps, tall windows ahead.</summary>
internal static class Library
{
    public static void Draw(SKCanvas c, Dice d)
    {
        // The with expression copies the shared Day record, so the warmer ambient colour stays in
        // this picture.
        var s = new Stage(c, d, Daylight.Day with { Ambient = 0xFFF6E8 }, View.Standard(350), 60);
        var room = new Room(-3.4f, 3.6f, 3.4f, 11);
        room.Shell(s, 0x9A6E50, 0xEADCC4, 0xF2EADC, 0xE4D4BA);
        room.Boards(s, 0x9A6E50, 0.2f);
        room.Tiles(s, 0xC8BCA8, 0.8f, 0.3f, ceiling: true);
        for (var i = 0; i < 3; i++)
        {
            var x = -2.6f + i * 1.9f;
            Openings.Window(s, room.OnBack(x, x + 1.3f, 0.8f, 3.0f), 0xF4EEE2, 2, 3, () => Views.Campus(s));
            // Each patch of light slides 0.3 m to the right as it comes 3.1 m nearer, matching
            // daylight that enters from the left.
            s.Wash(0xFFF4D8, 0.3f, 10, V(x, 0, room.Depth - 0.1f), V(x + 1.3f, 0, room.Depth - 0.1f), V(x + 1.6f, 0, room.Depth - 3.2f), V(x + 0.3f, 0, room.Depth - 3.2f));
        }
        Furniture.ShelfAlong(s, room.Left + 0.35f, 1, 0.3f, 10.2f, 2.6f, 6, 31);
        Furniture.ShelfAlong(s, room.Right - 0.35f, -1, 0.3f, 10.2f, 2.6f, 6, 32);
        // The far table comes first so that the near one can cover it.
        foreach (var z in new[] { 7.4f, 4.4f })
        {
            Furniture.Table(s, -1.3f, 1.5f, z, z + 1.6f, 0.74f, 0xB08860, 0x7A5438);
            foreach (var x in new[] { -0.9f, 0.9f }) Lamp(s, x, 0.74f, z + 0.8f);
            // The books start 5 mm above the 0.74 m tabletop, which keeps the two surfaces apart.
            foreach (var x in new[] { -0.6f, 0.4f, 1.1f }) Book(s, x, 0.745f, z + 0.25f);
        }
        Cart(s, -2.2f, 2.2f);
    }

    /// <summary>A green-shaded reading lamp with its pool of light.</summary>
    private static void Lamp(Stage s, float x, float y, float z)
    {
        s.Block(x - 0.01f, x + 0.01f, y, y + 0.35f, z, z + 0.02f, 0xB8A060);
        s.Block(x - 0.14f, x + 0.14f, y + 0.32f, y + 0.42f, z - 0.08f, z + 0.08f, 0x3A7A5A);
        s.Glow(x, y + 0.02f, z, 0.7f, 0xFFE8A8, 0.45f);
    }

    /// <summary>A book cart left in the aisle.</summary>
    private static void Cart(Stage s, float x, float z)
    {
        s.Shadow(x, x + 0.5f, z, z + 0.9f, 0.25f, 0.9f);
        s.Block(x, x + 0.5f, 0.15f, 0.2f, z, z + 0.9f, 0x8A6A50);
        s.Block(x, x + 0.5f, 0.85f, 0.9f, z, z + 0.9f, 0x8A6A50);
        foreach (var y in new[] { 0.2f, 0.9f })
        {
            // Each shelf has its own Dice, seeded from its height (0.2 gives 2 + 3 = 5, 0.9 gives
            // 12), so the two rows differ and the cart takes no rolls from the dice passed to
            // Draw.
            var d = new Dice((uint)(y * 10) + 3);
            for (var bz = z + 0.04f; bz < z + 0.85f; bz += 0.07f)
                s.Block(x + 0.05f, x + 0.45f, y, y + d.Range(0.18f, 0.26f), bz, bz + 0.05f, d.Unit() < 0.5f ? 0xC86A6Au : 0x6A8AC0u);
        }
        foreach (var (wx, wz) in new[] { (x + 0.02f, z + 0.05f), (x + 0.42f, z + 0.05f) }) s.Block(wx, wx + 0.06f, 0, 0.15f, wz, wz + 0.06f, 0x3A3A44);
    }

    private static void Book(Stage s, float x, float y, float z)
    {
        s.Block(x, x + 0.22f, y, y + 0.03f, z, z + 0.3f, 0xC86A6A, 0xF4EEE2);
    }
}
