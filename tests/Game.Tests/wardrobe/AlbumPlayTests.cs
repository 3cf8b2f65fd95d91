/*
 * Follows pictures from play into the album and checks what can be done with them there. The first
 * test earns one by a date, a gift talk or an ending, restarts, and looks for it in the album
 * opened from the title. The others start with ready records through StartWithPhotos and cover the
 * full view, saving with its success and failure messages, and scrolling by wheel and drag.
 */
using Engine.Config;
using Engine.Input;
using Engine.Localization;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;
using Game.Tests.talk;
using Game.wardrobe;

namespace Game.Tests.wardrobe;

/// <summary>Pictures unlocked in play and then looked at in the album: full screen, saved, scrolled, and the way back to the title.</summary>
public sealed class AlbumPlayTests : AlbumSession
{
    private const string View = Scene + "fullPhoto/";

    /// <summary>
    /// Each row names a way to earn a picture, the group and girl it belongs to, and the cover and
    /// thumbnail expected. The ending row plays heroine index 4, which is girl 5 in the album.
    /// </summary>
    [Theory]
    [InlineData("date", 2, 1, "bg_p16_4_date_1", "illust_date_1")]
    [InlineData("talk", 1, 1, "bg_p16_4_self_1", "illust_self_1")]
    [InlineData("ending", 3, 5, "bg_p16_4_happy_5", "illust_ending_5")]
    public void A_picture_unlocked_in_play_is_counted_and_covers_and_fills_its_folder_after_a_restart(
        string source, int group, int girlNo, string cover, string picture)
    {
        switch (source)
        {
            case "date":
                OpenStory(0, 11, () => Story_Date_Manager.flag = Story_Date_Manager.DateStagePanel);
                StartDate(place: 2, dateHearts: 5);
                // The first line that carries a picture; playing until the index has passed it
                // makes sure that line was really shown.
                var illust = Lines.FindIndex(l => l.illust != "");
                PlayUntil(() => Player.index > illust);
                break;
            case "talk":
                BuyTheGiftTalkPhoto();
                break;
            default:
                OpenStory(4, 36, () =>
                {
                    while (Popup.stack.Count > 0) Popup.ClosPopUP(false);
                    // The mode and the ending flag are static, so they are set in this callback
                    // and not on an instance.
                    Story_Date_Manager.flag = Story_Date_Manager.EndingMode;
                    Story_Date_Manager.endingFlag = true;
                }, SceneNames.IntroMain);
                PlayToEnd();
                break;
        }
        // BuyTheGiftTalkPhoto does not store this key, so it is set here for all three sources
        // before the restart.
        Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
        Restart();
        OpenAlbumFromTitle();

        // Exactly one folder may count one picture: for group 2 the list is (0/5), (1/5), (0/5),
        // (0/5). A picture unlocked by mistake in another folder fails here too.
        Assert.Equal(Enumerable.Range(1, 4).Select(g => g == group ? "(1/5)" : "(0/5)"), Counts);
        Assert.Equal(cover, Covers[group - 1]);
        Assert.True(Unlocked(group, girlNo));
        // A texture on the thumbnail shows that the picture itself was loaded, beyond the record
        // being counted.
        Assert.NotNull(Host.Find(Slot(group, girlNo) + picture, includeInactive: true)!.GetComponent<Sprite>()!.CustomTexture);
    }

