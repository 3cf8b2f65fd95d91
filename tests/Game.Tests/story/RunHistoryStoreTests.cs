using Engine.Config;
using Engine.Diagnostics;
using Engine.Storage;
using Game.data;
using Game.story;
using Game.Tests.Support;

namespace Game.Tests.story;

/// <summary>The stored history of the run: what it keeps across opening it again, a damaged story, and a new run.</summary>
public sealed class RunHistoryStoreTests : IDisposable
{
    private readonly FreshInstall _install = new(withServer: false);

    [Fact]
    public void Stories_outlast_reopening_a_damaged_one_is_left_out_with_a_warning_and_a_new_run_clears_them()
    {
        var voiced = new HistoryStory("Day 2", [new HistoryLine("娜莉", "「早安！」", new HistoryVoice("girl1_date", 2, 3.5f)), new HistoryLine("", "…", null)]);
        var plain = new HistoryStory("Day 3", [new HistoryLine("俊浩", "嗯。", null)]);
        using (var history = RunHistoryStore.Open())
        {
            history.BeginRun();
            history.Append(voiced);
            history.Append(plain);
        }
        using (var history = RunHistoryStore.Open())
        {
            history.BeginRun();
            Assert.Equal([voiced, plain], history.Stories, Same);
        }

        using (var raw = KeyValueStore.Open(Path.Combine(PlatformFolders.Data, RunHistoryStore.FileName))) raw.SetString("story_0000", "{\"lines\": 7");
        using var log = new LogCapture();
        using (var history = RunHistoryStore.Open()) Assert.Equal([plain], history.Stories, Same);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("story 0", StringComparison.Ordinal));

        Prefs.dataReset(0);
        using (var history = RunHistoryStore.Open())
        {
            history.BeginRun();
            Assert.Empty(history.Stories);
        }
        using (var history = RunHistoryStore.Open()) Assert.Empty(history.Stories);
    }

    private static bool Same(HistoryStory a, HistoryStory b) => a.Title == b.Title && a.Lines.SequenceEqual(b.Lines);

    public void Dispose() => _install.Dispose();
}
