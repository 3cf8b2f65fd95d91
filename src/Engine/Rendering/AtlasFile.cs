using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Rendering;

/// <summary>
/// One sprite's place in an atlas picture, in pixels from the top-left, with nine-slice borders. A
/// trimmed sprite keeps only the part of it that has pixels: the rectangle holds that part, which
/// starts at (<see cref="OffsetX"/>, <see cref="OffsetY"/>) inside the whole sprite of
/// <see cref="SourceWidth"/> x <see cref="SourceHeight"/> (zero for a sprite kept whole).
/// </summary>
public sealed record AtlasRect(string Name, int X, int Y, int Width, int Height,
    int BorderLeft = 0, int BorderBottom = 0, int BorderRight = 0, int BorderTop = 0,
    int OffsetX = 0, int OffsetY = 0, int SourceWidth = 0, int SourceHeight = 0)
{
    [JsonIgnore]
    public bool IsTrimmed => SourceWidth > 0 || SourceHeight > 0;
}

/// <summary>
/// An atlas on disk: a PNG picture and a JSON table {"sprites":[{"name","x","y","width","height",
/// "borderLeft","borderBottom","borderRight","borderTop","offsetX","offsetY","sourceWidth","sourceHeight"}]}
/// of the sprites in it. Generators write
/// the table with <see cref="ToJson"/>; the game reads both with <see cref="Load"/>.
/// </summary>
public static class AtlasFile
{
    private sealed record Table(List<AtlasRect> Sprites);

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        WriteIndented = true,
    };

    public static string ToJson(IEnumerable<AtlasRect> sprites) => JsonSerializer.Serialize(new Table([.. sprites]), Options);

    /// <summary>
    /// Reads "name.json" and the size of "name.png" side by side; the picture itself is decoded
    /// when one of its sprites is first needed, and may be dropped and decoded again later.
    /// </summary>
    public static Atlas Load(string pngPath, string jsonPath) =>
        Read(Path.GetFileNameWithoutExtension(pngPath), PngDecoder.Deferred(pngPath), File.ReadAllText(jsonPath));

    /// <summary>Loads every atlas of a folder ("ui_0.png" with "ui_0.json", ...), in name order.</summary>
    public static IReadOnlyList<Atlas> LoadFolder(string folder, string tablePattern = "*.json") =>
        [.. Directory.EnumerateFiles(folder, tablePattern).Order(StringComparer.Ordinal)
            .Select(table => Load(Path.ChangeExtension(table, ".png"), table))];

    /// <summary>Builds the atlas; throws <see cref="InvalidDataException"/> naming the first bad entry.</summary>
    public static Atlas Read(string name, Texture texture, string json)
    {
        Table? table;
        try
        {
            table = JsonSerializer.Deserialize<Table>(json, Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Atlas '{name}' table is not valid JSON: {e.Message}", e);
        }
        if (table?.Sprites == null) throw new InvalidDataException($"Atlas '{name}' table has no \"sprites\" list.");
        texture.Name = name;
        var atlas = new Atlas(name);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in table.Sprites)
        {
            if (string.IsNullOrEmpty(s.Name)) throw new InvalidDataException($"Atlas '{name}' has a sprite without a name.");
            if (!seen.Add(s.Name)) throw new InvalidDataException($"Atlas '{name}' has sprite '{s.Name}' twice.");
            if (s.Width <= 0 || s.Height <= 0 || s.X < 0 || s.Y < 0 || s.X + s.Width > texture.Width || s.Y + s.Height > texture.Height)
                throw new InvalidDataException($"Atlas '{name}' sprite '{s.Name}' lies outside its {texture.Width}x{texture.Height} picture.");
            if (s.BorderLeft < 0 || s.BorderRight < 0 || s.BorderTop < 0 || s.BorderBottom < 0
                || s.BorderLeft + s.BorderRight > s.Width || s.BorderTop + s.BorderBottom > s.Height)
                throw new InvalidDataException($"Atlas '{name}' sprite '{s.Name}' has borders larger than itself.");
            if (s.IsTrimmed && (s.BorderLeft + s.BorderRight + s.BorderTop + s.BorderBottom > 0 || s.OffsetX < 0 || s.OffsetY < 0
                || s.OffsetX + s.Width > s.SourceWidth || s.OffsetY + s.Height > s.SourceHeight))
                throw new InvalidDataException($"Atlas '{name}' sprite '{s.Name}' is trimmed to a part outside itself or has borders.");
            var uv = UvRect.FromPixels(texture, s.X, s.Y, s.Width, s.Height);
            atlas.Add(s.Name, s.IsTrimmed
                ? new SpriteFrame(texture, uv, s.SourceWidth, s.SourceHeight, Trim: new SpriteTrim(s.OffsetX, s.OffsetY, s.Width, s.Height))
                : new SpriteFrame(texture, uv, s.Width, s.Height, s.BorderLeft, s.BorderBottom, s.BorderRight, s.BorderTop));
        }
        return atlas;
    }
}
