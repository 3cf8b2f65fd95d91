using Engine.Objects;
using Game.frame;

namespace Game.talk;

/// <summary>
/// Adding a bubble: the spacing after pictures, the scroll that keeps the newest bubble in view, and
/// the extra room a bubble taller than its kind's usual height takes.
/// </summary>
public partial class Talk_Event
{
    public const float TextStep = 140;
    public const float GifticonStep = 180;
    public const float PhotoStep = 230;
    public const float AfterGifticonStep = 190;
    public const float PictureRevision = 100;

    /// <summary>The least room between two bubbles; a taller bubble widens its step by what it lacks.</summary>
    public const float MinGap = 20;

    /// <summary>Half the usual height of a text row, a voucher and a photo: taller rows lift the chat by the rest.</summary>
    private const float TextHalf = 55;
    private const float GifticonHalf = 105;
    private const float PhotoHalf = 135;

    /// <summary>How far the chat has scrolled by the spacing rules: the sum of every step, its picture correction and extra room.</summary>
    public float talkBaseScrollY;

    private float _lastHalf;
    private float _lift;
    private bool _anyBubble;

    /// <summary>Adds a bubble like the template below the last one and scrolls the chat to it.</summary>
    public void talkAddReflush(GameObject? template)
    {
        if (template == null || talkBase == null) return;
        if (template.Name.Contains("_girl", StringComparison.Ordinal)) Main.Instance?.playEffect(MessageSound);
        float a;
        if (girlPhotoFlag)
        {
            girlPhotoFlag = false;
            revisionY = -PictureRevision;
            a = PhotoStep;
        }
        else if (gifticonFlag)
        {
            gifticonFlag = false;
            revisionY = -PictureRevision;
            a = AfterGifticonStep;
        }
        else if (template.Name == TalkBubbleLayout.GirlPhotoRow)
        {
            girlPhotoFlag = true;
            revisionY = PictureRevision;
            a = PhotoStep;
        }
        else if (template.Name == TalkBubbleLayout.GifticonRow)
        {
            gifticonFlag = true;
            revisionY = PictureRevision;
            a = GifticonStep;
        }
        else a = TextStep;

        var (bubble, height) = TalkBubbleLayout.Clone(template, talkBase, gameObject);
        var half = height / 2;
        // A long line or a picture after a picture would reach into the bubble above: its step grows by the lack.
        if (_anyBubble) a += Math.Max(0, _lastHalf + half + MinGap - a);
        talkBasePositionY -= a;
        bubble.Transform.LocalPosition = new Vector3(0, talkBasePositionY, 0);
        bubble.Transform.LocalScale = Vector3.One;

        var lift = Math.Max(0, half - UsualHalf(template.Name));
        talkBaseScrollY += a + revisionY + lift - _lift;
        revisionY = 0;
        _lift = lift;
        _lastHalf = half;
        _anyBubble = true;
        FollowNewest();
    }

    /// <summary>
    /// Shows the newest bubble: the chat starts at the top and, once full, scrolls by the spacing
    /// rules; the player may scroll back as far as the first bubble.
    /// </summary>
    private void FollowNewest()
    {
        if (talkView?.GetComponent<Engine.Widgets.Panel>() is not { } clip) return;
        var beyondView = talkBaseScrollY + TalkLook.NewestRowY - TalkLook.FirstRowY - TextStep;
        talkView.ContentLength = clip.ClipHeight + Math.Max(0, beyondView);
        talkView.SetScroll(talkView.MaxScroll);
    }

    /// <summary>Empties the chat for the gift talk, keeping the typing bubble.</summary>
    private void ClearBubbles()
    {
        if (talkBase == null) return;
        foreach (var child in talkBase.Children.ToArray())
            if (child != typingBubble && child.Name != talkBase.Name) GameObject.Destroy(child);
        typingBubble?.SetActive(false);
        talkBaseScrollY = 0;
        _lift = 0;
        _lastHalf = 0;
        _anyBubble = false;
        FollowNewest();
    }

    private static float UsualHalf(string kind) => kind switch
    {
        TalkBubbleLayout.GirlPhotoRow => PhotoHalf,
        TalkBubbleLayout.GifticonRow => GifticonHalf,
        _ => TextHalf,
    };
}
