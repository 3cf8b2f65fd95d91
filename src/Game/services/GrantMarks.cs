using Engine.Storage;

namespace Game.services;

/// <summary>
/// The rewards this install has received, by coupon code or by timed event. The coupon server
/// answers a player's repeated use as the first until the game confirms it, and the event server
/// offers an event again until its confirm arrives, so a reward whose confirm was lost would
/// otherwise pay again; the mark is stored in the same transaction as the reward.
/// </summary>
public sealed class GrantMarks(string keyPrefix)
{
    public static readonly GrantMarks Coupons = new("coupon_granted_");
    public static readonly GrantMarks Events = new("event_granted_");

    public bool Received(string id) => KeyValueStore.Shared.GetInt(keyPrefix + id) == 1;

    /// <summary>Hands out the reward and marks it, both stored or neither.</summary>
    public void Receive(string id, Action handOut) => KeyValueStore.Shared.Batch(() =>
    {
        KeyValueStore.Shared.SetInt(keyPrefix + id, 1);
        handOut();
    });
}
