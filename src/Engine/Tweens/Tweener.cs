using Engine.Objects;
using Engine.Timing;

namespace Engine.Tweens;

/// <summary>
/// Moves one value of its object from <c>From</c> to <c>To</c> over a duration after a delay. It
/// plays while enabled; a tween played once disables itself at its end and reports it to the
/// finished listeners. Playing in reverse runs from <c>To</c> back to <c>From</c>.
/// </summary>
public abstract class Tweener : Component
{
    private bool _started;
    private float _startTime;
    private float _direction = 1;

    public float Delay { get; set; }
    public float Duration { get; set; } = 1;
    public TweenStyle Style { get; set; } = TweenStyle.Once;
    public TweenMethod Method { get; set; } = TweenMethod.Linear;

    /// <summary>Runs on real time, so paused game time does not stop interface motion.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>How far along the tween is, 0..1, before easing.</summary>
    public float Factor { get; private set; }

    public bool IsForward => _direction > 0;

    /// <summary>Called when a tween played once reaches its end; listeners may start other tweens.</summary>
    public event Action? Finished;

    protected internal override void Update()
    {
        var now = IgnoreTimeScale ? Time.realtimeSinceStartup : Time.time;
        var delta = IgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        if (!_started)
        {
            _started = true;
            _startTime = now + Delay;
            if (Delay > 0) return;
            delta = 0;
        }
        if (now < _startTime) return;
        if (now - delta < _startTime) delta = now - _startTime;
        Advance(delta);
    }

    private void Advance(float delta)
    {
        var step = Duration > 0 ? delta / Duration : 1f;
        Factor += step * _direction;
        switch (Style)
        {
            case TweenStyle.Loop:
                if (Factor > 1) Factor -= MathF.Floor(Factor);
                else if (Factor < 0) Factor += MathF.Ceiling(-Factor);
                break;
            case TweenStyle.PingPong:
                if (Factor > 1) { Factor = 2 - Factor; _direction = -1; }
                else if (Factor < 0) { Factor = -Factor; _direction = 1; }
                break;
        }
        if (Style == TweenStyle.Once && (_direction > 0 ? Factor >= 1 : Factor <= 0))
        {
            Factor = Math.Clamp(Factor, 0f, 1f);
            Sample();
            enabled = false;
            Finished?.Invoke();
            return;
        }
        Sample();
    }

    /// <summary>Puts the value back at the start of the current direction; the delay counts again.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        Factor = _direction > 0 ? 0 : 1;
        Sample();
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        _direction = forward ? 1 : -1;
        if (!enabled) _started = false;
        enabled = true;
    }

    /// <summary>Stops where it is without reporting an end; the listeners waiting for it are dropped.</summary>
    public void Cancel()
    {
        enabled = false;
        Finished = null;
    }

    /// <summary>Jumps to a factor (0..1) and applies it.</summary>
    public void SetFactor(float factor)
    {
        Factor = Math.Clamp(factor, 0f, 1f);
        Sample();
    }

    private void Sample() => Apply(Easing.Apply(Method, Factor));

    /// <summary>Applies the value at an eased factor.</summary>
    protected abstract void Apply(float t);

    /// <summary>The tween of the type on the object, added (disabled) when missing, set up to play once from its current value.</summary>
    protected static T Prepare<T>(GameObject obj, float duration) where T : Tweener, new()
    {
        var tween = obj.GetComponent<T>() ?? obj.AddComponent<T>();
        tween.Duration = duration;
        tween.Delay = 0;
        tween.Style = TweenStyle.Once;
        tween._direction = 1;
        tween._started = false;
        tween.Factor = 0;
        tween.enabled = true;
        return tween;
    }
}
