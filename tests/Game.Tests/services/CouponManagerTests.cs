/*
 * Drives CouponManager through its chain of check, use and confirm requests, with the stub giving
 * a chosen reply to each step. A test may replace the stub's handler, starts a check or a use, and
 * then runs frames until a log line or a recorded event shows the outcome. The requests the stub
 * kept then prove which steps were sent, and how often. Rewards do not depend on the confirm
 * succeeding, and several cases turn on what follows from that.
 */
using Engine.Config;
using Engine.Net;
using Game.services;
using Game.Tests.services.Support;
using Reply = Game.Tests.services.Support.StubServer.Reply;

namespace Game.Tests.services;

/// <summary>The coupon exchanges against a stub that answers as each case needs.</summary>
public sealed class CouponManagerTests : ServiceTest
{
    private const string UserReply = """{"code":"Y","desc":"user-1"}""";
    private const string Usable = """{"code":"NUC","desc":"ok","data":[{"compIdx":0,"compCnt":100,"compDesc":"100 Gold"}]}""";
    private const string Yes = """{"code":"Y","desc":"done"}""";

    private readonly StubServer _stub;
    private readonly CouponEvents _events = new();

    public CouponManagerTests()
    {
        _stub = new StubServer(Answer(Usable, Yes, Yes));
        UseServer(_stub.BaseAddress);
    }

    /// <summary>
    /// The stub closes last, so the server still exists while the base class tears down.
    /// </summary>
    public override void Dispose()
    {
        _events.Dispose();
        base.Dispose();
        _stub.Dispose();
    }

    /// <summary>
    /// Picks the reply by a piece of the request's target. The use step is the fallback, so the
    /// confirm must be matched before it: its name begins with the name of the use step and differs
    /// only by the ending "Conf".
    /// </summary>
    private static Func<string, Reply> Answer(string check, string use, string confirm) => target => target switch
    {
        _ when target.Contains("excuteGenerateUser") => new Reply(UserReply),
        _ when target.Contains("excuteChkCoupon") => new Reply(check),
        _ when target.Contains("excuteUseCouponConf") => new Reply(confirm),
        _ => new Reply(use),
    };

    /// <summary>
    /// Sets the user id first, so a check goes straight out without asking the server for an id.
    /// Tests of the missing id take CouponManager.Instance directly instead.
    /// </summary>
    private CouponManager Manager()
    {
        CouponID.UserID = "user-1";
        return CouponManager.Instance!;
    }

    [Fact]
    public void A_usable_code_is_used_once_rewarded_and_confirmed_once()
    {
        Manager().CouponCheck("AB CD");
        Assert.True(RunUntil(() => Logged.ContainsText("confirmCoupon. Y")));
        // The outer Single proves that rewards were raised once, the inner one that this raise
        // held one reward; 100 is the compCnt of the Usable reply.
        Assert.Equal(100, Assert.Single(Assert.Single(_events.Rewards)).compCnt);
        // Comparing the whole list fixes the order of the three steps and rules out a repeat or a
        // user id request. The space in "AB CD" must arrive as %20 in each of them.
        Assert.Equal(
            [
                "lumenCoupon/couponUs/excuteChkCoupon.ctv?userId=user-1&packageNm=com.corvalen.dating&couponNum=AB%20CD",
                "lumenCoupon/couponUs/excuteUseCoupon.ctv?userId=user-1&packageNm=com.corvalen.dating&couponNum=AB%20CD&certFlag=Y",
                "lumenCoupon/couponUs/excuteUseCouponConf.ctv?userId=user-1&packageNm=com.corvalen.dating&couponNum=AB%20CD",
            ],
            _stub.Requests);
        Assert.True(CouponManager.Instance!.confirmCouponSuccess);
    }

    [Fact]
    public void A_use_started_from_outside_escapes_its_code_too()
    {
        // Enters the chain at the use step, past the check. Unescaped, this code would add a
        // second userId parameter to the query; escaped, "&" becomes %26 and "=" becomes %3D, so
        // it stays one value.
        Manager().useCoupon("A&userId=other", new CouponServerData(ServerJson.Parse(Usable)));
        Assert.True(RunUntil(() => Logged.ContainsText("confirmCoupon. Y")));
        Assert.All(_stub.Requests, r => Assert.Contains("couponNum=A%26userId%3Dother", r));
    }

