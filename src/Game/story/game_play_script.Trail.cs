using Engine.Audio;
using Game.data;

namespace Game.story;

/// <summary>
/// The lines of the story as played: the state before each, what each showed and whether it had
/// been read; the read lines store and the run's history of finished stories.
/// </summary>
public partial class game_play_script
{
    private readonly List<TrailStep> _trail = new();
    private ReadLineStore? _readLines;
    private RunHistoryStore? _history;
    private HistoryVoice? _touchVoice;

    /// <summary>The finished stories of the run, oldest first.</summary>
    public IReadOnlyList<HistoryStory> EarlierStories => _history?.Stories ?? [];

    /// <summary>The lines of this story shown so far, each with its step to come back to (−1: none).</summary>
    public IEnumerable<(HistoryLine Line, int Step)> ShownLines
    {
        get
        {
            var last = _trail.Count - 1;
            for (var i = 0; i <= last; i++)
                if (_trail[i].Line is { } line)
                    yield return (line, i < last && _trail[i].Stop && !_ended ? i : -1);
        }
    }

    /// <summary>The title the story is played under.</summary>
    public string StoryTitle => screen.titleTxt?.Text ?? "";

    /// <summary>The line on screen had been read before, in this run or an earlier one.</summary>
    public bool ShownLineWasRead => _trail.Count > 0 && _trail[^1].WasRead;

    /// <summary>Tells the lines apart as they are played: a new number for each line shown.</summary>
    public int ShownStep => _trail.Count;

    /// <summary>The length of the text on screen.</summary>
    public int ShownLength => _trail.Count > 0 ? _trail[^1].Line?.Text.Length ?? 0 : 0;

    /// <summary>The voice of the line on screen is still playing.</summary>
    public bool LineVoicePlaying => _trail.Count > 0 && _trail[^1].Line?.Voice is { } voice && AudioController.IsPlaying(voice.Item);

    private void OpenReadingStores()
    {
        _readLines = ReadLineStore.Open();
        _history = RunHistoryStore.Open();
        _history.BeginRun();
    }

    private void CloseReadingStores()
    {
        _readLines?.Dispose();
        _history?.Dispose();
        _readLines = null;
        _history = null;
    }

    /// <summary>A line starts playing: the state before it is kept.</summary>
    private void BeginStep()
    {
        _trail.Add(new TrailStep(new StorySnapshot(index, choice_number, skipFlag, hsertScore, basic_background, _background,
            MainController?.mBgmName ?? "", _figures, screen.Label_name?.Text ?? "", screen.ment_reveal?.FullText ?? screen.Label_ment?.Text ?? "",
            skinshipFlag, skinshipChoice_number, nariBikiniFlag, _photos.Count, _touchVoice, AffectionLog.PendingCount)));
        _touchVoice = null;
    }

    /// <summary>The line's text is on screen: kept for the history, and marked read.</summary>
    private void NoteShown(string speaker, string text, Func<DialogTable, (string, string)> shown)
    {
        if (_trail.Count == 0 || story_data is not { } line) return;
        var step = _trail[^1];
        var key = LineKeys.Of(DataPaser.Instance.StoryFile, index, i => shown(list_story[i]));
        step.WasRead = _readLines?.IsRead(key) == true;
        _readLines?.Mark(key);
        var voice = line.voice_start != "" ? new HistoryVoice(LineVoice, Seconds(line.voice_start), Seconds(line.voice_end)) : step.Before.TouchVoice;
        step.Line = new HistoryLine(speaker, text, voice);
    }

    /// <summary>The finished story joins the run's history; the run goes on after any story's own reset.</summary>
    private void RecordStory()
    {
        _readLines?.Flush();
        var lines = _trail.Select(s => s.Line).OfType<HistoryLine>().ToList();
        if (_history == null || lines.Count == 0) return;
        RunHistoryStore.KeepRun();
        _history.Append(new HistoryStory(StoryTitle, lines));
    }
}
