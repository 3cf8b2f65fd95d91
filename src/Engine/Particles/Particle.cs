using System.Numerics;

namespace Engine.Particles;

/// <summary>
/// One live particle in the emitter's local space. Its path is worked out from its start, so the
/// same particle is in the same place at the same age whatever frame steps led there.
/// </summary>
internal struct Particle
{
    public Vector2 Origin;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>Where between the smallest and largest size this particle sits, 0..1.</summary>
    public float SizePick;
    public float Rotation;
    public float Spin;

    /// <summary>How far through its life the particle is, 0..1.</summary>
    public readonly float Life => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;

    public readonly bool Alive => Age < Lifetime;

    /// <summary>Position under a downward pull of <paramref name="gravity"/> design units/s².</summary>
    public readonly Vector2 PositionUnder(float gravity) =>
        Origin + Velocity * Age + new Vector2(0, -0.5f * gravity * Age * Age);

    public readonly float RotationNow => Rotation + Spin * Age;
}
