using System.Reflection;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Tweens;

namespace Game.frame;

/// <summary>
/// The entrance and idle motions every screen uses. Each makes or reuses the tween on the object,
/// shows its starting value at once and starts it after the delay (seconds).
/// </summary>
public class TweenScript : ClassSingleton<TweenScript>
{
    private static readonly Vector3 PingPongScale = new(1.1f, 1.1f, 1.1f);
    private static readonly Vector3 FullTurn = new(0, 0, 359);

    public TweenScale setTweenScaleUp(GameObject gameObject, float delay, float duration) =>
        setTweenScaleUp2(gameObject, delay, duration, Vector3.Zero, Vector3.One);

    public TweenScale setTweenScaleUp2(GameObject gameObject, float delay, float duration, Vector3 scaleFrom2, Vector3 scaleTo2) =>
        Start(TweenScale.Begin(gameObject, duration, scaleTo2), delay, scaleFrom2);

    public TweenScale setTweenScaleDown(GameObject gameObject, float delay, float duration) =>
        setTweenScaleUp2(gameObject, delay, duration, Vector3.One, Vector3.Zero);

    /// <summary>Breathes between full size and 1.1, back and forth.</summary>
    public TweenScale setTweenScalePingPong(GameObject gameObject, float delay, float duration)
    {
        var tween = setTweenScaleUp2(gameObject, delay, duration, Vector3.One, PingPongScale);
        tween.Style = TweenStyle.PingPong;
        return tween;
    }

    public TweenPosition setTweenPosition(GameObject gameObject, float delay, float duration, Vector3 positionFrom, Vector3 positionTo) =>
        Start(TweenPosition.Begin(gameObject, duration, positionTo), delay, positionFrom);

    /// <summary>Moves from where the object is now.</summary>
    public TweenPosition setTweenPosition(GameObject gameObject, float delay, float duration, Vector3 positionTo) =>
        setTweenPosition(gameObject, delay, duration, gameObject.Transform.LocalPosition, positionTo);

    /// <summary>Turns about the screen axis, 0 to 359 degrees per duration, over and over.</summary>
    public TweenRotation setTweenRotation(GameObject gameObject, float delay, float duration)
    {
        var tween = Start(TweenRotation.Begin(gameObject, duration, FullTurn), delay, Vector3.Zero);
        tween.Style = TweenStyle.Loop;
        return tween;
    }

    public TweenAlpha setTweenAlpha(GameObject gameObject, float delay, float duration, float alphaFrom, float alphaTo)
    {
        var tween = TweenAlpha.Begin(gameObject, duration, alphaTo);
        tween.From = alphaFrom;
        tween.Delay = delay;
        tween.ResetToBeginning();
        return tween;
    }

    /// <summary>A finished callback that calls the method named <paramref name="_action"/> on the target with the object.</summary>
    public Action setEventDelegate(GameObject _gameObject, Component _target, string _action)
    {
        var method = _target.GetType().GetMethod(_action,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(GameObject)]);
        if (method == null)
        {
            Log.Error("TweenScript: " + _target.GetType().Name + " has no method " + _action + "(GameObject)");
            return () => { };
        }
        return () => method.Invoke(_target, [_gameObject]);
    }

    private static T Start<T>(T tween, float delay, Vector3 from) where T : VectorTween
    {
        tween.From = from;
        tween.Delay = delay;
        tween.ResetToBeginning();
        return tween;
    }
}
