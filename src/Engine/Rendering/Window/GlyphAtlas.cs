using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// Glyphs rasterized on demand into one growing texture. Characters are rasterized the first time
/// they are drawn at a whole pixel size; the texture doubles in height when full, and starts over
/// when it cannot grow (after a resize, glyphs of sizes no longer shown are the ones dropped).
/// Growing or starting over makes a new texture, so quads already queued keep the one they used.
/// </summary>
internal sealed unsafe class GlyphAtlas
{
    public const int Width = 1024;
    public const int MaxHeight = 4096;

    /// <summary>Room for the text of a screen or two in a window of a usual size; larger windows grow it.</summary>
    public const int StartHeight = 256;
    private const int Padding = 2;
    public const int MinPixelSize = 6;
    public const int MaxPixelSize = 160;

    public readonly record struct Glyph(int X, int Y, int Width, int Height, float OffsetX, float OffsetY);

    private readonly FontFace _font;
    private readonly Dictionary<(int Codepoint, int Size), Glyph> _glyphs = [];
    private Texture _pixels;
    private int _shelfX, _shelfY, _shelfHeight;
    private int _restarts;

    public GlyphAtlas(FontFace font)
    {
        _font = font;
        _pixels = NewPixels(StartHeight);
    }

    /// <summary>The atlas picture (white with glyph alpha); its version rises when glyphs are added.</summary>
    public Texture Texture => _pixels;

    public int GlyphCount => _glyphs.Count;

    /// <summary>Glyphs are made at the whole pixel size they show at, so they land on the screen's pixels one to one.</summary>
    public static int PixelSizeFor(float screenPixels) => Math.Clamp((int)MathF.Round(screenPixels), MinPixelSize, MaxPixelSize);

    /// <summary>Makes sure the characters are in the atlas at the pixel size, rasterizing the missing ones in one batch.</summary>
    public void Ensure(ReadOnlySpan<int> codepoints, int size)
    {
        var restarts = _restarts;
        RasterizeMissing(codepoints, size);
        // Starting over mid-batch dropped the glyphs placed before it; the text needs them all at once.
        if (_restarts != restarts) RasterizeMissing(codepoints, size);
    }

    public bool TryGet(int codepoint, int size, out Glyph glyph) => _glyphs.TryGetValue((codepoint, size), out glyph);

    private void RasterizeMissing(ReadOnlySpan<int> codepoints, int size)
    {
        HashSet<int>? missing = null;
        foreach (var c in codepoints)
            if (!_glyphs.ContainsKey((c, size))) (missing ??= []).Add(c);
        if (missing != null) Rasterize([.. missing], size);
    }

    private void Rasterize(ReadOnlySpan<int> codepoints, int size)
    {
        GlyphInfo* infos;
        fixed (byte* file = _font.FileData)
        fixed (int* points = codepoints)
            infos = Raylib.LoadFontData(file, _font.FileData.Length, size, points, codepoints.Length, FontType.Default);
        if (infos == null) return;
        try
        {
            for (var i = 0; i < codepoints.Length; i++) Place(codepoints[i], size, infos[i]);
            _pixels.MarkChanged();
        }
        finally
        {
            Raylib.UnloadFontData(infos, codepoints.Length);
        }
    }

    private void Place(int codepoint, int size, GlyphInfo info)
    {
        var w = info.Image.Width;
        var h = info.Image.Height;
        if (!Reserve(w, h, out var x, out var y)) return;
        var alpha = (byte*)info.Image.Data;
        var pixels = _pixels.Pixels;
        for (var row = 0; row < h; row++)
        for (var col = 0; col < w; col++)
            pixels[((y + row) * Width + x + col) * 4 + 3] = alpha[row * w + col];
        _glyphs[(codepoint, size)] = new Glyph(x, y, w, h, info.OffsetX, info.OffsetY);
    }

    private bool Reserve(int w, int h, out int x, out int y)
    {
        if (_shelfX + w + Padding > Width)
        {
            _shelfY += _shelfHeight + Padding;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + h + Padding > _pixels.Height && !Grow(_shelfY + h + Padding))
        {
            Restart();
            if (h + Padding > _pixels.Height) { x = y = 0; return false; }
        }
        x = _shelfX;
        y = _shelfY;
        _shelfX += w + Padding;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return true;
    }

    private bool Grow(int needed)
    {
        var height = _pixels.Height;
        while (height < needed) height *= 2;
        if (height > MaxHeight) return false;
        var grown = NewPixels(height);
        _pixels.Pixels.CopyTo(grown.Pixels, 0);
        _pixels = grown;
        return true;
    }

    private void Restart()
    {
        _restarts++;
        _glyphs.Clear();
        _pixels = NewPixels(_pixels.Height);
        _shelfX = _shelfY = _shelfHeight = 0;
    }

    private static Texture NewPixels(int height)
    {
        var texture = Texture.Solid(Width, height, 255, 255, 255, 0);
        texture.Name = "glyph atlas";
        return texture;
    }
}
