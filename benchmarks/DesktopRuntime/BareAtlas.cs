using System.Numerics;
using System.Text.Json;
using Raylib_cs;

namespace DesktopRuntime;

/// <summary>
/// The pages of the game's interface atlas (ui_N.png with its ui_N.json table) that hold the
/// sprites a picture needs, as plain Raylib textures. The game packs its sprites by screen, so the
/// pages are found by sprite name, not by number.
/// </summary>
public sealed class BareAtlas : IDisposable
{
    private sealed record Entry(string Name, int X, int Y, int Width, int Height, int BorderLeft, int BorderBottom, int BorderRight, int BorderTop,
        int OffsetX, int OffsetY, int SourceWidth, int SourceHeight);

    private sealed record Table(List<Entry> Sprites);

    private sealed record Placed(Texture2D Texture, Entry Sprite);

    private static readonly JsonSerializerOptions JsonOptions = new() { PropertyNameCaseInsensitive = true };

    private readonly List<Texture2D> _pages;
    private readonly Dictionary<string, Placed> _sprites;

    private BareAtlas(List<Texture2D> pages, Dictionary<string, Placed> sprites)
    {
        _pages = pages;
        _sprites = sprites;
    }

    public static BareAtlas Load(string folder, params string[] spriteNames)
    {
        var wanted = new HashSet<string>(spriteNames);
        var pages = new List<Texture2D>();
        var sprites = new Dictionary<string, Placed>();
        foreach (var tablePath in Directory.EnumerateFiles(folder, "ui_*.json").Order(StringComparer.Ordinal))
        {
            var table = JsonSerializer.Deserialize<Table>(File.ReadAllText(tablePath), JsonOptions)
                        ?? throw new InvalidDataException($"The atlas table {Path.GetFileName(tablePath)} is empty.");
            var found = table.Sprites.Where(s => wanted.Contains(s.Name)).ToList();
            if (found.Count == 0) continue;
            var texture = Raylib.LoadTexture(Path.ChangeExtension(tablePath, ".png"));
            if (texture.Id == 0) throw new InvalidDataException($"The atlas picture for {Path.GetFileName(tablePath)} did not load.");
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            pages.Add(texture);
            foreach (var s in found) sprites[s.Name] = new Placed(texture, s);
        }
        var missing = wanted.Except(sprites.Keys).ToList();
        if (missing.Count > 0) throw new InvalidDataException($"The atlas has no sprite {string.Join(", ", missing)}.");
        return new BareAtlas(pages, sprites);
    }

    /// <summary>Draws the sprite over the design rectangle; a sprite with borders is drawn nine-sliced, a trimmed one at its place inside the whole.</summary>
    public void Draw(DesignArea area, string sprite, Vector2 centre, Vector2 size, Color tint)
    {
        var (texture, s) = _sprites[sprite];
        var (topLeft, windowSize) = area.ToWindow(centre, size);
        var source = new Rectangle(s.X, s.Y, s.Width, s.Height);
        if (s.SourceWidth > 0 && s.SourceHeight > 0)
        {
            var perPixel = windowSize / new Vector2(s.SourceWidth, s.SourceHeight);
            var part = new Rectangle(topLeft + new Vector2(s.OffsetX, s.OffsetY) * perPixel, new Vector2(s.Width, s.Height) * perPixel);
            Raylib.DrawTexturePro(texture, source, part, Vector2.Zero, 0, tint);
            return;
        }
        var target = new Rectangle(topLeft, windowSize);
        if (s.BorderLeft + s.BorderRight + s.BorderTop + s.BorderBottom == 0)
        {
            Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0, tint);
            return;
        }
        var patch = new NPatchInfo
        {
            Source = source,
            // Raylib draws the corners at their size in the picture.
            Left = s.BorderLeft,
            Top = s.BorderTop,
            Right = s.BorderRight,
            Bottom = s.BorderBottom,
            Layout = NPatchLayout.NinePatch,
        };
        Raylib.DrawTextureNPatch(texture, patch, target, Vector2.Zero, 0, tint);
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page);
    }
}
