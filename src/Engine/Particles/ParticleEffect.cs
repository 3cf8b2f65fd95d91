using Engine.Objects;

namespace Engine.Particles;

/// <summary>
/// Several emitters played as one effect: every emitter on this object and below it, e.g. glows
/// and sparkles of one celebration.
/// </summary>
public sealed class ParticleEffect : Component
{
    private IEnumerable<ParticleEmitter> Emitters => gameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);

    public bool IsPlaying => Emitters.Any(e => e.IsPlaying);

    public int ParticleCount => Emitters.Sum(e => e.ParticleCount);

    public void Play()
    {
        foreach (var e in Emitters) e.Play();
    }

    public void Stop()
    {
        foreach (var e in Emitters) e.Stop();
    }

    public void Clear()
    {
        foreach (var e in Emitters) e.Clear();
    }
}
