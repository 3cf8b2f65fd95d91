/*
 * Draws built things outdoors from sizes in metres, projected and toned by the Stage. Fence and
 * Railing run between two ground points, Paving rules lines on the ground, and Facade and Pole are
 * built on Stage.Block. Nothing sorts by depth, so callers draw the far structures first.
 */
using System.Numerics;
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>Outdoor structures in metres: wire fences, railings, paving, building fronts, poles.</summary>
internal static class Structures
{
    /// <summary>A chain-link fence from a to b on the ground: posts, rails and the diamond mesh.</summary>
    public static void Fence(Stage s, Vector3 a, Vector3 b, float height, uint rgb, float mesh = 0.14f, float postEvery = 2.5f)
    {
        var up = V(0, height, 0);
        Vector3[] panel = [a, a + up, b + up, b];
        var length = Vector3.Distance(a, b);
        // The height as a share of the length, which must not be zero. Shifting a wire by this
        // much along the panel while it crosses the full height gives 45 degrees: 2 metres high
        // and 10 long gives 0.2.
        var ratio = height / length;
        var colour = s.Tone(rgb, (a.Z + b.Z) / 2).WithAlpha(0.55f);
        using var path = s.Path(panel);
        s.Through(path, () =>
        {
            using var wire = Ink.Stroke(colour, 1);
            // Starting before the panel and ending after it fills the corners with mesh; the clip
            // trims what hangs over.
            for (var t = -ratio; t < 1 + ratio; t += mesh / length)
            {
                s.Canvas.DrawLine(s.P(Openings.At(panel, 0, t)), s.P(Openings.At(panel, 1, t + ratio)), wire);
                s.Canvas.DrawLine(s.P(Openings.At(panel, 0, t)), s.P(Openings.At(panel, 1, t - ratio)), wire);
            }
        });
        // Rounds to whole spans, at least one, so posts stand at both ends: 6 metres at 2.5 gives
        // two spans and three posts.
        var posts = Math.Max(1, (int)MathF.Round(length / postEvery));
        for (var i = 0; i <= posts; i++)
        {
            var foot = Vector3.Lerp(a, b, (float)i / posts);
            s.Line(s.Tone(rgb, foot.Z, 0.9f), Math.Max(1.5f, 0.06f * s.View.Scale(foot.Z)), foot, foot + up);
        }
        // Each rail has a single width, taken one metre beyond its nearer end.
        foreach (var y in new[] { height, 0.05f })
            s.Line(s.Tone(rgb, (a.Z + b.Z) / 2), Math.Max(1.5f, 0.045f * s.View.Scale(Math.Min(a.Z, b.Z) + 1)), a + V(0, y, 0), b + V(0, y, 0));
    }

    /// <summary>A railing of bars from a to b.</summary>
    public static void Railing(Stage s, Vector3 a, Vector3 b, float height, uint rgb, float every = 0.15f)
    {
        var length = Vector3.Distance(a, b);
        // Bars are counted from a, so the last may stop short of b. The two points must differ.
        for (var t = 0f; t <= 1; t += every / length)
        {
            var foot = Vector3.Lerp(a, b, t);
            s.Line(s.Tone(rgb, foot.Z), Math.Max(1, 0.025f * s.View.Scale(foot.Z)), foot, foot + V(0, height, 0));
        }
        s.Line(s.Tone(rgb, (a.Z + b.Z) / 2, 1.05f), Math.Max(2, 0.06f * s.View.Scale(Math.Min(a.Z, b.Z) + 0.5f)), a + V(0, height, 0), b + V(0, height, 0));
    }

    /// <summary>A grid of joints on the ground between two depths (paving slabs, concrete tiles).</summary>
    public static void Paving(Stage s, float x0, float x1, float z0, float z1, float size, uint grout, float alpha = 0.35f)
    {
        // Joints snap to multiples of size, not to x0: from -1.3 with size 0.5, the first is at
        // -1.
        for (var x = MathF.Ceiling(x0 / size) * size; x < x1; x += size)
            s.Line(s.Tone(grout, (z0 + z1) / 2).WithAlpha(alpha), 1.2f, V(x, 0, z0), V(x, 0, z1));
        for (var z = z0 + size; z < z1; z += size)
        {
            var gap = s.P(0, 0, z).Y - s.P(0, 0, z + size).Y;
            // Rows draw closer on screen with distance. They fade once under 12 pixels apart, and
            // stop below 3, before they merge into a solid tone.
            if (gap < 3) break;
            s.Line(s.Tone(grout, z).WithAlpha(alpha * Math.Min(1, gap / 12)), 1.2f, V(x0, 0, z), V(x1, 0, z));
        }
    }

    /// <summary>A building's front in the plane z, with rows of windows (lit at night).</summary>
    public static void Facade(Stage s, float x0, float x1, float z, float height, uint wall, uint glass, float floor = 3.2f, float bay = 2.4f, float litChance = 0.4f)
    {
        s.Block(x0, x1, 0, height, z, z + 8, wall);
        var d = new Dice((uint)(z * 31 + x0 * 7) | 1);
        // Only windows that fit whole are drawn: a height of 10 gives rows at 0.9, 4.1 and 7.3.
        for (var y = 0.9f; y + 1.4f < height; y += floor)
        for (var x = x0 + bay * 0.3f; x + bay * 0.6f < x1; x += bay)
        {
            Vector3[] pane = [V(x, y, z - 0.01f), V(x + bay * 0.55f, y, z - 0.01f), V(x + bay * 0.55f, y + 1.4f, z - 0.01f), V(x, y + 1.4f, z - 0.01f)];
            // By day the test stops before drawing a number, so day and night use the dice
            // differently.
            var lit = s.Light.Dark && d.Unit() < litChance;
            s.Fill(lit ? s.Glowing(0xFFD890, z) : s.Tone(glass, z, 0.98f + d.Unit() * 0.08f), pane);
        }
    }

    /// <summary>A pole standing at (x, z).</summary>
    public static void Pole(Stage s, float x, float z, float height, uint rgb, float thickness = 0.1f) =>
        s.Block(x - thickness / 2, x + thickness / 2, 0, height, z, z + thickness, rgb);
}
