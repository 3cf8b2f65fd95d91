using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;
using Game.frame;

namespace Game.Tests.frame;

public class SingletonTests : FrameTest
{
    private sealed class Service : OrvoSDK.Singleton<Service>
    {
    }

    private sealed class QuittingService : OrvoSDK.Singleton<QuittingService>
    {
    }

    private sealed class Controller : MonoSingleton<Controller>
    {
        public int Inits;
        public override void Init() => Inits++;
    }

    private sealed class Required : iGoSingleTone<Required>
    {
    }

    private sealed class Missing : iGoSingleTone<Missing>
    {
    }

    [Fact]
    public void Singleton_is_made_once_and_survives_a_scene_change()
    {
        SceneRegistry.Register("singleton_scene", () => new GameObject("singleton_scene"));
        World.LoadScene("singleton_scene");

        var first = Service.Instance;
        var second = Service.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal("(singleton) Service", first.gameObject.Name);
        Assert.Single(World.FindObjectsOfType<Service>());
        World.UnloadScene("singleton_scene");
        Assert.False(first.IsDestroyed);
        Assert.Same(first, Service.Instance);
    }

    [Fact]
    public void Singleton_returns_null_after_its_object_is_destroyed()
    {
        var instance = QuittingService.Instance!;
        GameObject.Destroy(instance.gameObject);

        Assert.Null(QuittingService.Instance);
        Assert.Empty(World.FindObjectsOfType<QuittingService>(includeInactive: true));
        Assert.True(Logged.Contains(LogLevel.Warning,
            "[Singleton] Instance 'QuittingService' already destroyed on application quit. Won't create again - returning null."));
    }

    [Fact]
    public void Second_mono_singleton_destroys_its_object_without_init()
    {
        var first = new GameObject("first").AddComponent<Controller>();
        var secondObject = new GameObject("second");
        var second = secondObject.AddComponent<Controller>();

        Assert.Same(first, Controller.Instance);
        Assert.Equal(1, first.Inits);
        Assert.Equal(0, second.Inits);
        Assert.True(secondObject.IsDestroyed);
    }

    [Fact]
    public void Mono_singleton_of_a_reloaded_scene_is_the_new_object()
    {
        var old = new GameObject("old").AddComponent<Controller>();
        GameObject.Destroy(old.gameObject);
        var fresh = new GameObject("fresh").AddComponent<Controller>();

        Assert.Same(fresh, Controller.Instance);
        Assert.Equal(1, fresh.Inits);
    }

    [Fact]
    public void Scene_singleton_registers_itself_and_a_missing_one_is_reported()
    {
        var required = new GameObject("required").AddComponent<Required>();
        var duplicate = new GameObject("duplicate");
        duplicate.AddComponent<Required>();
        var missing = new GameObject("missing");
        missing.SetActive(false);
        missing.AddComponent<Missing>();

        Assert.Same(required, Required.Instance);
        Assert.True(duplicate.IsDestroyed);
        Assert.Null(Missing.Instance);
    }
}
