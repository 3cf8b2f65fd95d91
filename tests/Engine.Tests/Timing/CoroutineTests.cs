/*
 * Checks how coroutines started on a component wait, nest, fail and stop. Sequences append words
 * to a shared log, so each expected list states both what ran and in which order. Time moves only
 * when a test asks the host for a frame or a number of seconds. The private iterators at the end
 * serve several tests: Wait brackets a single wait, while Outer with Inner or ThrowingInner
 * provides nested cleanups.
 */
using System.Collections;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class CoroutineTests : HostTest
{
    /// <summary>
    /// Field initializers run before the base constructor in C#, so this object is created before
    /// HostTest creates its host.
    /// </summary>
    private readonly Probe _owner = new GameObject("owner").AddComponent<Probe>();
    private readonly List<string> _log = new();

    [Fact]
    public void Runs_to_its_first_wait_at_once_then_resumes_after_the_scaled_seconds()
    {
        // At half speed, one scaled second takes two real ones: 1.9 real seconds give 0.95 and do
        // not suffice, while 2.1 give 1.05.
        Time.timeScale = 0.5f;
        _owner.StartCoroutine(Wait(new WaitForSeconds(1)));
        Assert.Equal(["start"], _log);

        Host.Seconds(1.9f);
        Assert.Equal(["start"], _log);
        Host.Seconds(0.2f);
        Assert.Equal(["start", "end"], _log);
    }

    [Fact]
    public void Real_seconds_ignore_the_time_scale()
    {
        // Scaled time stands still at zero, so only a wait that counts real time can end here.
        Time.timeScale = 0;
        _owner.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f)));
        Host.Seconds(0.55f);
        Assert.Equal(["start", "end"], _log);
    }

    [Fact]
    public void End_of_frame_resumes_after_the_frame_is_drawn()
    {
        _owner.StartCoroutine(Wait(WaitForEndOfFrame.Instance));
        Assert.Equal(["start"], _log);
        Host.Frame();
        Assert.Equal(["start", "end"], _log);
    }

    [Fact]
    public void Nested_sequences_run_inline_and_started_ones_are_waited_for()
    {
        _owner.StartCoroutine(Outer());
        // The waits run one after the other, 0.25 and then 0.5 seconds, so 0.75 in total; the rest
        // leaves room for the frames between them.
        Host.Seconds(1.05f);
        Assert.Equal(["outer", "inner", "inner done", "other done", "outer done"], _log);

        IEnumerator Outer()
        {
            _log.Add("outer");
            // Yielding the bare iterator runs it as part of this sequence, whereas the next line
            // waits for a coroutine started separately.
            yield return Inner();
            yield return _owner.StartCoroutine(Other());
            _log.Add("outer done");
        }

        IEnumerator Inner()
        {
            _log.Add("inner");
            yield return new WaitForSeconds(0.25f);
            _log.Add("inner done");
        }

        IEnumerator Other()
        {
            yield return new WaitForSeconds(0.5f);
            _log.Add("other done");
        }
    }

    [Fact]
    public void A_failing_sequence_is_logged_and_stopped_without_breaking_the_frame()
    {
        using var capture = new Engine.Diagnostics.LogCapture();
        var c = _owner.StartCoroutine(Fail());
        var failingWait = _owner.StartCoroutine(Wait(new WaitUntil(() => throw new InvalidOperationException("bad condition"))));
        // A null wait resumes on the next frame, so this healthy sequence shows that the two
        // failures beside it do not stop the others.
        var other = _owner.StartCoroutine(Wait(null!));
        Host.Frame();
        Assert.True(c.IsDone);
        Assert.True(failingWait.IsDone);
        Assert.True(other.IsDone);
        Assert.Contains(capture.Entries, e => e.Message.Contains("boom"));
        Assert.Contains(capture.Entries, e => e.Message.Contains("bad condition"));
        // Both Wait sequences log "start", but only the one with the null wait reaches "end"; the
        // throwing condition ends the other at its wait.
        Assert.Equal(["start", "start", "end"], _log);

        IEnumerator Fail()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_sequence_that_hides_its_own_object_ends_there_and_the_frame_goes_on()
    {
        // Its wait is longer than the hider's, so it can only finish if frames keep running after
        // the hider has ended.
        var other = _owner.StartCoroutine(Wait(new WaitForSeconds(0.5f)));
        var hider = new GameObject("hider").AddComponent<Probe>();
        var c = hider.StartCoroutine(HideSelf());
        Host.Seconds(0.6f);
        Assert.True(c.IsDone);
        Assert.Equal(["start", "hidden", "end"], _log);

        IEnumerator HideSelf()
        {
            yield return new WaitForSeconds(0.25f);
            _log.Add("hidden");
            hider.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// These names select the cases of the switch in the test below; the last one has no case of
    /// its own and is handled by default.
    /// </summary>
    public static TheoryData<string> WaysToStop => ["StopCoroutine", "StopAllCoroutines", "hide the object", "destroy the object", "destroy the component"];

    [Theory]
    [MemberData(nameof(WaysToStop))]
    public void Stopping_a_sequence_mid_way_runs_the_cleanup_of_every_nested_step_innermost_first(string way)
    {
        var c = _owner.StartCoroutine(Outer());
        // Stops inside Inner's one-second wait, when both iterators are suspended with cleanup
        // pending.
        Host.Seconds(0.1f);
        Assert.Equal(["outer", "inner"], _log);

        switch (way)
        {
            case "StopCoroutine": _owner.StopCoroutine(c); break;
            case "StopAllCoroutines": _owner.StopAllCoroutines(); break;
            case "hide the object": _owner.gameObject.SetActive(false); break;
            case "destroy the object": GameObject.Destroy(_owner.gameObject); break;
            default: GameObject.Destroy(_owner); break;
        }

        // No frame has run since the stop, so the sequence must be done and its cleanups logged at
        // once in all five ways.
        Assert.True(c.IsDone);
        Assert.Equal(["outer", "inner", "inner disposed", "outer finally"], _log);
        // The total of 1.2 seconds passes Inner's wait; a sequence still alive would add "inner
        // done" and push the count above four.
        Host.Seconds(1.1f);
        Assert.Equal(4, _log.Count);
    }

    [Fact]
    public void A_sequence_that_ends_itself_mid_step_cleans_up_once_that_step_has_returned()
    {
        var c = _owner.StartCoroutine(HideInsideUsing());
        Host.Seconds(0.3f);
        Assert.True(c.IsDone);
        Assert.Equal(["hidden", "disposed"], _log);

        IEnumerator HideInsideUsing()
        {
            using var cleanup = new Cleanup(_log, "disposed");
            yield return new WaitForSeconds(0.1f);
            // The iterator is executing when its own object is hidden, so it runs on to the next
            // yield and logs "hidden" first. Its using block is disposed after that, and the line
            // behind the yield is never reached.
            _owner.gameObject.SetActive(false);
            _log.Add("hidden");
            yield return null;
            _log.Add("after hiding");
        }
    }

    [Fact]
    public void A_cleanup_that_throws_is_logged_and_the_outer_cleanups_still_run()
    {
        using var capture = new Engine.Diagnostics.LogCapture();
        var c = _owner.StartCoroutine(Outer(throwingInner: true));
        // Starting already ran both iterators up to the inner wait, so the stop needs no frame
        // before it.
        _owner.StopCoroutine(c);
        // The inner finally throws during the stop, yet the outer one still runs and the exception
        // goes to the log, not to the caller.
        Assert.Equal(["outer", "inner", "outer finally"], _log);
        Assert.Contains(capture.Entries, e => e.Message.Contains("cleanup broke"));
    }

    private IEnumerator Outer(bool throwingInner = false)
    {
        try
        {
            _log.Add("outer");
            // The nested iterator is handed over as the yielded value and not looped over here, so
            // its cleanup depends on whoever runs the sequence.
            yield return throwingInner ? ThrowingInner() : Inner();
            _log.Add("outer done");
        }
        finally
        {
            _log.Add("outer finally");
        }
    }

    private IEnumerator Inner()
    {
        using var cleanup = new Cleanup(_log, "inner disposed");
        _log.Add("inner");
        yield return new WaitForSeconds(1);
        _log.Add("inner done");
    }

    private IEnumerator ThrowingInner()
    {
        try
        {
            _log.Add("inner");
            yield return new WaitForSeconds(1);
        }
        finally
        {
            throw new InvalidOperationException("cleanup broke");
        }
    }

    private sealed class Cleanup(List<string> log, string entry) : IDisposable
    {
        public void Dispose() => log.Add(entry);
    }

    private IEnumerator Wait(object wait)
    {
        _log.Add("start");
        yield return wait;
        _log.Add("end");
    }
}
