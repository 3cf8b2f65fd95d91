using Engine.Input;
using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.story;

/// <summary>
/// The history over the story: the earlier stories of the run and the lines of this one, each
/// with its speaker, a button that plays its voice again, and on this story's lines a button
/// that goes back to it. Scrolled by the wheel, by drags, and by the arrow, Page Up / Page Down,
/// Home and End keys; closed by its close button, Escape, or the wheel turned down at its end.
/// </summary>
public class StoryHistory : Component, IWheelHandler
{
    public const string CloseButton = "btn_history_close";
    public const string VoiceButton = "btn_voice";
    public const string ReturnButton = "btn_go_back";

    private bool _keysWait;

    public game_play_script? player;
    public HistoryList? list;

    public bool IsOpen => gameObject.ActiveSelf;

    public void Open()
    {
        if (IsOpen || player == null || list == null) return;
        list.Show(RowsOf(player));
        _keysWait = true;
        gameObject.SetActive(true);
    }

    public void Close() => gameObject.SetActive(false);

    public void clicked_button(GameObject button)
    {
        var row = button.Parent?.GetComponent<HistoryRowView>()?.Row;
        switch (button.Name)
        {
            case CloseButton:
                Close();
                break;
            case VoiceButton when row?.Line?.Voice is { } voice:
                Main.Instance?.playEffect(voice.Item, voice.IsPart, voice.Start, voice.Stop);
                break;
            case ReturnButton when row is { ReturnStep: >= 0 }:
                Close();
                player?.GoBackTo(row.ReturnStep);
                break;
        }
    }

    public void OnWheel(float notches) => list?.OnWheel(notches);

    protected override void OnEnable() => BackKeyGuards.Add(BackKeyRank.Overlay, CloseOnBack);

    protected override void OnDisable() => BackKeyGuards.Remove(CloseOnBack);

    protected override void Update()
    {
        // The key that opened the history is not also a key inside it.
        if (_keysWait)
        {
            _keysWait = false;
            return;
        }
        if (list == null) return;
        if (Keys.WasPressed(Key.Up)) list.ScrollBy(-HistoryList.LineStep);
        if (Keys.WasPressed(Key.Down)) list.ScrollBy(HistoryList.LineStep);
        if (Keys.WasPressed(Key.PageUp)) list.ScrollBy(-list.PageStep);
        if (Keys.WasPressed(Key.PageDown)) list.ScrollBy(list.PageStep);
        if (Keys.WasPressed(Key.Home)) list.ScrollTo(0);
        if (Keys.WasPressed(Key.End)) list.ScrollTo(list.MaxScroll);
    }

    private bool CloseOnBack()
    {
        if (!IsOpen) return false;
        Close();
        return true;
    }

    /// <summary>Each earlier story under its title, then this one; voices only where the loaded pictures and sounds have them.</summary>
    private static List<HistoryRow> RowsOf(game_play_script story)
    {
        var rows = new List<HistoryRow>();
        foreach (var earlier in story.EarlierStories)
        {
            rows.Add(HistoryRow.Title(earlier.Title));
            rows.AddRange(earlier.Lines.Select(line => new HistoryRow(null, line, CanPlay(line.Voice), -1)));
        }
        rows.Add(HistoryRow.Title(story.StoryTitle));
        rows.AddRange(story.ShownLines.Select(shown => new HistoryRow(null, shown.Line, CanPlay(shown.Line.Voice), shown.Step)));
        return rows;
    }

    private static bool CanPlay(HistoryVoice? voice) =>
        voice != null && Main.Instance?.findAssetBundleName(voice.Item, "mp3") != null;
}
