using Engine.Diagnostics;
using OrvoSDK;

namespace Game.services;

/// <summary>
/// The rewarded-video service as the game reaches it. This build has no video network yet: a
/// request is refused with a log line and nothing is granted.
/// </summary>
public sealed class OrvoVideoAdManager : Singleton<OrvoVideoAdManager>
{
    /// <summary>Raised once per rewarded view; the main controller grants the reward.</summary>
    public static event Action? OrvoVideoAdFinished;

    /// <summary>The hand-over of a rewarded view on the main thread; a video network calls it.</summary>
    internal static void RaiseFinished() => OrvoVideoAdFinished?.Invoke();

    public void ShowVideoAd() => Log.Warning("OrvoVideoAdManager: no rewarded-video network in this build; no video shown");
}
