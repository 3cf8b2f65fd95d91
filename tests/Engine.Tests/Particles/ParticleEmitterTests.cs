/*
 * Runs particle emitters in a headless host and checks how many particles live, where they are
 * drawn and in what colour, size and order. The constructor registers a one-sprite atlas that the
 * emitters look up by name, and Dispose removes it. A typical test builds settings, attaches them
 * to an emitter, calls Play, advances the host by seconds or frames, then reads the emitter's
 * counters or the quads in the host's draw list. Emission and movement follow the host's time, so
 * the expected numbers can be worked out by hand.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Timing;
using Engine.Widgets;
using Vector3 = Engine.Objects.Vector3;

namespace Engine.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Atlas _atlas = new("fx");
    private readonly Texture _dot = Texture.Solid(8, 8, 255, 255, 255);

    /// <summary>
    /// The atlas registry is static and outlives this instance, so what is registered here must be
    /// unregistered in Dispose.
    /// </summary>
    public ParticleEmitterTests()
    {
        _atlas.Add("dot", SpriteFrame.Whole(_dot));
        Atlases.Register(_atlas);
    }

    public void Dispose()
    {
        Atlases.Unregister(_atlas);
        _host.Dispose();
    }

    /// <summary>
    /// Zero speed and a 10 second lifetime keep particles in place and alive, so in short runs the
    /// count depends on emission alone. Tests override single values afterwards.
    /// </summary>
    private static ParticleSettings Still(int burst = 0, float rate = 0) => new()
    {
        SpriteName = "dot", Burst = burst, Rate = rate, Lifetime = 10, Speed = 0, MaxParticles = 1000,
    };

    private static ParticleEmitter Emitter(ParticleSettings settings, GameObject? parent = null, int seed = 0)
    {
        var emitter = new GameObject("fx", parent).AddComponent<ParticleEmitter>();
        emitter.Settings = settings;
        emitter.Seed = seed;
        return emitter;
    }

    private List<DrawCommand> Quads() => _host.DrawList.Commands.Where(c => c.Kind == DrawKind.Quad && c.Texture == _dot).ToList();

    /// <summary>
    /// The mean of the four corners is the centre however the quad is turned.
    /// </summary>
    private static Vector2 Centre(DrawCommand q) => (q.BottomLeft + q.BottomRight + q.TopRight + q.TopLeft) / 4;

    /// <summary>
    /// Count is burst plus rate times time, with the time cut off at the duration unless looping.
    /// Rate 10 for 2 seconds with duration 1 gives 10, not 20. Looping repeats the burst: 3
    /// particles with duration 0.5 come at 0, 0.5 and 1.0, which makes 9 by 1.25 seconds. A
    /// duration of 0 still gives its burst but is no longer emitting.
    /// </summary>
    [Theory]
    [InlineData(10f, 0, 1f, false, 0.5f, 5, true)]
    [InlineData(10f, 0, 1f, false, 2f, 10, false)]
    [InlineData(0f, 7, 1f, false, 0.5f, 7, true)]
    [InlineData(10f, 5, 1f, false, 0.5f, 10, true)]
    [InlineData(0f, 4, 0f, false, 0.5f, 4, false)]
    [InlineData(0f, 3, 0.5f, true, 1.25f, 9, true)]
    [InlineData(4f, 0, 0.5f, true, 2f, 8, true)]
    public void Emits_its_burst_and_stream_over_each_run(float rate, int burst, float duration, bool loop, float seconds, int expected, bool emitting)
    {
        var settings = Still(burst, rate);
        settings.Duration = duration;
        settings.Loop = loop;
        var emitter = Emitter(settings);
        emitter.Play();
        _host.Seconds(seconds);
        Assert.Equal(expected, emitter.ParticleCount);
        Assert.Equal(emitting, emitter.IsEmitting);
    }

    [Fact]
    public void Particles_end_with_their_lifetime_and_the_effect_with_its_last_particle()
    {
        var settings = Still(burst: 6);
        settings.Lifetime = new ValueRange(0.5f, 1f);
        var emitter = Emitter(settings);
        emitter.Play();
        // Lifetimes lie between 0.5 and 1 second: at 0.45 none has ended, at 0.75 some have, at
        // 1.05 all have. The middle check takes a range because each lifetime is drawn from that
        // span.
        _host.Seconds(0.45f);
        Assert.Equal(6, emitter.ParticleCount);
        _host.Seconds(0.3f);
        Assert.InRange(emitter.ParticleCount, 1, 5);
        _host.Seconds(0.3f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
        Assert.Empty(Quads());
    }

    /// <summary>
    /// After t seconds of scaled time x is 100t and y is -200t²/2: (100, -100) at t = 1 and (50,
    /// -25) at t = 0.5. Adding speed step by step would miss this at coarse frames; with steps of
    /// 1/8, updating speed before position gives y = -112.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 40, 100f, -100f)]
    [InlineData(1f, 1f / 8, 100f, -100f)]
    [InlineData(0.5f, 1f / 40, 50f, -25f)]
    public void Gravity_bends_the_path_the_same_way_for_any_frame_step_on_scaled_time(float timeScale, float frame, float x, float y)
    {
        var settings = Still(burst: 1);
        settings.Speed = 100;
        settings.Direction = 0;
        settings.Gravity = 200;
        var emitter = Emitter(settings);
        emitter.Play();
        Time.timeScale = timeScale;
        // Summed floats may end just under 1, and without the small margin that would run one
        // frame too many.
        for (var t = 0f; t < 1 - 1e-4f; t += frame) _host.Frame(frame);
        var centre = Centre(Assert.Single(Quads()));
        Assert.Equal(x, centre.X, 1);
        Assert.Equal(y, centre.Y, 1);
    }

    [Fact]
    public void Colour_and_size_blend_over_life_under_panel_alpha_in_depth_order()
    {
        var panel = Ui.Panel("panel", null, 0, alpha: 0.5f);
        Ui.Sprite("under", panel.gameObject, "dot", 0, 0, 10, 10, depth: 1).Color = Color.Black;
        Ui.Sprite("over", panel.gameObject, "dot", 0, 0, 10, 10, depth: 3).Color = Color.Black;
        var settings = Still(burst: 1);
        settings.Lifetime = 2;
        settings.StartColor = new Color(1, 0, 0, 1);
        settings.EndColor = new Color(0, 0, 1, 0);
        settings.StartSize = 10;
        settings.EndSize = 30;
        var emitter = Emitter(settings, panel.gameObject);
        // The emitter is created after both sprites but sits between their depths, so finding its
        // quad in the middle shows that depth decides the order.
        emitter.Depth = 2;
        emitter.transform.LocalScale = new Vector3(2, 2, 1);
        emitter.Play();
        _host.Seconds(1);

        var quads = _host.DrawList.Commands.Where(c => c.Kind == DrawKind.Quad).ToList();
        Assert.Equal(3, quads.Count);
        var particle = quads[1];
        // One second is half of the 2 second life: red and blue meet at 0.5 and alpha falls from 1
        // to 0.5. The panel's alpha of 0.5 halves that to 0.25.
        Assert.Equal([0.5f, 0, 0.5f, 0.25f], new[] { particle.Tint.R, particle.Tint.G, particle.Tint.B, particle.Tint.A }.Select(v => MathF.Round(v, 3)));
        // Halfway from 10 to 30 is 20, and the emitter's scale of 2 makes it 40.
        Assert.Equal(40, particle.BottomRight.X - particle.BottomLeft.X, 2);
        Assert.Equal(40, particle.TopLeft.Y - particle.BottomLeft.Y, 2);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_and_clear_removes_them_at_once()
    {
        var settings = Still(rate: 20);
        settings.Loop = true;
        settings.Lifetime = 1;
        var emitter = Emitter(settings);
        emitter.Play();
        _host.Seconds(0.5f);
        emitter.Stop();
        var alive = emitter.ParticleCount;
        // 20 a second for half a second. At 0.7 seconds none has reached its 1 second life, so the
        // count must hold after Stop.
        Assert.Equal(10, alive);
        _host.Seconds(0.2f);
        Assert.Equal(alive, emitter.ParticleCount);
        Assert.True(emitter.IsPlaying);
        // This reaches 1.55 seconds, past the end of particles born as late as 0.5, and the
        // emitter then stops counting as playing.
        _host.Seconds(0.85f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);

        emitter.Play();
        _host.Seconds(0.5f);
        // Clear removes particles without ending emission, unlike Stop, which does the reverse.
        emitter.Clear();
        Assert.Equal(0, emitter.ParticleCount);
        Assert.True(emitter.IsEmitting);
    }

    [Fact]
    public void Deactivation_stops_and_clears_and_activation_plays_only_when_asked()
    {
        var holder = new GameObject("holder");
        holder.SetActive(false);
        var emitter = Emitter(Still(burst: 3), holder);
        // The holder is still inactive, so the flag is in place before the emitter is first
        // enabled. The burst then appears during activation, with no frame run.
        emitter.PlayOnEnable = true;
        holder.SetActive(true);
        Assert.Equal(3, emitter.ParticleCount);

        holder.SetActive(false);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
        // Play on an inactive object has no effect, and it is not remembered for the next
        // activation either, as the end of the test shows.
        emitter.Play();
        Assert.False(emitter.IsPlaying);

        emitter.PlayOnEnable = false;
        holder.SetActive(true);
        _host.Seconds(0.5f);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void A_seed_gives_the_same_particles_every_run_and_another_seed_others()
    {
        var settings = new ParticleSettings
        {
            SpriteName = "dot", Rate = 30, Burst = 5, Lifetime = new ValueRange(0.5f, 2), Speed = new ValueRange(20, 200),
            Spread = 120, Gravity = 50, StartSize = new ValueRange(4, 16), Spin = new ValueRange(-90, 90),
            Shape = EmissionShape.Circle,
        };
        List<Vector2> Run(int seed)
        {
            var emitter = Emitter(settings, seed: seed);
            emitter.Width = emitter.Height = 200;
            emitter.Play();
            _host.Seconds(0.7f);
            // Two opposite corners carry position, size and spin together, so a difference in any
            // of these random values would show in the list.
            var corners = Quads().SelectMany(q => new[] { q.BottomLeft, q.TopRight }).ToList();
            // The emitter must go before the next run, or its particles would be drawn among the
            // new ones and spoil the comparison.
            GameObject.Destroy(emitter.gameObject);
            return corners;
        }

        var first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }

    [Fact]
    public void The_maximum_caps_live_particles()
    {
        // The burst of 80 alone exceeds the limit of 50, and the stream keeps pushing against it
        // in the frames that follow.
        var settings = Still(burst: 80, rate: 1000);
        settings.MaxParticles = 50;
        settings.Loop = true;
        var emitter = Emitter(settings);
        emitter.Play();
        Assert.Equal(50, emitter.ParticleCount);
        for (var i = 0; i < 40; i++)
        {
            _host.Frame();
            Assert.Equal(50, emitter.ParticleCount);
        }
        Assert.Equal(50, Quads().Count);
    }

    [Fact]
    public void An_effect_plays_stops_and_counts_all_its_emitters()
    {
        var root = new GameObject("effect");
        // The effect is added before its emitters exist, and one of them sits a level deeper. It
        // therefore has to find them later than its own creation and below its direct children.
        // The counts add up as 2 + 3 = 5.
        var effect = root.AddComponent<ParticleEffect>();
        var first = Emitter(Still(burst: 2), root);
        var nested = Emitter(Still(burst: 3), first.gameObject);
        Assert.False(effect.IsPlaying);
        effect.Play();
        Assert.Equal(5, effect.ParticleCount);
        Assert.True(nested.IsPlaying);
        // Stop ends emission in both emitters, but the effect plays on while particles live, so
        // Clear is what ends it here.
        effect.Stop();
        Assert.False(first.IsEmitting || nested.IsEmitting);
        effect.Clear();
        Assert.False(effect.IsPlaying);
    }
}
