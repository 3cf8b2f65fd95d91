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
    private const float RowTop = 290;
    private const float RowSpacing = 140;
    private const float RowWidth = 600;
    private const float RowHeight = 128;

    private static readonly Color RowColor = new(1f, 1f, 1f);
    private static readonly Color LockedCover = new(0.42f, 0.38f, 0.48f, 0.45f);
    private static readonly Color MessageDim = new(0, 0, 0, 0.35f);

    /// <summary>Makes the hidden popup object under the popup service's root; returns it.</summary>
    public static GameObject Build(GameObject popupRoot)
    {
        var box = PopupLayout.Frame(popupRoot, "talk", 660, 1000, out var kind);
        var script = kind.AddComponent<Talk_Popup_Event>();
        PopupLayout.Caption(PopupLayout.Text(box, "title", 0, 420, 580, 60, 36), "talk_popup_title");

        script.talkList = new GameObject[RowCount];
        for (var index = 0; index < RowCount; index++)
            script.talkList[index] = Row(box, kind, index + 1, RowTop - index * RowSpacing);

        PopupLayout.Button(box, popupRoot, "close", "popup_close", 0, -420, PopupLayout.CloseColor);
        script.errorMessage = ErrorMessage(box, kind);
        return kind;
    }

    private static GameObject Row(GameObject box, GameObject receiver, int girlNo, float y)
    {
        var face = Ui.Button("item_" + girlNo.ToString(CultureInfo.InvariantCulture), box, "ui_white", 0, y, RowWidth, RowHeight, 3);
        face.PressedColor = new Color(0.93f, 0.9f, 0.95f);
        face.AddComponent<ClickEventReceiver>().Reciver = receiver;
        var row = face.gameObject;

        var profile = Ui.Sprite("profile", row, "", -230, 0, 104, 104, 4);
        Ui.Sprite("lock", profile.gameObject, "ui_lock", 36, -36, 44, 44, 5);

        var name = PopupLayout.Text(row, "name", 30, 30, 380, 44, 30);
        name.Align = TextAlign.Left;
        name.Wrap = false;

        var balloon = Ui.Sprite("balloon", row, "ui_bubble_left", 50, -24, 420, 68, 4);
        balloon.Type = SpriteType.Sliced;
        var status = PopupLayout.Text(balloon.gameObject, "txt", 6, 2, 380, 60, 22);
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
