/*
 * Paints a club room with a lit projector, using one Stage and one Room for the whole picture.
 * Draw lays down the walls, the window, the posters and the screen, then the light beam, and last
 * the table and what lies on it. That order matters: the beam falls over the finished screen,
 * while the table and the projector cover its near end. Blinds, Beam and Clutter take positions
 * that must agree with numbers in Draw.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The film club room: blinds half down, posters, a projector on a cluttered table throwing its beam on the screen.</summary>
internal static class ClubRoom
{
    public static void Draw(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day with { Ambient = 0xE8DCE4 }, View.Standard(380), 60);
        var room = new Room(-2.6f, 2.8f, 2.8f, 6.2f);
        room.Shell(s, 0x8A6A5A, 0xE6D8DE, 0xEEE6EA, 0xDCCCD4);
        room.Boards(s, 0x8A6A5A, 0.18f);
        room.Tiles(s, 0xC8BCC4, 0.6f, 0.3f, ceiling: true);
        var window = room.OnSide(-1, 2.0f, 4.6f, 0.9f, 2.5f);
        Openings.Window(s, window, 0xF0ECEE, 2, 1, () => Views.Campus(s));
        Blinds(s, Openings.Part(window, 0.45f, 1, 0, 1));
        // The patch uses window heights 0.9 to 1.6 because the blinds begin 0.45 of the way along
        // a 1.6 span: 0.9 + 0.45 * 1.6 = 1.62. Move the blinds and this limit has to move too.
        room.SunPatch(s, -1, 2.0f, 4.6f, 0.9f, 1.6f, 0.9f, 0.2f, 0xFFF0D0, 0.35f);
        uint[] papers = [0xF28A7A, 0x7AA8E8, 0xF2CF6A, 0x9AD0A0, 0xC8A8E8];
        for (var i = 0; i < 3; i++) Furniture.Poster(s, room.OnSide(1, 1.4f + i * 1.3f, 2.2f + i * 1.3f, 1.2f, 2.3f), papers[i], 0xFFFFFF, i % 2);
        Furniture.Poster(s, room.OnBack(-2.3f, -1.4f, 1.3f, 2.4f), papers[3], 0x3A3A58, 1);
        Furniture.Poster(s, room.OnBack(1.7f, 2.6f, 1.3f, 2.4f), papers[4], 0xFFF4D8, 0);
        var screen = room.OnBack(-1.1f, 1.4f, 0.9f, 2.4f);
        s.Face(0xF8F8F4, 1.04f, screen);
        s.Wash(0xE8F2FF, 0.5f, 6, screen);
        s.Block(-1.2f, 1.5f, 2.4f, 2.5f, room.Depth - 0.12f, room.Depth - 0.02f, 0x3A3A48);
        Furniture.ShelfAlong(s, room.Right - 0.3f, -1, 4.8f, 6.1f, 1.8f, 4, 41, 0.3f);
        Beam(s, screen);
        Furniture.Table(s, 0.2f, 2.4f, 2.2f, 3.2f, 0.74f, 0x9A7050, 0x5A4034);
        Clutter(s, d);
    }

    private static void Blinds(Stage s, System.Numerics.Vector3[] part)
    {
        // A slat fills 0.8 of its fourteenth, and the remaining 0.2 lets the view show through.
        for (var i = 0; i < 14; i++)
            s.Face(0xF2EEE4, i % 2 == 0 ? 1.02f : 0.92f, Openings.Part(part, i / 14f, (i + 0.8f) / 14f, 0, 1));
    }

    /// <summary>The projector's cone of light from the table to the screen.</summary>
    private static void Beam(Stage s, System.Numerics.Vector3[] screen)
    {
        // The lens lies on the near face of the projector block in Clutter (x 0.7 to 1.3, z 2.4),
        // so the two must move together.
        var lens = V(1.0f, 0.92f, 2.4f);
        using var path = new SKPath();
        path.MoveTo(s.P(lens));
        path.LineTo(s.P(screen[3]));
        path.LineTo(s.P(screen[2]));
        path.LineTo(s.P(screen[1]));
        path.Close();
        using var paint = Ink.Blurred(Ink.Rgb(0xE8F2FF).WithAlpha(0.16f), 8);
        // Screen blending can only lighten what is already painted, so the beam never dulls the
        // wall or the screen.
        paint.BlendMode = SKBlendMode.Screen;
        s.Canvas.DrawPath(path, paint);
    }

    private static void Clutter(Stage s, Dice d)
    {
        s.Block(0.7f, 1.3f, 0.74f, 0.98f, 2.4f, 2.85f, 0x3A3A48);
        s.Glow(1.0f, 0.86f, 2.4f, 0.2f, 0xE8F2FF, 0.8f);
        foreach (var (x, z) in new[] { (0.3f, 2.5f), (1.8f, 2.7f) })
        {
            using var reel = Ink.Stroke(s.Tone(0x5A5A68, z), 0.02f * s.View.Scale(z));
            var at = s.P(x + 0.15f, 0.74f + 0.16f, z);
            s.Canvas.DrawCircle(at, 0.15f * s.View.Scale(z), reel);
        }
        uint[] boxes = [0xE8E0D0, 0xF2CF6A, 0x7AA8E8, 0xF28A7A];
        for (var i = 0; i < 5; i++)
        {
            var x = 0.3f + i * 0.42f + d.Range(-0.05f, 0.05f);
            // Boxes are painted after the projector although they stand behind it, so one in this
            // span would cover it. With the jitter, i = 1 gives about 0.72 and i = 2 about 1.14,
            // both skipped; 0, 3 and 4 remain.
            if (x is > 0.6f and < 1.4f) continue;
            s.Block(x, x + 0.26f, 0.74f, 0.74f + d.Range(0.04f, 0.2f), 2.9f, 3.15f, boxes[i % boxes.Length]);
        }
    }
}
