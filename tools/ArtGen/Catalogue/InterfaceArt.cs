/*
 * Lists the interface pictures as catalogue entries and holds the small painters they use. Entries
 * chains the private groups with those of AdBrand and OfferwallArt, and the groups here make their
 * entries through Ui. An entry only stores a delegate, which runs later, so loop counters are
 * copied before being captured. Names must be unique across the groups, because GameAssets throws
 * on a repeated one. The painters use absolute pixels that suit the canvas size given beside the
 * name, so change the two together.
 */
using ArtGen.Backgrounds;
using ArtGen.Drawing;
using ArtGen.Figures;
using ArtGen.Illustrations;
using ArtGen.Interface;
using SkiaSharp;

namespace ArtGen.Catalogue;

/// <summary>The interface atlas: home, talk, album, loading and title pictures, buttons, icons, marks, ad brand and offerwall sprites.</summary>
internal static class InterfaceArt
{
    /// <summary>
    /// Shared accents for panels, buttons and icons; altering one recolours many pictures at once.
    /// Star also outlines with Gold whatever its fill, and Profile falls back on Sky when it has no
    /// heroine.
    /// </summary>
    private static readonly SKColor Pink = Ink.Rgb(0xF48FB8), Mint = Ink.Rgb(0x7FD1B4), Sky = Ink.Rgb(0x5AAEE8), Gold = Ink.Rgb(0xF2C040), Lilac = Ink.Rgb(0xA68BD8);

    public static IEnumerable<AssetEntry> Entries()
    {
        foreach (var e in Marks()) yield return e;
        foreach (var e in HeroinePictures()) yield return e;
        foreach (var e in LanguagePictures()) yield return e;
        foreach (var e in Buttons()) yield return e;
        foreach (var e in Items()) yield return e;
        foreach (var e in AdBrand.Entries()) yield return e;
        foreach (var e in OfferwallArt.Entries()) yield return e;
    }

    /// <summary>
    /// One border width is used for the four sides, and 0 means the picture has none. The heroine
    /// number is passed as 0 even for pictures that show a particular heroine, such as
    /// profile_all_3.
    /// </summary>
    internal static PictureEntry Ui(string name, int w, int h, Action<SKCanvas> draw, int border = 0) =>
        new(name, Placement.Atlas, 0, w, h, draw) { Borders = (border, border, border, border) };

