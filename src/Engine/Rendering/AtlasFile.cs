using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Rendering;

/// <summary>One sprite's place in an atlas picture, in pixels from the top-left, with nine-slice borders.</summary>
public sealed record AtlasRect(string Name, int X, int Y, int Width, int Height,
    int BorderLeft = 0, int BorderBottom = 0, int BorderRight = 0, int BorderTop = 0);

/// <summary>
/// An atlas on disk: a PNG picture and a JSON table {"sprites":[{"name","x","y","width","height",
/// "borderLeft","borderBottom","borderRight","borderTop"}]} of the sprites in it. Generators write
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

    /// <summary>Reads "name.png" and "name.json" side by side.</summary>
    public static Atlas Load(string pngPath, string jsonPath) =>
        Read(Path.GetFileNameWithoutExtension(pngPath), PngDecoder.Load(pngPath), File.ReadAllText(jsonPath));

    /// <summary>
    /// Loads every atlas of a folder ("ui_0.png" with "ui_0.json", ...), in name order, decoding the
    /// pictures side by side since large PNGs are most of the start-up time.
    /// </summary>
    public static IReadOnlyList<Atlas> LoadFolder(string folder, string tablePattern = "*.json")
    {
        var tables = Directory.EnumerateFiles(folder, tablePattern).Order(StringComparer.Ordinal).ToArray();
        var atlases = new Atlas[tables.Length];
        try
        {
            Parallel.For(0, tables.Length, i => atlases[i] = Load(Path.ChangeExtension(tables[i], ".png"), tables[i]));
        }
        catch (AggregateException e) when (e.InnerExceptions[0] is InvalidDataException or IOException)
        {
            throw e.InnerExceptions[0];
        }
        return atlases;
    }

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
            atlas.Add(s.Name, new SpriteFrame(texture, UvRect.FromPixels(texture, s.X, s.Y, s.Width, s.Height), s.Width, s.Height,
                s.BorderLeft, s.BorderBottom, s.BorderRight, s.BorderTop));
        }
        return atlas;
    }
}
