/*
 * Tests the exchange that tells a game which events are due for a player and takes the confirm
 * that ends each of them. The tests sit in an abstract class that is given a storage kind, and the
 * two sealed classes at the end run them on SQLite and on PostgreSQL, so both stores must give the
 * same replies. Every test has its own server and clock, asks through Due, answers through
 * Confirm, and adds events straight to the store where it needs more than the seeded one.
 */
using MakerServer.Events;
using MakerServer.Seed;
using MakerServer.Storage;
using MakerServer.Tests.Support;

namespace MakerServer.Tests;

public abstract class EventExchangeTests(StorageKind store) : IDisposable
{
    private readonly ServerFixture _server = new(store);

    public void Dispose() => _server.Dispose();

    private Task<(int Status, System.Text.Json.Nodes.JsonNode Json)> Due(string user) =>
        _server.GetJson($"lumenEventNew/evt/excuteGetEvt.ctv?userId={user}&appPackage={ServerFixture.Package}");

    private Task<(int Status, System.Text.Json.Nodes.JsonNode Json)> Confirm(string user, string appId, string evtId) =>
        _server.GetJson($"lumenEventNew/evt/excuteConfEvtOne.ctv?userId={user}&appPackage={ServerFixture.Package}&appId={appId}&evtId={evtId}");

    [StoreFact]
    public async Task A_running_event_is_due_until_the_player_confirms_it()
    {
        var user = await _server.NewUser();
        var (_, due) = await Due(user);
        Assert.Equal("310000", (string?)due["code"]);
        var evt = due["data"]![0]!;
        Assert.Equal(SeedData.SampleEvent, (string?)evt["evtId"]);
        Assert.Equal(SeedData.GameAppId, (string?)evt["appId"]);
        Assert.Equal("Winter Gift", (string?)evt["evtName"]);
        Assert.True(TimeText.TryParse((string)evt["evtStartTime"]!, out _));
        Assert.Equal(1, (int)evt["compList"]![0]!["compIdx"]!);
        Assert.Equal(300, (int)evt["compList"]![0]!["compCnt"]!);

        // Asking does not use the event up; only a confirm does.
        Assert.Equal("310000", (string?)(await Due(user)).Json["code"]);
        Assert.Equal("310000", (string?)(await Confirm(user, SeedData.GameAppId, SeedData.SampleEvent)).Json["code"]);
        // A repeated confirm succeeds like the first, so a client that lost the reply can send it
        // again.
        Assert.Equal("310000", (string?)(await Confirm(user, SeedData.GameAppId, SeedData.SampleEvent)).Json["code"]);
        var (_, after) = await Due(user);
        // The code stays 310000 when nothing is due, so a client must look at data to tell the
        // difference.
        Assert.Equal("310000", (string?)after["code"]);
        Assert.Empty(after["data"]!.AsArray());

        var other = await _server.NewUser();
        // A confirm counts for its own player only.
        Assert.Single((await Due(other)).Json["data"]!.AsArray());
    }

    [StoreFact]
    public async Task Events_are_due_only_inside_their_window_and_in_start_order()
    {
        var now = _server.Clock.Now.DateTime;
        // This event started three days ago, before the seeded one, so it must be listed first
        // although it was stored later. The future event opens tomorrow and the past one closed
        // four days ago, so neither may appear.
        _server.Stores.Events.Create(new EventDefinition("early", ServerFixture.Package, "Early", now.AddDays(-3), now.AddDays(1), [new Reward(1, 10, "10 Gold")]));
        _server.Stores.Events.Create(new EventDefinition("future", ServerFixture.Package, "Future", now.AddDays(1), now.AddDays(2), []));
        _server.Stores.Events.Create(new EventDefinition("past", ServerFixture.Package, "Past", now.AddDays(-5), now.AddDays(-4), []));
        var user = await _server.NewUser();
        var ids = (await Due(user)).Json["data"]!.AsArray().Select(e => (string?)e!["evtId"]).ToList();
        Assert.Equal(["early", SeedData.SampleEvent], ids);
    }

    /// <summary>
    /// Each case has one wrong name among right ones, so the code shows which check refused it. An
    /// attribute cannot hold a user made at run time, so null stands for a new, known user.
    /// </summary>
    [StoreTheory]
    [InlineData("unknown-user", SeedData.GameAppId, SeedData.SampleEvent, EventCode.UnknownUser)]
    [InlineData(null, "otherapp", SeedData.SampleEvent, EventCode.UnknownApp)]
    [InlineData(null, SeedData.GameAppId, "no-such-event", EventCode.UnknownEvent)]
    public async Task Confirms_that_name_nothing_known_are_refused(string? user, string appId, string evtId, string expected)
    {
        user ??= await _server.NewUser();
        Assert.Equal(expected, (string?)(await Confirm(user, appId, evtId)).Json["code"]);
    }

    [StoreFact]
    public async Task An_unknown_user_and_a_missing_parameter_are_refused()
    {
        Assert.Equal(EventCode.UnknownUser, (string?)(await Due("nobody")).Json["code"]);
        // User x is unknown as well, yet the reply names the missing parameter, so parameters are
        // checked before the user is looked up.
        var (status, json) = await _server.GetJson("lumenEventNew/evt/excuteGetEvt.ctv?userId=x");
        Assert.Equal(400, status);
        Assert.Contains("appPackage", (string?)json["desc"]);
    }
}

/// <summary>
/// An abstract class is not run by itself; xUnit runs the inherited tests once for each of these
/// subclasses.
/// </summary>
public sealed class EventExchangeTestsOnSqlite() : EventExchangeTests(StorageKind.Sqlite);

[OnPostgres]
public sealed class EventExchangeTestsOnPostgres() : EventExchangeTests(StorageKind.Postgres);
