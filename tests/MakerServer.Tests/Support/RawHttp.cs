using System.Net.Sockets;
using System.Text;

namespace MakerServer.Tests.Support;

/// <summary>
/// One hand-written HTTP/1.1 request, for bodies a client library would not send as asked: a
/// length announced but never sent, or chunks that never end.
/// </summary>
public static class RawHttp
{
    /// <summary>A server still waiting for the rest of a body gives no reply; the probe gives up instead of hanging.</summary>
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(30);

    /// <summary>Sends the head, then the body bytes while it reads the reply: its status and its body, or status 0 when none came.</summary>
    public static async Task<(int Status, string Body)> Send(Uri server, string requestHead, byte[] requestBody)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(server.Host, server.Port);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(requestHead.ReplaceLineEndings("\r\n") + "\r\n"));
        // A server that refuses early closes the connection while the body is still going out.
        var sending = Task.Run(async () =>
        {
            try
            {
                await stream.WriteAsync(requestBody);
            }
            catch (IOException)
            {
            }
        });
        using var timeout = new CancellationTokenSource(GiveUp);
        var reply = new MemoryStream();
        var buffer = new byte[8192];
        try
        {
            while (!IsComplete(reply.ToArray()))
            {
                var read = await stream.ReadAsync(buffer, timeout.Token);
                if (read == 0) break;
                reply.Write(buffer, 0, read);
            }
        }
        catch (OperationCanceledException)
        {
            return (0, "");
        }
        finally
        {
            client.Close();
            await sending;
        }
        var text = Encoding.UTF8.GetString(reply.ToArray());
        var split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (split < 0) return (0, "");
        var head = text[..split];
        var body = text[(split + 4)..];
        return (int.Parse(head.Split(' ')[1]), IsChunked(head) ? Unchunk(body) : body);
    }

    /// <summary>A head "POST path" with the given extra header lines.</summary>
    public static string Post(string path, params string[] headers) =>
        $"POST /{path} HTTP/1.1\nHost: 127.0.0.1\nContent-Type: application/x-www-form-urlencoded\n{string.Join("", headers.Select(h => h + "\n"))}";

    /// <summary>One chunk of a chunked body.</summary>
    public static byte[] Chunk(byte[] data) =>
        [.. Encoding.ASCII.GetBytes($"{data.Length:x}\r\n"), .. data, .. "\r\n"u8.ToArray()];

    /// <summary>Whether the whole reply is in: its announced length, or the last chunk; otherwise the server's close ends it.</summary>
    private static bool IsComplete(byte[] reply)
    {
        var text = Encoding.ASCII.GetString(reply);
        var split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (split < 0) return false;
        if (IsChunked(text[..split])) return text.EndsWith("\r\n0\r\n\r\n", StringComparison.Ordinal);
        var length = text[..split].Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        return length != null && reply.Length - split - 4 >= int.Parse(length.Split(':')[1].Trim());
    }

    private static bool IsChunked(string head) => head.Contains("Transfer-Encoding: chunked", StringComparison.OrdinalIgnoreCase);

    private static string Unchunk(string body)
    {
        var text = new StringBuilder();
        for (var at = 0; ;)
        {
            var end = body.IndexOf("\r\n", at, StringComparison.Ordinal);
            var size = Convert.ToInt32(body[at..end], 16);
            if (size == 0) return text.ToString();
            text.Append(body, end + 2, size);
            at = end + 2 + size + 2;
        }
    }
}
