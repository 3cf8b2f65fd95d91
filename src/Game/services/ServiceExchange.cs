using System.Collections;
using System.Text.Json.Nodes;
using Engine.Net;
using Engine.Timing;

namespace Game.services;

/// <summary>One attempt of an exchange with a maker's server: the transport error, or the unescaped and parsed reply.</summary>
public static class ServiceExchange
{
    public sealed class Attempt
    {
        public string? Error { get; internal set; }
        public bool EmptyBody { get; internal set; }
        /// <summary>The parsed reply; null on a transport error, an empty body or a body that is not JSON.</summary>
        public JsonNode? Reply { get; internal set; }
    }

    public static IEnumerator Get(string url, Attempt attempt) => Exchange(() => HttpRequest.Get(url), attempt);

    /// <summary>A form-encoded POST, its reply read as a GET's is.</summary>
    public static IEnumerator Post(string url, IEnumerable<KeyValuePair<string, string>> fields, Attempt attempt) =>
        Exchange(() => HttpRequest.PostForm(url, fields), attempt);

    // The request starts when the sequence first runs, so one that never runs sends nothing.
    private static IEnumerator Exchange(Func<HttpRequest> start, Attempt attempt)
    {
        using var www = start();
        yield return new WaitUntil(() => www.IsDone);
        if (www.Error != null) attempt.Error = www.Error;
        else if (www.Bytes.Length == 0) attempt.EmptyBody = true;
        else attempt.Reply = ServerJson.Parse(ServerJson.Unescape(www.Text));
    }
}
