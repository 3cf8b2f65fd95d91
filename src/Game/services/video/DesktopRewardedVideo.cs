using Engine.Diagnostics;

namespace Game.services;

/// <summary>
/// The desktop's rewarded-video network. A load fetches one of the maker's animated ads; a show
/// plays it full screen over everything on the video screen, which pays after its countdown and
/// offers its close only then. Loads and every notification run on the network's own thread.
/// </summary>
public sealed class DesktopRewardedVideo : IRewardBasedVideoAd, IDisposable
{
    public const string ThreadName = "rewarded-video";

    /// <summary>What one finished view earns, as the desktop unit is set up; the game decides its own reward.</summary>
    public static readonly VideoReward UnitReward = new("reward", 1);

    private readonly NetworkThread _thread = new(ThreadName);
    private readonly VideoAdSource _source = new();
    private readonly object _gate = new();
    private VideoCreative? _loaded;
    private bool _showing;
    private RewardedVideoScreen? _screen;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    public event Action<VideoReward>? OnAdRewarded;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    /// <summary>The thread the notifications come on.</summary>
    public int NotificationThreadId => _thread.ManagedThreadId;

    public void LoadAd(VideoAdRequest request, string adUnitId) => _thread.Post(() => Load(adUnitId));

    public bool IsLoaded()
    {
        lock (_gate) return _loaded != null && !_showing;
    }

    public void Show()
    {
        VideoCreative creative;
        lock (_gate)
        {
            if (_loaded == null || _showing)
            {
                Log.Warning("RewardedVideo: show without a loaded video ignored");
                return;
            }
            creative = _loaded;
            _loaded = null;
            _showing = true;
        }
        Notify(() => OnAdOpening?.Invoke());
        Screen().Play(creative, VideoAdSettings.Seconds);
    }

    public void Dispose() => _thread.Dispose();

    private void Load(string adUnitId)
    {
        if (!VideoAdSettings.IsUnitId(adUnitId))
        {
            OnAdFailedToLoad?.Invoke("invalid ad unit id [" + adUnitId + "]");
            return;
        }
        lock (_gate)
        {
            if (_loaded != null)
            {
                OnAdLoaded?.Invoke();
                return;
            }
        }
        VideoCreative creative;
        try
        {
            creative = _source.Fetch();
        }
        catch (Exception e)
        {
            // Whatever broke, the load must end in a notification, or the service would wait for ever.
            OnAdFailedToLoad?.Invoke(e.Message);
            return;
        }
        lock (_gate) _loaded = creative;
        Log.Info($"RewardedVideo: loaded {creative.AppName} ({creative.Address}, {creative.Gif.Length} bytes) for {adUnitId}");
        OnAdLoaded?.Invoke();
    }

    /// <summary>The screen lives outside the scenes; it is made again when a reset of the world took it.</summary>
    private RewardedVideoScreen Screen()
    {
        if (_screen is { IsDestroyed: false }) return _screen;
        _screen = RewardedVideoLayout.Build();
        _screen.Started += () => Notify(() => OnAdStarted?.Invoke());
        _screen.Rewarded += () => Notify(() => OnAdRewarded?.Invoke(UnitReward));
        _screen.LeftApplication += () => Notify(() => OnAdLeavingApplication?.Invoke());
        _screen.Closed += () =>
        {
            lock (_gate) _showing = false;
            Notify(() => OnAdClosed?.Invoke());
        };
        return _screen;
    }

    private void Notify(Action notification) => _thread.Post(notification);
}
