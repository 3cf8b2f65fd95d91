using Engine.Scenes;
using Game.frame;
using Game.story;

namespace Game.Tests.playthrough;

/// <summary>The story scene: its lines, choices, touches, illustrations, and the date stage before a date.</summary>
public sealed partial class PlayThrough
{
    private const string StoryPanel = "scene_story/story/";
    private const string Stage = "scene_story/date_stage/";
    private const string IllustEnd = StoryPanel + "sp_illust_page/illust/illust_end";
    private const int MaxStorySteps = 20000;

    /// <summary>
    /// Plays the story on screen to its end as a player would: next on every line, the policy's
    /// answer at a choice and its point at a touch, yes on its notices, closes her profile and every
    /// illustration. Tells the observer each answer and touch, and at the end the texts it read.
    /// </summary>
    private void PlayStory()
    {
        WaitFor(SceneNames.Story);
        var shown = new List<string>();
        var title = "";
        var read = new Dictionary<string, string>();
        for (var step = 0; step < MaxStorySteps; step++)
        {
            if (Screen != SceneNames.Story || Manager.IsChanging)
            {
                observer.StoryEnded(title, shown);
                return;
            }
            if (title == "") title = LabelText(StoryPanel + "title_bar/Label_title");
            Read(StoryPanel + "talk_box/Label_ment", shown, read);
            Read(StoryPanel + "small_talk_box/Label_mes", shown, read);
            PlayOn(game_play_script.Instance!);
        }
        Assert.Fail($"the story did not end; it stays at line {game_play_script.Instance?.index}");
    }

    private static void Read(string label, List<string> shown, Dictionary<string, string> read)
    {
        if (!Shown(label)) return;
        var text = LabelText(label);
        if (text == "" || read.GetValueOrDefault(label) == text) return;
        read[label] = text;
        shown.Add(text);
    }

    /// <summary>One move on the story screen: whatever it waits for, or a frame when it is busy.</summary>
    private void PlayOn(game_play_script player)
    {
        if (NoticeOpen)
        {
            Assert.True(NoticeSays("text_125") || NoticeSays("text_126"), "the story asks: " + NoticeText);
            Tap(NoticeOk);
        }
        else if (ChoiceOpen(player)) Choose();
        else if (Shown(IllustEnd) && !player.btnClick_off)
        {
            ScreenEntered?.Invoke("story:illustration");
            Tap(IllustEnd);
            observer.IllustrationClosed();
        }
        else if (player.touch1 is { ActiveInHierarchy: true } && !player.skinshipBtnFlag) Touch(player);
        else if (player.skinshipFlag && !player.skinshipBtnFlag && Shown(StoryPanel + "small_talk_box")) Tap(StoryPanel + "small_talk_box/btn_next");
        else if (World.Find(StoryPanel + "sp_profile_box") is { ActiveSelf: true } profile)
        {
            if (profile.Transform.LocalScale.X >= 1 && !player.btnClick_off) Tap(StoryPanel + "sp_profile_box/btn_x");
            else Step();
        }
        else if (!player.btnClick_off && !player.skinshipFlag) Tap(StoryPanel + "talk_box/btn_next");
        else Step();
    }

    /// <summary>A choice box that is fully open and waiting.</summary>
    private static bool ChoiceOpen(game_play_script player) =>
        player.btnClick_off && World.Find(StoryPanel + "sp_choice_box") is { ActiveSelf: true } box && box.Transform.LocalScale.X >= 1;

    /// <summary>Finds the answers on screen in the story files and takes the policy's one.</summary>
    private void Choose()
    {
        var box = StoryPanel + "sp_choice_box/";
        var first = LabelText(box + "btn_choice_1/Label_choice_1");
        var second = LabelText(box + "btn_choice_2/Label_choice_2");
        var line = files.ChoiceLine(first, second);
        Assert.True(line != null, $"no story file offers the answers \"{first}\" / \"{second}\"");
        var answer = policy.Answer(line);
        observer.Chose(line.Score(answer));
        ScreenEntered?.Invoke("story:choice");
        Tap(box + "btn_choice_" + answer);
    }

    private void Touch(game_play_script player)
    {
        var point = policy.Touch(Day) == 2 && player.touch2 is { ActiveInHierarchy: true } ? 2 : 1;
        observer.Touched(point);
        ScreenEntered?.Invoke("story:touch");
        Tap(PathOf(point == 1 ? player.touch1! : player.touch2!));
    }

    /// <summary>
    /// The date stage: the policy's place among those the stage shows open (bought first when it
    /// has a price), or the stage's skip when none is left for it; then the date's story. A date
    /// already started is taken up again.
    /// </summary>
    private void PlayDateStage(int day, int heroine)
    {
        WaitFor(SceneNames.Story);
        Wait(() => Shown(Stage + "sp_date_box/btn_date_5"), "the date places");
        WaitSeconds(3);
        if (StartedDate is { } started)
        {
            // A date started before a quit starts again at once, without its question.
            Tap(Stage + $"sp_date_box/btn_date_{started + 1}");
            StartDate(started);
            PlayStory();
            return;
        }
        var special = RuleTables.SpecialPlace[heroine];
        bool Locked(int place) => Shown(Stage + $"sp_date_box/btn_date_{place + 1}/lock");
        var specialOpen = Shown(Stage + $"sp_date_box/btn_date_{special + 1}/special");
        var place = policy.DatePlace(files.PreferredPlace(heroine + 1, day), special, Locked, specialOpen);
        if (place is not { } chosen)
        {
            Tap(Stage + "btn_date_skip");
            Answer("text_133");
            observer.DateSkipped();
            WaitFor(SceneNames.Home);
            return;
        }
        Tap(Stage + $"sp_date_box/btn_date_{chosen + 1}");
        if (chosen != special)
        {
            Wait(() => Popups.date is { ActiveSelf: true }, "the date's question");
            Tap("Popup/date/boxGroup/yes");
        }
        StartDate(chosen);
        if (policy.LeavesDateOnce(day)) LeaveAndResumeDate(chosen, Locked);
        PlayStory();
    }

    private void StartDate(int place)
    {
        observer.DatePicked(place);
        Wait(() => game_play_script.Instance is { list_story.Count: > 0 } && !Shown(Stage + "sp_date_box"), "the date's story");
    }

    /// <summary>
    /// Backs out of the date just started, comes back to the stage, is told that another place
    /// cannot be taken today, and takes the started one again, which needs no buying.
    /// </summary>
    private void LeaveAndResumeDate(int place, Func<int, bool> locked)
    {
        Wait(() => !game_play_script.Instance!.btnClick_off, "the date's first line");
        Tap(StoryPanel + "buttons/btn_back");
        observer.StoryLeft();
        SettleInRoom(interimCheckSells: false);
        PlayButton();
        Wait(() => Shown(Stage + "sp_date_box/btn_date_5"), "the date places");
        WaitSeconds(3);
        var other = Enumerable.Range(0, RuleTables.Places).First(p => p != place && !locked(p));
        Tap(Stage + $"sp_date_box/btn_date_{other + 1}");
        Answer("text_116");
        Tap(Stage + $"sp_date_box/btn_date_{place + 1}");
        StartDate(place);
    }
}
