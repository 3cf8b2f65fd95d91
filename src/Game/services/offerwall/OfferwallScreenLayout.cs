using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;
using Game.frame;

namespace Game.services;

/// <summary>
/// The offerwall screen, full screen on its own layer above the game, its popups and the maker's ads
/// (an outside network's wall covers everything, as the rewarded video does): a backdrop that takes every touch, the header with the title and "close", the points card
/// ("points"), the scrolling list of offers, the note for an empty list and the player's id at the
/// foot. Offer rows ("offer_N" with "go" and its "done" mark) are made by <see cref="Row"/> when the
/// wall opens.
/// </summary>
public static class OfferwallScreenLayout
{
    public const int PanelDepth = 19_000;
    public const float RowHeight = 150;
    public const float RowStep = 164;
    private const float ListTop = 205;
    private const float ListBottom = -568;

    internal static readonly Color Ink = new(0.3f, 0.22f, 0.3f);
    internal static readonly Color Soft = new(0.56f, 0.5f, 0.6f);
    private static readonly Color Backdrop = new(0.98f, 0.95f, 0.97f);
    private static readonly Color Amber = new(0.62f, 0.4f, 0.08f);
    private static readonly Color Rose = new(0.9f, 0.38f, 0.58f);

    public static OfferwallScreen Build(GameObject parent, DesktopOfferwallNetwork network)
    {
        var root = Ui.Node("Offerwall", parent);
        root.SetActive(false);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var screen = root.AddComponent<OfferwallScreen>();
        screen.network = network;

        var backdrop = Ui.Fill("bg", root, Backdrop);
        var blocker = backdrop.AddComponent<Hitbox>();
        blocker.Width = 720;
        blocker.Height = 1280;
        var fade = backdrop.AddComponent<TweenColor>();
        fade.From = Backdrop with { A = 0 };
        fade.To = Backdrop;
        fade.Duration = 0.2f;
        fade.enabled = false;

        // Everything but the backdrop rises into place as the wall opens.
        var sheet = Ui.Node("sheet", root);
        var rise = sheet.AddComponent<TweenPosition>();
        rise.From = new Vector3(0, -120);
        rise.To = Vector3.Zero;
        rise.Duration = 0.25f;
        rise.Method = TweenMethod.EaseOut;
        rise.enabled = false;

        var header = Ui.Sprite("header", sheet, "ui_offerwall_header", 0, 530, 720, 220, 1);
        Caption(Text(header.gameObject, "title", 0, 32, 560, 56, 42, Color.White), "offerwall_title");
        Caption(Text(header.gameObject, "subtitle", 0, -22, 600, 36, 23, Color.White), "offerwall_subtitle");
        Ui.Button("close", sheet, "ui_close", 302, 574, 76, 76, 3).AddComponent<ClickEventReceiver>().Reciver = root;

        BuildSummary(sheet, screen);
        Caption(Text(sheet, "list_title", -12, ListTop + 32, 636, 40, 28, Ink, TextAlign.Left), "offerwall_list_title");
        BuildList(sheet, screen);

        var empty = Text(sheet, "empty", 0, (ListTop + ListBottom) / 2 + 60, 560, 120, 26, Soft);
        empty.CenterVertically = true;
        Caption(empty, "offerwall_empty");
        screen.emptyNote = empty.gameObject;
        screen.playerIdTxt = Text(sheet, "player_id", 0, -606, 660, 30, 18, Soft);
        screen.openTweens = [fade, rise];
        return screen;
    }

