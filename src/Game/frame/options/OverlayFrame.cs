using Engine.Objects;
using Engine.Widgets;

namespace Game.frame;

/// <summary>The look the pages over every screen share: a dimmer, a box with a band and a title, and plain buttons.</summary>
internal static class OverlayFrame
{
    public const int PanelDepth = 150;

    /// <summary>The hidden page under the root, its box as high as given, with the titled band on top.</summary>
    public static GameObject Page(GameObject root, string name, float width, float height, string titleKey)
    {
        var page = Ui.Node(name, root);
        page.AddComponent<Panel>().Depth = PanelDepth;
        Ui.Fill("bg", page, new Color(0, 0, 0, 0.6f)).AddComponent<Hitbox>();
        var box = Ui.Widget<RawImage>("box", page, 0, -10, width, height, 1);
        box.Texture = Ui.WhiteTexture;
        box.Color = new Color(1f, 0.97f, 0.98f);
        box.AddComponent<Hitbox>();
        var top = height / 2 - 18;
        Ui.Fill("band", page, PopupLayout.YesColor, width, 16, 2).transform.LocalPosition = new Vector3(0, top, 0);
        PopupLayout.Caption(PopupLayout.Text(page, "title", 0, top - 52, 520, 56, 36), titleKey);
        page.SetActive(false);
        return page;
    }

    public static Button Button(GameObject page, string name, string text, float x, float y, float width, Action<GameObject> clicked)
    {
        var face = Ui.Widget<RawImage>(name, page, x, y, width, 64, 5);
        face.Texture = Ui.WhiteTexture;
        face.Color = PopupLayout.CloseColor;
        face.AddComponent<Hitbox>();
        var button = face.AddComponent<Button>();
        button.NormalColor = PopupLayout.CloseColor;
        button.PressedColor = Color.Lerp(PopupLayout.CloseColor, Color.Black, 0.2f);
        button.Clicked += () => clicked(face.gameObject);
        var label = Ui.Label("label", face.gameObject, text, 0, 0, width - 16, 32, 26, 6);
        label.Color = Color.White;
        label.Wrap = false;
        return button;
    }
}
