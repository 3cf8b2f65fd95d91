using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>A texture drawn over the widget's rectangle, e.g. a downloaded or decoded picture.</summary>
public class RawImage : Widget
{
    public Texture? Texture { get; set; }
    public UvRect UvRect { get; set; } = UvRect.Full;

    internal override Texture? TextureInUse => Texture;

    internal override void Fill(DrawList list, Color color)
    {
        if (Texture != null) AddQuad(list, Texture, UvRect, LocalRect, color);
    }
}
