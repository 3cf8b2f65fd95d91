using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

public enum DrawKind { Quad, Text, PushClip, PopClip }

public enum TextAlign { Left, Center, Right }

/// <summary>
/// One drawing step. Quads carry their four corners (bottom-left, bottom-right, top-right, top-left)
/// in design units so rotation and scale need nothing more; a null texture fills with the tint.
/// Text is laid out by the renderer inside <see cref="Box"/>, lines from the top.
/// </summary>
public readonly record struct DrawCommand
{
    public DrawKind Kind { get; init; }
    public Texture? Texture { get; init; }
    /// <summary>Texture region; its top-left goes to the quad's top-left corner.</summary>
    public UvRect Uv { get; init; }
    public Vector2 BottomLeft { get; init; }
    public Vector2 BottomRight { get; init; }
    public Vector2 TopRight { get; init; }
    public Vector2 TopLeft { get; init; }
    public Color Tint { get; init; }
    public string? Text { get; init; }
    public float FontSize { get; init; }
    public TextAlign Align { get; init; }
    public bool Wrap { get; init; }
    public float LineSpacing { get; init; }
    /// <summary>Text box, or the clip rectangle for <see cref="DrawKind.PushClip"/>.</summary>
    public DesignRect Box { get; init; }
}

/// <summary>The frame's drawing steps in painter's order, filled by the scene walk and consumed by a renderer.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new(256);

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public void Clear() => _commands.Clear();

    public void Quad(Texture? texture, UvRect uv, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, Color tint) =>
        _commands.Add(new DrawCommand
        {
            Kind = DrawKind.Quad, Texture = texture, Uv = uv, Tint = tint,
            BottomLeft = bottomLeft, BottomRight = bottomRight, TopRight = topRight, TopLeft = topLeft,
        });

    public void Text(string text, float fontSize, DesignRect box, TextAlign align, bool wrap, float lineSpacing, Color color) =>
        _commands.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Text = text, FontSize = fontSize, Box = box, Align = align, Wrap = wrap,
            LineSpacing = lineSpacing, Tint = color,
        });

    public void PushClip(DesignRect rect) => _commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Box = rect });

    public void PopClip() => _commands.Add(new DrawCommand { Kind = DrawKind.PopClip });
}
