/*
 * Runs one server whose PostgreSQL pool holds a single connection through coupon, event,
 * catalogue, offerwall and cloud requests. They are sent one after another, so a request that
 * times out was waiting on a connection it held itself, not on a neighbour. The replies are
 * checked only far enough to show that each exchange was answered.
 */
using MakerServer.Seed;
using MakerServer.Storage;
using MakerServer.Tests.Support;
using Npgsql;

namespace MakerServer.Tests;

public sealed class PostgresPoolTests
{
    /// <summary>
    /// A request that held a connection while it waited for another would wait on itself once the
    /// pool is taken; with a pool of one, every such request would fail after the pool's timeout.
    /// </summary>
    [PostgresFact]
    public async Task Every_exchange_is_answered_by_a_server_with_one_pooled_connection()
    {
        // Starts from the connection string the fixture prepared and changes two settings: one
        // connection at most, and a wait of 3 seconds, so a blocked request fails quickly.
        using var server = new ServerFixture(StorageKind.Postgres, configure: o => o with
        {
            Storage = StorageSettings.Postgres(new NpgsqlConnectionStringBuilder(o.Storage.ConnectionString) { MaxPoolSize = 1, Timeout = 3 }.ConnectionString),
        });
        var user = await server.NewUser();
        var package = ServerFixture.Package;
        // The same user and coupon pass through check, use and confirmation in this order.
        Assert.Equal("CTBU", (string?)(await server.Coupon("excuteChkCoupon", user, SeedData.SampleCoupon)).Json["code"]);
        Assert.Equal("Y", (string?)(await server.Coupon("excuteUseCoupon", user, SeedData.SampleCoupon)).Json["code"]);
        Assert.Equal("Y", (string?)(await server.Coupon("excuteUseCouponConf", user, SeedData.SampleCoupon)).Json["code"]);
        Assert.Equal("310000", (string?)(await server.GetJson($"lumenEventNew/evt/excuteGetEvt.ctv?userId={user}&appPackage={package}")).Json["code"]);
        Assert.Equal("310000", (string?)(await server.GetJson(
            $"lumenEventNew/evt/excuteConfEvtOne.ctv?userId={user}&appPackage={package}&appId={SeedData.GameAppId}&evtId={SeedData.SampleEvent}")).Json["code"]);
        Assert.Equal("Y", (string?)(await server.PostForm("orvoAd/excuteGetADList", ServerFixture.CatalogueFields())).Json["code"]);
        Assert.Equal("Y", (string?)(await server.PostForm("orvoAd/statistics", ("appId", "skycourier,"), ("adType", "main"), ("actionType", "View"), ("os", "Android"))).Json["code"]);
        Assert.Equal(200, (await server.GetJson($"offerwall/offers?userId={user}&packageNm={package}&lang=JP")).Status);
        Assert.Equal("Y", (string?)(await server.PostForm("offerwall/complete", ("userId", user), ("packageNm", package), ("offerId", "skycourier-jp"))).Json["code"]);
        // Only the status is checked here; the amounts are covered by the offerwall tests.
        Assert.Equal(200, (await server.PostForm("offerwall/claim", ("userId", user), ("packageNm", package), ("claimId", "c1"))).Status);
        // The new account's token is needed by the snapshot request that follows.
        var token = (string)(await server.PostForm("orvoCloud/createAccount", ("packageNm", package))).Json["token"]!;
        Assert.Equal(200, (await server.PostForm("orvoCloud/listSnapshots", ("token", token))).Status);
    }
}
