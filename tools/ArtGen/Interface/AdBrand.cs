/*
 * Lists the ad library's interface sprites and draws them with Skia. Entries pairs each sprite's
 * name and pixel size with a drawing method, first the wordless sprites and then one captioned set
 * for each ad language, with words taken from Titles.AdTitles. The drawing methods share the
 * palette below and otherwise depend on their arguments alone, so they can run in any order. Most
 * paint from back to front: blurred shadow, gradient fill, shine, rim, then sparkles and
 * lettering. Coordinates are plain pixels fitted to the sizes given in Entries, so a size and its
 * drawing must change together.
 */
using ArtGen.Catalogue;
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Interface;

/// <summary>
/// The ad library's brand sprites under "OrvoAD/_ORVO/": the maker's violet-to-pink look with a
/// gold touch, frosted white boxes and soft shadows; words are drawn per language folder.
/// </summary>
internal static class AdBrand
{
    /// <summary>
    /// Ends in a slash because sprite and language names are appended to it directly.
    /// </summary>
    public const string Folder = "OrvoAD/_ORVO/";

    private static readonly SKColor Violet = Ink.Rgb(0x7B6CF6), Rose = Ink.Rgb(0xF06AA8), Gold = Ink.Rgb(0xFFC857);
    private static readonly SKColor Night = Ink.Rgb(0x2A2346), Mist = Ink.Rgb(0xF3F0FB), Lavender = Ink.Rgb(0xDAD3F0);
    private static readonly SKColor Coral = Ink.Rgb(0xFF6F7D), Amber = Ink.Rgb(0xFF9F4A);

    /// <summary>
    /// An iterator, so entries are made as the caller walks the list. Captions are looked up inside
    /// the drawing lambdas, so a key or language absent from Titles.AdTitles throws when that
    /// sprite is drawn, not when it is listed.
    /// </summary>
    public static IEnumerable<AssetEntry> Entries()
    {
        yield return InterfaceArt.Ui(Folder + "btn_ad_popup_x", 80, 80, CloseButton);
        // The rounded corner ends 34 pixels in from the left (8 margin + 26 radius), within the 44
        // given as border; a larger radius or margin needs a larger border.
        yield return InterfaceArt.Ui(Folder + "main_box", 128, 128, c => FrostedBox(c, SKRect.Create(8, 6, 112, 112), 26), border: 44);
        yield return InterfaceArt.Ui(Folder + "main_arrow", 24, 16, Chevron);
        yield return InterfaceArt.Ui(Folder + "endpopup_new", 112, 52, NewMark);
        yield return InterfaceArt.Ui(Folder + "endpopup_box_list", 128, 128, ListBox, border: 40);
        yield return InterfaceArt.Ui(Folder + "ad_shadow", 128, 128, Shadow, border: 60);
        yield return InterfaceArt.Ui(Folder + "icon_tile", 64, 64, IconTile, border: 26);
        yield return InterfaceArt.Ui(Folder + "ad_mat", 64, 64, Mat, border: 24);
        foreach (var lang in GameAssets.AdLanguages)
        {
            var l = Folder + lang + "/";
            // Declared inside the loop so that the lambdas below keep the language of their own
            // pass, even when they run after the loop has moved on.
            var caption = (string key) => Titles.AdTitles[key][lang];
            yield return InterfaceArt.Ui(l + "ad_popup_reservation", 176, 60, c => Reservation(c, caption("reserve")));
            yield return InterfaceArt.Ui(l + "main_box2", 104, 130, c => Plate(c, caption("games")));
            yield return InterfaceArt.Ui(l + "main_btn", 132, 42, c => Tab(c, caption("pick")));
            // The size is given twice, once for the sprite and once for ExitBox, which lays itself
            // out from its arguments; the two must agree.
            yield return InterfaceArt.Ui(l + "endpopup_box", 640, 1040, c => ExitBox(c, 640, 1040, caption("more")));
            yield return InterfaceArt.Ui(l + "endpopup_box_width", 1040, 640, c => ExitBox(c, 1040, 640, caption("more")));
            // Dark ink on a pale pill; Pill gives an outline to white ink only, so this caption
            // goes without one.
            yield return InterfaceArt.Ui(l + "btn_endpopup_cancel", 264, 92, c => Pill(c, 264, 92, caption("cancel"), Mist, Lavender, Night));
            yield return InterfaceArt.Ui(l + "btn_endpopup_end", 264, 92, c => Pill(c, 264, 92, caption("end"), Rose, Violet, SKColors.White));
            yield return InterfaceArt.Ui(l + "btn_popup_close", 264, 92, c => Pill(c, 264, 92, caption("close"), Violet, Violet.Darker(0.25f), SKColors.White));
        }
    }

