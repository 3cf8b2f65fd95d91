using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;

namespace Game.frame;

/// <summary>
/// A scene object that the scene must contain: registered when created, never made on demand. A
/// second one destroys itself; a missing one is reported once.
/// </summary>
public abstract class iGoSingleTone<T> : Component where T : iGoSingleTone<T>
{
    private static T? s_instance;

    /// <summary>The registered instance; null before its scene is loaded or after it went.</summary>
    public static T? Instance => s_instance is { IsDestroyed: false } ? s_instance : null;

    protected override void Awake()
    {
        if (s_instance is { IsDestroyed: false } && s_instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        s_instance = World.FindObjectOfType<T>();
        if (s_instance == null) Log.Error("an instance of " + typeof(T).Name + "is need in the scene, but ther is none.");
    }
}
