using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;

namespace OrvoSDK;

/// <summary>
/// A service object found or made on first access and kept across scene changes. The accessor
/// takes a lock so two threads asking at once cannot make two objects; once the object has gone
/// (the application quits) it returns null and never makes another.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool applicationIsQuitting;

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance is { IsDestroyed: false }) return _instance;
                var found = World.FindObjectsOfType<T>().Take(2).ToArray();
                _instance = found.FirstOrDefault();
                if (found.Length > 1)
                {
                    Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                }
                else if (_instance == null)
                {
                    var singleton = new GameObject("(singleton) " + typeof(T).Name);
                    _instance = singleton.AddComponent<T>();
                    singleton.DontDestroyOnLoad();
                    Log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + singleton.Name + "' was created with DontDestroyOnLoad.");
                }
                else
                {
                    Log.Info("[Singleton] Using instance already created: " + _instance.gameObject.Name);
                }
                return _instance;
            }
        }
    }

    /// <summary>The service object goes only when the application quits; after that nothing is made again.</summary>
    protected override void OnDestroy() => applicationIsQuitting = true;
}
