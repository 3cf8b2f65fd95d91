namespace ArtGen.Output;

/// <summary>
/// Packs rectangles into pages of a fixed width and at most a given height by the skyline rule: each
/// goes where its top ends lowest, leftmost on ties. Rectangles are taken tallest first.
/// </summary>
public static class SkylinePacker
{
    public readonly record struct Place(int Index, int Page, int X, int Y);

    /// <summary>Places every (width, height) with <paramref name="gap"/> pixels between neighbours; each must fit a page.</summary>
    public static List<Place> Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageWidth, int maxPageHeight, int gap)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToList();
        var places = new List<Place>();
        var page = 0;
        var skyline = NewSkyline(pageWidth);
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w > pageWidth || h > maxPageHeight)
                throw new ArgumentException($"A {w}x{h} rectangle cannot fit a {pageWidth}x{maxPageHeight} page.");
            var spot = Lowest(skyline, w, h, gap, pageWidth, maxPageHeight);
            if (spot == null)
            {
                page++;
                skyline = NewSkyline(pageWidth);
                spot = Lowest(skyline, w, h, gap, pageWidth, maxPageHeight)!;
            }
            var (x, y) = spot.Value;
            Raise(skyline, x, Math.Min(w + gap, pageWidth - x), y + h + gap);
            places.Add(new Place(i, page, x, y));
        }
        return [.. places.OrderBy(p => p.Index)];
    }

    /// <summary>Segments (x, width, top) covering the page's width from the left.</summary>
    private static List<(int X, int Width, int Top)> NewSkyline(int pageWidth) => [(0, pageWidth, 0)];

    /// <summary>The lowest spot for a rectangle, leftmost on ties; its gap may run past the page's edges.</summary>
    private static (int X, int Y)? Lowest(List<(int X, int Width, int Top)> skyline, int w, int h, int gap, int pageWidth, int maxPageHeight)
    {
        (int X, int Y)? best = null;
        foreach (var segment in skyline)
        {
            var x = segment.X;
            if (x + w > pageWidth) break;
            var end = Math.Min(x + w + gap, pageWidth);
            var y = skyline.Where(t => t.X < end && t.X + t.Width > x).Max(t => t.Top);
            if (y + h > maxPageHeight) continue;
            if (best == null || y < best.Value.Y) best = (x, y);
        }
        return best;
    }

    private static void Raise(List<(int X, int Width, int Top)> skyline, int x, int w, int top)
    {
        var end = x + w;
        var next = new List<(int X, int Width, int Top)>();
        foreach (var s in skyline)
        {
            var sEnd = s.X + s.Width;
            if (sEnd <= x || s.X >= end)
            {
                next.Add(s);
                continue;
            }
            if (s.X < x) next.Add((s.X, x - s.X, s.Top));
            if (sEnd > end) next.Add((end, sEnd - end, s.Top));
        }
        next.Add((x, w, top));
        next.Sort((a, b) => a.X.CompareTo(b.X));
        skyline.Clear();
        // Neighbours of one height merge, so later rectangles see the widest flat spans.
        foreach (var s in next)
        {
            if (skyline.Count > 0 && skyline[^1].Top == s.Top) skyline[^1] = (skyline[^1].X, skyline[^1].Width + s.Width, s.Top);
            else skyline.Add(s);
        }
    }
}
