/*
 * Paints the setting of each date straight onto the canvas from back to front, so the order of the
 * calls is the depth order. Dates calls Cinema, DogPark, Stadium, SunsetTrain or Cafe before it
 * draws the figure, and StadiumRow or CafeTable after it, because those two must cover her. Far
 * things are drawn inside Soft, which blurs them as one group, and what is drawn outside it keeps
 * its edges. Positions are fixed canvas coordinates composed around x 360, where the figure's head
 * is placed, and the methods share nothing but the canvas.
 */
using ArtGen.Drawing;
using ArtGen.Figures;
using SkiaSharp;
using static ArtGen.Drawing.Spline;
using static ArtGen.Illustrations.Light;

namespace ArtGen.Illustrations;

/// <summary>
/// What stands behind her on each date, drawn for a close shot at her eye level: only the part of the
/// place that shows round her head and shoulders, out of focus where it is far.
/// </summary>
internal static class DatePlaces
{
    /// <summary>A dark hall lit by the screen in front of her: rows climbing behind, the projector's beam over them, her red seat.</summary>
    public static void Cinema(SKCanvas c)
    {
        using (var hall = Ink.Vertical(0, H, Ink.Rgb(0x1C1630), Ink.Rgb(0x120E22), Ink.Rgb(0x0A0814))) c.DrawRect(0, 0, W, H, hall);
        Soft(c, 5, () =>
        {
            var dice = Dice.For("cinema rows");
            // Rows run from the top down and grow from size 34 to 64, so nearer ones paint over
            // farther ones: heads in row 5 reach up to about y 550, while row 4's seats end at
            // about 581.
            for (var row = 0; row < 6; row++)
            {
                var y = 120 + row * 95;
                var size = 34 + row * 6;
                using var seat = Ink.Fill(Ink.Rgb(0x5A1A2E).Lighter(0.05f * row));
                // Odd rows start one seat size further right, so the seats are staggered: row 1,
                // with size 40, starts at 20 instead of -20. The step of 1.9 sizes against a width
                // of 1.6 leaves a gap of 0.3.
                for (var x = -20f + row % 2 * size; x < W + size; x += size * 1.9f)
                {
                    c.DrawRoundRect(x, y, size * 1.6f, size * 1.4f, 10, 10, seat);
                    if (dice.Unit() < 0.35f)
                    {
                        using var head = Ink.Fill(Ink.Rgb(0x2A2238));
                        // The centre at 0.8 of the size is the middle of a seat 1.6 sizes wide, so
                        // a change to the seat width has to move the head too.
                        c.DrawCircle(x + size * 0.8f, y - size * 0.2f, size * 0.5f, head);
                    }
                }
            }
        });
        // The projector's beam comes from the booth behind the rows and opens out towards the screen, where we are.
        Rays(c, 560, 70, 1500, 0xC8DCFF, 0.13f, (100, 1100), (125, 700), (75, 600));
        // The dust is drawn after the blur has closed, so the specks stay small and crisp in front
        // of the soft rows.
        Bokeh(c, Dice.For("cinema dust"), 40, SKRect.Create(120, 0, 600, 900), 1.5f, 4, 0.5f, 0xE8F0FF);
        // Her seat: a tall red velvet back round her shoulders.
        using var back = Closed(0.6f, P(90, 1280), P(70, 520), P(120, 300), P(360, 250), P(600, 300), P(650, 520), P(630, 1280));
        // The gradient spans the seat's own width, 70 to 650, with the lightest red in the middle,
        // which makes the flat shape look rounded. The seam is stroked over it afterwards, as the
        // fill would hide the inner half of the line.
        using (var velvet = Ink.Linear(70, 0, 650, 0, Ink.Rgb(0x7A1C30), Ink.Rgb(0xA02A40), Ink.Rgb(0x6A1628))) c.DrawPath(back, velvet);
        using var seam = Ink.Stroke(Ink.Rgb(0x4A0E1E), 4);
        c.DrawPath(back, seam);
        using var tuck = Ink.Stroke(Ink.Rgb(0x5A1424).WithAlpha(0.6f), 3);
        // The two tucks spread by 30 towards the bottom, away from the middle at 360: 200 runs to
        // 170 and 520 to 550.
        foreach (var x in new[] { 200f, 520f }) c.DrawLine(x, 330, x + (x < 360 ? -30 : 30), 1280, tuck);
    }

