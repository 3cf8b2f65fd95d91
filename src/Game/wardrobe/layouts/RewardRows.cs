using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.wardrobe;

/// <summary>The pieces the gold windows share: a tinted row, a one-line label, and a small action button that reports to the window.</summary>
internal static class RewardRows
{
    public static readonly Color Ink = new(0.3f, 0.22f, 0.3f);
    public static readonly Color RowColor = new(0.95f, 0.92f, 0.97f);

    public static GameObject Row(string name, GameObject parent, float y, float height)
    {
        var row = Ui.Fill(name, parent, RowColor, 600, height, 3).gameObject;
        row.Transform.LocalPosition = new Vector3(0, y);
        return row;
    }

    public static Label Line(GameObject parent, string name, float x, float y, float width, float size, Color color)
    {
        var label = Ui.Label(name, parent, "", x, y, width, size + 32, size, 6);
        label.Color = color;
        label.CenterVertically = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>A round-cornered button with a caption key, reporting its clicks to the window's controller.</summary>
    public static GameObject Action(GameObject parent, GameObject receiver, string name, string captionKey, float x, float y, float width = 170)
    {
        var button = Ui.Button(name, parent, "ui_button", x, y, width, 70, 5);
        button.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        button.AddComponent<ClickEventReceiver>().Reciver = receiver;
        var caption = Line(button.gameObject, "label", 0, 0, width - 20, 26, Color.White);
        if (captionKey != "") PopupLayout.Caption(caption, captionKey);
        return button.gameObject;
    }

    /// <summary>A coin at the point with an amount to its right.</summary>
    public static Label Coins(GameObject parent, string name, float x, float y, float size)
    {
        var group = Ui.Node(name, parent, x, y);
        Ui.Sprite("coin", group, "ui_gold", 0, 0, size * 1.3f, size * 1.3f, 6);
        var amount = Line(group, "amount", size * 4.9f, 0, size * 8, size, Ink);
        amount.Align = Engine.Rendering.TextAlign.Left;
        return amount;
    }

    /// <summary>The hidden "taken" cover over an offer's button; shown, it takes the button's touches.</summary>
    public static GameObject TakenCover(GameObject parent, string name, float x, float width, float height)
    {
        var cover = Ui.Widget<RawImage>(name, parent, x, 0, width, height, 8);
        cover.Texture = Ui.WhiteTexture;
        cover.Color = PopupLayout.CloseColor;
        cover.AddComponent<Hitbox>();
        var caption = Line(cover.gameObject, "label", 0, 0, width - 20, 26, Color.White);
        // Above its own cover, or the cover hides it.
        caption.Depth = cover.Depth + 1;
        PopupLayout.Caption(caption, "gold_event_taken");
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }
}
