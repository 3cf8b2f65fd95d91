using ArtGen.Catalogue;
using Engine.Rendering;
using SkiaSharp;

namespace ArtGen.Output;

/// <summary>
/// Packs the interface sprites into atlases of at most 4096 x 4096 pixels in the engine's atlas file
/// format: "ui_0.png" with its table "ui_0.json", "ui_1.png" with "ui_1.json", and so on.
/// </summary>
public static class AtlasWriter
{
    public const int PageSize = 4096, Padding = 2;

    public sealed record Slot(int Page, AtlasRect Rect);

    /// <summary>The atlas files by name: each page's picture and table.</summary>
    public static IReadOnlyDictionary<string, byte[]> Write(Generation generation)
    {
        var sprites = generation.Pictures.Where(p => p.Entry.Placement == Placement.Atlas)
            .OrderByDescending(p => p.Entry.Height).ThenBy(p => p.Entry.Name, StringComparer.Ordinal).ToList();
        var slots = Pack(sprites.Select(s => s.Entry));
        var pages = slots.Max(s => s.Page) + 1;
        var byName = sprites.ToDictionary(s => s.Entry.Name, StringComparer.Ordinal);
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        Parallel.For(0, pages, p =>
        {
            var onPage = slots.Where(s => s.Page == p).Select(s => s.Rect).ToList();
            using var bitmap = Raster.Draw(PageSize, onPage.Max(r => r.Y + r.Height), c =>
            {
                foreach (var rect in onPage)
                {
                    var texture = byName[rect.Name].Texture;
                    var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                    using var image = SKImage.FromPixelCopy(info, texture.Pixels, info.RowBytes);
                    c.DrawImage(image, rect.X, rect.Y);
                }
            });
            var png = Raster.ToPng(bitmap);
            var table = System.Text.Encoding.UTF8.GetBytes(AtlasFile.ToJson(onPage));
            lock (files)
            {
                files[PageName(p) + ".png"] = png;
                files[PageName(p) + ".json"] = table;
            }
        });
        return files;
    }

    public static string PageName(int page) => $"ui_{page}";

    /// <summary>Shelf packing, tallest first, each page filled before the next starts.</summary>
    private static List<Slot> Pack(IEnumerable<PictureEntry> entries)
    {
        var slots = new List<Slot>();
        int page = 0, x = 0, y = 0, shelf = 0;
        foreach (var e in entries)
        {
            if (x + e.Width > PageSize) { x = 0; y += shelf + Padding; shelf = 0; }
            if (y + e.Height > PageSize) { page++; x = 0; y = 0; shelf = 0; }
            var b = e.Borders;
            slots.Add(new Slot(page, new AtlasRect(e.Name, x, y, e.Width, e.Height, b.Left, b.Bottom, b.Right, b.Top)));
            x += e.Width + Padding;
            shelf = Math.Max(shelf, e.Height);
        }
        return slots;
    }
}