    /// <summary>The dog park in the evening, seen low from the grass: the sun behind her, soft trees against it, a white fence, long light.</summary>
    public static void DogPark(SKCanvas c)
    {
        // The sky goes down to 700 although the lawn starts at 560, so the lawn's blurred top edge
        // mixes with sky colour and not with bare canvas.
        using (var sky = Ink.Vertical(0, 700, Ink.Rgb(0xF4A870), Ink.Rgb(0xFFD49A), Ink.Rgb(0xFFF0C8))) c.DrawRect(0, 0, W, 700, sky);
        // The sun's glow comes before the trees, which then stand dark against it.
        Glow(c, 560, 300, 380, 0xFFF4D0, 0.9f);
        Soft(c, 9, () =>
        {
            foreach (var (x, y, r, color) in new[] { (40f, 300f, 200f, 0x5A7A4Au), (250f, 220f, 150f, 0x6A8A52u), (720f, 340f, 190f, 0x56744Au), (400f, 460f, 140f, 0x7A9A5Au) })
            {
                // The gradient's centre sits 0.3 of the radius up and to the right, so the light
                // side is there and the darkest tone falls at the lower left. For the first tree
                // that centre is (100, 240).
                using var leaves = Ink.Radial(x + r * 0.3f, y - r * 0.3f, r * 1.3f, Ink.Rgb(color).Lighter(0.3f), Ink.Rgb(color), Ink.Rgb(color).Darker(0.15f));
                c.DrawCircle(x, y, r, leaves);
            }
            using var lawn = Ink.Vertical(560, H, Ink.Rgb(0xC8C870), Ink.Rgb(0x7AA050));
            c.DrawRect(0, 560, W, H - 560, lawn);
            using var rail = Ink.Fill(Ink.Rgb(0xFFF0DC));
            c.DrawRect(0, 600, W, 16, rail);
            c.DrawRect(0, 660, W, 16, rail);
            // Pickets 26 wide every 58 leave gaps of 32, and their span from 560 to 720 crosses
            // both rails.
            for (var x = 10f; x < W; x += 58) c.DrawRoundRect(x, 560, 26, 160, 8, 8, rail);
            using var ball = Ink.Fill(Ink.Rgb(0xF26A5A));
            c.DrawCircle(90, 820, 22, ball);
        });
        // This grass is sharp and starts fully transparent at 760, so it grows out of the blurred
        // lawn without a visible edge.
        using var grass = Ink.Vertical(760, H, Ink.Rgb(0x8FB060).WithAlpha(0f), Ink.Rgb(0x5E9048));
        c.DrawRect(0, 760, W, H - 760, grass);
        var dice = Dice.For("dog park blades");
        using var blade = Ink.Stroke(Ink.Rgb(0x4E8040), 3);
        for (var i = 0; i < 120; i++)
        {
            // Roots may lie up to 10 below the picture, but a blade is at least 14 tall, so its
            // tip still shows and the bottom edge does not look bare.
            var (x, y) = (dice.Range(0, W), dice.Range(1060, H + 10));
            c.DrawLine(x, y, x + dice.Range(-8, 8), y - dice.Range(14, 30), blade);
        }
        Bokeh(c, Dice.For("dog park sun"), 18, SKRect.Create(0, 0, W, 560), 18, 46, 0.4f, 0xFFF4C8, 0xFFE0A0);
    }

