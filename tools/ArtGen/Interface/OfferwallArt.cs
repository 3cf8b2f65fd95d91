/*
 * Lists the offerwall's sprites and paints them in pixel coordinates fitted to the sizes stated in
 * Entries. The simple shapes are drawn here, while hearts and coins come from Widgets and glints
 * from Sparkles. The drawing methods share a small palette and keep no state, so their order does
 * not matter. Within each picture the order does: what is painted later covers what came before.
 */
using ArtGen.Catalogue;
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Interface;

/// <summary>The offerwall's pictures: its header, white cards, the points badge, a tick, a pile of coins and the mask that rounds an icon's corners.</summary>
internal static class OfferwallArt
{
    private static readonly SKColor Pink = Ink.Rgb(0xF48FB8), Rose = Ink.Rgb(0xE8608E), Gold = Ink.Rgb(0xF2C040);

    public static IEnumerable<AssetEntry> Entries()
    {
        yield return InterfaceArt.Ui("ui_offerwall_header", 720, 220, Header);
        // White, so the wall can tint a card.
        yield return InterfaceArt.Ui("ui_card", 128, 128, c => Card(c, SKRect.Create(8, 6, 112, 112)), border: 44);
        yield return InterfaceArt.Ui("ui_points_badge", 96, 52, c => Badge(c, SKRect.Create(3, 3, 90, 44)), border: 24);
        yield return InterfaceArt.Ui("ui_tick", 64, 64, Tick);
        yield return InterfaceArt.Ui("ui_coin_pile", 160, 140, CoinPile);
        yield return InterfaceArt.Ui("ui_icon_mask", 128, 128, IconMask);
    }

    private static void Header(SKCanvas c)
    {
        using (var fill = Ink.Linear(0, 0, 720, 220, Pink.Lighter(0.2f), Rose, Ink.Rgb(0xC86AD0))) c.DrawRect(0, 0, 720, 220, fill);
        // The fixed seed gives the same bubbles on each run. The three draws per bubble come from
        // one sequence, so adding, removing or reordering a call moves the bubbles after it.
        var dice = new Random(15);
        for (var i = 0; i < 14; i++)
        {
            // The upper bounds are exclusive, so radii run from 18 to 69; bubbles near the border
            // are cut off by the canvas.
            float x = dice.Next(0, 720), y = dice.Next(0, 220), r = dice.Next(18, 70);
            using var bubble = Ink.Glow(x, y, r, SKColors.White.WithAlpha(0.22f));
            c.DrawCircle(x, y, r, bubble);
        }
        foreach (var (x, y, r) in new[] { (70f, 60f, 16f), (640f, 150f, 12f), (600f, 40f, 9f), (130f, 170f, 10f) })
            Sparkles.Glint(c, x, y, r);
        Widgets.Heart(c, 44, 150, 14, SKColors.White.WithAlpha(0.85f));
        Widgets.Heart(c, 676, 78, 12, SKColors.White.WithAlpha(0.85f));
        using var shade = Ink.Vertical(196, 220, SKColors.Black.WithAlpha(0f), SKColors.Black.WithAlpha(0.12f));
        c.DrawRect(0, 196, 720, 24, shade);
    }

    private static void Card(SKCanvas c, SKRect r)
    {
        using (var shadow = Ink.Blurred(Ink.Rgb(0x6A3A70).WithAlpha(0.18f), 4)) c.DrawRoundRect(SKRect.Create(r.Left, r.Top + 3, r.Width, r.Height), 26, 26, shadow);
        using var fill = Ink.Fill(SKColors.White);
        c.DrawRoundRect(r, 26, 26, fill);
    }

    private static void Badge(SKCanvas c, SKRect r)
    {
        using (var fill = Ink.Vertical(r.Top, r.Bottom, Ink.Rgb(0xFFF4C8), Ink.Rgb(0xFFE08A))) c.DrawRoundRect(r, 22, 22, fill);
        using var edge = Ink.Stroke(Gold, 2.5f);
        c.DrawRoundRect(SKRect.Create(r.Left + 1.5f, r.Top + 1.5f, r.Width - 3, r.Height - 3), 21, 21, edge);
    }

    private static void Tick(SKCanvas c)
    {
        using var tick = Ink.Stroke(SKColors.White, 9);
        using var path = new SKPath();
        // The corners span 14 to 51 and 18 to 47, centring the tick at 32.5 both ways, with room
        // for the 9 wide line.
        path.MoveTo(14, 34);
        path.LineTo(27, 47);
        path.LineTo(51, 18);
        c.DrawPath(path, tick);
    }

    /// <summary>White outside a rounded square, clear inside, with a faint rim: laid over a square icon on a white card, it rounds its corners.</summary>
    private static void IconMask(SKCanvas c)
    {
        // Even-odd filling leaves clear what both shapes cover, so only the corners and a one
        // pixel frame turn white. Under the default winding rule the whole square would fill and
        // hide the icon.
        using var outside = new SKPath { FillType = SKPathFillType.EvenOdd };
        outside.AddRect(SKRect.Create(0, 0, 128, 128));
        outside.AddRoundRect(SKRect.Create(1, 1, 126, 126), 28, 28);
        using (var white = Ink.Fill(SKColors.White)) c.DrawPath(outside, white);
        using var rim = Ink.Stroke(Ink.Rgb(0x6A3A70).WithAlpha(0.12f), 2);
        // A 2 wide line on this inset covers 1 to 127, flush with the edge of the clear area.
        c.DrawRoundRect(SKRect.Create(2, 2, 124, 124), 27, 27, rim);
    }

    private static void CoinPile(SKCanvas c)
    {
        using (var glow = Ink.Glow(80, 76, 74, Ink.Rgb(0xFFF0A0).WithAlpha(0.7f))) c.DrawCircle(80, 76, 74, glow);
        // Ordered from the bottom row to the top coin, so each higher coin overlaps those beneath
        // it.
        foreach (var (x, y) in new[] { (48f, 104f), (112f, 104f), (80f, 110f), (62f, 76f), (100f, 78f), (80f, 48f) })
            Widgets.Coin(c, x, y, 26);
        Sparkles.Glint(c, 128, 34, 14);
    }
}
