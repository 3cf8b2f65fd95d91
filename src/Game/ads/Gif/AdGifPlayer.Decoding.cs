namespace OrvoSDK;

// Frame requests and the frame cache. Lock order: the decoder lock (_locker), then the cache's own
// lock, never the other way round.
public sealed partial class AdGifPlayer
{
    private List<GifFrame>? _cachedFrames;
    private volatile bool _frameIsReady;

    /// <summary>Whether the frame asked for last has been decoded (tests wait on it for the thread).</summary>
    internal bool FrameIsReady => _frameIsReady;

    /// <summary>Asks for the next frame: the decode thread is woken, or the frame is decoded here.</summary>
    private void RequestFrame()
    {
        _frameIsReady = false;
        var decoder = _decoder!;
        if (decoder.Status != AdGifDecoder.StatusOk)
        {
            // Damaged or past a limit: nothing more will come, and the thread has ended.
            _frameIsReady = true;
            return;
        }
        if (_useThreadedDecoder)
        {
            WakeDecodeThread();
            return;
        }
        if (_cacheFrames && decoder.AllFramesRead) return;
        lock (_locker) DecodeOne(decoder, _cacheFrames);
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
            while (DecodeOne(decoder, cache: true) == DecodeStep.Frame) { }
        }
        _frameIsReady = true;
    }

    private enum DecodeStep { Nothing, Frame, Finished }

    /// <summary>
    /// Decodes one frame (holding the decoder lock) and, when caching, caches it; a cache is read
    /// once, so the decoder loops at the trailer exactly when not caching. Finished when nothing
    /// more can come: the decoder met damage or a limit or, when caching, the trailer. Nothing when
    /// the decoder has no file yet (a new one after <see cref="Init"/>).
    /// </summary>
    private DecodeStep DecodeOne(AdGifDecoder decoder, bool cache)
    {
        var before = decoder.GetCurrentFrame();
        decoder.ReadNextFrame(loop: !cache);
        var frame = decoder.GetCurrentFrame();
        var decoded = frame != null && frame != before;
        if (cache && decoded && !decoder.AllFramesRead) AddToCache(frame!);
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

    internal int CachedFrameCount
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
}
