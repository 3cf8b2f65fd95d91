using ArtGen.Catalogue;
using Engine.Rendering;
using SkiaSharp;

namespace ArtGen.Output;

/// <summary>
/// Packs the interface sprites into atlas pages in the engine's atlas file format: "ui_0.png" with
/// its table "ui_0.json", "ui_1.png" with "ui_1.json", and so on. Each group of sprites
/// (<see cref="AtlasGroups"/>) gets pages of its own, trimmed of transparent edges
/// (<see cref="SpriteTrimmer"/>), packed tightly and cut to the size their sprites need, at most
/// <see cref="MaxPageSize"/> either way. <see cref="Padding"/> transparent pixels lie between sprites
/// and around the page, so that smooth sampling at any sprite's edge reads transparency, never a
/// neighbour or the page's clamped edge.
/// </summary>
public static class AtlasWriter
{
    public const int MaxPageSize = 4096, Padding = 2;

    /// <summary>The page widths tried for a group; the one wasting least is kept.</summary>
    private static readonly int[] Widths = [1024, 2048, 4096];

    private sealed record Piece(GeneratedPicture Picture, string Group, (int X, int Y, int Width, int Height) Content);

    /// <summary>The atlas files by name: each page's picture and table.</summary>
    public static IReadOnlyDictionary<string, byte[]> Write(Generation generation)
    {
        var pieces = generation.Pictures.Where(p => p.Entry.Placement == Placement.Atlas).AsParallel().AsOrdered()
            .Select(p => new Piece(p, AtlasGroups.Of(p.Entry.Name), Content(p))).ToList();
        var pages = Pack(pieces);
        var byName = pieces.ToDictionary(p => p.Picture.Entry.Name, StringComparer.Ordinal);
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        Parallel.For(0, pages.Count, p =>
        {
            var onPage = pages[p];
            using var bitmap = Raster.Draw(onPage.Max(r => r.X + r.Width) + Padding, onPage.Max(r => r.Y + r.Height) + Padding, c =>
            {
                foreach (var rect in onPage)
                {
                    var piece = byName[rect.Name];
                    var texture = piece.Picture.Texture;
                    var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                    using var image = SKImage.FromPixelCopy(info, texture.Pixels, info.RowBytes);
                    var (x, y, w, h) = piece.Content;
                    using var part = image.Subset(SKRectI.Create(x, y, w, h));
                    c.DrawImage(part, rect.X, rect.Y);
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

    /// <summary>The pages' sprite places, group by group in name order.</summary>
    private static List<List<AtlasRect>> Pack(List<Piece> pieces)
    {
        var pages = new List<List<AtlasRect>>();
        foreach (var group in pieces.GroupBy(p => p.Group).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var members = group.OrderBy(p => p.Picture.Entry.Name, StringComparer.Ordinal).ToList();
            var sizes = members.Select(p => (p.Content.Width, p.Content.Height)).ToList();
            var widest = sizes.Max(s => s.Width) + 2 * Padding;
            var best = Widths.Where(w => w >= widest).DefaultIfEmpty(MaxPageSize)
                .Select(w => SkylinePacker.Pack(sizes, w - 2 * Padding, MaxPageSize - 2 * Padding, Padding))
                .MinBy(places => (Area(places, sizes), places.Max(p => p.Page)))!;
            var first = pages.Count;
            foreach (var place in best)
            {
                while (pages.Count <= first + place.Page) pages.Add([]);
                pages[first + place.Page].Add(Rect(members[place.Index], place.X + Padding, place.Y + Padding));
            }
        }
        return pages;
    }

    /// <summary>A sliced sprite stays whole: its borders are measured from its edges.</summary>
    private static (int X, int Y, int Width, int Height) Content(GeneratedPicture picture) =>
        picture.Entry.Borders == default ? SpriteTrimmer.Content(picture.Texture) : (0, 0, picture.Texture.Width, picture.Texture.Height);

    /// <summary>Pixels of the pages the places need, each cut to its sprites and their surround.</summary>
    private static long Area(List<SkylinePacker.Place> places, List<(int Width, int Height)> sizes) =>
        places.GroupBy(p => p.Page).Sum(page =>
            (long)(page.Max(p => p.X + sizes[p.Index].Width) + 2 * Padding) * (page.Max(p => p.Y + sizes[p.Index].Height) + 2 * Padding));

    private static AtlasRect Rect(Piece piece, int x, int y)
    {
        var e = piece.Picture.Entry;
        var (cx, cy, w, h) = piece.Content;
        var b = e.Borders;
        return w == e.Width && h == e.Height
            ? new AtlasRect(e.Name, x, y, w, h, b.Left, b.Bottom, b.Right, b.Top)
            : new AtlasRect(e.Name, x, y, w, h, OffsetX: cx, OffsetY: cy, SourceWidth: e.Width, SourceHeight: e.Height);
    }
}