    private static void CloseButton(SKCanvas c)
    {
        using (var shadow = Ink.Blurred(SKColors.Black.WithAlpha(0.45f), 4)) c.DrawCircle(40, 43, 33, shadow);
        using (var fill = Ink.Vertical(8, 72, Night.Lighter(0.18f), Night)) c.DrawCircle(40, 40, 33, fill);
        // A 3.5 wide ring at radius 31 reaches 32.75, just inside the disc's 33, so no white
        // spills past the dark edge.
        using (var ring = Ink.Stroke(SKColors.White, 3.5f)) c.DrawCircle(40, 40, 31, ring);
        Widgets.Cross(c, 40, 40, 24, SKColors.White);
    }

    /// <summary>A white box with a fine violet rim and a soft shadow below.</summary>
    private static void FrostedBox(SKCanvas c, SKRect r, float radius)
    {
        // Painted first and 4 lower, so the box hides all but its lower fringe. In main_box the
        // shadow shape ends at 122, leaving 6 of the 128 rows for the blur.
        using (var shadow = Ink.Blurred(Night.WithAlpha(0.35f), 5)) c.DrawRoundRect(SKRect.Create(r.Left, r.Top + 4, r.Width, r.Height), radius, radius, shadow);
        using (var fill = Ink.Vertical(r.Top, r.Bottom, SKColors.White.WithAlpha(0.97f), Mist.WithAlpha(0.97f))) c.DrawRoundRect(r, radius, radius, fill);
        using var rim = Ink.Stroke(Violet.Lighter(0.45f), 2.5f);
        // Inset by 1.5 so that the 2.5 wide line, which straddles its path, stays within the box;
        // the radius shrinks with it to keep the corners parallel.
        c.DrawRoundRect(SKRect.Create(r.Left + 1.5f, r.Top + 1.5f, r.Width - 3, r.Height - 3), radius - 1, radius - 1, rim);
    }

    private static void Chevron(SKCanvas c)
    {
        using var line = Ink.Stroke(SKColors.White, 3.5f);
        using var path = new SKPath();
        // Y grows downwards, so going from 12 up to 4 and back makes the arrow point up. The 4
        // pixel margin leaves room for the line's thickness.
        path.MoveTo(4, 12);
        path.LineTo(12, 4);
        path.LineTo(20, 12);
        c.DrawPath(path, line);
    }

    private static void NewMark(SKCanvas c)
    {
        // The radius of 20 used below is half of the 40 height, which makes the ends full half
        // circles.
        var r = SKRect.Create(4, 4, 104, 40);
        using (var shadow = Ink.Blurred(Night.WithAlpha(0.35f), 3)) c.DrawRoundRect(SKRect.Create(r.Left, r.Top + 3, r.Width, r.Height), 20, 20, shadow);
        using (var fill = Ink.Linear(r.Left, 0, r.Right, 0, Coral, Amber)) c.DrawRoundRect(r, 20, 20, fill);
        using (var edge = Ink.Stroke(SKColors.White, 2.5f)) c.DrawRoundRect(SKRect.Create(r.Left + 1.25f, r.Top + 1.25f, r.Width - 2.5f, r.Height - 2.5f), 19, 19, edge);
        Sparkle(c, 22, 24, 7, SKColors.White);
        // Centred at 62 rather than the sprite's middle of 56, to make room for the sparkle, which
        // spans 15 to 29. The word is fixed, so one sprite serves all languages.
        Lettering.Centered(c, "NEW", 62, 24, 24, SKColors.White, Coral.Darker(0.35f));
    }

