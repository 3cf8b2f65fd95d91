using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>Text drawn inside the widget's rectangle, lines from the top (or centred on its height), wrapped at its width when asked.</summary>
public class Label : Widget
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 4;

    /// <summary>Centres the block of lines on the rectangle's height instead of starting at its top.</summary>
    public bool CenterVertically { get; set; }

    /// <summary>The size the text takes when drawn, in local units.</summary>
    public System.Numerics.Vector2 PrintedSize
    {
        get
        {
            // Measured once per change of what it depends on: centred labels ask for it every frame.
            var key = (Text, FontSize, Width, Wrap, LineSpacing);
            if (_measured is not { } measured || measured.Key != key)
            {
                measured = (key, TextLayout.Measure(Text, FontSize, Width, Wrap, LineSpacing));
                _measured = measured;
            }
            return measured.Size;
        }
    }

    private ((string, float, float, bool, float) Key, System.Numerics.Vector2 Size)? _measured;

    internal override void Fill(DrawList list, Color color)
    {
        if (Text.Length == 0) return;
        var rect = LocalRect;
        if (CenterVertically)
        {
            var printed = Math.Min(PrintedSize.Y, rect.Height);
            rect = new DesignRect(rect.Left, rect.Bottom + (rect.Height - printed) / 2, rect.Width, printed);
        }
        var bottomLeft = ToWorld(rect.Left, rect.Bottom);
        var scale = transform.LossyScale;
        var box = new DesignRect(bottomLeft.X, bottomLeft.Y, rect.Width * scale.X, rect.Height * scale.Y);
        list.Text(Text, FontSize * scale.Y, box, Align, Wrap, LineSpacing * scale.Y, color);
    }
}
