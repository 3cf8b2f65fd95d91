using Engine.Diagnostics;
using OrvoSDK;

namespace Game.services;

/// <summary>
/// The offerwall service as the game reaches it. This build has no offerwall network yet: opening
/// the wall is refused with a log line; points handed over still reach the game as gold.
/// </summary>
public sealed class OrvoOfferwallAds : Singleton<OrvoOfferwallAds>
{
    /// <summary>Raised with the points to grant, one point being one gold.</summary>
    public static event Action<int>? Event_OfferwallSuccess;

    public void ShowOfferwall2() => Log.Warning("OrvoOfferwallAds: no offerwall network in this build; the wall did not open");

    /// <summary>Hands points to the game; false when nobody listens (the points stay with the network).</summary>
    public static bool GivePointForUser(int point)
    {
        if (Event_OfferwallSuccess == null) return false;
        Event_OfferwallSuccess(point);
        return true;
    }
}
