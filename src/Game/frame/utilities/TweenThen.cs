using Engine.Tweens;

namespace Game.frame;

public static class TweenThen
{
    /// <summary>Runs the step when the tween ends this time only (tweens are reused, their listeners would pile up).</summary>
    public static T Then<T>(this T tween, Action step) where T : Tweener
    {
        void Once()
        {
            tween.Finished -= Once;
            step();
        }
        tween.Finished += Once;
        return tween;
    }
}
