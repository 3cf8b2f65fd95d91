/*
 * Picks the dialogue that will play, loads it through DataPaser and sets the flags storyEnd later
 * reads to decide what to store. SelectStory first works out the walk day and, on the listed
 * Fridays, loads both touch-spot tables that the touch mode reads. KindToPlay then turns the
 * pending flags into one kind, and the switch calls the loader for it. Dates and goodbyes have
 * further state to set, so each has its own method.
 */
using Game.data;
using Game.home;

namespace Game.story;

/// <summary>Which story the player plays: the first rule that applies wins.</summary>
public partial class game_play_script
{
    private void SelectStory()
    {
        var paser = DataPaser.Instance;
        walkFlag = Strings.WALK_DAY_LIST.Contains(dayNo);
        if (Strings.FRIDAY_LIST.Contains(dayNo))
        {
            paser.getSkinshipBtnData();
            paser.getBikiniSkinshipBtnData();
        }

        // Taken once, after walkFlag is set and before the branches below clear flags that
        // KindToPlay tests.
        _kind = KindToPlay();
        switch (_kind)
        {
            case StoryKind.Summer:
                Story_Date_Manager.specialDateFlag = false;
                // Makes StoreOutcome skip every day, step and charm change for this story.
                bikiniSpecialDateFlag = true;
                paser.getSummerDateStory(Story_Date_Manager.specialDateGirlNo + 1);
                Story_Date_Manager.specialDateGirlNo = 0;
                break;
            case StoryKind.Date:
                SelectDate(paser, Manager!.mClick_number);
                break;
            case StoryKind.Prologue:
                paser.getPrologueStory();
                break;
            case StoryKind.Walk:
                var next = Prefs.getPrefsInt(Prefs.NEXT_WEEK_GIRL_NO);
                // The mark SelectGoodbye sets for a heroine who was left selects type 2; next
                // counts 0 to 4 and the loader gets 1 to 5.
                var type = Prefs.getPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_WEEK_KEY, next)) ? 2 : 1;
                paser.getWalkStory(next + 1, type, dayNo == StoryRules.LastWalkDay);
                break;
            case StoryKind.Goodbye:
                SelectGoodbye(paser);
                break;
            case StoryKind.Event:
                paser.getEventStory(GirlNo);
                break;
            case StoryKind.Ending:
                paser.getEndingStory(GirlNo, Story_Date_Manager.endingFlag);
                break;
            default:
                paser.getSchoolStory(GirlNo, dayNo);
                break;
        }
    }

    /// <summary>
    /// A pending date beats a walk day, and a walk day beats a goodbye, event or ending.
    /// </summary>
    private StoryKind KindToPlay()
    {
        if (Story_Date_Manager.specialDateFlag) return StoryKind.Summer;
        if (Manager?.dateFlag == true) return StoryKind.Date;
        if (Story_Date_Manager.prologue) return StoryKind.Prologue;
        if (walkFlag) return StoryKind.Walk;
        if (Story_Date_Manager.goodBeyFlag) return StoryKind.Goodbye;
        if (Story_Date_Manager.eventFlag) return StoryKind.Event;
        return Story_Date_Manager.flag == Story_Date_Manager.EndingMode ? StoryKind.Ending : StoryKind.School;
    }

    private void SelectDate(DataPaser paser, int place)
    {
        paser.getDateStory(GirlNo, StringDatas.Instance.DATE_LIST_FILE_NAME[character_number][place]);
        // The special place turns the style on without asking for a bought and chosen look.
        if (place == Strings.DATE_SPECIAL_LIST[character_number])
        {
            styleOn = true;
            specialDateFlag = true;
            return;
        }
        specialDateFlag = false;
        paser.getGirlData();
        var look = DataInfo.Instance.girlDataList.FirstOrDefault(g => g.girlNo == GirlNo);
        if (look is { buyLook: 1, lookChange: 1 }) styleOn = true;
    }

    /// <summary>The story of the heroine being left; the run already starts over with the chosen one.</summary>
    private void SelectGoodbye(DataPaser paser)
    {
        // Keeps StoreOutcome out of EndSchoolStory, so the goodbye neither moves the day nor
        // credits charm.
        storyCheckFlag = true;
        Story_Date_Manager.goodBeyFlag = false;
        Prefs.setPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_WEEK_KEY, character_number), true);
        Prefs.dataReset(Popup_Transfer_Event.mGrilNo);
        RunHistoryStore.KeepRun();
        Popup_Transfer_Event.mGrilNo = 0;
        paser.getGoodbyeStory(GirlNo);
    }
}
