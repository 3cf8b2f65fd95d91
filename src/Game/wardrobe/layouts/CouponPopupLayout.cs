/*
 * Builds the coupon popup as a tree of widgets under the popup root and returns its popup object.
 * Build puts a CouponEvent on that object and hands it the finished text input, so the controller
 * can read the typed code. The terms link and the send button report to the popup object, while
 * the close button reports to the popup root.
 */
using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.wardrobe;

/// <summary>
/// The "coupon" popup: a title and a line on how to type the code, the text field ("input", with
/// its placeholder), the terms link, "coupon_yes" that sends the code, and the close button.
/// </summary>
public static class CouponPopupLayout
{
    public const string KindName = "coupon";
    public const int MaxCodeLength = 24;

    public static GameObject Build(GameObject popupRoot)
    {
        var box = PopupLayout.Frame(popupRoot, KindName, 600, 600, out var kind);
        var window = kind.AddComponent<CouponEvent>();
        PopupLayout.Caption(PopupLayout.Text(box, "title", 0, 230, 540, 50, 34), "coupon_title");
        var message = PopupLayout.Text(box, "message", 0, 140, 520, 90, 24);
        message.CenterVertically = true;
        PopupLayout.Caption(message, "coupon_message");

        var field = Ui.Widget<RawImage>("input", box, 0, 30, 500, 84, 3);
        field.Texture = Ui.WhiteTexture;
        field.Color = RewardRows.RowColor;
        // The hitbox and the text input sit on the same object as the tinted background, so the
        // whole 500 by 84 field takes the tap.
        field.AddComponent<Hitbox>();
        var input = field.AddComponent<TextInput>();
        input.MaxLength = MaxCodeLength;
        input.Label = RewardRows.Line(field.gameObject, "text", 0, 0, 470, 34, RewardRows.Ink);
        // Shares the centre and width of the typed text, so the two would overlap if both were
        // visible.
        var placeholder = RewardRows.Line(field.gameObject, "placeholder", 0, 0, 470, 26, PopupLayout.CloseColor);
        PopupLayout.Caption(placeholder, "coupon_placeholder");
        input.Placeholder = placeholder.gameObject;
        window.mInputText = input;

        var terms = RewardRows.Action(box, kind, "btn_provision", "terms_link", 0, -70, 260);
        terms.GetComponent<Sprite>()!.Color = PopupLayout.CloseColor;
        PopupLayout.Button(box, kind, "coupon_yes", "coupon_send", -130, -200, PopupLayout.YesColor);
        PopupLayout.Button(box, popupRoot, "close", "popup_close", 130, -200, PopupLayout.CloseColor);
        return kind;
    }
}
