using Engine.Storage;

namespace Game.services;

/// <summary>
/// The codes whose rewards this install has received. The server answers a player's repeated use
/// as the first until the game confirms it, so a code whose confirm never arrived would otherwise
/// pay twice when typed again; the mark is stored in the same transaction as the rewards.
/// </summary>
public static class CouponGrants
{
    private const string KeyPrefix = "coupon_granted_";

    public static bool Received(string code) => KeyValueStore.Shared.GetInt(KeyPrefix + code) == 1;

    /// <summary>Hands out the rewards and marks the code, both stored or neither.</summary>
    public static void Receive(string code, Action handOut) => KeyValueStore.Shared.Batch(() =>
    {
        KeyValueStore.Shared.SetInt(KeyPrefix + code, 1);
        handOut();
    });
}
