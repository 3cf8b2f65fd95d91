/*
 * Turns an emitter's live particles into one textured quad each, computing colour, size, position
 * and rotation afresh from the particle's age and the emitter's settings. Corners are built in the
 * emitter's local space and then mapped through the emitter to world space, so its transform
 * applies to finished quads. Particles themselves are only read here.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Each particle as its picture, turned, sized and tinted for its age.</summary>
internal static class ParticleDrawing
{
    public static void Fill(DrawList list, ParticleEmitter emitter, SpriteFrame frame, ReadOnlySpan<Particle> particles, Color tint)
    {
        var s = emitter.Settings;
        var longer = Math.Max(frame.Width, frame.Height);
        // The longer side becomes 1, so size measures that side: a 64 by 32 frame at size 32 is
        // drawn 32 by 16.
        var (fw, fh) = longer > 0 ? (frame.Width / (float)longer, frame.Height / (float)longer) : (1f, 1f);
        // A trimmed sprite's pixels cover only part of the particle: from -1 to 1 across, the part's edges.
        var t = frame.Trim;
        // Trim Y counts down from the top while local y points up, hence the subtraction from 1.
        // With width 100, trim X 10 and trim width 50, left is -0.8 and right 0.2.
        var (left, right, top, bottom) = t.IsTrimmed
            ? (2f * t.X / frame.Width - 1, 2f * (t.X + t.Width) / frame.Width - 1, 1 - 2f * t.Y / frame.Height, 1 - 2f * (t.Y + t.Height) / frame.Height)
            : (-1f, 1f, 1f, -1f);
        foreach (var p in particles)
        {
            var life = p.Life;
            var color = Multiply(Color.Lerp(s.StartColor, s.EndColor, life), tint);
            if (color.A <= 0) continue;
            var startSize = s.StartSize.At(p.SizePick);
            // One pick serves both ranges: 20..40 shrinking to 0..10 with pick 0.5 goes from 30 to
            // 5, and is 17.5 at half life.
            var size = startSize + (s.EndSize.At(p.SizePick) - startSize) * life;
            if (size <= 0) continue;
            var centre = p.PositionUnder(s.Gravity);
            var (sin, cos) = MathF.SinCos(p.RotationNow * MathF.PI / 180f);
            var across = new Vector2(cos, sin) * (size * fw / 2);
            var up = new Vector2(-sin, cos) * (size * fh / 2);
            list.Quad(frame.Texture, frame.Uv,
                World(emitter, centre + across * left + up * bottom), World(emitter, centre + across * right + up * bottom),
                World(emitter, centre + across * right + up * top), World(emitter, centre + across * left + up * top), color);
        }
    }

    private static Vector2 World(ParticleEmitter emitter, Vector2 local) => emitter.ToWorld(local.X, local.Y);

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
