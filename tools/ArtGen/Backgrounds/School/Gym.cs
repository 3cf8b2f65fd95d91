/*
 * Paints a gymnasium measured in metres on a perspective stage. Draw builds the Stage and the
 * Room, lays down shell, windows and beams, then hands the same Stage to Platform, CourtLines and
 * Hoop before adding lights and a glow. They share that stage's one canvas, so what is painted
 * later covers what is already there and the order of calls matters. CourtLines gets its curves
 * from Ring.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The gymnasium: a wide wooden court with its lines, a hoop on the far wall, high windows, a stage behind.</summary>
internal static class Gym
{
    public static void Draw(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(360, 600, 480), 80);
        var room = new Room(-7, 7, 8, 26);
        room.Shell(s, 0xDDAA70, 0xE8E2D6, 0xD8D2C8, 0xE2DACC);
        room.Boards(s, 0xDDAA70, 0.12f);
        room.Wainscot(s, 1.6f, 0xC8A070);
        for (var z = 2f; z < 25; z += 3.2f)
            foreach (var side in new[] { -1, 1 })
                Openings.Window(s, room.OnSide(side, z, z + 2.4f, 4.8f, 7.2f), 0xD8D0C0, 2, 1, () => Views.Campus(s));
        // Six beams, at z 3 to 23, run from wall to wall just under the 8 m ceiling.
        for (var z = 3f; z < 26; z += 4)
            s.Block(-7, 7, 7.6f, 7.8f, z, z + 0.15f, 0xB8B0A4);
        Platform(s, room);
        CourtLines(s);
        Hoop(s, 0, room.Depth - 1.4f);
        room.CeilingLights(s, [-3.5f, 3.5f], 5, 0.6f, 0.6f);
        s.Glow(new SKPoint(0, 300), 600, 0xFFFFF0, 0.18f);
    }

    /// <summary>The raised stage across the far end, curtains drawn aside.</summary>
    private static void Platform(Stage s, Room room)
    {
        var z = room.Depth - 0.01f;
        s.Block(-5, 5, 0, 1.1f, z - 2.5f, z, 0x8A6A4A);
        s.Face(0x6A5A70, Front, room.OnBack(-4.4f, 4.4f, 1.1f, 4.6f, 0.02f));
        // The drapes reach 1 m inward over the backdrop's edges at ±4.4. The strip painted after
        // them hangs in front and hides their tops at 5 m.
        Furniture.Drape(s, -5, -3.4f, z - 0.3f, 5, 1.1f, 0xA8343C, 6);
        Furniture.Drape(s, 3.4f, 5, z - 0.3f, 5, 1.1f, 0xA8343C, 6);
        s.Block(-5.2f, 5.2f, 4.6f, 5.3f, z - 0.4f, z - 0.3f, 0xA8343C);
    }

    private static void CourtLines(Stage s)
    {
        var white = s.Tone(0xFFFFFF, 10).WithAlpha(0.75f);
        s.Line(white, 2.5f, V(-6, 0.002f, 4), V(6, 0.002f, 4));
        foreach (var x in new[] { -6f, 6f }) s.Line(white, 2.5f, V(x, 0.002f, 1), V(x, 0.002f, 24));
        s.Line(white, 2.5f, V(-6, 0.002f, 24), V(6, 0.002f, 24));
        Ring(s, 0, 4, 1.8f, white);
        Ring(s, 0, 24, 6.75f, white, half: true);
        foreach (var x in new[] { -2.4f, 2.4f }) s.Line(s.Tone(0xE8705A, 20).WithAlpha(0.6f), 2.5f, V(x, 0.002f, 18.2f), V(x, 0.002f, 24));
    }

    private static void Ring(Stage s, float x, float z, float r, SKColor colour, bool half = false)
    {
        using var path = new SKPath();
        var steps = 48;
        for (var i = 0; i <= steps; i++)
        {
            // A half ring runs from π to 2π, where the sine is negative, so it bulges towards the
            // eye: round z 24 with radius 6.75, step 24 lands at z 17.25. A full ring's 49th point
            // falls back on its first and closes it.
            var a = (half ? MathF.PI : 0) + i * (half ? MathF.PI : MathF.Tau) / steps;
            var p = s.P(x + MathF.Cos(a) * r, 0.002f, z + MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        using var pen = Ink.Stroke(colour, 2.5f);
        s.Canvas.DrawPath(path, pen);
    }

    private static void Hoop(Stage s, float x, float z)
    {
        s.Block(x - 0.05f, x + 0.05f, 3.4f, 6.6f, z + 0.6f, z + 0.7f, 0x7A7A84);
        s.Block(x - 0.9f, x + 0.9f, 2.9f, 4.0f, z + 0.3f, z + 0.34f, 0xF8F8F8);
        s.Face(0xE8602A, Front, V(x - 0.3f, 3.05f, z + 0.29f), V(x + 0.3f, 3.05f, z + 0.29f), V(x + 0.3f, 3.5f, z + 0.29f), V(x - 0.3f, 3.5f, z + 0.29f));
        // Being 4 cm smaller on each side and 1 cm nearer, the white face leaves the orange one
        // showing as an outline.
        s.Face(0xFFFFFF, Front, V(x - 0.26f, 3.09f, z + 0.28f), V(x + 0.26f, 3.09f, z + 0.28f), V(x + 0.26f, 3.46f, z + 0.28f), V(x - 0.26f, 3.46f, z + 0.28f));
        using var rim = Ink.Stroke(s.Tone(0xE8602A, z), 2.5f);
        var c = s.P(x, 3.05f, z);
        // Metres become pixels at the rim's own depth; the oval's height is then cut to a fifth to
        // suggest a level ring.
        var r = 0.23f * s.View.Scale(z);
        s.Canvas.DrawOval(c.X, c.Y, r, r * 0.2f, rim);
        using var net = Ink.Stroke(s.Tone(0xFFFFFF, z).WithAlpha(0.8f), 1.2f);
        for (var i = -3; i <= 3; i++) s.Canvas.DrawLine(c.X + i * r / 3.2f, c.Y, c.X + i * r / 5, c.Y + r * 1.2f, net);
    }
}
