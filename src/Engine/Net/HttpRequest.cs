using System.Net;
using System.Text;

namespace Engine.Net;

/// <summary>
/// One HTTP exchange. The network work runs on the thread pool; <see cref="IsDone"/> turns true
/// only when <see cref="HttpRequests.Poll"/> (called once per frame) has taken the finished request,
/// so timed sequences observe completion on the main thread. A reply that unpacks past the limit of
/// its kind of request (<see cref="ReplyLimit"/>) ends as an error without a body.
/// </summary>
public sealed class HttpRequest : IDisposable
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    private readonly CancellationTokenSource _cancel = new();
    private readonly ReplyLimit _limit;
    private volatile bool _isDone;
    private byte[] _bytes = [];
    private IReadOnlyDictionary<string, string> _headers = NoHeaders;
    private string? _error;
    private long _received;
    private long _expected = -1;

    private HttpRequest(string url, ReplyLimit limit)
    {
        Url = url;
        _limit = limit;
    }

    public string Url { get; }

    /// <summary>True once the reply (or the failure) has been handed over by <see cref="HttpRequests.Poll"/>.</summary>
    public bool IsDone => _isDone;

    /// <summary>Null on success; otherwise the transport failure, the time-out or the HTTP status line.</summary>
    public string? Error => _isDone ? _error : null;

    /// <summary>The reply body (possibly also present with an HTTP status error).</summary>
    public byte[] Bytes => _isDone ? _bytes : [];

    /// <summary>The reply body decoded as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Reply headers by case-insensitive name, with "STATUS" holding the status line (e.g. "HTTP/1.1 200 OK").</summary>
    public IReadOnlyDictionary<string, string> Headers => _isDone ? _headers : NoHeaders;

    /// <summary>0..1 while the reply body arrives (0 until its length is known), 1 once done.</summary>
    public float DownloadProgress =>
        _isDone ? 1f : Interlocked.Read(ref _expected) is > 0 and var expected ? Math.Clamp((float)Interlocked.Read(ref _received) / expected, 0f, 1f) : 0f;

    /// <summary>The HTTP status code, or 0 when no reply arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>A GET whose reply is data (JSON or text).</summary>
    public static HttpRequest Get(string url) => Get(url, ReplyLimit.Data);

    public static HttpRequest Get(string url, ReplyLimit limit) => Start(url, limit, () => new HttpRequestMessage(HttpMethod.Get, url));

    /// <summary>A POST with the fields form-encoded, in the given order; its reply is data.</summary>
    public static HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var form = fields.ToArray();
        return Start(url, ReplyLimit.Data, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) });
    }

    /// <summary>Escapes a text for use as one query or form value.</summary>
    public static string Escape(string text) => Uri.EscapeDataString(text);

    /// <summary>Abandons the exchange if it is still running; a disposed request never completes.</summary>
    public void Dispose()
    {
        HttpRequests.Forget(this);
        _cancel.Cancel();
    }

    internal void MarkDone() => _isDone = true;

    private static HttpRequest Start(string url, ReplyLimit limit, Func<HttpRequestMessage> makeMessage)
    {
        var request = new HttpRequest(url, limit);
        HttpRequests.Track(request);
        _ = Task.Run(() => request.RunAsync(makeMessage));
        return request;
    }

    private async Task RunAsync(Func<HttpRequestMessage> makeMessage)
    {
        var limit = HttpRequests.TimeLimit;
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
        timeout.CancelAfter(limit);
        try
        {
            using var message = makeMessage();
            using var response = await HttpRequests.Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            StatusCode = (int)response.StatusCode;
            _headers = ReadHeaders(response);
            _bytes = await ReadBodyAsync(response.Content, timeout.Token);
            if (!response.IsSuccessStatusCode) _error = $"{StatusCode} {response.ReasonPhrase}";
        }
        catch (OperationCanceledException) when (!_cancel.IsCancellationRequested)
        {
            _error = $"Request timed out after {limit.TotalSeconds:0.###} s";
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (Exception e)
        {
            // Whatever went wrong (no such host, a malformed address, a broken or too large body) ends the
            // request as an error; a request that never finishes would stall its waiting sequence.
            _error = string.IsNullOrEmpty(e.Message) ? e.GetType().Name : e.Message;
        }
        HttpRequests.Finish(this);
    }

    /// <summary>
    /// Reads the unpacked body in pieces so <see cref="DownloadProgress"/> can follow a long download,
    /// and gives it up (the connection with it) as soon as it is over its limit.
    /// </summary>
    private async Task<byte[]> ReadBodyAsync(HttpContent content, CancellationToken token)
    {
        var meter = new ReplyMeter(_limit);
        var length = content.Headers.ContentLength;
        if (meter.Refuses(length) is { } refusal) throw new InvalidDataException(refusal);
        Interlocked.Exchange(ref _expected, length ?? -1);
        await using var stream = await content.ReadAsStreamAsync(token);
        using var body = new MemoryStream((int)Math.Min(length ?? 0, Array.MaxLength));
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, token)) > 0)
        {
            body.Write(buffer, 0, read);
            Interlocked.Add(ref _received, read);
            if (meter.Check(body.GetBuffer().AsSpan(0, (int)body.Length)) is { } problem) throw new InvalidDataException(problem);
        }
        return body.ToArray();
    }

    private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            headers[name] = string.Join(", ", values);
        headers["STATUS"] = $"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode} {response.ReasonPhrase ?? ((HttpStatusCode)response.StatusCode).ToString()}";
        return headers;
    }
}
