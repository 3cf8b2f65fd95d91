/*
 * Posts form requests to a test server and checks its advertising answers: the catalogue with its
 * four lists of ads, the picture addresses inside it, the view counts and the refusals. The
 * Catalogue helper sends a correct request in which a test can spoil one field; tests that need
 * another Host header, content type or server option build their own request or server. View
 * reports are sent over HTTP, but their counts are read straight from the server's store. One test
 * uses no server request at all: it writes a GIF in memory and decodes it again.
 */
using MakerServer.Tests.Support;
using StbImageSharp;

namespace MakerServer.Tests;

public sealed class AdExchangeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests do not share this server.
    /// The exact view counts below rely on that.
    /// </summary>
    private readonly ServerFixture _server = new();

    public void Dispose() => _server.Dispose();

    private Task<(int Status, System.Text.Json.Nodes.JsonNode Json)> Catalogue(string package = ServerFixture.Package, string orientation = "Portrait") =>
        _server.PostForm("orvoAd/excuteGetADList", ServerFixture.CatalogueFields(package, orientation));

    [Fact]
    public async Task The_catalogue_holds_the_game_record_and_four_lists_of_ads()
    {
        var (status, json) = await Catalogue();
        Assert.Equal(200, status);
        var data = json["data"]!;
        Assert.Equal(Seed.SeedData.GameAppId, (string?)data["appId"]);
        Assert.Equal("1.0.0", (string?)data["appVersion"]);
        Assert.Equal("N", (string?)data["appNotice"]);
        // Only the JSON kind is checked: an empty string passes, while null, a number or a missing
        // property fails.
        foreach (var key in new[] { "appNoticeStartDate", "appNoticeEndDate", "appNoticeImageUrl", "serverTime" })
            Assert.Equal(System.Text.Json.JsonValueKind.String, data[key]!.GetValueKind());
        foreach (var list in new[] { "frontAd", "mainAd", "midAd", "endAd" }) Assert.NotEmpty(data[list]!.AsArray());
        var ad = data["frontAd"]![0]!.AsObject();
        // The comparison includes the order, so a property that is added, renamed or merely moved
        // fails here.
        Assert.Equal(
            ["orderNo", "appId", "appName", "appBrand", "appPackage", "urlSchemes", "appReservation", "appFirstOrder", "appRepeatCount", "appGraphicImageUrl", "appImageUrl", "urlLink"],
            ad.Select(p => p.Key));
        // These two must be bare JSON numbers; the same digits in quotes would fail.
        Assert.Equal(System.Text.Json.JsonValueKind.Number, ad["orderNo"]!.GetValueKind());
        Assert.Equal(System.Text.Json.JsonValueKind.Number, ad["appRepeatCount"]!.GetValueKind());
        // The statistics exchange refuses an id such as "a_b", so an ad whose id held an
        // underscore could not have its views reported.
        Assert.DoesNotContain("_", (string?)ad["appId"]);
        Assert.True(((string)ad["appImageUrl"]!).Split('/').Length > 4);
    }

    [Fact]
    public async Task Every_catalogue_picture_is_served_and_decodes()
    {
        var (_, json) = await Catalogue();
        var urls = new[] { "frontAd", "mainAd", "midAd", "endAd" }
            .SelectMany(l => json["data"]![l]!.AsArray())
            .SelectMany(a => new[] { (string)a!["appImageUrl"]!, (string)a["appGraphicImageUrl"]! })
            .Distinct().ToList();
        var kinds = new HashSet<string>();
        foreach (var url in urls)
        {
            // This call throws on an unsuccessful status, so a picture that is not served fails
            // here, before any decoding.
            var bytes = await _server.Client.GetByteArrayAsync(url);
            if (url.EndsWith(".gif", StringComparison.Ordinal))
            {
                // Only the count, sizes and delays are checked from this list. The pixels could
                // not be, because the decoder reuses one buffer for all frames and the list is
                // complete before the first check.
                var frames = ImageResult.AnimatedGifFramesFromStream(new MemoryStream(bytes), ColorComponents.RedGreenBlueAlpha).ToList();
                Assert.Equal(8, frames.Count);
                Assert.All(frames, f => Assert.Equal((300, 400), (f.Width, f.Height)));
                Assert.All(frames, f => Assert.Equal(120, f.DelayInMs));
            }
            else
            {
                var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
                Assert.True(image.Width > 0 && image.Height > 0);
            }
            kinds.Add(Path.GetExtension(url));
        }
        // The set drops repeats, so equality means that each of the three kinds occurred at least
        // once and no other did.
        Assert.Equal([".gif", ".jpg", ".png"], kinds.Order());
    }

    [Fact]
    public async Task Picture_addresses_name_the_servers_own_address_whatever_the_Host_header_says()
    {
        using var catalogue = new HttpRequestMessage(HttpMethod.Post, "orvoAd/excuteGetADList")
        {
            Content = new FormUrlEncodedContent(ServerFixture.CatalogueFields().Select(f => KeyValuePair.Create(f.Item1, f.Item2))),
        };
        using var offers = new HttpRequestMessage(HttpMethod.Get, $"offerwall/offers?userId=player-1&packageNm={ServerFixture.Package}&lang=JP");
        var urls = new List<string>();
        foreach (var request in new[] { catalogue, offers })
        {
            // The connection still goes to the test server, since the client's own address decides
            // that; only the header names another host.
            request.Headers.Host = "evil.example:666";
            using var response = await _server.Client.SendAsync(request);
            var json = System.Text.Json.Nodes.JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
            // The two replies differ in shape: the catalogue nests its ads in four lists, while
            // the offers are one array. An offer without a picture has an empty icon, which is
            // left out because it has no address to check.
            urls.AddRange(request == catalogue
                ? new[] { "frontAd", "mainAd", "midAd", "endAd" }.SelectMany(l => json["data"]![l]!.AsArray()).Select(a => (string)a!["appImageUrl"]!)
                : json["data"]!.AsArray().Select(o => (string)o!["icon"]!).Where(u => u != ""));
        }
        // Assert.All passes on an empty list, so without this line replies with no addresses would
        // count as success.
        Assert.NotEmpty(urls);
        Assert.All(urls, u => Assert.StartsWith(_server.Server.BaseAddress + "orvoAd/images/", u));
    }

    [Fact]
    public async Task Picture_addresses_are_built_on_the_configured_public_address()
    {
        // The configured address has a path and no slash at its end. The expected prefix shows
        // that "/maker" must be kept and a slash put after it.
        using var server = new ServerFixture(configure: o => o with { PublicAddress = "https://cdn.example/maker" });
        var (_, json) = await server.PostForm("orvoAd/excuteGetADList", ServerFixture.CatalogueFields());
        Assert.StartsWith("https://cdn.example/maker/orvoAd/images/", (string)json["data"]!["frontAd"]![0]!["appImageUrl"]!);
    }

    [Fact]
    public void A_gif_frame_keeps_the_colours_it_was_drawn_with()
    {
        // The two frames serve as both the input of the writer and the expected result, so their
        // pixels must have the decoder's layout of four bytes, RGBA, for the comparison by index
        // to hold.
        var frames = Pictures.SamplePictures.AnimatedPopup(new Pictures.Canvas.Rgb(204, 102, 51), new Pictures.Canvas.Rgb(255, 255, 255), 2);
        // The decoder reuses one buffer for every frame, so each is compared as it comes.
        var f = 0;
        foreach (var decoded in ImageResult.AnimatedGifFramesFromStream(new MemoryStream(Pictures.GifWriter.Write(frames, 5)), ColorComponents.RedGreenBlueAlpha))
        {
            var expected = frames[f].Pixels;
            // The largest difference in any one channel. A GIF colour table holds at most 256
            // colours, so an exact match is not asked for: with the limit of 40, an expected 204
            // may come back as anything from 164 to 244.
            var worst = 0;
            for (var i = 0; i < expected.Length; i++) worst = Math.Max(worst, Math.Abs(expected[i] - decoded.Data[i]));
            Assert.True(worst <= 40, $"frame {f} differs by up to {worst}");
            f++;
        }
        // Catches a file with too few frames, even none, for which the loop would pass without
        // comparing them. A third frame would already have failed at the index into frames.
        Assert.Equal(2, f);
    }

    [Fact]
    public async Task View_reports_count_each_app_of_an_icon_page()
    {
        // The comma at the end must be tolerated and not counted as a third app. This report adds
        // one view to both apps and the next one only to skycourier, which gives 2 and 1.
        var (_, reply) = await _server.PostForm("orvoAd/statistics", ("appId", "skycourier,harbortales,"), ("adType", "main"), ("actionType", "View"), ("os", "Android"));
        Assert.Equal("Y", (string?)reply["code"]);
        await _server.PostForm("orvoAd/statistics", ("appId", "skycourier"), ("adType", "main"), ("actionType", "View"), ("os", "Android"));
        Assert.Equal(2, _server.Stores.Ads.Views("skycourier", "main"));
        Assert.Equal(1, _server.Stores.Ads.Views("harbortales", "main"));
        // Views are counted by app and placement together, so the report for "main" must leave
        // "front" at zero.
        Assert.Equal(0, _server.Stores.Ads.Views("harbortales", "front"));
    }

    /// <summary>
    /// Each row spoils one field, and the last value is a piece of the explanation expected. A lone
    /// comma is refused because no id is left, although a comma after real ids is accepted.
    /// </summary>
    [Theory]
    [InlineData("a_b", "main", "App id")]
    [InlineData(",", "main", "names no app")]
    [InlineData("skycourier", "sideways", "adType")]
    public async Task Malformed_view_reports_are_refused(string appId, string adType, string problem)
    {
        var (status, json) = await _server.PostForm("orvoAd/statistics", ("appId", appId), ("adType", adType), ("actionType", "View"), ("os", "Android"));
        Assert.Equal(400, status);
        Assert.Contains(problem, (string?)json["desc"]);
    }

    [Fact]
    public async Task Bad_catalogue_requests_are_refused_clearly()
    {
        // An unknown game is answered with no data, whereas the malformed requests below get
        // status 400.
        Assert.Null((await Catalogue("com.unknown.game")).Json["data"]);
        Assert.Equal(400, (await Catalogue(orientation: "Diagonal")).Status);
        // The body is valid JSON, so it is the content type that has to cause the refusal.
        using var notForm = await _server.Client.PostAsync("orvoAd/excuteGetADList", new StringContent("{}", System.Text.Encoding.UTF8, "application/json"));
        Assert.Equal(400, (int)notForm.StatusCode);
        Assert.Contains("form-encoded", await notForm.Content.ReadAsStringAsync());
    }
}
