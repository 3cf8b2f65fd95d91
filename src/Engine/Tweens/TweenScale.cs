/*
 * Drives the local scale through VectorTween, which blends from the scale found at Begin.
 */
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>Scales its object.</summary>
public class TweenScale : VectorTween
{
    public TweenScale()
    {
        // Keeps a tween played without Begin at normal size.
        From = To = Vector3.One;
    }

    protected override Vector3 Current
    {
        get => transform.LocalScale;
        set => transform.LocalScale = value;
    }

    public static TweenScale Begin(GameObject obj, float duration, Vector3 scale) => Begin<TweenScale>(obj, duration, scale);
}