    private static IEnumerable<AssetEntry> Marks()
    {
        yield return Ui("touch_point_1", 96, 96, c => Widgets.Glow(c, 48, 48, 46, Ink.Rgb(0xFFB0C8).WithAlpha(0.8f)));
        yield return Ui("touch_point_2", 96, 96, c =>
        {
            Widgets.Glow(c, 48, 48, 46, Ink.Rgb(0xF04060).WithAlpha(0.8f));
            Widgets.Heart(c, 48, 50, 20, Ink.Rgb(0xE8304A));
        });
        // The bundle folder follows from the name alone: these hearts begin with "bg_" and so go
        // under "bg/", while the "ui_" pictures go under "illust/".
        yield return Ui("bg_p4_2_2_1", 160, 120, c => Widgets.Heart(c, 80, 64, 44, Pink));
        yield return Ui("bg_p4_2_2_2", 160, 120, c => { Widgets.Heart(c, 52, 70, 34, Pink); Widgets.Heart(c, 108, 56, 38, Ink.Rgb(0xF06A90)); });
        yield return Ui("bg_p4_2_2_4", 200, 140, c =>
        {
            Widgets.Heart(c, 48, 82, 30, Pink);
            Widgets.Heart(c, 152, 82, 30, Pink);
            Widgets.Heart(c, 100, 64, 44, Ink.Rgb(0xE8406A));
        });
        yield return Ui("heart5", 160, 140, c => { Widgets.Heart(c, 80, 66, 52, Pink); Lettering.Centered(c, "+5", 80, 62, 40, SKColors.White, Ink.Rgb(0xC83A6A)); });
        yield return Ui("heart10", 160, 140, c => { Widgets.Heart(c, 80, 66, 56, Ink.Rgb(0xE8406A)); Lettering.Centered(c, "+10", 80, 62, 38, SKColors.White, Ink.Rgb(0xA82A50)); });
        yield return Ui("ui_lock", 96, 96, c => Widgets.Lock(c, 48, 52, 60, Ink.Rgb(0x8A8AA0)));
        yield return Ui("ui_gold", 64, 64, c => Widgets.Coin(c, 32, 32, 28));
        yield return Ui("ui_heart", 64, 64, c => Widgets.Heart(c, 32, 34, 24, Pink));
        // Borders must leave something to stretch. Here 128 less 40 on both sides leaves 48 pixels
        // each way; the 128 by 96 button with 36 leaves 56 by 24.
        yield return Ui("ui_panel", 128, 128, c => Widgets.Panel(c, SKRect.Create(4, 4, 120, 120), Pink), border: 40);
        yield return Ui("ui_button", 128, 96, c => Widgets.Button(c, SKRect.Create(4, 4, 120, 82), Pink), border: 36);
        yield return Ui("ui_button_yes", 128, 96, c => Widgets.Button(c, SKRect.Create(4, 4, 120, 82), Mint), border: 36);
        yield return Ui("ui_button_no", 128, 96, c => Widgets.Button(c, SKRect.Create(4, 4, 120, 82), Ink.Rgb(0xB8B0C8)), border: 36);
        yield return Ui("ui_talk_box", 128, 128, c => Widgets.Panel(c, SKRect.Create(4, 4, 120, 120), Lilac), border: 40);
        yield return Ui("ui_name_box", 128, 64, c => Widgets.Button(c, SKRect.Create(4, 4, 120, 52), Pink), border: 26);
        yield return Ui("ui_bubble_left", 128, 128, c => Widgets.Bubble(c, SKRect.Create(4, 4, 120, 92), Ink.Rgb(0xFFFFFF), true), border: 40);
        yield return Ui("ui_bubble_right", 128, 128, c => Widgets.Bubble(c, SKRect.Create(4, 4, 120, 92), Ink.Rgb(0xFFE36E), false), border: 40);
        // The track and the fill below share size, shape and border, so one covers the other
        // exactly. Borders of 15 leave just 2 pixels of the 32 pixel height to stretch.
        yield return Ui("ui_progress_bg", 64, 32, c => { using var p = Ink.Fill(Ink.Rgb(0xE8E0F0)); c.DrawRoundRect(2, 2, 60, 28, 14, 14, p); }, border: 15);
        yield return Ui("ui_progress_fill", 64, 32, c => { using var p = Ink.Vertical(2, 30, Ink.Rgb(0xFFB8D0), Pink); c.DrawRoundRect(2, 2, 60, 28, 14, 14, p); }, border: 15);
        // Clear sets the whole canvas, so these two plain squares are opaque to their edges.
        yield return Ui("ui_black", 16, 16, c => c.Clear(SKColors.Black));
        yield return Ui("ui_white", 16, 16, c => c.Clear(SKColors.White));
        yield return Ui("ui_close", 80, 80, c => { Widgets.Button(c, SKRect.Create(4, 4, 72, 72), Ink.Rgb(0xB8B0C8), 36); Widgets.Cross(c, 40, 40, 26, SKColors.White); });
        yield return Ui("arrow_left", 80, 80, c => Arrow(c, -1));
        yield return Ui("arrow_right", 80, 80, c => Arrow(c, 1));
        yield return Ui("logo", 600, 300, c =>
        {
            Widgets.Heart(c, 300, 120, 70, Pink);
            Lettering.Centered(c, "Corvalen", 300, 236, 72, Pink.Darker(0.3f), SKColors.White);
        });
        yield return Ui("ui_title_bar", 128, 72, c => Widgets.Button(c, SKRect.Create(4, 4, 120, 60), Lilac), border: 30);
        yield return Ui("ui_toast", 96, 64, c => { using var p = Ink.Fill(Ink.Rgb(0x2A2238).WithAlpha(0.8f)); c.DrawRoundRect(2, 2, 92, 60, 28, 28, p); }, border: 30);
        yield return Ui("ui_tab", 160, 72, c => Widgets.Button(c, SKRect.Create(4, 4, 152, 60), Ink.Rgb(0xD8D0E4)), border: 30);
        yield return Ui("ui_tab_on", 160, 72, c => Widgets.Button(c, SKRect.Create(4, 4, 152, 60), Pink), border: 30);
        yield return Ui("ui_star", 64, 64, c => Star(c, 32, 33, 28, Gold));
        yield return Ui("ui_heart_empty", 64, 64, c => Widgets.Heart(c, 32, 34, 24, Ink.Rgb(0xD8D0E4)));
        yield return Ui("Access_popup_check_off", 64, 64, c => Check(c, on: false));
        yield return Ui("Access_popup_check_on", 64, 64, c => Check(c, on: true));
        yield return Ui("fx_sparkle", 96, 96, c => Sparkles.Glint(c, 48, 48, 46));
        yield return Ui("fx_glow", 64, 64, c => Sparkles.Glow(c, 32, 32, 31));
        yield return Ui("fx_heart", 64, 64, c => Sparkles.Heart(c, 32, 34, 20));
    }

