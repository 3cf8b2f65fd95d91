using Engine.Objects;
using OrvoSDK;
using Game.story.characters;
using Game.data;

namespace Game.story;

/// <summary>
/// The story scene's manager. Its shared flags tell the story scene what to play; callers set them
/// just before they ask for the scene. On start it shows one of its two panels: the date selection
/// or the story player.
/// </summary>
public class Story_Date_Manager : frame.MonoSingleton<Story_Date_Manager>, IDateStageHost
{
    public const int DateStagePanel = 0;
    public const int StoryPanel = 1;
    public const int EndingMode = 2;

    /// <summary>The next story is the one-time prologue.</summary>
    public static bool prologue;

    /// <summary>Panel and mode: 0 the date selection, 1 the story player, 2 the story player playing the ending.</summary>
    public static int flag;

    /// <summary>The summer date is under way, with <see cref="specialDateGirlNo"/> as its heroine.</summary>
    public static bool specialDateFlag;

    /// <summary>The heroine index of the summer date.</summary>
    public static int specialDateGirlNo;

    /// <summary>The goodbye story is to be played (the player leaves the current heroine).</summary>
    public static bool goodBeyFlag;

    /// <summary>The trip event story is to be played.</summary>
    public static bool eventFlag;

    /// <summary>The ending to play is the happy one.</summary>
    public static bool endingFlag;

    /// <summary>The date place 0..4 chosen on the date selection.</summary>
    public int mClick_number;

    /// <summary>The story to play is the chosen date.</summary>
    public bool dateFlag;

    /// <summary>[0] the date selection panel, [1] the story player panel; set by the layout.</summary>
    public GameObject?[] objects = new GameObject?[2];

    protected override void Start()
    {
        OrvoADLib.Instance?.HideADMainIcon();
        // The story player reads the flag while its panel comes up, before the reset below.
        if (flag == EndingMode)
        {
            objects[StoryPanel]?.SetActive(true);
            return;
        }
        var panel = flag == StoryPanel ? StoryPanel : DateStagePanel;
        objects[panel]?.SetActive(true);
        flag = DateStagePanel;
    }

    public void SetDatePlace(int place) => mClick_number = place;

    public void AddHeartScore(int points)
    {
        game_play_script.hsertScore += points;
        AffectionLog.Move(AffectionKind.DateHearts, "", points);
    }

    public void MarkDateStarted() => dateFlag = true;

    public void DressProtagonist(GameObject characterMen) =>
        characterMen.GetComponentInChildren<characterMenScript>(includeInactive: true)?.characterSetting("", false);
}
