using System.Globalization;
using Engine.Widgets;
using Game.frame;

namespace Game.talk;

/// <summary>Her photo full screen: opening and closing fades (their ends go to the heart companion) and saving it.</summary>
public partial class Talk_Event
{
    public const string SelfPhoto = "illust_self_";
    public const float PhotoFadeDelay = 0.1f;
    public const float PhotoFadeSeconds = 1.5f;

    private Sprite? FullPhoto => selfIllust?.Find("picture")?.GetComponent<Sprite>();

    /// <summary>Fades her self photo in over the chat.</summary>
    public void fullSelfPhotoOpen()
    {
        if (selfIllust == null) return;
        illust_ani = true;
        var number = (girlNo + 1).ToString(CultureInfo.InvariantCulture);
        if (FullPhoto is { } picture)
        {
            picture.SetTexture(Main.Instance?.getPhotoSprite(SelfPhoto + number));
            // Without her bundle the chat's own small copy stands in, rather than an empty screen.
            if (picture.CustomTexture == null) picture.SpriteName = "bg_p16_4_self_" + number;
        }
        illustBtn?.SetActive(false);
        selfIllust.SetActive(true);
        TweenScript.Instance.setTweenAlpha(selfIllust, PhotoFadeDelay, PhotoFadeSeconds, 0, 1);
    }

    /// <summary>"illust_end": fades the photo out; the talk goes on after it when it waited for this photo.</summary>
    private void closeSelfPhoto()
    {
        if (selfIllust is not { ActiveSelf: true } || illust_ani) return;
        if (waitingFor == TalkWait.Photo) waitingFor = TalkWait.None;
        illustBtn?.SetActive(false);
        TweenScript.Instance.setTweenAlpha(selfIllust, PhotoFadeDelay, PhotoFadeSeconds, 1, 0);
    }

    /// <summary>"illust_save": the photo's own picture into the pictures folder, and a toast that says how it went.</summary>
    private void saveSelfPhoto() => Main.Instance?.savePhoto(FullPhoto?.CustomTexture?.Name ?? "");
}