    private static void ListBox(SKCanvas c)
    {
        var r = SKRect.Create(4, 4, 120, 120);
        using (var fill = Ink.Fill(Mist)) c.DrawRoundRect(r, 22, 22, fill);
        // Drawn with the whole box shape so that the shade follows the rounded corners, though its
        // gradient fades out 14 pixels down; it makes the list look sunken.
        using (var inner = Ink.Vertical(r.Top, r.Top + 14, Night.WithAlpha(0.08f), Night.WithAlpha(0f))) c.DrawRoundRect(r, 22, 22, inner);
        using var rim = Ink.Stroke(Lavender, 2.5f);
        c.DrawRoundRect(SKRect.Create(r.Left + 1.25f, r.Top + 1.25f, r.Width - 2.5f, r.Height - 2.5f), 21, 21, rim);
    }

    /// <summary>The soft shadow an ad picture floats on: dark at the picture's edge, gone at the sprite's.</summary>
    private static void Shadow(SKCanvas c)
    {
        using var shadow = Ink.Blurred(SKColors.Black.WithAlpha(0.6f), 11);
        // Covers 28 to 100 across and 30 to 102 down, which leaves at least 26 pixels on each side
        // for the blur to fade and sets the shadow 2 pixels below the sprite's centre.
        c.DrawRoundRect(SKRect.Create(28, 30, 72, 72), 10, 10, shadow);
    }

    private static void IconTile(SKCanvas c)
    {
        var r = SKRect.Create(4, 3, 56, 56);
        // The shadow shape ends at 61.5 of 64 rows, so the tile sits at 3 rather than lower to
        // leave the blur some room.
        using (var shadow = Ink.Blurred(Night.WithAlpha(0.28f), 2.5f)) c.DrawRoundRect(SKRect.Create(r.Left, r.Top + 2.5f, r.Width, r.Height), 16, 16, shadow);
        using (var fill = Ink.Fill(SKColors.White)) c.DrawRoundRect(r, 16, 16, fill);
        using var rim = Ink.Stroke(Lavender, 1.5f);
        c.DrawRoundRect(SKRect.Create(r.Left + 0.75f, r.Top + 0.75f, r.Width - 1.5f, r.Height - 1.5f), 15.5f, 15.5f, rim);
    }

    /// <summary>The white mat an ad picture lies on, showing as a rounded rim around it.</summary>
    private static void Mat(SKCanvas c)
    {
        using var fill = Ink.Fill(SKColors.White);
        c.DrawRoundRect(SKRect.Create(2, 2, 60, 60), 18, 18, fill);
    }

    private static void Reservation(SKCanvas c, string text)
    {
        var r = SKRect.Create(4, 4, 168, 48);
        using (var shadow = Ink.Blurred(Night.WithAlpha(0.4f), 3)) c.DrawRoundRect(SKRect.Create(r.Left, r.Top + 3, r.Width, r.Height), 24, 24, shadow);
        using (var fill = Ink.Linear(r.Left, 0, r.Right, 0, Gold, Amber)) c.DrawRoundRect(r, 24, 24, fill);
        using (var shine = Ink.Vertical(r.Top, r.MidY, SKColors.White.WithAlpha(0.5f), SKColors.White.WithAlpha(0f))) c.DrawRoundRect(SKRect.Create(r.Left + 6, r.Top + 3, r.Width - 12, r.Height / 2), 18, 18, shine);
        using (var edge = Ink.Stroke(SKColors.White, 2.5f)) c.DrawRoundRect(SKRect.Create(r.Left + 1.25f, r.Top + 1.25f, r.Width - 2.5f, r.Height - 2.5f), 23, 23, edge);
        Sparkle(c, 28, 28, 9, SKColors.White);
        // Centred right of the middle to clear the sparkle: a word at the full 116 width spans 40
        // to 156, and the sparkle ends at 37.
        Lettering.Centered(c, text, 98, 28, 24, SKColors.White, Amber.Darker(0.45f), 116);
    }

