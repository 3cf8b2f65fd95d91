/*
 * Checks how the album turns its photo records into folder counts, covers and thumbnails, and how
 * a folder tap changes the page. StartWithPhotos opens the album on the given records, each made
 * by Owned from a group, a girl number and a have value. Groups 1 to 4 are the folders in order,
 * so Counts and Covers list group 1 first.
 */
using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;
using Game.frame;
using Game.wardrobe;

namespace Game.Tests.wardrobe;

/// <summary>The album's folders: counts and covers from the records, the placeholders, and the marker's move between folders.</summary>
public sealed class AlbumFolderTests : AlbumSession
{
    [Fact]
    public void Without_records_every_folder_counts_none_keeps_its_cover_and_shows_placeholders()
    {
        StartWithPhotos();

        Assert.Equal(["(0/5)", "(0/5)", "(0/5)", "(0/5)"], Counts);
        Assert.All(Covers, c => Assert.Equal("ui_lock", c));
        Assert.Equal(Localization.Get("text_109"), Album.titleTxt!.Text);
        for (var girlNo = 1; girlNo <= 5; girlNo++)
        {
            // Looks at the placeholder on the first page, which is the one open at the start, and
            // at the lock state in the last folder.
            Assert.True(Shown(Slot(1, girlNo) + "default"));
            Assert.False(Unlocked(4, girlNo));
        }
    }

    [Fact]
    public void The_first_owned_record_of_a_folder_is_its_cover_and_unowned_or_unknown_records_unlock_nothing()
    {
        // Girl 3 comes before girl 1 in group 1, so she is the cover although her number is
        // higher. Group 7 has no folder, and a have of 0 or 2 does not count as owned, which
        // leaves two pictures in group 1 and one in group 4.
        StartWithPhotos(Owned(1, 3), Owned(2, 2, have: 0), Owned(1, 1), Owned(4, 5), Owned(7, 1), Owned(3, 4, have: 2));

        Assert.Equal(["(2/5)", "(0/5)", "(0/5)", "(1/5)"], Counts);
        Assert.Equal(["bg_p16_4_self_3", "ui_lock", "ui_lock", "bg_p16_4_vacance_5"], Covers);
        // Each number is the girl on the folder's cover, or 0 where nothing is owned.
        Assert.Equal((3, 0, 0, 5), (Album.selfFolderPhotoNo, Album.dateFolderPhotoNo, Album.endingFolderPhotoNo, Album.bikiniFolderPhotoNo));
        foreach (var (group, girlNo, owned) in new[] { (1, 3, true), (1, 1, true), (1, 2, false), (2, 2, false), (4, 5, true), (3, 4, false) })
            Assert.Equal(owned, Unlocked(group, girlNo));
        // Unlocked thumbnails show the bundle's picture itself.
        Assert.Equal(720, Host.Find(Slot(4, 5) + "illust_bikini_5", includeInactive: true)!.GetComponent<Sprite>()!.CustomTexture!.Width);
    }

    [Fact]
    public void A_folder_tap_moves_the_marker_in_about_a_fifth_of_a_second_ignoring_taps_meanwhile_then_shows_its_page()
    {
        StartWithPhotos(Owned(3, 2));
        var marker = Album.arrow!;
        Assert.Equal(new Vector3(Photo_Event.MarkerX, 265, 0), marker.Transform.LocalPosition);

        Click(Scene + "folders/folder3");
        Host.Frame();
        Assert.True(Album.clickFlag);
        // One frame in, the marker has left 265 but may not have passed its goal at -100.
        Assert.InRange(marker.Transform.LocalPosition.Y, -100f, 264f);
        Click(Scene + "folders/folder2");
        Host.Seconds(0.3f);
        Assert.False(Album.clickFlag);
        // The marker stands at the third folder's place, so the tap on folder2 during the move was
        // dropped and not queued.
        Assert.Equal(new Vector3(Photo_Event.MarkerX, -100, 0), marker.Transform.LocalPosition);
        Assert.Equal(Localization.Get("text_111"), Album.titleTxt!.Text);
        Assert.Equal([false, false, true, false], Album.toggleContents.Select(p => p.ActiveSelf));
        Assert.True(Shown(Slot(3, 2) + "illust_ending_2"));

        // The folder already chosen finishes at once; another name with "folder" in it opens the first page untitled.
        Click(Scene + "folders/folder3");
        Host.Frame();
        // The marker has no way to go, so one frame is enough to clear the flag.
        Assert.False(Album.clickFlag);
        Album.OnClick(new GameObject("folder_other"));
        Host.Seconds(0.3f);
        Assert.Equal(0, marker.Transform.LocalPosition.Y);
        Assert.Equal("", Album.titleTxt.Text);
        Assert.Equal([true, false, false, false], Album.toggleContents.Select(p => p.ActiveSelf));
    }
}
