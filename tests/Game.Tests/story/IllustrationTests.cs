/*
 * Plays a date and a happy ending inside the real story scene up to their illustration row and
 * checks how the picture opens, closes and enters the album. A date picture waits behind a notice,
 * while an ending picture opens by itself. Ownership is read after a restart, from the saved photo
 * data, where group 2 holds date pictures and group 3 endings.
 */
using Engine.Input;
using Game.data;
using Game.frame;
using Game.story;

namespace Game.Tests.story;

/// <summary>The full-screen illustrations of dates and happy endings and the album record their title button makes.</summary>
public sealed class IllustrationTests : StorySession
{
    private const string Page = "scene_story/story/" + StoryParts.IllustPage;

    [Fact]
    public void A_date_picture_follows_its_notice_and_its_title_button_records_it_in_the_album_and_goes_on()
    {
        OpenStory(0, 11, () => Story_Date_Manager.flag = Story_Date_Manager.DateStagePanel);
        StartDate(place: 2, dateHearts: 5);
        var illust = Lines.FindIndex(l => l.illust != "");
        PlayUntil(() => Player.index == illust);
        Assert.True(Popup.notice!.ActiveSelf);
        Assert.False(Host.Find(Page, includeInactive: true)!.ActiveSelf);
        Click("Popup/notice/boxGroup/btnGroup/one/yes");
        Assert.True(Player.btnClick_off);
        // Input is off while the picture fades in; the wait outlasts the fade so that the picture
        // and its button are ready.
        Host.Seconds(1.6f);
        Assert.NotNull(Host.Find(Page + "/" + StoryParts.IllustOverlay + "/object_illust")!.GetComponent<Engine.Widgets.Sprite>()!.CustomTexture);
        Assert.Equal("illust_date_1", Player.IllustName);
        Host.Press(Key.Space);
        // Space must not skip the picture: only the title button closes it, and that is the step
        // that records it.
        Assert.Equal(illust, Player.index);

        Click(Page + "/" + StoryParts.IllustOverlay + "/" + StoryParts.IllustEnd);
        Host.Seconds(1.7f);
        Assert.False(Host.Find(Page, includeInactive: true)!.ActiveSelf);
        Assert.Equal(illust + 1, Player.index);

        Restart();
        Assert.Equal(1, Owned(group: 2, girlNo: 1));
        // The same girl's ending entry stays locked, so the record went to the right group.
        Assert.Equal(0, Owned(group: 3, girlNo: 1));
    }

    [Fact]
    public void The_happy_ending_opens_its_picture_at_once_and_records_it_as_an_ending()
    {
        OpenStory(4, 36, () =>
        {
            // Both values are set before the story opens, so that day 36 plays as the ending.
            Story_Date_Manager.flag = Story_Date_Manager.EndingMode;
            Story_Date_Manager.endingFlag = true;
        }, SceneNames.IntroMain);
        var illust = Lines.FindIndex(l => l.illust != "");
        PlayUntil(() => Player.index == illust);
        Assert.False(Popup.notice!.ActiveSelf);
        Assert.True(Host.Find(Page)!.ActiveSelf);
        Host.Seconds(1.6f);
        Assert.Equal("illust_ending_5", Player.IllustName);
        PlayToEnd();
        WaitForScene(SceneNames.IntroMain);

        Restart();
        Assert.Equal(1, Owned(group: 3, girlNo: 5));
    }

    private static int Owned(int group, int girlNo)
    {
        // Reloads the list first, since the cached one may be out of date. `Single` makes a
        // missing or doubled entry fail loudly.
        DataPaser.Instance.getPhotoData();
        return DataInfo.Instance.photoDataList.Single(p => p.groupNo == group && p.girlNo == girlNo).have;
    }
}
