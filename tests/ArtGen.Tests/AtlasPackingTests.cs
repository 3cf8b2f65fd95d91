/*
 * Checks the atlas pages that the shared OutputFixture holds as files, and separately runs
 * SkylinePacker on random rectangles. Pages() decodes the files into pictures and atlases, and
 * Frames and Pixels turn an atlas into named sprites and whole-pixel rectangles. On these the
 * tests check how tightly pages are cut and filled, whether sprites come back as they were drawn,
 * and which pages a screen's sprites pull in.
 */
using ArtGen.Output;
using Engine.Rendering;

namespace ArtGen.Tests;

[Collection(OutputCollection.Name)]
public class AtlasPackingTests(OutputFixture output)
{
    private sealed record Page(string Name, Texture Picture, Atlas Atlas);

    /// <summary>
    /// Each .json is paired with the .png of the same stem. The files are decoded anew on each
    /// call, so a test calls this once and works on the result.
    /// </summary>
    private List<Page> Pages() => [.. output.AtlasFiles.Keys.Where(k => k.EndsWith(".json", StringComparison.Ordinal)).Select(json =>
    {
        // Drops the five characters of ".json": "ui.json" gives "ui".
        var name = json[..^5];
        var picture = PngDecoder.Decode(output.AtlasFiles[name + ".png"], name);
        return new Page(name, picture, AtlasFile.Read(name, picture, System.Text.Encoding.UTF8.GetString(output.AtlasFiles[json])));
    })];

    private static IEnumerable<(string Name, SpriteFrame Frame)> Frames(Atlas atlas) =>
        atlas.SpriteNames.Select(n => (n, atlas.TryGet(n, out var f) ? f : default));

    /// <summary>
    /// The frame stores its place as fractions of the page; multiplying by the page size and
    /// rounding removes float error. On a page 512 wide, a U0 of 0.00390625 is pixel 2.
    /// </summary>
    private static (int X, int Y, int Width, int Height) Pixels(SpriteFrame f) =>
        ((int)MathF.Round(f.Uv.U0 * f.Texture.Width), (int)MathF.Round(f.Uv.V0 * f.Texture.Height),
         (int)MathF.Round(f.Uv.Width * f.Texture.Width), (int)MathF.Round(f.Uv.Height * f.Texture.Height));

    [Fact]
    public void Pages_are_cut_to_their_sprites_with_a_transparent_surround_and_tightly_filled()
    {
        long used = 0, total = 0;
        foreach (var page in Pages())
        {
            var rects = Frames(page.Atlas).Select(f => Pixels(f.Frame)).ToList();
            const int pad = AtlasWriter.Padding;
            // With the two checks after it, this pins all four edges: the outermost sprites sit
            // exactly one padding from the border. Were the padding 2, a rightmost sprite ending
            // at 510 would need a page 512 wide.
            Assert.Equal((pad, pad), (rects.Min(r => r.X), rects.Min(r => r.Y)));
            Assert.Equal(page.Picture.Width, rects.Max(r => r.X + r.Width) + pad);
            Assert.Equal(page.Picture.Height, rects.Max(r => r.Y + r.Height) + pad);
            Assert.InRange(page.Picture.Width, 1, AtlasWriter.MaxPageSize);
            Assert.InRange(page.Picture.Height, 1, AtlasWriter.MaxPageSize);
            // Only the sprites' own area counts as used, so padding lowers the fill just as gaps
            // do.
            used += rects.Sum(r => (long)r.Width * r.Height);
            total += (long)page.Picture.Width * page.Picture.Height;
        }
        // The share is taken over the pages together, so a sparse small page can be balanced by
        // full large ones: 900,000 sprite pixels on 1,000,000 page pixels is 90% and passes.
        Assert.True(used >= total * 0.88, $"The pages are only {100.0 * used / total:F0}% filled.");
    }

    [Fact]
    public void Trimmed_sprites_give_back_the_drawn_picture_and_lose_only_transparent_pixels()
    {
        var trimmed = 0;
        foreach (var page in Pages())
        foreach (var (name, frame) in Frames(page.Atlas))
        {
            var drawn = output.Generation.Picture(name).Texture;
            // ToTexture has to put the trimmed margins back, so the copy must have the size of the
            // untrimmed drawing.
            var copy = frame.ToTexture(name);
            Assert.Equal((drawn.Width, drawn.Height), (copy.Width, copy.Height));
            if (frame.Trim.IsTrimmed) trimmed++;
            // Four bytes per pixel with alpha last, so i + 3 is the alpha and i / 4 the pixel
            // number in the messages.
            for (var i = 0; i < drawn.Pixels.Length; i += 4)
            {
                // Pages pass through premultiplied alpha, which may round the colour of see-through pixels.
                Assert.True(drawn.Pixels[i + 3] == copy.Pixels[i + 3], $"{name} differs in alpha at pixel {i / 4}.");
                // Colour is compared only where the pixel is opaque; elsewhere equal alpha is
                // enough.
                if (drawn.Pixels[i + 3] == 255)
                    Assert.True(drawn.Pixels.AsSpan(i, 3).SequenceEqual(copy.Pixels.AsSpan(i, 3)), $"{name} differs at pixel {i / 4}.");
            }
        }
        // Without this, the comparison above would also pass if nothing had been trimmed at all.
        Assert.True(trimmed > 50, $"Only {trimmed} sprites were trimmed.");
    }

