using Engine.Objects;
using Engine.Tweens;

namespace Game.frame;

/// <summary>Restarts every tween of its object from the beginning whenever the object is shown.</summary>
public class ResetToBeginningComponents : Component
{
    protected override void OnEnable() => Reset();

    public void Reset()
    {
        foreach (var tween in gameObject.GetComponents<Tweener>().ToArray())
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
