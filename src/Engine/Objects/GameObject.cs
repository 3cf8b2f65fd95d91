using Engine.Scenes;

namespace Engine.Objects;

/// <summary>
/// A named object in a tree, with an active flag and components. Root objects belong to a scene;
/// children belong to their root's scene.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public GameObject(string name, GameObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            Transform.SetParent(parent.Transform);
        }
        else
        {
            Scene = World.SceneForNewObjects;
            Scene.AddRoot(this);
        }
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public GameObject? Parent => Transform.Parent?.GameObject;

    /// <summary>The scene this object's root belongs to; null once destroyed.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active, and its scene loaded.</summary>
    public bool ActiveInHierarchy => !IsDestroyed && _activeSelf && (Parent?.ActiveInHierarchy ?? true) && Scene is { IsLoaded: true };

    public IReadOnlyList<Component> Components => _components;

    public IEnumerable<GameObject> Children => Transform.Children.Select(c => c.GameObject);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>The first T on this object or any descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).Select(o => o.GetComponent<T>()).FirstOrDefault(c => c != null);

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).SelectMany(o => o.GetComponents<T>());

    /// <summary>This object and its descendants depth first; inactive branches only when asked.</summary>
    public IEnumerable<GameObject> SelfAndDescendants(bool includeInactive = true)
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        foreach (var o in child.GameObject.SelfAndDescendants(includeInactive))
            yield return o;
    }

    /// <summary>A descendant by slash-separated path, inactive ones included.</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    /// <summary>The first of this object and its descendants (inactive included) with the name.</summary>
    public GameObject? FindInChildren(string name) => SelfAndDescendants().FirstOrDefault(o => o.Name == name);

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        UpdateActivation(wasActive);
    }

    /// <summary>Keeps the object when the scene it was made in is unloaded.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent != null) throw new InvalidOperationException("Only root objects can outlive their scene.");
        MoveToScene(World.Persistent);
    }

    public void MoveToScene(Scene scene)
    {
        if (Parent != null) throw new InvalidOperationException("Only root objects can move between scenes.");
        if (Scene == scene) return;
        var wasActive = ActiveInHierarchy;
        Scene?.RemoveRoot(this);
        // The children go along: they stay active once the scene they were made in unloads.
        SetSceneRecursive(scene);
        scene.AddRoot(this);
        UpdateActivation(wasActive);
    }

    /// <summary>Destroys the object, its components and its descendants at once.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    /// <summary>Destroys one component.</summary>
    public static void Destroy(Component? component) => component?.DestroyComponent();

    internal void DestroyNow()
    {
        if (ActiveInHierarchy) PropagateDeactivate();
        foreach (var child in Transform.Children.ToArray()) child.GameObject.DestroyTree();
        FinishDestroy();
        if (Parent != null) Transform.SetParent(null);
        Scene?.RemoveRoot(this);
        Scene = null;
    }

    private void DestroyTree()
    {
        foreach (var child in Transform.Children.ToArray()) child.GameObject.DestroyTree();
        FinishDestroy();
        Scene = null;
    }

    private void FinishDestroy()
    {
        IsDestroyed = true;
        foreach (var c in _components.ToArray()) c.Destroyed();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    // A detached object becomes a root of its scene so that unloading the scene still destroys it;
    // a move under a parent of other activity switches its components as SetActive would.
    internal void OnParentChanged(bool wasActive)
    {
        if (Parent != null)
        {
            Scene?.RemoveRoot(this);
            SetSceneRecursive(Parent.Scene);
        }
        else if (!IsDestroyed)
        {
            Scene?.AddRoot(this);
        }
        UpdateActivation(wasActive);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.SetSceneRecursive(scene);
    }

    private void UpdateActivation(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive && !isActive) PropagateDeactivate();
        else if (!wasActive && isActive) PropagateActivate();
    }

    internal void PropagateActivate()
    {
        foreach (var c in _components.ToArray())
        {
            if (IsDestroyed || !ActiveInHierarchy) return;
            c.Activate();
        }
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject._activeSelf && ActiveInHierarchy) child.GameObject.PropagateActivate();
    }

    internal void PropagateDeactivate()
    {
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject._activeSelf) child.GameObject.PropagateDeactivate();
        foreach (var c in _components.ToArray()) c.Deactivate();
    }

    public override string ToString() => Name;
}
