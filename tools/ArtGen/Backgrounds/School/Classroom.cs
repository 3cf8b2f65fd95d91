/*
 * Paints a classroom in perspective, as a morning or an evening picture. Day and Evening build a
 * Stage with their own daylight and hand it to Draw, where the flag picks the sunbeam and the
 * closing glow. Draw works from the room's shell forward to the nearest desks, because later
 * shapes paint over earlier ones. Notes and Clock add wall details on the same Stage.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The 2nd-year classroom seen from the back rows: windows down the left, the board ahead, rows of desks.</summary>
internal static class Classroom
{
    public static void Day(SKCanvas c, Dice d) => Draw(new Stage(c, d, Daylight.Morning, View.Standard(300), 70), evening: false);

    public static void Evening(SKCanvas c, Dice d) => Draw(new Stage(c, d, Daylight.Sunset with { SunSide = -1 }, View.Standard(300), 70), evening: true);

    private static void Draw(Stage s, bool evening)
    {
        var room = new Room(-2.1f, 5.6f, 3.0f, 7.8f);
        room.Shell(s, 0xC89A6C, 0xF2ECDE, 0xF4F2EC, 0xEFE6D4);
        room.Boards(s, 0xC89A6C, 0.16f);
        room.Tiles(s, 0xB8B4AC, 0.6f, 0.35f, ceiling: true);
        room.Wainscot(s, 0.9f, 0xC8AC88);
        var sun = evening ? new SunShaft(1.7f, -0.25f, 0xFFA860, 0.55f) : new SunShaft(0.8f, 0.35f, 0xFFF2CC, 0.5f);
        room.WindowRow(s, -1, 1.6f, 1.8f, 2.1f, 3, 0.95f, 2.7f, 0xF2F0EA, () => Views.Campus(s), sun);
        s.Face(0xB89870, Front, room.OnBack(3.2f, 5.2f, 1.1f, 2.1f));
        Notes(s, room.OnBack(3.25f, 5.15f, 1.15f, 2.05f));
        // The platform is 0.18 high, and the block drawn after the clock starts at 0.18 so that it
        // stands on top.
        s.Block(-2.1f, 5.6f, 0, 0.18f, 6.6f, 7.8f, 0xB8936A);
        SchoolProps.Blackboard(s, room.OnBack(-1.5f, 2.7f, 0.95f, 2.15f));
        Clock(s, 0.6f, 2.55f, room.Depth - 0.02f);
        s.Block(1.4f, 2.6f, 0.18f, 0.98f, 6.8f, 7.4f, 0xA87E58);
        room.CeilingLights(s, [-0.6f, 2.4f], 2.4f);
        // Rows run from far to near at z 5.6, 4.4, 3.2 and 2.0. The condition drops the desks at x
        // 0 and 1.1 from the row at 2.0, so the middle stays open in front of the two desks placed
        // at 1.25.
        for (var z = 5.6f; z > 1.0f; z -= 1.2f)
            foreach (var x in new[] { 4.6f, 3.4f, -1.2f, 2.2f, 0f, 1.1f })
                if (z > 2.5f || x < -0.5f || x > 1.5f) SchoolProps.Desk(s, x, z);
        SchoolProps.Desk(s, 1.0f, 1.25f);
        SchoolProps.Desk(s, -0.95f, 1.25f);
        if (evening) s.Glow(new SKPoint(0, 520), 620, 0xFF9A50, 0.28f);
        else s.Glow(new SKPoint(0, 380), 560, 0xFFF6DC, 0.22f);
    }

    private static void Notes(Stage s, System.Numerics.Vector3[] board)
    {
        uint[] paper = [0xFFFFFF, 0xFFF2B0, 0xD8ECFF, 0xFFE0E8, 0xFFFFFF];
        for (var i = 0; i < 5; i++) s.Face(paper[i], 1.02f, Openings.Part(board, 0.15f + i % 2 * 0.35f, 0.45f + i % 2 * 0.35f, 0.05f + i * 0.19f, 0.2f + i * 0.19f));
    }

    private static void Clock(Stage s, float x, float y, float z)
    {
        var at = s.P(x, y, z);
        var r = 0.2f * s.View.Scale(z);
        using (var face = Ink.Fill(s.Tone(0xFFFFFF, z))) s.Canvas.DrawCircle(at, r, face);
        using var rim = Ink.Stroke(s.Tone(0x6A6A78, z), r * 0.16f);
        s.Canvas.DrawCircle(at, r, rim);
        using var hand = Ink.Stroke(s.Tone(0x3A3A48, z), r * 0.1f);
        s.Canvas.DrawLine(at.X, at.Y, at.X, at.Y - r * 0.7f, hand);
        // Canvas y grows downward, so this hand points right and slightly down; with the long hand
        // straight up, the dial reads just before four.
        s.Canvas.DrawLine(at.X, at.Y, at.X + r * 0.45f, at.Y + r * 0.2f, hand);
    }
}
