namespace Engine.Rendering;

/// <summary>
/// Where a trimmed sprite's pixels sit inside the sprite, in pixels from its top-left: the atlas keeps
/// only this part, the rest of the sprite being transparent. All zero for a sprite kept whole.
/// </summary>
public readonly record struct SpriteTrim(int X, int Y, int Width, int Height)
{
    public bool IsTrimmed => Width > 0;
}

/// <summary>
/// One named picture inside an atlas texture: its texture region, its size in pixels, the
/// nine-slice borders in pixels (all zero for a plain sprite) and, for a trimmed sprite, the part
/// of it that the region holds.
/// </summary>
public readonly record struct SpriteFrame(Texture Texture, UvRect Uv, int Width, int Height,
    int BorderLeft = 0, int BorderBottom = 0, int BorderRight = 0, int BorderTop = 0, SpriteTrim Trim = default)
{
    public bool IsSliced => BorderLeft + BorderBottom + BorderRight + BorderTop > 0;

    /// <summary>
    /// Where the pixels of the part [x0, x1] x [y0, y1] of the sprite (fractions of its size from the
    /// top-left) fall when the whole sprite covers <paramref name="rect"/>, and their texture region;
    /// false when none of that part holds pixels.
    /// </summary>
    public bool Cut(DesignRect rect, float x0, float y0, float x1, float y1, out DesignRect part, out UvRect uv)
    {
        var (cx0, cy0, cx1, cy1) = Trim.IsTrimmed
            ? ((float)Trim.X / Width, (float)Trim.Y / Height, (float)(Trim.X + Trim.Width) / Width, (float)(Trim.Y + Trim.Height) / Height)
            : (0f, 0f, 1f, 1f);
        var (ax0, ay0, ax1, ay1) = (Math.Max(x0, cx0), Math.Max(y0, cy0), Math.Min(x1, cx1), Math.Min(y1, cy1));
        if (ax1 <= ax0 || ay1 <= ay0)
        {
            part = default;
            uv = default;
            return false;
        }
        part = new DesignRect(rect.Left + rect.Width * ax0, rect.Top - rect.Height * ay1, rect.Width * (ax1 - ax0), rect.Height * (ay1 - ay0));
        var (u0, du) = (Uv.U0, Uv.Width / (cx1 - cx0));
        var (v0, dv) = (Uv.V0, Uv.Height / (cy1 - cy0));
        uv = new UvRect(u0 + (ax0 - cx0) * du, v0 + (ay0 - cy0) * dv, u0 + (ax1 - cx0) * du, v0 + (ay1 - cy0) * dv);
        return true;
    }

    /// <summary>The frame's pixels as a texture of their own, e.g. to hand a sprite to something outside the renderer.</summary>
    public Texture ToTexture(string name)
    {
        var (width, height) = Trim.IsTrimmed ? (Trim.Width, Trim.Height) : (Width, Height);
        var (atX, atY) = Trim.IsTrimmed ? (Trim.X, Trim.Y) : (0, 0);
        var left = (int)MathF.Round(Uv.U0 * Texture.Width);
        var top = (int)MathF.Round(Uv.V0 * Texture.Height);
        var page = Texture.Pixels;
        var rgba = new byte[Width * Height * 4];
        for (var row = 0; row < height; row++)
            Array.Copy(page, ((top + row) * Texture.Width + left) * 4, rgba, ((atY + row) * Width + atX) * 4, width * 4);
        return new Texture(Width, Height, rgba, name);
    }

    /// <summary>A frame that covers a whole texture.</summary>
    public static SpriteFrame Whole(Texture texture) => new(texture, UvRect.Full, texture.Width, texture.Height);
}
