using Engine.Objects;

namespace Engine.Particles;

/// <summary>
/// How an emitter makes and moves its particles. Angles are degrees, 0 pointing right and 90 up;
/// lengths are design units, times seconds. One settings object may serve several emitters.
/// </summary>
public sealed class ParticleSettings
{
    /// <summary>The picture of each particle, from the registered atlases.</summary>
    public string SpriteName { get; set; } = "";

    /// <summary>Particles made each second while emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Particles made at once at the start of each run (and of each loop).</summary>
    public int Burst { get; set; }

    /// <summary>How long one run emits; 0 makes only the burst.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Starts a new run when one ends, until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>The most particles alive at once; further ones are not made.</summary>
    public int MaxParticles { get; set; } = 100;

    public ValueRange Lifetime { get; set; } = 1;
    public ValueRange Speed { get; set; } = 100;

    /// <summary>The middle of the directions particles start in.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The whole width of the fan of start directions around <see cref="Direction"/>.</summary>
    public float Spread { get; set; }

    /// <summary>Downward pull in design units/s²; negative lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>Tint at birth and at death, alpha included; between them it blends over the particle's life.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Size (the picture's longer side) at birth and at death; a particle keeps its place in both ranges.</summary>
    public ValueRange StartSize { get; set; } = 32;
    public ValueRange EndSize { get; set; } = 32;

    public ValueRange StartRotation { get; set; } = 0;

    /// <summary>Turning speed, degrees per second.</summary>
    public ValueRange Spin { get; set; } = 0;

    /// <summary>Where particles start, within the emitter widget's rectangle.</summary>
    public EmissionShape Shape { get; set; } = EmissionShape.Point;
}