    /// <summary>The stands at a night game: floodlights, a glow over the crowd behind, the rail and her blue seat.</summary>
    public static void Stadium(SKCanvas c)
    {
        using (var night = Ink.Vertical(0, 700, Ink.Rgb(0x0E1A3E), Ink.Rgb(0x24407A), Ink.Rgb(0x3E64A0))) c.DrawRect(0, 0, W, 700, night);
        foreach (var (x, y) in new[] { (110f, 120f), (600f, 90f) })
        {
            Glow(c, x, y, 300, 0xE8F0FF, 0.55f);
            using var bank = Ink.Fill(Ink.Rgb(0x30384A));
            c.DrawRoundRect(x - 74, y - 40, 148, 80, 6, 6, bank);
            using var lamp = Ink.Fill(Ink.Rgb(0xFFFFF4));
            for (var row = 0; row < 3; row++)
            for (var col = 0; col < 5; col++)
                c.DrawCircle(x - 56 + col * 28, y - 24 + row * 24, 9, lamp);
            // Angles grow clockwise from the right, with 90 straight down, so 60 and 80 lean right
            // from the left bank and 120 and 100 mirror them from the right one. The left bank's
            // 60 degree beam ends near (560, 899).
            Rays(c, x, y, 900, 0xF0F4FF, 0.16f, (x < 360 ? 60 : 120, 160), (x < 360 ? 80 : 100, 110));
        }
        Soft(c, 6, () =>
        {
            var dice = Dice.For("stadium crowd");
            for (var row = 0; row < 9; row++)
            {
                var y = 470 + row * 62;
                using var step = Ink.Fill(Ink.Rgb(0x2A3C6E).Lighter(0.04f * row));
                c.DrawRect(0, y, W, 62, step);
                // The smallest step, 34, is wider than a shirt, 32, so neighbours vary in spacing
                // without overlapping.
                for (var x = dice.Range(-10, 20); x < W; x += dice.Range(34, 52))
                {
                    // The light blue is listed twice, which gives it two of the five places in the
                    // draw and makes it the crowd's main colour.
                    uint[] shirts = [0x5AAEE8, 0xFFFFFF, 0xF0C040, 0x5AAEE8, 0xE85A5A];
                    using var shirt = Ink.Fill(Ink.Rgb(shirts[dice.Int(shirts.Length)]).Darker(0.25f));
                    c.DrawRoundRect(x - 16, y + 20, 32, 42, 10, 10, shirt);
                    using var head = Ink.Fill(Ink.Rgb(0x3A2E34));
                    c.DrawCircle(x, y + 14, 12, head);
                }
            }
        });
        Bokeh(c, Dice.For("stadium flashes"), 26, SKRect.Create(0, 450, W, 500), 4, 10, 0.7f, 0xFFFFFF, 0xFFF0C0);
        using var rail = Ink.Stroke(Ink.Rgb(0xC8D4E8), 10);
        c.DrawLine(0, 930, W, 910, rail);
    }

    /// <summary>The backs of the row in front of her, across the bottom of the picture.</summary>
    public static void StadiumRow(SKCanvas c)
    {
        using var seat = Ink.Vertical(1150, H, Ink.Rgb(0x3A7AD0), Ink.Rgb(0x1E4E98));
        using var edge = Ink.Stroke(Ink.Rgb(0x173A70), 4);
        using var shine = Ink.Stroke(Ink.Rgb(0xA8CCF8).WithAlpha(0.7f), 4);
        // Seats 220 wide every 260 leave gaps of 40 through which the figure shows. The gradient
        // is set in canvas coordinates, so one paint shades them all alike, and the outlines close
        // 20 below the picture to keep the bottom stroke out of sight.
        foreach (var x in new[] { -150f, 110f, 370f, 630f })
        {
            using var back = Closed(0.4f, P(x, H + 20), P(x + 6, 1180), P(x + 110, 1150), P(x + 214, 1180), P(x + 220, H + 20));
            c.DrawPath(back, seat);
            c.DrawPath(back, edge);
            c.DrawLine(x + 40, 1172, x + 180, 1172, shine);
        }
    }

