namespace MakerServer.Hosting;

/// <summary>
/// The host lifetime of the servers inside another process. The default console lifetime takes
/// SIGINT and SIGTERM for itself and stops only the web host, leaving the process running; here the
/// signals stay with the owning process, which stops the server when it ends.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    /// <summary>How long a stop waits for open requests: the owner is ending and must not hang on one.</summary>
    public static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(1);

    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
