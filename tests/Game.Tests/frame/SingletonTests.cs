/*
 * Covers three singleton bases that treat creation and duplicates differently. OrvoSDK.Singleton
 * makes its object on first access and leaves a second one in the scene with an error;
 * MonoSingleton and iGoSingleTone take a component already placed in the scene and destroy the
 * object of a second one. Their state is static per type argument, so the tests bring small nested
 * types of their own. The last test holds one thread inside the accessor to show that a second has
 * to wait.
 */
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

    /// <summary>
    /// Kept apart from Service because its accessor returns null once the object is destroyed,
    /// which must not reach the test that expects a live Service.
    /// </summary>
    private sealed class QuittingService : OrvoSDK.Singleton<QuittingService>
    {
    }

    private sealed class Controller : MonoSingleton<Controller>
    {
        /// <summary>
        /// Shows which component was accepted: the first gets one Init call, a rejected duplicate
        /// none.
        /// </summary>
        public int Inits;
        public override void Init() => Inits++;
    }

    private sealed class Required : iGoSingleTone<Required>
    {
    }

    private sealed class Missing : iGoSingleTone<Missing>
    {
    }

    /// <summary>Needs a <see cref="Missing"/> in the scene: its creation step looks for one and finds none.</summary>
    private sealed class NeedsMissing : iGoSingleTone<Missing>
    {
    }

    private sealed class Twin : OrvoSDK.Singleton<Twin>
    {
    }

    /// <summary>Runs a hook while the accessor makes it, so a test can hold the maker inside the lock.</summary>
    private sealed class Contended : OrvoSDK.Singleton<Contended>
    {
        /// <summary>
        /// Static because Awake runs inside the accessor, before the test holds an instance it
        /// could set a hook on.
        /// </summary>
        public static Action? WhileMade;
        public static int Made;

        protected override void Awake()
        {
            Made++;
            WhileMade?.Invoke();
        }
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
        // The accessor's object outlives the scene that was loaded when it was made.
        Assert.False(first.IsDestroyed);
        Assert.Same(first, Service.Instance);
    }

    [Fact]
    public void Singleton_returns_null_after_its_object_is_destroyed()
    {
        var instance = QuittingService.Instance!;
        GameObject.Destroy(instance.gameObject);

        Assert.Null(QuittingService.Instance);
        // Includes inactive objects, so a replacement that was made but hidden would be found as
        // well.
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
        // The old component has to be gone first; while it lives, a second one counts as a
        // duplicate and loses its object.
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
        // NeedsMissing passes Missing as the type argument but is no Missing itself, so the search
        // for one finds nothing, logs the error and leaves Instance null.
        new GameObject("needs missing").AddComponent<NeedsMissing>();

        Assert.Same(required, Required.Instance);
        Assert.True(duplicate.IsDestroyed);
        Assert.Null(Missing.Instance);
        Assert.True(Logged.Contains(LogLevel.Error, "an instance of Missingis need in the scene, but ther is none."));
    }

    [Fact]
    public void Singleton_with_two_objects_in_the_scene_keeps_the_first_and_reports_it()
    {
        var first = new GameObject("first twin").AddComponent<Twin>();
        new GameObject("second twin").AddComponent<Twin>();

        Assert.Same(first, Twin.Instance);
        Assert.True(Logged.Contains(LogLevel.Error,
            "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it."));
        // The extra object is reported but not removed, so both are still found.
        Assert.Equal(2, World.FindObjectsOfType<Twin>().Count());
    }

    [Fact]
    public void Two_threads_asking_at_once_get_one_instance()
    {
        // Limits each wait, so a deadlock ends as a failed assertion after some seconds and does
        // not hang the run.
        var limit = TimeSpan.FromSeconds(10);
        using var making = new ManualResetEventSlim();
        using var secondAsks = new ManualResetEventSlim();
        Contended? secondGot = null;
        var second = new Thread(() =>
        {
            making.Wait(limit);
            secondAsks.Set();
            secondGot = Contended.Instance;
        });
        // The maker waits inside the accessor until the second thread, past its last signal, is
        // blocked: the only thing left for it to wait on is the accessor's lock.
        var secondWaitedForTheMaker = false;
        Contended.WhileMade = () =>
        {
            // Wakes the second thread only now, when this one is already inside the accessor; the
            // reverse order could let the second thread become the maker.
            making.Set();
            secondAsks.Wait(limit);
            secondWaitedForTheMaker = SpinWait.SpinUntil(() => (second.ThreadState & ThreadState.WaitSleepJoin) != 0, limit);
        };
        try
        {
            second.Start();
            var first = Contended.Instance;
            Assert.True(second.Join(limit));

            Assert.True(secondWaitedForTheMaker);
            Assert.NotNull(first);
            Assert.Same(first, secondGot);
            // Awake ran once, so the second thread received the finished instance and built none
            // of its own.
            Assert.Equal(1, Contended.Made);
            Assert.Single(World.FindObjectsOfType<Contended>());
        }
        finally
        {
            // The hook captures events that are disposed when the test ends, so it must not stay
            // on the static field.
            Contended.WhileMade = null;
        }
    }
}
