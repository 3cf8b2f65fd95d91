using System.Diagnostics;
using Game.Tests.content;

namespace Game.Tests.playthrough.durability;

/// <summary>
/// One start of the play-through child program (tests/PlayThroughChild) with the given settings:
/// the lines it prints as they come, with the time since its start, and a kill (SIGKILL).
/// </summary>
public sealed class PlayChild : IDisposable
{
    /// <summary>The exit code of the quit the run asks for on day 3, as the child program defines it.</summary>
    public const int RestartCode = 3;

    private readonly Process _process;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(TimeSpan At, string Line)> _lines = new();
    private readonly List<string> _errors = new();

    public PlayChild(IEnumerable<string> settings)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Program);
        foreach (var setting in settings) start.ArgumentList.Add(setting);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_errors) _errors.Add(e.Data);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The child program, built beside this test in the same configuration.</summary>
    public static string Program =>
        Path.Combine(ContentFolder.Repository, "tests", "PlayThroughChild",
            Path.GetRelativePath(Path.Combine(ContentFolder.Repository, "tests", "Game.Tests"), AppContext.BaseDirectory), "PlayThroughChild.dll");

    public TimeSpan Elapsed => _clock.Elapsed;

    public bool Exited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.Select(l => l.Line).ToList();
        }
    }

    public string Errors
    {
        get
        {
            lock (_errors) return string.Join("\n", _errors);
        }
    }

    /// <summary>The time since the start at which the first matching line came; null when none has.</summary>
    public TimeSpan? TimeOf(Func<string, bool> match)
    {
        lock (_lines) return _lines.FirstOrDefault(l => match(l.Line)) is { Line: not null } hit ? hit.At : null;
    }

    /// <summary>Waits until a line matches; false when the child ended first or its time since the start passed <paramref name="until"/>.</summary>
    public bool WaitForLine(Func<string, bool> match, TimeSpan until)
    {
        lock (_lines)
        {
            while (!_lines.Any(l => match(l.Line)))
            {
                if (_process.HasExited || _clock.Elapsed > until) return _lines.Any(l => match(l.Line));
                Monitor.Wait(_lines, TimeSpan.FromMilliseconds(20));
            }
            return true;
        }
    }

    /// <summary>Waits until the child ends by itself; false when the time ran out.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit)) return false;
        _process.WaitForExit();
        return true;
    }

    /// <summary>Kills the child at once, as a power cut or the system would, and waits for the last of its output.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended by itself just before.
        }
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    private void Keep(string? line)
    {
        if (line == null) return;
        lock (_lines)
        {
            _lines.Add((_clock.Elapsed, line));
            Monitor.PulseAll(_lines);
        }
    }
}
