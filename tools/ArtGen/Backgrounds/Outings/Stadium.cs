/*
 * Paints a night ballpark onto a canvas, with the scene laid out in metres on one Stage. Draw
 * builds that Stage and hands it to the helpers in painting order: sky, ground, field, then stands
 * and scoreboard, towers and the near seats. Later shapes paint over earlier ones, so the order of
 * the calls decides what hides what. The crowd and the scoreboard roll dice with their own fixed
 * seeds, so their patterns do not depend on the dice passed to Draw.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The baseball stadium at night from the stands behind home: the lit diamond below, the outfield stands, towers of floodlights.</summary>
internal static class Stadium
{
    public static void Draw(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Night with { Haze = 0x2A3260 }, View.Standard(360, 560, 480, 9), 260);
        Outdoors.Sky(s);
        Outdoors.Stars(s, 40, 300);
        Outdoors.Ground(s, -1, 0x3A8A4A, 0x4A9A52);
        Field(s);
        // The distant stands and scoreboard are blurred together, while the towers painted after
        // them stay sharp.
        s.Blurred(0.8f, () =>
        {
            Stands(s, 130, 18);
            Scoreboard(s, 0, 150);
        });
        foreach (var x in new[] { -70f, 70f }) Tower(s, x, 120);
        Foreground(s);
        // Placed by canvas position rather than in metres, and painted last so that it veils the
        // near seats too.
        s.Glow(new SKPoint(360, 700), 520, 0xE8F4FF, 0.12f);
    }

    private static void Field(Stage s)
    {
        const float home = 22;
        // Neighbouring bases are 27.4 m apart on 45 degree lines, so one side splits into equal x
        // and z steps of about 19.37. The base on the right lands at (19.37, 41.37) and the
        // farthest at (0, 60.75).
        var k = 27.4f / MathF.Sqrt(2);
        using (var dirt = new SKPath())
        {
            dirt.MoveTo(s.P(3, 0, home - 3));
            for (var i = 0; i <= 24; i++)
            {
                // Sweeps from 45 to 135 degrees, the quarter circle between the foul lines, in 24
                // steps of 3.75 degrees.
                var a = MathF.PI * (0.25f + 0.5f * i / 24);
                dirt.LineTo(s.P(MathF.Cos(a) * 29, 0, home + MathF.Sin(a) * 29));
            }
            dirt.LineTo(s.P(-3, 0, home - 3));
            dirt.Close();
            using var paint = Ink.Fill(s.Tone(0xC88A58, 40));
            s.Canvas.DrawPath(dirt, paint);
        }
        // The corners sit 4 m inside the four bases, which keeps the foul lines and bases off this
        // grass.
        using (var grass = s.Path(V(0, 0, home + 4), V(k - 4, 0, home + k), V(0, 0, home + 2 * k - 4), V(-k + 4, 0, home + k)))
        using (var paint = Ink.Fill(s.Tone(0x4A9A52, 40))) s.Canvas.DrawPath(grass, paint);
        for (var i = 0; i < 10; i++)
        {
            // A stripe 4 m deep starts at every 8 m, so equal bands of plain ground show between
            // them.
            var z0 = 60 + i * 8f;
            using var stripe = s.Path(V(-90, 0.01f, z0), V(90, 0.01f, z0), V(90, 0.01f, z0 + 4), V(-90, 0.01f, z0 + 4));
            using var paint = Ink.Fill(s.Tone(0x5AAA5A, z0).WithAlpha(0.5f));
            s.Canvas.DrawPath(stripe, paint);
        }
        var line = s.Tone(0xFFFFFF, 30).WithAlpha(0.9f);
        s.Line(line, 2.2f, V(0, 0.02f, home), V(90, 0.02f, home + 90));
        s.Line(line, 2.2f, V(0, 0.02f, home), V(-90, 0.02f, home + 90));
        foreach (var (bx, bz) in new[] { (k, home + k), (0f, home + 2 * k), (-k, home + k), (0f, home) })
            s.Face(0xFFFFFF, Up, V(bx - 0.5f, 0.02f, bz - 0.5f), V(bx + 0.5f, 0.02f, bz - 0.5f), V(bx + 0.5f, 0.02f, bz + 0.5f), V(bx - 0.5f, 0.02f, bz + 0.5f));
        s.Block(-120, 120, 0, 3, 112, 113, 0x2A4A6A);
    }

    private static void Stands(Stage s, float z, int rows)
    {
        var d = new Dice(101);
        // The highest and farthest row goes first, so that nearer rows and their heads overlap the
        // ones behind.
        for (var r = rows - 1; r >= 0; r--)
        {
            var y = 3 + r * 1.2f;
            var zz = z + r * 1.6f;
            s.Face(r % 2 == 0 ? 0x3A5AA8u : 0x2A4A90u, Front, V(-160, y, zz), V(160, y, zz), V(160, y + 1.2f, zz), V(-160, y + 1.2f, zz));
            for (var i = 0; i < 90; i++)
            {
                var p = s.P(d.Range(-160, 160), y + 0.9f, zz - 0.01f);
                // Three heads in ten are white; the rest take a second roll that splits them
                // evenly, about 35% for either colour. That second roll happens only when the
                // first fails, so changing the odds shifts all later heads.
                using var head = Ink.Fill(s.Tone(d.Unit() < 0.3f ? 0xF2F2F2u : d.Unit() < 0.5f ? 0xE86A5Au : 0xE8C8B0u, zz).WithAlpha(0.8f));
                s.Canvas.DrawCircle(p, Math.Max(1, 0.3f * s.View.Scale(zz)), head);
            }
        }
    }

    private static void Scoreboard(Stage s, float x, float z)
    {
        s.Block(x - 20, x + 20, 10, 30, z, z + 2, 0x1A1E2A);
        var board = new[] { V(x - 18, 13, z - 0.01f), V(x + 18, 13, z - 0.01f), V(x + 18, 28, z - 0.01f), V(x - 18, 28, z - 0.01f) };
        s.Fill(s.Glowing(0x2A3A3A, z), board);
        // The fixed seed lights the same cells on each run: 48 are tried at a chance of 0.6, so
        // about 29 light up.
        var d = new Dice(103);
        for (var row = 0; row < 4; row++)
        for (var col = 0; col < 12; col++)
            if (d.Unit() < 0.6f)
                s.Fill(s.Glowing(row == 0 ? 0xFFFFFFu : 0xFFD870u, z), Openings.Part(board, 0.2f + row * 0.18f, 0.3f + row * 0.18f, 0.05f + col * 0.075f, 0.1f + col * 0.075f));
        s.Glow(x, 20, z, 24, 0xFFE8A0, 0.2f);
    }

    /// <summary>A floodlight tower: a lattice pole and a bank of lamps burning bright.</summary>
    private static void Tower(Stage s, float x, float z)
    {
        s.Block(x - 0.8f, x + 0.8f, 0, 40, z, z + 1.6f, 0x4A4E5A);
        var bank = new[] { V(x - 7, 40, z), V(x + 7, 40, z), V(x + 7, 48, z), V(x - 7, 48, z) };
        s.Fill(s.Tone(0x3A3E4A, z), bank);
        for (var r = 0; r < 3; r++)
        for (var i = 0; i < 6; i++)
            s.Fill(s.Glowing(0xFFFFF0, z), Openings.Part(bank, 0.12f + r * 0.3f, 0.32f + r * 0.3f, 0.04f + i * 0.16f, 0.16f + i * 0.16f));
        s.Glow(x, 44, z, 28, 0xFFFFE8, 0.55f);
        s.Glow(x, 44, z, 9, 0xFFFFFF, 0.7f);
    }

    /// <summary>The stands under the eye: rows of seats stepping down toward the field, a rail at their foot.</summary>
    private static void Foreground(Stage s)
    {
        for (var r = 2; r >= 0; r--)
        {
            var y = 6.6f - r * 0.65f;
            var z = 2.4f + r * 0.8f;
            s.Face(0x3A3E4A, Up, V(-30, y, z), V(30, y, z), V(30, y, z + 0.9f), V(-30, y, z + 0.9f));
            for (var x = -8f; x < 8; x += 0.55f)
            {
                // Skips the seats at x -0.3 and 0.25, which opens an aisle from about -0.4 to 0.8.
                if (Math.Abs(x) < 0.6f) continue;
                s.Block(x, x + 0.45f, y, y + 0.42f, z + 0.2f, z + 0.6f, 0x2A5AA8, 0x3A6AC0);
                s.Block(x, x + 0.45f, y + 0.42f, y + 0.8f, z + 0.55f, z + 0.62f, 0x2A5AA8);
            }
        }
        Structures.Railing(s, V(-30, 4.6f, 4.8f), V(30, 4.6f, 4.8f), 1, 0xB8BCC4, 2);
    }
}
