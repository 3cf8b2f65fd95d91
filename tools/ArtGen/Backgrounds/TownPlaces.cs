/*
 * Paints the town scenes as flat pictures in pixel coordinates, straight onto the canvas, with the
 * shared helpers of Scenery. A scene is built from back to front, and later shapes often hide the
 * ends of earlier ones, so moving a call can expose an edge. The bedroom and the street each have
 * one private painter whose night flag switches colours and adds lights. No state is kept between
 * calls; the dice go only to helpers such as clouds, stars, sea and buildings.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Scenery;

namespace ArtGen.Backgrounds;

/// <summary>Backgrounds of the sea city: home, streets, the shore, stations and date places.</summary>
internal static class TownPlaces
{
    public static void MyRoom(SKCanvas c, Dice d) => Bedroom(c, night: false);

    public static void MyRoomNight(SKCanvas c, Dice d) => Bedroom(c, night: true);

    private static void Bedroom(SKCanvas c, bool night)
    {
        Band(c, 0, 860, night ? 0x4A4470u : 0xDDE8F2u, night ? 0x3A3458u : 0xC8D8E6u);
        Floor(c, 860, night ? 0x5A4A48u : 0xC09A78u);
        Window(c, SKRect.Create(380, 140, 280, 300), night ? 0x1A2250u : 0x8ECFF8u, night ? 0x3A3A78u : 0xE0F4FFu, night ? 0xB8B0C8u : 0xFFFFFFu, 2, 2);
        // The moon, 26 in radius around (600, 210), lies inside the window rectangle of 380 to 660
        // by 140 to 440, so it has to follow the Window call that would paint over it.
        if (night) using (var moon = Ink.Fill(Ink.Rgb(0xFFF4C8))) c.DrawCircle(600, 210, 26, moon);
        Box(c, 20, 760, 330, 160, night ? 0x5A6898u : 0x7AA0D0u, 12);
        Box(c, 30, 720, 120, 70, 0xF8F8F8, 30);
        Box(c, 420, 620, 260, 30, night ? 0x6A5040u : 0xA07850u, 4);
        Box(c, 440, 650, 20, 260, 0x806040, 2);
        Box(c, 640, 650, 20, 260, 0x806040, 2);
        Box(c, 470, 540, 90, 80, 0x3A3A48, 6);
        if (night)
        {
            Box(c, 600, 520, 14, 100, 0xD8C890, 3);
            // Centred on the top of the lamp stem and drawn after the desk, so the glow falls over
            // the desk and screen but under the posters and cupboard that follow.
            Light(c, 600, 520, 320, 0xFFD890, 0.6f);
        }
        uint[] posters = [0xF48FB8, 0x5AAEE8, 0xF2CF6A];
        for (var i = 0; i < 3; i++)
        {
            // The operators % and * bind equally from the left, so this is (i % 2) * 30: the
            // posters hang at y 180, 210 and 180. The circle below uses the same offset to stay on
            // its poster.
            Box(c, 40 + i * 105, 180 + i % 2 * 30, 86, 120, posters[i], 3);
            using var star = Ink.Fill(SKColors.White.WithAlpha(0.8f));
            c.DrawCircle(83 + i * 105, 230 + i % 2 * 30, 18, star);
        }
        Box(c, 200, 480, 150, 270, night ? 0x5A4438u : 0x9A7050u, 4);
        // The shelf fills the same rectangle as the cupboard just drawn. Its dice come from a
        // fixed name, not from the caller, so its contents do not depend on what was rolled
        // before; day and night use different names.
        SchoolPlaces.Shelf(c, Dice.For(night ? "room-night" : "room"), SKRect.Create(200, 480, 150, 270));
        using (var rug = Ink.Fill(Ink.Rgb(night ? 0x6A5A80u : 0xF2C8D8u).WithAlpha(0.9f))) c.DrawOval(400, 1080, 220, 70, rug);
        using (var pot = Ink.Fill(Ink.Rgb(0xD8886A))) c.DrawRect(650, 850, 50, 60, pot);
        // Offsets are measured from (675, 850), the middle of the pot's upper edge.
        using (var leaf = Ink.Fill(Ink.Rgb(night ? 0x4A7A5Au : 0x6AB46Au)))
            foreach (var (dx, dy) in new[] { (-20f, -30f), (0f, -50f), (20f, -32f), (-6f, -70f) }) c.DrawOval(675 + dx, 850 + dy, 16, 28, leaf);
    }

    public static void StreetDay(SKCanvas c, Dice d)
    {
        Sky(c, 700, 0x7CC4F6, 0xD8F0FF);
        Clouds(c, d, 4, 60, 260);
        Street(c, d, night: false);
    }

    public static void StreetNight(SKCanvas c, Dice d)
    {
        Sky(c, 700, 0x141A40, 0x3A3070);
        Stars(c, d, 40, 300);
        Street(c, d, night: true);
    }

    /// <summary>
    /// Paints the part below the sky that both street pictures share; the caller must have drawn
    /// the sky first. Five fronts, 150 wide on a 148 pitch, overlap by 2 pixels so no sky shows
    /// between them, and they run from x -20 to 722.
    /// </summary>
    private static void Street(SKCanvas c, Dice d, bool night)
    {
        uint[] fronts = [0xF2B8A0, 0xA8D0C8, 0xF2E0A0, 0xC8B8E0, 0xF0C8D8];
        for (var i = 0; i < 5; i++)
        {
            // Gives -1, -1, 0, 1, 1. Only its absolute value is used: the middle house starts at y
            // 300 and the others at 320, so their lower edges fall at 860 and 880, where the
            // pavement band covers the difference.
            var side = i < 2 ? -1 : i > 2 ? 1 : 0;
            var x = i * 148 - 20f;
            var tone = night ? Ink.Mix(Ink.Rgb(fronts[i]), Ink.Rgb(0x201838), 0.6f) : Ink.Rgb(fronts[i]);
            using (var f = Ink.Fill(tone)) c.DrawRect(x, 300 + Math.Abs(side) * 20, 150, 560, f);
            // Despite its name, this colour goes to the shop window below; the sign board takes
            // its colour from the palette.
            var sign = night ? 0xFFE070u : 0xFFFFFFu;
            // Shifting the index by 2 for the sign and 1 for the awning keeps both different from
            // the wall. For i = 4 the wall is colour 4, the awning 0 and the sign 1.
            Box(c, x + 20, 380, 110, 50, fronts[(i + 2) % 5], 8);
            using (var awning = Ink.Linear(x, 0, x + 150, 0, Ink.Rgb(fronts[(i + 1) % 5]).Darker(night ? 0.5f : 0.1f), SKColors.White.WithAlpha(night ? 0.3f : 0.9f), Ink.Rgb(fronts[(i + 1) % 5]).Darker(night ? 0.5f : 0.1f)))
                c.DrawRect(x + 6, 448, 138, 26, awning);
            if (night) Light(c, x + 75, 405, 110, fronts[(i + 2) % 5], 0.7f);
            Window(c, SKRect.Create(x + 20, 480, 110, 180), night ? 0xFFD890u : 0xBFE6FFu, night ? 0xF0A860u : 0xF0FAFFu, sign, 2, 1);
        }
        Band(c, 860, 900, night ? 0x5A5468u : 0xD8D0C8u, night ? 0x4A4458u : 0xC8C0B8u);
        Road(c, 900, night ? 0x3A3448u : 0xA8A4A8u, night ? 0xC8C0A0u : 0xFFFFFFu);
        if (night)
            foreach (var x in new[] { 80f, 640f }) Lamp(c, x);
    }

    /// <summary>
    /// The x is the middle of the post. The post ends at y 900, where the road begins, and the
    /// light sits on its top end.
    /// </summary>
    private static void Lamp(SKCanvas c, float x)
    {
        Box(c, x - 6, 520, 12, 380, 0x3A3A48, 3);
        Light(c, x, 520, 200, 0xFFE8A0, 0.7f);
    }

    public static void Park(SKCanvas c, Dice d)
    {
        Sky(c, 700, 0x8ED0FA, 0xE4F6FF);
        Clouds(c, d, 5, 80, 320);
        Band(c, 620, H, 0x9AD47A, 0x6AB452);
        for (var i = 0; i < 5; i++) Tree(c, 40 + i * 160, 660 + (i % 2) * 30, 0.8f + (i % 3) * 0.15f, i % 2 == 0 ? 0x6AB46Au : 0x82C272u);
        // The outline goes down the left edge and back up the right one, so it closes without
        // crossing itself. It widens from 60 pixels at y 700 to 280 at the bottom, which makes the
        // path seem to come nearer.
        using var path = new SKPath();
        path.MoveTo(300, 700);
        path.CubicTo(380, 860, 120, 1000, 240, H);
        path.LineTo(520, H);
        path.CubicTo(420, 1000, 460, 860, 360, 700);
        path.Close();
        using (var sand = Ink.Fill(Ink.Rgb(0xE8D6A8))) c.DrawPath(path, sand);
        Bench(c, 470, 900);
    }

    /// <summary>
    /// Takes the upper left corner of the seat. The bench reaches from y - 60 at the backrest to y
    /// + 80 at the feet, so the bus stop's bench at 820 ends at 900, level with the road edge.
    /// </summary>
    public static void Bench(SKCanvas c, float x, float y)
    {
        Box(c, x, y, 200, 20, 0xA8704A, 4);
        Box(c, x, y - 60, 200, 16, 0xA8704A, 4);
        Box(c, x + 12, y + 20, 12, 60, 0x4A4A58, 2);
        Box(c, x + 176, y + 20, 12, 60, 0x4A4A58, 2);
    }

    public static void Riverside(SKCanvas c, Dice d)
    {
        Sky(c, 700, 0x5A5AA0, 0xF0A080, 0xFFD8A0);
        Sun(c, 560, 560, 40, 0xFFB060);
        Band(c, 660, 900, 0xE8A878, 0x8A7AA8);
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 is the upper
        // half of the oval, with its crown at (360, 520).
        using (var bridge = Ink.Stroke(Ink.Rgb(0x5A4A6A), 16)) c.DrawArc(SKRect.Create(-100, 520, 920, 300), 180, 180, false, bridge);
        using (var rails = Ink.Stroke(Ink.Rgb(0x5A4A6A), 5))
            for (var x = 20f; x < 720; x += 60) c.DrawLine(x, 560 + MathF.Abs(x - 360) * 0.2f, x, 680, rails);
        Band(c, 900, H, 0x7AA86A, 0x5A8A52);
        using var path = Ink.Fill(Ink.Rgb(0xD8C8A0));
        c.DrawRect(0, 980, W, 90, path);
    }

    public static void Beach(SKCanvas c, Dice d)
    {
        Sky(c, 640, 0x3FA8F0, 0xA8DCFF, 0xE8F8FF);
        Clouds(c, d, 4, 100, 360);
        Sun(c, 600, 160, 46, 0xFFF0A0);
        Sea(c, d, 600, 860, 0x3AB8D8, 0x2A88C8);
        // Ovals 80 wide every 60 pixels overlap into a scalloped edge. The sand starts at 870,
        // through their centres, and hides the lower halves.
        using (var foam = Ink.Fill(SKColors.White.WithAlpha(0.85f)))
            for (var x = -20f; x < W; x += 60) c.DrawOval(x, 870, 40, 14, foam);
        Band(c, 870, H, 0xF8E4B0, 0xE8C890);
        Box(c, 110, 980, 10, 240, 0xE8E0D0, 2);
        using var umbrella = new SKPath();
        umbrella.MoveTo(-40, 1000);
        // The curve peaks halfway to its control point, at y 930. The pole was drawn first, so its
        // top 20 pixels are behind the canopy.
        umbrella.QuadTo(115, 860, 270, 1000);
        umbrella.Close();
        using (var stripes = Ink.Linear(-40, 0, 270, 0, Ink.Rgb(0xFF7F6E), SKColors.White, Ink.Rgb(0xFF7F6E), SKColors.White, Ink.Rgb(0xFF7F6E))) c.DrawPath(umbrella, stripes);
    }

    public static void SeasideSunset(SKCanvas c, Dice d)
    {
        Sky(c, 680, 0x4A3A80, 0xE87A78, 0xFFC080);
        // The disc reaches from y 570 to 710; the sea drawn next starts at 660 and covers its
        // lower part, which makes the sun look half set.
        Sun(c, 360, 640, 70, 0xFFA050);
        Sea(c, d, 660, 960, 0x5A4A88, 0xE88A70, 0xFFD890);
        Band(c, 960, H, 0xA8A0B0, 0x787088);
        using var top = Ink.Fill(Ink.Rgb(0xC8C0C8));
        c.DrawRect(0, 960, W, 24, top);
    }

    public static void Station(SKCanvas c, Dice d)
    {
        Sky(c, 600, 0x9AD4F8, 0xE8F6FF);
        Buildings(c, d, 560, 10, 0xC8D0DC, 0xFFF6C8, 0.1f, 300);
        Box(c, -10, 80, 740, 60, 0x6A7488, 2);
        // Pillars stand at x 40, 260, 480 and 700. They run down to 860, but the band from y 600
        // is painted over them.
        for (var x = 40f; x < 720; x += 220) Box(c, x, 140, 20, 720, 0x8A94A8, 2);
        Box(c, 260, 200, 200, 60, 0x2A5AA8, 6);
        Band(c, 600, 860, 0x9098A8, 0x7A8294);
        Band(c, 860, 900, 0xF0D040, 0xE0C030);
        Band(c, 900, H, 0xC8C8C8, 0xA8A8A8);
        using var rail = Ink.Stroke(Ink.Rgb(0x5A5A68), 8);
        c.DrawLine(0, 760, W, 760, rail);
        c.DrawLine(0, 820, W, 820, rail);
    }

    public static void RuralStation(SKCanvas c, Dice d)
    {
        Sky(c, 720, 0x8ED0FA, 0xF0FAFF);
        Clouds(c, d, 5, 80, 400);
        // Both hills are whole ovals centred near y 720; the field band that starts there hides
        // their lower halves.
        using (var hills = Ink.Fill(Ink.Rgb(0x8AC07A))) c.DrawOval(200, 720, 420, 120, hills);
        using (var hills2 = Ink.Fill(Ink.Rgb(0x7AB46A))) c.DrawOval(600, 730, 360, 100, hills2);
        Band(c, 720, 900, 0xD8E08A, 0xB8D070);
        Box(c, 40, 780, 640, 120, 0xB8B0A0, 2);
        Box(c, 80, 520, 14, 260, 0x6A5A4A, 2);
        Box(c, 40, 500, 200, 40, 0xFFFFFF, 6);
        Bench(c, 420, 860);
        Band(c, 900, H, 0x8A8478, 0x6A6458);
        using var rail = Ink.Stroke(Ink.Rgb(0x4A4A50), 8);
        c.DrawLine(0, 1000, W, 1000, rail);
        c.DrawLine(0, 1100, W, 1100, rail);
    }

    public static void Train(SKCanvas c, Dice d)
    {
        Band(c, 0, H, 0xE8E4DA, 0xD4CEC0);
        for (var i = 0; i < 2; i++)
        {
            var r = SKRect.Create(40 + i * 340, 220, 300, 300);
            Window(c, r, 0x8ED0FA, 0xE8F6FF, 0xA8A8B0, 1, 1);
            using var field = Ink.Fill(Ink.Rgb(0x9ACB7A));
            c.DrawRect(r.Left, r.Top + 200, r.Width, 100, field);
        }
        Box(c, 0, 140, W, 20, 0xB8B8C0, 2);
        for (var x = 60f; x < 720; x += 120) Box(c, x, 160, 8, 40, 0x9A9AA8, 2);
        Box(c, 0, 640, W, 200, 0x5A7AB8, 16);
        // The backrest overlaps the seat by 10 pixels in the same colour, so the two join into one
        // bench.
        Box(c, 0, 560, W, 90, 0x5A7AB8, 16);
        Floor(c, 900, 0x8A8478, boards: false);
    }

    public static void BusStop(SKCanvas c, Dice d)
    {
        Sky(c, 700, 0x7CC4F6, 0xE0F4FF);
        Sea(c, d, 560, 720, 0x4AA8D8, 0x7ACBEA);
        Band(c, 720, 900, 0x9AC880, 0x7AB060);
        Band(c, 900, H, 0x6A6A74, 0x4A4A54);
        using (var line = Ink.Stroke(Ink.Rgb(0xF0F0F0), 8)) c.DrawLine(0, 1090, W, 1090, line);
        Box(c, 120, 520, 360, 30, 0x4A7AB0, 6);
        // The posts begin at the roof's lower edge, y 550, and stand 10 pixels in from either end
        // of it.
        Box(c, 130, 550, 12, 320, 0x8A94A8, 2);
        Box(c, 458, 550, 12, 320, 0x8A94A8, 2);
        Bench(c, 200, 820);
        Box(c, 560, 460, 16, 440, 0x8A94A8, 2);
        using var sign = Ink.Fill(Ink.Rgb(0x2A6AC8));
        c.DrawCircle(568, 460, 44, sign);
    }
}
