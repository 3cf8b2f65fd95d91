using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Game.frame;

namespace Game.talk;

/// <summary>
/// The "talk" popup as a messenger friend list: a title over one row per heroine ("item_N" with her
/// "profile" and its "lock", "name", status "balloon" and the "shdow" cover of a locked row), the
/// hidden message a locked row shows, and a close button for the popup service.
/// </summary>
public static class TalkPopupLayout
{
    public const int RowCount = 5;
    private const float RowTop = 300;
    private const float RowSpacing = 150;
    private const float RowWidth = 600;
    private const float RowHeight = 140;

    private static readonly Color RowColor = new(0.95f, 0.92f, 0.97f);
    private static readonly Color RowPressed = new(0.88f, 0.84f, 0.92f);
    private static readonly Color LockedCover = new(0.42f, 0.38f, 0.48f, 0.45f);
    private static readonly Color MessageDim = new(0, 0, 0, 0.35f);

    /// <summary>Makes the hidden popup object under the popup service's root; returns it.</summary>
    public static GameObject Build(GameObject popupRoot)
    {
        var box = PopupLayout.Frame(popupRoot, "talk", 660, 1000, out var kind);
        var script = kind.AddComponent<Talk_Popup_Event>();
        PopupLayout.Caption(PopupLayout.Text(box, "title", 0, 430, 580, 60, 36), "talk_popup_title");

        script.talkList = new GameObject[RowCount];
        for (var index = 0; index < RowCount; index++)
            script.talkList[index] = Row(box, kind, index + 1, RowTop - index * RowSpacing);

        PopupLayout.Button(box, popupRoot, "close", "popup_close", 0, -440, PopupLayout.CloseColor);
        script.errorMessage = ErrorMessage(box, kind);
        return kind;
    }

    private static GameObject Row(GameObject box, GameObject receiver, int girlNo, float y)
    {
        var face = Ui.Widget<RawImage>("item_" + girlNo.ToString(CultureInfo.InvariantCulture), box, 0, y, RowWidth, RowHeight, 3);
        face.Texture = Ui.WhiteTexture;
        face.Color = RowColor;
        face.AddComponent<Hitbox>();
        var button = face.AddComponent<Button>();
        button.NormalColor = RowColor;
        button.PressedColor = RowPressed;
        face.AddComponent<ClickEventReceiver>().Reciver = receiver;
        var row = face.gameObject;

        var profile = Ui.Sprite("profile", row, "", -226, 0, 110, 110, 4);
        Ui.Sprite("lock", profile.gameObject, "ui_lock", 38, -38, 44, 44, 5);

        var name = PopupLayout.Text(row, "name", 50, 40, 400, 40, 30);
        name.Align = TextAlign.Left;
        name.Wrap = false;

        var balloon = Ui.Sprite("balloon", row, "ui_bubble_left", 56, -18, 420, 84, 4);
        balloon.Type = SpriteType.Sliced;
        var status = PopupLayout.Text(balloon.gameObject, "txt", 4, 4, 380, 60, 22);
        status.Depth = 5;
        status.CenterVertically = true;

        var cover = Ui.Fill("shdow", row, LockedCover, RowWidth, RowHeight, 7);
        cover.AddComponent<Hitbox>();
        cover.AddComponent<ClickEventReceiver>().Reciver = receiver;
        return row;
    }

    // Covers the whole screen, so any tap hides it and nothing under it is reached meanwhile.
    private static GameObject ErrorMessage(GameObject box, GameObject receiver)
    {
        var message = Ui.Node("errorMessage", box);
        var cover = Ui.Fill("error_message", message, MessageDim, depth: 9);
        cover.AddComponent<Hitbox>();
        cover.AddComponent<ClickEventReceiver>().Reciver = receiver;
        var panel = Ui.Sprite("panel", cover.gameObject, "ui_panel", 0, 0, 520, 240, 10);
        panel.Type = SpriteType.Sliced;
        var text = PopupLayout.Text(panel.gameObject, "txt", 0, 0, 440, 180, 30);
        text.Depth = 11;
        text.CenterVertically = true;
        PopupLayout.Caption(text, "talk_popup_locked");
        message.SetActive(false);
        return message;
    }
}