    /// <summary>The train at sunset: a wide window behind her with the sun low over the sea, the panel and the seat back.</summary>
    public static void SunsetTrain(SKCanvas c)
    {
        using (var wall = Ink.Vertical(0, H, Ink.Rgb(0xE8C8A8), Ink.Rgb(0xB88A78))) c.DrawRect(0, 0, W, H, wall);
        var pane = SKRect.Create(30, 130, 660, 640);
        c.Save();
        // The clip holds until the Restore below and cuts the view to the window. It is needed
        // because the glow, the hills and the wire all run past the pane, which spans 30 to 690.
        using (var clip = new SKPath()) { clip.AddRoundRect(pane, 40, 40); c.ClipPath(clip, antialias: true); }
        using (var sky = Ink.Vertical(pane.Top, pane.Bottom, Ink.Rgb(0x6A4A98), Ink.Rgb(0xE0708A), Ink.Rgb(0xFFA26A), Ink.Rgb(0xFFD49A))) c.DrawRect(pane, sky);
        Glow(c, 160, 600, 320, 0xFFE6A8, 0.9f);
        using (var sun = Ink.Fill(Ink.Rgb(0xFFF4D0))) c.DrawCircle(160, 610, 54, sun);
        Soft(c, 3, () =>
        {
            using var sea = Ink.Vertical(640, pane.Bottom, Ink.Rgb(0xE88A6A), Ink.Rgb(0x8A4A6A));
            // The sun reaches down to 664 and the sea starts at 640, so painting the sea second
            // hides the lowest 24 and sets the sun into the water.
            c.DrawRect(pane.Left, 640, pane.Width, pane.Bottom - 640, sea);
            using var glitter = Ink.Stroke(Ink.Rgb(0xFFE8B0).WithAlpha(0.8f), 3);
            // Each streak is 10 wider than the one above, from 80 at the top to 160 at the ninth,
            // so the reflection opens towards the viewer.
            for (var i = 0; i < 9; i++) c.DrawLine(120 - i * 4, 660 + i * 12, 200 + i * 6, 660 + i * 12, glitter);
            using var hills = Closed(0.7f, P(380, 660), P(470, 600), P(560, 620), P(700, 580), P(760, 660));
            using var dusk = Ink.Fill(Ink.Rgb(0x5A3A62));
            c.DrawPath(hills, dusk);
            using var pole = Ink.Stroke(Ink.Rgb(0x3A2440), 6);
            c.DrawLine(620, 200, 616, 700, pole);
            c.DrawLine(590, 240, 650, 236, pole);
            using var wire = Ink.Stroke(Ink.Rgb(0x3A2440).WithAlpha(0.7f), 2);
            c.DrawLine(0, 300, 620, 238, wire);
        });
        // The clip has to go before the frame is drawn: its 22 wide stroke is centred on the
        // pane's edge, and the outer 11 would be cut off.
        c.Restore();
        using (var frame = Ink.Stroke(Ink.Rgb(0xD8D0CC), 22)) c.DrawRoundRect(pane, 40, 40, frame);
        using (var sill = Ink.Vertical(770, 820, Ink.Rgb(0xD8C4B4), Ink.Rgb(0x9A7868))) c.DrawRect(0, 770, W, 50, sill);
        // The seat back behind her: teal moquette with a white headrest cover.
        using var back = Closed(0.5f, P(70, 1280), P(80, 720), P(360, 690), P(640, 720), P(650, 1280));
        using (var cloth = Ink.Linear(70, 0, 650, 0, Ink.Rgb(0x2E7A82), Ink.Rgb(0x3C8E96), Ink.Rgb(0x24646C))) c.DrawPath(back, cloth);
        using var cover = Closed(0.5f, P(120, 760), P(130, 700), P(360, 680), P(590, 700), P(600, 760), P(360, 746));
        Anatomy.Paint(c, cover, Ink.Rgb(0xFFF8F0), 2.4f);
    }