    private static IEnumerable<AssetEntry> HeroinePictures()
    {
        // Number 1 is the plain room: heroine 0 makes Home stop before the tint and photo. The
        // loop therefore skips this picture for n = 1, which would otherwise repeat the name.
        yield return Ui("bg_image1_1", 720, 1280, c => Home(c, 0));
        for (var n = 1; n <= 5; n++)
        {
            // A for loop has a single n that the delegates would share, and it is 6 by the time
            // they run. The copy is new on each pass.
            var heroine = n;
            if (n > 1) yield return Ui($"bg_image1_{n}", 720, 1280, c => Home(c, heroine));
            // The selfie is enlarged a little more and centred lower than the three scenes below;
            // Cover shows how the two numbers work.
            yield return Ui($"bg_p16_4_self_{n}", 240, 240, c => Cover(c, () => Scenes.Selfie(c, heroine), 1.2f, 0));
            yield return Ui($"bg_p16_4_date_{n}", 240, 240, c => Cover(c, () => Scenes.Date(c, heroine), 1f, 80));
            yield return Ui($"bg_p16_4_happy_{n}", 240, 240, c => Cover(c, () => Scenes.Ending(c, heroine), 1f, 80));
            yield return Ui($"bg_p16_4_vacance_{n}", 240, 240, c => Cover(c, () => Scenes.Bikini(c, heroine), 1f, 80));
            yield return Ui($"profile_all_{n}", 128, 128, c => Profile(c, HeroineLook.Of(heroine)));
        }
        // Without a look, Profile draws the protagonist.
        yield return Ui("profile_all_0", 128, 128, c => Profile(c, null));
        yield return Ui("profile_all_1_lock", 128, 128, c =>
        {
            using var ground = Ink.Fill(Ink.Rgb(0xC8C0D0));
            c.DrawCircle(64, 64, 60, ground);
            Widgets.Lock(c, 64, 66, 56, Ink.Rgb(0x8A8AA0));
        });
    }

