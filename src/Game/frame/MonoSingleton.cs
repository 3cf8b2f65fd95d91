using Engine.Objects;
using Engine.Scenes;

namespace Game.frame;

/// <summary>
/// A scene object reached through one global instance: it registers itself when created, and the
/// accessor otherwise finds the first one in the loaded scenes. A second one destroys itself.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    private static T? _instance;

    /// <summary>The registered instance, looked up among the loaded scenes when none is; may be null.</summary>
    public static T? Instance
    {
        get
        {
            // A destroyed object counts as absent, so a scene loaded afresh gets its new controller.
            if (_instance is not { IsDestroyed: false }) _instance = World.FindObjectOfType<T>();
            return _instance;
        }
    }

    /// <summary>The creation step; controllers with a start of their own override it without calling it.</summary>
    protected override void Awake()
    {
        if (_instance is not { IsDestroyed: false })
        {
            _instance = (T)this;
        }
        else if (_instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Init();
    }

    public virtual void Init()
    {
    }
}
