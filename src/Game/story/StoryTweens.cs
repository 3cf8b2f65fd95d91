using Engine.Objects;
using Engine.Tweens;
using Game.frame;

namespace Game.story;

/// <summary>The story's timed motions, each reporting its end once to the given step.</summary>
internal static class StoryTweens
{
    public const float BoxSeconds = 0.3f;
    public const float BoxCloseDelay = 0.1f;
    public const float HeartRise = 30;

    public static TweenScale Open(GameObject box)
    {
        box.SetActive(true);
        return TweenScript.Instance.setTweenScaleUp(box, 0, BoxSeconds);
    }

    public static TweenScale Close(GameObject box) => TweenScript.Instance.setTweenScaleDown(box, BoxCloseDelay, BoxSeconds);

    public static TweenAlpha Fade(GameObject part, float delay, float seconds, float from, float to) =>
        TweenScript.Instance.setTweenAlpha(part, delay, seconds, from, to);

    /// <summary>The heart rises from where it rests, fades out and goes.</summary>
    public static void Heart(GameObject heart, Vector3 rest)
    {
        heart.SetActive(true);
        TweenScript.Instance.setTweenPosition(heart, 0, 1, rest, rest + new Vector3(0, HeartRise, 0));
        Fade(heart, 0, 1.2f, 1, 0).Then(() => heart.SetActive(false));
    }
}
