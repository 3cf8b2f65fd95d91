using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// Turns Ctrl+C and the system's stop requests into a quit of the game loop, so the game ends the
/// ordinary way (quit broadcast, window closed, servers stopped, store closed) instead of being
/// cut off. Should that ending stall, a watchdog ends the process after <see cref="Grace"/>.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(1.5);

    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    private QuitSignals()
    {
    }

    /// <summary>Starts listening: SIGINT, SIGTERM and SIGQUIT on Unix, Ctrl+C and Ctrl+Break on Windows.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        if (OperatingSystem.IsWindows())
        {
            Console.CancelKeyPress += signals.OnCancelKeyPress;
            return signals;
        }
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGQUIT })
            signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
        return signals;
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows()) Console.CancelKeyPress -= OnCancelKeyPress;
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Received(context.Signal.ToString(), 128 + context.Signal switch
        {
            PosixSignal.SIGINT => 2,
            PosixSignal.SIGQUIT => 3,
            _ => 15,
        });
    }

    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        Received(e.SpecialKey == ConsoleSpecialKey.ControlC ? "Ctrl+C" : "Ctrl+Break", 130);
    }

    // Repeats of the signal change nothing: the game is already on its way out.
    private void Received(string name, int watchdogExitCode)
    {
        if (Interlocked.Exchange(ref _received, 1) != 0) return;
        GameEnding.Announce(name + " received");
        GameLoop.Quit();
        new Thread(() => Watchdog(watchdogExitCode)) { IsBackground = true, Name = "quit watchdog" }.Start();
    }

    private static void Watchdog(int exitCode)
    {
        Thread.Sleep(Grace);
        Log.Error($"The game did not end within {Grace.TotalSeconds} s of the stop request; exiting now");
        Environment.Exit(exitCode);
    }
}
