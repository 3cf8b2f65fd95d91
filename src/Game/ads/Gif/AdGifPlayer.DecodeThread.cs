namespace OrvoSDK;

// The background decode thread. Each start is a run of its own (signal, cancellation, settings), so
// an old run that is still ending never takes a request meant for the next, nor keeps old settings.
public sealed partial class AdGifPlayer
{
    private static int _threadNumber;

    private GifDecodeRun? _run;

    internal Thread? DecodeThread => _run?.Thread;

    /// <summary>Runs on a decode thread that has left its loop, just before it ends (tests hold it there).</summary>
    internal Action? DecodeThreadEnding { get; set; }

    /// <summary>Keeps the current run if it is going with the current settings, else starts a new one.</summary>
    private void StartDecodeThread()
    {
        lock (_locker)
        {
            if (_run is { IsOver: false } current && current.Uses(_cacheFrames, _bufferAllFrames)) return;
            _run?.End();
            _run = new GifDecodeRun(_cacheFrames, _bufferAllFrames, DecodeLoop, "gifDecoder" + Interlocked.Increment(ref _threadNumber));
            _run.Thread.Start();
        }
    }

    private void DecodeLoop(GifDecodeRun run)
    {
        var wait = true;
        while (true)
        {
            if (wait) run.WaitForWork();
            lock (_locker)
            {
                if (run.IsOver) break;
                if (wait && !run.TakeRequest()) continue;
                var step = DecodeOne(_decoder!, run.CacheFrames);
                // Set under the lock, so it cannot mark a request made after this frame as done.
                if (step == DecodeStep.Finished || (step == DecodeStep.Frame && !run.ReadAll)) _frameIsReady = true;
                // Ended under the lock too: a request after this sees the run over and starts another.
                if (step == DecodeStep.Finished)
                {
                    run.End();
                    break;
                }
                wait = step == DecodeStep.Nothing || !run.ReadAll;
            }
        }
        DecodeThreadEnding?.Invoke();
    }

    /// <summary>Hands the thread its next frame; a run that has ended is replaced by a new one.</summary>
    private void WakeDecodeThread()
    {
        lock (_locker)
        {
            StartDecodeThread();
            _run!.Wake();
        }
    }

    private void StopDecodeThread() => _run?.End();
}
