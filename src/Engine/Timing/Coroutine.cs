using System.Collections;
using Engine.Objects;

namespace Engine.Timing;

/// <summary>
/// A timed sequence: a C# iterator resumed by the engine once per frame, or when what it waits for
/// is done. Yielding another iterator runs it inline; yielding a <see cref="Coroutine"/> waits for it.
/// A sequence that ends, however it ends, disposes the iterators it was inside, innermost first, so
/// their using and finally blocks run (a request made in one is given up with it).
/// </summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waitingFor;
    private double _resumeAt;
    private bool _stepping;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }
    internal int LastStepFrame { get; set; } = -1;
    internal bool WaitsForEndOfFrame => _waitingFor is WaitForEndOfFrame;

    public void Stop()
    {
        IsDone = true;
        _waitingFor = null;
        // A step that ends its own sequence is still running inside these iterators; they go once it returns.
        if (!_stepping) DisposeStack();
    }

    private void DisposeStack()
    {
        while (_stack.TryPop(out var routine)) Dispose(routine);
    }

    // A cleanup that throws is logged; the cleanups around it still run.
    private void Dispose(IEnumerator routine)
    {
        try
        {
            (routine as IDisposable)?.Dispose();
        }
        catch (Exception e)
        {
            Diagnostics.Log.Error($"Timed sequence on '{Owner.gameObject?.Name}' failed in its cleanup: {e}");
        }
    }

    /// <summary>Whether the current wait is over (end-of-frame waits are released by the scheduler).</summary>
    internal bool Ready => _waitingFor switch
    {
        null => true,
        WaitForSeconds => Time.time >= _resumeAt,
        WaitForSecondsRealtime => Time.realtimeSinceStartup >= _resumeAt,
        Coroutine other => other.IsDone,
        WaitUntil until => ConditionHolds(until),
        WaitForEndOfFrame => false,
        _ => true,
    };

    // A condition that throws ends its sequence like a throwing step, instead of breaking the frame for every other sequence.
    private bool ConditionHolds(WaitUntil until)
    {
        try
        {
            return until.Condition();
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    private void Fail(Exception e)
    {
        Diagnostics.Log.Error($"Timed sequence on '{Owner.gameObject?.Name}' failed: {e}");
        Stop();
        Owner.CoroutineFinished(this);
    }

    /// <summary>Runs the sequence to its next wait.</summary>
    internal void Step()
    {
        LastStepFrame = Time.frameCount;
        _waitingFor = null;
        while (!IsDone && _stack.Count > 0)
        {
            if (Owner.IsDestroyed) { Stop(); break; }
            var top = _stack.Peek();
            bool moved;
            _stepping = true;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _stepping = false;
                Fail(e);
                return;
            }
            _stepping = false;
            // The step may have ended its own sequence: hiding or destroying its object stops it.
            if (IsDone)
            {
                DisposeStack();
                break;
            }
            if (!moved)
            {
                Dispose(_stack.Pop());
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    _resumeAt = Time.time + w.Seconds;
                    _waitingFor = w;
                    break;
                case WaitForSecondsRealtime w:
                    _resumeAt = Time.realtimeSinceStartup + w.Seconds;
                    _waitingFor = w;
                    break;
                case Coroutine other when other.IsDone:
                    continue;
                default:
                    _waitingFor = top.Current;
                    break;
            }
            return;
        }
        if (_stack.Count == 0) IsDone = true;
        Owner.CoroutineFinished(this);
    }

    internal void ReleaseEndOfFrame() => _waitingFor = null;
}