    private static IEnumerable<AssetEntry> LanguagePictures()
    {
        // The foreach variable is new for each language, so the delegates may capture lang
        // directly, unlike the counters k and n.
        foreach (var lang in GameAssets.Languages)
        {
            for (var k = 1; k <= 3; k++)
            {
                var step = k;
                yield return Ui($"bg_loading{k}_{lang}", 720, 1280, c => Loading(c, step, lang));
                yield return Ui($"resource_download{k}_{lang}", 720, 1280, c => Download(c, step, lang));
            }
            yield return Ui($"intro_{lang}", 720, 1280, c => TitlePictures.DrawTitle(c, lang));
            yield return Ui($"twitter_{lang}", 1024, 512, c => TitlePictures.DrawShare(c, lang));
            for (var n = 1; n <= 5; n++)
            {
                var heroine = n;
                yield return Ui($"btn_p2_1_txt{n}_{lang}", 240, 72, c => NamePlate(c, Titles.Heroine(heroine, lang), HeroineLook.Of(heroine).Accent));
            }
            // These captions belong to the faces btn_b0_3 to btn_b0_5 made in Buttons. The
            // endings, p4_2 twice and then p4_1, are the same as on the matching icons.
            yield return Ui($"btn_b0_3_txt_p4_2_{lang}", 200, 64, c => Caption(c, Titles.Of("story", lang)));
            yield return Ui($"btn_b0_4_txt_p4_2_{lang}", 200, 64, c => Caption(c, Titles.Of("event", lang)));
            yield return Ui($"btn_b0_5_txt_p4_1_{lang}", 200, 64, c => Caption(c, Titles.Of("date", lang)));
            // Pairs the button's name with the word that Titles looks up; the two often differ, as
            // btn_shop shows "wardrobe".
            foreach (var (button, word) in new[] { ("btn_katalk", "talk"), ("btn_transfer", "transfer"), ("btn_shop", "wardrobe"), ("btn_bikini", "swimsuit"), ("btn_trip", "trip"), ("btn_home", "room") })
                yield return Ui($"{button}_txt_{lang}", 200, 64, c => Caption(c, Titles.Of(word, lang)));
            string[] tabs = ["hair", "clothes", "book", "gift"];
            for (var k = 1; k <= 4; k++)
            {
                // Picture names count from 1 and the array from 0. Reading the word here, not in
                // the delegate, matters because k ends at 5 and tabs[4] does not exist.
                var tab = tabs[k - 1];
                yield return Ui($"popup_p4_{k}_{lang}", 640, 860, c => ShopBoard(c, Titles.Of(tab, lang)));
            }
        }
        // These two carry no language code, so they stay outside the loop; inside it they would be
        // listed twice and the catalogue would throw.
        yield return Ui("Access_popup_btn_off", 320, 96, c => Widgets.Button(c, SKRect.Create(6, 6, 308, 80), Ink.Rgb(0xC8C0D0)));
        yield return Ui("Access_popup_btn_on", 320, 96, c => Widgets.Button(c, SKRect.Create(6, 6, 308, 80), Pink));
    }

