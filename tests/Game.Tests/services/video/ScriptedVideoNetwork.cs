using Game.services;

namespace Game.Tests.services.video;

/// <summary>
/// A rewarded-video network that does what the test says, when it says: every notification is
/// raised on a thread of its own (and waited for), as an SDK's may be, never on the test's thread.
/// </summary>
public sealed class ScriptedVideoNetwork : IRewardBasedVideoAd
{
    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    public event Action<VideoReward>? OnAdRewarded;
    public event Action? OnAdClosed;

    // A scripted video never sends the player to a store page.
    public event Action? OnAdLeavingApplication
    {
        add { }
        remove { }
    }

    private volatile bool _loaded;

    public List<string> LoadedUnits { get; } = new();
    public int Shows { get; private set; }

    /// <summary>The threads the notifications ran on.</summary>
    public HashSet<int> NotifyThreads { get; } = new();

    public void LoadAd(VideoAdRequest request, string adUnitId)
    {
        lock (LoadedUnits) LoadedUnits.Add(adUnitId);
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        Shows++;
        _loaded = false;
        Notify(() => OnAdOpening?.Invoke());
        Notify(() => OnAdStarted?.Invoke());
    }

    public void Load()
    {
        _loaded = true;
        Notify(() => OnAdLoaded?.Invoke());
    }

    public void FailLoad(string message) => Notify(() => OnAdFailedToLoad?.Invoke(message));

    public void Reward() => Notify(() => OnAdRewarded?.Invoke(new VideoReward("coins", 1)));

    public void Close() => Notify(() => OnAdClosed?.Invoke());

    private void Notify(Action notification)
    {
        var thread = new Thread(() =>
        {
            lock (NotifyThreads) NotifyThreads.Add(Environment.CurrentManagedThreadId);
            notification();
        });
        thread.Start();
        thread.Join();
    }
}
