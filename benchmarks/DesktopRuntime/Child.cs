using System.Diagnostics;

namespace DesktopRuntime;

/// <summary>
/// A process the benchmark started: its output is kept (the last lines, for failure messages), and
/// disposing ends it with everything it started, so nothing outlives the run.
/// </summary>
public sealed class Child : IDisposable
{
    private const int KeptLines = 20;
    private readonly Queue<string> _lastLines = new();
    private readonly Stopwatch _sinceStart;

    private Child(string name, Process process, Stopwatch sinceStart)
    {
        Name = name;
        Process = process;
        _sinceStart = sinceStart;
    }

    public string Name { get; }
    public Process Process { get; }
    public int Id => Process.Id;

    /// <summary>Time since the process was started.</summary>
    public TimeSpan Age => _sinceStart.Elapsed;

    public static Child Start(string name, ProcessStartInfo info)
    {
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        // Held open for the child's life: the bare reference ends when it closes, even if we are killed.
        info.RedirectStandardInput = true;
        var process = new Process { StartInfo = info };
        var clock = Stopwatch.StartNew();
        if (!process.Start()) throw new InvalidOperationException($"{name} could not be started.");
        var child = new Child(name, process, clock);
        process.OutputDataReceived += (_, e) => child.Keep(e.Data);
        process.ErrorDataReceived += (_, e) => child.Keep(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    public bool Running => !Process.HasExited;

    public void EnsureRunning()
    {
        if (Running) return;
        throw new InvalidOperationException($"{Name} ended early (exit code {Process.ExitCode}). Its last output:{Environment.NewLine}{Output()}");
    }

    public string Output()
    {
        lock (_lastLines) return string.Join(Environment.NewLine, _lastLines);
    }

    private void Keep(string? line)
    {
        if (line == null) return;
        lock (_lastLines)
        {
            _lastLines.Enqueue(line);
            if (_lastLines.Count > KeptLines) _lastLines.Dequeue();
        }
    }

    public void Dispose()
    {
        try
        {
            if (Running) Process.Kill(entireProcessTree: true);
            Process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // It ended on its own between the check and the kill.
        }
        Process.Dispose();
    }
}