    [Theory]
    [InlineData("JP", new[] { "intro_JP", "btn_p9_1", "btn_p9_2", "ui_button", "ui_button_no", "ui_button_yes", "btn_p7_2", "btn_p7_4" }, 2)]
    [InlineData("TW", new[] { "g2_b_1", "g2_f_3", "b_body", "b_b_1", "b_c_1", "b_a_1", "ui_talk_box", "ui_name_box" }, 6)]
    public void A_screen_touches_few_pages_and_none_of_the_other_language(string language, string[] sprites, int maxPages)
    {
        var pages = Pages();
        // Single throws if a sprite is on no page or on two, so each listed name must be packed
        // exactly once.
        var touched = sprites.Select(s => pages.Single(p => p.Atlas.TryGet(s, out _)).Name).Distinct().ToList();
        Assert.InRange(touched.Count, 1, maxPages);
        var other = language == "JP" ? "_TW" : "_JP";
        // Looks at everything on the touched pages, not just the listed sprites: one name with the
        // other language's suffix fails the page.
        Assert.All(touched, name => Assert.DoesNotContain(pages.Single(p => p.Name == name).Atlas.SpriteNames, s => s.EndsWith(other, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(new[] { "intro_JP", "btn_p9_1", "OrvoAD/_ORVO/main_box", "OrvoAD/_ORVO/JA/main_box2", "OrvoAD/_ORVO/JA/main_btn", "OrvoAD/_ORVO/JA/ad_popup_reservation" },
        new[] { "OrvoAD/_ORVO/JA/endpopup_box", "OrvoAD/_ORVO/JA/endpopup_box_width", "ui_offerwall_header" })]
    [InlineData(new[] { "OrvoAD/_ORVO/JA/endpopup_box", "OrvoAD/_ORVO/JA/btn_endpopup_end", "OrvoAD/_ORVO/JA/btn_popup_close" },
        new[] { "OrvoAD/_ORVO/JA/endpopup_box_width" })]
    public void A_screen_loads_no_page_that_holds_large_pictures_it_does_not_show(string[] shown, string[] notLoaded)
    {
        var pages = Pages();
        // The pages a screen loads are those holding at least one shown sprite; a picture not
        // shown must therefore lie on none of them.
        var loaded = shown.Select(s => pages.Single(p => p.Atlas.TryGet(s, out _))).Distinct().ToList();
        foreach (var sprite in notLoaded)
            Assert.DoesNotContain(loaded, p => p.Atlas.TryGet(sprite, out _));
    }

    [Theory]
    [InlineData(512, 7)]
    [InlineData(1024, 11)]
    public void The_skyline_packer_keeps_rectangles_apart_and_inside_their_pages(int pageWidth, int seed)
    {
        // The fixed seed repeats the same sizes on each run. Next excludes its upper bound, so
        // widths are 1 to 199 and heights 1 to 299, and each rectangle fits a page by itself.
        var random = new Random(seed);
        var sizes = Enumerable.Range(0, 300).Select(_ => (random.Next(1, 200), random.Next(1, 300))).ToList();

        var places = SkylinePacker.Pack(sizes, pageWidth, 1024, AtlasWriter.Padding);

        // Places must come back in input order, one for each rectangle, so none is dropped or
        // placed twice.
        Assert.Equal(Enumerable.Range(0, sizes.Count), places.Select(p => p.Index));
        foreach (var page in places.GroupBy(p => p.Page))
        {
            var rects = page.Select(p => (p.X, p.Y, W: sizes[p.Index].Item1, H: sizes[p.Index].Item2)).ToList();
            Assert.All(rects, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= pageWidth && r.Y + r.H <= 1024));
            for (var a = 0; a < rects.Count; a++)
            for (var b = a + 1; b < rects.Count; b++)
            {
                var (p, q) = (rects[a], rects[b]);
                // A gap of the full padding along one axis is enough. Were the padding 2, a
                // rectangle at X 0 with width 10 would allow a neighbour from X 12; at X 11 the
                // two would need their gap in Y.
                var apart = p.X + p.W + AtlasWriter.Padding <= q.X || q.X + q.W + AtlasWriter.Padding <= p.X
                    || p.Y + p.H + AtlasWriter.Padding <= q.Y || q.Y + q.H + AtlasWriter.Padding <= p.Y;
                Assert.True(apart, $"Rectangles {a} and {b} of page {page.Key} are closer than the padding.");
            }
        }
    }
}
