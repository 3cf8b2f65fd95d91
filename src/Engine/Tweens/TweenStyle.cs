/*
 * Reshapes a tween's linear factor before it is applied; the curves all run from 0 to 1, so only
 * the pace between differs.
 */
namespace Engine.Tweens;

public enum TweenStyle { Once, Loop, PingPong }

public enum TweenMethod { Linear, EaseIn, EaseOut, EaseInOut, BounceIn, BounceOut }

internal static class Easing
{
    public static float Apply(TweenMethod method, float t) => method switch
    {
        TweenMethod.EaseIn => 1f - MathF.Sin(0.5f * MathF.PI * (1f - t)),
        TweenMethod.EaseOut => MathF.Sin(0.5f * MathF.PI * t),
        TweenMethod.EaseInOut => t - MathF.Sin(t * 2f * MathF.PI) / (2f * MathF.PI),
        TweenMethod.BounceIn => 1f - Bounce(1f - t),
        TweenMethod.BounceOut => Bounce(t),
        _ => t,
    };

    /// <summary>
    /// Four parabolas that meet at 1: t = 0.5 falls in the second, shifts to about -0.045 and gives
    /// about 0.766.
    /// </summary>
    private static float Bounce(float t)
    {
        if (t < 1 / 2.75f) return 7.5625f * t * t;
        if (t < 2 / 2.75f) { t -= 1.5f / 2.75f; return 7.5625f * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return 7.5625f * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return 7.5625f * t * t + 0.984375f;
    }
}
