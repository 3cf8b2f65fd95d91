using ArtGen.Catalogue;
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Interface;

/// <summary>The ad library's brand sprites under "OrvoAD/_ORVO/", with captions per language folder.</summary>
internal static class AdBrand
{
    public const string Folder = "OrvoAD/_ORVO/";
    private static readonly SKColor Brand = Ink.Rgb(0x6A7AE8), Warm = Ink.Rgb(0xF48FB8);

    public static IEnumerable<AssetEntry> Entries()
    {
        yield return InterfaceArt.Ui(Folder + "btn_ad_popup_x", 80, 80, c => { Widgets.Button(c, SKRect.Create(4, 4, 72, 72), Ink.Rgb(0x4A4A5A), 36); Widgets.Cross(c, 40, 40, 26, SKColors.White); });
        yield return InterfaceArt.Ui(Folder + "main_box", 128, 128, c => Widgets.Panel(c, SKRect.Create(4, 4, 120, 120), Brand, 24), border: 32);
        yield return InterfaceArt.Ui(Folder + "endpopup_new", 96, 48, c => { Widgets.Button(c, SKRect.Create(2, 2, 92, 40), Ink.Rgb(0xE8405A)); Lettering.Centered(c, "NEW", 48, 22, 24, SKColors.White); });
        yield return InterfaceArt.Ui(Folder + "endpopup_box_list", 128, 128, c => Widgets.Panel(c, SKRect.Create(4, 4, 120, 120), Ink.Rgb(0xC8C8E0), 20), border: 30);
        foreach (var lang in GameAssets.AdLanguages)
        {
            var l = Folder + lang + "/";
            var caption = (string key) => Titles.AdTitles[key][lang];
            yield return InterfaceArt.Ui(l + "ad_popup_reservation", 160, 64, c => { Widgets.Button(c, SKRect.Create(4, 4, 152, 52), Warm); Lettering.Centered(c, caption("reserve"), 80, 30, 28, SKColors.White, Warm.Darker(0.4f), 140); });
            yield return InterfaceArt.Ui(l + "main_box2", 300, 96, c => { Widgets.Panel(c, SKRect.Create(4, 4, 292, 88), Brand, 24); Lettering.Centered(c, caption("more"), 150, 48, 34, Brand.Darker(0.3f), default, 270); });
            yield return InterfaceArt.Ui(l + "main_btn", 96, 96, c => { Widgets.Button(c, SKRect.Create(4, 4, 88, 88), Brand, 44); Widgets.Heart(c, 48, 50, 22, SKColors.White); });
            yield return InterfaceArt.Ui(l + "endpopup_box", 620, 900, c => EndBox(c, 620, 900, caption("more")));
            yield return InterfaceArt.Ui(l + "endpopup_box_width", 900, 620, c => EndBox(c, 900, 620, caption("more")));
            yield return InterfaceArt.Ui(l + "btn_endpopup_cancel", 260, 90, c => TextButton(c, caption("cancel"), Ink.Rgb(0xB8B0C8)));
            yield return InterfaceArt.Ui(l + "btn_endpopup_end", 260, 90, c => TextButton(c, caption("end"), Warm));
            yield return InterfaceArt.Ui(l + "btn_popup_close", 260, 90, c => TextButton(c, caption("close"), Brand));
        }
    }

    private static void EndBox(SKCanvas c, int w, int h, string title)
    {
        Widgets.Panel(c, SKRect.Create(6, 6, w - 12, h - 12), Brand, 40);
        Lettering.Centered(c, title, w / 2f, 60, 44, Brand.Darker(0.3f), default, w - 80);
    }

    private static void TextButton(SKCanvas c, string text, SKColor color)
    {
        Widgets.Button(c, SKRect.Create(6, 6, 248, 74), color);
        Lettering.Centered(c, text, 130, 42, 34, SKColors.White, color.Darker(0.4f), 220);
    }
}
