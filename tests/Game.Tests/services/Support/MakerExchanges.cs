namespace Game.Tests.services.Support;

/// <summary>The exchanges the game has with the maker's servers, named by the path of the request.</summary>
public static class MakerExchanges
{
    private static readonly (string Prefix, string Name)[] ByPrefix =
    [
        ("GetServerTimer", "server time"),
        ("lumenCoupon/init/excuteGenerateUser.ctv", "user id"),
        ("lumenCoupon/couponUs/excuteChkCoupon.ctv", "coupon check"),
        ("lumenCoupon/couponUs/excuteUseCouponConf.ctv", "coupon confirm"),
        ("lumenCoupon/couponUs/excuteUseCoupon.ctv", "coupon use"),
        ("lumenEventNew/evt/excuteGetEvt.ctv", "event check"),
        ("lumenEventNew/evt/excuteConfEvtOne.ctv", "event confirm"),
        ("orvoAd/excuteGetADList", "ad catalogue"),
        ("orvoAd/statistics", "ad statistics"),
        ("orvoAd/images/", "ad picture"),
        ("CorvalenGlobal/Android/", "bundle"),
        ("offerwall/offers", "offerwall offers"),
        ("offerwall/balance", "offerwall balance"),
        ("offerwall/complete", "offerwall complete"),
        ("offerwall/claim", "offerwall claim"),
        ("offerwall/spend", "offerwall spend"),
        ("orvoCloud/", "cloud "),
        ("provision/", "terms page"),
    ];

    /// <summary>The exchange of a request path ("orvoCloud/signIn" is "cloud signIn"); the path itself for one the game does not make.</summary>
    public static string Name(string path)
    {
        foreach (var (prefix, name) in ByPrefix)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            return name.EndsWith(' ') ? name + path[prefix.Length..] : name;
        }
        return path;
    }
}
