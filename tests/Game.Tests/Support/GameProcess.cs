using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Config;
using Engine.Storage;
using Game.Tests.content;

namespace Game.Tests.Support;

/// <summary>
/// The built game program run as a player runs it, in a process of its own with fresh folders of
/// its own; its console output is kept. Disposing kills whatever is left and removes the folders.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("corvalen-process-").FullName;
    private readonly StringBuilder _output = new();
    private Process? _process;

    public GameProcess()
    {
        Data = Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
    }

    public string Data { get; }

    public string StorePath => Path.Combine(Data, KeyValueStore.FileName);

    public Process Process => _process ?? throw new InvalidOperationException("The game was not started.");

    public string Output
    {
        get
        {
            lock (_output) return _output.ToString();
        }
    }

    public void Start()
    {
        // Started through env so that SIGINT and SIGQUIT are not inherited as ignored (as they are
        // for jobs a script runs in the background), and the game sees them as from a terminal.
        var start = new ProcessStartInfo("env")
        {
            ArgumentList = { "--default-signal=INT,QUIT", "dotnet", Path.Combine(GeneratedArt.GameOutput, "Game.dll") },
            WorkingDirectory = GeneratedArt.GameOutput,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var folder in new[] { "Data", "Cache", "Pictures", "Config" })
            start.Environment[$"{Settings.EnvironmentPrefix}Folders__{folder}"] = Path.Combine(_root, folder.ToLowerInvariant());
        start.Environment[$"{Settings.EnvironmentPrefix}Audio__Silent"] = "true";
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Reads one integer from the game's store with a store of its own, closed again at once.</summary>
    public int StoredInt(string key)
    {
        using var store = KeyValueStore.Open(StorePath);
        return store.GetInt(key);
    }

    /// <summary>
    /// Polls the store until the key holds the value; false when the game ended or the time ran out
    /// first. A game that could not open its window because the display refused its connection is
    /// started again: the display library then ends the process (a fault of the native library, seen
    /// only when a loaded display server turns a client away), which is not what a test asks about.
    /// </summary>
    public bool WaitForStored(string key, int value, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        var starts = 1;
        while (watch.Elapsed < limit)
        {
            if (Process.HasExited)
            {
                if (starts == DisplayStartAttempts || !Output.Contains(DisplayRefused, StringComparison.Ordinal)) return false;
                starts++;
                Keep($"-- started again ({starts}): the display refused the window");
                Start();
            }
            if (File.Exists(StorePath) && StoredInt(key) == value) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    private const string DisplayRefused = "GLFW: Failed to initialize GLFW";
    private const int DisplayStartAttempts = 3;

    /// <summary>Sends a signal by name ("TERM", "INT") as the system or a terminal would.</summary>
    public void Signal(string name)
    {
        var number = name switch
        {
            "INT" => 2,
            "TERM" => 15,
            _ => throw new ArgumentException($"No Linux signal number known for {name}.", nameof(name)),
        };
        Assert.True(kill(Process.Id, number) == 0, $"SIG{name} could not be sent: error {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>Waits for the end and for the last of the output.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!Process.WaitForExit(limit)) return false;
        Process.WaitForExit();
        return true;
    }

    public void Dispose()
    {
        if (_process != null)
        {
            if (!_process.HasExited) _process.Kill();
            _process.WaitForExit();
            _process.Dispose();
        }
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A store file still held by a killed game; the system cleans its temporary folder.
        }
    }

    private void Keep(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
    }
}
