using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.wardrobe;

/// <summary>The album's colours, depths and the places its layouts share (design units, origin at the centre, y up).</summary>
internal static class AlbumLook
{
    public static readonly Color Background = new(0.98f, 0.93f, 0.95f);
    public static readonly Color Shelf = new(0.93f, 0.84f, 0.9f);
    public static readonly Color Ink = new(0.36f, 0.22f, 0.34f);
    public static readonly Color Locked = new(0.9f, 0.86f, 0.92f);

    public const int ShelfDepth = 2;
    public const int PagesDepth = 10;
    public const int BarDepth = 20;
    public const int FullViewDepth = 40;

    public const float TopBarY = 590;
    public const float TopBarHeight = 100;
    public const float FolderX = -245;

    /// <summary>The pages sit right of the folders, under their title.</summary>
    public const float PagesX = 140;
    public const float PagesWidth = 430;
    public const float PagesTop = 440;
    public const float PagesBottom = -610;
    public const float TitleY = 484;

    /// <summary>A button that reports its clicks to the album controller on the root.</summary>
    public static Sprite Button(string name, GameObject parent, GameObject root, string sprite, float x, float y, float width, float height, int depth)
    {
        var button = Ui.Button(name, parent, sprite, x, y, width, height, depth);
        button.AddComponent<ClickEventReceiver>().Reciver = root;
        return button.GetComponent<Sprite>()!;
    }

    /// <summary>A one-line label in the album's ink.</summary>
    public static Label Line(string name, GameObject parent, float x, float y, float width, float fontSize, int depth, string key = "")
    {
        var label = Ui.Label(name, parent, "", x, y, width, fontSize + 8, fontSize, depth);
        label.Color = Ink;
        label.Wrap = false;
        label.CenterVertically = true;
        if (key.Length > 0) label.AddComponent<LocalizedLabel>().Key = key;
        return label;
    }
}
