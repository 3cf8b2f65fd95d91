/*
 * Runs the event check of TimeEventManager against a loopback server, either the embedded maker
 * server or a StubServer with scripted replies. A test points the base URL at its server, calls
 * CheckEvent, then runs frames with RunUntil until the expected state is reached. The manager's
 * two static events feed _events and _failures, and its confirmTryDict shows which confirms are
 * still pending. UseServer comes before CheckEvent, because the base class sets no address of its
 * own.
 */
using Engine.Timing;
using Game.services;
using Game.Tests.services.Support;
using MakerServer.Hosting;
using Reply = Game.Tests.services.Support.StubServer.Reply;

namespace Game.Tests.services;

public sealed class TimeEventManagerTests : ServiceTest
{
    /// <summary>
    /// compCnt is text here and is read back as the number 50. The second event has no compList and
    /// must come out with an empty list, not null.
    /// </summary>
    private const string TwoEvents = """
        {"code":"310000","data":[
          {"evtId":"e1","evtName":"One","evtStartTime":"2026-12-01 00:00:00","evtEndTime":"2027-01-01 00:00:00","appId":"app","compList":[{"compIdx":1,"compCnt":"50","compDesc":"50 Gold"}]},
          {"evtId":"e2","evtName":"Two","evtStartTime":"2026-12-01 00:00:00","evtEndTime":"2027-01-01 00:00:00","appId":"app"}]}
        """;
    private const string Confirmed = """{"code":"310000"}""";

    /// <summary>
    /// The frame is kept with the event so that a test can check the spacing between two hand-outs.
    /// </summary>
    private readonly List<(DataServerEvent Event, int Frame)> _events = new();
    private int _failures;

    public TimeEventManagerTests()
    {
        // With an id already in place, the first request a stub sees is the event check itself.
        CouponID.UserID = "user-1";
        TimeEventManager.OnHasEvent += OnHasEvent;
        TimeEventManager.OnConnectionFailed += OnFailed;
    }

    private void OnHasEvent(DataServerEvent e) => _events.Add((e, Time.frameCount));

    private void OnFailed() => _failures++;

    public override void Dispose()
    {
        // The events are static, so a handler left on them would keep this instance alive and be
        // called during later tests.
        TimeEventManager.OnHasEvent -= OnHasEvent;
        TimeEventManager.OnConnectionFailed -= OnFailed;
        base.Dispose();
    }

    /// <summary>
    /// Only the confirm path gets the confirm reply and its delay; any other request gets the check
    /// reply at once.
    /// </summary>
    private static Func<string, Reply> Answer(string check, string confirm, TimeSpan confirmDelay = default) => target =>
        target.Contains("excuteConfEvtOne") ? new Reply(confirm, Delay: confirmDelay) : new Reply(check);

    [Fact]
    public void The_running_event_of_the_real_server_is_handed_out_once()
    {
        var folder = Directory.CreateTempSubdirectory("maker-").FullName;
        using var server = EmbeddedServer.Start(folder);
        UseServer(server.BaseAddress);
        // Drops the id the constructor set, so this run does not ask the embedded server with
        // "user-1".
        CouponID.DeleteUserID();
        var manager = TimeEventManager.Instance!;
        manager.CheckEvent();
        // An event is handed out before its confirm is answered, so the count alone is not enough:
        // the next CheckEvent would cancel a confirm still pending.
        Assert.True(RunUntil(() => _events.Count == 1 && manager.confirmTryDict.Count == 0));
        var handed = _events[0].Event;
        Assert.Equal(MakerServer.Seed.SeedData.SampleEvent, handed.evtId);
        Assert.Equal((1, 300), (handed.compList[0].compIdx, handed.compList[0].compCnt));

        manager.CheckEvent();
        Assert.True(RunUntil(() => manager.checkSuccess));
        // Extra frames give a wrongly repeated event time to show up before the count is checked.
        RunFor(0.2);
        Assert.Single(_events);
        Assert.Equal(0, _failures);
    }

