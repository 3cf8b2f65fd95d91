using Engine.Objects;
using Engine.Widgets;

namespace OrvoSDK;

/// <summary>
/// The icon strip across the top of the title screen: a box with the brand's plate on its left and
/// a row of icons scrolling sideways, and a tab hanging below the plate that folds the box away and back.
/// </summary>
internal static class AdIconStripLayout
{
    private const float BoxWidth = 708;
    private const float BoxHeight = 146;
    private const float PlateWidth = 104;
    private const float Cell = 118;

    public static AdIconStripView Build(GameObject canvas, OrvoADLib library)
    {
        var root = Ui.Node("main_icon", canvas);
        root.SetActive(false);
        root.AddComponent<Panel>().Depth = AdLook.StripDepth;
        var view = root.AddComponent<AdIconStripView>();

        var anchor = Ui.Node("anchor", root, 0, 640 - 6 - BoxHeight / 2);
        var box = Ui.Sprite("box", anchor, "", 0, 0, BoxWidth, BoxHeight, 1);
        box.Type = SpriteType.Sliced;
        // The box takes the touches that miss its icons, so the title's buttons do not get them through it.
        box.AddComponent<Hitbox>();
        view.Box = box.gameObject;
        view.FoldedHeight = BoxHeight + 12;

        var plate = Ui.Sprite("plate", box.gameObject, "", -BoxWidth / 2 + 10 + PlateWidth / 2, 0, PlateWidth, BoxHeight - 16, 2);

        // Under the plate, at the side, so the folded strip leaves the title's logo free.
        var tab = Ui.Sprite("tab", box.gameObject, "", plate.transform.LocalPosition.X + 14, -BoxHeight / 2 - 19, 132, 42, 0);
        tab.AddComponent<Hitbox>();
        tab.AddComponent<Button>();
        view.ToggleTap = tab.AddComponent<AdTapAction>();
        view.ToggleTap.Bind(view.Toggle);
        var arrow = Ui.Sprite("arrow", tab.gameObject, library.BrandFolder + "main_arrow", 42, -1, 24, 16, 1);
        view.Arrow = arrow.gameObject;

        var listLeft = -BoxWidth / 2 + 20 + PlateWidth;
        var listWidth = BoxWidth / 2 - 10 - listLeft;
        view.List = IconListLayout.Build(box.gameObject, new IconListShape("list", AdLook.StripListDepth, listLeft, (BoxHeight - 12) / 2, listWidth, BoxHeight - 12)
        {
            CellWidth = Cell,
            CellHeight = BoxHeight - 12,
            IconSize = 88,
            Padding = 6,
        }, library, ADType.main);
        library.mMainIconImage = [box, plate, tab];
        return view;
    }
}
