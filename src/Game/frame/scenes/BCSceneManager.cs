using System.Collections;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Objects;
using Engine.Scenes;
using Engine.Timing;

namespace Game.frame;

/// <summary>
/// The stack of screen scenes above the base scene. It takes one change request at a time and runs
/// it as a timed sequence (fade out, unload or hide the old scene, load or show the new one, fade
/// in), and turns the back key into a "back" for the top scene.
/// </summary>
public partial class BCSceneManager : Component
{
    public const string FailInUse = "[{0}] is already in use.";
    public const string FailNotFound = "can not find [{0}].";
    public const string FailEmpty = "_sceneManager empty.";

    /// <summary>The kinds of change; the numbers are part of the interface.</summary>
    public enum ACTION
    {
        ACTION_NONE = 0,
        ACTION_BACKKEY = 1,
        ACTION_PUSH = 2,
        ACTION_PUSHFORADD = 3,
        ACTION_INSERT = 4,
        ACTION_REPLACE = 5,
        ACTION_REFRESH = 6,
        ACTION_POP = 7,
        ACTION_POPFORNAME = 8,
    }

    /// <summary>A fade of the object (the default cover when null) over the seconds; the change waits for it.</summary>
    public delegate IEnumerator OnFadeInOut(GameObject? obj, float duration);

    public delegate void OnSceneChanged(string sceneName);

    private static BCSceneManager? _instance;

    public OnFadeInOut? onFadeIn;
    public OnFadeInOut? onFadeOut;
    public OnSceneChanged? onSceneChanged;

    /// <summary>Raised when a pop is asked for with one scene or none left.</summary>
    public event System.Action? Exit;

    public event Action<string>? SceneChageStart;
    public event Action<string>? SceneChageEnd;

    public float sceneChageStartDelay = 1.0f;

    /// <summary>Whether a change that takes an old scene off or hides it releases unused memory.</summary>
    public bool resourceAutoUnLoad = true;

    private readonly Stack<SceneInfo> _sceneManager = new();
    private readonly List<SceneLoad> _unloads = new();
    private ACTION _currentAction = ACTION.ACTION_NONE;
    private ACTION _nextAction = ACTION.ACTION_NONE;
    private string _oldSceneName = "";
    private string _nextSceneName = "";
    private Dictionary<string, object?>? _nextData;
    private Coroutine? _running;

    public float mFadeInOutDuration = 0.5f;

    /// <summary>
    /// The one manager: the registered one, else one in the loaded scenes, else one attached to the
    /// object named "BCSceneManager" (made when missing).
    /// </summary>
    public static BCSceneManager Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false }) return _instance;
            _instance = World.FindObjectOfType<BCSceneManager>();
            if (_instance != null) return _instance;
            var holder = World.Find(nameof(BCSceneManager), includeInactive: true) ?? new GameObject(nameof(BCSceneManager));
            _instance = holder.AddComponent<BCSceneManager>();
            return _instance;
        }
    }

    public ACTION CurrentAction => _currentAction;

    /// <summary>True while a change runs; requests are refused then.</summary>
    public bool IsChanging => _currentAction != ACTION.ACTION_NONE;

    protected override void Awake()
    {
        if (_instance is not { IsDestroyed: false }) _instance = this;
    }

    /// <summary>Stores the request for the next frame, replacing one stored before; false while a change runs.</summary>
    public bool Action(ACTION action, string sceneName, Dictionary<string, object?>? datas, float duration)
    {
        if (IsChanging) return false;
        _nextSceneName = sceneName;
        _nextData = datas;
        _nextAction = action;
        mFadeInOutDuration = duration;
        return true;
    }

    /// <summary>Goes to the scene: back to it when it is on the stack, else in place of the top one; false while a change runs.</summary>
    public bool ReturnOrReplace(string sceneName, float duration) =>
        Action(IsContainsScene(sceneName) ? ACTION.ACTION_POPFORNAME : ACTION.ACTION_REPLACE, sceneName, null, duration);

    /// <summary>The same with the name of the scene to insert above; keeps the last duration.</summary>
    public bool Action(ACTION action, string oldSceneName, string sceneName, Dictionary<string, object?>? datas)
    {
        if (IsChanging) return false;
        _oldSceneName = oldSceneName;
        _nextSceneName = sceneName;
        _nextData = datas;
        _nextAction = action;
        return true;
    }

    /// <summary>Turns a back press into a request unless a screen's guard consumes it.</summary>
    public void SetBackKeyAction()
    {
        if (BackKeyGuards.Consume()) return;
        _nextAction = ACTION.ACTION_BACKKEY;
    }

    public void AddLayerForCurrentScene(BCLayer layer)
    {
        if (_sceneManager.Count == 0) return;
        CurrentScene()?.scene?.GetComponent<BCScene>()?.AddLayer(layer);
    }

    public SceneInfo? CurrentScene() => _sceneManager.Count > 0 ? _sceneManager.Peek() : null;

    public int SceneCount() => _sceneManager.Count;

    public bool IsContainsScene(string sceneName) => _sceneManager.Any(s => s.name == sceneName);

    /// <summary>The names on the stack, top first.</summary>
    public IReadOnlyList<string> SceneNamesOnStack => _sceneManager.Select(s => s.name).ToArray();

    public void LogStack() => Log.Info(string.Concat(_sceneManager.Select(s => s.name + " ")));

    protected override void Update()
    {
        if (_currentAction != ACTION.ACTION_NONE && _running is { IsDone: true })
        {
            // The sequence died (a failing callback); free the manager rather than refuse every later request.
            Log.Error("scene change " + _currentAction + " ended early; the manager accepts requests again");
            FinishChange();
        }
        if (Keys.BackPressed && !IsChanging && _sceneManager.Count > 0) SetBackKeyAction();
        if (_nextAction == ACTION.ACTION_NONE || IsChanging) return;
        _currentAction = _nextAction;
        _nextAction = ACTION.ACTION_NONE;
        _running = StartCoroutine(ActionSequence());
    }

    internal bool IsUnloading(string sceneName)
    {
        _unloads.RemoveAll(u => u.isDone);
        return _unloads.Any(u => u.SceneName == sceneName);
    }

    private void FinishChange()
    {
        _currentAction = ACTION.ACTION_NONE;
        _nextAction = ACTION.ACTION_NONE;
        _nextSceneName = "";
        _nextData = null;
        _running = null;
    }
}
