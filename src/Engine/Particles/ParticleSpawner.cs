/*
 * Builds one particle by drawing its varying values from the caller's random sequence, then hands
 * it back without storing it. The order of the draws is part of the result: angle, speed, start
 * point, then the remaining fields as listed. Reordering or adding a draw changes what a given
 * seed produces.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Makes a particle from the settings with the emitter's random sequence, in its local rectangle.</summary>
internal static class ParticleSpawner
{
    public static Particle Spawn(ParticleSettings s, Random random, DesignRect area, float age)
    {
        // Spread is centred on the direction: direction 90 with spread 40 gives angles from 70 up
        // to, but not including, 110 degrees.
        var angle = (s.Direction + (random.NextSingle() - 0.5f) * s.Spread) * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        var speed = s.Speed.Pick(random);
        return new Particle
        {
            Origin = StartPoint(s.Shape, random, area),
            Velocity = new Vector2(cos * speed, sin * speed),
            Age = age,
            Lifetime = s.Lifetime.Pick(random),
            SizePick = random.NextSingle(),
            Rotation = s.StartRotation.Pick(random),
            Spin = s.Spin.Pick(random),
        };
    }

    /// <summary>
    /// Rectangle and Circle each take two random numbers and Point takes none, so changing the
    /// shape also shifts the later picks.
    /// </summary>
    private static Vector2 StartPoint(EmissionShape shape, Random random, DesignRect area)
    {
        var centre = new Vector2(area.Left + area.Width / 2, area.Bottom + area.Height / 2);
        switch (shape)
        {
            case EmissionShape.Rectangle:
                return new Vector2(area.Left + random.NextSingle() * area.Width, area.Bottom + random.NextSingle() * area.Height);
            case EmissionShape.Circle:
                // The square root spreads points evenly over the area instead of crowding the centre.
                var radius = MathF.Sqrt(random.NextSingle());
                var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
                // Half the width and half the height scale the axes separately, giving an ellipse
                // when the area is not square.
                return centre + new Vector2(cos * radius * area.Width / 2, sin * radius * area.Height / 2);
            default:
                return centre;
        }
    }
}
