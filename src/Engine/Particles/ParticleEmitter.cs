using Engine.Objects;
using Engine.Rendering;
using Engine.Timing;
using Engine.Widgets;

namespace Engine.Particles;

/// <summary>
/// A widget that makes, moves and draws particles in its object's space, in depth order with the
/// other widgets and under the same panels. It runs on the scaled frame time; one seed always gives
/// the same particles. Deactivating its object stops it and clears what was alive.
/// </summary>
public sealed class ParticleEmitter : Widget
{
    private Particle[] _particles = [];
    private int _count;
    private Random _random = new(0);
    private bool _emitting;
    private double _runTime;
    private int _streamed;
    private int _playedOnFrame = -1;

    public ParticleSettings Settings { get; set; } = new();

    /// <summary>Seeds each run's random sequence, so every run with the same seed looks the same.</summary>
    public int Seed { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>From <see cref="Play"/> until emitting has ended and the last particle has gone.</summary>
    public bool IsPlaying => _emitting || _count > 0;

    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>Starts a run from its beginning (its burst first), keeping particles already alive.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled) return;
        _random = new Random(Seed);
        _emitting = true;
        _runTime = 0;
        _streamed = 0;
        _playedOnFrame = Time.frameCount;
        EmitBurst(0);
    }

    /// <summary>Stops making particles; those alive live out their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void Update()
    {
        // Particles of a run started this frame are drawn where they were born, whichever update ran first.
        if (_playedOnFrame == Time.frameCount) return;
        Advance(Time.deltaTime);
    }

    private void Advance(float seconds)
    {
        if (seconds <= 0) return;
        Age(seconds);
        if (_emitting) Emit(seconds);
    }

    private void Age(float seconds)
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += seconds;
            if (p.Alive) _particles[kept++] = p;
        }
        _count = kept;
    }

    private void Emit(float seconds)
    {
        var s = Settings;
        var end = _runTime + seconds;
        while (true)
        {
            EmitStream(Math.Min(end, s.Duration), end);
            if (end < s.Duration)
            {
                _runTime = end;
                return;
            }
            if (!s.Loop || s.Duration <= 0)
            {
                _emitting = false;
                return;
            }
            end -= s.Duration;
            _streamed = 0;
            EmitBurst((float)end);
        }
    }

    /// <summary>Makes the steady stream's particles born up to run time <paramref name="until"/>, aged to <paramref name="now"/>.</summary>
    private void EmitStream(double until, double now)
    {
        var rate = Settings.Rate;
        if (rate <= 0) return;
        // A little slack so a run of exactly n / rate seconds makes its n-th particle despite rounding.
        while ((_streamed + 1) / rate <= until + 1e-5)
        {
            _streamed++;
            Spawn((float)(now - _streamed / rate));
        }
    }

    private void EmitBurst(float age)
    {
        for (var i = 0; i < Settings.Burst; i++) Spawn(age);
    }

    private void Spawn(float age)
    {
        var max = Math.Max(0, Settings.MaxParticles);
        if (_count >= max) return;
        if (_particles.Length < max) Array.Resize(ref _particles, max);
        var p = ParticleSpawner.Spawn(Settings, _random, LocalRect, Math.Max(0, age));
        if (p.Alive) _particles[_count++] = p;
    }

    internal override Texture? TextureInUse => Atlases.TryFind(Settings.SpriteName, out var frame) ? frame.Texture : null;

    internal override void Fill(DrawList list, Color color)
    {
        if (_count == 0 || !Atlases.TryFind(Settings.SpriteName, out var frame)) return;
        ParticleDrawing.Fill(list, this, frame, new ReadOnlySpan<Particle>(_particles, 0, _count), color);
    }
}
