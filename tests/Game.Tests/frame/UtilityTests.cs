/*
 * Exercises the small helpers of Util, CameraShake and iRandom, mostly by calling them and
 * comparing the result at once. The shake and the time pause run over several frames, so those
 * tests move Host forward and sample in between. Util.s_instance and Time.timeScale are static
 * state that the tests read back.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Timing;
using Game.frame;

namespace Game.Tests.frame;

public class UtilityTests : FrameTest
{
    [Fact]
    public void Camera_shake_restarts_from_rest_and_ends_there()
    {
        var camera = new GameObject("camera");
        camera.Transform.LocalPosition = new Vector3(10, 20);
        var shake = camera.AddComponent<CameraShake>();
        Host.Frame();

        shake.PlayCameraShake();
        Host.Seconds(1.5f);
        Assert.NotEqual(new Vector3(10, 20), camera.Transform.LocalPosition);
        // Restarted while displaced. Were the current position taken as the new rest, the camera
        // would not end at (10, 20). The second shake is still running after 1.5 s and over by 2.1
        // s.
        shake.PlayCameraShake();
        var first = camera.Transform.LocalPosition - new Vector3(10, 20);
        Assert.All(new[] { first.X, first.Y, first.Z }, d => Assert.InRange(d, -1f, 1f));
        Host.Seconds(1.5f);
        Assert.NotEqual(new Vector3(10, 20), camera.Transform.LocalPosition);
        Host.Seconds(0.6f);
        Assert.Equal(new Vector3(10, 20), camera.Transform.LocalPosition);
    }

    [Fact]
    public void Time_event_pause_scales_game_time_until_the_real_seconds_passed()
    {
        var runner = new GameObject("runner").AddComponent<CameraShake>();
        // CameraShake serves only as a component to run the coroutine on. A one second wait
        // counted in scaled time would last ten real seconds at 0.1, so the check at 1.1 s tells
        // the two apart.
        runner.StartCoroutine(Util.TimeEventPause(0.1f, 1f));

        Host.Seconds(0.5f);
        Assert.Equal(0.1f, Time.timeScale);
        Host.Seconds(0.6f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_second_util_destroys_itself()
    {
        var first = new GameObject("util").AddComponent<Util>();
        var second = new GameObject("util2");
        second.AddComponent<Util>();

        Assert.Same(first, Util.s_instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Object_helpers()
    {
        var root = new GameObject("root");
        var child = new GameObject("child", root);
        var leaf = new GameObject("leaf", child);
        child.SetActive(false);

        Assert.Same(leaf, Util.FindInChildren(root, "leaf"));
        Assert.Null(Util.FindInChildren(root, "none"));
        // The leaf was never switched off itself; it counts as inactive because its parent is.
        Assert.False(Util.GetActive(leaf));
        Util.SetActiveRecursively(root, true);
        Assert.True(Util.GetActive(leaf));
        Assert.Null(Util.GetSafeComponent<CameraShake>(root));
        // A missing component gives null and also leaves an error in the log.
        Assert.True(Logged.Contains(LogLevel.Error, "Expected to find component of type CameraShake but found none"));

        Util.SetX(leaf.Transform, 30);
        Assert.Equal(30, leaf.Transform.Position.X, 3);
        Assert.Equal(new Vector3(1, 2, 9), Util.SetZ(new Vector3(1, 2, 3), 9));
        // Channels go from 0–255 to 0–1, so 51 becomes 51 / 255 = 0.2, and alpha is filled in as
        // 1.
        Assert.Equal(new Color(1, 0.2f, 0, 1), Util.Convert_Color(255, 51, 0));
    }

    [Fact]
    public void Client_time_and_random_ranges()
    {
        var expected = DateTime.Now.Ticks / TimeSpan.TicksPerSecond;
        Assert.InRange(Util.GetClientTime(), expected - 2, expected + 2);
        // The upper bound is exclusive: Range(0, 3) may give 0, 1 or 2.
        for (var i = 0; i < 50; i++) Assert.InRange(iRandom.Range(0, 3), 0, 2);
        // The corner fits centring in an 800 by 480 area: (800 - 400) / 2 = 200 and (480 - 320) /
        // 2 = 80.
        Assert.Equal(new Engine.Rendering.DesignRect(200, 80, 400, 320), Util.GetCenterScreen(400, 320));
    }
}
