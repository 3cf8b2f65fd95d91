using System.Text.RegularExpressions;
using Engine.Storage;
using Game.data;
using Game.frame;
using Game.Tests.Support;

namespace Game.Tests.Window;

public sealed class ProcessTests : IDisposable
{
    private static readonly TimeSpan BootLimit = TimeSpan.FromSeconds(60);
    private readonly GameProcess _game = new();

    public void Dispose() => _game.Dispose();

    [SignalTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_stop_signal_ends_the_game_at_once_with_its_store_kept(string signal)
    {
        // Permission already given: the boot goes logo, then intro, which stores the first start.
        using (var store = KeyValueStore.Open(_game.StorePath)) store.SetInt(LogoScript.PermissionKey, 1);
        _game.Start();

        Assert.True(_game.WaitForStored(Prefs.FIRST_START_KEY, 1, BootLimit),
            $"the intro did not store its first start within {BootLimit.TotalSeconds} s:\n{_game.Output}");
        _game.Signal(signal);

        // A hang is cut by the game's own 1.5 s watchdog with a non-zero code, so exit code 0 shows the
        // clean shutdown won; the wait only bounds a test run gone wrong.
        Assert.True(_game.WaitForExit(TimeSpan.FromSeconds(30)), $"SIG{signal} did not end the game:\n{_game.Output}");
        Assert.True(_game.Process.ExitCode == 0, $"exit code {_game.Process.ExitCode}:\n{_game.Output}");
        Assert.Equal(1, _game.StoredInt(Prefs.FIRST_START_KEY));
        Assert.Equal([$"Game ending: SIG{signal} received"], Regex.Matches(_game.Output, "Game ending: .*").Select(m => m.Value.TrimEnd()));
    }
}
