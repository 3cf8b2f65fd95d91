using Engine.Storage;
using Game.data;
using Game.frame;

namespace Game.story;

/// <summary>The end of a story: what it writes into the player state, and where the player goes next.</summary>
public partial class game_play_script
{
    public void storyEnd()
    {
        btnClick_off = true;
        _ended = true;
        var endsRun = false;
        // Everything the end stores is one commit: a crash keeps the story's whole outcome or none of it.
        KeyValueStore.Shared.Batch(() => endsRun = StoreOutcome());
        if (endsRun) BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_POPFORNAME, SceneNames.IntroMain, null, Main.FadeSeconds);
        else GoHome();
    }

    /// <summary>What the story's end stores and plays; true when it ends the run.</summary>
    private bool StoreOutcome()
    {
        var dateFlag = Manager?.dateFlag == true;
        var place = Manager?.mClick_number ?? 0;
        var summer = bikiniSpecialDateFlag;

        if (bikiniSpecialDateFlag) bikiniSpecialDateFlag = false;
        else if (dateFlag)
        {
            Prefs.setPrefsInt(Prefs.PLAY_STEP, 1);
            Prefs.setPrefsInt(Prefs.PLAY_DAY, dayNo + 1);
            Prefs.setPrefsBoolean(Prefs.Joined(Prefs.DATE_CLEAR, place), true);
            CreditCharm(AffectionSource.Date);
            hsertScore = 0;
            Prefs.deleteKey(Prefs.Joined(Prefs.DATE_STEP, place));
        }
        else if (skipDateEnd)
        {
            Prefs.setPrefsInt(Prefs.PLAY_STEP, 1);
            Prefs.setPrefsInt(Prefs.PLAY_DAY, Prefs.getPrefsInt(Prefs.PLAY_DAY) + 1);
        }
        else if (walkFlag)
        {
            Prefs.setPrefsInt(Prefs.PLAY_DAY, dayNo + 1);
            Prefs.setPrefsInt(Prefs.PLAY_STEP, 1);
            var next = Prefs.getPrefsInt(Prefs.NEXT_WEEK_GIRL_NO);
            Prefs.setPrefsInt(Prefs.NEXT_WEEK_GIRL_NO, next >= 4 ? 0 : next + 1);
            Prefs.deleteKey(Prefs.INIT_CHARM_SCORE);
        }
        else if (Story_Date_Manager.prologue) Prefs.dataReset(0);
        else if (Story_Date_Manager.eventFlag) Prefs.setPrefsBoolean(Prefs.Joined(Prefs.TRIP_EVENT, character_number), true);
        else if (Story_Date_Manager.flag == Story_Date_Manager.EndingMode)
        {
            RecordStory();
            EndTheRun();
            return true;
        }
        else if (storyCheckFlag) storyCheckFlag = false;
        else EndSchoolStory();

        RecordStory();
        if (!summer) FinishPrologueOrSounds();
        return false;
    }

    /// <summary>The heart score joins the run's charm and the week's charm.</summary>
    private void CreditCharm(AffectionSource source)
    {
        Prefs.setPrefsInt(Prefs.CHARM_SCORE, Prefs.getPrefsInt(Prefs.CHARM_SCORE) + hsertScore);
        Prefs.setPrefsInt(Prefs.INIT_CHARM_SCORE, Prefs.getPrefsInt(Prefs.INIT_CHARM_SCORE) + hsertScore);
        AffectionLog.CreditStory(dayNo, source, hsertScore);
    }

    /// <summary>On a talk day the talk is due before the day moves on.</summary>
    private void EndSchoolStory()
    {
        if (Strings.KAKAO_TALK_DAY.Contains(dayNo)) Prefs.setPrefsInt(Prefs.PLAY_STEP, 2);
        else Prefs.setPrefsInt(Prefs.PLAY_DAY, dayNo + 1);
        CreditCharm(AffectionSource.Story);
        Prefs.setPrefsBoolean(Prefs.Joined(Prefs.ONEC_PLAY, character_number), true);
        hsertScore = 0;
    }

    /// <summary>After an ending there is no heroine until a new run starts; the player goes back to the title next.</summary>
    private static void EndTheRun()
    {
        Story_Date_Manager.flag = 0;
        Prefs.setPrefsBoolean(Story_Date_Manager.endingFlag ? Prefs.HAPPY_ENDING_POPUP : Prefs.NORMAL_ENDING_POPUP, true);
        Story_Date_Manager.endingFlag = false;
        Prefs.setPrefsBoolean(Prefs.ENDING, true);
        Prefs.deleteKey(Prefs.PLAY_TRANSFER);
        for (var i = 0; i < 5; i++) Prefs.deleteKey(Prefs.Joined(Prefs.TRANSFER_WEEK_KEY, i));
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, -1);
        MainScript.midAdFlag = true;
    }

    private static void FinishPrologueOrSounds()
    {
        if (Story_Date_Manager.prologue)
        {
            Story_Date_Manager.prologue = false;
            Prefs.setPrefsBoolean(Prefs.PROLOGUE, true);
        }
        else Main.Instance?.endPlayEffect();
    }

    private static void GoHome() => BCSceneManager.Instance.ReturnOrReplace(SceneNames.Home, Main.FadeSeconds);
}
