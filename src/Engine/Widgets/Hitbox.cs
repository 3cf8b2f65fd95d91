using Engine.Objects;
using Engine.Rendering;
using Vector3 = Engine.Objects.Vector3;

namespace Engine.Widgets;

/// <summary>
/// Makes its object receive pointer reports. Its rectangle is the widget's on the same object, or
/// its own size when it has none (or when <see cref="UseOwnSize"/> is set).
/// </summary>
public class Hitbox : Component
{
    public float Width { get; set; } = 100;
    public float Height { get; set; } = 100;
    public float CenterX { get; set; }
    public float CenterY { get; set; }
    public bool UseOwnSize { get; set; }

    /// <summary>Order among hitboxes without a widget; with one, the widget's depth counts.</summary>
    public int Depth { get; set; }

    public bool Contains(float x, float y)
    {
        var widget = UseOwnSize ? null : GetComponent<Widget>();
        if (widget != null) return widget.Contains(x, y);
        if (transform.HasZeroScale) return false;
        var local = transform.InverseTransformPoint(new Vector3(x, y));
        return new DesignRect(CenterX - Width / 2, CenterY - Height / 2, Width, Height).Contains(local.X, local.Y);
    }

    internal int EffectiveDepth => GetComponent<Widget>()?.Depth ?? Depth;
}
