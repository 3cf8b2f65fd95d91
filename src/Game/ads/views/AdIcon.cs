using Engine.Objects;
using Engine.Widgets;

namespace OrvoSDK;

/// <summary>One app icon of a list: its picture (which takes the tap), its name and its reservation badge.</summary>
public sealed class AdIcon : Component
{
    public RawImage? Picture;
    public Label? Name;
    public GameObject? Badge;
    public AdTapAction? Tap;

    public float NameFontSize = 18;

    /// <summary>Shows the app's name on one line, smaller when it would not fit.</summary>
    public void ShowName(string text)
    {
        if (Name == null) return;
        Name.Text = text;
        Name.FontSize = NameFontSize;
        var printed = Name.PrintedSize.X;
        if (printed > Name.Width) Name.FontSize = NameFontSize * Name.Width / printed;
    }
}
