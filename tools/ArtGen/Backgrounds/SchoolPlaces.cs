/*
 * Paints flat school scenes straight onto the canvas in pixel coordinates, without a perspective
 * stage. Each scene method puts down its backdrop first and then adds objects over it, so moving a
 * call changes what hides what. The drawing helpers and H come from Scenery, while Clock,
 * CherryTree and Shelf are defined here with their position as a parameter. In an expression
 * inside this class, bare names such as Gym or Library mean these methods, not the classes of the
 * same name in the namespace.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Backgrounds.Scenery;

namespace ArtGen.Backgrounds;

/// <summary>Backgrounds inside and around the school.</summary>
internal static class SchoolPlaces
{
    public static void ClassroomDay(SKCanvas c, Dice d) => Classroom(c, d, evening: false);

    public static void ClassroomEvening(SKCanvas c, Dice d) => Classroom(c, d, evening: true);

    private static void Classroom(SKCanvas c, Dice d, bool evening)
    {
        // The wall ends and the floor starts at 820, so the two numbers must move together. The u
        // suffixes are needed because a choice between plain hex literals would be an int, which
        // does not convert implicitly to uint.
        Band(c, 0, 820, evening ? 0xF2C8A0u : 0xF4EEE0u, evening ? 0xE0A880u : 0xE8DEC8u);
        Floor(c, 820, evening ? 0xB07048u : 0xC8966Au);
        Box(c, 150, 150, 420, 260, 0x2E5A48, 6);
        using (var chalk = Ink.Stroke(SKColors.White.WithAlpha(0.7f), 3))
        {
            c.DrawLine(190, 220, 330, 210, chalk);
            c.DrawLine(190, 260, 420, 255, chalk);
            c.DrawLine(190, 300, 300, 298, chalk);
        }
        Box(c, 140, 410, 440, 14, 0x8A6A4A, 2);
        Clock(c, 360, 90);
        Box(c, 190, 500, 340, 180, 0xC8A070, 4);
        uint[] notes = [0xFFFFFF, 0xFFF2B0, 0xD8ECFF, 0xFFE0E8];
        // Odd notes hang 30 px lower. The last one spans 450 to 514, inside the pinboard's right
        // edge at 530.
        for (var i = 0; i < 4; i++) Box(c, 210 + i * 80, 520 + i % 2 * 30, 64, 84, notes[i], 2, 0.02f);
        for (var i = 0; i < 2; i++)
            Window(c, SKRect.Create(20 + i * 600, 120, 80, 560), evening ? 0xFF9A5Au : 0x9ED4F8u, evening ? 0xFFD08Au : 0xDDF2FFu, 0xF8F4EC, 1, 4);
        if (evening) Light(c, 60, 400, 700, 0xFFB070, 0.45f);
        else Light(c, 60, 300, 600, 0xFFFFF0, 0.35f);
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var y = 900 + row * 130;
            var w = 150 + row * 30;
            // Desks spread around x 360 and grow row by row to suggest nearness. In row 0 they are
            // 150 wide and start at 75, 285 and 495; in row 2 they are 210 wide and start at -55,
            // 255 and 565, so the left one is cut by the picture's edge.
            var x = 360 + (col - 1) * (w + 60 + row * 20) - w / 2;
            Box(c, x, y, w, 26, 0xD8B080, 4);
            Box(c, x + 12, y + 26, 10, 70, 0x707884, 2);
            Box(c, x + w - 22, y + 26, 10, 70, 0x707884, 2);
        }
    }

    public static void Clock(SKCanvas c, float x, float y)
    {
        using (var face = Ink.Fill(SKColors.White)) c.DrawCircle(x, y, 34, face);
        using var rim = Ink.Stroke(Ink.Rgb(0x5A5A68), 5);
        c.DrawCircle(x, y, 34, rim);
        using var hand = Ink.Stroke(Ink.Rgb(0x3A3A48), 4);
        // The long hand points straight up. The other is about 17 px long and points a little
        // below the horizontal on the right, so the clock reads between three and four.
        c.DrawLine(x, y, x, y - 24, hand);
        c.DrawLine(x, y, x + 16, y + 6, hand);
    }

    public static void Hallway(SKCanvas c, Dice d)
    {
        Band(c, 0, 760, 0xF0ECE4, 0xDCD6CC);
        Floor(c, 760, 0xB8C4C8, boards: false);
        for (var i = 0; i < 3; i++) Window(c, SKRect.Create(40 + i * 230, 170, 180, 330), 0xA8DAF8, 0xE8F6FF, 0xFFFFFF, 2, 2);
        for (var i = 0; i < 6; i++) Box(c, 30 + i * 112, 560, 100, 200, 0x8FA8C0, 3);
        using var handle = Ink.Fill(Ink.Rgb(0x505A68));
        // Handles use the lockers' own step of 112, which puts each one 70 px in from its locker's
        // left edge.
        for (var i = 0; i < 6; i++) c.DrawRect(100 + i * 112, 650, 12, 4, handle);
        Light(c, 360, 60, 300, 0xFFFFFF, 0.5f);
    }

    public static void Rooftop(SKCanvas c, Dice d)
    {
        Sky(c, 900, 0x5FB0F0, 0xBFE6FF, 0xEAF7FF);
        Clouds(c, d, 6, 120, 520);
        Sea(c, d, 640, 760, 0x5AA8D8, 0x8ACBEA);
        Buildings(c, d, 790, 12, 0xB8C8D8, 0xFFF6C8, 0.1f, 200);
        // The roof is painted over the skyline from 790 down, hiding whatever reaches below that
        // line; the fence then stands in front of both.
        Band(c, 790, H, 0xC8C4BC, 0xA8A49C);
        Fence(c, 620, 980, 0x7A8A80, 44);
    }

    public static void SchoolGate(SKCanvas c, Dice d)
    {
        Sky(c, 800, 0x8ED0FA, 0xDFF3FF);
        Box(c, 160, 300, 400, 420, 0xF0E8DC, 4);
        // Fifteen windows fill the facade, from x 185 to 545 and y 330 to 650, within its box of
        // 160 to 560 by 300 to 720.
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 5; col++) Window(c, SKRect.Create(185 + col * 76, 330 + row * 120, 56, 80), 0xA8DAF8, 0xE8F6FF, 0xFFFFFF, 1, 1);
        Band(c, 720, H, 0xD8CCB8, 0xB8A890);
        Box(c, 60, 540, 70, 440, 0xB0A898, 4);
        Box(c, 590, 540, 70, 440, 0xB0A898, 4);
        Box(c, 68, 600, 54, 70, 0xE8E0D0, 2);
        // The outer pair of trees is larger to look nearer. The exact match on a float works
        // because x is one of the literals in this array; move an outer tree and the pattern must
        // change too.
        foreach (var x in new[] { 40f, 680f, 200f, 520f }) CherryTree(c, x, 760, x is 40 or 680 ? 1.3f : 0.8f);
        Petals(c, d, 60);
    }

    public static void CherryTree(SKCanvas c, float x, float ground, float scale) => Tree(c, x, ground, scale, 0xFBC4D8, 0x7A5040);

    public static void Library(SKCanvas c, Dice d)
    {
        Band(c, 0, 860, 0xE8DCC8, 0xD8C8AE);
        Floor(c, 860, 0x9A7050);
        // The four shelves are handed the same dice rather than a seed each; the last one ends at
        // x 710.
        for (var i = 0; i < 4; i++) Shelf(c, d, SKRect.Create(10 + i * 180, 120, 160, 700));
        Box(c, 90, 960, 540, 40, 0xB08860, 6);
        Box(c, 120, 1000, 20, 200, 0x806040, 2);
        Box(c, 580, 1000, 20, 200, 0x806040, 2);
        Light(c, 360, 200, 500, 0xFFF0C0, 0.35f);
    }

    public static void Shelf(SKCanvas c, Dice d, SKRect r)
    {
        Box(c, r.Left, r.Top, r.Width, r.Height, 0x7A5034, 4);
        uint[] spines = [0xC85A5A, 0x5A8AC8, 0x6AB07A, 0xE0B050, 0x9A6AC0, 0xE8E0D0, 0x4A6A8A];
        // Rows are 118 px apart: 100 for the books, the rest for the plank and a gap. A rectangle
        // from 120 to 820 gets six rows, starting at 136 and ending with 726. One of 56 px or less
        // gets none and shows just the back panel.
        for (var shelfY = r.Top + 16; shelfY < r.Bottom - 40; shelfY += 118)
        {
            var x = r.Left + 10;
            while (x < r.Right - 22)
            {
                // Each spine rolls width, height and colour in that order. The width also decides
                // how many spines fit, so changing its range shifts the rolls that all later books
                // receive.
                var w = d.Range(12, 24);
                var h = d.Range(70, 98);
                // Subtracting h from the plank's height makes books of different heights stand on
                // one line.
                Box(c, x, shelfY + 100 - h, w, h, spines[d.Int(spines.Length)], 2, 0.15f);
                x += w + 2;
            }
            Box(c, r.Left + 4, shelfY + 100, r.Width - 8, 10, 0x5A3A24, 1);
        }
    }

    public static void Gym(SKCanvas c, Dice d)
    {
        Band(c, 0, 700, 0xE8E4DC, 0xD4CCC0);
        for (var i = 0; i < 4; i++) Window(c, SKRect.Create(30 + i * 175, 60, 140, 180), 0xBFE6FF, 0xF0FAFF, 0xD8D0C0, 2, 1);
        Floor(c, 700, 0xDEAA6A);
        using (var court = Ink.Stroke(Ink.Rgb(0xFFFFFF).WithAlpha(0.8f), 5)) c.DrawOval(360, 960, 260, 90, court);
        Box(c, 300, 330, 120, 90, 0xFFFFFF, 4);
        using (var rim = Ink.Stroke(Ink.Rgb(0xE8602A), 6)) c.DrawOval(360, 440, 34, 8, rim);
        // Seven strings narrow from 30 px either side of the centre at the rim to 18 px at the
        // bottom.
        using (var net = Ink.Stroke(SKColors.White.WithAlpha(0.8f), 2))
            for (var i = -3; i <= 3; i++) c.DrawLine(360 + i * 10, 444, 360 + i * 6, 500, net);
    }

    public static void SportsField(SKCanvas c, Dice d)
    {
        Sky(c, 760, 0x62B4F2, 0xC8EAFF);
        Clouds(c, d, 5, 80, 380);
        Tree(c, 60, 700, 0.9f, 0x7AC27A);
        Tree(c, 680, 700, 1f, 0x6AB46A);
        // Starting the grass at 690, after the trees are planted at 700, buries the lowest 10 px
        // of their trunks.
        Band(c, 690, H, 0x8ACB6A, 0x6AAE52);
        using (var dirt = Ink.Fill(Ink.Rgb(0xD8A878)))
        {
            using var diamond = new SKPath();
            diamond.MoveTo(360, 800);
            diamond.LineTo(660, 1020);
            diamond.LineTo(360, 1280);
            diamond.LineTo(60, 1020);
            diamond.Close();
            c.DrawPath(diamond, dirt);
        }
        // Each base is a 28 by 16 px rectangle centred on its point, set 20 to 40 px inside the
        // diamond's corner.
        using (var basePaint = Ink.Fill(SKColors.White))
            foreach (var (x, y) in new[] { (360f, 820f), (620f, 1020f), (100f, 1020f), (360f, 1240f) }) c.DrawRect(x - 14, y - 8, 28, 16, basePaint);
        Fence(c, 470, 700, 0x6A7A70, 30);
    }

    public static void ClubRoom(SKCanvas c, Dice d)
    {
        Band(c, 0, 860, 0xE8D8E0, 0xD0C0CC);
        Floor(c, 860, 0x8A6A5A);
        uint[] posters = [0xF28A7A, 0x7AA8E8, 0xF2CF6A, 0x9AD0A0];
        for (var i = 0; i < 4; i++)
        {
            Box(c, 50 + i * 165, 160 + (i % 2) * 40, 130, 190, posters[i], 2);
            Box(c, 70 + i * 165, 190 + (i % 2) * 40, 90, 90, 0xFFFFFF, 45, 0.05f);
        }
        Box(c, 120, 480, 480, 300, 0xF8F8F4, 4);
        // The glow is centred on the white screen, whose middle is 120 + 240 by 480 + 150.
        Light(c, 360, 630, 260, 0xE0F0FF, 0.5f);
        Box(c, 80, 940, 560, 40, 0x9A7050, 6);
        // What is added to the height is taken from the top, so the bottom stays on the table at
        // 940. For i = 2 the box starts at 872 and is 68 high.
        for (var i = 0; i < 6; i++) Box(c, 110 + i * 85, 900 - i % 3 * 14, 60, 40 + i % 3 * 14, 0xE8E0D0, 3);
        Box(c, 300, 860, 120, 70, 0x3A3A48, 10);
        using var lens = Ink.Fill(Ink.Rgb(0x8FB0E8));
        c.DrawCircle(360, 895, 20, lens);
    }

    public static void CouncilRoom(SKCanvas c, Dice d)
    {
        Band(c, 0, 860, 0xE4E4EE, 0xCFCFDD);
        Floor(c, 860, 0x7A7488);
        Box(c, 140, 150, 440, 280, 0xFBFBFB, 6);
        using (var marker = Ink.Stroke(Ink.Rgb(0x3A5AA8), 4))
        {
            c.DrawLine(180, 210, 400, 210, marker);
            c.DrawLine(180, 260, 460, 260, marker);
            c.DrawCircle(500, 340, 30, marker);
        }
        // The two columns mirror each other about x 360, each 30 px wide of the table's matching
        // edge.
        for (var i = 0; i < 3; i++) Box(c, 30, 200 + i * 110, 90, 90, 0x5A6A9A, 3);
        for (var i = 0; i < 3; i++) Box(c, 600, 200 + i * 110, 90, 90, 0x5A6A9A, 3);
        Box(c, 60, 920, 600, 70, 0x6A4E3A, 8);
        for (var i = 0; i < 5; i++) Box(c, 100 + i * 110, 900, 70, 20, 0xE8D890, 2);
        Window(c, SKRect.Create(200, 500, 320, 240), 0x9ED4F8, 0xDDF2FF, 0xFFFFFF, 3, 1);
    }

    public static void NurseOffice(SKCanvas c, Dice d)
    {
        Band(c, 0, 840, 0xF4F6F2, 0xE2E8E4);
        Floor(c, 840, 0xC8D4D0, boards: false);
        Window(c, SKRect.Create(240, 140, 240, 300), 0xA8DAF8, 0xEAF6FF, 0xFFFFFF, 2, 2);
        foreach (var x in new[] { 20f, 460f })
        {
            Box(c, x, 700, 240, 120, 0xFFFFFF, 10);
            Box(c, x, 660, 60, 60, 0xE8F0FF, 20);
            using var curtain = Ink.Vertical(100, 900, Ink.Rgb(0xD8F0E8), Ink.Rgb(0xB8DCD0));
            // The curtain hangs at the bed's outer side: x 20 to 80 for the left bed, 640 to 700
            // for the right one.
            c.DrawRect(x + (x < 100 ? 0 : 180), 100, 60, 760, curtain);
        }
        Box(c, 280, 520, 160, 300, 0xE8EEF0, 4);
        using var cross = Ink.Fill(Ink.Rgb(0xE85A5A));
        // Both bars are centred on (360, 590), so moving the cross means shifting both by the same
        // amount.
        c.DrawRect(350, 560, 20, 60, cross);
        c.DrawRect(330, 580, 60, 20, cross);
    }

    public static void Cafeteria(SKCanvas c, Dice d)
    {
        Band(c, 0, 800, 0xFFF2DC, 0xF0DCC0);
        Floor(c, 800, 0xC8B8A0, boards: false);
        Box(c, 40, 420, 640, 200, 0xD8C8B0, 6);
        for (var i = 0; i < 5; i++) Box(c, 70 + i * 125, 440, 100, 60, 0xF8F0E0, 30);
        Box(c, 60, 160, 600, 120, 0xF28A5A, 8);
        using (var stripe = Ink.Stroke(SKColors.White, 6)) c.DrawLine(100, 220, 620, 220, stripe);
        // The near table is 80 px wider and starts 40 px further left, which keeps both centred on
        // x 360.
        for (var row = 0; row < 2; row++) Box(c, 60 - row * 40, 880 + row * 170, 600 + row * 80, 36, 0xE8D0A8, 6);
        Light(c, 200, 80, 300, 0xFFFFF0, 0.4f);
        Light(c, 520, 80, 300, 0xFFFFF0, 0.4f);
    }

    public static void MusicRoom(SKCanvas c, Dice d)
    {
        Band(c, 0, 840, 0xF0E8F0, 0xDCD0DC);
        Floor(c, 840, 0x9A6A4A);
        for (var i = 0; i < 3; i++) Window(c, SKRect.Create(60 + i * 210, 140, 170, 320), 0xA8DAF8, 0xEAF6FF, 0xFFFFFF, 1, 2);
        // One brush with fixed canvas coordinates paints lid, body and legs, so the shading runs
        // on across their joins instead of starting again in each shape.
        using var piano = Ink.Vertical(600, 1000, Ink.Rgb(0x3A3440), Ink.Rgb(0x14121A));
        using var lid = new SKPath();
        lid.MoveTo(120, 700);
        lid.CubicTo(200, 560, 520, 560, 620, 640);
        lid.LineTo(600, 760);
        // The lid's lower edge at 760 is the top of the body, so the two read as a single shape.
        lid.LineTo(120, 760);
        lid.Close();
        c.DrawPath(lid, piano);
        c.DrawRect(120, 760, 480, 90, piano);
        using (var keys = Ink.Fill(SKColors.White)) c.DrawRect(140, 770, 440, 40, keys);
        // The dark keys share the white strip's top edge but cover 24 of its 40 px, leaving white
        // below them.
        using (var black = Ink.Fill(Ink.Rgb(0x14121A)))
            for (var x = 150f; x < 570; x += 24) c.DrawRect(x + 14, 770, 10, 24, black);
        c.DrawRect(150, 850, 16, 200, piano);
        c.DrawRect(560, 850, 16, 200, piano);
        using var note = Ink.Stroke(Ink.Rgb(0x8A7AB0), 5);
        c.DrawLine(560, 500, 560, 430, note);
        c.DrawCircle(550, 500, 12, note);
    }
}
