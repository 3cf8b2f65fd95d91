/*
 * Draws the generated pictures as labelled cells in titled sections and returns the sheet as one
 * PNG. Render first turns each texture into an image, then Figures and Names choose pictures by
 * name and return drawing actions, one per cell. Nothing is painted until Raster.Draw runs those
 * actions, so the images have to outlive the drawing and are disposed only afterwards. Labelled
 * does the painting for both kinds of cell.
 */
using ArtGen.Drawing;
using ArtGen.Figures;
using Engine.Rendering;
using SkiaSharp;

namespace ArtGen.Output;

/// <summary>One PNG that shows the generated figures (dressed as the game stacks them), faces, backgrounds and illustrations.</summary>
public static class ContactSheet
{
    private const int Width = 2560, Pad = 16;

    /// <summary>
    /// Needs a generation holding every picture that Figures looks up by name: a missing layer or
    /// face throws KeyNotFoundException, and two pictures of one name make ToDictionary throw.
    /// </summary>
    public static byte[] Render(Generation generation)
    {
        var images = generation.Pictures.ToDictionary(p => p.Entry.Name, p => ToImage(p.Texture), StringComparer.Ordinal);
        try
        {
            // The spreads run the iterators here, so the cell counts are known before the sheet's
            // height is computed. The filters are independent of each other, so a picture may
            // match several sections or none.
            var sections = new List<(string Title, float CellW, float CellH, List<Action<SKCanvas, SKRect>> Cells)>
            {
                ("Figures: every body picture with its layers and face", 200, 375, [.. Figures(images)]),
                ("Faces", 150, 150, [.. Names(images, n => n.Length > 2 && (n[0] == 'g' && n.Contains("_f_") || n.StartsWith("b_a_", StringComparison.Ordinal)))]),
                ("Touch close-ups and silhouettes", 200, 300, [.. Names(images, n => n.Contains("_touch", StringComparison.Ordinal) || n.StartsWith("s_", StringComparison.Ordinal))]),
                ("Backgrounds", 180, 320, [.. Names(images, n => n.StartsWith("bg_", StringComparison.Ordinal) && images[n].Width == 720 && !n.StartsWith("bg_image", StringComparison.Ordinal) && !n.StartsWith("bg_loading", StringComparison.Ordinal))]),
                ("Illustrations", 180, 320, [.. Names(images, n => n.StartsWith("illust_", StringComparison.Ordinal))]),
                ("Interface", 128, 128, [.. Names(images, n => images[n].Width <= 320 && images[n].Height <= 320 && !n.Contains("_f_") && !n.StartsWith("b_a_", StringComparison.Ordinal))]),
                ("Home, loading, title and share pictures", 180, 320, [.. Names(images, n => n.StartsWith("bg_image", StringComparison.Ordinal) || n.StartsWith("bg_loading", StringComparison.Ordinal) || n.StartsWith("resource_download", StringComparison.Ordinal) || n.StartsWith("intro_", StringComparison.Ordinal) || n.StartsWith("twitter_", StringComparison.Ordinal))]),
            };
            // Must add up the same steps by which y advances below: 60 for a title, cell height
            // plus 30 for each row, and Pad after each section. A change to one without the other
            // cuts off the sheet's end or leaves a blank strip.
            var height = Pad + sections.Sum(s => 60 + Rows(s.Cells.Count, s.CellW) * (s.CellH + 30) + Pad);
            using var sheet = Raster.Draw(Width, (int)height, c =>
            {
                c.Clear(Ink.Rgb(0xF6F2F8));
                var y = (float)Pad;
                foreach (var (title, w, h, cells) in sections)
                {
                    Lettering.Centered(c, title, Width / 2f, y + 26, 34, Ink.Rgb(0x5A4A6A));
                    y += 60;
                    var perRow = (int)((Width - Pad) / (w + Pad));
                    for (var i = 0; i < cells.Count; i++)
                    {
                        // Cells fill from left to right, then down. With 200 wide cells a row
                        // holds 11, so cell 12 lands in column 1 of row 1, at x = 16 + 216 = 232.
                        var cell = SKRect.Create(Pad + i % perRow * (w + Pad), y + i / perRow * (h + 30), w, h);
                        using (var back = Ink.Fill(SKColors.White)) c.DrawRect(cell, back);
                        cells[i](c, cell);
                    }
                    y += Rows(cells.Count, w) * (h + 30) + Pad;
                }
            });
            return Raster.ToPng(sheet);
        }
        finally
        {
            foreach (var image in images.Values) image.Dispose();
        }
    }

