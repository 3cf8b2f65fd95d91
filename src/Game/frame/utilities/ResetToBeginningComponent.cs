using Engine.Objects;

namespace Game.frame;

/// <summary>Restarts its object's tween from the beginning whenever the object is shown.</summary>
public class ResetToBeginningComponent : Component
{
    protected override void OnEnable() => Util.TweenResetStart(gameObject, false, -1, -1);
}
