using Engine.Objects;

namespace Engine.Tweens;

/// <summary>A tween of one of the transform's vectors.</summary>
public abstract class VectorTween : Tweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    /// <summary>The transform vector this tween drives.</summary>
    protected abstract Vector3 Current { get; set; }

    protected override void Apply(float t) => Current = Vector3.Lerp(From, To, t);

    protected static T Begin<T>(GameObject obj, float duration, Vector3 target) where T : VectorTween, new()
    {
        var tween = Prepare<T>(obj, duration);
        tween.From = tween.Current;
        tween.To = target;
        if (duration <= 0) tween.SetFactor(1);
        return tween;
    }
}
