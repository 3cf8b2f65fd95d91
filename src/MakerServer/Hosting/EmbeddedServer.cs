using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace MakerServer.Hosting;

/// <summary>
/// The maker's servers running inside another process (the game, tests) on 127.0.0.1 with a port
/// the system picks. <see cref="BaseAddress"/> ends in "/" and serves every exchange.
/// </summary>
public sealed class EmbeddedServer : IAsyncDisposable, IDisposable
{
    private readonly WebApplication _app;

    private EmbeddedServer(WebApplication app, string baseAddress)
    {
        _app = app;
        BaseAddress = baseAddress;
    }

    public string BaseAddress { get; }

    public Stores Stores => _app.Services.GetRequiredService<Stores>();

    public static EmbeddedServer Start(string dataFolder, string? bundleFolder = null, TimeProvider? clock = null) =>
        Start(new ServerOptions(dataFolder, bundleFolder), clock);

    public static EmbeddedServer Start(ServerOptions options, TimeProvider? clock = null)
    {
        var app = ServerApp.Build(options, "http://127.0.0.1:0", clock, embedded: true);
        app.StartAsync().GetAwaiter().GetResult();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/') + "/";
        // No client knows the port before this returns, so every picture address it is given is one it can fetch.
        app.Services.GetRequiredService<PublicAddress>().SetIfUnset(address);
        return new EmbeddedServer(app, address);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
