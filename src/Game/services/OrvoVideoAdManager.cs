using System.Collections;
using Engine.Diagnostics;
using Engine.Localization;
using Engine.Platform;
using Engine.Timing;
using OrvoSDK;

namespace Game.services;

/// <summary>
/// Keeps one rewarded video loaded from the network, shows it on request and tells the game once
/// per view that earned its reward. The network may notify on a thread of its own, so its handlers
/// only set flags; the per-frame check hands a reward over on the main thread 1 second after the
/// video closed.
/// </summary>
public sealed class OrvoVideoAdManager : Singleton<OrvoVideoAdManager>
{
    public const float HandOverSeconds = 1f;

    public IRewardBasedVideoAd? mRewardBasedVideo;

    /// <summary>Raised once per rewarded view; the main controller grants the reward.</summary>
    public static event Action? OrvoVideoAdFinished;

    /// <summary>A reward waits to be handed to the game on the main thread.</summary>
    public volatile bool rewardFlag;

    /// <summary>The service has subscribed to the network's notifications.</summary>
    public bool mRewardBasedIsLoaded;

    /// <summary>The network has reported a reward for the video now showing.</summary>
    public volatile bool mVideoAdRewardFlag;

    // The last load failed and none has started since: without a new load no video would ever
    // come, so the next request loads again, and a request waiting meanwhile is told once.
    private volatile bool _loadFailed;
    private bool _failureTold;
    private Coroutine? _showRequest;

    /// <summary>Whether a show request is waiting for a video.</summary>
    public bool IsWaiting => _showRequest is { IsDone: false };

    protected override void Awake()
    {
        mRewardBasedVideo = RewardBasedVideoAd.Instance;
        if (!mRewardBasedIsLoaded)
        {
            Subscribe(true);
            mRewardBasedIsLoaded = true;
        }
        RequestRewardBasedVideo();
    }

    protected override void OnDestroy()
    {
        if (mRewardBasedIsLoaded) Subscribe(false);
        base.OnDestroy();
    }

    /// <summary>Replaces a request still waiting by a new one, which shows the video as soon as one is loaded.</summary>
    public void ShowVideoAd()
    {
        StopCoroutine(_showRequest);
        _failureTold = false;
        if (mRewardBasedVideo?.IsLoaded() != true)
        {
            if (_loadFailed) RequestRewardBasedVideo();
            Tell("video_ad_preparing");
        }
        _showRequest = StartCoroutine(ShowWhenLoaded());
    }

    protected override void Update()
    {
        if (rewardFlag)
        {
            rewardFlag = false;
            StartCoroutine(HandOver());
        }
        if (_loadFailed && IsWaiting && !_failureTold)
        {
            _failureTold = true;
            Tell("video_ad_unavailable");
        }
    }

    private IEnumerator ShowWhenLoaded()
    {
        while (true)
        {
            if (mRewardBasedVideo?.IsLoaded() == true)
            {
                mRewardBasedVideo.Show();
                yield break;
            }
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private static IEnumerator HandOver()
    {
        yield return new WaitForSeconds(HandOverSeconds);
        OrvoVideoAdFinished?.Invoke();
    }

    private void RequestRewardBasedVideo()
    {
        _loadFailed = false;
        mRewardBasedVideo?.LoadAd(new VideoAdRequest(), VideoAdSettings.VideoAdKey);
    }

    private void Subscribe(bool on)
    {
        var network = mRewardBasedVideo;
        if (network == null) return;
        if (on)
        {
            network.OnAdLoaded += HandleRewardBasedVideoLoaded;
            network.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
            network.OnAdOpening += HandleRewardBasedVideoOpened;
            network.OnAdStarted += HandleRewardBasedVideoStarted;
            network.OnAdRewarded += HandleRewardBasedVideoRewarded;
            network.OnAdClosed += HandleRewardBasedVideoClosed;
            network.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        }
        else
        {
            network.OnAdLoaded -= HandleRewardBasedVideoLoaded;
            network.OnAdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
            network.OnAdOpening -= HandleRewardBasedVideoOpened;
            network.OnAdStarted -= HandleRewardBasedVideoStarted;
            network.OnAdRewarded -= HandleRewardBasedVideoRewarded;
            network.OnAdClosed -= HandleRewardBasedVideoClosed;
            network.OnAdLeavingApplication -= HandleRewardBasedVideoLeftApplication;
        }
    }

    // The handlers may run on the network's thread: flags and log lines only.

    private void HandleRewardBasedVideoLoaded() => Log.Info("HandleRewardBasedVideoLoaded event received");

    private void HandleRewardBasedVideoFailedToLoad(string message)
    {
        Log.Warning("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
        _loadFailed = true;
    }

    private void HandleRewardBasedVideoOpened() => Log.Info("HandleRewardBasedVideoOpened event received");

    private void HandleRewardBasedVideoStarted() => Log.Info("HandleRewardBasedVideoStarted event received");

    private void HandleRewardBasedVideoRewarded(VideoReward reward)
    {
        Log.Info($"HandleRewardBasedVideoRewarded event received for {reward.Amount} {reward.Type}");
        mVideoAdRewardFlag = true;
    }

    private void HandleRewardBasedVideoClosed()
    {
        Log.Info("HandleRewardBasedVideoClosed event received");
        RequestRewardBasedVideo();
        if (!mVideoAdRewardFlag) return;
        mVideoAdRewardFlag = false;
        rewardFlag = true;
    }

    private void HandleRewardBasedVideoLeftApplication() => Log.Info("HandleRewardBasedVideoLeftApplication event received");

    private static void Tell(string key) => SystemToast.Show(Localization.Get(key));
}
