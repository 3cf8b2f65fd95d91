using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Vector3 = Engine.Objects.Vector3;

namespace Engine.Widgets;

/// <summary>
/// Something drawn in a rectangle of the design area: its size, pivot, depth, colour and alpha.
/// Panels above it multiply its alpha and may clip it.
/// </summary>
public abstract class Widget : Component
{
    public float Width { get; set; } = 100;
    public float Height { get; set; } = 100;
    public Pivot Pivot { get; set; } = Pivot.Center;
    public int Depth { get; set; }
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The local rectangle relative to the object's position, from the pivot.</summary>
    public DesignRect LocalRect
    {
        get
        {
            var (fx, fy) = PivotOffsets.Fraction(Pivot);
            return new DesignRect(-fx * Width, -fy * Height, Width, Height);
        }
    }

    /// <summary>A local point as a design-space point.</summary>
    public Vector2 ToWorld(float x, float y)
    {
        var p = transform.TransformPoint(new Vector3(x, y));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Whether a design-space point lies inside the widget's rectangle.</summary>
    public bool Contains(float x, float y)
    {
        // Scaled to nothing (a box still opening or already closed) it covers no point, not every one.
        if (transform.HasZeroScale) return false;
        var local = transform.InverseTransformPoint(new Vector3(x, y));
        return LocalRect.Contains(local.X, local.Y);
    }

    /// <summary>The picture the widget draws from, which must stay while the widget exists.</summary>
    internal virtual Texture? TextureInUse => null;

    /// <summary>Adds the widget's drawing steps; colour already carries the final alpha.</summary>
    internal abstract void Fill(DrawList list, Color color);

    /// <summary>Draws a texture region over a local rectangle.</summary>
    protected internal void AddQuad(DrawList list, Texture? texture, UvRect uv, DesignRect local, Color color) =>
        list.Quad(texture, uv,
            ToWorld(local.Left, local.Bottom), ToWorld(local.Right, local.Bottom),
            ToWorld(local.Right, local.Top), ToWorld(local.Left, local.Top), color);
}
