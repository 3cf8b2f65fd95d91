/*
 * Supplies the local position as the vector to drive; VectorTween reads it as the start and writes
 * each blend back.
 */
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>Moves its object's local position.</summary>
public class TweenPosition : VectorTween
{
    protected override Vector3 Current
    {
        get => transform.LocalPosition;
        set => transform.LocalPosition = value;
    }

    public static TweenPosition Begin(GameObject obj, float duration, Vector3 position) => Begin<TweenPosition>(obj, duration, position);
}
