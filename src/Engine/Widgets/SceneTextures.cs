using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Widgets;

/// <summary>The pictures drawn by the widgets of the loaded scenes, hidden ones included.</summary>
internal static class SceneTextures
{
    public static void Sweep() => TextureSweep.Sweep(InUse());

    private static IEnumerable<Texture> InUse()
    {
        foreach (var o in World.AllObjects(includeInactive: true))
        foreach (var widget in o.GetComponents<Widget>())
            if (widget.TextureInUse is { } texture) yield return texture;
    }
}
