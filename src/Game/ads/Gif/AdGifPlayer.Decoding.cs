namespace OrvoSDK;

// Frame requests, the frame cache and the background decode thread. Lock order: the decoder lock
// (_locker), then the cache's own lock, never the other way round.
public sealed partial class AdGifPlayer
{
    private static int _threadNumber;

    private List<GifFrame>? _cachedFrames;
    private Thread? _thread;
    private AutoResetEvent _wh = new(false);
    private volatile bool _threadIsCanceled;
    private volatile bool _frameIsReady;

    /// <summary>Whether the frame asked for last has been decoded (tests wait on it for the thread).</summary>
    internal bool FrameIsReady => _frameIsReady;

    internal Thread? DecodeThread => _thread;

    /// <summary>Asks for the next frame: the decode thread is woken, or the frame is decoded here.</summary>
    private void RequestFrame()
    {
        _frameIsReady = false;
        var decoder = _decoder!;
        if (decoder.Status != AdGifDecoder.StatusOk)
        {
            // Damaged: nothing more will come, and the thread has ended.
            _frameIsReady = true;
            return;
        }
        if (_useThreadedDecoder)
        {
            WakeDecodeThread();
            return;
        }
        if (_cacheFrames && decoder.AllFramesRead) return;
        lock (_locker) DecodeOne(decoder, loop: !_cacheFrames);
        _frameIsReady = true;
    }

    private void BufferAll()
    {
        if (_useThreadedDecoder)
        {
            WakeDecodeThread();
            return;
        }
        lock (_locker)
        {
            var decoder = _decoder!;
            while (DecodeOne(decoder, loop: false) == DecodeStep.Frame) { }
        }
        _frameIsReady = true;
    }

    private enum DecodeStep { Nothing, Frame, Finished }

    /// <summary>
    /// Decodes one frame (holding the decoder lock) and caches it when caching. Finished when nothing
    /// more can come: the decoder met damage or, without looping, the trailer. Nothing when the
    /// decoder has no file yet (a new one after <see cref="Init"/>).
    /// </summary>
    private DecodeStep DecodeOne(AdGifDecoder decoder, bool loop)
    {
        var before = decoder.GetCurrentFrame();
        decoder.ReadNextFrame(loop);
        var frame = decoder.GetCurrentFrame();
        var decoded = frame != null && frame != before;
        if (_cacheFrames && decoded && !decoder.AllFramesRead) AddToCache(frame!);
        if (decoder.Status != AdGifDecoder.StatusOk || decoder.AllFramesRead) return DecodeStep.Finished;
        return decoded ? DecodeStep.Frame : DecodeStep.Nothing;
    }

    /// <summary>Keeps a copy of the frame's bytes: the decoder draws the next frame over its own.</summary>
    private void AddToCache(GifFrame frame)
    {
        var copy = new GifFrame((byte[])frame.Image.Clone(), frame.Delay);
        var cache = _cachedFrames!;
        lock (cache) cache.Add(copy);
    }

    private int CachedCount
    {
        get
        {
            var cache = _cachedFrames;
            if (cache == null) return 0;
            lock (cache) return cache.Count;
        }
    }

    private GifFrame? CachedFrame(int index)
    {
        var cache = _cachedFrames;
        if (cache == null) return null;
        lock (cache) return index < cache.Count ? cache[index] : null;
    }

    private void StartDecodeThread()
    {
        if (_thread is { IsAlive: true } && !_threadIsCanceled) return;
        _threadIsCanceled = false;
        _wh = new AutoResetEvent(false);
        var signal = _wh;
        bool loop = !_cacheFrames, readAll = _bufferAllFrames;
        _thread = new Thread(() => DecodeLoop(signal, loop, readAll))
        {
            IsBackground = true,
            Name = "gifDecoder" + Interlocked.Increment(ref _threadNumber),
        };
        _thread.Start();
    }

    private void DecodeLoop(AutoResetEvent signal, bool loop, bool readAll)
    {
        signal.WaitOne();
        while (!_threadIsCanceled)
        {
            DecodeStep step;
            lock (_locker)
            {
                step = DecodeOne(_decoder!, loop);
                // Set under the lock, so it cannot mark a request made after this frame as done.
                if (step == DecodeStep.Finished || (step == DecodeStep.Frame && !readAll)) _frameIsReady = true;
            }
            if (step == DecodeStep.Finished) break;
            if (step == DecodeStep.Nothing || !readAll) signal.WaitOne();
        }
        _threadIsCanceled = true;
    }

    /// <summary>Hands the thread its next frame; a thread that ended at earlier damage is started afresh.</summary>
    private void WakeDecodeThread()
    {
        StartDecodeThread();
        _wh.Set();
    }

    private void StopDecodeThread()
    {
        _threadIsCanceled = true;
        _wh.Set();
    }
}
