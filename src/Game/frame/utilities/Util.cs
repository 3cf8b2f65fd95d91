using System.Collections;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweens;
using Color = Engine.Objects.Color;
using Vector3 = Engine.Objects.Vector3;

namespace Game.frame;

/// <summary>
/// Scene-level helpers: restarting tweens, safe component look-ups, colours, the client clock,
/// object and position helpers, the pointer in the 800 x 480 layout units of older screens, and a
/// timed pause of game time.
/// </summary>
public class Util : Component
{
    private const float LayoutWidth = 800;
    private const float LayoutHeight = 480;

    public static Util? s_instance;

    /// <summary>How long widgets wait between looks for their receiver.</summary>
    public static float yieldTime = 0.03f;

    /// <summary>Desktop windows keep running when they lose focus, so this asks for nothing more.</summary>
    public bool RunInBackGround;

    public Vector2 MAX_SCREENSIZE = new(LayoutWidth, LayoutHeight);
    public Vector2 SCREENRATE = Vector2.Zero;
    public int CurScreen_width;
    public int CurScreen_height;
    public Vector2 m_vMousePos;

    protected override void Awake()
    {
        if (s_instance is { IsDestroyed: false } && s_instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        s_instance = World.FindObjectOfType<Util>();
        if (s_instance == null) Log.Error("an instance of is need in the scene, but ther is none.");
    }

    protected override void OnApplicationQuit() => s_instance = null;

    /// <summary>Shows the object and restarts its first tween, optionally reversed, with a new duration or delay (-1 keeps them).</summary>
    public static void TweenResetStart(GameObject go, bool reverse, float duration, float delay) =>
        Restart(go, go.GetComponent<Tweener>(), reverse, duration, delay);

    /// <summary>The same for the object's tween of one type.</summary>
    public static void TweenResetStart<T>(GameObject go, bool reverse, float duration, float delay) where T : Tweener =>
        Restart(go, go.GetComponent<T>(), reverse, duration, delay);

    private static void Restart(GameObject go, Tweener? tween, bool reverse, float duration, float delay)
    {
        go.SetActive(true);
        if (tween == null) return;
        // Played once to turn it the asked way, then again so it starts from that way's beginning.
        tween.ResetToBeginning();
        tween.Play(!reverse);
        if (duration != -1) tween.Duration = duration;
        if (delay != -1) tween.Delay = delay;
        tween.ResetToBeginning();
        tween.Play(!reverse);
    }

    public static T? GetSafeComponent<T>(GameObject obj) where T : class
    {
        var component = obj.GetComponent<T>();
        if (component == null) Log.Error("Expected to find component of type " + typeof(T).Name + " but found none");
        return component;
    }

    public static Color Convert_Color(float r, float g, float b) => new(r / 255f, g / 255f, b / 255f, 1);

    /// <summary>The local time in whole seconds since the start of year 1.</summary>
    public static long GetClientTime() => (long)Math.Round(DateTime.Now.Ticks / (double)TimeSpan.TicksPerSecond);

    public static void SetX(Transform transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetY(Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetZ(Transform transform, float z) => transform.Position = transform.Position with { Z = z };

    public static Vector3 SetZ(Vector3 position, float z) => position with { Z = z };

    public static GameObject? FindInChildren(GameObject go, string name) => go.FindInChildren(name);

    public static void SetActive(GameObject obj, bool state) => obj.SetActive(state);

    public static bool GetActive(GameObject obj) => obj.ActiveInHierarchy;

    public static void SetActiveRecursively(GameObject rootObject, bool active)
    {
        foreach (var obj in rootObject.SelfAndDescendants().ToArray()) obj.SetActive(active);
    }

    /// <summary>Stores the pointer in 800 x 480 units of the window, with y counted from the top.</summary>
    public void UpdateMousePosition()
    {
        // Window pixels already count down from the top-left corner, so y needs no flip.
        var pixel = Screen.Viewport.ToScreen(new Vector2(Keys.PointerX, Keys.PointerY));
        m_vMousePos = new Vector2(LayoutWidth / Screen.width * pixel.X, LayoutHeight / Screen.height * pixel.Y);
    }

    public Vector2 GetMousePosition() => m_vMousePos;

    /// <summary>A rectangle of the size centred in the 800 x 480 layout.</summary>
    public static DesignRect GetCenterScreen(float w, float h) => new((LayoutWidth - w) / 2, (LayoutHeight - h) / 2, w, h);

    /// <summary>Remembers a new window size and the rate of the 800 x 480 layout to it; the renderer scales all drawing itself.</summary>
    public void SetChangeScreen()
    {
        if (CurScreen_width == Screen.width && CurScreen_height == Screen.height) return;
        CurScreen_width = Screen.width;
        CurScreen_height = Screen.height;
        SCREENRATE = new Vector2(CurScreen_width / LayoutWidth, CurScreen_height / LayoutHeight);
    }

    /// <summary>Runs game time at the scale until the real seconds have passed, then at normal speed.</summary>
    public static IEnumerator TimeEventPause(float ScaleFactor, float ResumeTime)
    {
        Time.timeScale = ScaleFactor;
        var resumeAt = Time.realtimeSinceStartup + ResumeTime;
        while (Time.realtimeSinceStartup < resumeAt) yield return null;
        Time.timeScale = 1;
    }
}
