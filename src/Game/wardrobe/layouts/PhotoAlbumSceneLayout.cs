using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Game.frame;

namespace Game.wardrobe;

/// <summary>
/// The album scene: its controller on the root "scene_photo_album", the top bar with the way back,
/// the four folders on a shelf at the left with the marker beside the chosen one, the folder's
/// title over its page of thumbnails, and the full view above everything.
/// </summary>
public static class PhotoAlbumSceneLayout
{
    private const float FolderWidth = 190;
    private const float FolderHeight = 172;

    public static void Build()
    {
        var root = Ui.Node(SceneNames.PhotoAlbum);
        root.AddComponent<BCScene>();
        var album = root.AddComponent<Photo_Event>();
        Ui.Fill("bg", root, AlbumLook.Background);

        BuildTopBar(root);
        BuildFolders(root, album);
        album.titleTxt = AlbumLook.Line("title", root, AlbumLook.PagesX, AlbumLook.TitleY, AlbumLook.PagesWidth, 36, AlbumLook.ShelfDepth);
        PhotoAlbumPagesLayout.Build(root, album);
        PhotoFullViewLayout.Build(root, album);
    }

    private static void BuildTopBar(GameObject root)
    {
        var top = Ui.Panel("top_bar", root, AlbumLook.BarDepth).gameObject;
        top.Transform.LocalPosition = new Vector3(0, AlbumLook.TopBarY, 0);
        var bar = Ui.Sprite("bar", top, "ui_title_bar", 0, 0, 720, AlbumLook.TopBarHeight, 0);
        bar.Type = SpriteType.Sliced;
        bar.AddComponent<Hitbox>();
        AlbumLook.Button(Photo_Event.BackButton, top, root, "arrow_left", -310, 0, 76, 76, 1);
        AlbumLook.Line("name", top, 0, 0, 400, 36, 1, "album_title").Color = Color.White;
    }

    private static void BuildFolders(GameObject root, Photo_Event album)
    {
        var shelf = Ui.Node("folders", root);
        var top = AlbumFolder.All[0].MarkerY + FolderHeight / 2 + 14;
        var bottom = AlbumFolder.All[^1].MarkerY - FolderHeight / 2 - 14;
        var backing = Ui.Sprite("shelf", shelf, "ui_panel", AlbumLook.FolderX, (top + bottom) / 2, FolderWidth + 28, top - bottom, AlbumLook.ShelfDepth);
        backing.Type = SpriteType.Sliced;
        backing.Color = AlbumLook.Shelf;

        foreach (var folder in AlbumFolder.All)
        {
            var card = AlbumLook.Button(folder.ObjectName, shelf, root, "ui_panel", AlbumLook.FolderX, folder.MarkerY, FolderWidth, FolderHeight, AlbumLook.ShelfDepth + 1);
            card.Type = SpriteType.Sliced;
            var cover = Ui.Sprite("cover", card.gameObject, "ui_lock", 0, 14, 128, 128, AlbumLook.ShelfDepth + 2);
            album.folderPhoto[folder.GroupNo - 1] = cover.gameObject;
            album.photoCountTxt[folder.GroupNo - 1] = AlbumLook.Line("count", card.gameObject, 0, -66, FolderWidth - 20, 24, AlbumLook.ShelfDepth + 2);
        }

        // A heart, not an arrow: the arrow is the way back in the bar above.
        var marker = Ui.Sprite("arrow", shelf, "ui_heart", Photo_Event.MarkerX, AlbumFolder.All[0].MarkerY, 64, 64, AlbumLook.ShelfDepth + 3);
        album.arrow = marker.gameObject;
    }
}
