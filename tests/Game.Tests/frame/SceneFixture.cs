using System.Collections;
using Engine.Objects;
using Engine.Scenes;
using Engine.Timing;
using Game.frame;

namespace Game.Tests.frame;

/// <summary>Marks a screen's root; counts how often each screen was built, so tests can tell a fresh load.</summary>
public sealed class ScreenProbe : Component
{
    public static readonly Dictionary<string, int> Loads = new();

    protected override void Awake() => Loads[gameObject.Name] = Loads.GetValueOrDefault(gameObject.Name) + 1;
}

/// <summary>
/// A base scene with the scene manager, the popup service and timed fades, plus screens "frame_a"
/// to "frame_d" whose roots carry a <see cref="BCScene"/>.
/// </summary>
public abstract class SceneFixture : FrameTest
{
    protected const string A = "frame_a", B = "frame_b", C = "frame_c", D = "frame_d";

    protected readonly List<(string Kind, GameObject? Obj, float Duration)> Fades = new();

    protected SceneFixture()
    {
        ScreenProbe.Loads.Clear();
        SceneRegistry.Register("frame_base", () =>
        {
            new GameObject("frame_base").AddComponent<BCSceneManager>();
            PopupLayout.Build();
        });
        foreach (var name in new[] { A, B, C, D })
            SceneRegistry.Register(name, () =>
            {
                var root = new GameObject(name);
                root.AddComponent<ScreenProbe>();
                root.AddComponent<BCScene>();
            });
        World.LoadScene("frame_base");
        Manager = World.FindObjectOfType<BCSceneManager>()!;
        Manager.onFadeIn = (obj, d) => Fade("in", obj, d);
        Manager.onFadeOut = (obj, d) => Fade("out", obj, d);
        Popup = Popup.Instance!;
    }

    protected BCSceneManager Manager { get; }
    protected Popup Popup { get; }

    private IEnumerator Fade(string kind, GameObject? obj, float duration)
    {
        Fades.Add((kind, obj, duration));
        yield return new WaitForSeconds(duration);
    }

    /// <summary>Asks for a change and runs frames until it ended.</summary>
    protected void Request(BCSceneManager.ACTION action, string name = "")
    {
        Assert.True(Manager.Action(action, name, null, 0.5f));
        Settle();
    }

    /// <summary>Runs the frame that takes a stored request, then frames until the change ended.</summary>
    protected void Settle()
    {
        Host.Frame();
        Assert.True(Host.RunUntil(() => !Manager.IsChanging, 5));
        Host.Frame();
    }

    protected void PushAll(params string[] names)
    {
        foreach (var name in names) Request(BCSceneManager.ACTION.ACTION_PUSH, name);
    }

    protected string[] Stack => Manager.SceneNamesOnStack.ToArray();

    protected static GameObject? Root(string name) => World.GetScene(name)?.FindRoot(name);
}
