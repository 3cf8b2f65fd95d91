using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>
/// Groups the widgets below it: multiplies their alpha, orders them by its depth before their own,
/// and optionally clips them to a rectangle (local centre and size).
/// </summary>
public class Panel : Component
{
    public float Alpha { get; set; } = 1;
    public int Depth { get; set; }
    public bool Clipping { get; set; }
    public float ClipCenterX { get; set; }
    public float ClipCenterY { get; set; }
    public float ClipWidth { get; set; } = 720;
    public float ClipHeight { get; set; } = 1280;

    /// <summary>The clip rectangle in design units (clipping panels are not rotated).</summary>
    public DesignRect WorldClipRect
    {
        get
        {
            var centre = transform.TransformPoint(new Vector3(ClipCenterX, ClipCenterY));
            var scale = transform.LossyScale;
            var w = ClipWidth * scale.X;
            var h = ClipHeight * scale.Y;
            return new DesignRect(centre.X - w / 2, centre.Y - h / 2, w, h);
        }
    }

    /// <summary>The nearest panel at or above the object, active or not.</summary>
    public static Panel? Find(GameObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var panel = o.GetComponent<Panel>();
            if (panel != null) return panel;
        }
        return null;
    }
}
