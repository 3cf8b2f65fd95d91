/*
 * Checks that request bodies that are too large or of the wrong kind are refused with a JSON reply
 * of code N, and that the largest genuine report still passes. Bodies that HttpClient would not
 * send as needed go through RawHttp; the others use the fixture's client. Where the server should
 * answer before the body ends, a server that kept waiting would yield status 0 from RawHttp and
 * fail the assertion.
 */
using System.Text;
using System.Text.Json.Nodes;
using MakerServer.Tests.Support;

namespace MakerServer.Tests;

public sealed class RequestLimitTests : IDisposable
{
    private readonly ServerFixture _server = new();

    public void Dispose() => _server.Dispose();

    private Uri Address => new(_server.Server.BaseAddress);

    [Fact]
    public async Task A_form_of_28_MB_in_a_thousand_fields_is_refused()
    {
        // The 4 catalogue fields and 996 pads make 1000 fields; 996 times 28,000 characters is
        // about 27.9 million bytes.
        var padding = new string('x', 28_000);
        var fields = ServerFixture.CatalogueFields().Concat(Enumerable.Range(0, 996).Select(i => ($"pad{i}", padding)));
        var body = await new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Item1, f.Item2))).ReadAsByteArrayAsync();
        AssertRefused(413, await RawHttp.Send(Address, RawHttp.Post("orvoAd/excuteGetADList", $"Content-Length: {body.Length}"), body));
    }

    [Theory]
    [InlineData("orvoAd/excuteGetADList")]
    [InlineData("orvoAd/statistics")]
    [InlineData("offerwall/complete")]
    [InlineData("orvoCloud/signIn")]
    [InlineData("orvoCloud/saveSnapshot")]
    public async Task A_body_announced_too_large_is_refused_before_any_of_it_is_sent(string path)
    {
        // The body is empty although 28,000,000 bytes are announced, so the refusal has to come
        // from the head alone.
        AssertRefused(413, await RawHttp.Send(Address, RawHttp.Post(path, "Content-Length: 28000000"), []));
    }

    [Theory]
    [InlineData("orvoAd/excuteGetADList")]
    [InlineData("offerwall/claim")]
    [InlineData("orvoCloud/listSnapshots")]
    public async Task A_chunked_body_is_cut_off_at_the_cap_without_waiting_for_its_end(string path)
    {
        // One chunk carries 4 + 4000 + 1 = 4005 bytes. Sixteen make 64,080, and no zero-length
        // chunk follows, so the body never ends and the cap must be reached within it.
        var chunk = RawHttp.Chunk(Encoding.ASCII.GetBytes("pad=" + new string('x', 4000) + "&"));
        AssertRefused(413, await RawHttp.Send(Address, RawHttp.Post(path, "Transfer-Encoding: chunked"), [.. Enumerable.Repeat(chunk, 16).SelectMany(c => c)]));
    }

    [Theory]
    [InlineData("orvoAd/excuteGetADList")]
    [InlineData("offerwall/spend")]
    [InlineData("orvoCloud/createAccount")]
    [InlineData("orvoCloud/saveSnapshot")]
    public async Task A_multipart_upload_is_refused(string path)
    {
        using var content = new MultipartFormDataContent();
        // The fields themselves are ordinary ones, so the multipart encoding is what earns the
        // 415.
        foreach (var (name, value) in ServerFixture.CatalogueFields().Append(("packageNm", ServerFixture.Package))) content.Add(new StringContent(value), name);
        content.Add(new ByteArrayContent(new byte[2000]), "file", "upload.bin");
        using var response = await _server.Client.PostAsync(path, content);
        AssertRefused(415, ((int)response.StatusCode, await response.Content.ReadAsStringAsync()));
    }

    [Fact]
    public async Task The_largest_view_report_of_the_game_still_fits()
    {
        // Eighteen ids of 14 characters, commas included, make a value of 252 characters.
        var ids = string.Concat(Enumerable.Repeat("starlitbakery,", 18));
        var (status, json) = await _server.PostForm("orvoAd/statistics", ("appId", ids), ("adType", "end"), ("actionType", "view"), ("os", "Android"));
        Assert.Equal(200, status);
        Assert.Equal("Y", (string?)json["code"]);
    }

    [Fact]
    public async Task The_cap_is_a_setting()
    {
        // The catalogue form takes 63 bytes before its package name is counted, so a cap of 64
        // refuses a request that passes by default.
        using var server = new ServerFixture(configure: o => o with { MaxFormBytes = 64 });
        var (status, json) = await server.PostForm("orvoAd/excuteGetADList", ServerFixture.CatalogueFields());
        Assert.Equal(413, status);
        Assert.Equal("N", (string?)json["code"]);
    }

    /// <summary>
    /// Takes the reply as a tuple, so replies from RawHttp and HttpClient are judged alike.
    /// </summary>
    private static void AssertRefused(int status, (int Status, string Body) reply)
    {
        Assert.Equal(status, reply.Status);
        Assert.Equal("N", (string?)JsonNode.Parse(reply.Body)!["code"]);
    }
}
