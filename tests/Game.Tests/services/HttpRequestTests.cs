/*
 * Checks HttpRequest against local servers: how a request completes, what it carries, and how it
 * fails. Network work goes on in the background, but a request turns done only when a frame polls
 * it, so the tests run frames to see a result. Failures show up in the request's Error, and
 * HttpRequests.InFlight tells whether a request given up or ended has really been let go.
 */
using System.Collections;
using Engine.Config;
using Engine.Net;
using Engine.Objects;
using Game.services;
using Game.Tests.services.Support;
using MakerServer.Hosting;
using Reply = Game.Tests.services.Support.StubServer.Reply;

namespace Game.Tests.services;

/// <summary>The engine's HTTP requests: completion handed over by the frame poll, replies, errors and the time limit.</summary>
public sealed class HttpRequestTests : ServiceTest
{
    public override void Dispose()
    {
        // The limit is a shared setting that outlives the test, so it is reset for the tests that
        // follow.
        Settings.Override(ReplyLimit.DataSetting, null);
        base.Dispose();
    }

    [Fact]
    public void A_reply_is_seen_only_after_the_frame_poll_and_carries_status_headers_and_body()
    {
        using var stub = new StubServer(_ => new Reply("""{"a":1}"""));
        using var request = HttpRequest.Get(stub.BaseAddress + "x");
        // Waits for the network side to finish without running a frame. The request is therefore
        // complete underneath but must still read as not done, until RunUntil polls it.
        Assert.True(HttpRequests.WaitForFinished(TimeSpan.FromSeconds(5)));
        Assert.False(request.IsDone);
        Assert.True(RunUntil(() => request.IsDone));
        Assert.Null(request.Error);
        Assert.Equal("""{"a":1}""", request.Text);
        Assert.Equal(200, request.StatusCode);
        Assert.Contains("200", request.Headers["STATUS"]);
        Assert.Equal("application/json", request.Headers["content-type"]);
    }

    [Fact]
    public void A_failure_status_is_an_error_that_keeps_the_body()
    {
        using var stub = new StubServer(_ => new Reply("gone", 404));
        using var request = HttpRequest.Get(stub.BaseAddress + "x");
        Assert.True(RunUntil(() => request.IsDone));
        Assert.StartsWith("404", request.Error);
        Assert.Equal("gone", request.Text);
    }

