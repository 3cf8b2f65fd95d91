using Engine.Objects;
using Engine.Widgets;

namespace Game.story;

/// <summary>The story screen's look: its colours and the small builders its layouts share.</summary>
internal static class StoryWidgets
{
    public static readonly Color Ink = new(0.27f, 0.2f, 0.27f);
    public static readonly Color Accent = new(0.86f, 0.38f, 0.56f);
    private const float CaptionSize = 26;

    /// <summary>A sliced sprite button that reports its clicks to the step.</summary>
    public static Button Button(string name, GameObject parent, string sprite, float x, float y, float width, float height, int depth, Action<GameObject> clicked)
    {
        var button = Ui.Button(name, parent, sprite, x, y, width, height, depth);
        button.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        button.Clicked += () => clicked(button.gameObject);
        return button;
    }

    /// <summary>A button with a localised caption.</summary>
    public static Button Captioned(string name, GameObject parent, string key, float x, float y, float width, float height, int depth, Action<GameObject> clicked)
    {
        var button = Button(name, parent, "ui_button", x, y, width, height, depth, clicked);
        var caption = Ui.Label("label", button.gameObject, "", 0, 0, width - 16, CaptionSize + 4, CaptionSize, depth + 1);
        caption.Color = Color.White;
        caption.AddComponent<LocalizedLabel>().Key = key;
        return button;
    }

    /// <summary>Labels draw from their top; one as high as its text sits at its centre.</summary>
    public static void SetCentred(Label label, string text)
    {
        label.Text = text;
        label.Height = Math.Max(label.FontSize, label.PrintedSize.Y);
    }

    public static Label Text(string name, GameObject parent, float x, float y, float width, float height, float fontSize, int depth)
    {
        var label = Ui.Label(name, parent, "", x, y, width, height, fontSize, depth);
        label.Color = Ink;
        return label;
    }

    /// <summary>A node whose panel carries the alpha of everything under it, at the story's depth or above.</summary>
    public static GameObject Layer(string name, GameObject parent, int depth, float x = 0, float y = 0)
    {
        var node = Ui.Panel(name, parent, depth).gameObject;
        node.Transform.LocalPosition = new Vector3(x, y, 0);
        return node;
    }
}
