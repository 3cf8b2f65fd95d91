using Engine.Objects;
using Engine.Tweens;

namespace OrvoSDK;

/// <summary>
/// The strip of app icons at the top of the title screen. Its tab slides the box up out of the
/// way and back, so the title picture can be seen whole.
/// </summary>
public sealed class AdIconStripView : Component
{
    public const float SlideSeconds = 0.25f;

    /// <summary>The sliding box; at vertical position 0 it is open.</summary>
    public GameObject? Box;

    /// <summary>How far up the box goes when folded away.</summary>
    public float FoldedHeight = 150;

    public AdTapAction? ToggleTap;

    /// <summary>The tab's arrow, turned to point the way the box will go.</summary>
    public GameObject? Arrow;

    public AdIconContainer? List;

    public bool IsFolded { get; private set; }

    /// <summary>Open at once, without the slide.</summary>
    public void Open()
    {
        IsFolded = false;
        SlideTo(0, 0);
    }

    public void Toggle()
    {
        IsFolded = !IsFolded;
        SlideTo(IsFolded ? FoldedHeight : 0, SlideSeconds);
    }

    private void SlideTo(float y, float seconds)
    {
        if (Box == null) return;
        TweenPosition.Begin(Box, seconds, new Vector3(0, y)).Method = TweenMethod.EaseOut;
        if (Arrow != null) Arrow.Transform.LocalRotation = new Vector3(0, 0, y > 0 ? 180 : 0);
    }
}