    private static IEnumerable<AssetEntry> Buttons()
    {
        // The hub's buttons share one form: a plain face with a separate icon and caption, so the
        // hub can spin or pulse an icon and the story button can change its face, icon and caption.
        (string Name, SKColor Color, Action<SKCanvas> Icon)[] home =
        [
            ("btn_katalk", Ink.Rgb(0xFFD84A), c => Widgets.Bubble(c, SKRect.Create(12, 22, 96, 68), Ink.Rgb(0x6A5A30), true)),
            ("btn_play", Pink, c => Book(c, 60, 60, SKColors.White)),
            ("btn_transfer", Sky, c => { Widgets.Heart(c, 40, 62, 26, SKColors.White); Widgets.Heart(c, 82, 58, 26, Ink.Rgb(0xFFE0EC)); }),
            ("btn_shop", Mint, c => Hanger(c, 60, 56)),
            ("btn_bikini", Ink.Rgb(0xFF9A7A), c => Swimsuit(c, 60, 60)),
        ];
        // Gives three pictures per button: btn_shop, for example, also yields btn_shop_icon and
        // btn_shop_lock. The face and the lock are both 200 square, so they can be laid on each
        // other, while the icon is 120.
        foreach (var (name, color, icon) in home)
        {
            yield return Ui(name, 200, 200, c => Widgets.Button(c, SKRect.Create(10, 10, 180, 180), color, 48));
            yield return Ui(name + "_icon", 120, 120, icon);
            yield return Ui(name + "_lock", 200, 200, c => Locked(c));
        }
        // The three faces differ only in colour: 3 for story, 4 for event and 5 for date, as their
        // captions in LanguagePictures say.
        yield return Ui("btn_b0_3", 200, 200, c => Widgets.Button(c, SKRect.Create(10, 10, 180, 180), Pink, 48));
        yield return Ui("btn_b0_4", 200, 200, c => Widgets.Button(c, SKRect.Create(10, 10, 180, 180), Gold, 48));
        yield return Ui("btn_b0_5", 200, 200, c => Widgets.Button(c, SKRect.Create(10, 10, 180, 180), Ink.Rgb(0xF06A90), 48));
        yield return Ui("btn_b0_3_icon_p4_2", 120, 120, c => Book(c, 60, 60, SKColors.White));
        yield return Ui("btn_b0_4_icon_p4_2", 120, 120, c => Star(c, 60, 60, 44, SKColors.White));
        yield return Ui("btn_b0_5_icon_p4_1", 120, 120, c => Widgets.Heart(c, 60, 62, 40, SKColors.White));
        yield return Ui("btn_p7_2", 160, 96, c => Widgets.Button(c, SKRect.Create(4, 4, 152, 82), Ink.Rgb(0xFFFFFF)), border: 36);
        yield return Ui("btn_p7_4", 160, 96, c => { Widgets.Button(c, SKRect.Create(4, 4, 152, 82), Gold); Star(c, 136, 26, 14, SKColors.White); }, border: 36);
        yield return Ui("btn_p9_1", 320, 120, c => Widgets.Button(c, SKRect.Create(6, 6, 308, 100), Ink.Rgb(0xFFFFFF)), border: 44);
        yield return Ui("btn_p9_2", 320, 120, c => { Widgets.Button(c, SKRect.Create(6, 6, 308, 100), Ink.Rgb(0xF06A90)); Widgets.Heart(c, 286, 34, 16, SKColors.White); }, border: 44);
    }

    private static IEnumerable<AssetEntry> Items()
    {
        // Counts from 0 for the protagonist's outfits and hair names but from 1 for the heroines'
        // books, so the pass with i = 0 yields iteam_p4_boy_a0, iteam_p4_boy_b0 and item_p4_1.
        // Find compares names exactly, so the differing prefixes are part of the keys.
        for (var i = 0; i < 5; i++)
        {
            var outfit = Protagonist.Outfits[i];
            var index = i;
            yield return Ui($"iteam_p4_boy_a{i}", 128, 128, c => Shirt(c, outfit.Main));
            // Hair styles are numbered from 1, hence the shift; index is a copy because i changes
            // before the delegate runs.
            yield return Ui($"iteam_p4_boy_b{i}", 128, 128, c => HairIcon(c, index + 1));
            var look = HeroineLook.Of(i + 1);
            yield return Ui($"item_p4_{i + 1}", 128, 128, c => Book(c, 64, 64, look.Accent));
        }
    }

    /// <summary>
    /// Draws the room and, for a heroine number above 0, tints it in her accent and hangs her
    /// photo. The tint fades from 0.28 at the top to 0.08 at the bottom and comes before the photo,
    /// which thus keeps its own colours.
    /// </summary>
    private static void Home(SKCanvas c, int heroine)
    {
        Places.Draw(c, "bg_my_room");
        if (heroine == 0) return;
        var look = HeroineLook.Of(heroine);
        using var wash = Ink.Vertical(0, 1280, look.Accent.WithAlpha(0.28f), look.Accent.WithAlpha(0.08f));
        c.DrawRect(0, 0, 720, 1280, wash);
        // Her photo pinned on the wall above the bed.
        var photo = Bedroom.PhotoOnWall;
        c.Save();
        // From here the canvas uses the photo's own 720 by 1280 coordinates, so a full-size selfie
        // can be drawn unchanged. The clip comes after the matrix and so follows the photo's
        // placing on the wall.
        c.Concat(in photo);
        c.ClipRect(SKRect.Create(0, 0, 720, 1280));
        Scenes.Selfie(c, heroine);
        c.Restore();
        using var pin = Ink.Fill(look.Accent.Darker(0.2f));
        // The restore has brought back room coordinates, so the pin's place, at the top middle of
        // the photo, is mapped through the matrix by hand. Its radius stays 7 room pixels.
        c.DrawCircle(photo.MapPoint(360, 60), 7, pin);
    }

