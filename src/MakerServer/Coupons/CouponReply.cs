using MakerServer.Storage;

namespace MakerServer.Coupons;

/// <summary>The codes of the coupon server as the game knows them.</summary>
public static class CouponCode
{
    /// <summary>A serial coupon (one use in all) that may be used.</summary>
    public const string NotUsedCoupon = "NUC";
    /// <summary>A shared coupon (once per user) that this user may still use.</summary>
    public const string ToBeUsed = "CTBU";
    public const string UsedByUser = "CUBU";
    public const string UsedUpAll = "CUA";
    public const string ExpiredOrNotActive = "CEA";
    public const string InvalidCoupon = "IC";
    public const string No = "N";
    public const string Yes = "Y";
}

/// <summary>One reply of the coupon server: "code", "desc" and, for a check, the rewards.</summary>
public sealed record CouponReply(string code, string desc, IReadOnlyList<Reward>? data = null);
