using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Game.frame;

namespace Game.wardrobe;

/// <summary>
/// The frame shared by the shop popups that list one row per heroine: a title, a line on what the
/// goods give, the rows "item_1".."item_5" down the box, priced buttons and the close button.
/// </summary>
internal static class HeroineRowsPopupLayout
{
    private const float RowTop = 250;
    private const float RowSpacing = 136;

    public static readonly Color Ink = new(0.3f, 0.22f, 0.3f);
    private static readonly Color RowColor = new(0.95f, 0.92f, 0.97f);

    /// <summary>The popup's box with its title and message; <paramref name="kind"/> is the popup object.</summary>
    public static GameObject Frame(GameObject popupRoot, string kindName, string titleKey, string messageKey, out GameObject kind)
    {
        var box = PopupLayout.Frame(popupRoot, kindName, 660, 1000, out kind);
        PopupLayout.Caption(PopupLayout.Text(box, "title", 0, 430, 580, 56, 36), titleKey);
        var message = PopupLayout.Text(box, "message", 0, 354, 580, 80, 24);
        message.CenterVertically = true;
        PopupLayout.Caption(message, messageKey);
        return box;
    }

    public static void Close(GameObject box, GameObject popupRoot) =>
        PopupLayout.Button(box, popupRoot, "close", "popup_close", 0, -430, PopupLayout.CloseColor);

    /// <summary>The row of heroine index <paramref name="index"/>, counted down from the top.</summary>
    public static GameObject Row(GameObject box, int index)
    {
        var row = Ui.Fill("item_" + Number(index + 1), box, RowColor, 600, 120, 3).gameObject;
        row.Transform.LocalPosition = new Vector3(0, RowTop - index * RowSpacing);
        return row;
    }

    /// <summary>A button whose clicks reach the popup's controller.</summary>
    public static GameObject Button(GameObject group, GameObject receiver, string name, string sprite, float width)
    {
        var button = Ui.Button(name, group, sprite, 0, 0, width, 76, 5);
        button.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        button.AddComponent<ClickEventReceiver>().Reciver = receiver;
        return button.gameObject;
    }

    /// <summary>A buy button showing a coin and the price.</summary>
    public static GameObject PriceButton(GameObject group, GameObject receiver, string name, int price, float width)
    {
        var buy = Button(group, receiver, name, "ui_button", width);
        Ui.Sprite("coin", buy, "ui_gold", -62, 0, 40, 40, 6);
        Label(buy, "price", 22, 120, 30, Color.White).Text = Number(price);
        return buy;
    }

    /// <summary>A one-line label centred on its row.</summary>
    public static Label Label(GameObject parent, string name, float x, float width, float size, Color color)
    {
        var label = Ui.Label(name, parent, "", x, 0, width, size + 32, size, 6);
        label.Color = color;
        label.CenterVertically = true;
        label.Wrap = false;
        return label;
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
