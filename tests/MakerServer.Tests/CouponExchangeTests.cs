/*
 * Drives the coupon exchange over HTTP against one server per test: create a user, check a coupon,
 * use it, confirm the use. The reply's code carries the verdict, and the counts in the coupon
 * store are read directly to see what was really stored. A use is open until its player confirms
 * it, and repeating it in that time gives the same grant again; after the confirm it is refused.
 * Other tests cover races, the limit on new user ids, missing parameters and hostile text. Time is
 * moved by setting the fixture's clock, so no test waits.
 */
using MakerServer.Coupons;
using MakerServer.Endpoints;
using MakerServer.Hosting;
using MakerServer.Seed;
using MakerServer.Storage;
using MakerServer.Tests.Support;

namespace MakerServer.Tests;

public sealed class CouponExchangeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so stored uses and a moved
    /// clock do not leak from one case into the next.
    /// </summary>
    private readonly ServerFixture _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_shared_coupon_is_checked_used_and_confirmed_once_per_player()
    {
        var user = await _server.NewUser();
        var (_, check) = await _server.Coupon("excuteChkCoupon", user, SeedData.SampleCoupon);
        Assert.Equal("CTBU", (string?)check["code"]);
        var reward = check["data"]![0]!;
        Assert.Equal(0, (int)reward["compIdx"]!);
        Assert.Equal(500, (int)reward["compCnt"]!);
        Assert.Equal("500 Gold", (string?)reward["compDesc"]);

        // The use stores the grant and the confirm closes it. Only then do check and use both
        // answer CUBU to this player.
        Assert.Equal("Y", (string?)(await _server.Coupon("excuteUseCoupon", user, SeedData.SampleCoupon)).Json["code"]);
        Assert.Equal("Y", (string?)(await _server.Coupon("excuteUseCouponConf", user, SeedData.SampleCoupon)).Json["code"]);
        Assert.Equal("CUBU", (string?)(await _server.Coupon("excuteChkCoupon", user, SeedData.SampleCoupon)).Json["code"]);
        Assert.Equal("CUBU", (string?)(await _server.Coupon("excuteUseCoupon", user, SeedData.SampleCoupon)).Json["code"]);

        var other = await _server.NewUser();
        // The code is found in lower case too, and a shared coupon stays open to a second player.
        Assert.Equal("CTBU", (string?)(await _server.Coupon("excuteChkCoupon", other, "welcome2026")).Json["code"]);
        // Uses gives the stored uses first and the confirmed ones second. The other player only
        // checked, which stores nothing, so both stay at 1.
        Assert.Equal((1, 1), _server.Stores.Coupons.Uses(SeedData.SampleCoupon));
    }

    [Fact]
    public async Task A_serial_coupon_answers_NUC_until_one_player_has_used_it()
    {
        var first = await _server.NewUser();
        var second = await _server.NewUser();
        // NUC has two meanings: from a check it says that the serial coupon is still free, while
        // from the confirm at the end it says that this player has no use to confirm.
        Assert.Equal("NUC", (string?)(await _server.Coupon("excuteChkCoupon", first, SeedData.SampleSerialCoupon)).Json["code"]);
        Assert.Equal("Y", (string?)(await _server.Coupon("excuteUseCoupon", first, SeedData.SampleSerialCoupon)).Json["code"]);
        Assert.Equal("CUA", (string?)(await _server.Coupon("excuteChkCoupon", second, SeedData.SampleSerialCoupon)).Json["code"]);
        Assert.Equal("CUA", (string?)(await _server.Coupon("excuteUseCoupon", second, SeedData.SampleSerialCoupon)).Json["code"]);
        Assert.Equal("NUC", (string?)(await _server.Coupon("excuteUseCouponConf", second, SeedData.SampleSerialCoupon)).Json["code"]);
    }

    /// <summary>
    /// These refusals come with HTTP status 200, so a client has to read code. An unknown coupon
    /// gives IC, while a real coupon asked for under another package gives N.
    /// </summary>
    [Theory]
    [InlineData("NO-SUCH-CODE", ServerFixture.Package, "IC")]
    [InlineData(SeedData.SampleCoupon, "com.other.game", "N")]
    public async Task Unknown_coupons_and_users_are_refused(string code, string package, string expected)
    {
        var user = await _server.NewUser();
        var (status, json) = await _server.Coupon("excuteChkCoupon", user, code, package);
        Assert.Equal(200, status);
        Assert.Equal(expected, (string?)json["code"]);
        Assert.False(string.IsNullOrEmpty((string?)json["desc"]));
    }

    [Fact]
    public async Task A_coupon_outside_its_window_answers_CEA()
    {
        var now = _server.Clock.Now.DateTime;
        // The window runs from day 1 to day 2. The clock then stands at day 0 (too early), day 1.5
        // (open) and day 2.5 (over), and the last step shows that a use is held to the window just
        // as a check is.
        _server.Stores.Coupons.Create(new CouponDefinition("LATER-1", ServerFixture.Package, "Later", now.AddDays(1), now.AddDays(2), null, [new Reward(0, 1, "1 Gold")]));
        var user = await _server.NewUser();
        Assert.Equal("CEA", (string?)(await _server.Coupon("excuteChkCoupon", user, "LATER-1")).Json["code"]);
        _server.Clock.Now = _server.Clock.Now.AddDays(1.5);
        Assert.Equal("CTBU", (string?)(await _server.Coupon("excuteChkCoupon", user, "LATER-1")).Json["code"]);
        _server.Clock.Now = _server.Clock.Now.AddDays(1);
        Assert.Equal("CEA", (string?)(await _server.Coupon("excuteUseCoupon", user, "LATER-1")).Json["code"]);
    }

    [Theory]
    [InlineData(SeedData.SampleCoupon, "CTBU")]
    [InlineData(SeedData.SampleSerialCoupon, "NUC")]
    public async Task A_use_whose_reply_was_lost_is_granted_again_to_its_player_until_confirmed(string code, string usable)
    {
        var user = await _server.NewUser();
        var first = (await _server.Coupon("excuteUseCoupon", user, code)).Json;
        Assert.Equal("Y", (string?)first["code"]);

        // An unconfirmed use still looks usable to its own player and still lists its rewards, so
        // a client that never saw the reply can simply start again.
        var check = (await _server.Coupon("excuteChkCoupon", user, code)).Json;
        Assert.Equal(usable, (string?)check["code"]);
        Assert.NotEmpty(check["data"]!.AsArray());
        // Whole replies are compared as text, so the repeat must carry the same rewards and not
        // only the same code.
        Assert.Equal(first.ToJsonString(), (await _server.Coupon("excuteUseCoupon", user, code)).Json.ToJsonString());
        // The right to repeat does not run out with time: two years later the reply is unchanged,
        // and the count of (1, 0) shows one stored use, not yet confirmed.
        _server.Clock.Now = _server.Clock.Now.AddYears(2);
        Assert.Equal(first.ToJsonString(), (await _server.Coupon("excuteUseCoupon", user, code)).Json.ToJsonString());
        Assert.Equal((1, 0), _server.Stores.Coupons.Uses(code));

        Assert.Equal("Y", (string?)(await _server.Coupon("excuteUseCouponConf", user, code)).Json["code"]);
        Assert.Equal("CUBU", (string?)(await _server.Coupon("excuteChkCoupon", user, code)).Json["code"]);
        Assert.Equal("CUBU", (string?)(await _server.Coupon("excuteUseCoupon", user, code)).Json["code"]);
        Assert.Equal((1, 1), _server.Stores.Coupons.Uses(code));
    }

    [Fact]
    public async Task Racing_uses_of_one_coupon_by_one_player_store_one_use_and_answer_each_as_granted()
    {
        var user = await _server.NewUser();
        // Forty uses race to store the same grant. One may store it, and the others must find it
        // and answer as if they had, so the distinct reply texts shrink to one.
        var replies = await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => _server.Coupon("excuteUseCoupon", user, SeedData.SampleCoupon)));
        Assert.Single(replies.Select(r => r.Json.ToJsonString()).Distinct());
        Assert.Equal("Y", (string?)replies[0].Json["code"]);
        Assert.Equal((1, 0), _server.Stores.Coupons.Uses(SeedData.SampleCoupon));

        Assert.Equal("Y", (string?)(await _server.Coupon("excuteUseCouponConf", user, SeedData.SampleCoupon)).Json["code"]);
        // Once confirmed, racing repeats must all be refused and must leave the counts alone.
        var afterConfirm = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => _server.Coupon("excuteUseCoupon", user, SeedData.SampleCoupon)));
        Assert.All(afterConfirm, r => Assert.Equal("CUBU", (string?)r.Json["code"]));
        Assert.Equal((1, 1), _server.Stores.Coupons.Uses(SeedData.SampleCoupon));
    }

    [Fact]
    public async Task Racing_players_on_a_serial_coupon_leave_one_winner()
    {
        // The users are made before the race, so the requests below compete for the coupon only.
        // Of the 20 replies one is Y, and the other 19 must be CUA rather than an error from the
        // clash.
        var users = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => _server.NewUser()));
        var replies = await Task.WhenAll(users.Select(u => _server.Coupon("excuteUseCoupon", u, SeedData.SampleSerialCoupon)));
        Assert.Equal(1, replies.Count(r => (string?)r.Json["code"] == "Y"));
        Assert.All(replies.Where(r => (string?)r.Json["code"] != "Y"), r => Assert.Equal("CUA", (string?)r.Json["code"]));
    }

    [Fact]
    public async Task A_storm_of_new_user_ids_from_one_address_is_refused_beyond_the_rate_and_other_addresses_are_not()
    {
        const string path = "lumenCoupon/init/excuteGenerateUser.ctv?packageNm=" + ServerFixture.Package;
        var replies = await Task.WhenAll(Enumerable.Range(0, 100).Select(_ => _server.GetJson(path)));
        // The number granted must match the allowance exactly though all 100 requests are sent
        // together, so checking and counting have to be one step. The 100 must stay above the
        // default allowance, or nothing would be refused.
        Assert.Equal(ServerOptions.DefaultNewUserIdsPerMinute, replies.Count(r => r.Status == 200 && (string?)r.Json["code"] == "Y"));
        Assert.All(replies.Where(r => r.Status != 200), r => Assert.Equal((429, "N"), (r.Status, (string?)r.Json["code"])));

        using var other = new HttpClient(new SocketsHttpHandler { ConnectCallback = ConnectFrom(System.Net.IPAddress.Parse("127.0.0.2")) })
        {
            BaseAddress = _server.Client.BaseAddress,
        };
        using var response = await other.GetAsync(path);
        Assert.Equal(200, (int)response.StatusCode);
    }

    /// <summary>
    /// An IPv4 address is one client, also when it is written in its IPv6-mapped form. An IPv6
    /// address is cut to its first 64 bits, so the hosts ending in aaaa::1 and bbbb::9 share one
    /// allowance, while 2001:db8:1:3::1 falls in another network.
    /// </summary>
    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7")]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7")]
    [InlineData("2001:db8:1:2:aaaa::1", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2:bbbb::9", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::/64")]
    public void One_client_is_an_IPv4_address_or_an_IPv6_network(string address, string client) =>
        Assert.Equal(client, NewUserIdLimit.ClientKey(System.Net.IPAddress.Parse(address)));

    /// <summary>
    /// Gives the HTTP handler a connect step that binds the socket to the chosen local address
    /// before connecting. Port 0 lets the system pick a free port, and the stream owns the socket,
    /// so closing the stream closes both.
    /// </summary>
    private static Func<SocketsHttpConnectionContext, CancellationToken, ValueTask<Stream>> ConnectFrom(System.Net.IPAddress local) => async (context, cancel) =>
    {
        var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
        socket.Bind(new System.Net.IPEndPoint(local, 0));
        await socket.ConnectAsync(context.DnsEndPoint, cancel);
        return new System.Net.Sockets.NetworkStream(socket, ownsSocket: true);
    };

    /// <summary>
    /// The last case sends userId twice, which is refused just like a missing parameter. Unlike the
    /// coupon verdicts, these replies have status 400, and desc must name the parameter at fault.
    /// </summary>
    [Theory]
    [InlineData("lumenCoupon/init/excuteGenerateUser.ctv", "packageNm")]
    [InlineData("lumenCoupon/couponUs/excuteChkCoupon.ctv?userId=u&packageNm=p", "couponNum")]
    [InlineData("lumenCoupon/couponUs/excuteUseCoupon.ctv?userId=u&packageNm=p&couponNum=c", "certFlag")]
    [InlineData("lumenCoupon/couponUs/excuteUseCouponConf.ctv?userId=u&userId=v&packageNm=p&couponNum=c", "userId")]
    public async Task Requests_missing_a_parameter_get_a_clear_refusal(string pathAndQuery, string parameter)
    {
        var (status, json) = await _server.GetJson(pathAndQuery);
        Assert.Equal(400, status);
        Assert.Equal("N", (string?)json["code"]);
        Assert.Contains(parameter, (string?)json["desc"]);
    }

    // A known user, so the text reaches the coupon lookup; spliced into it, each would match a coupon or break the statement.
    [Theory]
    [InlineData("' OR '1'='1")]
    [InlineData("WELCOME2026' OR code LIKE '%")]
    [InlineData("O'BRIEN")]
    public async Task Hostile_text_in_a_coupon_code_is_only_data(string hostile)
    {
        var user = await _server.NewUser();
        // Each of the three exchanges looks the code up, so each must answer IC, the reply for a
        // coupon that does not exist.
        foreach (var exchange in new[] { "excuteChkCoupon", "excuteUseCoupon", "excuteUseCouponConf" })
        {
            var (status, json) = await _server.Coupon(exchange, user, hostile);
            Assert.Equal(200, status);
            Assert.Equal("IC", (string?)json["code"]);
        }
        // Here the hostile text takes the place of the user id, next to a real coupon.
        Assert.Equal("N", (string?)(await _server.Coupon("excuteChkCoupon", hostile, SeedData.SampleCoupon)).Json["code"]);
        // The two seeded coupons are still there and no use was stored, so the texts changed no
        // data.
        Assert.Equal(2, _server.Stores.Coupons.List().Count);
        Assert.Equal((0, 0), _server.Stores.Coupons.Uses(SeedData.SampleCoupon));
    }

    [Fact]
    public async Task The_server_time_comes_in_the_service_envelope()
    {
        var (_, json) = await _server.GetJson("GetServerTimer");
        var item = json["Item"]![0]!;
        Assert.Equal("10000", (string?)item["msgcode"]);
        // The expected time comes from the fixture's clock, so the texts can be compared exactly.
        Assert.Equal(TimeText.Of(_server.Clock.Now.DateTime), (string?)item["servertime"]);
    }

    [Fact]
    public async Task An_unregistered_game_gets_no_user_id()
    {
        var (_, json) = await _server.GetJson("lumenCoupon/init/excuteGenerateUser.ctv?packageNm=com.other.game");
        Assert.Equal("N", (string?)json["code"]);
    }
}
