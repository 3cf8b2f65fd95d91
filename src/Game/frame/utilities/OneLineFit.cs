using Engine.Widgets;

namespace Game.frame;

/// <summary>
/// A short name that would wrap by a word or a character is printed a little smaller on one line
/// instead, down to a smallest size; a longer one wraps at the full size.
/// </summary>
public static class OneLineFit
{
    private const float Step = 0.5f;

    public static void Show(Label label, string text, float fullSize, float smallestSize)
    {
        label.Text = text;
        label.FontSize = fullSize;
        var wrap = label.Wrap;
        label.Wrap = false;
        if (label.PrintedSize.X > label.Width)
        {
            label.FontSize = MathF.Max(smallestSize, MathF.Floor(fullSize * label.Width / label.PrintedSize.X / Step) * Step);
            while (label.PrintedSize.X > label.Width && label.FontSize - Step >= smallestSize) label.FontSize -= Step;
            if (label.PrintedSize.X > label.Width) label.FontSize = fullSize;
        }
        label.Wrap = wrap;
    }
}