    /// <summary>
    /// Shows a square part of a full picture inside a rounded frame. The delegate draws in 720-wide
    /// coordinates and needs no knowledge of the scaling.
    /// </summary>
    private static void Cover(SKCanvas c, Action draw, float zoom, float up)
    {
        using var round = new SKPath();
        round.AddRoundRect(SKRect.Create(4, 4, 232, 232), 28, 28);
        c.Save();
        c.ClipPath(round, antialias: true);
        // A third would fit the full width; 1.8 moves in closer. At zoom 1 the scale is 0.6, which
        // shows 400 of the 720 pixels, and at zoom 1.2 it is 0.72, which shows about 333.
        var scale = 240f / 720 * 1.8f * zoom;
        c.Translate(120, 120);
        c.Scale(scale);
        // Puts the point (360, 390 - up) in the middle of the frame: with up at 80 that is y 310,
        // so a larger value shows a higher part of the scene.
        c.Translate(-360, -390 + up);
        draw();
        c.Restore();
        // Stroked after the restore, since the clip would cut off the outer half of the line. That
        // half is 3 pixels and fits the 4 pixel margin.
        using var edge = Ink.Stroke(SKColors.White, 6);
        c.DrawPath(round, edge);
    }

    /// <summary>
    /// Draws a round portrait; a null look means the protagonist on the Sky colour. The figure is
    /// halved and its point (320, 212) placed at (64, 76), a little below the middle of the circle.
    /// </summary>
    private static void Profile(SKCanvas c, HeroineLook? look)
    {
        using var round = new SKPath();
        round.AddCircle(64, 64, 60);
        using (var ground = Ink.Vertical(0, 128, (look?.Accent ?? Sky).Lighter(0.5f), look?.Accent ?? Sky)) c.DrawPath(round, ground);
        c.Save();
        c.ClipPath(round, antialias: true);
        c.Translate(64, 76);
        c.Scale(0.5f);
        c.Translate(-320, -212);
        if (look is null) Protagonist.Composite(c, 2, 1, 1);
        else new Figure(look, look.PoseA, look.Uniform).Composite(c, Expression.ForHeroine(look.Number, look.Number == 2 ? 3 : 2), cap: false);
        c.Restore();
        using var edge = Ink.Stroke(SKColors.White, 6);
        c.DrawPath(round, edge);
    }

    private static void Loading(SKCanvas c, int step, string lang)
    {
        // Step has to be 1 to 3, since it picks the place by step - 1 and a value outside the
        // range would throw.
        string[] places = ["bg_school_gate", "bg_beach", "bg_festival_night"];
        Places.Draw(c, places[step - 1]);
        // Steps 1, 2 and 3 give heroines 1, 3 and 5. The cap is put on for heroine 1 alone.
        var look = HeroineLook.Of(step * 2 - 1);
        c.Save();
        c.Translate(360, 560);
        c.Scale(1.1f);
        c.Translate(-320, -212);
        new Figure(look, look.PoseB, look.Style).Composite(c, Expression.ForHeroine(look.Number, 2), cap: look.Number == 1);
        c.Restore();
        Widgets.Panel(c, SKRect.Create(160, 1120, 400, 90), Pink, 45);
        Lettering.Centered(c, Titles.Of("loading", lang), 360, 1165, 44, Pink.Darker(0.3f));
    }

