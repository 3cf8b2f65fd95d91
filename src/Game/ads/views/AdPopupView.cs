using Engine.Objects;
using Engine.Widgets;

namespace OrvoSDK;

/// <summary>The parts of a front, mid or notice popup that the library fills and binds.</summary>
public sealed class AdPopupView : Component
{
    public RawImage? Picture;
    public AdGifPlayer? Player;
    public AdTapAction? PictureTap;
    public AdTapAction? CloseTap;

    /// <summary>The reservation badge; the notice has none.</summary>
    public GameObject? Badge;

    public AdPopupAnimation? Animation;

    public bool IsVisible => gameObject.ActiveSelf;
}
