using Engine.Objects;

namespace Engine.Tweens;

/// <summary>Turns its object; angles in degrees, z about the screen axis.</summary>
public class TweenRotation : VectorTween
{
    protected override Vector3 Current
    {
        get => transform.LocalRotation;
        set => transform.LocalRotation = value;
    }

    public static TweenRotation Begin(GameObject obj, float duration, Vector3 rotation) => Begin<TweenRotation>(obj, duration, rotation);
}
