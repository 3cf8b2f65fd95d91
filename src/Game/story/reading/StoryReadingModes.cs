using Engine.Input;
using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;

namespace Game.story;

/// <summary>
/// Auto-forward and skip of read text, by their buttons beside the text box (and held Ctrl for
/// skip). Both take only the step the next button would take, so the story's rules see the same
/// presses a player would make. Auto-forward waits for the text and the line's voice, then a
/// pause that fits the line. Skip goes on over lines read before and stops at the first unread
/// line, at a choice, at a touch and at anything else that waits for the player.
/// </summary>
public class StoryReadingModes : Component
{
    public const string AutoButton = "btn_auto";
    public const string SkipButton = "btn_skip_read";
    public const string OnSprite = "ui_button_yes";
    public const string OffSprite = "ui_button";

    /// <summary>Skip takes one line this often, so the player still sees them pass.</summary>
    public const float SkipSeconds = 0.05f;

    private float _rested;
    private float _sinceSkip;
    private int _skipFrom = -1;

    public game_play_script? player;

    /// <summary>Whether the history lies over the story; everything waits then.</summary>
    public Func<bool> covered = () => false;

    public bool Auto { get; private set; }
    public bool Skip { get; private set; }

    public void clicked_button(GameObject button)
    {
        if (button.Name == AutoButton) SetAuto(!Auto);
        else if (button.Name == SkipButton) SetSkip(!Skip);
    }

    public void SetAuto(bool on)
    {
        Auto = on;
        _rested = 0;
        ShowState(AutoButton, on);
    }

    public void SetSkip(bool on)
    {
        Skip = on;
        // The line on screen when skip is asked for has been seen, read before or not.
        _skipFrom = on ? player?.ShownStep ?? -1 : -1;
        ShowState(SkipButton, on);
    }

    protected override void Update()
    {
        if (player == null || covered()) return;
        var wait = player.Waiting;
        var skipping = Skip || Keys.IsHeld(Key.Control);
        if (!skipping) _sinceSkip = SkipSeconds;
        else if (SkipStep(player, wait)) return;
        AutoStep(player, wait);
    }

    /// <summary>True while skip holds the story (it went on, or it waits out a fade).</summary>
    private bool SkipStep(game_play_script story, StoryWait wait)
    {
        if (wait == StoryWait.Busy) return true;
        var readOnly = ReadingSettings.SkipMode == ReadingSettings.SkipReadOnly;
        if (wait != StoryWait.Next || (readOnly && !story.ShownLineWasRead && story.ShownStep != _skipFrom))
        {
            if (Skip) SetSkip(false);
            return false;
        }
        _sinceSkip += Time.deltaTime;
        if (_sinceSkip < SkipSeconds) return true;
        _sinceSkip = 0;
        _rested = 0;
        story.Advance();
        return true;
    }

    private void AutoStep(game_play_script story, StoryWait wait)
    {
        if (!Auto || wait != StoryWait.Next || story.Revealing || story.LineVoicePlaying)
        {
            _rested = 0;
            return;
        }
        _rested += Time.deltaTime;
        if (_rested < ReadingSettings.AutoWaitSeconds(story.ShownLength)) return;
        _rested = 0;
        story.Advance();
    }

    private void ShowState(string buttonName, bool on)
    {
        if (gameObject.FindInChildren(buttonName)?.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = on ? OnSprite : OffSprite;
    }
}
