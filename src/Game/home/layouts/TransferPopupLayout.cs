using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.frame;

namespace Game.home;

/// <summary>
/// The "transfer" popup: a title over one row per heroine (her picture, her name plate and a
/// "transfer_N" button, with a hidden "continue" button in its place for the current heroine) and
/// a close button for the popup service.
/// </summary>
public static class TransferPopupLayout
{
    private const float RowTop = 290;
    private const float RowSpacing = 140;

    /// <summary>Makes the hidden popup object under the popup service's root; returns it.</summary>
    public static GameObject Build(GameObject popupRoot)
    {
        var box = PopupLayout.Frame(popupRoot, "transfer", 660, 1000, out var kind);
        var script = kind.AddComponent<Popup_Transfer_Event>();
        PopupLayout.Caption(PopupLayout.Text(box, "title", 0, 420, 580, 60, 36), "transfer_popup_title");

        var count = ImgDatas.TRANSFER_ICON.Length;
        script.transfers = new GameObject[count];
        script.continueBtns = new GameObject[count];
        for (var index = 0; index < count; index++)
        {
            var row = Ui.Node("girl_" + (index + 1), box, 0, RowTop - index * RowSpacing);
            Ui.Sprite("profile", row, ImgDatas.TRANSFER_ICON[index], -250, 0, 120, 120, 3);
            NamePlate(row, index + 1);
            script.transfers[index] = PopupLayout.Button(row, kind, "transfer_" + index, "transfer_choose", 200, 0, PopupLayout.YesColor);
            var keep = PopupLayout.Button(row, kind, "continue", "transfer_continue", 200, 0, PopupLayout.CloseColor);
            keep.SetActive(false);
            script.continueBtns[index] = keep;
        }

        PopupLayout.Button(box, popupRoot, "close", "popup_close", 0, -420, PopupLayout.CloseColor);
        return kind;
    }

    private static void NamePlate(GameObject row, int girlNo)
    {
        var plate = Ui.Sprite("name", row, "", -50, 0, 230, 69, 3);
        var prefix = $"btn_p2_1_txt{girlNo}_";
        var names = plate.AddComponent<LocalizedSprite>();
        names.prefix = prefix;
        names.names = [.. LoadAssetSceneLayout.Languages.Select(l => prefix + l)];
    }
}
