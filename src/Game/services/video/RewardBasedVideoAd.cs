namespace Game.services;

/// <summary>The network's one rewarded-video object for the whole run; on the desktop, the maker's own animated ads.</summary>
public static class RewardBasedVideoAd
{
    private static readonly object Gate = new();
    private static IRewardBasedVideoAd? _instance;

    public static IRewardBasedVideoAd Instance
    {
        get
        {
            lock (Gate) return _instance ??= new DesktopRewardedVideo();
        }
    }

    /// <summary>Ends the current object and puts another in its place (null: a fresh desktop one on next use), as a new process would start.</summary>
    internal static void Replace(IRewardBasedVideoAd? network)
    {
        lock (Gate)
        {
            (_instance as IDisposable)?.Dispose();
            _instance = network;
        }
    }
}
