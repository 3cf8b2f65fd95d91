/*
 * Paints a park scene from the backdrop forward on one Stage. Draw lays the distant ridge, town
 * and trees, calls Path for the ground track, adds nearer trees, benches and lamps, and ends with
 * Flowers over them. Path and Flowers work in ground metres and let the Stage's view turn them
 * into pixels.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>The park: a gravel path winding away between lawns and trees, benches and lamps along it.</summary>
internal static class Park
{
    public static void Draw(SKCanvas c, Dice d)
    {
        var s = new Stage(c, d, Daylight.Day, View.Standard(360, 680, 500, 1.5f), 140);
        Outdoors.Backdrop(s, 7, 0x94C47A, 0x72AE5A, () =>
        {
            Outdoors.Ridge(s, 1, 40, 2000, 0x8AA8C0, 21);
            Outdoors.Town(s, 4, 40, 600, 0xC8D0DC, 22);
            for (var i = 0; i < 14; i++) Outdoors.Tree(s, -60 + i * 9, 70 + i % 4 * 6, 9, i % 2 == 0 ? 0x6AA462u : 0x7AB06Au);
        }, 1.8f);
        Path(s);
        Outdoors.Dapple(s, -4, 4, 1.2f, 14, 26, 24);
        // Listed from far to near, so a nearer tree covers those behind it.
        foreach (var (x, z, h, leaf) in new[] { (-9f, 34f, 8f, 0x6AA864u), (10f, 30f, 9f, 0x7AB46Au), (-7f, 22f, 8f, 0x82BC70u), (8f, 17f, 7f, 0x6AA864u), (-6.5f, 12f, 8f, 0x7AB46Au), (6.5f, 8.5f, 7.5f, 0x82BC70u) })
        {
            s.Shadow(x - 2, x + 2, z - 1.5f, z + 1.5f, 0.3f, 0.5f);
            Outdoors.Tree(s, x, z, h, leaf);
        }
        StreetProps.ParkBench(s, 2.4f, 9, -1);
        StreetProps.ParkBench(s, -2.6f, 16, 1);
        foreach (var z in new[] { 24f, 11f }) StreetProps.Lamp(s, -2.2f, z, 3.8f);
        Flowers(s);
    }

    /// <summary>The path: wider near, bending left then right into the distance.</summary>
    private static void Path(Stage s)
    {
        // Shifts both edges alike: 2.2 to the right near z = 17, back to zero near 35, 2.2 to the
        // left near 52.
        static float Bend(float z) => MathF.Sin(z * 0.09f) * 2.2f;
        using var path = new SKPath();
        path.MoveTo(s.P(-1.6f + Bend(0.8f), 0, 0.8f));
        // Depth grows by a factor, which puts more points near the eye, where the bend shows
        // largest. This loop runs the left edge out and the next brings the right edge back.
        for (var z = 0.8f; z < 90; z *= 1.15f) path.LineTo(s.P(-1.6f + Bend(z), 0, z));
        for (var z = 90f; z > 0.8f; z /= 1.15f) path.LineTo(s.P(1.6f + Bend(z), 0, z));
        path.Close();
        using var gravel = Ink.Vertical(s.View.Horizon, Stage.H, s.Tone(0xE0D0AC, 60), s.Tone(0xE4D4B0, 2));
        s.Canvas.DrawPath(path, gravel);
        using var edge = Ink.Stroke(s.Tone(0xB8A888, 10).WithAlpha(0.6f), 2);
        s.Canvas.DrawPath(path, edge);
    }

    private static void Flowers(Stage s)
    {
        var d = new Dice(23);
        uint[] petals = [0xFFFFFF, 0xF8C0D0, 0xFFE070];
        for (var i = 0; i < 90; i++)
        {
            var z = d.Range(2, 12);
            // Leaves the strip from -2.2 to 2.8 empty of flowers.
            var x = d.Unit() < 0.5f ? d.Range(-8, -2.2f) : d.Range(2.8f, 8);
            var p = s.P(x, 0.05f, z);
            using var dot = Ink.Fill(s.Tone(petals[d.Int(petals.Length)], z));
            s.Canvas.DrawCircle(p, Math.Max(1, 0.04f * s.View.Scale(z)), dot);
        }
    }
}
