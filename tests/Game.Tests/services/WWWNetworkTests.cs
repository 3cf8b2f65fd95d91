/*
 * Checks how server replies are unescaped and read, and how the server time request behaves with a
 * live and with a stopped server. The parsing tests call WWWNetwork and ServerJson directly with
 * literal replies. The server time test needs frames, so it starts the coroutine on a Runner
 * component and lets RunUntil drive it.
 */
using Engine.Diagnostics;
using Game.services;
using Game.Tests.services.Support;
using MakerServer.Hosting;

namespace Game.Tests.services;

public sealed class WWWNetworkTests : ServiceTest
{
    /// <summary>
    /// A number and a text value both come back as text, and a missing or empty field comes back as
    /// "0". With two records the first one counts, so 10002 wins over 10000.
    /// </summary>
    [Theory]
    [InlineData("""{"Item":[{"msgcode":"10000","msg":"ok"}]}""", "msgcode", "10000")]
    [InlineData("""{"Item":[{"msgcode":10000}]}""", "msgcode", "10000")]
    [InlineData("""{"Item":[{"msg":"ok"}]}""", "msgcode", "0")]
    [InlineData("""{"Item":[{"msgcode":""}]}""", "msgcode", "0")]
    [InlineData("""{"Item":[{"msgcode":"10002"},{"msgcode":"10000"}]}""", "msgcode", "10002")]
    [InlineData("""{"Item":[{"servertime":"2026-12-23 05:00:00"}]}""", "servertime", "2026-12-23 05:00:00")]
    public void GetJsonField_reads_the_first_record(string json, string field, string expected)
    {
        Assert.Equal(expected, WWWNetwork.Instance.GetJsonField(json, field));
    }

    /// <summary>
    /// Here the record itself is missing, so the result is "" and not the "0" that a missing field
    /// gives.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("""{"code":"Y"}""")]
    [InlineData("""{"Item":[]}""")]
    public void GetJsonField_on_a_reply_that_is_no_envelope_logs_and_yields_empty(string? json)
    {
        Assert.Equal("", WWWNetwork.Instance.GetJsonField(json, "msgcode"));
        Assert.True(Logged.Contains(LogLevel.Warning, "Faild Format Json:msgcode"));
    }

    [Theory]
    [InlineData("""{"desc":"\uC131\uACF5"}""", """{"desc":"성공"}""")]
    [InlineData("""{"path":"a\/b\\c"}""", """{"path":"a/b\c"}""")]
    [InlineData("""no escapes""", """no escapes""")]
    [InlineData("""ends in \""", """ends in \""")]
    [InlineData("""bad \uZZZZ""", """bad \uZZZZ""")]
    public void Replies_are_unescaped_before_they_are_parsed(string raw, string expected)
    {
        Assert.Equal(expected, ServerJson.Unescape(raw));
    }

    [Fact]
    public void The_server_time_reply_reaches_the_callback_and_a_dead_server_is_ignored()
    {
        var folder = Directory.CreateTempSubdirectory("maker-").FullName;
        // The block disposes the server before the second half, while the base URL still points at
        // its address.
        using (var server = EmbeddedServer.Start(folder))
        {
            UseServer(server.BaseAddress);
            var runner = new Engine.Objects.GameObject("runner").AddComponent<Runner>();
            string? reply = null;
            runner.StartCoroutine(WWWNetwork.Instance.getServerTime(text => reply = text));
            Assert.True(RunUntil(() => reply != null));
            Assert.Equal("10000", WWWNetwork.Instance.GetJsonField(reply, "msgcode"));
            Assert.True(DateTime.TryParse(WWWNetwork.Instance.GetJsonField(reply, "servertime"), out _));
        }
        var runnerAfter = new Engine.Objects.GameObject("runner2").AddComponent<Runner>();
        var called = false;
        var sequence = runnerAfter.StartCoroutine(WWWNetwork.Instance.getServerTime(_ => called = true));
        // The coroutine must end by itself when nothing answers; only then does the unset flag
        // prove that the callback was skipped.
        Assert.True(RunUntil(() => sequence.IsDone));
        Assert.False(called);
    }

    /// <summary>
    /// Has no behaviour of its own; it only gives the coroutines a component to run on.
    /// </summary>
    private sealed class Runner : Engine.Objects.Component
    {
    }
}
