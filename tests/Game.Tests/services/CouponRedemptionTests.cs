/*
 * Redeems coupons end to end, with CouponManager talking to a real EmbeddedServer rather than
 * canned replies. The coupon is created by the server's command line in the same data folder the
 * running server uses, which is how it becomes known there. Outcomes are read from the log, the
 * recorded events and the server's own coupon store.
 */
using Game.services;
using Game.Tests.services.Support;
using MakerServer.Cli;
using MakerServer.Hosting;

namespace Game.Tests.services;

/// <summary>Coupons redeemed through the services against the real maker server.</summary>
public sealed class CouponRedemptionTests : ServiceTest
{
    private readonly string _serverData = Directory.CreateTempSubdirectory("maker-").FullName;
    private readonly EmbeddedServer _server;
    private readonly CouponEvents _events = new();

    public CouponRedemptionTests()
    {
        _server = EmbeddedServer.Start(_serverData);
        UseServer(_server.BaseAddress);
    }

    public override void Dispose()
    {
        _events.Dispose();
        base.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_coupon_made_on_the_command_line_is_redeemed_once_and_then_refused()
    {
        var output = new StringWriter();
        // A reward is written as index, count and description, split by colons: "0:700:700 Gold"
        // comes back below as (0, 700, "700 Gold").
        Assert.Equal(0, CommandLine.Run(["coupon", "add", "--code", "SNOW-DAY", "--reward", "0:700:700 Gold", "--reward", "1:1:Answer book", "--data", _serverData], output, output));

        CouponManager.Instance!.CouponCheck("SNOW-DAY");
        Assert.True(RunUntil(() => Logged.ContainsText("CouponManager confirmCoupon. Y : 성공 하였습니다.")));
        var rewards = Assert.Single(_events.Rewards);
        Assert.Equal([(0, 700, "700 Gold"), (1, 1, "Answer book")], rewards.Select(r => (r.compIdx, r.compCnt, r.compDesc)));
        Assert.NotEqual("", CouponID.UserID);
        Assert.Empty(_events.Failures);

        CouponManager.Instance.CouponCheck("SNOW-DAY");
        Assert.True(RunUntil(() => _events.Failures.Count > 0));
        Assert.Equal("CUBU", _events.Failures[0].Code);
        Assert.NotEqual("", _events.Failures[0].Desc);
        // The refusal is retried three times before it is reported, yet the server's use record
        // stays at (1, 1) and no second reward is raised.
        Assert.Equal(3, CouponManager.Instance.CouponCheckRetry);
        Assert.Single(_events.Rewards);
        Assert.Equal((1, 1), _server.Stores.Coupons.Uses("SNOW-DAY"));
    }

    [Fact]
    public void A_code_that_does_not_exist_fails_with_IC()
    {
        CouponManager.Instance!.CouponCheck("NOPE-NOPE");
        Assert.True(RunUntil(() => _events.Failures.Count > 0));
        Assert.Equal("IC", _events.Failures[0].Code);
        Assert.True(Logged.ContainsText("CouponManager CouponCheck. over retry"));
    }
}
