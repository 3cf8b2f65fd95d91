using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

public enum ScrollMovement { Vertical, Horizontal }

/// <summary>
/// Scrolls its content object inside the clipping panel on the same object. Drags on anything
/// inside move the content along one axis, kept between the start and the content's extent; so do
/// mouse-wheel notches over it, turning away from the player going back towards the start; the
/// key focus scrolls it to show the row it moves to.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    /// <summary>Design units one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 80;

    public GameObject? Content { get; set; }
    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>How far the content reaches along the movement axis, in design units.</summary>
    public float ContentLength { get; set; }

    /// <summary>Scrolled distance from the start, 0 .. <see cref="MaxScroll"/>.</summary>
    public float Scroll { get; private set; }

    public float MaxScroll
    {
        get
        {
            var panel = GetComponent<Panel>();
            var view = panel == null ? 0 : Movement == ScrollMovement.Vertical ? panel.ClipHeight : panel.ClipWidth;
            return Math.Max(0, ContentLength - view);
        }
    }

    public void OnDrag(float dx, float dy) =>
        SetScroll(Scroll + (Movement == ScrollMovement.Vertical ? dy : -dx));

    public void OnWheel(float notches) => SetScroll(Scroll - notches * WheelStep);

    /// <summary>Scrolls just far enough that a rectangle of the content (design units) lies inside the view, its start first when it is larger.</summary>
    public void ScrollToShow(DesignRect bounds)
    {
        if (GetComponent<Panel>() is not { } panel) return;
        var view = panel.WorldClipRect;
        var scale = transform.LossyScale;
        if (Movement == ScrollMovement.Vertical)
        {
            if (scale.Y <= 0) return;
            if (bounds.Top > view.Top || bounds.Height > view.Height) SetScroll(Scroll - (bounds.Top - view.Top) / scale.Y);
            else if (bounds.Bottom < view.Bottom) SetScroll(Scroll + (view.Bottom - bounds.Bottom) / scale.Y);
        }
        else
        {
            if (scale.X <= 0) return;
            if (bounds.Left < view.Left || bounds.Width > view.Width) SetScroll(Scroll - (view.Left - bounds.Left) / scale.X);
            else if (bounds.Right > view.Right) SetScroll(Scroll + (bounds.Right - view.Right) / scale.X);
        }
    }

    /// <summary>Back to the start of the content.</summary>
    public void ResetPosition() => SetScroll(0);

    /// <summary>Scrolls to a fraction 0..1 of the way.</summary>
    public void SetDragAmount(float amount) => SetScroll(MaxScroll * Math.Clamp(amount, 0f, 1f));

    public void SetScroll(float value)
    {
        Scroll = Math.Clamp(value, 0, MaxScroll);
        if (Content == null) return;
        var p = Content.Transform.LocalPosition;
        Content.Transform.LocalPosition = Movement == ScrollMovement.Vertical ? p with { Y = Scroll } : p with { X = -Scroll };
    }
}
