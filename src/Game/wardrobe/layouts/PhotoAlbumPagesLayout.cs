using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.wardrobe;

/// <summary>
/// One page per folder: a clipped view that scrolls by drag and wheel over a grid of five
/// thumbnails, two to a row, each a locked placeholder until its picture is unlocked, with the
/// heroine's name below it. Only the first folder's page is shown at first.
/// </summary>
public static class PhotoAlbumPagesLayout
{
    public const float ThumbWidth = 190;
    public const float ThumbHeight = 338;
    private const float CellWidth = 205;
    private const float CellHeight = 392;
    private const float Margin = 10;

    /// <summary>The keys of the heroines' names, heroine number 1..5.</summary>
    private static readonly string[] NameKeys = ["text_41", "text_42", "text_43", "text_44", "text_45"];

    public static void Build(GameObject root, Photo_Event album)
    {
        foreach (var folder in AlbumFolder.All)
        {
            var page = BuildPage(root, "contents" + folder.GroupNo.ToString(CultureInfo.InvariantCulture), out var grid);
            var slots = folder.GroupNo switch { 1 => album.selfPhoto, 2 => album.datePhoto, 3 => album.endingPhoto, _ => album.bikiniPhoto };
            for (var girlNo = 1; girlNo <= AlbumFolder.Photos; girlNo++)
                slots[girlNo - 1] = BuildSlot(grid, root, folder.PhotoPrefix, girlNo);
            album.toggleContents[folder.GroupNo - 1] = page;
            page.SetActive(folder.GroupNo == 1);
        }
    }

    private static GameObject BuildPage(GameObject root, string name, out GameObject grid)
    {
        var viewHeight = AlbumLook.PagesTop - AlbumLook.PagesBottom;
        var view = Ui.Panel(name, root, AlbumLook.PagesDepth);
        // The view's origin is its top edge, so the grid fills from the top and scrolls upwards.
        view.transform.LocalPosition = new Vector3(0, AlbumLook.PagesTop, 0);
        view.Clipping = true;
        view.ClipCenterX = AlbumLook.PagesX;
        view.ClipWidth = AlbumLook.PagesWidth;
        view.ClipHeight = viewHeight;
        view.ClipCenterY = -viewHeight / 2;
        // Drags and the wheel anywhere on the page scroll it, thumbnails included.
        var grip = view.AddComponent<Hitbox>();
        grip.UseOwnSize = true;
        grip.CenterX = AlbumLook.PagesX;
        grip.CenterY = view.ClipCenterY;
        grip.Width = AlbumLook.PagesWidth;
        grip.Height = viewHeight;
        var scroll = view.AddComponent<ScrollView>();
        var content = Ui.Node("content", view.gameObject);
        scroll.Content = content;
        var rows = (AlbumFolder.Photos + 1) / 2;
        scroll.ContentLength = Margin + rows * CellHeight;

        grid = Ui.Node("grid", content, AlbumLook.PagesX - CellWidth / 2, -Margin - ThumbHeight / 2);
        var cells = grid.AddComponent<Grid>();
        cells.CellWidth = CellWidth;
        cells.CellHeight = CellHeight;
        cells.MaxPerLine = 2;
        return view.gameObject;
    }

    /// <summary>A thumbnail slot: the locked placeholder "default", the picture (hidden until unlocked) and her name.</summary>
    private static GameObject BuildSlot(GameObject grid, GameObject root, string prefix, int girlNo)
    {
        var number = girlNo.ToString(CultureInfo.InvariantCulture);
        var slot = Ui.Node("slot" + number, grid);
        var placeholder = Ui.Sprite("default", slot, "ui_panel", 0, 0, ThumbWidth, ThumbHeight, 1);
        placeholder.Type = SpriteType.Sliced;
        placeholder.Color = AlbumLook.Locked;
        Ui.Sprite("lock", placeholder.gameObject, "ui_lock", 0, 0, 88, 88, 2);

        var picture = AlbumLook.Button(prefix + number, slot, root, "", 0, 0, ThumbWidth, ThumbHeight, 2);
        Ui.Sprite("frame", picture.gameObject, "ui_white", 0, 0, ThumbWidth + 10, ThumbHeight + 10, 1);
        picture.gameObject.SetActive(false);

        AlbumLook.Line("name", slot, 0, -ThumbHeight / 2 - 24, ThumbWidth, 26, 2, NameKeys[girlNo - 1]);
        return slot;
    }
}