    private static void Download(SKCanvas c, int step, string lang)
    {
        // Step 1 falls through to the rooftop, as would any number other than 2 or 3.
        Places.Draw(c, step == 2 ? "bg_night_sky" : step == 3 ? "bg_seaside_sunset" : "bg_rooftop");
        for (var n = 1; n <= 5; n++)
        {
            var look = HeroineLook.Of(n);
            c.Save();
            // Five columns of 144 fill the 720 width, with the figures centred at 72, 216, 360,
            // 504 and 648. They are drawn from left to right, so where neighbours meet the right
            // one is in front.
            c.Translate(72 + (n - 1) * 144, 700);
            c.Scale(0.55f);
            c.Translate(-320, -212);
            new Figure(look, look.PoseA, look.Uniform).Composite(c, Expression.ForHeroine(n, n == 2 ? 3 : 2), cap: false);
            c.Restore();
        }
        Widgets.Panel(c, SKRect.Create(110, 200, 500, 110), Sky, 50);
        Lettering.Centered(c, Titles.Of("download", lang), 360, 255, 50, Sky.Darker(0.4f));
    }

    private static void NamePlate(SKCanvas c, string name, SKColor color)
    {
        Widgets.Button(c, SKRect.Create(4, 4, 232, 60), color);
        Lettering.Centered(c, name, 120, 34, 36, SKColors.White, color.Darker(0.4f), 210);
    }

    /// <summary>
    /// Draws lettering alone on the transparent 200 by 64 picture, centred at (100, 32), so a
    /// caption can change with the language while the button's face stays the same.
    /// </summary>
    private static void Caption(SKCanvas c, string text) => Lettering.Centered(c, text, 100, 32, 40, SKColors.White, Ink.Rgb(0x8A3A6A), 190);

    private static void ShopBoard(SKCanvas c, string title)
    {
        Widgets.Panel(c, SKRect.Create(8, 8, 624, 844), Mint, 40);
        // The title button spans 170 to 470, centred on the board at x 320, and must come after
        // the panel it lies on.
        Widgets.Button(c, SKRect.Create(170, 24, 300, 80), Mint);
        Lettering.Centered(c, title, 320, 62, 44, SKColors.White, Mint.Darker(0.45f), 280);
    }

    /// <summary>
    /// A translucent veil with the same rectangle and corner radius as the home buttons' faces, so
    /// it darkens the face beneath without spilling over its corners.
    /// </summary>
    private static void Locked(SKCanvas c)
    {
        using var veil = Ink.Fill(Ink.Rgb(0x3A3050).WithAlpha(0.55f));
        c.DrawRoundRect(10, 10, 180, 180, 48, 48, veil);
        Widgets.Lock(c, 100, 104, 80, Ink.Rgb(0xE8E0F0));
    }

    private static void Check(SKCanvas c, bool on)
    {
        Widgets.Panel(c, SKRect.Create(4, 4, 56, 56), on ? Pink : Ink.Rgb(0xB8B0C8), 12);
        // The unticked box is complete at this point. The tick below is two strokes that meet at
        // (28, 46).
        if (!on) return;
        using var tick = Ink.Stroke(Pink.Darker(0.2f), 8);
        c.DrawLine(16, 32, 28, 46, tick);
        c.DrawLine(28, 46, 50, 18, tick);
    }

    /// <summary>
    /// The side is -1 for left and 1 for right and mirrors the triangle about x 40: for 1 the tip
    /// is at 56 and the base at 30, for -1 they are at 24 and 50.
    /// </summary>
    private static void Arrow(SKCanvas c, int side)
    {
        Widgets.Button(c, SKRect.Create(4, 4, 72, 72), Pink, 36);
        using var tri = new SKPath();
        tri.MoveTo(40 + side * 16, 40);
        tri.LineTo(40 - side * 10, 24);
        tri.LineTo(40 - side * 10, 56);
        tri.Close();
        using var white = Ink.Fill(SKColors.White);
        c.DrawPath(tri, white);
    }

