/*
 * Paints one bedroom in a day and a night version from a single list of drawing steps. Day and
 * Night each build a Stage with their own light and hand it to Draw, which lays down the room
 * shell first and the window, furniture and light effects over it, so call order decides what
 * hides what. The night flag picks colours and switches the moon, lamps and glows. PhotoOnWall
 * reads the same Camera and Shape, so changing either moves the room and the pinned photo
 * together.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>Junho's room: the bed along the left wall, the desk and window ahead, a shelf and posters; at night the desk lamp lights it.</summary>
internal static class Bedroom
{
    /// <summary>The room's camera, shared with the home picture that pins a photo over the bed.</summary>
    public static readonly View Camera = View.Standard(390, 640, 430, 1.2f);

    /// <summary>
    /// Numbers written out in Draw, such as the bed's left edge at -1.7, repeat these bounds and
    /// must be changed with them.
    /// </summary>
    public static readonly Room Shape = new(-1.7f, 2.0f, 2.4f, 3.9f);

    public static void Day(SKCanvas c, Dice d) => Draw(new Stage(c, d, Daylight.Day with { Ambient = 0xFFFAF2 }, Camera, 60), night: false);

    public static void Night(SKCanvas c, Dice d) => Draw(new Stage(c, d, Daylight.Lamplit, Camera, 60), night: true);

    private static void Draw(Stage s, bool night)
    {
        var room = Shape;
        room.Shell(s, 0xC09A78, 0xDDE6EE, 0xF0F2F4, 0xE6EAEE);
        room.Boards(s, 0xC09A78, 0.15f);
        room.Wainscot(s, 0.08f, 0xF4F4F4);
        var window = room.OnBack(-0.9f, 0.6f, 1.0f, 2.1f);
        Openings.Window(s, window, 0xFFFFFF, 2, 2, () => Outlook(s, window, night));
        // Each drape hangs 0.1 in front of the back wall and covers 0.1 of the window, which runs
        // from -0.9 to 0.6.
        Furniture.Drape(s, -1.25f, -0.8f, room.Depth - 0.1f, 2.25f, 0.9f, night ? 0x6A78B0u : 0x9AC0E8u, 4);
        Furniture.Drape(s, 0.5f, 0.95f, room.Depth - 0.1f, 2.25f, 0.9f, night ? 0x6A78B0u : 0x9AC0E8u, 4);
        // The sunlight starts under the window and leans 0.3 to the right as it comes 1.6 into the
        // room, ending at z = 2.3.
        if (!night) s.Wash(0xFFF6DC, 0.35f, 10, V(-0.9f, 0, room.Depth), V(0.6f, 0, room.Depth), V(0.9f, 0, room.Depth - 1.6f), V(-0.6f, 0, room.Depth - 1.6f));
        uint[] posters = [0xF48FB8, 0x5AAEE8, 0xF2CF6A];
        for (var i = 0; i < 2; i++) Furniture.Poster(s, room.OnSide(-1, 2.85f + i * 0.55f, 3.25f + i * 0.55f, 1.35f, 2.05f), posters[i], 0xFFFFFF, i);
        Furniture.ShelfAlong(s, room.Right - 0.3f, -1, 1.3f, 2.4f, 1.8f, 5, 51, 0.3f);
        Desk(s, room, night);
        Furniture.Bed(s, -1.7f, -0.75f, 1.0f, 3.0f, night ? 0x5A6898u : 0x7AA0D0u);
        using (var rug = Ink.Fill(s.Tone(night ? 0x8A7AA8u : 0xF2C8D8u, 2).WithAlpha(0.9f)))
        using (var path = s.Path(V(-0.5f, 0.005f, 1.6f), V(0.7f, 0.005f, 1.6f), V(0.7f, 0.005f, 2.7f), V(-0.5f, 0.005f, 2.7f)))
            s.Canvas.DrawPath(path, rug);
        Plant(s, -0.45f, 3.6f);
        CeilingLamp(s, 0.2f, 2.2f, room.Height, night);
        if (night) s.Glow(s.P(1.1f, 1.0f, room.Depth - 0.3f), 560, 0xFFC880, 0.3f);
        else s.Glow(new SKPoint(330, 420), 420, 0xFFFFF0, 0.2f);
    }

    /// <summary>Lays a full-screen picture onto the left wall above the bed, as a photo pinned there in the home picture.</summary>
    public static SKMatrix PhotoOnWall
    {
        get
        {
            // The span 2.15 to 2.6 lies above the bed and stops short of the first poster, which
            // starts at 2.85.
            var q = Shape.OnSide(-1, 2.15f, 2.6f, 1.3f, 2.1f, 0.015f);
            return Openings.Onto(Camera, q[1], q[2], q[3], q[0], Scenery.W, Scenery.H);
        }
    }

    private static void Outlook(Stage s, System.Numerics.Vector3[] window, bool night)
    {
        Views.Town(s);
        if (!night) return;
        // The moon is placed by fractions of the window's own corners, so it follows the window
        // when that moves.
        var moon = s.P(Openings.At(window, 0.72f, 0.8f));
        Outdoors.Moon(s, moon.X, moon.Y, 12);
    }

    private static void Desk(Stage s, Room room, bool night)
    {
        var z = room.Depth - 0.65f;
        s.Block(0.9f, 2.0f, 0.72f, 0.76f, z, room.Depth - 0.02f, 0xA07850);
        s.Block(0.95f, 1.0f, 0, 0.72f, z + 0.05f, z + 0.1f, 0x806040);
        s.Block(1.9f, 1.95f, 0, 0.72f, z + 0.05f, z + 0.1f, 0x806040);
        s.Block(1.2f, 1.7f, 0.78f, 1.1f, z + 0.3f, z + 0.34f, 0x3A3A48);
        // The screen lies 0.005 in front of the monitor block, whose face is at z + 0.3.
        s.Fill(night ? s.Glowing(0xA8C8FF, z) : s.Tone(0x5A6A8A, z), V(1.23f, 0.8f, z + 0.295f), V(1.67f, 0.8f, z + 0.295f), V(1.67f, 1.07f, z + 0.295f), V(1.23f, 1.07f, z + 0.295f));
        SchoolProps.Chair(s, 1.45f, z - 0.05f);
        s.Block(1.0f, 1.03f, 0.76f, 1.15f, z + 0.45f, z + 0.48f, 0xD8C890);
        s.Block(0.92f, 1.12f, 1.1f, 1.18f, z + 0.3f, z + 0.5f, 0xD8C890);
        if (!night) return;
        s.Glow(1.02f, 1.08f, z + 0.4f, 1.4f, 0xFFD890, 0.75f);
        s.Wash(0xFFD890, 0.35f, 12, V(0.9f, 0.761f, z), V(2.0f, 0.761f, z), V(2.0f, 0.761f, z + 0.6f), V(0.9f, 0.761f, z + 0.6f));
        s.Glow(1.45f, 0.95f, z + 0.3f, 0.5f, 0xA8C8FF, 0.35f);
    }

    /// <summary>A round ceiling light: lit by day, only a faint disc at night when the desk lamp is on.</summary>
    private static void CeilingLamp(Stage s, float x, float z, float ceiling, bool night)
    {
        using var disc = new SKPath();
        // The loop includes 24, whose angle is a full turn, so the last point closes the outline.
        for (var i = 0; i <= 24; i++)
        {
            var a = i * MathF.Tau / 24;
            var p = s.P(x + MathF.Cos(a) * 0.3f, ceiling - 0.02f, z + MathF.Sin(a) * 0.3f);
            if (i == 0) disc.MoveTo(p);
            else disc.LineTo(p);
        }
        using var paint = Ink.Fill(night ? s.Tone(0xE8ECF4, z) : s.Glowing(0xFFFDF6, z));
        s.Canvas.DrawPath(disc, paint);
        if (!night) s.Glow(x, ceiling - 0.1f, z, 1.2f, 0xFFFDF0, 0.3f);
    }

    private static void Plant(Stage s, float x, float z)
    {
        s.Shadow(x - 0.2f, x + 0.2f, z - 0.2f, z + 0.2f, 0.25f, 0.8f);
        s.Block(x - 0.16f, x + 0.16f, 0, 0.32f, z - 0.16f, z + 0.16f, 0xD8886A);
        var k = s.View.Scale(z);
        var at = s.P(x, 0.6f, z);
        using var leaf = Ink.Fill(s.Tone(0x6AB46A, z));
        // Offsets are in metres and k makes them pixels: at z = 3.6 it is 430 / 3.6, about 119, so
        // a leaf is some 36 pixels tall. Negative dy moves a leaf up.
        foreach (var (dx, dy) in new[] { (-0.14f, 0.05f), (0f, -0.12f), (0.14f, 0.02f), (-0.05f, -0.22f), (0.08f, -0.18f) })
            s.Canvas.DrawOval(at.X + dx * k, at.Y + dy * k, 0.07f * k, 0.15f * k, leaf);
    }
}
