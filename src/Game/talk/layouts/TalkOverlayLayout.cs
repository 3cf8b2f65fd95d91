/*
 * Builds the layers over the chat, all driven by tweens whose ends call Talk_Heart. The heart and
 * the photo wait with their tweens disabled, while the black cover's tween is left enabled. Panel
 * names matter here, because animationEnd tells the cover from the photo by the object's name.
 * Talk_Event and the companion are given the same heart and photo buttons.
 */
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace Game.talk;

/// <summary>What lies over the chat: the points heart, her photo full screen with its two buttons, and the black cover.</summary>
public static class TalkOverlayLayout
{
    public const float HeartRise = 90;

    public static void Build(GameObject root, Talk_Event talk, Talk_Heart companion)
    {
        var heart = Ui.Panel("heart", root, TalkLook.HeartDepth).gameObject;
        Ui.Sprite("point", heart, Talk_Event.SmallHeart, 0, 0, 240, 180, 1);
        var rise = heart.AddComponent<TweenPosition>();
        rise.From = new Vector3(0, 0, 0);
        rise.To = new Vector3(0, HeartRise, 0);
        rise.Duration = 1.2f;
        rise.Method = TweenMethod.EaseOut;
        rise.enabled = false;
        var fade = heart.AddComponent<TweenAlpha>();
        fade.From = 1;
        fade.To = 0;
        // The fade ends after 0.6 + 0.8 = 1.4 seconds and then hides the heart, so it has to
        // outlast the rise of 1.2 or the movement is cut off.
        fade.Delay = 0.6f;
        fade.Duration = 0.8f;
        fade.enabled = false;
        fade.Finished += companion.heartTweenEnd;
        heart.SetActive(false);
        talk.heart = heart;
        companion.heart = heart;
        // Copies the reference as it is now, so the chat must already be built; with null here the
        // companion would skip hiding it.
        companion.talkBase = talk.talkBase;

        BuildPhoto(root, talk, companion);

        var black = Ui.Panel(Talk_Heart.BlackCover, root, TalkLook.BlackDepth).gameObject;
        // Only a look: the chat takes touches while it clears.
        Ui.Fill("cover", black, Color.Black);
        // A short hold in black, then the companion fades the cover out; both ends report to it.
        var hold = black.AddComponent<TweenAlpha>();
        hold.From = 1;
        hold.To = 1;
        hold.Duration = 0.2f;
        hold.Finished += () => companion.animationEnd(black);
    }

    private static void BuildPhoto(GameObject root, Talk_Event talk, Talk_Heart companion)
    {
        var photo = Ui.Panel(Talk_Heart.SelfIllust, root, TalkLook.IllustDepth, alpha: 0).gameObject;
        Ui.Fill("backdrop", photo, Color.Black).AddComponent<Hitbox>();
        Ui.Sprite("picture", photo, "", 0, 0, 720, 1280, 1);
        var fades = photo.AddComponent<TweenAlpha>();
        fades.enabled = false;
        // Both directions end here: Talk_Event.illust_ani, true after fading in, decides whether
        // the chat is hidden or brought back.
        fades.Finished += () => companion.animationEnd(photo);
        photo.SetActive(false);
        talk.selfIllust = photo;

        // A panel beside the photo, not under it, and 5 deeper, so the buttons stay above it and
        // are switched on their own.
        var buttons = Ui.Panel("illust_btn", root, TalkLook.IllustButtonDepth).gameObject;
        var end = TalkSceneLayout.Button("illust_end", buttons, root, "ui_button", -200, -556, 240, 84, 1);
        TalkSceneLayout.Caption(end.gameObject, "talk_illust_end", 220, 28, 2);
        var save = TalkSceneLayout.Button("illust_save", buttons, root, "ui_button_yes", 200, -556, 240, 84, 1);
        TalkSceneLayout.Caption(save.gameObject, "illust_save", 220, 28, 2);
        buttons.SetActive(false);
        talk.illustBtn = buttons;
        companion.illustTitleBtn = buttons;
    }
}
