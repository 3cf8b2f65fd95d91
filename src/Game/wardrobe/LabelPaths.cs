using Engine.Objects;
using Engine.Widgets;

namespace Game.wardrobe;

/// <summary>Texts of labels found by their path under a card or panel.</summary>
internal static class LabelPaths
{
    public static void SetText(GameObject parent, string path, string text)
    {
        if (parent.Find(path)?.GetComponent<Label>() is { } label) label.Text = text;
    }
}
