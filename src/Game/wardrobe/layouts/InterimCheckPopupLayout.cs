/*
 * Builds the interim check popup with four panels stacked in the same place, one per heroine from
 * number 2 to 5. Each panel has a background, a heading and two offer cards made by Offer, and
 * starts hidden. Build collects the panels, their background sprites and the background names per
 * language in a Popup_InterimCheck_Event, and attaches it to the popup object once it is filled.
 * The buy buttons report to the popup object and the close button to the popup root.
 */
using System.Globalization;
using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.frame;

namespace Game.wardrobe;

/// <summary>
/// The interim check popup: one panel for each of heroines 2 to 5 over her background, offering the
/// next hair style ("type_1") and her favourite clothes ("type_2"), with the close button of every popup.
/// </summary>
public static class InterimCheckPopupLayout
{
    public const string KindName = "interimCheck";
    public const int PanelCount = 4;
    private const float OfferWidth = 272;
    /// <summary>
    /// Cards 272 wide at -148 and 148 leave 24 between them and reach out to 284, inside the
    /// board's half width of 320.
    /// </summary>
    private const float OfferX = 148;
    private const float BoardWidth = 640;
    private const float BoardHeight = 860;

    private static readonly Color OfferColor = new(1f, 1f, 1f, 0.92f);
    private static readonly Color Ink = new(0.3f, 0.22f, 0.3f);

    /// <summary>Builds the hidden popup under the popup service's root and returns it.</summary>
    public static GameObject Build(GameObject popupRoot)
    {
        // The box is the board's size: a larger one framed the board in a white margin.
        var box = PopupLayout.Frame(popupRoot, KindName, BoardWidth, BoardHeight, out var kind);
        // Created apart from the popup object and attached only after its arrays are set, so code
        // that runs on attaching finds them filled.
        var check = new Popup_InterimCheck_Event();
        var panels = new GameObject?[PanelCount];
        for (var k = 0; k < PanelCount; k++)
        {
            var panel = Ui.Node("girl" + Number(k + 2), box);
            // Written by index, so the controller must already hold an array with at least
            // PanelCount slots. The sprite has no name yet.
            check.mItemBgs[k] = Ui.Sprite("bg", panel, "", 0, 0, BoardWidth, BoardHeight, 2);
            Heading(panel);
            // The hair offer is built without a picture or a price, unlike the clothes, whose item
            // is fixed for each heroine.
            Offer(panel, kind, "type_1", -OfferX, "interim_hair", "buy_item_1", "", "");
            // The zero-based heroine index used by the item tables: k = 0 is "girl2" with index 1
            // and name key "text_05", and k = 3 is "girl5" with index 4 and key "text_08".
            var clothes = k + 1;
            Offer(panel, kind, "type_2", OfferX, "interim_clothes", "buy_item_2",
                ImgDatas.MEN_ITEM_LIST[MenItems.Clothes][clothes], Number(MenItems.Price(MenItems.Clothes, clothes)))
                .Find("item_name")!.AddComponent<LocalizedLabel>().Key = "text_" + (4 + clothes).ToString("00", CultureInfo.InvariantCulture);
            panel.SetActive(false);
            panels[k] = panel;
        }
        check.items = panels;
        check.mItem1Bgs = Backgrounds(1);
        check.mItem2Bgs = Backgrounds(2);
        check.mItem3Bgs = Backgrounds(3);
        check.mItem4Bgs = Backgrounds(4);
        kind.AddComponent(check);
        PopupLayout.Button(box, popupRoot, "close", "popup_close", 0, -370, PopupLayout.CloseColor);
        return kind;
    }

    /// <summary>
    /// One name per language, in the order of the language list, so a language's index there also
    /// picks its background here; number 2 gives "popup_p4_2_" plus the code.
    /// </summary>
    private static string[] Backgrounds(int number) =>
        LoadAssetSceneLayout.Languages.Select(code => "popup_p4_" + Number(number) + "_" + code).ToArray();

    // Covers the board's own title with the check's.
    private static void Heading(GameObject panel)
    {
        var heading = Ui.Sprite("heading", panel, "ui_button", 0, 366, 330, 96, 3);
        heading.Type = SpriteType.Sliced;
        var title = Ui.Label("label", heading.gameObject, "", 0, 0, 300, 40, 34, 4);
        title.Color = Color.White;
        title.Wrap = false;
        PopupLayout.Caption(title, "interim_title");
        var message = PopupLayout.Text(panel, "message", 0, 262, 560, 96, 26);
        message.CenterVertically = true;
        PopupLayout.Caption(message, "interim_message");
    }

    /// <summary>
    /// Makes one offer card and returns it, so that the caller can find "item_name" and give it a
    /// key. Renaming that child would break the clothes offer.
    /// </summary>
    private static GameObject Offer(GameObject panel, GameObject receiver, string name, float x, string kindKey, string buyName, string sprite, string price)
    {
        var offer = Ui.Widget<Sprite>(name, panel, x, -20, OfferWidth, 440, 3);
        offer.SpriteName = "ui_white";
        offer.Color = OfferColor;
        var obj = offer.gameObject;
        PopupLayout.Caption(Label(obj, "kind", 0, 180, 30, Ink), kindKey);
        Ui.Sprite("item", obj, sprite, 0, 76, 128, 128, 4);
        Label(obj, "item_name", 0, -30, 24, Ink);

        var btn = Ui.Node("btn", obj, 0, -150);
        var buy = Ui.Button(buyName, btn, "ui_button", 0, 0, 232, 76, 5);
        buy.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        buy.AddComponent<ClickEventReceiver>().Reciver = receiver;
        Ui.Sprite("ui_gold", buy.gameObject, "ui_gold", -72, 0, 42, 42, 6);
        var priceLabel = Label(buy.gameObject, "price", 24, 0, 30, Color.White);
        priceLabel.Width = 140;
        priceLabel.Text = price;

        // Shares the "btn" node and its centre with the buy button, so the two would overlap if
        // shown together; the mark starts hidden.
        var mark = Ui.Node("lock", btn);
        Ui.Sprite("star", mark, "ui_star", -76, 0, 44, 44, 5);
        var owned = Label(mark, "label", 20, 0, 28, Ink);
        owned.Width = 170;
        PopupLayout.Caption(owned, "item_owned");
        mark.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Labels are as wide as the card less 20, which is 252. Callers that place one beside a coin
    /// or star narrow it afterwards.
    /// </summary>
    private static Label Label(GameObject parent, string name, float x, float y, float size, Color color)
    {
        var label = Ui.Label(name, parent, "", x, y, OfferWidth - 20, size + 32, size, 6);
        label.Color = color;
        label.CenterVertically = true;
        return label;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
