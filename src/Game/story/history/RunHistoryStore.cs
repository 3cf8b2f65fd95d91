using System.Globalization;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Storage;
using Game.data;

namespace Game.story;

/// <summary>
/// The finished stories of the run, in a small store of their own in the data folder
/// ("story_history.db"): one key per story, so a story is added in one commit and a crash keeps
/// the ones before it. A new run (any reset of the run's state) deletes the run key of the player
/// state; the next story finds it missing and starts the history afresh.
/// </summary>
public sealed class RunHistoryStore : IDisposable
{
    public const string FileName = "story_history.db";

    private const string CountKey = "stories";
    private const string StoryKeyPrefix = "story_";

    private readonly KeyValueStore _store;
    private readonly List<HistoryStory> _stories;

    private RunHistoryStore(KeyValueStore store)
    {
        _store = store;
        _stories = Enumerable.Range(0, _store.GetInt(CountKey)).Select(ReadStory).OfType<HistoryStory>().ToList();
    }

    public static RunHistoryStore Open() => new(KeyValueStore.Open(Path.Combine(PlatformFolders.Data, FileName)));

    public IReadOnlyList<HistoryStory> Stories => _stories;

    /// <summary>Starts the history afresh when the run under way is not the one it holds.</summary>
    public void BeginRun()
    {
        if (Prefs.hasKey(Prefs.STORY_HISTORY_RUN)) return;
        _store.Batch(() =>
        {
            for (var i = _store.GetInt(CountKey) - 1; i >= 0; i--) _store.DeleteKey(StoryKey(i));
            _store.DeleteKey(CountKey);
        });
        _stories.Clear();
        KeepRun();
    }

    /// <summary>A reset that the story itself made (the prologue's end, a change of heroine) goes on with the same run.</summary>
    public static void KeepRun() => Prefs.setPrefsBoolean(Prefs.STORY_HISTORY_RUN, true);

    public void Append(HistoryStory story)
    {
        var count = _store.GetInt(CountKey);
        _store.Batch(() =>
        {
            _store.SetString(StoryKey(count), HistoryJson.Write(story));
            _store.SetInt(CountKey, count + 1);
        });
        _stories.Add(story);
    }

    public void Dispose() => _store.Dispose();

    private HistoryStory? ReadStory(int number)
    {
        var story = HistoryJson.Read(_store.GetString(StoryKey(number)));
        if (story == null) Log.Warning("story history: story " + number + " cannot be read; it is left out");
        return story;
    }

    private static string StoryKey(int number) => StoryKeyPrefix + number.ToString("D4", CultureInfo.InvariantCulture);
}