    /// <summary>The strip's brand plate: a large star over one word, on the brand's gradient.</summary>
    private static void Plate(SKCanvas c, string word)
    {
        var r = SKRect.Create(2, 2, 100, 126);
        using (var fill = Ink.Linear(0, r.Top, 0, r.Bottom, Violet, Rose)) c.DrawRoundRect(r, 20, 20, fill);
        using (var shine = Ink.Vertical(r.Top, r.MidY, SKColors.White.WithAlpha(0.35f), SKColors.White.WithAlpha(0f))) c.DrawRoundRect(SKRect.Create(r.Left + 5, r.Top + 4, r.Width - 10, r.Height / 2), 16, 16, shine);
        // Laid down before the large star so that the halo shows around and between its points.
        using (var glow = Ink.Glow(52, 48, 34, Gold.WithAlpha(0.55f))) c.DrawCircle(52, 48, 34, glow);
        Sparkle(c, 52, 48, 22, Gold);
        Sparkle(c, 78, 24, 7, SKColors.White);
        Lettering.Centered(c, word, 52, 98, 24, SKColors.White, Violet.Darker(0.4f), 88);
    }

    /// <summary>The tab hanging below the strip: rounded at its foot, its word on the left and room for the arrow on the right.</summary>
    private static void Tab(SKCanvas c, string text)
    {
        using var shape = new SKPath();
        // Starts 20 pixels above the canvas, so the upper corners, which finish curving at -4, are
        // cut away and the tab meets the strip with a straight edge. The foot is at 38, leaving 4
        // rows for the shadow.
        shape.AddRoundRect(new SKRoundRect(SKRect.Create(2, -20, 128, 58), 16, 16));
        using (var shadow = Ink.Blurred(Night.WithAlpha(0.35f), 3))
        {
            // The same path serves shadow and fill, so the canvas is shifted for the shadow and
            // restored before the fill, which would otherwise move down too.
            c.Save();
            c.Translate(0, 2);
            c.DrawPath(shape, shadow);
            c.Restore();
        }
        using (var fill = Ink.Linear(2, 0, 130, 0, Violet, Rose)) c.DrawPath(shape, fill);
        // A word at the full 88 width spans 10 to 98, which leaves 32 pixels of the tab for the 24
        // wide main_arrow.
        Lettering.Centered(c, text, 54, 18, 19, SKColors.White, Violet.Darker(0.4f), 88);
    }

