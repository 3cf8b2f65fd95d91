using System.Numerics;
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Stage;

namespace ArtGen.Backgrounds;

/// <summary>Furniture any room may hold, in metres: tables, benches, beds, curtains, cabinets, counters, doors, pictures.</summary>
internal static class Furniture
{
    /// <summary>A table on four legs, its top at a height.</summary>
    public static void Table(Stage s, float x0, float x1, float z0, float z1, float height, uint top, uint legs)
    {
        s.Shadow(x0, x1, z0, z1, 0.26f, height);
        foreach (var lx in new[] { x0 + 0.05f, x1 - 0.1f })
        foreach (var lz in new[] { z1 - 0.1f, z0 + 0.05f })
            s.Block(lx, lx + 0.05f, 0, height - 0.04f, lz, lz + 0.05f, legs);
        s.Block(x0, x1, height - 0.05f, height, z0, z1, top);
    }

    /// <summary>A low bench or stool run, seat at 45 cm.</summary>
    public static void Bench(Stage s, float x0, float x1, float z0, float z1, uint seat, uint legs)
    {
        s.Shadow(x0, x1, z0, z1, 0.22f, 0.45f);
        foreach (var lz in new[] { z1 - 0.08f, z0 + 0.04f })
        {
            s.Block(x0 + 0.04f, x0 + 0.08f, 0, 0.42f, lz, lz + 0.04f, legs);
            s.Block(x1 - 0.08f, x1 - 0.04f, 0, 0.42f, lz, lz + 0.04f, legs);
        }
        s.Block(x0, x1, 0.42f, 0.46f, z0, z1, seat);
    }

    /// <summary>A bed along z, its head at the far end: frame, mattress, blanket and pillow.</summary>
    public static void Bed(Stage s, float x0, float x1, float z0, float z1, uint blanket, uint frame = 0xE8ECEE)
    {
        s.Shadow(x0, x1, z0, z1, 0.25f, 0.5f);
        s.Block(x0, x1, 0, 0.32f, z0, z1, frame);
        s.Block(x0 + 0.02f, x1 - 0.02f, 0.32f, 0.5f, z0 + 0.02f, z1 - 0.02f, 0xFAFAF8);
        s.Block(x0 + 0.01f, x1 - 0.01f, 0.36f, 0.54f, z0, z1 - 0.55f, blanket);
        s.Block(x0 + 0.12f, x1 - 0.12f, 0.5f, 0.62f, z1 - 0.5f, z1 - 0.12f, 0xFFFFFF);
        s.Block(x0, x1, 0, 0.9f, z1 - 0.05f, z1, frame);
    }

    /// <summary>A curtain hanging from a ceiling rail along z at x, in soft folds.</summary>
    public static void Curtain(Stage s, float x, float z0, float z1, float top, float bottom, uint rgb, int folds = 10)
    {
        s.Line(s.Tone(0xB8BCC4, z0), 3, V(x, top + 0.03f, z0), V(x, top + 0.03f, z1));
        var step = (z1 - z0) / folds;
        for (var i = 0; i < folds; i++)
        {
            var a = z0 + i * step;
            var shade = i % 2 == 0 ? 1.02f : 0.9f;
            s.Face(rgb, shade, V(x, bottom, a), V(x, top, a), V(x, top, a + step), V(x, bottom, a + step));
        }
    }

    /// <summary>A curtain hanging across the view (in a plane of constant z), folds side by side.</summary>
    public static void Drape(Stage s, float x0, float x1, float z, float top, float bottom, uint rgb, int folds = 8)
    {
        var step = (x1 - x0) / folds;
        for (var i = 0; i < folds; i++)
        {
            var a = x0 + i * step;
            s.Face(rgb, i % 2 == 0 ? 1.03f : 0.9f, V(a, bottom, z), V(a + step, bottom, z), V(a + step, top, z), V(a, top, z));
        }
    }

