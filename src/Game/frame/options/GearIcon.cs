using Engine.Rendering;

namespace Game.frame;

/// <summary>A white gear with eight teeth and a hole, drawn once into a texture and tinted by whoever shows it.</summary>
public static class GearIcon
{
    private const int Size = 96;
    private const int Teeth = 8;
    private const float Outer = 0.48f;
    private const float Body = 0.36f;
    private const float Hole = 0.15f;
    private const float ToothHalfWidth = 0.22f;

    public static readonly Texture Texture = Draw();

    private static Texture Draw()
    {
        var rgba = new byte[Size * Size * 4];
        // Four samples a pixel keep the edge smooth.
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var covered = 0;
            for (var s = 0; s < 4; s++)
                if (Inside((x + 0.25f + 0.5f * (s & 1)) / Size - 0.5f, (y + 0.25f + 0.5f * (s >> 1)) / Size - 0.5f)) covered++;
            var i = (y * Size + x) * 4;
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
            rgba[i + 3] = (byte)(covered * 255 / 4);
        }
        return new Texture(Size, Size, rgba, "gear");
    }

    private static bool Inside(float dx, float dy)
    {
        var r = MathF.Sqrt(dx * dx + dy * dy);
        if (r < Hole || r > Outer) return false;
        if (r <= Body) return true;
        // Within a tooth: the angle to the nearest tooth's middle is small enough.
        var angle = MathF.Atan2(dy, dx) * Teeth / (2 * MathF.PI);
        return MathF.Abs(angle - MathF.Round(angle)) < ToothHalfWidth;
    }
}
