namespace Engine.Rendering;

/// <summary>
/// One named picture inside an atlas texture: its texture region, its size in
/// pixels and the nine-slice borders in pixels (all zero for a plain sprite).
/// </summary>
public readonly record struct SpriteFrame(Texture Texture, UvRect Uv, int Width, int Height,
    int BorderLeft = 0, int BorderBottom = 0, int BorderRight = 0, int BorderTop = 0)
{
    public bool IsSliced => BorderLeft + BorderBottom + BorderRight + BorderTop > 0;

    /// <summary>The frame's pixels as a texture of their own, e.g. to hand a sprite to something outside the renderer.</summary>
    public Texture ToTexture(string name)
    {
        var left = (int)MathF.Round(Uv.U0 * Texture.Width);
        var top = (int)MathF.Round(Uv.V0 * Texture.Height);
        var rgba = new byte[Width * Height * 4];
        for (var row = 0; row < Height; row++)
            Array.Copy(Texture.Pixels, ((top + row) * Texture.Width + left) * 4, rgba, row * Width * 4, Width * 4);
        return new Texture(Width, Height, rgba, name);
    }

    /// <summary>A frame that covers a whole texture.</summary>
    public static SpriteFrame Whole(Texture texture) => new(texture, UvRect.Full, texture.Width, texture.Height);
}
