using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;

namespace Game.Tests.services.Support;

/// <summary>
/// A programmable maker's server on loopback, in front of the real one: each exchange
/// (<see cref="MakerExchanges"/>) meets the <see cref="Mode"/>'s misbehaviour on its first
/// <see cref="MisbehavioursPerExchange"/> requests and is passed through to <see cref="Upstream"/>
/// after that, as a server that comes back. It records, per exchange, how long the longest request
/// kept its connection: a client that gives up closes it.
/// </summary>
public sealed partial class HostileServer : IDisposable
{
    /// <summary>A connection the client never gives up is let go after this, so the server never hangs itself.</summary>
    private static readonly TimeSpan MostPatience = TimeSpan.FromSeconds(60);

    private readonly LoopbackListener _listener;
    private readonly ConcurrentDictionary<string, Exchange> _exchanges = new();

    private readonly HttpClient _upstream = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };

    public HostileServer(int misbehavioursPerExchange)
    {
        MisbehavioursPerExchange = misbehavioursPerExchange;
        _listener = new LoopbackListener(Serve);
    }

    /// <summary>How it misbehaves; set before the first request comes.</summary>
    public HostileMode Mode { get; set; }

    public int MisbehavioursPerExchange { get; }

    public string BaseAddress => _listener.BaseAddress;

    /// <summary>The real server's address, ending in "/"; set before the first request comes.</summary>
    public string Upstream { get; set; } = "";

    /// <summary>What each exchange met, by name.</summary>
    public IReadOnlyDictionary<string, Exchange> Exchanges => _exchanges;

    /// <summary>One exchange's requests: how many came, how many met the misbehaviour, the longest one's time.</summary>
    public sealed class Exchange(int misbehaviours)
    {
        private readonly Lock _gate = new();

        public int Requests { get; private set; }

        public int Misbehaved { get; private set; }

        public TimeSpan LongestWait { get; private set; }

        internal bool Arrived()
        {
            lock (_gate)
            {
                Requests++;
                if (Misbehaved >= misbehaviours) return false;
                Misbehaved++;
                return true;
            }
        }

        internal void Ended(TimeSpan wait)
        {
            lock (_gate) LongestWait = wait > LongestWait ? wait : LongestWait;
        }
    }

    public void Dispose()
    {
        _listener.Dispose();
        _upstream.Dispose();
    }

    private async Task Serve(TcpClient client, CancellationToken stop)
    {
        var stream = client.GetStream();
        if (await LoopbackRequest.ReadAsync(stream, stop) is not { } request) return;
        var exchange = _exchanges.GetOrAdd(MakerExchanges.Name(request.Path), _ => new Exchange(MisbehavioursPerExchange));
        var clock = Stopwatch.StartNew();
        try
        {
            if (exchange.Arrived()) await Misbehave(client, request, stop);
            else await Relay(stream, request, half: false, stop);
        }
        catch (HttpRequestException)
        {
            // The real server did not answer; the client finds its connection closed.
        }
        finally
        {
            exchange.Ended(clock.Elapsed);
        }
    }

    /// <summary>Waits until the client closes its side of the connection, as one that gave up the request does.</summary>
    private static async Task UntilClientCloses(NetworkStream stream, CancellationToken stop)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
        patience.CancelAfter(MostPatience);
        var buffer = new byte[1024];
        while (await stream.ReadAsync(buffer, patience.Token) > 0)
        {
        }
    }
}
