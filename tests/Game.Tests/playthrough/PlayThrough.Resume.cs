using Engine.Config;
using Engine.Storage;
using Game.data;
using Game.frame;
using static Game.Tests.playthrough.RuleTables;

namespace Game.Tests.playthrough;

/// <summary>A run played on from whatever the game stored, as a player who quit at any moment comes back to it.</summary>
public sealed partial class PlayThrough
{
    /// <summary>
    /// Plays the rest of the run of one heroine from what is stored, up to the album after the
    /// ending; on a fresh install that is the whole run. He goes back to where the stored state
    /// is: a story or the tutorial begun and not finished is played again from its start, a talk
    /// resumes from its stored answers, a started date is taken up again. Checkpoint "resumed"
    /// comes once he is back in the run.
    /// </summary>
    public void ResumeRun(RunPlan plan)
    {
        Assert.True(plan.StartWith == null, "a resumed run keeps one heroine");
        var store = KeyValueStore.Shared;
        Launch(firstLaunch: store.GetInt(LogoScript.PermissionKey) == 0);
        if (store.GetInt(Prefs.ENDING) != 0)
        {
            Checkpoint?.Invoke("resumed after the ending");
            VisitAlbumAtTheEnd();
            return;
        }
        BackIntoRun(plan.Heroine);
        Checkpoint?.Invoke($"resumed day {Day} step {store.GetInt(Prefs.PLAY_STEP)}");
        if (store.GetInt(Prefs.PLAY_STEP) == 2) FinishTalkDay();
        while (Day < EndingDay)
        {
            PlayDay(plan);
            FinishDay();
        }
        PlayEndingAndAlbum();
    }

    /// <summary>From the title into the room of the heroine's run: the prologue, the tutorial and her choice on the panel when they are not stored yet.</summary>
    private void BackIntoRun(int heroine)
    {
        var store = KeyValueStore.Shared;
        if (store.GetInt(Prefs.PROLOGUE) == 0) NewGame();
        else Continue();
        if (store.GetInt(Prefs.TUTORIAL_HOME) == 0) PlayTutorial();
        Heroine = store.GetInt(Prefs.PLAY_CHARACTER_NUMBER);
        if (Heroine != heroine)
        {
            BackToTitle();
            ChooseOnPanel(heroine);
        }
        Day = store.GetInt(Prefs.PLAY_DAY);
        for (var i = 0; i < Heroines; i++)
        {
            if (store.GetInt(Prefs.Suffixed(Prefs.MEN_ITEM, 0, i)) != 0) _clothes.Add(i);
            if (store.GetInt(Prefs.Suffixed(Prefs.GIRL_BIKINI, i)) != 0) _swimsuits.Add(i);
        }
    }

    /// <summary>A talk day whose story was played: the talk, then the next day.</summary>
    private void FinishTalkDay()
    {
        PlayTalkDay();
        FinishDay();
    }

    private void FinishDay()
    {
        Checkpoint?.Invoke("day " + Day);
        DaysPlayed++;
        Day++;
    }

    /// <summary>Whether the current talk has an answer stored, so it resumes rather than starts.</summary>
    private static bool TalkStored => KeyValueStore.Shared.GetString(Prefs.TALK_CHOICE_1_KEY) != "";

    /// <summary>A started date, as the stored state keeps it until its story ends; null when none is.</summary>
    private static int? StartedDate =>
        Enumerable.Range(0, Places).Where(p => KeyValueStore.Shared.GetInt(Prefs.Joined(Prefs.DATE_STEP, p)) != 0).Cast<int?>().FirstOrDefault();

    /// <summary>Whether the heroine's new look is bought, as her look record keeps it.</summary>
    private static bool OwnsNewLook(int heroine) =>
        XmlParser.TryRead<GirlData>(PlatformFolders.Data + DataPaser.GirlDataFileName, security: true, caseSensitive: false, showDebugLogging: false, out var looks)
        && looks.Any(g => g.girlNo == heroine + 1 && g.buyLook == 1);
}
