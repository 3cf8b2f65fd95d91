/*
 * Runs servers as separate processes, so tests can have several instances share one PostgreSQL
 * database. StartAll is the way in: it launches the processes, polls each one's health exchange
 * and hands them over once all answer. Output from both streams is collected in one log, which the
 * start errors quote. The caller owns the returned servers and must dispose each of them.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using MakerServer.Cli;

namespace MakerServer.Tests.Support;

/// <summary>
/// A MakerServer process of its own ("serve", as a maker starts one) with its own data folder, on
/// PostgreSQL at the given connection string, and a client for it. Disposing ends the process.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    /// <summary>
    /// Applies to each server's own wait, and these run side by side.
    /// </summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    /// <summary>
    /// Also serves as the lock, because output lines arrive on other threads while a test may be
    /// reading Log.
    /// </summary>
    private readonly StringBuilder _log = new();
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("maker-instance-").FullName;

    private ServerProcess(string connectionString)
    {
        var port = FreePort();
        Address = new Uri($"http://127.0.0.1:{port}/");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Each argument is added separately, so a path with spaces needs no quoting. The trailing
        // slash that Uri adds is trimmed from the address.
        foreach (var argument in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "MakerServer.dll"), "serve", "--storage", "postgres", "--data", _dataFolder,
                     "--urls", Address.ToString().TrimEnd('/'), "--user-ids-per-minute", "100000",
                 })
            start.ArgumentList.Add(argument);
        // The connection string travels in the child's environment, not among its arguments.
        start.Environment[CommandLine.PostgresVariable] = connectionString;
        _process = Process.Start(start)!;
        // Handlers are attached before reading begins, so no line is missed. Both streams must be
        // drained, or the child could block on a full pipe.
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        Client = new HttpClient { BaseAddress = Address };
    }

    public Uri Address { get; }
    public HttpClient Client { get; }

    /// <summary>What the process wrote, both streams.</summary>
    public string Log
    {
        get
        {
            lock (_log) return _log.ToString();
        }
    }

    /// <summary>Starts the servers side by side and returns once each one's health check answers.</summary>
    public static async Task<ServerProcess[]> StartAll(int count, string connectionString)
    {
        // ToArray starts each process exactly once; a lazy sequence would launch new ones every
        // time it was enumerated.
        var servers = Enumerable.Range(0, count).Select(_ => new ServerProcess(connectionString)).ToArray();
        try
        {
            await Task.WhenAll(servers.Select(s => s.WaitUntilHealthy()));
            return servers;
        }
        catch
        {
            // One failed start ends all the servers, including healthy ones, as the caller
            // receives none to dispose.
            foreach (var server in servers) server.Dispose();
            throw;
        }
    }

    private async Task WaitUntilHealthy()
    {
        var limit = Stopwatch.StartNew();
        while (limit.Elapsed < StartLimit)
        {
            // A process that has ended will never answer, so its exit code and log are reported at
            // once instead of after the full limit.
            if (_process.HasExited) throw new InvalidOperationException($"The server ended at start (code {_process.ExitCode}):\n{Log}");
            try
            {
                using var reply = await Client.GetAsync("health");
                if (reply.StatusCode == HttpStatusCode.OK) return;
            }
            catch (HttpRequestException)
            {
                // Not listening yet.
            }
            // Reached after a refused connection and after any status but 200 alike, so a server
            // that is up but unhealthy is asked again.
            await Task.Delay(100);
        }
        throw new TimeoutException($"The server did not become healthy within {StartLimit}:\n{Log}");
    }

    private void Append(string? line)
    {
        // A null line marks the end of a stream and is not output.
        if (line == null) return;
        lock (_log) _log.AppendLine(line);
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The listener closes on return, which leaves
        // the port for the server to bind.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        Client.Dispose();
        // Kill does not wait for the end, so WaitForExit must follow before the data folder is
        // deleted from under the process.
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}
