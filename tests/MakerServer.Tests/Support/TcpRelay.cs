using System.Net;
using System.Net.Sockets;

namespace MakerServer.Tests.Support;

/// <summary>
/// Passes TCP connections from a local port on to a target, until cut: then it drops every
/// connection and refuses new ones, as a database that went away would. It can be opened again.
/// </summary>
public sealed class TcpRelay : IDisposable
{
    private readonly DnsEndPoint _target;
    private readonly List<TcpClient> _connections = [];
    private TcpListener? _listener;

    public TcpRelay(string host, int port)
    {
        _target = new DnsEndPoint(host, port);
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Open();
    }

    public int Port { get; }

    public void Open()
    {
        _listener = new TcpListener(IPAddress.Loopback, Port);
        _listener.Start();
        _ = AcceptAll(_listener);
    }

    public void Cut()
    {
        _listener?.Stop();
        _listener = null;
        lock (_connections)
        {
            foreach (var connection in _connections) connection.Dispose();
            _connections.Clear();
        }
    }

    private async Task AcceptAll(TcpListener listener)
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync();
                var target = new TcpClient();
                await target.ConnectAsync(_target.Host, _target.Port);
                lock (_connections) _connections.AddRange([client, target]);
                _ = Pipe(client.GetStream(), target.GetStream());
                _ = Pipe(target.GetStream(), client.GetStream());
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Cut.
        }
    }

    private static async Task Pipe(Stream from, Stream to)
    {
        try
        {
            await from.CopyToAsync(to);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The other side was cut.
        }
        finally
        {
            to.Dispose();
        }
    }

    public void Dispose() => Cut();
}
