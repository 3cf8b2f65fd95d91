using Engine.Net;
using Game.frame;

namespace Game.Tests.playthrough;

/// <summary>The way in: logo, the one-time notice, the intro, the title menu and its questions.</summary>
public sealed partial class PlayThrough
{
    private const string Menu = "scene_intro_main/menu/";
    private const string Permission = "scene_permission/";

    /// <summary>From the game's start to the title menu; the permission notice is accepted on the first launch only.</summary>
    public void Launch(bool firstLaunch)
    {
        WaitFor(SceneNames.Logo);
        if (firstLaunch)
        {
            WaitFor(SceneNames.Permission);
            Tap(Permission + "check/btn_check");
            Tap(Permission + "btn_start");
        }
        WaitFor(SceneNames.Intro);
        ArriveAtTitle();
    }

    /// <summary>
    /// On the title menu: takes the attendance reward when offered, reads the notices it shows
    /// (the ending's message) and waits until the maker's timed events have been handed out.
    /// </summary>
    private void ArriveAtTitle()
    {
        WaitFor(SceneNames.IntroMain);
        observer.TitleShown();
        var quiet = 0;
        Wait(() =>
        {
            if (Popups.attend is { ActiveSelf: true } && !Manager.IsChanging)
            {
                Tap("Popup/attend/boxGroup/yes");
                observer.Attended();
                quiet = 0;
            }
            else if (NoticeOpen)
            {
                TitleNotices.Add(NoticeText);
                Dismiss();
                quiet = 0;
            }
            else quiet = HttpRequests.InFlight == 0 ? quiet + 1 : 0;
            return quiet > FramesPerSecond;
        }, "the title menu to settle");
    }

    /// <summary>A new game from the title: the prologue, which ends in the room.</summary>
    public void NewGame()
    {
        Tap(Menu + "btn_start");
        observer.StoryOpened(new StoryOpening.Prologue());
        Heroine = 0;
        ThroughAssetScreen();
        PlayStory();
        WaitFor(SceneNames.Home);
    }

    /// <summary>The title's continue button, which goes back to the room of the stored run.</summary>
    public void Continue()
    {
        Tap(Menu + "btn_recall");
        WaitFor(SceneNames.Home);
    }

    /// <summary>The title's transfer button and a heroine's button on the transfer panel; her run starts in the room.</summary>
    public void ChooseOnPanel(int heroine)
    {
        Tap(Menu + "btn_trasfer");
        WaitFor(SceneNames.Home);
        Tap($"scene_home/UI Root/Camera/object_transfer/sp_transfer_box/btn_transfer_{heroine + 1}");
        observer.ChoseOnPanel(heroine);
        Heroine = heroine;
    }

    /// <summary>The room's back button, to the title menu.</summary>
    public void BackToTitle()
    {
        Tap(Room + "btn_back");
        ArriveAtTitle();
    }

    /// <summary>Quits and starts again from the stored files, up to the title menu.</summary>
    public void Restart()
    {
        hands.Restart();
        observer.Restarted();
        _screen = null;
        Launch(firstLaunch: false);
    }

    private static readonly string[] BehindAssets = [SceneNames.Story, SceneNames.Talk, SceneNames.PhotoAlbum];

    private static bool LeftForAssets => Screen == SceneNames.LoadAsset || BehindAssets.Contains(Screen);

    /// <summary>The asset screen on the way to a story, a talk or the album: yes to a first download, then wait for it to go.</summary>
    private void ThroughAssetScreen()
    {
        Wait(() => LeftForAssets, "the asset screen");
        Wait(() =>
        {
            if (NoticeSays("text_84") && !Manager.IsChanging) Tap(NoticeOk);
            return BehindAssets.Contains(Screen) && !Manager.IsChanging;
        }, "the asset screen to hand over");
    }

    /// <summary>The title's album: reads the four folders' counts, then back to the title.</summary>
    public void VisitAlbum()
    {
        Tap(Menu + "small/btn_album");
        ThroughAssetScreen();
        WaitFor(SceneNames.PhotoAlbum);
        WaitSeconds(1);
        observer.AlbumShown([.. Enumerable.Range(1, 4).Select(g => NumberIn(LabelText($"scene_photo_album/folders/folder{g}/count")))]);
        Tap("scene_photo_album/top_bar/back_btn");
        ArriveAtTitle();
    }
}
