using MakerServer.Storage;

namespace MakerServer.Coupons;

/// <summary>
/// A coupon as the maker creates it. <see cref="MaxUses"/> 1 makes a serial coupon (one player in
/// all); null lets every player use it once; a larger number caps the players.
/// </summary>
public sealed record CouponDefinition(
    string Code, string Package, string Description, DateTime Start, DateTime End, int? MaxUses, IReadOnlyList<Reward> Rewards)
{
    public void Validate()
    {
        WireText.RequireId(Code, "Coupon code");
        WireText.Require(Package, "Package");
        WireText.Require(Description, "Description");
        if (End < Start) throw new ArgumentException("The coupon ends before it starts.");
        if (MaxUses is < 1) throw new ArgumentException("The number of uses must be at least 1.");
        foreach (var reward in Rewards) WireText.Require(reward.compDesc, "Reward description");
    }
}
