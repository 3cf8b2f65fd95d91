/*
 * Exercises loading, finding and unloading scenes through World. The constructor registers two
 * scene builders before every test, and the HostTest base supplies the host whose frames finish
 * the asynchronous operations. The tests then look objects up by path or component type, and the
 * Probe on them shows which callbacks ran.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public sealed class WorldTests : HostTest
{
    public WorldTests()
    {
        SceneRegistry.Register("test_base", () => new GameObject("Base").AddComponent<Probe>());
        SceneRegistry.Register("test_screen", () =>
        {
            var root = new GameObject("Screen");
            new GameObject("button", root).AddComponent<Probe>();
        });
    }

    [Fact]
    public void Async_load_completes_on_the_next_frame_and_unload_destroys_the_objects()
    {
        var op = World.LoadSceneAsync("test_screen");
        // The operation stays pending until a frame runs, even though nothing slow has to be
        // loaded.
        Assert.False(op.isDone);
        Host.Frame();
        Assert.True(op.isDone);
        var probe = World.Find("Screen/button")!.GetComponent<Probe>()!;
        // By the end of the frame that completes the load, the new component has already had its
        // first Update and LateUpdate.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], probe.Calls);

        var unload = World.UnloadSceneAsync("test_screen");
        Host.Frame();
        Assert.True(unload.isDone);
        // Only the last entry is compared, so callbacks logged earlier during the unload do not
        // matter here.
        Assert.Equal("OnDestroy", probe.Calls[^1]);
        Assert.Null(World.Find("button"));
        Assert.False(World.IsLoaded("test_screen"));
    }

    [Fact]
    public void Objects_are_found_across_loaded_scenes_and_persistent_ones_survive_unload()
    {
        World.LoadScene("test_base");
        World.LoadScene("test_screen");
        Assert.Equal("Base", World.GetScene("test_base")!.FindRoot("Base")!.Name);
        // One Probe comes from each scene: Base itself and the button under Screen.
        Assert.Equal(2, World.FindObjectsOfType<Probe>().Count());

        World.GetScene("test_base")!.FindRoot("Base")!.DontDestroyOnLoad();
        World.UnloadScene("test_base");
        World.UnloadScene("test_screen");
        // The button's Probe went with test_screen, so the one found here must be Base's.
        Assert.NotNull(World.FindObjectOfType<Probe>());
        Assert.NotNull(World.Find("Base"));
    }

    [Fact]
    public void A_root_kept_across_scenes_keeps_its_children_active_after_its_scene_unloads()
    {
        World.LoadScene("test_screen");
        World.GetScene("test_screen")!.FindRoot("Screen")!.DontDestroyOnLoad();
        World.UnloadScene("test_screen");
        var button = World.Find("Screen/button");
        Assert.NotNull(button);
        // Only the root was marked, yet the child reports the persistent scene too.
        Assert.Same(World.Persistent, button.Scene);
        Assert.True(button.GetComponent<Probe>()!.isActiveAndEnabled);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_logged_and_reported()
    {
        using var log = new LogCapture();
        var op = World.LoadSceneAsync("no_such_scene");
        Host.Frame();
        Assert.True(op.isDone);
        Assert.False(op.Succeeded);
        Assert.True(log.Contains(LogLevel.Error, "Scene 'no_such_scene' is not registered."));
    }

    [Fact]
    public void The_same_scene_loads_afresh_after_an_unload()
    {
        World.LoadScene("test_screen");
        var first = World.Find("Screen/button");
        World.UnloadScene("test_screen");
        World.LoadScene("test_screen");
        var second = World.Find("Screen/button");
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(first!.IsDestroyed);
    }
}
