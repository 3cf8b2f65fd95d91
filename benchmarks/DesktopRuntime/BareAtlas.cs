using System.Numerics;
using System.Text.Json;
using Raylib_cs;

namespace DesktopRuntime;

/// <summary>One page of the game's interface atlas (ui_N.png with its ui_N.json table), as a plain Raylib texture.</summary>
public sealed class BareAtlas : IDisposable
{
    private sealed record Entry(string Name, int X, int Y, int Width, int Height, int BorderLeft, int BorderBottom, int BorderRight, int BorderTop);

    private sealed record Table(List<Entry> Sprites);

    private static readonly JsonSerializerOptions JsonOptions = new() { PropertyNameCaseInsensitive = true };

    private readonly Texture2D _texture;
    private readonly Dictionary<string, Entry> _sprites;

    private BareAtlas(Texture2D texture, Dictionary<string, Entry> sprites)
    {
        _texture = texture;
        _sprites = sprites;
    }

    public static BareAtlas Load(string folder, string page)
    {
        var table = JsonSerializer.Deserialize<Table>(File.ReadAllText(Path.Combine(folder, page + ".json")), JsonOptions)
                    ?? throw new InvalidDataException($"The atlas table {page}.json is empty.");
        var texture = Raylib.LoadTexture(Path.Combine(folder, page + ".png"));
        if (texture.Id == 0) throw new InvalidDataException($"The atlas picture {page}.png did not load.");
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new BareAtlas(texture, table.Sprites.ToDictionary(s => s.Name));
    }

    /// <summary>Draws the sprite over the design rectangle; a sprite with borders is drawn nine-sliced.</summary>
    public void Draw(DesignArea area, string sprite, Vector2 centre, Vector2 size, Color tint)
    {
        var s = _sprites[sprite];
        var (topLeft, windowSize) = area.ToWindow(centre, size);
        var target = new Rectangle(topLeft, windowSize);
        var source = new Rectangle(s.X, s.Y, s.Width, s.Height);
        if (s.BorderLeft + s.BorderRight + s.BorderTop + s.BorderBottom == 0)
        {
            Raylib.DrawTexturePro(_texture, source, target, Vector2.Zero, 0, tint);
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
        Raylib.DrawTextureNPatch(_texture, patch, target, Vector2.Zero, 0, tint);
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