    private static void ExitBox(SKCanvas c, int w, int h, string title)
    {
        // Leaves 8 pixels at the top and sides but 12 at the bottom, where the shadow falls 6
        // lower. At 640 by 1040 the body ends at 1028 and its shadow shape at 1034.
        var body = SKRect.Create(8, 8, w - 16, h - 20);
        using (var shadow = Ink.Blurred(SKColors.Black.WithAlpha(0.4f), 6)) c.DrawRoundRect(SKRect.Create(body.Left, body.Top + 6, body.Width, body.Height), 36, 36, shadow);
        using (var fill = Ink.Vertical(body.Top, body.Bottom, SKColors.White, Mist)) c.DrawRoundRect(body, 36, 36, fill);

        const float band = 100;
        c.Save();
        // The header is made of plain rectangles; the clip gives them the body's rounded top
        // corners. It must be lifted again before the title and rim are drawn.
        c.ClipRoundRect(new SKRoundRect(body, 36, 36), antialias: true);
        using (var head = Ink.Linear(body.Left, 0, body.Right, 0, Violet, Rose)) c.DrawRect(body.Left, body.Top, body.Width, band, head);
        using (var shine = Ink.Vertical(body.Top, body.Top + band, SKColors.White.WithAlpha(0.3f), SKColors.White.WithAlpha(0f))) c.DrawRect(body.Left, body.Top, body.Width, band / 2, shine);
        using (var line = Ink.Fill(Gold)) c.DrawRect(body.Left, body.Top + band, body.Width, 4, line);
        c.Restore();

        // The middle of the header band, nudged 2 down: 8 + 50 + 2 = 60.
        var mid = body.Top + band / 2 + 2;
        Lettering.Centered(c, title, w / 2f, mid, 40, SKColors.White, Violet.Darker(0.45f), w - 200);
        // Estimates half the title's width at 40 pixels a character, capped at the title's own
        // limit, plus a gap of 34. "MORE GAMES" has 10 characters, so 400 / 2 + 34 = 234, which
        // puts the sparkles at 86 and 554 in the 640 wide box. At the cap they stand at 66 and
        // 574, still inside.
        var spread = Math.Min(w - 200, title.Length * 40f) / 2 + 34;
        Sparkle(c, w / 2f - spread, mid, 12, Gold);
        Sparkle(c, w / 2f + spread, mid, 12, Gold);
        using var rim = Ink.Stroke(Violet.Lighter(0.5f), 3);
        // Comes last so that it also runs over the header band's edges.
        c.DrawRoundRect(SKRect.Create(body.Left + 1.5f, body.Top + 1.5f, body.Width - 3, body.Height - 3), 35, 35, rim);
    }

    /// <summary>A rounded button from one colour to another, with a shine on its upper half.</summary>
    private static void Pill(SKCanvas c, int w, int h, string text, SKColor from, SKColor to, SKColor ink)
    {
        // At 264 by 92 this is 252 by 74, ending at 80; the 12 rows below hold the shadow, which
        // is dropped by 5. Half the height, 37, then rounds the ends fully.
        var r = SKRect.Create(6, 6, w - 12, h - 18);
        var radius = r.Height / 2;
        using (var shadow = Ink.Blurred(Night.WithAlpha(0.35f), 4)) c.DrawRoundRect(SKRect.Create(r.Left, r.Top + 5, r.Width, r.Height), radius, radius, shadow);
        using (var fill = Ink.Linear(r.Left, 0, r.Right, 0, from, to)) c.DrawRoundRect(r, radius, radius, fill);
        using (var shine = Ink.Vertical(r.Top, r.MidY, SKColors.White.WithAlpha(0.45f), SKColors.White.WithAlpha(0.02f)))
            c.DrawRoundRect(SKRect.Create(r.Left + 8, r.Top + 4, r.Width - 16, r.Height / 2 - 2), radius * 0.8f, radius * 0.8f, shine);
        using (var edge = Ink.Stroke(SKColors.White.WithAlpha(0.9f), 2.5f)) c.DrawRoundRect(SKRect.Create(r.Left + 1.25f, r.Top + 1.25f, r.Width - 2.5f, r.Height - 2.5f), radius, radius, edge);
        // White ink gets an outline darkened from the gradient's end colour so that it reads on
        // the fill. Other inks get the default colour, which is fully transparent.
        var outline = ink == SKColors.White ? to.Darker(0.4f) : default;
        Lettering.Centered(c, text, w / 2f, r.MidY, 32, ink, outline, r.Width - 40);
    }

    /// <summary>A four-point twinkle.</summary>
    private static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - r);
        // Each side is a curve pulled towards the centre, which gives the thin points. Halfway
        // along, it lies a quarter of r from the centre on both axes: 5.5 pixels for the plate's
        // star of 22.
        path.QuadTo(x, y, x + r, y);
        path.QuadTo(x, y, x, y + r);
        path.QuadTo(x, y, x - r, y);
        path.QuadTo(x, y, x, y - r);
        path.Close();
        using var fill = Ink.Fill(color);
        c.DrawPath(path, fill);
    }
}
