namespace Engine.Rendering;

/// <summary>
/// One named picture inside an atlas texture: its texture region, its size in
/// pixels and the nine-slice borders in pixels (all zero for a plain sprite).
/// </summary>
public readonly record struct SpriteFrame(Texture Texture, UvRect Uv, int Width, int Height,
    int BorderLeft = 0, int BorderBottom = 0, int BorderRight = 0, int BorderTop = 0)
{
    public bool IsSliced => BorderLeft + BorderBottom + BorderRight + BorderTop > 0;

    /// <summary>A frame that covers a whole texture.</summary>
    public static SpriteFrame Whole(Texture texture) => new(texture, UvRect.Full, texture.Width, texture.Height);
}
