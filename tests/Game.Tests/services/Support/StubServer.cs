using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.services.Support;

/// <summary>
/// A misbehaving peer on loopback: answers each request as <see cref="Handler"/> says, slowly,
/// with garbage, with a truncated body or with a failure status, and records what was asked.
/// </summary>
public sealed class StubServer : IDisposable
{
    /// <summary>
    /// A reply: the text body, or <paramref name="Bytes"/> when given, marked as packed when <paramref name="Encoding"/>
    /// is given; an <paramref name="Endless"/> one repeats its body, without a length, until the client goes.
    /// </summary>
    public sealed record Reply(string Body, int Status = 200, TimeSpan Delay = default, bool Truncated = false, byte[]? Bytes = null,
        string? Encoding = null, bool Endless = false);

    private readonly LoopbackListener _listener;

    public StubServer(Func<string, Reply> handler)
    {
        Handler = handler;
        _listener = new LoopbackListener(Serve);
    }

    public string BaseAddress => _listener.BaseAddress;

    /// <summary>Maps the request's path and query (without the leading "/") to the reply.</summary>
    public Func<string, Reply> Handler { get; set; }

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>The bodies of the requests that carried one (form posts), in arrival order.</summary>
    public ConcurrentQueue<string> Bodies { get; } = new();

    public int Count(string pathPart) => Requests.Count(r => r.Contains(pathPart, StringComparison.Ordinal));

    public void Dispose() => _listener.Dispose();

    private async Task Serve(TcpClient client, CancellationToken stop)
    {
        var stream = client.GetStream();
        if (await LoopbackRequest.ReadAsync(stream, stop) is not { } request) return;
        var target = request.PathAndQuery;
        Requests.Enqueue(target);
        if (request.Body.Length > 0) Bodies.Enqueue(Encoding.UTF8.GetString(request.Body));
        var reply = Handler(target);
        if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, stop);
        var body = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
        var length = reply.Endless ? "" : $"Content-Length: {(reply.Truncated ? body.Length + 100 : body.Length)}\r\n";
        var encoding = reply.Encoding == null ? "" : $"Content-Encoding: {reply.Encoding}\r\n";
        var head = $"HTTP/1.1 {reply.Status} Stub\r\nContent-Type: application/json\r\n{length}{encoding}Connection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
        do
        {
            await stream.WriteAsync(body, stop);
            // Paced, so a client that keeps reading fills its memory slowly.
            if (reply.Endless) await Task.Delay(1, stop);
        }
        while (reply.Endless);
    }
}
