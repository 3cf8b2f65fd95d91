namespace Engine.Rendering;

/// <summary>
/// Which pictures the loaded scenes still use after one was unloaded. Renderers drop their copies of
/// the others at the end of the next frame they draw, keeping whatever that frame drew.
/// </summary>
public static class TextureSweep
{
    private static HashSet<Texture> _inUse = new(ReferenceEqualityComparer.Instance);

    /// <summary>Rises with every sweep; a renderer sweeps once per rise.</summary>
    public static int Generation { get; private set; }

    /// <summary>Records the pictures in use; CPU pixels of atlas pages out of use go now when they can be read again.</summary>
    public static void Sweep(IEnumerable<Texture> inUse)
    {
        _inUse = new HashSet<Texture>(inUse, ReferenceEqualityComparer.Instance);
        foreach (var page in Atlases.All.SelectMany(a => a.Textures))
            if (!_inUse.Contains(page)) page.DropPixels();
        Generation++;
    }

    /// <summary>Whether the last sweep found the picture in use.</summary>
    public static bool InUse(Texture texture) => _inUse.Contains(texture);
}
