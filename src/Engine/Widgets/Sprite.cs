using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>
/// A picture from the registered atlases by sprite name, or from a texture set directly. Sliced
/// sprites keep their borders when stretched; filled ones show a part, as bars do.
/// </summary>
public class Sprite : Widget
{
    private string _spriteName = "";
    private Texture? _texture;

    public string SpriteName
    {
        get => _spriteName;
        set
        {
            _spriteName = value ?? "";
            _texture = null;
        }
    }

    public SpriteType Type { get; set; } = SpriteType.Simple;
    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;
    public bool InvertFill { get; set; }

    /// <summary>Shown fraction of a filled sprite, 0..1.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Shows a whole texture instead of an atlas sprite (a picture that arrives at run time).</summary>
    public void SetTexture(Texture? texture)
    {
        _texture = texture;
        _spriteName = texture?.Name ?? "";
    }

    public Texture? CustomTexture => _texture;

    /// <summary>The frame drawn now, if the name resolves.</summary>
    public SpriteFrame? Frame
    {
        get
        {
            if (_texture != null) return SpriteFrame.Whole(_texture);
            return _spriteName.Length > 0 && Atlases.TryFind(_spriteName, out var frame) ? frame : null;
        }
    }

    internal override Texture? TextureInUse => Frame?.Texture;

    /// <summary>Sizes the widget to the sprite's pixels.</summary>
    public void MakePixelPerfect()
    {
        if (Frame is not { } frame) return;
        Width = frame.Width;
        Height = frame.Height;
    }

    internal override void Fill(DrawList list, Color color)
    {
        if (Frame is not { } frame) return;
        var rect = LocalRect;
        switch (Type)
        {
            case SpriteType.Sliced when frame.IsSliced:
                NineSlice.Fill(list, this, frame, rect, color);
                break;
            case SpriteType.Filled:
                FillPart(list, frame, rect, color);
                break;
            default:
                if (!frame.Trim.IsTrimmed) AddQuad(list, frame.Texture, frame.Uv, rect, color);
                else if (frame.Cut(rect, 0, 0, 1, 1, out var part, out var uv)) AddQuad(list, frame.Texture, uv, part, color);
                break;
        }
    }

    private void FillPart(DrawList list, SpriteFrame frame, DesignRect rect, Color color)
    {
        var amount = Math.Clamp(FillAmount, 0f, 1f);
        if (amount <= 0) return;
        if (frame.Trim.IsTrimmed)
        {
            FillTrimmedPart(list, frame, rect, color, amount);
            return;
        }
        var uv = frame.Uv;
        if (FillDirection == FillDirection.Horizontal)
        {
            var w = rect.Width * amount;
            var uw = uv.Width * amount;
            var part = InvertFill ? rect with { Left = rect.Right - w, Width = w } : rect with { Width = w };
            var partUv = InvertFill ? uv with { U0 = uv.U1 - uw } : uv with { U1 = uv.U0 + uw };
            AddQuad(list, frame.Texture, partUv, part, color);
        }
        else
        {
            // Rows run down the texture while y runs up, so the bottom part ends at V1.
            var h = rect.Height * amount;
            var vh = uv.Height * amount;
            var part = InvertFill ? rect with { Bottom = rect.Top - h, Height = h } : rect with { Height = h };
            var partUv = InvertFill ? uv with { V1 = uv.V0 + vh } : uv with { V0 = uv.V1 - vh };
            AddQuad(list, frame.Texture, partUv, part, color);
        }
    }

    private void FillTrimmedPart(DrawList list, SpriteFrame frame, DesignRect rect, Color color, float amount)
    {
        var (x0, y0, x1, y1) = (FillDirection, InvertFill) switch
        {
            (FillDirection.Horizontal, false) => (0f, 0f, amount, 1f),
            (FillDirection.Horizontal, true) => (1 - amount, 0f, 1f, 1f),
            (_, false) => (0f, 1 - amount, 1f, 1f),
            _ => (0f, 0f, 1f, amount),
        };
        if (frame.Cut(rect, x0, y0, x1, y1, out var part, out var uv)) AddQuad(list, frame.Texture, uv, part, color);
    }
}
