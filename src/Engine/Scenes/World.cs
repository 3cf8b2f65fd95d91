using Engine.Diagnostics;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>The loaded scenes. Loads and unloads asked for with the async forms complete at the start of the next frame.</summary>
public static class World
{
    private static readonly List<Scene> Loaded = new();
    private static readonly Queue<(SceneLoad Op, bool Load)> Pending = new();
    private static Scene? _building;
    private static bool _sweepDue;

    /// <summary>Holds objects that outlive the scene they were made in.</summary>
    public static Scene Persistent { get; private set; } = NewPersistent();

    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>Where new root objects go: the scene being built, else the first loaded scene.</summary>
    public static Scene SceneForNewObjects => _building ?? (Loaded.Count > 0 ? Loaded[0] : Persistent);

    public static Scene? GetScene(string name) => Loaded.FirstOrDefault(s => s.Name == name);

    public static bool IsLoaded(string name) => GetScene(name) != null;

    /// <summary>Builds the scene now, beside the ones already loaded.</summary>
    public static Scene? LoadScene(string name)
    {
        if (!SceneRegistry.TryGet(name, out var build))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        var scene = new Scene(name);
        var outer = _building;
        _building = scene;
        try
        {
            build();
        }
        finally
        {
            _building = outer;
        }
        Loaded.Add(scene);
        scene.IsLoaded = true;
        foreach (var root in scene.Roots.ToArray())
            if (root.ActiveSelf && !root.IsDestroyed) root.PropagateActivate();
        return scene;
    }

    public static SceneLoad LoadSceneAsync(string name)
    {
        var op = new SceneLoad(name);
        Pending.Enqueue((op, true));
        return op;
    }

    /// <summary>Destroys every object of the scene now.</summary>
    public static bool UnloadScene(string name)
    {
        var scene = GetScene(name);
        if (scene == null) return false;
        foreach (var root in scene.Roots.ToArray())
            if (root.ActiveInHierarchy) root.PropagateDeactivate();
        scene.IsLoaded = false;
        Loaded.Remove(scene);
        scene.DestroyAll();
        _sweepDue = true;
        return true;
    }

    public static SceneLoad UnloadSceneAsync(string name)
    {
        var op = new SceneLoad(name);
        Pending.Enqueue((op, false));
        return op;
    }

    /// <summary>Every loaded scene's objects and the persistent ones, depth first.</summary>
    public static IEnumerable<GameObject> AllObjects(bool includeInactive = false)
    {
        foreach (var scene in Loaded.ToArray())
        foreach (var root in scene.Roots.ToArray())
        foreach (var o in root.SelfAndDescendants(includeInactive))
            yield return o;
        foreach (var root in Persistent.Roots.ToArray())
        foreach (var o in root.SelfAndDescendants(includeInactive))
            yield return o;
    }

    /// <summary>The first component of the type among the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        AllObjects(includeInactive).Select(o => o.GetComponent<T>()).FirstOrDefault(c => c != null);

    public static IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        AllObjects(includeInactive).SelectMany(o => o.GetComponents<T>());

    /// <summary>An object by name, or by path from a root ("Popup/notice/title"); active ones only, like a player sees.</summary>
    public static GameObject? Find(string nameOrPath, bool includeInactive = false)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash < 0) return AllObjects(includeInactive).FirstOrDefault(o => o.Name == nameOrPath);
        var rootName = nameOrPath[..slash];
        var rest = nameOrPath[(slash + 1)..];
        foreach (var root in Loaded.SelectMany(s => s.Roots).Concat(Persistent.Roots).Where(r => r.Name == rootName).ToArray())
        {
            var found = root.Find(rest);
            if (found != null && (includeInactive || found.ActiveInHierarchy)) return found;
        }
        return null;
    }

    internal static void ProcessPending()
    {
        var count = Pending.Count;
        for (var i = 0; i < count; i++)
        {
            var (op, load) = Pending.Dequeue();
            op.Succeeded = load ? LoadScene(op.SceneName) != null : UnloadScene(op.SceneName);
            op.isDone = true;
        }
        // Pictures go once the scene that follows an unloaded one is in, so the ones they share stay.
        if (_sweepDue && !Pending.Any(p => p.Load))
        {
            _sweepDue = false;
            Widgets.SceneTextures.Sweep();
        }
    }

    /// <summary>Destroys everything; used when a host shuts down or a test starts afresh.</summary>
    internal static void Reset()
    {
        foreach (var scene in Loaded.ToArray()) UnloadScene(scene.Name);
        Persistent.DestroyAll();
        Pending.Clear();
        Persistent = NewPersistent();
    }

    private static Scene NewPersistent() => new("DontDestroyOnLoad") { IsLoaded = true };
}
