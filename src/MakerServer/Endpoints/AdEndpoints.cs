/*
 * Maps two form-encoded POST exchanges onto the ad store. Each handler has Parameters read the
 * named fields into v, in the order they are named, and answers a bad request before it touches
 * stores.Ads. The first returns the catalogue for a package and the second records views for a
 * list of app ids.
 */
using MakerServer.Ads;
using MakerServer.Coupons;
using MakerServer.Hosting;
using MakerServer.Storage;

namespace MakerServer.Endpoints;

/// <summary>The ad server: the catalogue, the view reports and the ad pictures.</summary>
internal static class AdEndpoints
{
    private static readonly string[] Orientations = ["Portrait", "Landscape"];

    public static void Map(WebApplication app, Stores stores, PublicAddress address)
    {
        app.MapPost("/orvoAd/excuteGetADList", async (HttpRequest request) =>
        {
            var (ok, v, problem) = await Parameters.TryFormAsync(request, "appPackage", "appOs", "appOrientation", "appLanguag");
            if (!ok) return Replies.BadRequest(CouponCode.No, problem);
            // The match is exact and case-sensitive, so "portrait" is refused.
            if (!Orientations.Contains(v[2])) return Replies.BadRequest(CouponCode.No, "Parameter 'appOrientation' must be Portrait or Landscape.");
            var catalogue = stores.Ads.Catalogue(v[0], address.Value);
            // A null catalogue means an unregistered game, and it is answered with code No.
            return catalogue == null
                ? Replies.Of(new { code = CouponCode.No, desc = "This game is not registered with the ad server." })
                : Replies.Of(new { code = CouponCode.Yes, desc = "success", data = catalogue });
        });
        app.MapPost("/orvoAd/statistics", async (HttpRequest request) =>
        {
            var (ok, v, problem) = await Parameters.TryFormAsync(request, "appId", "adType", "actionType", "os");
            if (!ok) return Replies.BadRequest(CouponCode.No, problem);
            if (!Placement.IsKnown(v[1])) return Replies.BadRequest(CouponCode.No, $"Parameter 'adType' must be one of {string.Join(", ", Placement.All)}.");
            // An icon page reports its ids each followed by ",".
            var appIds = v[0].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Distinct().ToList();
            // Every id is checked before anything is recorded, so one bad id rejects the whole
            // report. RequireId signals a bad value by ArgumentException, whose message becomes
            // the reply.
            try
            {
                // A value such as "," splits into no ids at all. By contrast "a,b,a," gives a and
                // b, counted as 2 views.
                if (appIds.Count == 0) throw new ArgumentException("Parameter 'appId' names no app.");
                foreach (var id in appIds) WireText.RequireId(id, "App id", allowUnderscore: false);
                WireText.RequireId(v[2], "Action type");
                WireText.RequireId(v[3], "System");
            }
            catch (ArgumentException e)
            {
                return Replies.BadRequest(CouponCode.No, e.Message);
            }
            stores.Ads.RecordViews(appIds, v[1], v[2], v[3]);
            return Replies.Of(new { code = CouponCode.Yes, desc = $"{appIds.Count} view(s) recorded." });
        });
    }
}
