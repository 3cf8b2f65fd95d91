namespace Engine.Rendering;

/// <summary>A set of named sprite frames, usually packed into one texture.</summary>
public sealed class Atlas(string name)
{
    private readonly Dictionary<string, SpriteFrame> _frames = new(StringComparer.Ordinal);

    public string Name { get; } = name;
    public IEnumerable<string> SpriteNames => _frames.Keys;

    /// <summary>The pictures the frames lie on.</summary>
    public IEnumerable<Texture> Textures => _frames.Values.Select(f => f.Texture).Distinct();

    public void Add(string spriteName, SpriteFrame frame) => _frames[spriteName] = frame;

    public bool TryGet(string spriteName, out SpriteFrame frame) => _frames.TryGetValue(spriteName, out frame);
}

/// <summary>The atlases in use; sprites are looked up by name across them, latest registered first.</summary>
public static class Atlases
{
    private static readonly List<Atlas> Registered = [];

    public static IReadOnlyList<Atlas> All => Registered;

    public static void Register(Atlas atlas)
    {
        Registered.Remove(atlas);
        Registered.Add(atlas);
    }

    public static void Unregister(Atlas atlas) => Registered.Remove(atlas);

    public static bool TryFind(string spriteName, out SpriteFrame frame)
    {
        for (var i = Registered.Count - 1; i >= 0; i--)
            if (Registered[i].TryGet(spriteName, out frame)) return true;
        frame = default;
        return false;
    }
}
