/*
 * Subscribes to CouponManager's static events until disposed; an instance left undisposed would go
 * on recording what later tests raise.
 */
using Game.services;

namespace Game.Tests.services.Support;

/// <summary>Records what the coupon service raises while alive.</summary>
public sealed class CouponEvents : IDisposable
{
    public CouponEvents()
    {
        CouponManager.OnReward += Rewards.Add;
        CouponManager.OnFailed += OnFailed;
    }

    public List<List<CouponServerData.Reward>> Rewards { get; } = new();
    public List<(string Code, string Desc)> Failures { get; } = new();

    public void Dispose()
    {
        // Equal to the delegate added in the constructor, since method and list are the same.
        CouponManager.OnReward -= Rewards.Add;
        CouponManager.OnFailed -= OnFailed;
    }

    private void OnFailed(string code, string desc) => Failures.Add((code, desc));
}