    [Fact]
    public void A_request_that_never_answers_ends_at_the_time_limit()
    {
        Settings.Override(HttpRequests.TimeLimitSetting, "0.3");
        using var stub = new StubServer(_ => new Reply("late", Delay: TimeSpan.FromSeconds(10)));
        var started = System.Diagnostics.Stopwatch.StartNew();
        using var request = HttpRequest.Get(stub.BaseAddress + "x");
        Assert.True(RunUntil(() => request.IsDone, seconds: 5));
        Assert.StartsWith("Request timed out", request.Error);
        Assert.True(started.Elapsed < TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void A_disposed_request_never_completes()
    {
        using var stub = new StubServer(_ => new Reply("late", Delay: TimeSpan.FromMilliseconds(300)));
        var request = HttpRequest.Get(stub.BaseAddress + "x");
        request.Dispose();
        // Runs twice as long as the 300 ms delay, so the reply would have arrived had the request
        // still been alive.
        RunFor(0.6);
        Assert.False(request.IsDone);
        Assert.Equal(0, HttpRequests.InFlight);
    }

    [Fact]
    public void Stopping_the_sequence_of_an_exchange_gives_its_request_up_at_once()
    {
        using var stub = new StubServer(_ => new Reply("late", Delay: TimeSpan.FromMilliseconds(500)));
        var runner = new GameObject("runner").AddComponent<Runner>();
        var attempt = new ServiceExchange.Attempt();
        var sequence = runner.StartCoroutine(Outer());
        Assert.True(RunUntil(() => stub.Requests.Count == 1, seconds: 5));
        Assert.Equal(1, HttpRequests.InFlight);

        // Stops the outer coroutine while it waits on the nested exchange. The request belongs to
        // the inner one, so the stop has to reach through to it; the count is read with no frame
        // in between to prove that this happens at once.
        runner.StopCoroutine(sequence);

        Assert.Equal(0, HttpRequests.InFlight);
        // Outlasts the 500 ms delay, to show that a late reply does not write into the attempt.
        RunFor(1);
        Assert.Equal((null, null, false), (attempt.Error, attempt.Reply, attempt.EmptyBody));

        IEnumerator Outer()
        {
            yield return ServiceExchange.Get(stub.BaseAddress + "slow", attempt);
        }
    }

    /// <summary>
    /// One mebibyte, 1,048,576 bytes.
    /// </summary>
    private const int DataLimit = 1 << 20;

    /// <summary>
    /// Three ways past the limit: one byte too many, a small compressed body that only exceeds it
    /// once unpacked, and a body with no end, which can finish only if reading stops at the limit
    /// instead of waiting for the whole.
    /// </summary>
    public static TheoryData<string, Reply> OversizedReplies => new()
    {
        { "a body longer than the limit", new Reply("", Bytes: new byte[DataLimit + 1]) },
        { "a gzip body that unpacks past the limit", new Reply("", Bytes: GzipBomb.Of(32 << 20), Encoding: "gzip") },
        { "an endless body", new Reply("", Bytes: new byte[64 << 10], Endless: true) },
    };

    [Theory]
    [MemberData(nameof(OversizedReplies))]
    public void A_reply_over_its_kind_limit_ends_as_an_error_without_its_body(string kind, Reply reply)
    {
        Settings.Override(ReplyLimit.DataSetting, DataLimit.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var stub = new StubServer(_ => reply);
        using var request = HttpRequest.Get(stub.BaseAddress + "big");
        Assert.True(RunUntil(() => request.IsDone), kind);
        Assert.StartsWith("Reply too large", request.Error);
        Assert.Empty(request.Bytes);
        Assert.Equal(0, HttpRequests.InFlight);

        // A body of exactly 1,048,576 bytes passes, so the limit is inclusive; together with the
        // case of one byte more this pins the boundary.
        stub.Handler = _ => new Reply("", Bytes: new byte[DataLimit]);
        using var atLimit = HttpRequest.Get(stub.BaseAddress + "whole");
        Assert.True(RunUntil(() => atLimit.IsDone));
        Assert.Null(atLimit.Error);
        Assert.Equal(DataLimit, atLimit.Bytes.Length);
    }

    [Fact]
    public void A_form_post_reaches_the_server_field_by_field()
    {
        var folder = Directory.CreateTempSubdirectory("maker-").FullName;
        using var server = EmbeddedServer.Start(folder);
        using var request = HttpRequest.PostForm(server.BaseAddress + "orvoAd/statistics",
            [new("appId", "skycourier,"), new("adType", "end"), new("actionType", "View"), new("os", "Android")]);
        Assert.True(RunUntil(() => request.IsDone));
        Assert.Null(request.Error);
        // The id is posted as "skycourier," but counted under "skycourier": the server drops the
        // trailing comma.
        Assert.Equal(1, server.Stores.Ads.Views("skycourier", "end"));
    }

    /// <summary>
    /// A relative address, a malformed host and a scheme other than HTTP. Get must not throw for
    /// them; the caller learns of the problem from Error, as with a network failure.
    /// </summary>
    [Theory]
    [InlineData("GetServerTimer")]
    [InlineData("http://[broken/")]
    [InlineData("ftp://127.0.0.1/x")]
    public void An_address_that_cannot_be_asked_ends_as_an_error(string url)
    {
        using var request = HttpRequest.Get(url);
        Assert.True(RunUntil(() => request.IsDone, seconds: 5));
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    /// <summary>
    /// Escaping works on UTF-8 bytes, so each Korean syllable becomes three escapes, such as
    /// %EC%BF%A0 for the first.
    /// </summary>
    [Theory]
    [InlineData("AB CD", "AB%20CD")]
    [InlineData("a&b=c", "a%26b%3Dc")]
    [InlineData("쿠폰", "%EC%BF%A0%ED%8F%B0")]
    public void Escape_makes_one_safe_query_value(string text, string expected) => Assert.Equal(expected, HttpRequest.Escape(text));

    /// <summary>
    /// Empty on purpose: a coroutine needs a component to run on, and this one adds no behaviour of
    /// its own.
    /// </summary>
    private sealed class Runner : Component
    {
    }
}
