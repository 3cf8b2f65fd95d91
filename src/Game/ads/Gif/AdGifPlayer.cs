using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;

namespace OrvoSDK;

/// <summary>
/// Plays an animated GIF on the picture element of its object (a sprite, a material renderer or a
/// raw image): feeds the bytes to <see cref="AdGifDecoder"/>, keeps one texture of the canvas size
/// up to date and advances frames by their delays. Decodes on the main thread or on a background
/// thread of its own, and can keep every decoded frame in memory.
/// </summary>
public sealed partial class AdGifPlayer : Component
{
    public const string SpriteName = "Gif Player Sprite";

    /// <summary>Start again after the last frame; when false, playback stops on the last frame.</summary>
    public bool Loop = true;

    /// <summary>Start playing as soon as the first frame is ready.</summary>
    public bool AutoPlay = true;

    /// <summary>A file to load at <see cref="Init"/>: a URL when it begins with "http", else a name inside <see cref="Path"/>.</summary>
    public string FileName = "";

    public GifPath Path = GifPath.StreamingAssetsPath;

    /// <summary>Keep a copy of every decoded frame and replay from memory.</summary>
    public bool CacheFrames;

    /// <summary>Decode all frames before the first is shown (only together with <see cref="CacheFrames"/>).</summary>
    public bool BufferAllFrames;

    public bool UseThreadedDecoder = true;

    /// <summary>Advance by real time times <see cref="TimeScale"/> instead of the game's scaled frame time.</summary>
    public bool OverrideTimeScale;

    public float TimeScale = 1f;

    private static readonly Texture PlainBlack = Texture.Solid(1, 1, 0, 0, 0);

    private readonly object _locker = new();
    private AdGifDecoder? _decoder;
    private bool _ownsTexture;
    private bool _cacheFrames;
    private bool _bufferAllFrames;
    private bool _useThreadedDecoder;

    public GifPlayerState State { get; private set; } = GifPlayerState.PreProcessing;

    /// <summary>The texture that shows the canvas.</summary>
    public Texture? GifTexture { get; private set; }

    /// <summary>Raised when a GIF has been read and its first frame requested, just before auto-play.</summary>
    public event Action? OnReady;

    /// <summary>Raised when bytes handed to the player are not a readable GIF.</summary>
    public event Action? OnLoadError;

    /// <summary>The sprite, material renderer or raw image the frames are shown on.</summary>
    public Component? TargetComponent { get; set; }

    public int TargetMaterialNumber { get; set; }

    public GifFrame? CurrentFrame { get; private set; }

    /// <summary>Frames shown in the current pass.</summary>
    public int CurrentFrameNumber { get; private set; }

    public int Width => _decoder?.GetFrameWidth() ?? 0;

    public int Height => _decoder?.GetFrameHeight() ?? 0;

    /// <summary>Frames decoded in the current pass.</summary>
    public int GetNumberOfFrames() => _decoder?.GetFrameCount() ?? 0;

    protected override void Awake()
    {
        if (State == GifPlayerState.PreProcessing) Init();
    }

    /// <summary>Prepares the player: settings, target, a new decoder, the decode thread, and the file if one is named.</summary>
    public void Init()
    {
        TargetComponent = gameObject.Components.FirstOrDefault(c => c is Engine.Widgets.Sprite or Engine.Widgets.MaterialRenderer or Engine.Widgets.RawImage);

        lock (_locker)
        {
            _cacheFrames = CacheFrames;
            _bufferAllFrames = BufferAllFrames && CacheFrames;
            _useThreadedDecoder = UseThreadedDecoder;
            _decoder = new AdGifDecoder();
            StartPlayback();
            // A running thread is kept only while its settings are still the ones in use.
            if (_useThreadedDecoder) StartDecodeThread();
            else StopDecodeThread();
        }
        State = GifPlayerState.Disabled;

        if (!string.IsNullOrEmpty(FileName)) StartCoroutine(LoadFile());
    }

    /// <summary>Reads a GIF held in memory and prepares its first frame.</summary>
    public void Load(byte[]? bytes)
    {
        if (_decoder == null) Init();
        lock (_locker)
        {
            var stream = bytes == null ? null : new MemoryStream(bytes, 0, bytes.Length, writable: false, publiclyVisible: true);
            var decoder = _decoder!;
            if (decoder.Read(stream) != AdGifDecoder.StatusOk)
            {
                Log.Warning("Error loading gif");
                State = GifPlayerState.Error;
            }
            else
            {
                State = GifPlayerState.PreProcessing;
                StartPlayback();
                decoder.MaxFramesPerPass = _cacheFrames ? GifLimits.CachedFrames(decoder.GetFrameWidth(), decoder.GetFrameHeight()) : int.MaxValue;
                PrepareTexture();
                if (_bufferAllFrames) BufferAll();
                else RequestFrame();
            }
        }
        if (State == GifPlayerState.Error)
        {
            OnLoadError?.Invoke();
            return;
        }
        State = GifPlayerState.Stopped;
        OnReady?.Invoke();
        if (AutoPlay) Play();
    }

    public void Play()
    {
        if (State != GifPlayerState.Stopped)
        {
            Log.Warning("Can't play GIF playback. State is: " + State);
            return;
        }
        State = GifPlayerState.Playing;
    }

    public void Pause()
    {
        if (State != GifPlayerState.Playing)
        {
            Log.Warning("Can't pause GIF is not playing. State is: " + State);
            return;
        }
        State = GifPlayerState.Stopped;
    }

    protected override void OnApplicationQuit() => StopDecodeThread();

    protected override void OnDestroy()
    {
        StopDecodeThread();
        ReleaseRequest();
    }

    /// <summary>
    /// Starts playback of a new file from its first frame (holding the decoder lock): an empty
    /// cache, no frame shown, so the first one goes to the target with the texture made for it.
    /// </summary>
    private void StartPlayback()
    {
        _cachedFrames = _cacheFrames ? new List<GifFrame>() : null;
        CurrentFrameNumber = 0;
        _hasFirstFrameBeenShown = false;
        _frameIsReady = false;
    }

    /// <summary>Keeps a texture of the canvas size, or makes one the player owns.</summary>
    private void PrepareTexture()
    {
        int width = _decoder!.GetFrameWidth(), height = _decoder.GetFrameHeight();
        if (GifTexture != null && GifTexture.Width == width && GifTexture.Height == height && _ownsTexture) return;
        if (width == 0 || height == 0)
        {
            GifTexture = PlainBlack;
            _ownsTexture = false;
            return;
        }
        GifTexture = new Texture(width, height, SpriteName);
        _ownsTexture = true;
    }
}
