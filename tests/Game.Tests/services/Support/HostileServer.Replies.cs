using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.services.Support;

/// <summary>The replies of the hostile server: the real one passed through, and each misbehaviour.</summary>
public sealed partial class HostileServer
{
    public const int NestingLevels = 100_000;
    public const int HugeBodyBytes = 50 << 20;

    private const string SignInPage =
        "<!DOCTYPE html><html><head><title>Sign in to the network</title></head><body><h1>Welcome</h1>"
        + "<p>Please sign in to go on to the Internet.</p><form method=\"post\"><input name=\"room\"><button>Sign in</button></form></body></html>";

    private static readonly int[] FailureStatuses = [500, 502, 503, 429];

    private readonly Random _storm = new(20260114);

    /// <summary>A reply of its own: its status line's parts, its content type and its whole body.</summary>
    private sealed record Reply(int Status, string Reason, string ContentType, byte[] Body, string ExtraHeaders = "");

    /// <summary>
    /// Sends the real server's reply, whole or only its first half under a head that still gives the
    /// whole length. A bundle is passed on as it comes, so that this server's memory stays small
    /// beside the game's in the same process.
    /// </summary>
    private async Task Relay(NetworkStream stream, LoopbackRequest request, bool half, CancellationToken stop)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), Upstream + request.PathAndQuery);
        if (request.Body.Length > 0)
        {
            message.Content = new ByteArrayContent(request.Body);
            if (request.Headers.TryGetValue("Content-Type", out var type)) message.Content.Headers.TryAddWithoutValidation("Content-Type", type);
        }
        using var response = await _upstream.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stop);
        var reply = new Reply((int)response.StatusCode, response.ReasonPhrase ?? "", response.Content.Headers.ContentType?.ToString() ?? "application/octet-stream", []);
        if (response.Content.Headers.ContentLength is not { } length)
        {
            // The short JSON replies come without a length; read whole, they tell it.
            reply = reply with { Body = await response.Content.ReadAsByteArrayAsync(stop) };
            await stream.WriteAsync(Head(reply, reply.Body.Length), stop);
            await stream.WriteAsync(reply.Body.AsMemory(0, half ? reply.Body.Length / 2 : reply.Body.Length), stop);
            return;
        }
        await stream.WriteAsync(Head(reply, length), stop);
        await using var body = await response.Content.ReadAsStreamAsync(stop);
        var buffer = new byte[81920];
        for (var left = half ? length / 2 : length; left > 0;)
        {
            var read = await body.ReadAsync(buffer.AsMemory(0, (int)Math.Min(buffer.Length, left)), stop);
            if (read == 0) return;
            await stream.WriteAsync(buffer.AsMemory(0, read), stop);
            left -= read;
        }
    }

    private async Task Misbehave(TcpClient client, LoopbackRequest request, CancellationToken stop)
    {
        var stream = client.GetStream();
        switch (Mode)
        {
            case HostileMode.RefusesTheConnection:
                // A reset, not a close: the client is told nothing at all.
                client.Client.LingerState = new LingerOption(true, 0);
                client.Client.Close();
                break;
            case HostileMode.StaysSilent:
                await UntilClientCloses(stream, stop);
                break;
            case HostileMode.StallsMidBody:
                await Relay(stream, request, half: true, stop);
                await UntilClientCloses(stream, stop);
                break;
            case HostileMode.SendsAShortBody:
                await Relay(stream, request, half: true, stop);
                client.Client.Shutdown(SocketShutdown.Send);
                break;
            case HostileMode.SendsHtml:
                await WriteWhole(stream, new Reply(200, "OK", "text/html; charset=utf-8", Encoding.UTF8.GetBytes(SignInPage)));
                break;
            case HostileMode.SendsDeeplyNestedJson:
                await WriteWhole(stream, new Reply(200, "OK", "application/json",
                    Encoding.ASCII.GetBytes("{\"code\":\"Y\",\"desc\":\"ok\",\"data\":" + new string('[', NestingLevels) + new string(']', NestingLevels) + "}")));
                break;
            case HostileMode.SendsA50MegabyteBody:
                await WriteHuge(stream);
                break;
            case HostileMode.StormOfFailures:
                await WriteWhole(stream, Failure());
                break;
        }
    }

    /// <summary>A failure status at random, with what a busy server or the proxy before it says along with it.</summary>
    private Reply Failure()
    {
        int status;
        lock (_storm) status = FailureStatuses[_storm.Next(FailureStatuses.Length)];
        return status switch
        {
            500 => new Reply(500, "Internal Server Error", "application/json", Encoding.UTF8.GetBytes("{\"code\":\"E\",\"desc\":\"Internal Server Error\"}")),
            502 => new Reply(502, "Bad Gateway", "text/html", Encoding.UTF8.GetBytes("<html><body><h1>502 Bad Gateway</h1></body></html>")),
            503 => new Reply(503, "Service Unavailable", "text/plain", [], "Retry-After: 120\r\n"),
            _ => new Reply(429, "Too Many Requests", "text/plain", Encoding.UTF8.GetBytes("Too Many Requests"), "Retry-After: 3600\r\n"),
        };
    }

    private static async Task WriteWhole(NetworkStream stream, Reply reply)
    {
        await stream.WriteAsync(Head(reply, reply.Body.Length));
        await stream.WriteAsync(reply.Body);
    }

    /// <summary>A JSON-looking body of 50 MB with no length, so the client learns its size only by reading; it stops when the client goes.</summary>
    private static async Task WriteHuge(NetworkStream stream)
    {
        await stream.WriteAsync(Head(new Reply(200, "OK", "application/json", []), length: null));
        var chunk = Encoding.ASCII.GetBytes(new string('7', 64 * 1024));
        await stream.WriteAsync("{\"code\":\"Y\",\"data\":\""u8.ToArray());
        for (var sent = 0; sent < HugeBodyBytes; sent += chunk.Length) await stream.WriteAsync(chunk);
        await stream.WriteAsync("\"}"u8.ToArray());
    }

    private static byte[] Head(Reply reply, long? length)
    {
        var head = new StringBuilder().Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {reply.Status} {reply.Reason}\r\nContent-Type: {reply.ContentType}\r\n");
        if (length is { } bytes) head.Append(CultureInfo.InvariantCulture, $"Content-Length: {bytes}\r\n");
        head.Append(reply.ExtraHeaders).Append("Connection: close\r\n\r\n");
        return Encoding.ASCII.GetBytes(head.ToString());
    }
}
