/*
 * Exercises the offerwall over HTTP: listing offers, completing them for points, setting points
 * aside with a claim and paying them out with a spend. The abstract class holds the tests, and two
 * sealed subclasses run them on SQLite and PostgreSQL. Requests go through Offers, Post and
 * Points, while Balance reads the store directly, so a reply can be checked against what was
 * stored. Points must move in one order: complete credits them, claim reserves them without
 * lowering the balance, spend lowers it.
 */
using System.Text.Json.Nodes;
using MakerServer.Offerwall;
using MakerServer.Storage;
using MakerServer.Tests.Support;

namespace MakerServer.Tests;

public abstract class OfferwallExchangeTests : IDisposable
{
    private const string Player = "3f2b8c1e-5d4a-4e1f-9a7b-0c6d2e8f1a3b";

    private readonly ServerFixture _server;

    /// <summary>
    /// Adds one offer bound to TW and one for any language, worth 120 and 130. The amounts differ
    /// so that a total shows which offers were credited: 120, 130 or 250.
    /// </summary>
    protected OfferwallExchangeTests(StorageKind store)
    {
        _server = new ServerFixture(store);
        _server.Stores.Offerwall.Save(new OfferDefinition("tw-only", ServerFixture.Package, "TW", "台灣任務", "做點事", 120, "https://example.com/tw"));
        _server.Stores.Offerwall.Save(new OfferDefinition("everyone", ServerFixture.Package, OfferDefinition.AnyLanguage, "All", "", 130));
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The user id is escaped, but the language goes into the query as given.
    /// </summary>
    private Task<(int Status, JsonNode Json)> Offers(string lang, string user = Player) =>
        _server.GetJson($"offerwall/offers?userId={Uri.EscapeDataString(user)}&packageNm={ServerFixture.Package}&lang={lang}");

    /// <summary>
    /// The last field's name varies because complete takes an offerId, while claim and spend take a
    /// claimId.
    /// </summary>
    private Task<(int Status, JsonNode Json)> Post(string exchange, string name, string value, string user = Player, string package = ServerFixture.Package) =>
        _server.PostForm("offerwall/" + exchange, ("userId", user), ("packageNm", package), (name, value));

    /// <summary>
    /// Read anew from the store at each use, so it shows the effect of the latest request.
    /// </summary>
    private int Balance => _server.Stores.Offerwall.Balance(Player, ServerFixture.Package);

    [StoreFact]
    public async Task Offers_are_listed_in_the_players_language_and_credit_their_points_once()
    {
        var (status, json) = await Offers("JP");
        Assert.Equal(200, status);
        var ids = json["data"]!.AsArray().Select(o => (string)o!["offerId"]!).ToList();
        Assert.Contains("everyone", ids);
        Assert.Contains("starlitbakery-jp", ids);
        Assert.DoesNotContain("tw-only", ids);
        Assert.DoesNotContain("starlitbakery-tw", ids);
        var seeded = json["data"]!.AsArray().First(o => (string)o!["offerId"]! == "starlitbakery-jp")!;
        Assert.EndsWith("/orvoAd/images/starlitbakery-icon.png", (string)seeded["icon"]!);
        Assert.StartsWith("https://", (string)seeded["link"]!);

        // The JP list left out tw-only, yet completing it is credited: the language filters the
        // list, not the completion. The balance runs 120, stays 120 on the repeat (AC, 0 points),
        // rises to 250 with the second offer and stays there for an unknown one.
        Assert.Equal(("Y", 120, 120), Completion(await Post("complete", "offerId", "tw-only")));
        Assert.Equal(("AC", 0, 120), Completion(await Post("complete", "offerId", "tw-only")));
        Assert.Equal(("Y", 130, 250), Completion(await Post("complete", "offerId", "everyone")));
        Assert.Equal(("N", 0, 250), Completion(await Post("complete", "offerId", "no-such-offer")));

        var tw = (await Offers("TW")).Json;
        Assert.Equal(250, (int)tw["balance"]!);
        Assert.True((bool)tw["data"]!.AsArray().First(o => (string)o!["offerId"]! == "tw-only")!["done"]!);
        Assert.False((bool)tw["data"]!.AsArray().First(o => (string)o!["offerId"]! == "starlitbakery-tw")!["done"]!);
        // Points belong to one player, so another id still has none.
        Assert.Equal(0, _server.Stores.Offerwall.Balance("someone-else", ServerFixture.Package));
    }

    [StoreFact]
    public async Task A_claim_sets_the_points_aside_once_and_spending_it_pays_them_out_once()
    {
        await Post("complete", "offerId", "tw-only");
        Assert.Equal(120, await Points("claim", "c1"));
        // Repeating a claim id returns the same 120 rather than 0, so a client that lost the reply
        // can ask again. A different id finds nothing left, and the balance stays 120 until the
        // spend.
        Assert.Equal(120, await Points("claim", "c1"));
        Assert.Equal(0, await Points("claim", "c2"));
        Assert.Equal(120, Balance);

        Assert.Equal(120, await Points("spend", "c1"));
        Assert.Equal(0, Balance);
        // A repeated spend reports 120 again but takes nothing more, so the balance stays 0
        // instead of falling to -120.
        Assert.Equal(120, await Points("spend", "c1"));
        Assert.Equal(0, Balance);
        Assert.Equal("N", (string?)(await Post("spend", "claimId", "c2")).Json["code"]);

        // Points credited later go to the next claim, also under an id that found nothing before.
        await Post("complete", "offerId", "everyone");
        Assert.Equal(130, await Points("claim", "c2"));
        Assert.Equal(130, Balance);
    }

    [StoreFact]
    public async Task Claims_and_spends_racing_each_other_pay_every_point_exactly_once()
    {
        await Post("complete", "offerId", "tw-only");
        await Post("complete", "offerId", "everyone");
        // Twelve requests over four ids, race0 to race3, so each id is claimed three times at
        // once.
        var ids = Enumerable.Range(0, 12).Select(i => "race" + i % 4).ToArray();
        var claims = await Task.WhenAll(ids.Select(id => Points("claim", id)));
        var byId = ids.Zip(claims).GroupBy(c => c.First, c => c.Second).ToList();
        // The three answers to one id must agree, whichever request came first.
        Assert.All(byId, answers => Assert.Single(answers.Distinct()));
        // One answer per id is summed. Counting all three would give 750 for the single id that
        // won the 250 points.
        Assert.Equal(250, byId.Sum(answers => answers.First()));

        // Single also asserts that exactly one id received points; a split such as 120 and 130
        // would throw here.
        var winner = byId.Single(answers => answers.First() > 0).Key;
        var spends = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Points("spend", winner)));
        Assert.All(spends, p => Assert.Equal(250, p));
        Assert.Equal(0, Balance);
    }

    /// <summary>
    /// An unregistered package is refused with status 200 and code N, unlike malformed input, which
    /// gets 400. The %22 and %20 in the ids decode to a quote and a space.
    /// </summary>
    [StoreTheory]
    [InlineData("offerwall/offers?packageNm=" + ServerFixture.Package + "&lang=TW", 400, "userId")]
    [InlineData("offerwall/offers?userId=a%22b&packageNm=" + ServerFixture.Package + "&lang=TW", 400, "User id")]
    [InlineData("offerwall/offers?userId=a%20b&packageNm=" + ServerFixture.Package + "&lang=TW", 400, "User id")]
    [InlineData("offerwall/balance?userId=abc&packageNm=com.other.game", 200, "not registered")]
    public async Task Bad_queries_are_refused_with_a_reason(string pathAndQuery, int status, string reason)
    {
        var (actual, json) = await _server.GetJson(pathAndQuery);
        Assert.Equal(status, actual);
        Assert.Equal("N", (string?)json["code"]);
        Assert.Contains(reason, (string?)json["desc"]);
    }

    [StoreTheory]
    [InlineData("claim", "claimId", "bad id", Player, ServerFixture.Package, 400, "Claim id")]
    [InlineData("spend", "claimId", "x\\y", Player, ServerFixture.Package, 400, "Claim id")]
    [InlineData("complete", "offerId", "tw-only", "", ServerFixture.Package, 400, "userId")]
    [InlineData("complete", "offerId", "tw-only", "<script>", ServerFixture.Package, 400, "User id")]
    [InlineData("claim", "claimId", "c1", Player, "com.other.game", 200, "not registered")]
    public async Task Bad_forms_are_refused_and_move_no_point(string exchange, string name, string value, string user, string package, int status, string reason)
    {
        // Gives the player 120 points first, so that a wrongly accepted form would have something
        // to move.
        await Post("complete", "offerId", "tw-only");
        var (actual, json) = await Post(exchange, name, value, user, package);
        Assert.Equal(status, actual);
        Assert.Equal("N", (string?)json["code"]);
        Assert.Contains(reason, (string?)json["desc"]);
        Assert.Equal(120, Balance);
        // The balance alone would not reveal a claim, which leaves it unchanged. A fresh claim
        // that still gets all 120 proves that nothing was set aside.
        Assert.Equal(120, await Points("claim", "after"));
    }

    /// <summary>
    /// A reply without points becomes -1, so it cannot pass for a claim that found 0.
    /// </summary>
    private async Task<int> Points(string exchange, string claimId)
    {
        var (status, json) = await Post(exchange, "claimId", claimId);
        Assert.Equal(200, status);
        return (int?)json["points"] ?? -1;
    }

    /// <summary>
    /// Puts code, points and balance in one tuple, so a single assertion compares all three.
    /// </summary>
    private static (string?, int, int) Completion((int Status, JsonNode Json) reply) =>
        ((string?)reply.Json["code"], (int)reply.Json["points"]!, (int)reply.Json["balance"]!);
}

/// <summary>
/// Inherits every test and only picks the store.
/// </summary>
public sealed class OfferwallExchangeTestsOnSqlite() : OfferwallExchangeTests(StorageKind.Sqlite);

[OnPostgres]
public sealed class OfferwallExchangeTestsOnPostgres() : OfferwallExchangeTests(StorageKind.Postgres);
