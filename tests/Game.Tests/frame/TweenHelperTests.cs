/*
 * Checks the tween helpers by building game objects, starting a tween, moving time on with
 * Host.Seconds and reading the transform or alpha at chosen moments. The Tweens property hands out
 * the shared TweenScript instance, whose setTween methods are tried first; the later tests add
 * tween components by hand and restart them through the reset components or Util.TweenResetStart.
 * Sampling times sit a little past a tween's end so that the final value can be compared exactly,
 * while mid-way samples use ranges.
 */
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;
using Game.frame;

namespace Game.Tests.frame;

public class TweenHelperTests : FrameTest
{
    private static TweenScript Tweens => TweenScript.Instance;

    /// <summary>
    /// Receiver for the finished callback. The test passes the method name as a string, so renaming
    /// animationEnd must be matched there.
    /// </summary>
    private sealed class Hub : Component
    {
        public GameObject? Ended;
        public void animationEnd(GameObject obj) => Ended = obj;
    }

    [Fact]
    public void Scale_up_waits_at_zero_through_its_delay_then_grows()
    {
        var icon = new GameObject("icon");
        Tweens.setTweenScaleUp(icon, 0.5f, 1f);

        // With a 0.5 s delay and a 1 s duration, 0.4 s is still waiting, 1.0 s is half grown and
        // 1.6 s is past the end at 1.5 s.
        Host.Seconds(0.4f);
        Assert.Equal(Vector3.Zero, icon.Transform.LocalScale);
        Host.Seconds(0.6f);
        Assert.InRange(icon.Transform.LocalScale.X, 0.4f, 0.6f);
        Host.Seconds(0.6f);
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
    }

    [Fact]
    public void Rotation_turns_one_full_turn_per_duration_and_keeps_turning()
    {
        var icon = new GameObject("icon");
        var tween = Tweens.setTweenRotation(icon, 0, 2f);

        Host.Seconds(1f);
        Assert.InRange(icon.Transform.LocalRotation.Z, 170f, 190f);
        // At 2.5 s the icon has turned 1.25 times, 450 degrees, which reads as 90 after wrapping.
        Host.Seconds(1.5f);
        Assert.InRange(icon.Transform.LocalRotation.Z, 80f, 100f);
        Assert.True(tween.enabled);
    }

    [Fact]
    public void Ping_pong_breathes_between_one_and_one_point_one()
    {
        var heart = new GameObject("heart");
        Tweens.setTweenScalePingPong(heart, 0, 0.5f);

        Host.Seconds(0.5f);
        Assert.InRange(heart.Transform.LocalScale.X, 1.09f, 1.1f);
        Host.Seconds(0.5f);
        Assert.InRange(heart.Transform.LocalScale.X, 1f, 1.01f);
    }

    [Fact]
    public void Position_moves_from_where_the_object_is_and_calls_its_finished_delegate()
    {
        var hub = new GameObject("hub").AddComponent<Hub>();
        var panel = new GameObject("panel");
        panel.Transform.LocalPosition = new Vector3(100, 0);
        var tween = Tweens.setTweenPosition(panel, 0, 0.5f, new Vector3(0, 200));
        // The delegate carries panel as its argument, which is why Ended must be the panel and not
        // the hub.
        tween.Finished += Tweens.setEventDelegate(panel, hub, "animationEnd");

        Host.Seconds(0.25f);
        Assert.InRange(panel.Transform.LocalPosition.X, 45f, 55f);
        Host.Seconds(0.3f);
        Assert.Equal(new Vector3(0, 200), panel.Transform.LocalPosition);
        Assert.Same(panel, hub.Ended);
    }

    [Fact]
    public void Alpha_shows_its_start_value_at_once()
    {
        var label = Ui.Label("title", null, "Hi", 0, 0, 100, 40, 20);
        Tweens.setTweenAlpha(label.gameObject, 0.2f, 0.4f, 0, 1);

        // No time has passed yet, so the start value has to be applied by the call itself and not
        // after the 0.2 s delay.
        Assert.Equal(0, label.Alpha);
        Host.Seconds(0.7f);
        Assert.Equal(1, label.Alpha);
    }

    [Fact]
    public void Showing_an_object_restarts_its_tweens_from_the_beginning()
    {
        var single = new GameObject("single");
        var one = single.AddComponent<TweenScale>();
        one.From = Vector3.Zero;
        one.To = Vector3.One;
        one.Duration = 0.5f;
        single.AddComponent<ResetToBeginningComponent>();

        var many = new GameObject("many");
        // Inactive from the start, so this object's tweens are first shown later, while the single
        // one has already finished its run by then.
        many.SetActive(false);
        var move = many.AddComponent<TweenPosition>();
        move.To = new Vector3(50, 0);
        move.Duration = 0.5f;
        var turn = many.AddComponent<TweenRotation>();
        turn.To = new Vector3(0, 0, 90);
        turn.Duration = 0.5f;
        many.AddComponent<ResetToBeginningComponents>();

        Host.Seconds(1);
        single.SetActive(false);
        single.SetActive(true);
        many.SetActive(true);
        // Read before another frame runs: activation alone must put the values back to their
        // start.
        Assert.Equal(Vector3.Zero, single.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, many.Transform.LocalPosition);
        Host.Seconds(0.6f);
        Assert.Equal(Vector3.One, single.Transform.LocalScale);
        Assert.Equal(new Vector3(50, 0), many.Transform.LocalPosition);
        Assert.Equal(90, many.Transform.LocalRotation.Z);
    }

    [Fact]
    public void Reset_start_in_reverse_runs_from_the_end_with_a_new_duration()
    {
        var box = new GameObject("box");
        box.SetActive(false);
        var tween = box.AddComponent<TweenScale>();
        tween.From = Vector3.Zero;
        tween.To = Vector3.One;
        tween.Duration = 5;

        // The 0.4 s passed here has to replace the stored 5 s, or the box would still be near full
        // size after half a second.
        Util.TweenResetStart<TweenScale>(box, true, 0.4f, -1);

        Assert.True(box.ActiveSelf);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
        Host.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, box.Transform.LocalScale);
    }
}