    [Theory]
    [InlineData("CUBU")]
    [InlineData("CEA")]
    [InlineData("SOMETHING")]
    public void A_refusal_is_asked_four_times_then_reported_with_its_code(string code)
    {
        // With two dollar signs only doubled braces are filled in, so the single braces stay as
        // JSON: for CEA the body is {"code":"CEA","desc":"refused CEA"}.
        _stub.Handler = Answer($$"""{"code":"{{code}}","desc":"refused {{code}}"}""", Yes, Yes);
        Manager().CouponCheck("X");
        Assert.True(RunUntil(() => _events.Failures.Count > 0));
        Assert.Equal((code, "refused " + code), Assert.Single(_events.Failures));
        // Four requests are the first attempt and three retries. The failure is raised once, after
        // the last of them, not once for each attempt.
        Assert.Equal(4, _stub.Count("excuteChkCoupon"));
        Assert.Equal(0, _stub.Count("excuteUseCoupon"));
    }

    /// <summary>
    /// Each case breaks the reply at another level: a body that is not JSON, a body cut off in
    /// transit, and a failure status that must win over a well-formed body. The player-facing
    /// result is the same for all, so the log text is what tells the causes apart.
    /// </summary>
    [Theory]
    [InlineData("<html>busy</html>", 200, false, "CouponManager reply is not JSON")]
    [InlineData("""{"code":"NUC","desc":"cut""", 200, true, "www error:")]
    [InlineData("""{"code":"NUC"}""", 500, false, "www error:500")]
    [InlineData("", 200, false, "null text")]
    public void Broken_replies_end_as_a_connection_error_after_four_attempts(string body, int status, bool truncated, string logged)
    {
        _stub.Handler = _ => new Reply(body, status, Truncated: truncated);
        Manager().CouponCheck("X");
        Assert.True(RunUntil(() => _events.Failures.Count > 0));
        Assert.Equal((CouponManager.ConnectionError, CouponManager.ConnectionErrorText), Assert.Single(_events.Failures));
        Assert.Equal(4, _stub.Count("excuteChkCoupon"));
        Assert.True(Logged.ContainsText(logged));
    }

    [Fact]
    public void A_server_that_never_answers_ends_as_a_connection_error()
    {
        // The reply itself would be usable, so only the time limit can make this fail. At 0.2 s an
        // attempt, the retries fit within the 5 s allowed below, while waiting for even one
        // delayed reply would not.
        Settings.Override(HttpRequests.TimeLimitSetting, "0.2");
        _stub.Handler = _ => new Reply(Usable, Delay: TimeSpan.FromSeconds(5));
        Manager().CouponCheck("X");
        Assert.True(RunUntil(() => _events.Failures.Count > 0, seconds: 5));
        Assert.Equal(CouponManager.ConnectionError, _events.Failures[0].Code);
        Assert.True(Logged.ContainsText("www error:Request timed out"));
    }