    [Fact]
    public void Due_events_are_handed_out_in_order_one_per_frame_each_with_its_confirm()
    {
        using var stub = new StubServer(Answer(TwoEvents, Confirmed));
        UseServer(stub.BaseAddress);
        var manager = TimeEventManager.Instance!;
        manager.CheckEvent();
        Assert.True(RunUntil(() => _events.Count == 2 && manager.confirmTryDict.Count == 0));
        Assert.Equal(["e1", "e2"], _events.Select(e => e.Event.evtId));
        // Exactly one frame apart: both in the same frame or a skipped frame would fail.
        Assert.Equal(_events[0].Frame + 1, _events[1].Frame);
        Assert.Equal(50, _events[0].Event.compList[0].compCnt);
        Assert.Empty(_events[1].Event.compList);
        // One confirm for each event, so a success is not asked again.
        Assert.Equal(1, stub.Count("appId=app&evtId=e1"));
        Assert.Equal(1, stub.Count("appId=app&evtId=e2"));
        Assert.Equal("lumenEventNew/evt/excuteGetEvt.ctv?userId=user-1&appPackage=com.corvalen.dating", stub.Requests.First());
    }

    [Fact]
    public void An_empty_event_list_is_a_success()
    {
        using var stub = new StubServer(Answer("""{"code":"310000","data":[]}""", Confirmed));
        UseServer(stub.BaseAddress);
        TimeEventManager.Instance!.CheckEvent();
        Assert.True(RunUntil(() => TimeEventManager.Instance!.checkSuccess));
        RunFor(0.1);
        Assert.Empty(_events);
        Assert.Equal(1, stub.Count("excuteGetEvt"));
    }

    /// <summary>
    /// An error code and an empty body log different messages but go through the same retries.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"310002"}""", "TimeEventManager CheckEvent_Process. code result : 310002")]
    [InlineData("", "TimeEventManager CheckEvent_Process null text")]
    public void A_failed_check_is_asked_four_times_then_reported(string body, string logged)
    {
        using var stub = new StubServer(_ => new Reply(body));
        UseServer(stub.BaseAddress);
        TimeEventManager.Instance!.CheckEvent();
        Assert.True(RunUntil(() => _failures > 0));
        // The first try and three more make four requests before the failure is reported.
        Assert.Equal(4, stub.Count("excuteGetEvt"));
        Assert.True(Logged.ContainsText(logged));
        Assert.True(Logged.ContainsText("TimeEventManager CheckEvent_Process. over retry"));
    }

    [Fact]
    public void A_confirm_that_keeps_failing_is_reported_and_the_reward_stays_granted()
    {
        using var stub = new StubServer(Answer(TwoEvents, """{"code":"310003"}"""));
        UseServer(stub.BaseAddress);
        var manager = TimeEventManager.Instance!;
        manager.CheckEvent();
        // Each event fails on its own after four confirms, so two events give two failures. Both
        // were handed out already and stay so.
        Assert.True(RunUntil(() => _failures == 2));
        Assert.Equal(2, _events.Count);
        Assert.Equal(4, stub.Count("evtId=e1"));
        Assert.Equal(4, stub.Count("evtId=e2"));
        // Giving up also removes the entry, so a failed confirm does not stay pending.
        Assert.Empty(manager.confirmTryDict);
        Assert.True(Logged.ContainsText("TimeEventManager ConfirmEvent_Process. over retry"));
    }

    [Fact]
    public void A_new_check_cancels_pending_confirms_and_offers_the_events_again()
    {
        // The one-second delay keeps both confirms unanswered, so the second CheckEvent finds them
        // pending.
        using var stub = new StubServer(Answer(TwoEvents, Confirmed, TimeSpan.FromSeconds(1)));
        UseServer(stub.BaseAddress);
        var manager = TimeEventManager.Instance!;
        manager.CheckEvent();
        Assert.True(RunUntil(() => _events.Count == 2));
        Assert.Equal(2, manager.confirmTryDict.Count);
        manager.CheckEvent();
        Assert.True(RunUntil(() => _events.Count == 4 && manager.confirmTryDict.Count == 0));
        Assert.Equal(["e1", "e2", "e1", "e2"], _events.Select(e => e.Event.evtId));
        // The stub records a request before it waits, so the cancelled confirm counts too: one
        // from each round makes two. Cancelling is not reported as a failure.
        Assert.Equal(2, stub.Count("evtId=e1"));
        Assert.Equal(0, _failures);
    }

    [Fact]
    public void Without_a_package_name_nothing_is_asked()
    {
        using var stub = new StubServer(Answer(TwoEvents, Confirmed));
        UseServer(stub.BaseAddress);
        // Set on the current CouponID instance only; the base constructor clears the singleton, so
        // the next test starts with a new one.
        CouponID.Instance!.packageName = "";
        TimeEventManager.Instance!.CheckEvent();
        RunFor(0.2);
        Assert.True(Logged.ContainsText("TimeEventManager CheckEvent error. Empty package name."));
        Assert.Empty(stub.Requests);
    }
}
