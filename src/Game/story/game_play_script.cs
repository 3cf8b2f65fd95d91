using System.Collections;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Timing;
using Game.data;
using Game.frame;

namespace Game.story;

/// <summary>
/// The story player: selects the day's story when its panel comes up, then plays it line by line
/// (sound, background, characters, text, choices, profile, illustration, touch) and writes the
/// story's consequences into the player state at its end.
/// </summary>
public partial class game_play_script : MonoSingleton<game_play_script>, IGoldView
{
    /// <summary>The heart score of the story being played; it outlives the scene.</summary>
    public static int hsertScore;

    public List<DialogTable> list_story = new();
    public DialogTable? story_data;
    public int index;
    public int character_number;
    public int dayNo;
    public int choice_number;
    public bool btnClick_off;
    public bool basic_background = true;
    public bool illust_ani = true;
    public bool BG_ani = true;
    public bool skipFlag;
    public bool styleOn;
    public bool specialDateFlag;
    public bool walkFlag;
    public bool storyCheckFlag;
    public bool skinshipFlag;
    public bool skinshipBtnFlag;
    public bool skinshipEndFlag;
    public int skinshipChoice_number;
    public GameObject? touch1;
    public GameObject? touch2;
    public bool nariBikiniFlag;
    public bool skipDateEnd;
    public bool bikiniSpecialDateFlag;
    public bool soundPlayFlag;

    /// <summary>The screen parts; set by the layout.</summary>
    public StoryScreen screen = new();

    public const string NoLines = "story: the story to play has no lines; going back without storing anything";

    private Story_Date_Manager? _manager;
    private StoryKind _kind;

    private Story_Date_Manager? Manager => _manager ??= Story_Date_Manager.Instance;

    /// <summary>The heroine number (1..5) of the run.</summary>
    private int GirlNo => character_number + 1;

    // The player's creation step replaces the singleton's: it is found by the accessor's lookup.
    protected override void Awake()
    {
        character_number = Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER);
        dayNo = Prefs.getPrefsInt(Prefs.PLAY_DAY);
        OpenReadingStores();
        SelectStory();
        viewTitle();
        viewGoldUI();
    }

    protected override void OnEnable() => BackKeyGuards.Add(BackKeyRank.Hold, IgnoresBackKey);

    protected override void OnDisable() => BackKeyGuards.Remove(IgnoresBackKey);

    protected override void OnDestroy() => CloseReadingStores();

    protected override void OnApplicationQuit() => _readLines?.Flush();

    protected override void Start()
    {
        ShowDefaultBackground();
        ShowButtons();
        RememberStage();
        if (screen.sp_character is { } figure) figure.Transform.LocalPosition = new Vector3(310, 64, 0);
        // At the beach he stands in his swim trunks too, not only when he speaks.
        screen.character_men?.characterSetting(null, bikiniSpecialDateFlag);
        list_story = DataInfo.Instance.dialogTableList;
        index = 0;
        if (list_story.Count == 0)
        {
            // A missing or broken story file: nothing is played, so nothing of it may be stored.
            Log.Error(NoLines);
            btnClick_off = true;
            StartCoroutine(LeaveOnceShown());
            return;
        }
        playData();
    }

    /// <summary>The scene opens while its change still runs; the way back is asked for once it has finished.</summary>
    private static IEnumerator LeaveOnceShown()
    {
        var manager = BCSceneManager.Instance;
        yield return new WaitUntil(() => !manager.IsChanging);
        manager.Action(BCSceneManager.ACTION.ACTION_POP, "", null, Main.FadeSeconds);
    }

    /// <summary>The back key does nothing while the player waits on a fade, a popup or a choice, and in the prologue.</summary>
    private bool IgnoresBackKey() => btnClick_off || Story_Date_Manager.prologue;

    public void viewGoldUI()
    {
        if (screen.goldTxt != null) screen.goldTxt.Text = Prefs.getPrefsGold().ToString();
    }

    private void viewTitle()
    {
        if (screen.titleTxt == null) return;
        if (dayNo == StoryRules.EndingDay) screen.titleTxt.Text = Engine.Localization.Localization.Get("text_123");
        else if (Story_Date_Manager.prologue) screen.titleTxt.Text = Engine.Localization.Localization.Get("text_124");
        else screen.titleTxt.Text = TitleView.DayTitle(dayNo);
    }

    private void ShowDefaultBackground()
    {
        if (screen.object_bg == null) return;
        screen.object_bg.SpriteName = StoryScreen.DefaultBackground;
    }

    /// <summary>The skip button only for a school story played before; the swimsuit button where a swimsuit can be worn.</summary>
    private void ShowButtons()
    {
        var skip = Prefs.getPrefsBoolean(Prefs.Joined(Prefs.ONEC_PLAY, character_number))
                   && !Strings.FRIDAY_LIST.Contains(dayNo)
                   && _kind is not (StoryKind.Walk or StoryKind.Date or StoryKind.Goodbye or StoryKind.Event or StoryKind.Ending or StoryKind.Prologue);
        screen.btn_skip?.SetActive(skip);
        var bikini = _kind is not (StoryKind.Walk or StoryKind.Ending or StoryKind.Event or StoryKind.Prologue or StoryKind.Summer) && !specialDateFlag;
        screen.btn_bikini?.SetActive(bikini);
    }
}
