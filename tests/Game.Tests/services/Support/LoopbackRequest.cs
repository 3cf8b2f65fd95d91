using System.Globalization;
using System.Text;

namespace Game.Tests.services.Support;

/// <summary>One HTTP/1.1 request as a loopback test server reads it off its connection: the request line, the headers and a body of a stated length.</summary>
public sealed record LoopbackRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    private const int MaxHeadBytes = 64 * 1024;

    /// <summary>The path and query without the leading "/".</summary>
    public string PathAndQuery => Target.TrimStart('/');

    /// <summary>The path without the leading "/" and without the query.</summary>
    public string Path => PathAndQuery.Split('?', 2)[0];

    /// <summary>The next request of the connection; null when the client closed it or sent no request line.</summary>
    public static async Task<LoopbackRequest?> ReadAsync(Stream stream, CancellationToken cancel = default)
    {
        var head = new StringBuilder();
        var buffer = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (head.Length > MaxHeadBytes || await stream.ReadAsync(buffer, cancel) == 0) return null;
            head.Append((char)buffer[0]);
        }
        var lines = head.ToString().Split("\r\n");
        var requestLine = lines[0].Split(' ');
        if (requestLine.Length < 2) return null;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var pair in lines.Skip(1).Select(l => l.Split(':', 2)).Where(p => p.Length == 2)) headers[pair[0].Trim()] = pair[1].Trim();
        var length = headers.TryGetValue("Content-Length", out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, cancel);
        return new LoopbackRequest(requestLine[0], requestLine[1], headers, body);
    }
}
