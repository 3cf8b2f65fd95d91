/*
 * Builds the exit popup's widget tree once, hidden, when the ad canvas is first needed. Build
 * hands the parts that change later to the returned AdExitView, binds cancel, quit and close to
 * the library, and leaves the brand-dressed sprites in the library's mEndPortImage. The caller
 * then stores the view and its icon list on the library, so neither is reachable there while Build
 * runs.
 */
using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace OrvoSDK;

/// <summary>
/// The exit popup: the brand's box with its title, the first app's large graphic marked new, a
/// list of apps scrolling down in three columns, and either the quit question with cancel and quit
/// or a single close button.
/// </summary>
internal static class AdExitLayout
{
    private const float GraphicWidth = 592;
    private const float GraphicHeight = 333;
    private const float GraphicY = 254;
    /// <summary>
    /// Vertical positions are centres with y growing upwards: the graphic ends at 254 - 166.5 =
    /// 87.5 and the list box starts at -99 + 172 = 73, a gap of 14.5. Changing one height or centre
    /// means checking its neighbours.
    /// </summary>
    private const float ListBoxY = -99;
    private const float ListBoxWidth = 600;
    private const float ListBoxHeight = 344;
    private const float ButtonsY = -425;

    public static AdExitView Build(GameObject canvas, OrvoADLib library)
    {
        var root = Ui.Node("end", canvas);
        // Hidden at once, because the canvas is also built just to show another popup.
        root.SetActive(false);
        root.AddComponent<Panel>().Depth = AdLook.ExitDepth;
        var view = root.AddComponent<AdExitView>();

        Ui.Fill("dim", root, AdLook.Dim).AddComponent<Hitbox>();
        var frame = Ui.Node("frame", root);
        var box = Ui.Sprite("box", frame, "", 0, 0, 640, 1040, 1);
        box.AddComponent<Hitbox>();

        Ui.Fill("graphic_slot", frame, AdLook.Slot, GraphicWidth, GraphicHeight, 2).transform.LocalPosition = new Vector3(0, GraphicY);
        var graphic = Ui.Widget<RawImage>("graphic", frame, 0, GraphicY, GraphicWidth, GraphicHeight, 3);
        graphic.AddComponent<Hitbox>();
        graphic.AddComponent<Button>();
        view.Graphic = graphic;
        // Left unbound here, unlike the buttons below, whose actions do not depend on the ad.
        view.GraphicTap = graphic.AddComponent<AdTapAction>();
        var mark = Ui.Sprite("new", graphic.gameObject, "", -GraphicWidth / 2 + 52, GraphicHeight / 2 - 8, 112, 52, 4);

        var listBox = Ui.Sprite("list_box", frame, "", 0, ListBoxY, ListBoxWidth, ListBoxHeight, 2);
        listBox.Type = SpriteType.Sliced;
        // The list is inset in its box: left -300 + 10 = -290, top 73 - 8 = 65, 580 wide, which
        // holds three 192-wide cells (576).
        view.List = IconListLayout.Build(frame, new IconListShape("list", AdLook.ExitListDepth, -ListBoxWidth / 2 + 10, ListBoxY + ListBoxHeight / 2 - 8, ListBoxWidth - 20, ListBoxHeight - 16)
        {
            CellWidth = 192,
            CellHeight = 160,
            IconSize = 100,
            Padding = 8,
            Columns = 3,
        }, library, ADType.end);

        var exitGroup = Ui.Node("exit_group", frame);
        var question = Ui.Label("question", exitGroup, "", 0, ButtonsY + 104, 560, 44, 30, 2);
        question.Color = AdLook.Ink;
        question.AddComponent<LocalizedLabel>().Key = "text_exit";
        var cancel = Button(exitGroup, "cancel", -142, out var cancelTap);
        cancelTap.Bind(library.CloseADEnd);
        var quit = Button(exitGroup, "quit", 142, out var quitTap);
        quitTap.Bind(library.Quit);
        view.ExitGroup = exitGroup;
        view.CancelTap = cancelTap;
        view.QuitTap = quitTap;

        // Shares its height with cancel and quit and overlaps both, so only one of the two groups
        // may be visible at a time.
        var closeGroup = Ui.Node("close_group", frame);
        var close = Button(closeGroup, "close", 0, out var closeTap);
        closeTap.Bind(library.CloseADEnd);
        view.CloseGroup = closeGroup;
        view.CloseTap = closeTap;

        // The order is the index contract documented on mEndPortImage; listBox is built early but
        // belongs last.
        library.mEndPortImage = [box, mark, cancel, quit, close, listBox];
        return view;
    }

    private static Sprite Button(GameObject group, string name, float x, out AdTapAction tap)
    {
        var sprite = Ui.Sprite(name, group, "", x, ButtonsY, 264, 92, 3);
        sprite.AddComponent<Hitbox>();
        sprite.AddComponent<Button>();
        tap = sprite.AddComponent<AdTapAction>();
        return sprite;
    }
}
