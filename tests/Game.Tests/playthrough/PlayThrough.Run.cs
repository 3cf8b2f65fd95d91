using Game.frame;
using static Game.Tests.playthrough.RuleTables;

namespace Game.Tests.playthrough;

/// <summary>A whole run, day by day, from a fresh install to the ending and back to the title.</summary>
public sealed partial class PlayThrough
{
    private const int TalkResumeDay = 3;

    private readonly HashSet<int> _clothes = new();

    /// <summary>The day the player is on, as he counts them.</summary>
    public int Day { get; private set; }

    /// <summary>Days played in the run, counting both heroines' days in a run that changes heroine.</summary>
    public int DaysPlayed { get; private set; }

    /// <summary>
    /// Plays the run: the first launch, a new game with its prologue, the room's tutorial, the
    /// heroine chosen on the transfer panel (the prologue's heroine needs no choosing), every day,
    /// the ending and the return to the title.
    /// </summary>
    public void PlayRun(RunPlan plan)
    {
        StartRun(plan);
        PlayDaysBefore(plan, EndingDay);
        PlayEndingAndAlbum();
    }

    /// <summary>The run's start, up to the room on day 1: the first launch, the prologue, the tutorial and the heroine's choice.</summary>
    public void StartRun(RunPlan plan)
    {
        BeginRun();
        var first = plan.StartWith ?? plan.Heroine;
        if (first != Heroine)
        {
            BackToTitle();
            ChooseOnPanel(first);
        }
        Day = 1;
    }

    /// <summary>Plays the days from the one the player is on up to, not including, <paramref name="day"/>.</summary>
    public void PlayDaysBefore(RunPlan plan, int day)
    {
        while (Day < day)
        {
            if (Day == TransferDay && plan.StartWith == Heroine)
            {
                SettleInRoom(policy.BuysAtInterimCheck);
                Transfer(plan.Heroine);
                Day = 1;
                continue;
            }
            PlayDay(plan);
            FinishDay();
        }
    }

    /// <summary>The ending of day 36, then the album from the title menu, each followed by its checkpoint.</summary>
    private void PlayEndingAndAlbum()
    {
        PlayEnding();
        Checkpoint?.Invoke("ending");
        VisitAlbumAtTheEnd();
    }

    private void VisitAlbumAtTheEnd()
    {
        VisitAlbum();
        Checkpoint?.Invoke("album");
    }

    /// <summary>The start of a run and its first days with the prologue's heroine, for runs that need no more.</summary>
    public void PlayFirstDays(RunPlan plan, int days)
    {
        BeginRun();
        Day = 1;
        PlayDaysBefore(plan, days + 1);
    }

    /// <summary>The first launch, a new game with its prologue and the room's tutorial, which gives him his first clothes.</summary>
    private void BeginRun()
    {
        Launch(firstLaunch: true);
        NewGame();
        PlayTutorial();
        _clothes.Add(0);
    }

    private void PlayDay(RunPlan plan)
    {
        SettleInRoom(policy.BuysAtInterimCheck);
        Assert.Equal(Day, ShownDay);
        RunErrands();
        if (Day == RunPolicy.HairDay && plan.StartWith == Heroine) BuyHair(1);
        if (Day == TripDay && Shown(Room + "sp_bottom_tirp_box/btn_trip_go")) TakeTheTrip();
        if (DateDays.Contains(Day))
        {
            EnsureGold(DatePrice);
            PlayButton();
            PlayDateStage(Day, Heroine);
        }
        else
        {
            PlayButton();
            observer.StoryOpened(new StoryOpening.DayStory());
            PlayStory();
        }
        WaitFor(SceneNames.Home);
        if (TalkDays.Contains(Day)) PlayTalkDay();
    }

    /// <summary>What the player does in the room before the day's story: shopping and the summer date.</summary>
    private void RunErrands()
    {
        if (Day == RunPolicy.SummerDay) SummerDate();
        if (Day == RunPolicy.ClothesDay && _clothes.Add(Heroine)) BuyClothes();
        if (Day == RunPolicy.LookDay && policy.BuysLook && !OwnsNewLook(Heroine)) BuyLook();
        if (Day == GiftTalkDay && policy.BuysGift) EnsureGold(GiftPrice);
    }

    /// <summary>The talk of the day; on day 3 he leaves after his first answer, quits, comes back and finishes it (once: a talk with a stored answer is played to its end).</summary>
    private void PlayTalkDay()
    {
        SettleInRoom(interimCheckSells: false);
        OpenTalk();
        if (Day == TalkResumeDay && !TalkStored && !PlayTalk(leaveAfterAnswers: 1))
        {
            Checkpoint?.Invoke("talk left");
            Restart();
            Checkpoint?.Invoke("restarted");
            Continue();
            SettleInRoom(interimCheckSells: false);
            OpenTalk();
        }
        PlayTalk();
        WaitFor(SceneNames.Home);
    }

    /// <summary>Day 36: the room leads into the ending by itself; it ends on the title menu.</summary>
    private void PlayEnding()
    {
        WaitFor(SceneNames.Home);
        observer.StoryOpened(new StoryOpening.Ending());
        DaysPlayed++;
        ThroughAssetScreen();
        PlayStory();
        ArriveAtTitle();
    }
}
