using System.Text.Json;
using ArtGen.Catalogue;
using SkiaSharp;

namespace ArtGen.Output;

/// <summary>
/// Packs the interface sprites into PNG pages plus a sprite table "ui.atlas.json":
/// <c>{"pages":["ui_0.png",...],"sprites":[{"name","page","x","y","width","height","border":[left,bottom,right,top]}]}</c>;
/// x and y are pixels from the page's top-left, borders are nine-slice borders in pixels.
/// </summary>
public static class AtlasWriter
{
    public const int PageSize = 4096, Padding = 2;
    public const string TableName = "ui.atlas.json";

    public sealed record Slot(string Name, int Page, int X, int Y, int Width, int Height, int[] Border);

    /// <summary>The atlas files by name: the table and its pages.</summary>
    public static IReadOnlyDictionary<string, byte[]> Write(Generation generation)
    {
        var sprites = generation.Pictures.Where(p => p.Entry.Placement == Placement.Atlas)
            .OrderByDescending(p => p.Entry.Height).ThenBy(p => p.Entry.Name, StringComparer.Ordinal).ToList();
        var slots = new List<Slot>();
        int page = 0, x = 0, y = 0, shelf = 0;
        foreach (var s in sprites)
        {
            var (w, h) = (s.Entry.Width, s.Entry.Height);
            if (x + w > PageSize) { x = 0; y += shelf + Padding; shelf = 0; }
            if (y + h > PageSize) { page++; x = 0; y = 0; shelf = 0; }
            var b = s.Entry.Borders;
            slots.Add(new Slot(s.Entry.Name, page, x, y, w, h, [b.Left, b.Bottom, b.Right, b.Top]));
            x += w + Padding;
            shelf = Math.Max(shelf, h);
        }

        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var byName = sprites.ToDictionary(s => s.Entry.Name, StringComparer.Ordinal);
        Parallel.For(0, page + 1, p =>
        {
            var onPage = slots.Where(s => s.Page == p).ToList();
            var height = onPage.Max(s => s.Y + s.Height);
            using var bitmap = Raster.Draw(PageSize, height, c =>
            {
                foreach (var slot in onPage)
                {
                    var texture = byName[slot.Name].Texture;
                    var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                    using var image = SKImage.FromPixelCopy(info, texture.Pixels, info.RowBytes);
                    c.DrawImage(image, slot.X, slot.Y);
                }
            });
            var png = Raster.ToPng(bitmap);
            lock (files) files[PageName(p)] = png;
        });
        var table = new { pages = Enumerable.Range(0, page + 1).Select(PageName).ToArray(), sprites = slots.Select(s => new { name = s.Name, page = s.Page, x = s.X, y = s.Y, width = s.Width, height = s.Height, border = s.Border }) };
        files[TableName] = JsonSerializer.SerializeToUtf8Bytes(table, new JsonSerializerOptions { WriteIndented = true });
        return files;
    }

    public static string PageName(int page) => $"ui_{page}.png";
}
