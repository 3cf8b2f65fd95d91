namespace Game.services;

/// <summary>A load request with nothing beyond the defaults.</summary>
public sealed record VideoAdRequest;

/// <summary>What a rewarded view earned, as the network's unit is set up.</summary>
public sealed record VideoReward(string Type, double Amount);

/// <summary>
/// The rewarded-video network's shared object, as the video service uses it. Each notification
/// comes once per occurrence, possibly on a thread of the network; the rewarded one comes before
/// the closed one when the viewer earned the reward.
/// </summary>
public interface IRewardBasedVideoAd
{
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdStarted;
    event Action<VideoReward>? OnAdRewarded;
    event Action? OnAdClosed;
    event Action? OnAdLeavingApplication;

    /// <summary>Starts loading a video of the unit; a loaded or a failed-to-load notification follows.</summary>
    void LoadAd(VideoAdRequest request, string adUnitId);

    /// <summary>Whether a video can be shown now.</summary>
    bool IsLoaded();

    /// <summary>Plays the loaded video full screen; called on the main thread.</summary>
    void Show();
}