    [Fact]
    public void A_server_that_is_not_there_ends_as_a_connection_error()
    {
        // Port 0 lets the system pick a free port. Once the listener is stopped nothing listens
        // there, so connections are refused rather than left waiting.
        var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        var port = ((System.Net.IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        UseServer($"http://127.0.0.1:{port}/");
        Manager().CouponCheck("X");
        Assert.True(RunUntil(() => _events.Failures.Count > 0));
        Assert.Equal(CouponManager.ConnectionError, _events.Failures[0].Code);
        Assert.Equal(3, CouponManager.Instance!.CouponCheckRetry);
    }

    [Fact]
    public void A_coupon_with_no_rewards_raises_no_reward_but_is_confirmed()
    {
        // An empty reward list is a valid answer, unlike a missing one: the use is still sent and
        // confirmed, and only the reward event is left out.
        _stub.Handler = Answer("""{"code":"CTBU","desc":"ok","data":[]}""", Yes, Yes);
        Manager().CouponCheck("X");
        Assert.True(RunUntil(() => Logged.ContainsText("confirmCoupon. Y")));
        Assert.Empty(_events.Rewards);
        Assert.True(Logged.ContainsText("CouponManager useCoupon_process. empty rewardData.data"));
        Assert.Equal(1, _stub.Count("excuteUseCouponConf"));
    }

    [Fact]
    public void A_check_reply_without_a_reward_list_stops_before_the_use()
    {
        _stub.Handler = Answer("""{"code":"NUC","desc":"ok"}""", Yes, Yes);
        Manager().CouponCheck("X");
        Assert.True(RunUntil(() => Logged.ContainsText("CouponManager useCoupon. rewardData.data is null")));
        Assert.True(Logged.ContainsText("CouponServerData json [data].list is null"));
        // The extra frames give a wrongly sent use time to reach the stub; without them the count
        // of zero could simply be read too early.
        RunFor(0.2);
        Assert.Equal(0, _stub.Count("excuteUseCoupon"));
    }

    [Fact]
    public void A_failed_confirm_is_reported_after_the_rewards_were_handed_out()
    {
        _stub.Handler = Answer(Usable, Yes, """{"code":"N","desc":"no"}""");
        Manager().CouponCheck("X");
        Assert.True(RunUntil(() => _events.Failures.Count > 0));
        // The use succeeded, so its reward is raised once and is not repeated or withheld while
        // the confirm is tried four times.
        Assert.Single(_events.Rewards);
        Assert.Equal(("N", "no"), _events.Failures[0]);
        Assert.Equal(4, _stub.Count("excuteUseCouponConf"));
        Assert.True(Logged.ContainsText("CouponManager confirmCoupon. over retry"));
    }

    [Fact]
    public void A_code_typed_again_after_its_confirm_was_lost_is_confirmed_but_pays_nothing_more()
    {
        // The server answers an unconfirmed use as the first one, rewards and all.
        _stub.Handler = Answer(Usable, Yes, """{"code":"N","desc":"no"}""");
        Manager().CouponCheck("X");
        Assert.True(RunUntil(() => _events.Failures.Count > 0));
        // The first round left the failure of its confirm here; it must go, or the Single at the
        // end would find two.
        _events.Failures.Clear();

        _stub.Handler = Answer(Usable, Yes, Yes);
        // The shared store is closed between the two rounds, so the knowledge that this code has
        // paid must outlast the open store.
        Engine.Storage.KeyValueStore.CloseShared();
        Manager().CouponCheck("X");
        Assert.True(RunUntil(() => Logged.ContainsText("confirmCoupon. Y")));
        // One reward over both rounds: the second use is answered with the same reward list, but
        // the code is reported as already used instead of paid again.
        Assert.Single(_events.Rewards);
        Assert.Equal(CouponManager.AlreadyUsed, Assert.Single(_events.Failures).Code);
    }

    [Fact]
    public void A_new_check_cancels_the_confirm_still_waiting_for_the_previous_code()
    {
        // Only the confirm of FIRST is held back, for one second, which leaves time to start
        // SECOND while it is still waiting.
        _stub.Handler = target => target.Contains("excuteUseCouponConf") && target.Contains("couponNum=FIRST")
            ? new Reply(Yes, Delay: TimeSpan.FromSeconds(1))
            : Answer(Usable, Yes, Yes)(target);
        var manager = Manager();
        manager.CouponCheck("FIRST");
        Assert.True(RunUntil(() => _stub.Count("excuteUseCouponConf") == 1));
        manager.CouponCheck("SECOND");
        Assert.True(RunUntil(() => Logged.ContainsText("confirmCoupon. Y")));
        // Runs past the one-second delay, so a confirm of FIRST that had not been cancelled would
        // be logged by now and make two entries. Both codes still pay, since each had its use
        // answered before its confirm.
        RunFor(1.5);
        Assert.Single(Logged.Entries, e => e.Message.Contains("confirmCoupon. Y"));
        Assert.Contains("couponNum=SECOND", _stub.Requests.Last());
        Assert.Equal(2, _events.Rewards.Count);
    }

    [Fact]
    public void Without_a_user_id_the_check_waits_for_one_and_then_runs()
    {
        // No id is set here, so the check has to wait for the id request, whose reply supplies
        // "user-1". The single check counted below shows that the waiting check was neither lost
        // nor sent twice.
        CouponManager.Instance!.CouponCheck("X");
        Assert.True(RunUntil(() => Logged.ContainsText("confirmCoupon. Y")));
        Assert.Equal("user-1", CouponID.UserID);
        Assert.StartsWith("lumenCoupon/init/excuteGenerateUser.ctv?packageNm=com.corvalen.dating", _stub.Requests.First());
        Assert.Equal(1, _stub.Count("excuteChkCoupon"));
    }

    [Fact]
    public void A_user_id_that_cannot_be_had_is_asked_four_times_and_the_check_never_runs()
    {
        _stub.Handler = _ => new Reply("""{"code":"N","desc":"closed"}""");
        CouponManager.Instance!.CouponCheck("X");
        Assert.True(RunUntil(() => Logged.ContainsText("CouponID getUserID. over retry")));
        Assert.Equal(4, _stub.Count("excuteGenerateUser"));
        Assert.Equal(0, _stub.Count("excuteChkCoupon"));
        Assert.Equal("", CouponID.UserID);
    }

    [Fact]
    public void Without_a_package_name_nothing_is_sent()
    {
        CouponID.Instance!.packageName = "";
        Manager().CouponCheck("X");
        RunFor(0.2);
        Assert.True(Logged.ContainsText("CouponManager CouponCheck error. Empty package name."));
        // A request for a user id is tolerated; any coupon step in the list fails the test.
        Assert.DoesNotContain(_stub.Requests, r => !r.Contains("excuteGenerateUser"));
    }
}