    /// <summary>The dessert café: pink walls, pendant lamps glowing out of focus, the cake showcase behind and the table's edge.</summary>
    public static void Cafe(SKCanvas c)
    {
        using (var wall = Ink.Vertical(0, H, Ink.Rgb(0xFFE4EC), Ink.Rgb(0xFCCEDC))) c.DrawRect(0, 0, W, H, wall);
        Soft(c, 8, () =>
        {
            using var stripe = Ink.Fill(Ink.Rgb(0xFFF4F8));
            for (var x = 0f; x < W; x += 90) c.DrawRect(x, 0, 44, 760, stripe);
            using var showcase = Ink.Vertical(600, 900, Ink.Rgb(0xFFFFFF), Ink.Rgb(0xE8D8E0));
            c.DrawRoundRect(-40, 600, 800, 320, 20, 20, showcase);
            // No cake stands between 230 and 500, since the figure covers that stretch around x
            // 360.
            foreach (var (x, color) in new[] { (80f, 0xF8A8C0u), (230f, 0xFFE0A0u), (500f, 0xC8A070u), (650f, 0xF8A8C0u) })
            {
                using var cake = Ink.Fill(Ink.Rgb(color));
                c.DrawRoundRect(x - 50, 700, 100, 70, 14, 14, cake);
                using var cream = Ink.Fill(SKColors.White);
                c.DrawOval(x, 700, 50, 14, cream);
            }
        });
        foreach (var (x, y) in new[] { (120f, 90f), (600f, 150f) })
        {
            using var cord = Ink.Stroke(Ink.Rgb(0xC8A0A8), 3);
            // The cord stops 4 below the shade's top, and the shade is painted last, so it hides
            // the cord's end and is not brightened by the glow.
            c.DrawLine(x, 0, x, y - 30, cord);
            Glow(c, x, y, 200, 0xFFE0B0, 0.8f);
            using var shade = Closed(P(x - 40, y), P(x - 24, y - 34), P(x + 24, y - 34), P(x + 40, y));
            Anatomy.Paint(c, shade, Ink.Rgb(0xFFF0D8), 2f);
        }
        Bokeh(c, Dice.For("cafe lights"), 26, SKRect.Create(0, 0, W, 700), 16, 44, 0.45f, 0xFFE8C0, 0xFFD0E0, 0xFFFFFF);
    }

    /// <summary>The café table in front of her, with her teacup, over everything else.</summary>
    public static void CafeTable(SKCanvas c)
    {
        // The table top starts at 1140 and hides whatever of the figure lies below that, so this
        // has to run after she is drawn.
        using var top = Ink.Vertical(1140, H, Ink.Rgb(0xFFFFFF), Ink.Rgb(0xEAE0E6));
        c.DrawRect(0, 1140, W, H - 1140, top);
        using var edge = Ink.Stroke(Ink.Rgb(0xD8B8C4), 4);
        c.DrawLine(0, 1140, W, 1140, edge);
        using (var saucer = Ink.Fill(Ink.Rgb(0xFFFBFD))) c.DrawOval(620, 1210, 96, 24, saucer);
        using (var rim = Ink.Stroke(Ink.Rgb(0xE0C8D4), 2.4f)) c.DrawOval(620, 1210, 96, 24, rim);
        using var cup = Closed(0.4f, P(560, 1130), P(680, 1130), P(668, 1200), P(572, 1200));
        Anatomy.Paint(c, cup, Ink.Rgb(0xFFFFFF), 2.6f);
        // The tea goes on after the cup, and its half width of 58 keeps it just inside the mouth,
        // which runs from 560 to 680.
        using (var tea = Ink.Fill(Ink.Rgb(0xC8804A))) c.DrawOval(620, 1132, 58, 10, tea);
        using (var band = Ink.Stroke(Ink.Rgb(0xF48FB8), 5)) c.DrawLine(566, 1160, 674, 1160, band);
        Glow(c, 620, 1100, 60, 0xFFFFFF, 0.4f);
    }
}
