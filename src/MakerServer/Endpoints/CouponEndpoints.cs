/*
 * Maps the coupon exchanges, all GET requests with their fields in the query. A game first obtains
 * a user id, then passes it with its package and a coupon number to check, use or confirm. Those
 * three share MapCouponExchange, which validates the query and hands the values to a method of
 * stores.Coupons.
 */
using MakerServer.Coupons;
using MakerServer.Hosting;

namespace MakerServer.Endpoints;

/// <summary>The coupon server: user ids, and the check, use and confirm of a coupon.</summary>
internal static class CouponEndpoints
{
    public static void Map(WebApplication app, Stores stores)
    {
        app.MapGet("/lumenCoupon/init/excuteGenerateUser.ctv", async (HttpRequest request) =>
        {
            if (!Parameters.TryQuery(request, out var v, out var problem, "packageNm")) return Replies.BadRequest(CouponCode.No, problem);
            // The game is looked up before Create, which inserts a row on every call.
            if (stores.Apps.Find(v[0]) == null) return Replies.Of(new CouponReply(CouponCode.No, "This game is not registered with the coupon server."));
            return Replies.Of(new CouponReply(CouponCode.Yes, await stores.Users.Create(v[0])));
        }).RequireRateLimiting(NewUserIdLimit.Policy);
        MapCouponExchange(app, "/lumenCoupon/couponUs/excuteChkCoupon.ctv", (user, package, code) => Task.FromResult(stores.Coupons.Check(user, package, code)));
        MapCouponExchange(app, "/lumenCoupon/couponUs/excuteUseCoupon.ctv", stores.Coupons.Use, requireCertificate: true);
        MapCouponExchange(app, "/lumenCoupon/couponUs/excuteUseCouponConf.ctv", stores.Coupons.Confirm);
    }

    /// <summary>
    /// Only the use exchange sets requireCertificate; it then also needs certFlag, which must equal
    /// CouponCode.Yes.
    /// </summary>
    private static void MapCouponExchange(WebApplication app, string path, Func<string, string, string, Task<CouponReply>> exchange, bool requireCertificate = false)
    {
        string[] names = requireCertificate ? ["userId", "packageNm", "couponNum", "certFlag"] : ["userId", "packageNm", "couponNum"];
        app.MapGet(path, async (HttpRequest request) =>
        {
            if (!Parameters.TryQuery(request, out var v, out var problem, names)) return Replies.BadRequest(CouponCode.No, problem);
            // v[3] exists only when certFlag was asked for, so requireCertificate must be tested
            // first.
            if (requireCertificate && v[3] != CouponCode.Yes) return Replies.BadRequest(CouponCode.No, "Parameter 'certFlag' must be Y.");
            return Replies.Of(await exchange(v[0], v[1], v[2]));
        });
    }
}
