using System.Runtime.InteropServices;

namespace DesktopRuntime;

/// <summary>
/// Ctrl+C, SIGTERM and SIGHUP do not end the benchmark on the spot: they make every wait throw, so
/// the run unwinds through its cleanup and leaves no game, reference or display server behind.
/// </summary>
public static class Stopping
{
    private static readonly CancellationTokenSource Source = new();
    private static readonly List<PosixSignalRegistration> Registrations = [];

    public static void Listen()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            Registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                if (!Source.IsCancellationRequested) Console.Error.WriteLine("Stopping: cleaning up…");
                Source.Cancel();
            }));
    }

    public static CancellationToken Token => Source.Token;

    /// <summary>Waits, or throws at once when a stop was asked for.</summary>
    public static void Pause(TimeSpan time)
    {
        if (Source.Token.WaitHandle.WaitOne(time)) throw new OperationCanceledException("Stopped.");
    }

    /// <summary>Polls until the condition holds; throws with the description when the time is up.</summary>
    public static void Until(Func<bool> condition, TimeSpan timeout, string what, Child? subject = null)
    {
        var end = DateTime.UtcNow + timeout;
        while (!condition())
        {
            subject?.EnsureRunning();
            if (DateTime.UtcNow > end) throw new TimeoutException($"Gave up after {timeout.TotalSeconds:0} s waiting for {what}.");
            Pause(TimeSpan.FromMilliseconds(10));
        }
    }
}
