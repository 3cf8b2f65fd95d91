/*
 * Paints flat, front-on outing scenes straight onto the canvas the caller gives, in fixed canvas
 * coordinates and with the shared helpers of Scenery. Each public method is one complete picture
 * and needs no other call before it: it starts with a sky or wall band from the top and works
 * towards the viewer. Later shapes cover earlier ones, so the order of the statements is part of
 * the picture. The Dice goes only to the helpers for clouds, stars and sea; the rest of each
 * layout is constants and loops.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Scenery;

namespace ArtGen.Backgrounds;

/// <summary>Backgrounds of dates, festivals and the trip.</summary>
internal static class OutingPlaces
{
    /// <summary>
    /// Row r stretches from -30r to W + 30r and holds 5 + r seats, so the nearer rows run off both
    /// edges as they would around a viewer. Row 4 has 9 seats, starts at -120 and stands at y =
    /// 1160.
    /// </summary>
    public static void Cinema(SKCanvas c, Dice d)
    {
        Band(c, 0, H, 0x2A1A30, 0x140A18);
        Box(c, 60, 120, 600, 340, 0xE8F0FF, 4, 0.02f);
        Light(c, 360, 290, 560, 0xC8DCFF, 0.35f);
        for (var row = 0; row < 5; row++)
        {
            var y = 640 + row * 130;
            var count = 5 + row;
            var w = (W + row * 60f) / count;
            for (var i = 0; i < count; i++)
            {
                var x = -row * 30 + i * w;
                // The 6 taken off each side leaves 12 between neighbouring seats; the cushion then
                // covers the lower 40 of the 110 high back.
                Box(c, x + 6, y, w - 12, 110, 0xB8283A, 24);
                Box(c, x + 14, y + 70, w - 28, 40, 0x8A1A2A, 10);
            }
        }
    }

    public static void Stadium(SKCanvas c, Dice d)
    {
        Sky(c, 500, 0x101838, 0x2A3A6A);
        foreach (var x in new[] { 100f, 620f })
        {
            Box(c, x - 60, 80, 120, 60, 0xF0F0F0, 4);
            Light(c, x, 110, 300, 0xFFFFE0, 0.6f);
        }
        for (var row = 0; row < 8; row++)
        {
            // The u suffixes matter: a choice made at run time between two plain literals is an
            // int, which does not turn into a uint by itself as a constant does.
            using var seats = Ink.Fill(Ink.Rgb(row % 2 == 0 ? 0x3A6AC0u : 0x2A5AA8u));
            c.DrawRect(0, 380 + row * 40, W, 34, seats);
            using var crowd = Ink.Fill(Ink.Rgb(0xE8C8B0).WithAlpha(0.7f));
            // Odd rows start 12 further right, half of the 24 between heads, so the spectators
            // stand staggered instead of in columns.
            for (var x = 10f + row % 2 * 12; x < W; x += 24) c.DrawCircle(x, 386 + row * 40, 8, crowd);
        }
        // The last seat row ends at 380 + 7 * 40 + 34 = 694, just above the grass; raising the
        // grass or adding a row makes the grass cover seats.
        Band(c, 700, H, 0x5AAE52, 0x3A8A3A);
        using var dirt = Ink.Fill(Ink.Rgb(0xC88A58));
        c.DrawOval(360, 1000, 240, 90, dirt);
        using var lines = Ink.Stroke(SKColors.White, 5);
        c.DrawLine(360, 1120, 60, 760, lines);
        c.DrawLine(360, 1120, 660, 760, lines);
    }

    public static void DessertCafe(SKCanvas c, Dice d)
    {
        Band(c, 0, 860, 0xFFE4EC, 0xF8D0DC);
        // Stripes 30 wide every 60 let the wall show for the other half. They end at 860, where
        // wall and floor meet, so the three values must move together.
        using (var stripe = Ink.Fill(Ink.Rgb(0xFFF4F8)))
            for (var x = 0f; x < W; x += 60) c.DrawRect(x, 0, 30, 860, stripe);
        Floor(c, 860, 0xE8C8B8, boards: false);
        Box(c, 60, 520, 600, 300, 0xF8F0F4, 10);
        Box(c, 80, 540, 560, 200, 0xDDF0FF, 6, 0.02f);
        uint[] cakes = [0xF8A8C0, 0xFFF0D8, 0x8A5A3A, 0xF2CF6A, 0xB8E0C8];
        for (var i = 0; i < 5; i++)
        {
            // Cakes start at 110, 215, 320, 425 and 530, and the last ends at 600, inside the
            // glass that spans 80 to 640. Each berry sits at the cake's middle, x + 35, and
            // overlaps its top edge by 1.
            var x = 110 + i * 105;
            Box(c, x, 640, 70, 60, cakes[i], 8);
            using var berry = Ink.Fill(Ink.Rgb(0xE0304A));
            c.DrawCircle(x + 35, 632, 9, berry);
        }
        for (var i = 0; i < 3; i++) Lamp(c, 160 + i * 200);
        Box(c, 200, 980, 320, 30, 0xFFFFFF, 14);
    }

    /// <summary>
    /// Hangs a lamp centred on x: the cord ends where the 72 wide shade begins, and the glow is
    /// centred on the shade's lower edge at 220.
    /// </summary>
    private static void Lamp(SKCanvas c, float x)
    {
        using var cord = Ink.Stroke(Ink.Rgb(0x7A6A60), 2);
        c.DrawLine(x, 0, x, 180, cord);
        Box(c, x - 36, 180, 72, 40, 0xF2CF6A, 20);
        Light(c, x, 220, 140, 0xFFE8A0, 0.5f);
    }

    public static void PetCafe(SKCanvas c, Dice d)
    {
        Sky(c, 640, 0x8ED0FA, 0xE4F6FF);
        Clouds(c, d, 4, 80, 300);
        Tree(c, 90, 620, 0.9f, 0x6AB46A);
        Tree(c, 640, 630, 1f, 0x7AC27A);
        // The grass comes after the sky and trees because it has to cover whatever they draw below
        // 600; the fence then stands in front of it.
        Band(c, 600, H, 0x9AD47A, 0x72B85A);
        for (var x = 0f; x < W; x += 40) Box(c, x, 560, 26, 160, 0xFFF4E0, 12);
        Box(c, 0, 600, W, 14, 0xFFF4E0, 4);
        using var ball = Ink.Fill(Ink.Rgb(0xF2CF6A));
        c.DrawCircle(200, 1000, 26, ball);
        Box(c, 420, 1040, 110, 26, 0xE8605A, 13);
        // The bar runs between the centres of the two end circles and is centred on the same
        // height, 1142 + 8 = 1150, so the three shapes merge into one bone.
        using (var bone = Ink.Fill(SKColors.White)) { c.DrawCircle(560, 1150, 16, bone); c.DrawCircle(620, 1150, 16, bone); c.DrawRect(560, 1142, 60, 16, bone); }
    }

    public static void AnimalShelter(SKCanvas c, Dice d)
    {
        Sky(c, 600, 0xA8D8F8, 0xEAF6FF);
        Band(c, 560, H, 0xB8D098, 0x98B878);
        for (var i = 0; i < 3; i++)
        {
            // Huts are 190 wide and 230 apart. The roof overhangs each by 10, which leaves 20
            // between eaves, and the door's oval ends at 800 + 60 = 860, level with the foot of
            // the wall.
            var x = 40 + i * 230f;
            using var roof = new SKPath();
            roof.MoveTo(x - 10, 660);
            roof.LineTo(x + 95, 560);
            roof.LineTo(x + 200, 660);
            roof.Close();
            using (var r = Ink.Fill(Ink.Rgb(0xC8604A))) c.DrawPath(roof, r);
            Box(c, x, 660, 190, 200, 0xE8D0A8, 4);
            using var door = Ink.Fill(Ink.Rgb(0x4A3A30));
            c.DrawOval(x + 95, 800, 44, 60, door);
        }
        Fence(c, 900, 1000, 0xA8A098, 40);
        Box(c, 260, 420, 200, 80, 0xFFFFFF, 10);
        using var paw = Ink.Fill(Ink.Rgb(0x7FD1B4));
        c.DrawCircle(360, 466, 16, paw);
        // Toes are offsets from the pad's centre, mirrored left and right: (-18, -16) lands at
        // (342, 450). Moving the paw means changing 360 and 466 here and in the pad.
        foreach (var (dx, dy) in new[] { (-18, -16), (-6, -26), (6, -26), (18, -16) }) c.DrawCircle(360 + dx, 466 + dy, 7, paw);
    }

    public static void ConvenienceStore(SKCanvas c, Dice d)
    {
        Sky(c, 520, 0x101838, 0x2A2A58);
        Stars(c, d, 30, 300);
        Box(c, 40, 380, 640, 90, 0x3AAA6A, 4);
        using (var stripe = Ink.Fill(Ink.Rgb(0xF2CF6A))) c.DrawRect(40, 450, 640, 20, stripe);
        Box(c, 40, 470, 640, 480, 0xE8ECF0, 2);
        Window(c, SKRect.Create(70, 500, 580, 400), 0xFFFFF0, 0xE8F0E0, 0xB8C0C8, 3, 1);
        // Goods go on after the window so that they show in it. Adding the row to the index shifts
        // the colours by one per shelf, so equal colours run diagonally instead of in columns.
        for (var row = 0; row < 3; row++)
        for (var i = 0; i < 14; i++)
            Box(c, 90 + i * 40, 560 + row * 110, 28, 50, new uint[] { 0xF28A7A, 0x7AA8E8, 0xF2CF6A, 0x9AD0A0 }[(i + row) % 4], 3);
        Light(c, 360, 700, 520, 0xFFFFF0, 0.45f);
        Band(c, 950, H, 0x3A3A48, 0x24242E);
    }

    public static void FestivalDay(SKCanvas c, Dice d)
    {
        Sky(c, 600, 0x7CC4F6, 0xE0F4FF);
        Box(c, 100, 200, 520, 340, 0xF0E8DC, 4);
        Garland(c, 120, 50, 0xFF7F6E, 0xF2CF6A, 0x7FD1B4, 0x5AAEE8, 0xF48FB8);
        Band(c, 560, H, 0xD8CCB8, 0xB8A890);
        uint[] awnings = [0xFF7F6E, 0x5AAEE8, 0xF2CF6A];
        for (var i = 0; i < 3; i++) Stall(c, 20 + i * 240, 620, awnings[i], night: false);
        // Comes after the stalls so that this garland hangs in front of them, while the first one
        // stays behind.
        Garland(c, 560, 30, 0xF48FB8, 0xFFFFFF, 0x7FD1B4);
    }

    public static void FestivalNight(SKCanvas c, Dice d)
    {
        Sky(c, 800, 0x0E1030, 0x2A1E58, 0x4A2A6A);
        Stars(c, d, 40, 500);
        Scenery.Firework(c, 180, 220, 120, 0xFF8AB8);
        Scenery.Firework(c, 540, 300, 150, 0xFFD870);
        Scenery.Firework(c, 420, 120, 80, 0x8AD8FF);
        using var rope = Ink.Stroke(Ink.Rgb(0x3A2A2A), 3);
        c.DrawLine(0, 640, W, 600, rope);
        // Each lantern is 6 higher than the one before, from 660 to 624, to follow the rope, which
        // climbs from 640 to 600. Changing the rope's slope needs a new step here.
        for (var i = 0; i < 7; i++) Lantern(c, 50 + i * 105, 660 - i * 6, i % 2 == 0 ? 0xFF6A4Au : 0xFFB050u);
        Band(c, 800, H, 0x2A2040, 0x181428);
        uint[] awnings = [0xE8504A, 0x4A7AC8, 0xE8A040];
        for (var i = 0; i < 3; i++) Stall(c, 20 + i * 240, 860, awnings[i], night: true);
    }

    public static void HotelLobby(SKCanvas c, Dice d)
    {
        Band(c, 0, 880, 0xF4E8D8, 0xE0CCB0);
        for (var x = 60f; x < W; x += 200) Box(c, x, 100, 50, 780, 0xF8F0E4, 6);
        // Skia measures angles clockwise from the right, so 0 to 180 is the lower half of the
        // oval: from (480, 130) down through (360, 200) to (240, 130).
        using (var chandelier = Ink.Stroke(Ink.Rgb(0xE0B040), 4)) c.DrawArc(SKRect.Create(240, 60, 240, 140), 0, 180, false, chandelier);
        Light(c, 360, 160, 300, 0xFFF0C0, 0.7f);
        for (var i = 0; i < 7; i++) Scenery.Light(c, 260 + i * 33, 150 + MathF.Sin(i * 0.9f) * 20, 16, 0xFFFFFF, 0.9f);
        Floor(c, 880, 0xE8E0D8, boards: false);
        using var carpet = Ink.Fill(Ink.Rgb(0xA8283A));
        using var path = new SKPath();
        // The carpet widens from 120 at the far edge of the floor to 400 at the bottom, both
        // centred on 360, which gives the flat floor its depth.
        path.MoveTo(300, 880);
        path.LineTo(420, 880);
        path.LineTo(560, H);
        path.LineTo(160, H);
        path.Close();
        c.DrawPath(path, carpet);
        Box(c, 480, 700, 220, 180, 0x6A4A34, 6);
    }

    public static void PastryKitchen(SKCanvas c, Dice d)
    {
        Band(c, 0, 820, 0xF4F4F0, 0xE4E0D8);
        for (var y = 0f; y < 820; y += 60)
        for (var x = (y / 60 % 2) * 30; x < W; x += 60)
            Box(c, x, y, 56, 56, 0xFFFFFF, 4, 0.03f);
        Box(c, 60, 300, 260, 260, 0xA8A8B0, 10);
        Box(c, 90, 340, 200, 150, 0x3A3030, 6);
        Light(c, 190, 415, 120, 0xFF9A40, 0.8f);
        Box(c, 400, 300, 260, 260, 0xA8A8B0, 10);
        Box(c, 430, 340, 200, 150, 0x3A3030, 6);
        Light(c, 530, 415, 120, 0xFF9A40, 0.8f);
        Box(c, 0, 820, W, 60, 0xD8D8DC, 4);
        Floor(c, 880, 0xB8B0A8, boards: false);
        for (var i = 0; i < 4; i++)
        {
            Box(c, 80 + i * 150, 760, 120, 16, 0xC8C8D0, 4);
            // One gradient centred between the two buns shades both. The buns are 12 high from
            // their centre at 748, so they rest on the tray's top at 760.
            using var bun = Ink.Radial(140 + i * 150, 745, 30, Ink.Rgb(0xF8D090), Ink.Rgb(0xC8884A));
            c.DrawOval(120 + i * 150, 748, 18, 12, bun);
            c.DrawOval(160 + i * 150, 748, 18, 12, bun);
        }
    }

    public static void HotSpringInn(SKCanvas c, Dice d)
    {
        Sky(c, 700, 0x3A3A78, 0xC87A88, 0xF0B088);
        using (var mountain = Ink.Fill(Ink.Rgb(0x5A4A78))) c.DrawOval(360, 620, 520, 200, mountain);
        using var roof = new SKPath();
        roof.MoveTo(20, 560);
        // A quadratic curve only reaches halfway to its control point: the ridge peaks at (560 + 2
        // * 380 + 560) / 4 = 470, not at 380.
        roof.QuadTo(360, 380, 700, 560);
        roof.LineTo(660, 600);
        roof.LineTo(60, 600);
        roof.Close();
        using (var tile = Ink.Vertical(400, 600, Ink.Rgb(0x4A4A5A), Ink.Rgb(0x2A2A38))) c.DrawPath(roof, tile);
        Box(c, 80, 600, 560, 320, 0x8A5A3A, 2);
        for (var i = 0; i < 4; i++)
        {
            Box(c, 110 + i * 135, 640, 110, 200, 0xF8E8C8, 2);
            Light(c, 165 + i * 135, 740, 110, 0xFFD890, 0.5f);
        }
        Lantern(c, 60, 700, 0xFF7A4A);
        Lantern(c, 660, 700, 0xFF7A4A);
        Band(c, 920, H, 0x6A6468, 0x4A4448);
        using var steam = Ink.Fill(SKColors.White.WithAlpha(0.35f));
        for (var i = 0; i < 6; i++) c.DrawOval(120 + i * 100, 1000 + (i % 2) * 40, 70, 30, steam);
    }

    public static void OldTown(SKCanvas c, Dice d)
    {
        Sky(c, 600, 0x8ED0FA, 0xF0FAFF);
        for (var i = 0; i < 4; i++)
        {
            // Houses are 190 apart, but each roof is 220 wide, so the eaves reach over into the
            // next plot and the later house is drawn on top. The first starts at -30, cut by the
            // canvas edge.
            var x = i * 190 - 30f;
            var y = 420 + (i % 2) * 40;
            using var roof = new SKPath();
            roof.MoveTo(x - 20, y + 70);
            roof.QuadTo(x + 90, y - 40, x + 200, y + 70);
            roof.Close();
            using (var tile = Ink.Vertical(y - 20, y + 70, Ink.Rgb(0x5A6478), Ink.Rgb(0x3A4050))) c.DrawPath(roof, tile);
            Box(c, x, y + 70, 180, 420, 0xF0E4CC, 2);
            Box(c, x + 30, y + 160, 120, 160, 0x8A5A3A, 2);
        }
        // Walls end at 910 or 950 depending on the house, so the ground must follow them to hide
        // the uneven feet.
        Band(c, 900, H, 0xC8B8A0, 0xA89880);
        using var stone = Ink.Stroke(Ink.Rgb(0x8A7A68).WithAlpha(0.5f), 2);
        for (var y = 930f; y < H; y += 50) c.DrawLine(0, y, W, y, stone);
        Tree(c, 640, 900, 0.8f, 0xFBC4D8, 0x7A5040);
    }

    public static void NightSky(SKCanvas c, Dice d)
    {
        Sky(c, 900, 0x080A24, 0x1A1E50, 0x3A3A78);
        Stars(c, d, 160, 880);
        // The gradient is transparent at both ends and tinted only in the middle, so a rectangle
        // over the whole sky shows up as a slanting streak.
        using var milky = Ink.Linear(0, 200, W, 700, SKColors.White.WithAlpha(0f), Ink.Rgb(0xC8C8FF).WithAlpha(0.25f), SKColors.White.WithAlpha(0f));
        c.DrawRect(0, 0, W, 900, milky);
        using (var moon = Ink.Fill(Ink.Rgb(0xFFF4C8))) c.DrawCircle(560, 200, 40, moon);
        Light(c, 560, 200, 160, 0xFFF4C8, 0.35f);
        Sea(c, d, 880, H, 0x1A2250, 0x2A3070, 0xC8C8FF);
    }
}
