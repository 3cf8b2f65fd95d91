/*
 * Feeds the ad library replies from a stub server and checks what it accepts, how often it retries
 * and which pictures it then fetches. The constructor points the library at the stub, so that must
 * happen before a test calls LoadCatalogue or Init. Each test sets the stub's Handler, loads, and
 * then compares two sides: the library's lists and Completions, and the requests the stub has
 * recorded.
 */
using System.Text.Json.Nodes;
using Game.frame;
using Game.Tests.services.Support;
using OrvoSDK;

namespace Game.Tests.ads;

/// <summary>Catalogue replies from a stub ad server: slow, damaged, empty and unusual ones.</summary>
public sealed class AdCatalogueReplyTests : AdSession
{
    private const string CataloguePath = "orvoAd/excuteGetADList";

    /// <summary>
    /// Answers each path with a valid catalogue by default; tests that need another reply replace
    /// Handler before they load.
    /// </summary>
    private readonly StubServer _stub = new(_ => new StubServer.Reply(StubCatalogue.Reply()));

    public AdCatalogueReplyTests()
    {
        UseAdServer(_stub.BaseAddress);
    }

    public override void Dispose()
    {
        // The stub goes first, then the session that was using it.
        _stub.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_server_that_never_answers_is_asked_three_times_then_the_library_stays_unloaded()
    {
        // An hour's delay outlasts the client's own time limit, so each attempt ends as a timeout,
        // not as a reply.
        _stub.Handler = _ => new StubServer.Reply("", Delay: TimeSpan.FromHours(1));
        LoadCatalogue();

        Assert.Equal([false], Completions);
        Assert.False(Ads.isUseOrvoAd());
        Assert.Equal(3, Logged.Entries.Count(e => e.Message == "[SERVER] Failed Send OverTimer"));
        // Waited for, not asserted at once, because the stub counts on its own side and may lag
        // behind the client.
        Assert.True(RunUntil(() => _stub.Count(CataloguePath) == 3));

        // Once the three attempts have failed, another Init neither asks again nor completes
        // again: the count stays at 3 and Completions at one entry.
        Ads.Init(Brand._ORVO, Orientation.Portrait, (720, 1280), SystemLanguages.Japanese);
        Host.Frames(80);
        Assert.Equal(3, _stub.Count(CataloguePath));
        Assert.Single(Completions);
        Assert.Equal("", Ads.getAppVersion());
    }

    /// <summary>
    /// Each row breaks one thing: no JSON, no data, no appId, an appId that is a number, a missing
    /// endAd, a midAd that is an object, and last a well-formed body under status 500. All must
    /// fail alike, after three attempts and with nothing kept.
    /// </summary>
    [Theory]
    [InlineData("not json", 200)]
    [InlineData("""{"code":"N","desc":"This game is not registered with the ad server."}""", 200)]
    [InlineData("""{"data":{"appVersion":"1","frontAd":[],"mainAd":[],"midAd":[],"endAd":[]}}""", 200)]
    [InlineData("""{"data":{"appId":7,"frontAd":[],"mainAd":[],"midAd":[],"endAd":[]}}""", 200)]
    [InlineData("""{"data":{"appId":"corvalen","frontAd":[],"mainAd":[],"midAd":[]}}""", 200)]
    [InlineData("""{"data":{"appId":"corvalen","frontAd":[],"mainAd":[],"midAd":{},"endAd":[]}}""", 200)]
    [InlineData("""{"data":{"appId":"corvalen","frontAd":[],"mainAd":[],"midAd":[],"endAd":[]}}""", 500)]
    public void A_reply_without_its_data_app_id_or_lists_fails_every_attempt(string body, int status)
    {
        _stub.Handler = _ => new StubServer.Reply(body, status);
        LoadCatalogue();

        Assert.Equal([false], Completions);
        Assert.Equal(3, _stub.Count(CataloguePath));
        Assert.False(Ads.isUseOrvoAd());
        Assert.Null(Ads.mAppInfo);
        Assert.Empty(Ads.mFrontAdInfoArr);
    }

    /// <summary>
    /// The last row shows the fallback: an unknown language is sent as KO.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguages.English, "Portrait", "EN")]
    [InlineData(SystemLanguages.Japanese, "Portrait", "JA")]
    [InlineData(SystemLanguages.Korean, "Landscape", "KO")]
    [InlineData(SystemLanguages.ChineseTraditional, "Portrait", "ZH-CHT")]
    [InlineData(SystemLanguages.Unknown, "Landscape", "KO")]
    public void The_request_names_the_game_its_orientation_and_language_and_empty_lists_still_load(int language, string orientation, string code)
    {
        Ads.Init(Brand._ORVO, Enum.Parse<Orientation>(orientation), (720, 1280), language);
        Assert.True(RunUntil(() => Completions.Count > 0));

        // The whole body is compared, so field names, their spelling and their order are all fixed
        // by this line. Assert.Single also proves that one request was enough.
        Assert.Equal($"appPackage=com.corvalen.dating&appOs=Android&appOrientation={orientation}&appLanguag={code}", Assert.Single(_stub.Bodies));
        Assert.Equal([true], Completions);
        Assert.Equal("2.3.4", Ads.getAppVersion());
        // The number of icons per page depends on the orientation: 15 in landscape, 9 in portrait.
        Assert.Equal(orientation == "Landscape" ? 15 : 9, Ads.addListCnt);
        Assert.Empty(Ads.mFrontAdInfoArr.Concat(Ads.mMainAdInfoArr).Concat(Ads.mMidAdInfoArr).Concat(Ads.mEndAdInfoArr));
    }

    [Fact]
    public void Lists_are_ordered_their_first_pictures_fetched_once_and_short_addresses_never()
    {
        var pictures = _stub.BaseAddress + "pics/";
        // Expected order is c, b, d, a: c has the smallest firstOrder, and the other three tie at
        // 1 and go by falling orderNo, 5, 3.9, 1. The bare 5 and the ad under_score must be
        // missing from the result, though -1 would have sorted first.
        JsonArray front =
        [
            StubCatalogue.Ad("a", firstOrder: 1, orderNo: 1, image: pictures + "front-a.png"),
            StubCatalogue.Ad("b", firstOrder: 1, orderNo: 5, image: pictures + "front-b.png"),
            StubCatalogue.Ad("c", firstOrder: 0, orderNo: 0, image: pictures + "front-c.png"),
            StubCatalogue.Ad("d", firstOrder: 1, orderNo: 3.9, image: pictures + "front-d.png"),
            5,
            StubCatalogue.Ad("under_score", firstOrder: -1),
        ];
        // Twelve ads make more than one page of nine. The picture of m5 has no folder in its
        // address and so must never be requested.
        var main = new JsonArray(Enumerable.Range(0, 12)
            .Select(i => (JsonNode)StubCatalogue.Ad("m" + i, firstOrder: i, image: (i == 5 ? _stub.BaseAddress : pictures) + $"main-{i}.png")).ToArray());
        JsonArray end = [StubCatalogue.Ad("e", image: pictures + "end-e.png", graphic: pictures + "graphic-e.jpg")];
        var reply = StubCatalogue.Reply(front, main, end: end, noticeImage: _stub.BaseAddress + "notice.png");
        // Catalogue, PNG and JPEG are told apart by path alone, so the graphic, the one .jpg, gets
        // JPEG bytes.
        _stub.Handler = path => path == CataloguePath ? new StubServer.Reply(reply)
            : path.EndsWith(".png") ? new StubServer.Reply("", Bytes: AdPictures.Png())
            : new StubServer.Reply("", Bytes: AdPictures.Jpeg());
        LoadCatalogue();

        Assert.Equal([true], Completions);
        Assert.Equal(["c", "b", "d", "a"], Ads.mFrontAdInfoArr.Select(a => a.appId));
        Assert.Equal([0, 0, 8, 0], Ads.mCachingImgNos);
        // Twelve pictures in all: four single ones and nine icons less m5. Of the front list only
        // c, first after sorting, is fetched. The notice is fetched although its address has no
        // folder.
        string[] fetched =
        [
            "notice.png", "pics/end-e.png", "pics/front-c.png", "pics/graphic-e.jpg",
            .. Enumerable.Range(0, 9).Where(i => i != 5).Select(i => $"pics/main-{i}.png"),
        ];
        // Cache files carry just the last part of the address, so the folder is cut off before
        // comparing.
        var cached = fetched.Select(f => f[(f.LastIndexOf('/') + 1)..]).Order().ToArray();
        Assert.True(RunUntil(() => CachedFiles().SequenceEqual(cached)), string.Join(", ", CachedFiles()));
        Host.Frames(10);
        Assert.Equal(fetched.Order(), _stub.Requests.Where(r => r != CataloguePath).Order());
        Assert.Equal(cached, CachedFiles());

        // The second run asks for the catalogue again, making two requests, but takes its pictures
        // from disk, so the picture requests stay at twelve.
        Restart();
        LoadCatalogue();
        Assert.Equal([true, true], Completions);
        Host.Frames(20);
        Assert.Equal(2, _stub.Count(CataloguePath));
        Assert.Equal(fetched.Length, _stub.Requests.Count(r => r != CataloguePath));
    }
}