    /// <summary>
    /// Division rounded up: (2560 - 16) / (200 + 16) gives 11 per row, so 12 cells need (12 + 11 -
    /// 1) / 11 = 2 rows and no cells need 0. The per-row count has to equal perRow in Render.
    /// </summary>
    private static int Rows(int count, float cellWidth) => (count + (int)((Width - Pad) / (cellWidth + Pad)) - 1) / (int)((Width - Pad) / (cellWidth + Pad));

    private static IEnumerable<Action<SKCanvas, SKRect>> Names(Dictionary<string, SKImage> images, Func<string, bool> pick) =>
        images.Keys.Where(pick).Select(name => (Action<SKCanvas, SKRect>)((c, cell) => Labelled(c, cell, name, [(images[name], 0, 0)], images[name].Width, images[name].Height)));

    /// <summary>Bodies stacked with their hand and cap layers and the default face, as the story screen shows them.</summary>
    private static IEnumerable<Action<SKCanvas, SKRect>> Figures(Dictionary<string, SKImage> images)
    {
        // The single | binds tighter than &&, so the last test reads "does not end in _1, or is
        // six long". That keeps "g1_b_1" as a body but drops "g2_b_3_1", which is drawn as a layer
        // over "g2_b_3_0".
        foreach (var name in images.Keys.Where(n => n.Length >= 6 && n[0] == 'g' && n[2..5] == "_b_" && !n.EndsWith("_1", StringComparison.Ordinal) | n.Length == 6))
        {
            var heroine = name[1] - '0';
            var layers = new List<(SKImage, float, float)> { (images[name], 0, 0) };
            // The name's last digit picks one of faces 1 to 8: 3 gives face 4, 7 gives face 8, and
            // 8 wraps round to face 1.
            var face = $"g{heroine}_f_{1 + (name[^1] - '0') % 8}";
            // List order is paint order: the face covers the body, and the layers added after it
            // cover both.
            layers.Add((images[face], Anatomy.FaceOrigin.X, Anatomy.FaceOrigin.Y));
            if (name.EndsWith("_0", StringComparison.Ordinal)) layers.Add((images[name[..^1] + "1"], 0, 0));
            if (name is "g1_b_3" or "g1_b_4" or "g4_b_1" or "g4_b_2") layers.Add((images[$"g{heroine}_hand"], 0, 0));
            if (name is "g1_b_2" or "g1_b_3") layers.Add((images["g1_cap"], 0, 0));
            yield return (c, cell) => Labelled(c, cell, name + " + " + face, layers, Anatomy.Width, Anatomy.Height);
        }
        for (var o = 1; o <= 6; o++)
        {
            // A for loop has one variable for all its rounds, and the label is built only when the
            // cell is drawn, after the loop has ended. Without this copy each label would read o
            // as 7.
            var outfit = o;
            // Built at once, so o is still right here. Outfit 6 shares "b_b_5" with outfit 5.
            var layers = new List<(SKImage, float, float)>
            {
                (images["b_body"], 0, 0), (images[$"b_c_{o}"], 0, 0), (images[$"b_a_{o}"], Anatomy.FaceOrigin.X, Anatomy.FaceOrigin.Y), (images[$"b_b_{Math.Min(o, 5)}"], 0, 0),
            };
            yield return (c, cell) => Labelled(c, cell, $"b_c_{outfit} b_b_{Math.Min(outfit, 5)}", layers, Anatomy.Width, Anatomy.Height);
        }
    }

    /// <summary>
    /// w and h are the size of the space the layers share, and each layer's X and Y are offsets in
    /// it before scaling.
    /// </summary>
    private static void Labelled(SKCanvas c, SKRect cell, string label, List<(SKImage Image, float X, float Y)> layers, float w, float h)
    {
        // The smaller ratio fits the whole picture without distortion: 720x1280 in a 180x320 cell
        // gives 0.25. Pictures smaller than the cell are enlarged.
        var scale = Math.Min(cell.Width / w, cell.Height / h);
        c.Save();
        c.Translate(cell.MidX - w * scale / 2, cell.MidY - h * scale / 2);
        c.Scale(scale);
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        foreach (var (image, x, y) in layers) c.DrawImage(image, x, y, sampling, paint);
        // Back to sheet coordinates before the label, which would otherwise be scaled along with
        // the picture. It sits in the 30 pixels kept free under each cell.
        c.Restore();
        Lettering.Centered(c, label, cell.MidX, cell.Bottom + 14, 15, Ink.Rgb(0x5A4A6A), default, cell.Width + 10);
    }

    private static SKImage ToImage(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, texture.Pixels, info.RowBytes);
    }
}
