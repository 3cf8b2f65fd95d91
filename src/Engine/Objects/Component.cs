using System.Collections;
using Engine.Timing;

namespace Engine.Objects;

/// <summary>
/// Behaviour attached to an object. The engine calls <see cref="Awake"/> when the object is first
/// active, <see cref="OnEnable"/> / <see cref="OnDisable"/> as it becomes active or inactive,
/// <see cref="Start"/> before its first frame, <see cref="Update"/> every frame and
/// <see cref="OnDestroy"/> when it goes. Timed sequences started here end with the object.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _onEnableCalled;
    private readonly List<Coroutine> _coroutines = new();

    public GameObject gameObject { get; private set; } = null!;
    public Transform transform => gameObject.Transform;
    public string name => gameObject.Name;

    public bool IsDestroyed { get; private set; }
    internal bool Started { get; set; }

    /// <summary>Whether the component's per-frame calls run; its object must be active too.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!gameObject.ActiveInHierarchy || IsDestroyed) return;
            if (value) Enable();
            else Disable();
        }
    }

    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    /// <summary>Starts a timed sequence; it runs to its first wait at once and ends with this object.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var coroutine = new Coroutine(this, routine);
        if (IsDestroyed || !gameObject.ActiveInHierarchy)
        {
            coroutine.Stop();
            return coroutine;
        }
        _coroutines.Add(coroutine);
        Scheduler.Start(coroutine);
        return coroutine;
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine == null) return;
        coroutine.Stop();
        _coroutines.Remove(coroutine);
    }

    public void StopAllCoroutines()
    {
        foreach (var c in _coroutines.ToArray()) c.Stop();
        _coroutines.Clear();
    }

    internal void CoroutineFinished(Coroutine c) => _coroutines.Remove(c);

    internal void Attach(GameObject owner) => gameObject = owner;

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!_awoken)
        {
            _awoken = true;
            Awake();
            if (IsDestroyed || !gameObject.ActiveInHierarchy) return;
        }
        if (_enabled) Enable();
    }

    internal void Deactivate()
    {
        if (IsDestroyed) return;
        StopAllCoroutines();
        if (_enabled) Disable();
    }

    private void Enable()
    {
        if (_onEnableCalled) return;
        _onEnableCalled = true;
        Lifecycle.Register(this);
        OnEnable();
    }

    private void Disable()
    {
        if (!_onEnableCalled) return;
        _onEnableCalled = false;
        OnDisable();
    }

    internal void DestroyComponent()
    {
        if (IsDestroyed) return;
        if (gameObject.ActiveInHierarchy) Deactivate();
        Destroyed();
        gameObject.RemoveComponent(this);
    }

    internal void Destroyed()
    {
        if (IsDestroyed) return;
        StopAllCoroutines();
        IsDestroyed = true;
        if (_awoken) OnDestroy();
        Lifecycle.Unregister(this);
    }
}
