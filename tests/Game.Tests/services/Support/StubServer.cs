using System.Collections.Concurrent;
using System.Net;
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

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public StubServer(Func<string, Reply> handler)
    {
        Handler = handler;
        _listener.Start();
        BaseAddress = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _ = Task.Run(AcceptLoop);
    }

    public string BaseAddress { get; }

    /// <summary>Maps the request's path and query (without the leading "/") to the reply.</summary>
    public Func<string, Reply> Handler { get; set; }

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>The bodies of the requests that carried one (form posts), in arrival order.</summary>
    public ConcurrentQueue<string> Bodies { get; } = new();

    public int Count(string pathPart) => Requests.Count(r => r.Contains(pathPart, StringComparison.Ordinal));

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var target = await ReadRequest(stream);
                if (target == null) return;
                Requests.Enqueue(target);
                var reply = Handler(target);
                if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, _stop.Token);
                var body = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
                var length = reply.Endless ? "" : $"Content-Length: {(reply.Truncated ? body.Length + 100 : body.Length)}\r\n";
                var encoding = reply.Encoding == null ? "" : $"Content-Encoding: {reply.Encoding}\r\n";
                var head = $"HTTP/1.1 {reply.Status} Stub\r\nContent-Type: application/json\r\n{length}{encoding}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                do
                {
                    await stream.WriteAsync(body, _stop.Token);
                    // Paced, so a client that keeps reading fills its memory slowly.
                    if (reply.Endless) await Task.Delay(1, _stop.Token);
                }
                while (reply.Endless);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException)
            {
                // The client went away or the stub stopped; nothing to answer.
            }
        }
    }

    private async Task<string?> ReadRequest(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(buffer) == 0) return null;
            head.Append((char)buffer[0]);
        }
        var lines = head.ToString().Split("\r\n");
        var requestLine = lines[0].Split(' ');
        var length = lines.Select(l => l.Split(':', 2)).Where(p => p.Length == 2 && p[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(p => int.Parse(p[1].Trim(), System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();
        if (length > 0)
        {
            var body = new byte[length];
            await stream.ReadExactlyAsync(body);
            Bodies.Enqueue(Encoding.UTF8.GetString(body));
        }
        return requestLine.Length >= 2 ? requestLine[1].TrimStart('/') : null;
    }
}
