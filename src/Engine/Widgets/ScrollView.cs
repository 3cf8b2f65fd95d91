using Engine.Objects;

namespace Engine.Widgets;

public enum ScrollMovement { Vertical, Horizontal }

/// <summary>
/// Scrolls its content object inside the clipping panel on the same object. Drags on anything
/// inside move the content along one axis, kept between the start and the content's extent; so do
/// mouse-wheel notches over it, turning away from the player going back towards the start.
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
