namespace Engine.Rendering;

/// <summary>A texture region in 0..1; (U0, V0) is its top-left, v grows downwards like the texture's rows.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Full = new(0, 0, 1, 1);

    public float Width => U1 - U0;
    public float Height => V1 - V0;

    /// <summary>The region of a pixel rectangle (x, y from the top-left) of a texture.</summary>
    public static UvRect FromPixels(Texture texture, int x, int y, int width, int height) =>
        new((float)x / texture.Width, (float)y / texture.Height,
            (float)(x + width) / texture.Width, (float)(y + height) / texture.Height);
}
