/*
 * Builds two interiors in perspective instead of painting them flat. Each public method wraps the
 * canvas in a Stage, describes a Room, dresses its shell and walls, and then calls private helpers
 * that place furniture through that same Stage. Positions are in room units: x runs to the right,
 * y up from the floor at 0, and z away from the viewer to the back wall at room.Depth. Round
 * things such as table tops, buns, berries and globes are projected first and then drawn directly
 * on the Stage's canvas, so they cover what is already there.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>Sweet places: the pastel dessert café with its cake showcase, and the pastry kitchen with ovens and trays.</summary>
internal static class Cafes
{
    public static void DessertCafe(SKCanvas c, Dice d)
    {
        // The with expression copies Daylight.Day and changes only Ambient, so other scenes that
        // use the shared value keep their light.
        var s = new Stage(c, d, Daylight.Day with { Ambient = 0xFFF4F0 }, View.Standard(340, 640, 460, 1.25f), 60);
        var room = new Room(-2.6f, 3.4f, 3.0f, 7.2f);
        room.Shell(s, 0xE8C8C0, 0xFFCCDC, 0xFFF0F2, 0xFCCCDA);
        Checker(s, room);
        // Stripes run along the walls without regard to openings, so they have to come before the
        // window and the menu board, which are drawn over them.
        Stripes(s, room);
        room.Wainscot(s, 1.0f, 0x9ED8C4);
        var window = room.OnSide(-1, 1.8f, 4.6f, 1.0f, 2.5f);
        Openings.Window(s, window, 0xFFFFFF, 3, 1, () => Views.Town(s));
        // The patch repeats the window's wall, depth range and height range (-1, 1.8 to 4.6, 1.0
        // to 2.5); change both together or the sunlight no longer matches the opening.
        room.SunPatch(s, -1, 1.8f, 4.6f, 1.0f, 2.5f, 0.7f, 0.3f, 0xFFF4E0, 0.4f);
        var board = room.OnBack(-1.8f, -0.2f, 1.4f, 2.4f);
        s.Face(0x3A4A44, Front, board);
        // The bars share their left start at 0.1 while each is 0.15 longer and 0.17 lower than the
        // last: the first ends at 0.3 and the fourth at 0.75.
        for (var k = 0; k < 4; k++) s.Face(k % 2 == 0 ? 0xF8C8D8u : 0xFFF4E0u, 1, Openings.Part(board, 0.1f, 0.3f + k * 0.15f, 0.75f - k * 0.17f, 0.82f - k * 0.17f));
        Openings.Frame(s, board, 0xC8A070, 0.04f);
        // Shelf tops lie at 1.54, 1.99 and 2.44. Jars works out the same heights by itself, so a
        // change to the start or the 0.45 step has to be made there too.
        for (var i = 0; i < 3; i++) s.Block(0.4f, 2.2f, 1.5f + i * 0.45f, 1.54f + i * 0.45f, room.Depth - 0.3f, room.Depth, 0xFFFFFF);
        Jars(s, room.Depth - 0.2f);
        Showcase(s, 1.6f, 3.4f, 1.6f, 5.6f);
        Table(s, -1.5f, 2.6f);
        Table(s, -1.3f, 5.0f);
        foreach (var (x, z) in new[] { (-1.5f, 2.6f), (0.2f, 4.2f), (-1.3f, 5.0f) }) Pendant(s, x, z, room.Height);
    }

    /// <summary>Floor tiles laid in a checker of two pale tones.</summary>
    private static void Checker(Stage s, Room room)
    {
        const float size = 0.5f;
        // Columns start at a multiple of the tile size, not at the wall: a left wall at -2.6 gives
        // -3.0, and Math.Max then trims that first tile to the wall. The right edge is trimmed the
        // same way.
        for (var z = Room.Near; z < room.Depth; z += size)
        for (var x = MathF.Floor(room.Left / size) * size; x < room.Right; x += size)
            if (((int)MathF.Round(x / size) + (int)MathF.Round(z / size)) % 2 == 0)
                s.Face(0xFFF4EE, 1, V(Math.Max(x, room.Left), 0.002f, z), V(Math.Min(x + size, room.Right), 0.002f, z), V(Math.Min(x + size, room.Right), 0.002f, z + size), V(Math.Max(x, room.Left), 0.002f, z + size));
    }

    private static void Stripes(Stage s, Room room)
    {
        // Stripes start at 1.0, the height given to the wainscot, so the two meet without a gap.
        for (var z = 0.4f; z < room.Depth; z += 0.4f)
        {
            // The wall on side -1 takes the shade of Side(1) and the other way round, because each
            // side wall faces towards the opposite one.
            s.Face(0xFFEEF4, s.Side(1), room.OnSide(-1, z, z + 0.18f, 1.0f, room.Height));
            s.Face(0xFFEEF4, s.Side(-1), room.OnSide(1, z, z + 0.18f, 1.0f, room.Height));
        }
        for (var x = room.Left + 0.2f; x < room.Right; x += 0.4f) s.Face(0xFFEEF4, Front, room.OnBack(x, x + 0.18f, 1.0f, room.Height));
    }

    private static void Jars(Stage s, float z)
    {
        uint[] lids = [0xF8A8C0, 0x9AD0A0, 0xF2CF6A, 0xA8C8F0];
        for (var i = 0; i < 8; i++)
        {
            var x = 0.5f + i * 0.21f;
            // i % 3 deals the jars out over the three shelves in turn, and 1.54 is the top of the
            // lowest. The eighth jar ends at x = 2.11, just inside the shelf's end at 2.2.
            var y = 1.54f + i % 3 * 0.45f;
            s.Block(x, x + 0.14f, y, y + 0.2f, z, z + 0.12f, 0xF4F8F8);
            s.Block(x, x + 0.14f, y + 0.2f, y + 0.24f, z, z + 0.12f, lids[i % lids.Length]);
        }
    }

    /// <summary>The glass cake showcase along the right: cakes on two shelves behind curved glass, a white counter body.</summary>
    private static void Showcase(Stage s, float x0, float x1, float z0, float z1)
    {
        s.Shadow(x0, x1, z0, z1, 0.2f);
        s.Block(x0, x1, 0, 0.8f, z0, z1, 0xFFFFFF);
        s.Block(x0 + 0.02f, x1 - 0.02f, 0.8f, 0.82f, z0 + 0.02f, z1 - 0.02f, 0xF4C8D8);
        uint[] cakes = [0xF8A8C0, 0xFFF0D8, 0x8A5A3A, 0xF2CF6A, 0xB8E0C8, 0xFFFFFF];
        // A Dice of its own keeps the choice of cakes from using up values of the one that the
        // scene was given.
        var d = new Dice(111);
        foreach (var y in new[] { 0.82f, 1.15f })
        {
            // The lower cakes stand on the counter, whose top is already at 0.82; only the upper
            // row needs a slab, and its top is the row's y of 1.15.
            if (y > 1) s.Block(x0 + 0.1f, x1 - 0.1f, 1.12f, 1.15f, z0 + 0.1f, z1 - 0.1f, 0xF8F8F8);
            // Runs from the back to the front so that a nearer cake and its berry cover the one
            // behind. With z from 1.6 to 5.6 this gives ten cakes per shelf, 0.13 apart.
            for (var z = z1 - 0.4f; z > z0 + 0.05f; z -= 0.38f)
            {
                var colour = cakes[d.Int(cakes.Length)];
                s.Block(x0 + 0.2f, x0 + 0.45f, y, y + 0.14f, z, z + 0.25f, colour, Ink.Rgb(colour).Lighter(0.3f).ToRgb());
                var berry = s.P(x0 + 0.32f, y + 0.17f, z + 0.12f);
                using var red = Ink.Fill(s.Tone(0xE0304A, z));
                // The radius shrinks with distance but not below 1.2 pixels, so the farthest
                // berries stay visible.
                s.Canvas.DrawCircle(berry, Math.Max(1.2f, 0.03f * s.View.Scale(z)), red);
            }
        }
        s.Face(0xE8F6FF, 1.06f, V(x0, 0.82f, z0), V(x0, 1.45f, z0 + 0.1f), V(x0, 1.45f, z1), V(x0, 0.82f, z1));
        // The streak lies 0.005 to the room side of the glass and leans by 0.1 from bottom to top,
        // like the pane's near edge.
        s.Wash(0xFFFFFF, 0.3f, 3, V(x0 - 0.005f, 0.9f, z0 + 0.2f), V(x0 - 0.005f, 1.4f, z0 + 0.3f), V(x0 - 0.005f, 1.4f, z0 + 0.6f), V(x0 - 0.005f, 0.9f, z0 + 0.5f));
        s.Block(x0, x1, 1.45f, 1.5f, z0, z1, 0xFFFFFF);
        s.Glow(x0 + 0.3f, 1.3f, (z0 + z1) / 2, 1.2f, 0xFFF4E8, 0.3f);
    }

    private static void Table(Stage s, float x, float z)
    {
        s.Shadow(x - 0.4f, x + 0.4f, z - 0.4f, z + 0.4f, 0.25f, 0.75f);
        foreach (var dx in new[] { -0.55f, 0.55f }) Chair(s, x + dx, z);
        s.Block(x - 0.03f, x + 0.03f, 0, 0.72f, z - 0.03f, z + 0.03f, 0xC8A070);
        using var top = new SKPath();
        // Each of the points, 15 degrees apart, is projected separately, so the round top gets its
        // true perspective shape. Counting up to and including 24 brings the outline back to its
        // first point.
        for (var i = 0; i <= 24; i++)
        {
            var a = i * MathF.Tau / 24;
            var p = s.P(x + MathF.Cos(a) * 0.38f, 0.74f, z + MathF.Sin(a) * 0.38f);
            if (i == 0) top.MoveTo(p);
            else top.LineTo(p);
        }
        using var paint = Ink.Fill(s.Tone(0xFFFFFF, z, Up));
        s.Canvas.DrawPath(top, paint);
        s.Block(x - 0.08f, x + 0.08f, 0.74f, 0.8f, z - 0.08f, z + 0.08f, 0xF8A8C0, 0xFFF0F4);
    }

    private static void Chair(Stage s, float x, float z)
    {
        s.Block(x - 0.18f, x + 0.18f, 0.44f, 0.48f, z - 0.18f, z + 0.18f, 0xBFE6D8);
        // The leg is 0.03 wide and placed by its left edge, so -0.16 and +0.13 are symmetric about
        // the seat's centre.
        foreach (var lx in new[] { x - 0.16f, x + 0.13f }) s.Block(lx, lx + 0.03f, 0, 0.44f, z - 0.02f, z + 0.01f, 0xC8A070);
        var back = x < 0 ? x - 0.2f : x + 0.17f;
        s.Block(back, back + 0.03f, 0.48f, 0.9f, z - 0.18f, z + 0.18f, 0xBFE6D8);
    }

    /// <summary>A glass globe lamp on a cord from the ceiling.</summary>
    private static void Pendant(Stage s, float x, float z, float ceiling)
    {
        // The cord ends at 1.95, inside the globe, whose top is at 1.85 + 0.13 = 1.98. Drawing the
        // globe last hides the end and keeps the glow behind it.
        s.Line(s.Tone(0x8A7A70, z), 1.2f, V(x, ceiling, z), V(x, 1.95f, z));
        var at = s.P(x, 1.85f, z);
        var r = 0.13f * s.View.Scale(z);
        s.Glow(at, r * 6, 0xFFE0A8, 0.45f);
        // The gradient's centre is moved up and to the left by 0.3 of the radius, which puts the
        // highlight off centre and makes the disc look round.
        using var globe = Ink.Radial(at.X - r * 0.3f, at.Y - r * 0.3f, r * 1.4f, Ink.Rgb(0xFFFCF0), Ink.Rgb(0xFFE4A8));
        s.Canvas.DrawCircle(at, r, globe);
    }

    public static void PastryKitchen(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day with { Ambient = 0xFFF6EC }, View.Standard(380, 640, 460, 1.3f), 60);
        var room = new Room(-2.8f, 3.0f, 3.0f, 6.6f);
        // Warm cream and peach rather than steel and white, so the kitchen reads as a sweet place.
        room.Shell(s, 0xC4A48C, 0xF6E6DA, 0xF6F0E8, 0xF4E0D2);
        room.Tiles(s, 0x9A948C, 0.4f, 0.3f);
        WallTiles(s, room);
        // Ovens 1.3 wide stand every 1.5, which leaves 0.2 between them. They are 1.9 high and so
        // fit below the shelf at 2.2.
        for (var i = 0; i < 3; i++) Oven(s, room, -2.2f + i * 1.5f);
        s.Block(-2.8f, 3.0f, 2.2f, 2.26f, room.Depth - 0.35f, room.Depth, 0xC8CCD0);
        uint[] bowls = [0xE8ECEE, 0xF2B8A0, 0x9ED8C4, 0xF2CF6A, 0xD8C8A8, 0xF8C8D8];
        // Bowls stand on the shelf's top at 2.26; the modulo lets nine bowls share six colours.
        for (var i = 0; i < 9; i++) s.Block(-2.5f + i * 0.6f, -2.2f + i * 0.6f, 2.26f, 2.5f, room.Depth - 0.3f, room.Depth - 0.05f, bowls[i % bowls.Length]);
        Rack(s, 2.0f, 2.6f);
        Worktable(s, -2.2f, 0.2f, 1.6f, 3.4f);
        foreach (var (x, z) in new[] { (-1.0f, 2.5f), (1.0f, 4.6f) }) Lamp(s, x, z, room.Height);
    }

    private static void WallTiles(Stage s, Room room)
    {
        var grout = s.Tone(0xD8D8D4, 3).WithAlpha(0.7f);
        for (var y = 0.2f; y < 2.2f; y += 0.2f)
        {
            s.Line(grout, 1, V(room.Left + 0.005f, y, Room.Near), V(room.Left + 0.005f, y, room.Depth));
            s.Line(grout, 1, V(room.Right - 0.005f, y, Room.Near), V(room.Right - 0.005f, y, room.Depth));
            s.Line(grout, 1, V(room.Left, y, room.Depth - 0.005f), V(room.Right, y, room.Depth - 0.005f));
        }
        for (var x = room.Left; x < room.Right; x += 0.2f) s.Line(grout, 1, V(x, 0, room.Depth - 0.005f), V(x, 2.2f, room.Depth - 0.005f));
    }

    /// <summary>A deck oven in the back wall, its window glowing orange.</summary>
    private static void Oven(Stage s, Room room, float x)
    {
        var z = room.Depth - 0.7f;
        s.Block(x, x + 1.3f, 0, 1.9f, z, room.Depth, 0xB8BCC4);
        foreach (var y in new[] { 0.5f, 1.2f })
        {
            var door = new[] { V(x + 0.15f, y, z - 0.005f), V(x + 1.15f, y, z - 0.005f), V(x + 1.15f, y + 0.5f, z - 0.005f), V(x + 0.15f, y + 0.5f, z - 0.005f) };
            s.Face(0x4A4A52, Front, door);
            s.Fill(s.Glowing(0xFF9A48, z), Openings.Part(door, 0.2f, 0.7f, 0.15f, 0.85f));
            s.Glow(x + 0.65f, y + 0.22f, z, 0.6f, 0xFF9A48, 0.5f);
            // The handle sits just above its door: 1.02 to 1.06 for the lower one, below the upper
            // door's start at 1.2.
            s.Block(x + 0.2f, x + 1.1f, y + 0.52f, y + 0.56f, z - 0.08f, z - 0.04f, 0xD8DCE0);
        }
    }

    /// <summary>A rack trolley of trays with rows of buns.</summary>
    private static void Rack(Stage s, float x, float z)
    {
        s.Shadow(x, x + 0.7f, z, z + 1.1f, 0.25f, 1.8f);
        foreach (var (px, pz) in new[] { (x, z), (x + 0.66f, z), (x, z + 1.06f), (x + 0.66f, z + 1.06f) }) s.Block(px, px + 0.04f, 0, 1.8f, pz, pz + 0.04f, 0xB8BCC4);
        // Gives trays at 0.3, 0.6, 0.9, 1.2 and 1.5; the limit of 1.7 lies well between steps, so
        // rounding cannot add or drop one.
        for (var y = 0.3f; y < 1.7f; y += 0.3f)
        {
            s.Block(x, x + 0.7f, y, y + 0.03f, z, z + 1.1f, 0xC8CCD0);
            for (var bz = z + 0.1f; bz < z + 1.0f; bz += 0.2f)
                for (var bx = x + 0.08f; bx < x + 0.62f; bx += 0.18f)
                {
                    // The centre is 0.04 above the tray's top at y + 0.03, equal to the bun's half
                    // height, so the bun rests on the tray.
                    var p = s.P(bx + 0.06f, y + 0.07f, bz + 0.06f);
                    var k = s.View.Scale(bz);
                    using var bun = Ink.Radial(p.X - 0.02f * k, p.Y - 0.02f * k, 0.09f * k, s.Tone(0xF8D090, bz, 1.1f), s.Tone(0xC8884A, bz));
                    s.Canvas.DrawOval(p.X, p.Y, 0.065f * k, 0.04f * k, bun);
                }
        }
    }

    /// <summary>The steel worktable near the eye with a bowl, a rolling pin and dough.</summary>
    private static void Worktable(Stage s, float x0, float x1, float z0, float z1)
    {
        s.Shadow(x0, x1, z0, z1, 0.28f, 0.9f);
        foreach (var (px, pz) in new[] { (x0 + 0.05f, z0 + 0.05f), (x1 - 0.1f, z0 + 0.05f), (x0 + 0.05f, z1 - 0.1f), (x1 - 0.1f, z1 - 0.1f) }) s.Block(px, px + 0.05f, 0, 0.9f, pz, pz + 0.05f, 0xB8BCC4);
        s.Block(x0, x1, 0.25f, 0.28f, z0, z1, 0x8E8A88); // the lower shelf lies in the top's shade
        // Everything on the table starts from this top at 0.92, and the sheen floats 0.001 above
        // it; a new height has to be carried through the lines below.
        s.Block(x0, x1, 0.86f, 0.92f, z0, z1, 0xC8945E, 0xE0B888);
        s.Wash(0xFFFFFF, 0.25f, 6, V(x0 + 0.3f, 0.921f, z0 + 0.3f), V(x1 - 0.3f, 0.921f, z0 + 0.3f), V(x1 - 0.3f, 0.921f, z1 - 0.8f), V(x0 + 0.3f, 0.921f, z1 - 0.8f));
        s.Block(x0 + 0.4f, x0 + 0.85f, 0.92f, 1.1f, z0 + 0.6f, z0 + 1.05f, 0xF4F4F4);
        s.Block(x0 + 1.1f, x0 + 1.7f, 0.92f, 0.95f, z0 + 0.9f, z0 + 1.3f, 0xF8E8C8);
        s.Block(x0 + 1.0f, x0 + 1.8f, 0.95f, 0.99f, z0 + 1.5f, z0 + 1.55f, 0xC8A070);
    }

    private static void Lamp(Stage s, float x, float z, float ceiling)
    {
        s.Line(s.Tone(0x6A6A74, z), 1.2f, V(x, ceiling, z), V(x, 2.3f, z));
        // The shade narrows from 0.5 at its rim to 0.24 at 2.3, where the cord ends, and the glow
        // is centred 0.1 below the rim.
        s.Face(0x5A6A6A, Front, V(x - 0.25f, 2.1f, z), V(x + 0.25f, 2.1f, z), V(x + 0.12f, 2.3f, z), V(x - 0.12f, 2.3f, z));
        s.Glow(x, 2.0f, z, 1.4f, 0xFFF4D8, 0.35f);
    }
}
