/*
 * Serves bundles over real HTTP from a background loop that starts in the constructor and ends
 * when Dispose closes the listener. Tests add content by path and read hit counts while the loop
 * looks up the same dictionaries, which is why they are concurrent. Requests are answered one at a
 * time.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Engine.Tests.Bundles;

/// <summary>
/// A real HTTP server on 127.0.0.1 that serves set bytes by path and counts the requests; an endless
/// path sends its bytes and then zeros, paced, until the client goes.
/// </summary>
public sealed class LoopbackBundleServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, byte[]> _files = new();
    private readonly ConcurrentDictionary<string, int> _hits = new();
    /// <summary>
    /// Used as a set: only the presence of a path counts.
    /// </summary>
    private readonly ConcurrentDictionary<string, bool> _endless = new();

    public LoopbackBundleServer()
    {
        // HttpListener needs a definite port. Binding to port 0 makes the system pick a free one,
        // which is noted and released for the listener to take.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        // Listening starts before the loop does, since the loop runs only while IsListening is
        // true.
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    public string Serve(string path, byte[] content)
    {
        // A path served again gets the new content and keeps its hit count.
        _files[path] = content;
        return BaseUrl + path;
    }

    public string ServeEndless(string path, byte[] head)
    {
        // Marked before the content is added, so a request cannot find the content and have it
        // sent as a normal, finite reply.
        _endless[path] = true;
        return Serve(path, head);
    }

    public int Hits(string path) => _hits.GetValueOrDefault(path);

    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, which is the normal way out of
            // the loop.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            var path = context.Request.Url!.AbsolutePath.TrimStart('/');
            // Counted before the lookup, so requests that end in 404 count too.
            _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
            // Disposed at the end of each round, also on continue, which is what sends the 404
            // off.
            using var response = context.Response;
            if (!_files.TryGetValue(path, out var content))
            {
                response.StatusCode = 404;
                continue;
            }
            if (_endless.ContainsKey(path))
            {
                await SendEndless(response, content);
                continue;
            }
            response.ContentLength64 = content.Length;
            await response.OutputStream.WriteAsync(content);
        }
    }

    private static async Task SendEndless(HttpListenerResponse response, byte[] head)
    {
        // Chunked sending leaves out the content length, so the client cannot learn the size from
        // the headers.
        response.SendChunked = true;
        var zeros = new byte[64 << 10];
        try
        {
            await response.OutputStream.WriteAsync(head);
            while (true)
            {
                await response.OutputStream.WriteAsync(zeros);
                await Task.Delay(1);
            }
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client gave up the reply.
        }
    }
}
