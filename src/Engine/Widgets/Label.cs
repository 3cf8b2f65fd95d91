using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>Text drawn inside the widget's rectangle, lines from the top, wrapped at its width when asked.</summary>
public class Label : Widget
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 4;

    /// <summary>The size the text takes when drawn, in local units.</summary>
    public System.Numerics.Vector2 PrintedSize => TextLayout.Measure(Text, FontSize, Width, Wrap, LineSpacing);

    internal override void Fill(DrawList list, Color color)
    {
        if (Text.Length == 0) return;
        var rect = LocalRect;
        var bottomLeft = ToWorld(rect.Left, rect.Bottom);
        var scale = transform.LossyScale;
        var box = new DesignRect(bottomLeft.X, bottomLeft.Y, rect.Width * scale.X, rect.Height * scale.Y);
        list.Text(Text, FontSize * scale.Y, box, Align, Wrap, LineSpacing * scale.Y, color);
    }
}
