/*
 * Models what a story does to the run, from the screen events the play-through reports.
 * StoryOpened, or DatePicked for a date, records the pending opening and selects the story file;
 * choices and touches then change the heart score in memory. StoryEnded compares the screen with
 * that selection, writes the stored keys the end must leave, and clears the opening. Leaving early
 * drops the score and the selection.
 */
using Engine.Localization;
using static Game.Tests.playthrough.RuleTables;

namespace Game.Tests.playthrough;

/// <summary>The story rules: which story an opening selects, what its hearts add and what its end stores.</summary>
public sealed partial class RulesModel
{
    public void StoryOpened(StoryOpening opening)
    {
        _opening = opening;
        if (opening is StoryOpening.Prologue) _prologuePlaying = true;
        // A date has no story until DatePicked names the place, because the file name depends on
        // it.
        SelectedStory = opening is StoryOpening.Date ? null : Select(opening);
    }

    public void DatePicked(int place)
    {
        var heroine = Heroine;
        // The heroine's special place costs nothing, and any other place is paid for once: its
        // date_open key stays set for later visits.
        if (place != SpecialPlace[heroine] && !DateOpen(heroine, place))
        {
            AddGold(-DatePrice);
            Set($"date_open_{heroine}_{place}", 1);
        }
        Set("date_step" + place, 1);
        Heart += files.PreferredPlace(heroine + 1, Day) == place ? PreferredDateHearts : OtherDateHearts;
        _opening = new StoryOpening.Date(place);
        SelectedStory = Select(_opening);
    }

    public void DateSkipped()
    {
        Set("play_step", 1);
        Set("play_day", Day + 1);
        _opening = null;
    }

    /// <summary>
    /// Replaces the score rather than adding to it, so hearts a date's place already gave survive
    /// only if the score passed in includes them.
    /// </summary>
    public void Chose(int score) => Heart = score;

    public void StoryLeft()
    {
        Heart = 0;
        _opening = null;
        SelectedStory = null;
    }

    /// <summary>
    /// Point 1 gives 1 heart. Any other point gives 2 once the week's affection has reached 9, and
    /// nothing at 8 or below.
    /// </summary>
    public void Touched(int point) =>
        Heart += point == 1 ? 1 : Get("init_charm_scorm") >= BoldTouchThreshold ? 2 : 0;

    public void IllustrationClosed() =>
        Photos.Add((_opening is StoryOpening.Ending && _happyEnding ? EndingPhotoGroup : DatePhotoGroup, Heroine + 1));

    /// <summary>
    /// Decided when the ending is selected and kept, because the ending's end sets the heroine to
    /// -1, after which Happy would index its table out of range.
    /// </summary>
    private bool _happyEnding;

    /// <summary>The title bar the selected story must show: its day as it was when the story was chosen.</summary>
    private string _storyTitle = "";

    /// <summary>What the screens showed against the rules, beside the stored values.</summary>
    public List<string> Disagreements { get; } = new();

    /// <summary>The selection rules, in their order; a goodbye already restarts the run here.</summary>
    private string Select(StoryOpening opening)
    {
        // Heroine, day and title are read before the goodbye case resets the run, so a goodbye
        // still carries the old heroine's number and the old day's title.
        var heroine = Heroine;
        var day = Day;
        _storyTitle = opening switch
        {
            StoryOpening.Prologue => Localization.Get("text_124"),
            _ when day == EndingDay => Localization.Get("text_123"),
            _ => files.DayTitle(day),
        };
        switch (opening)
        {
            case StoryOpening.Summer summer:
                return $"Summer/girl{summer.Heroine + 1}_summer";
            case StoryOpening.Date date:
                return $"Date/girl{heroine + 1}_date_{DateTitle[heroine][date.Place]}";
            case StoryOpening.Prologue:
                return "prologue";
        }
        // Tested before goodbye, trip and ending, so a walk day wins over them. With
        // next_week_girl_no 2 and her transfer key unset, the result is Walk/girl3_walk_1.
        if (WalkDays.Contains(day))
        {
            var n = Get("next_week_girl_no");
            return day == 35 ? "Walk/walk_noevent" : $"Walk/girl{n + 1}_walk_{(Get("transfer_week_key" + n) != 0 ? 2 : 1)}";
        }
        switch (opening)
        {
            case StoryOpening.Goodbye goodbye:
                Set("transfer_week_key" + heroine, 1);
                DataReset(goodbye.NewHeroine);
                return $"Goodbye/girl{heroine + 1}_goodbye";
            case StoryOpening.Trip:
                return $"Event/girl{heroine + 1}_event";
            case StoryOpening.Ending:
                _happyEnding = Happy;
                return $"Ending/girl{heroine + 1}_ending_{(_happyEnding ? "happy" : "normal")}";
        }
        return $"School/girl{heroine + 1}_school{day}";
    }

    /// <summary>
    /// The comparison comes first, since the cases below change the day its messages quote.
    /// </summary>
    public void StoryEnded(string title, IReadOnlyList<string> shownTexts)
    {
        var story = SelectedStory;
        if (title != _storyTitle) Disagreements.Add($"day {Day}: the story's title read \"{title}\", the rules say \"{_storyTitle}\"");
        if (story != null && !files.Shows(story, shownTexts))
            Disagreements.Add($"day {Day}: the rules select {story}, but the screen showed \"{shownTexts.FirstOrDefault(t => !files.Shows(story, [t]))}\"");
        var walk = story != null && story.StartsWith("Walk/", StringComparison.Ordinal);
        switch (_opening)
        {
            case StoryOpening.Summer:
                break;
            case StoryOpening.Date date:
                Set("play_step", 1);
                Set("play_day", Day + 1);
                Set("date_clear" + date.Place, 1);
                CreditHeart();
                Set("date_step" + date.Place, 0);
                break;
            case StoryOpening.Prologue:
                // Runs before the prologue key is set below. On a fresh install men_item_on_0
                // reads 0, which matches heroine 0, so setting the key first would start the run
                // with 30 look charm.
                DataReset(0);
                break;
            case not null when walk:
                Set("play_day", Day + 1);
                Set("play_step", 1);
                // Wraps round the five heroines, 4 going back to 0, while the week's affection
                // starts again from zero.
                Set("next_week_girl_no", (Get("next_week_girl_no") + 1) % Heroines);
                Set("init_charm_scorm", 0);
                break;
            case StoryOpening.Trip:
                Set("trip_event" + Heroine, 1);
                _backFromTrip = true;
                break;
            case StoryOpening.Ending:
                Set(_happyEnding ? "happy_ending_popup" : "normal_ending_popup", 1);
                Set("ending", 1);
                Set("play_transfer", 0);
                for (var i = 0; i < Heroines; i++) Set("transfer_week_key" + i, 0);
                Set("play_character_number", -1);
                break;
            // Nothing is left to store: selecting the goodbye already reset the run to day 1.
            case StoryOpening.Goodbye:
                break;
            default:
                // On a talk day the date stands still and step 2 leads to the talk, whose own end
                // advances the day; day 3 stays 3, while day 2 becomes 3.
                if (TalkDays.Contains(Day)) Set("play_step", 2);
                else Set("play_day", Day + 1);
                CreditHeart();
                Set("once_play" + Heroine, 1);
                break;
        }
        if (_prologuePlaying) Set("prologue", 1);
        _prologuePlaying = false;
        _opening = null;
    }

    /// <summary>Adds the heart score to the run's and the week's affection and clears it.</summary>
    private void CreditHeart()
    {
        Add("charm_scorm", Heart);
        Add("init_charm_scorm", Heart);
        Heart = 0;
    }
}
