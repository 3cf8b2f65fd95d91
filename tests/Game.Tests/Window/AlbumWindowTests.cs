/*
 * Prepares an album with a few owned pictures and opens it directly, without going through the
 * title menu or a download. Ownership records and the photo bundle are set before the scene is
 * pushed, and the taps then go from the folder view to a grid, a full picture and an empty folder.
 */
using Engine.Bundles;
using Engine.Scenes;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.Tests.content;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The album in the real window: the folders with some pictures owned, another folder's grid scrolled, a picture full screen and saved.</summary>
public sealed class AlbumWindowTests
{
    private const string Scene = "scene_photo_album/";

    [DisplayFact]
    public void The_album_shows_its_folders_a_grid_and_a_picture_full_screen()
    {
        WindowTour.InBothLanguages("album", withServer: false, tour =>
        {
            var paser = DataPaser.Instance;
            paser.getPhotoData();
            // The later taps rely on these pairs: (2, 5) is the picture opened from slot5 of
            // folder2, and group 3 gets nothing, so folder3 can be captured empty.
            foreach (var (group, girlNo) in new[] { (1, 2), (1, 4), (2, 1), (2, 3), (2, 4), (2, 5), (4, 3) })
                paser.setPhotoData(new PhotoData { groupNo = group, girlNo = girlNo, have = 1 });
            // The bundle comes straight from the generated art on disk, which is why the tour
            // needs no server.
            Main.Instance!.UseBundle(AssetBundle.FromFile(Path.Combine(GeneratedArt.GameOutput, "Bundles", "photo.assetBundle")));
            Assert.True(BCSceneManager.Instance.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.PhotoAlbum, null, Main.FadeSeconds));
            tour.ForScene(SceneNames.PhotoAlbum);
            tour.Shot("album-folders");

            tour.Tap(Scene + "folders/folder2");
            tour.Frames(20);
            tour.Shot("album-date-grid");
            World.Find(Scene + "contents2")!.GetComponent<ScrollView>()!.SetDragAmount(1);
            tour.Frames(4);
            tour.Shot("album-date-grid-scrolled");

            tour.Tap(Scene + "contents2/content/grid/slot5/illust_date_5");
            // The pattern also fails on null, so the wait goes on both while the buttons are
            // missing and while they exist but are inactive.
            tour.Until(() => World.Find(Scene + "fullPhoto/title_btn") is { ActiveInHierarchy: true }, "the full view's buttons");
            tour.Frames(4);
            tour.Shot("album-full-view");
            tour.Tap(Scene + "fullPhoto/title_btn/illust_save");
            tour.Frames(12);
            tour.Shot("album-saved");
            tour.Tap(Scene + "fullPhoto/photo");
            tour.Tap(Scene + "folders/folder3");
            tour.Frames(20);
            tour.Shot("album-empty-folder");
        });
    }
}
