using System.Globalization;
using Engine.Input;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;

namespace Game.Tests.story;

/// <summary>The story scene with its reading comforts: the history page, the modes, the stored state to compare.</summary>
public abstract class ReadingSession : StorySession
{
    protected const string Story = "scene_story/story/";
    protected const string Reading = Story + "reading/";

    protected StoryHistory History => Host.Find(Story + StoryHistoryLayout.PageName, includeInactive: true)!.GetComponent<StoryHistory>()!;

    protected HistoryList List => History.list!;

    protected StoryReadingModes Modes => Host.Find(Story + "reading", includeInactive: true)!.GetComponent<StoryReadingModes>()!;

    protected IEnumerable<HistoryRowView> ShownRows => List.views.Where(v => v.gameObject.ActiveSelf);

    protected bool ChoiceOpen => Host.Find(Story + StoryParts.ChoiceBox) is { ActiveSelf: true } box && box.Transform.LocalScale.X >= 1;

    /// <summary>The line rows of the history, as speaker and text.</summary>
    protected List<(string Speaker, string Text)> HistoryLines(Func<HistoryRow, bool>? which = null) =>
        List.Rows.Where(r => r.Line != null && (which?.Invoke(r) ?? true)).Select(r => (r.Line!.Speaker, r.Line.Text)).ToList();

    /// <summary>Waits for the choice box to stand open, then takes the choice.</summary>
    protected void Choose(int choice)
    {
        Assert.True(RunUntil(() => ChoiceOpen, 5), "no choice box opened");
        Click(Story + StoryParts.ChoiceBox + "/btn_choice_" + choice);
    }

    /// <summary>Presses Backspace, line by line, until the condition holds.</summary>
    protected void BackUntil(Func<bool> condition, int maxPresses = 40)
    {
        for (var i = 0; i < maxPresses && !condition(); i++)
        {
            Host.Press(Key.Backspace);
            RunUntil(() => condition() || Player.Waiting != StoryWait.Busy, 5);
        }
        Assert.True(condition(), $"going back never got there; the story is at line {Player.index}");
    }

    /// <summary>The whole stored state of the player (every key of a save, and the album), as text.</summary>
    protected static SortedDictionary<string, string> StoredState()
    {
        var state = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, kind) in PlayerStateKeys.All)
            state[key] = kind switch
            {
                StateKind.Int => Prefs.getPrefsInt(key).ToString(CultureInfo.InvariantCulture),
                StateKind.Float => Prefs.getPrefsFloat(key).ToString(CultureInfo.InvariantCulture),
                _ => Prefs.getPrefsString(key),
            };
        DataPaser.Instance.getPhotoData();
        foreach (var photo in DataInfo.Instance.photoDataList) state[$"photo {photo.groupNo} {photo.girlNo}"] = photo.have.ToString(CultureInfo.InvariantCulture);
        return state;
    }

    protected static bool PhotoOwned(int group, int girlNo)
    {
        DataPaser.Instance.getPhotoData();
        return DataInfo.Instance.photoDataList.Any(p => p.groupNo == group && p.girlNo == girlNo && p.have == 1);
    }

    protected string ShownBackground => Host.Find(Story + "object_bg")!.GetComponent<Sprite>()!.SpriteName;
}
