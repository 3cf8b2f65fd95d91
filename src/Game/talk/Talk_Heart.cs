using Engine.Objects;
using Engine.Tweens;
using Game.frame;

namespace Game.talk;

/// <summary>
/// The talk scene's animation companion: the heart of an answer's points, the black cover that
/// opens the scene, and the ends of the full-screen photo's fades, after which it hides or brings
/// back the chat and lets the talk go on.
/// </summary>
public class Talk_Heart : Component
{
    public const string BlackCover = "black";
    public const string SelfIllust = "self_illust";
    public const float CoverFadeDelay = 0.1f;
    public const float CoverFadeSeconds = 1f;

    public Talk_Event? talkEvent;
    public GameObject? heart;
    public GameObject? talkBase;
    public GameObject? talkBtnGroup;
    public GameObject? illustTitleBtn;

    /// <summary>The black cover has not faded out yet.</summary>
    public bool BG_ani = true;

    /// <summary>Shows the heart and plays its rise and fade from their beginnings; the fade's end hides it.</summary>
    public void ShowHeart()
    {
        if (heart == null) return;
        heart.SetActive(true);
        resetTweenPosition();
        resetTweenAlpha();
    }

    public void resetTweenPosition() => Replay(heart?.GetComponent<TweenPosition>());

    public void resetTweenAlpha() => Replay(heart?.GetComponent<TweenAlpha>());

    public void heartTweenEnd() => heart?.SetActive(false);

    /// <summary>The end of a fade of the black cover or of the full-screen photo.</summary>
    public void animationEnd(GameObject obj)
    {
        switch (obj.Name)
        {
            case BlackCover when BG_ani:
                BG_ani = false;
                TweenScript.Instance.setTweenAlpha(obj, CoverFadeDelay, CoverFadeSeconds, 1, 0);
                break;
            case BlackCover:
                obj.SetActive(false);
                talkEvent?.StartLoad();
                break;
            case SelfIllust when Talk_Event.illust_ani:
                Talk_Event.illust_ani = false;
                talkBase?.SetActive(false);
                talkBtnGroup?.SetActive(false);
                illustTitleBtn?.SetActive(true);
                break;
            case SelfIllust:
                talkBase?.SetActive(true);
                talkBtnGroup?.SetActive(true);
                illustTitleBtn?.SetActive(false);
                // Faded out, it must not keep the photo from being opened again.
                obj.SetActive(false);
                talkEvent?.StartLoad();
                break;
        }
    }

    private static void Replay(Tweener? tween)
    {
        if (tween == null) return;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