    /// <summary>One offer's card under the list's content: icon tile, name, task, points badge, and "go" or its "done" mark.</summary>
    internal static GameObject Row(GameObject content, GameObject receiver, int index)
    {
        var card = Ui.Sprite("offer_" + index, content, "ui_card", 0, -(8 + RowHeight / 2 + index * RowStep), 660, RowHeight, 2);
        card.Type = SpriteType.Sliced;
        var row = card.gameObject;

        var tile = Ui.Fill("tile", row, Rose, 104, 104, 3);
        tile.gameObject.Transform.LocalPosition = new Vector3(-255, 0);
        var letter = Ui.Label("letter", tile.gameObject, "", 0, 0, 104, 104, 50, 4);
        letter.Color = Color.White;
        letter.CenterVertically = true;
        var icon = Ui.Widget<RawImage>("icon", row, -255, 0, 104, 104, 5);
        icon.gameObject.SetActive(false);
        Ui.Sprite("mask", row, "ui_icon_mask", -255, 0, 104, 104, 6);

        Text(row, "name", -42, 40, 290, 36, 28, Ink, TextAlign.Left).Wrap = false;
        var task = Text(row, "desc", -42, -2, 290, 56, 21, Soft, TextAlign.Left);
        task.CenterVertically = true;
        var badge = Ui.Sprite("reward", row, "ui_points_badge", -122, -44, 150, 42, 3);
        badge.Type = SpriteType.Sliced;
        Ui.Sprite("coin", badge.gameObject, "ui_gold", -50, 0, 32, 32, 4);
        Text(badge.gameObject, "points", 14, 0, 100, 30, 22, Amber).Wrap = false;

        var go = Ui.Button("go", row, "ui_button", 238, 0, 156, 68, 5);
        go.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        go.AddComponent<ClickEventReceiver>().Reciver = receiver;
        Text(go.gameObject, "label", 0, 0, 140, 34, 26, Color.White).Wrap = false;

        var done = Ui.Sprite("done", row, "ui_button_yes", 238, 0, 156, 68, 5);
        done.Type = SpriteType.Sliced;
        Ui.Sprite("tick", done.gameObject, "ui_tick", -50, 0, 34, 34, 6);
        Caption(Text(done.gameObject, "label", 14, 0, 100, 34, 23, Color.White), "offerwall_done").Wrap = false;
        done.gameObject.SetActive(false);
        return row;
    }

    private static void BuildSummary(GameObject root, OfferwallScreen screen)
    {
        var card = Ui.Sprite("summary", root, "ui_card", 0, 345, 660, 170, 2);
        card.Type = SpriteType.Sliced;
        var summary = card.gameObject;
        Ui.Sprite("pile", summary, "ui_coin_pile", -250, 0, 128, 112, 3);
        Caption(Text(summary, "points_label", -28, 38, 300, 30, 23, Soft, TextAlign.Left), "offerwall_points_label");
        screen.pointsTxt = Text(summary, "points", -28, -14, 300, 64, 54, Rose, TextAlign.Left);
        screen.pointsTxt.Wrap = false;
        var rate = Ui.Sprite("rate", summary, "ui_points_badge", 214, 30, 196, 46, 3);
        rate.Type = SpriteType.Sliced;
        Caption(Text(rate.gameObject, "label", 0, 0, 180, 30, 21, Amber), "offerwall_rate");
        var note = Text(summary, "note", 214, -32, 200, 60, 19, Soft);
        note.CenterVertically = true;
        Caption(note, "offerwall_collect_note");
    }

    private static void BuildList(GameObject root, OfferwallScreen screen)
    {
        var height = ListTop - ListBottom;
        var view = Ui.Panel("list", root, PanelDepth + 1);
        // The view's origin is its top edge, so the rows fill from the top and scroll upwards.
        view.transform.LocalPosition = new Vector3(0, ListTop);
        view.Clipping = true;
        view.ClipWidth = 720;
        view.ClipHeight = height;
        view.ClipCenterY = -height / 2;
        // Drags and the wheel anywhere on the list scroll it, cards included.
        var grip = view.AddComponent<Hitbox>();
        grip.UseOwnSize = true;
        grip.Width = 720;
        grip.Height = height;
        grip.CenterY = view.ClipCenterY;
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = Ui.Node("content", view.gameObject);
        screen.listView = scroll;
    }

    private static Label Text(GameObject parent, string name, float x, float y, float width, float height, float size, Color color,
        TextAlign align = TextAlign.Center)
    {
        var label = Ui.Label(name, parent, "", x, y, width, height, size, 6);
        label.Color = color;
        label.Align = align;
        return label;
    }

    private static Label Caption(Label label, string key)
    {
        label.AddComponent<LocalizedLabel>().Key = key;
        return label;
    }
}