    private static void Book(SKCanvas c, float x, float y, SKColor color)
    {
        using var cover = Ink.Fill(color);
        using var line = Ink.Stroke(color.Darker(0.4f), 4);
        // The pages mirror each other about the spine at x. Their outer edges sit 8 pixels higher
        // than the spine, which gives the look of an open book.
        foreach (var side in new[] { -1, 1 })
        {
            using var page = Spline.Closed(0.3f, Spline.P(x, y - 30), Spline.P(x + side * 44, y - 38), Spline.P(x + side * 44, y + 30), Spline.P(x, y + 38));
            c.DrawPath(page, cover);
            c.DrawPath(page, line);
        }
        Widgets.Heart(c, x + 22, y - 2, 10, Pink);
    }

    private static void Star(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, starting straight up because y grows downwards. Even
            // corners lie at the full radius and odd ones at 0.45 of it, so a star of 28 has inner
            // corners at 12.6.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? r : r * 0.45f;
            if (i == 0) path.MoveTo(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            else path.LineTo(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        path.Close();
        using var fill = Ink.Fill(color);
        c.DrawPath(path, fill);
        using var edge = Ink.Stroke(Gold.Darker(0.2f), 3);
        c.DrawPath(path, edge);
    }

    private static void Hanger(SKCanvas c, float x, float y)
    {
        using var line = Ink.Stroke(SKColors.White, 8);
        // The hook starts at the left of its circle and turns clockwise over the top and the right
        // to the bottom, at (x, y - 20), exactly where the two arms begin.
        c.DrawArc(SKRect.Create(x - 12, y - 44, 24, 24), 180, 270, false, line);
        c.DrawLine(x, y - 20, x - 50, y + 20, line);
        c.DrawLine(x, y - 20, x + 50, y + 20, line);
        c.DrawLine(x - 50, y + 20, x + 50, y + 20, line);
    }

    private static void Swimsuit(SKCanvas c, float x, float y)
    {
        using var fill = Ink.Fill(SKColors.White);
        // The ovals' centres lie 22 to either side with a half-width of 22, so the cups just touch
        // at x.
        foreach (var side in new[] { -1, 1 }) c.DrawOval(x + side * 22, y - 24, 22, 16, fill);
        using var briefs = Spline.Closed(0.3f, Spline.P(x - 40, y + 8), Spline.P(x + 40, y + 8), Spline.P(x + 8, y + 44), Spline.P(x - 8, y + 44));
        c.DrawPath(briefs, fill);
    }

    private static void Shirt(SKCanvas c, SKColor color)
    {
        Widgets.Panel(c, SKRect.Create(4, 4, 120, 120), color.Lighter(0.3f), 24);
        // The outline goes round from the left of the collar and is symmetrical about x 64: paired
        // points add up to 128, as 40 with 88 or 16 with 112. A point moved on one side needs its
        // partner moved as well.
        using var shirt = Spline.Closed(0.2f, Spline.P(40, 30), Spline.P(88, 30), Spline.P(112, 52), Spline.P(98, 66), Spline.P(90, 60), Spline.P(90, 104), Spline.P(38, 104), Spline.P(38, 60), Spline.P(30, 66), Spline.P(16, 52));
        Anatomy.CelShaded(c, shirt, color.Lighter(0.2f), color);
    }

    private static void HairIcon(SKCanvas c, int hair)
    {
        Widgets.Panel(c, SKRect.Create(4, 4, 120, 120), Ink.Rgb(0xC8B8A0), 24);
        c.Save();
        c.Translate(64, 74);
        c.Scale(0.42f);
        c.Translate(-320, -212);
        // Only the hair number varies, with the other two choices fixed at 1, so the icons differ
        // in nothing but the hair. The transform sets figure point (320, 212) at (64, 74), at 0.42
        // of its size.
        Protagonist.Composite(c, 1, hair, 1);
        c.Restore();
    }
}
