using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>What a renderer draws with; only its main texture matters here.</summary>
public sealed class Material
{
    public Texture? MainTexture { get; set; }
}

/// <summary>A quad showing its material's main texture, like a mesh renderer on a plane.</summary>
public class MaterialRenderer : Widget
{
    public Material Material { get; set; } = new();

    internal override void Fill(DrawList list, Color color)
    {
        if (Material.MainTexture is { } texture) AddQuad(list, texture, UvRect.Full, LocalRect, color);
    }
}