    /// <summary>A cabinet against a side wall with glass doors, bottles and boxes behind them.</summary>
    public static void Cabinet(Stage s, Room room, int side, float z0, float z1, float height, uint body, uint[] things)
    {
        var wall = side < 0 ? room.Left : room.Right;
        var front = wall - side * 0.42f;
        s.Block(Math.Min(wall, front), Math.Max(wall, front), 0, height, z0, z1, body);
        var face = room.OnSide(side, z0, z1, 0, height, 0.425f);
        s.Face(0xCFE6EE, 0.98f, Openings.Part(face, 0.45f, 0.96f, 0.04f, 0.96f));
        var d = new Dice((uint)(z0 * 100) + 5);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var v0 = 0.48f + shelf * 0.16f;
            for (var u = 0.06f; u < 0.92f; u += d.Range(0.08f, 0.14f))
                s.Face(things[d.Int(things.Length)], 1, Openings.Part(face, v0, v0 + d.Range(0.06f, 0.13f), u, u + 0.05f));
            s.Line(s.Tone(body, z0, 0.8f), 1.5f, Openings.At(face, v0, 0.04f), Openings.At(face, v0, 0.96f));
        }
        s.Line(s.Tone(body, z0, 0.75f), 1.5f, Openings.At(face, 0.45f, 0.5f), Openings.At(face, 0.96f, 0.5f));
        s.Line(s.Tone(body, z0, 0.75f), 1.5f, Openings.At(face, 0.02f, 0.5f), Openings.At(face, 0.42f, 0.5f));
    }

    /// <summary>A door in a side wall: leaf, a small window and a handle.</summary>
    public static void Door(Stage s, Room room, int side, float z0, float z1, float height, uint rgb)
    {
        var leaf = room.OnSide(side, z0, z1, 0, height, 0.015f);
        s.Face(rgb, s.Side(-side), leaf);
        s.Face(0xDDEEF6, 1.02f, Openings.Part(leaf, 0.6f, 0.85f, 0.2f, 0.55f));
        Openings.Frame(s, leaf, Ink.Rgb(rgb).Darker(0.2f).ToRgb(), 0.05f);
        s.Line(s.Tone(0x5A5A68, z0), 2.5f, Openings.At(leaf, 0.45f, 0.82f), Openings.At(leaf, 0.52f, 0.82f));
    }

    /// <summary>A framed picture or poster: a field of colour with a simple shape on it.</summary>
    public static void Poster(Stage s, Vector3[] quad, uint paper, uint mark, int shape)
    {
        s.Face(paper, 1.02f, quad);
        var inner = Openings.Part(quad, 0.25f, 0.75f, 0.2f, 0.8f);
        if (shape == 0) s.Face(mark, 1, inner);
        else
        {
            using var path = s.Path(Openings.At(inner, 0, 0.5f), Openings.At(inner, 0.5f, 0), Openings.At(inner, 1, 0.5f), Openings.At(inner, 0.5f, 1));
            using var paint = Ink.Fill(s.Tone(mark, quad[0].Z));
            s.Canvas.DrawPath(path, paint);
        }
        Openings.Frame(s, quad, Ink.Rgb(paper).Darker(0.25f).ToRgb(), 0.02f);
    }

    /// <summary>A long counter across the view: cupboard front, a worktop and a shine on it.</summary>
    public static void Counter(Stage s, float x0, float x1, float z0, float z1, float height, uint body, uint top)
    {
        s.Shadow(x0, x1, z0, z1, 0.2f);
        s.Block(x0, x1, 0, height - 0.05f, z0 + 0.04f, z1, body);
        s.Block(x0 - 0.03f, x1 + 0.03f, height - 0.05f, height, z0, z1, top);
        s.Line(SKColors.White.WithAlpha(0.35f), 1.5f, V(x0, height + 0.001f, z0 + 0.02f), V(x1, height + 0.001f, z0 + 0.02f));
    }

    /// <summary>A book wall along z (its spines facing the aisle), at x with the spines toward <paramref name="facing"/>.</summary>
    public static void ShelfAlong(Stage s, float x, int facing, float z0, float z1, float height, int shelves, uint seed, float depth = 0.35f)
    {
        var back = x - facing * depth;
        s.Block(Math.Min(x, back), Math.Max(x, back), 0, height, z0, z1, 0x8A5E40);
        uint[] spines = [0xC86A6A, 0x6A8AC0, 0x7AB08A, 0xE0B860, 0x9A7AC0, 0xE8E0D0, 0x5A7A9A, 0xD89070];
        var d = new Dice(seed);
        var step = (height - 0.12f) / shelves;
        var face = x + facing * 0.004f;
        for (var k = 0; k < shelves; k++)
        {
            var y = 0.08f + k * step;
            s.Face(0x4A3022, Front, V(face, y, z0 + 0.04f), V(face, y + step - 0.03f, z0 + 0.04f), V(face, y + step - 0.03f, z1 - 0.04f), V(face, y, z1 - 0.04f));
            for (var bz = z0 + 0.05f; bz < z1 - 0.08f;)
            {
                var w = d.Range(0.03f, 0.055f);
                var h = (step - 0.05f) * d.Range(0.72f, 0.98f);
                s.Face(spines[d.Int(spines.Length)], s.Side(facing) * (0.96f + d.Unit() * 0.1f), V(face, y, bz), V(face, y + h, bz), V(face, y + h, bz + w), V(face, y, bz + w));
                bz += w + 0.004f;
            }
        }
    }
}
