using System.Diagnostics;
using System.Globalization;
using Engine.Config;
using Engine.Localization;
using Engine.Net;
using Engine.Storage;
using Game.services;
using Game.Tests.services.Support;
using MakerServer.Seed;
using Xunit.Abstractions;

namespace Game.Tests.playthrough;

/// <summary>
/// A fresh install played for a few days against a maker's server that misbehaves in one way: every
/// exchange meets it on its first requests (a whole retry series of four) and then gets the real
/// server's answer, as a server that comes back. Before the days the player tries the services a few
/// times over, each time from a new start: the coupon and the cloud save on the title, the video and
/// the offerwall in the gold shop. The game must stay playable, end every wait within its time limit,
/// keep its memory bounded and grant no gold the rules do not grant.
/// </summary>
public sealed class HostileServerTests : PlayThroughSession
{
    private const int Misbehaviours = 4;
    private const double TimeLimitSeconds = 1;

    /// <summary>What a request may take past the time limit before the game has given it up: the scheduling of a busy machine.</summary>
    private const double GiveUpSlackSeconds = 1.5;

    private const int ServiceRounds = 5;
    private const int DaysBefore = 5;

    /// <summary>How far the managed heap and the resident memory may grow over where they began; the runs stay well within half of it.</summary>
    private const long ManagedHeapGrowth = 512L << 20;
    private const long WorkingSetGrowth = 1L << 30;

    /// <summary>The game's exchanges, each of which every run must have met misbehaving (the terms page opens in the browser).</summary>
    private static readonly string[] Covered =
    [
        "server time", "user id", "coupon check", "coupon use", "coupon confirm", "event check", "event confirm",
        "ad catalogue", "ad picture", "ad statistics", "bundle",
        "offerwall offers", "offerwall balance", "offerwall complete", "offerwall claim", "offerwall spend",
        "cloud createAccount", "cloud signIn", "cloud saveSnapshot", "cloud listSnapshots", "cloud loadSnapshot",
    ];

    private readonly ITestOutputHelper _output;
    private readonly HostileServer _server;
    private long _peakHeap;
    private long _peakWorkingSet;

    public HostileServerTests(ITestOutputHelper output) : this(output, new HostileServer(Misbehaviours))
    {
    }

    private HostileServerTests(ITestOutputHelper output, HostileServer server) : base(server.BaseAddress)
    {
        _output = output;
        _server = server;
        _server.Upstream = Server!.BaseAddress;
        Settings.Override(HttpRequests.TimeLimitSetting, TimeLimitSeconds.ToString(CultureInfo.InvariantCulture));
    }

    public static TheoryData<HostileMode> Modes => new(Enum.GetValues<HostileMode>());

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_game_plays_on_and_grants_only_what_the_rules_grant_against_a_server_that_misbehaves(HostileMode mode)
    {
        _server.Mode = mode;
        var clock = Stopwatch.StartNew();
        var plan = new RunPlan(0, EndingAim.Happy);
        var model = new RulesModel(Files);
        var play = new PlayThrough(this, new RunPolicy(plan.Aim), model, Files);
        var eventGold = EventGoldOnce();
        play.Diagnosis = () => $" (mode {mode}, gold {KeyValueStore.Shared.GetInt("prefs_gold")}, toasts: {string.Join(" | ", play.Toasts)})";
        play.Checkpoint += what => AssertFollowsRules(model, eventGold, what);
        var (heapAtStart, workingSetAtStart) = (GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet);
        using var sampler = new Timer(_ => SampleMemory(), null, 0, 20);
        Boot();

        play.StartRun(plan);
        var redeemed = false;
        var cloud = new List<string>();
        for (var round = 1; round <= ServiceRounds; round++)
        {
            play.Restart();
            redeemed = redeemed || play.RedeemCoupon(SeedData.SampleCoupon);
            cloud.AddRange(play.SaveAndLoadInCloud());
            play.Continue();
            play.UseFreeGold();
            AssertFollowsRules(model, eventGold, "service round " + round);
        }
        play.PlayDaysBefore(plan, DaysBefore);
        SampleMemory();

        Assert.Equal(0, model.UnpaidVideos);
        // The game said so each time: the title without the server's time, the asset screen after a broken download.
        Assert.True(play.TitleNotices.Count(n => n == Localization.Get("Text_1_46")) >= Misbehaved("server time"), "a title without the server time said nothing");
        Assert.True(play.DownloadFailures >= Misbehaved("bundle"), "a broken download was not told");
        var limit = TimeSpan.FromSeconds(TimeLimitSeconds + GiveUpSlackSeconds);
        var slow = _server.Exchanges.Where(e => e.Value.LongestWait > limit).Select(e => $"{e.Key} {e.Value.LongestWait.TotalSeconds:F1} s");
        Assert.True(!slow.Any(), $"waited past the time limit of {TimeLimitSeconds} s: {string.Join(", ", slow)}");
        var unmet = Covered.Where(name => Misbehaved(name) == 0).ToList();
        Assert.True(unmet.Count == 0, "the run never met the misbehaviour on " + string.Join(", ", unmet));
        var (heap, workingSet) = (_peakHeap - heapAtStart, _peakWorkingSet - workingSetAtStart);
        Assert.True(heap < ManagedHeapGrowth && workingSet < WorkingSetGrowth, $"memory grew by {heap >> 20} MiB managed, {workingSet >> 20} MiB resident");

        _output.WriteLine($"{mode}: {play.DaysPlayed} days in {clock.Elapsed.TotalSeconds:F1} s; coupon {(redeemed ? "redeemed" : "not redeemed")}, "
            + $"{play.DownloadFailures} failed downloads, gold {model.Gold}, memory grew by {heap >> 20} MiB managed, {workingSet >> 20} MiB resident");
        _output.WriteLine("cloud: " + string.Join(" | ", cloud));
        _output.WriteLine("toasts: " + string.Join(" | ", play.Toasts));
        foreach (var (name, exchange) in _server.Exchanges.OrderBy(e => e.Key, StringComparer.Ordinal))
            _output.WriteLine($"  {name}: {exchange.Requests} requests, {exchange.Misbehaved} misbehaved, longest {exchange.LongestWait.TotalSeconds:F2} s");
    }

    public override void Dispose()
    {
        base.Dispose();
        _server.Dispose();
    }

    private int Misbehaved(string exchange) => _server.Exchanges.GetValueOrDefault(exchange)?.Misbehaved ?? 0;

    /// <summary>What the running events pay a player in gold, once each, as the server hands them to a new user.</summary>
    private int EventGoldOnce()
    {
        var stores = Server!.Stores;
        var user = stores.Users.Create(ServerSettings.Package).GetAwaiter().GetResult();
        return stores.Events.Due(user, ServerSettings.Package)!.SelectMany(e => e.compList).Where(r => r.compIdx == 1).Sum(r => r.compCnt);
    }

    private void SampleMemory()
    {
        _peakHeap = Math.Max(_peakHeap, GC.GetTotalMemory(false));
        _peakWorkingSet = Math.Max(_peakWorkingSet, Environment.WorkingSet);
    }

    private static void AssertFollowsRules(RulesModel model, int eventGold, string when)
    {
        var differences = StoredState.Differences(model).Concat(model.Disagreements).ToList();
        if (model.EventGold > eventGold) differences.Add($"the timed events paid {model.EventGold} gold, the server's events pay {eventGold} once");
        Assert.True(differences.Count == 0, when + ":\n" + string.Join("\n", differences));
    }
}