    [Fact]
    public void A_thumbnail_opens_full_screen_where_it_saves_and_a_tap_or_the_back_key_closes_it_and_back_leads_to_the_title()
    {
        StartWithPhotos(Owned(2, 2));
        Click(Scene + "folders/folder2");
        // The page changes only when the marker has finished its move, so the thumbnail cannot be
        // tapped sooner.
        Host.Seconds(0.3f);
        Click(Slot(2, 2) + "illust_date_2");
        Assert.True(Shown(View + "photo"));
        // The sprite name can carry a folder and an extension, so only the bare name is compared.
        Assert.Equal("illust_date_2", Path.GetFileNameWithoutExtension(Host.Find(View + "photo")!.GetComponent<Sprite>()!.SpriteName));
        Assert.False(Shown(View + "title_btn"));
        // The buttons stay hidden while the picture opens; the extra tenth of a second takes the
        // clock safely past that point.
        Host.Seconds(PhotoFullViewLayout.OpeningSeconds + 0.1f);
        Assert.True(Shown(View + "title_btn/illust_save"));

        Click(View + "title_btn/illust_save");
        Assert.Equal(Localization.Get("text_113"), SystemToast.Current);
        var saved = Path.Combine(Settings.Get("Folders:Pictures", "")!, "illust_date_2.png");
        // Decoding the saved file proves that it is a readable PNG in the full 720 by 1280 size
        // and not just a file with the right name.
        var png = PngDecoder.Decode(File.ReadAllBytes(saved), saved);
        Assert.Equal((720, 1280), (png.Width, png.Height));

        Click(View + "photo");
        Assert.False(Shown(View + "photo"));
        // Opened again, the buttons wait for the opening once more; the back key closes the picture, not the album.
        Click(Slot(2, 2) + "illust_date_2");
        Assert.False(Shown(View + "title_btn"));
        Host.Back();
        // Leaves time for a scene change to finish, so a back key that also left the album would
        // be noticed.
        Host.Seconds(1);
        Assert.False(Shown(View + "photo"));
        Assert.Equal(SceneNames.PhotoAlbum, CurrentScene);

        Click(Scene + "top_bar/back_btn");
        WaitForScene(SceneNames.IntroMain);
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_reported_as_not_saved()
    {
        StartWithPhotos(Owned(1, 3));
        // A plain file is put where a parent folder would have to be, so the pictures folder below
        // it cannot be created and the save must fail.
        var blocker = Path.Combine(Settings.Get("Folders:Pictures", "")!, "..", "not-a-folder");
        File.WriteAllText(blocker, "");
        // Changed after the album has opened, so the failure depends on the setting being read
        // when the picture is saved.
        Settings.Override("Folders:Pictures", Path.Combine(blocker, "pictures"));
        Click(Slot(1, 3) + "illust_self_3");
        Host.Seconds(PhotoFullViewLayout.OpeningSeconds + 0.1f);
        Click(View + "title_btn/illust_save");
        Assert.Equal(Localization.Get("illust_save_failed"), SystemToast.Current);
    }

    [Fact]
    public void A_page_scrolls_by_wheel_and_drag_and_a_drag_that_starts_on_a_thumbnail_does_not_open_it()
    {
        StartWithPhotos(Owned(1, 1), Owned(1, 5));
        var page = Album.toggleContents[0].GetComponent<ScrollView>()!;
        Assert.True(page.MaxScroll > 0, "the last row should reach below the page");

        // Taken once before any scrolling: the later events use this fixed point on the screen,
        // not the thumbnail's new place.
        var thumbnail = PointerDispatcher.CentreOf(Host.Find(Slot(1, 1) + "illust_self_1")!);
        Host.Wheel(thumbnail.X, thumbnail.Y, -1);
        // One notch moves the page by WheelStep, or by MaxScroll if the page has less than that to
        // give.
        Assert.Equal(Math.Min(page.WheelStep, page.MaxScroll), page.Scroll);
        var before = page.Scroll;
        // The press, move and release are queued together and handled in the one frame below.
        Keys.QueuePointer(new PointerEvent(PointerPhase.Down, thumbnail.X, thumbnail.Y));
        Keys.QueuePointer(new PointerEvent(PointerPhase.Move, thumbnail.X, thumbnail.Y - 50));
        Keys.QueuePointer(new PointerEvent(PointerPhase.Up, thumbnail.X, thumbnail.Y - 50));
        Host.Frame();
        // The pointer's Y falls by 50 and the scroll falls with it, so a page at 120 would stand
        // at 70. This needs at least 50 of scroll from the wheel step before.
        Assert.Equal(before - 50, page.Scroll);
        Assert.False(Shown(View + "photo"));

        // Ten notches ask for more than the page has, so it stops at MaxScroll, which also brings
        // the last row within reach of the tap below.
        Host.Wheel(thumbnail.X, thumbnail.Y, -10);
        Assert.Equal(page.MaxScroll, page.Scroll);
        Click(Slot(1, 5) + "illust_self_5");
        Assert.True(Shown(View + "photo"));
    }

    /// <summary>Day 24's gift talk with heroine 1, playing until the voucher is bought and her self photo recorded.</summary>
    private void BuyTheGiftTalkPhoto()
    {
        StartToLogo();
        Prefs.setPrefsBoolean(Prefs.PROLOGUE, true);
        Prefs.setPrefsBoolean(Prefs.TUTORIAL_HOME, true);
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 0);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, 24);
        Prefs.setPrefsInt(Prefs.PLAY_STEP, 2);
        // Gold for the voucher, which the player buys by confirming the event answer.
        Prefs.setPrefsGold(5000);
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Home);
        while (Popup.stack.Count > 0) Popup.ClosPopUP(false);
        // Heroine index 0 uses bundle 1, and it is loaded before the talk scene is pushed.
        LoadBundle(1);
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Talk, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Talk);
        // Stops as soon as the record for group 1, girl 1 is owned, so the talk is left unfinished
        // when the caller restarts.
        new TalkPlayer(Click, c => RunUntil(c, 30)).PlayUntil(
            () => DataInfo.Instance.photoDataList.Any(p => p is { groupNo: 1, girlNo: 1, have: 1 }), eventAnswer: 2);
    }
}
