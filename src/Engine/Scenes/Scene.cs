using Engine.Objects;

namespace Engine.Scenes;

/// <summary>A loaded set of root objects, built from one registered layout.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>
    /// Whether the scene's hitboxes take touches and clicks. An overlay that lives in another scene
    /// (an ad over the game) switches it off for the scenes beneath while it is up.
    /// </summary>
    public bool PointerInput { get; set; } = true;

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>The first root object with the name, inactive ones included.</summary>
    public GameObject? FindRoot(string name) => _roots.FirstOrDefault(r => r.Name == name);

    internal void AddRoot(GameObject root)
    {
        if (!_roots.Contains(root)) _roots.Add(root);
    }

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    internal void DestroyAll()
    {
        foreach (var root in _roots.ToArray()) GameObject.Destroy(root);
        _roots.Clear();
    }

    public override string ToString() => Name;
}
