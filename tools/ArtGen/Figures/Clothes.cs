using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Figures;

/// <summary>The garments of a figure: skirts and trousers, tops, collars and their trims.</summary>
internal static class Clothes
{
    /// <summary>The torso outline from the neck down to the waist; tops follow it.</summary>
    public static SKPath Torso(bool male) => male
        ? Closed(P(298, 362), P(226, 392), P(218, 440), P(236, 540), P(250, 640), P(390, 640), P(404, 540), P(422, 440), P(414, 392), P(342, 362))
        : Closed(P(300, 364), P(228, 394), P(222, 436), P(246, 520), P(262, 616), P(378, 616), P(394, 520), P(418, 436), P(412, 394), P(340, 364));

    public static void Bottom(SKCanvas canvas, Outfit o, bool male)
    {
        switch (o.Kind)
        {
            case OutfitKind.Uniform or OutfitKind.Hoodie:
                Skirt(canvas, o.Second, 870, pleats: o.Kind == OutfitKind.Uniform);
                break;
            case OutfitKind.Cardigan:
                Skirt(canvas, o.Second, 1160, pleats: false);
                break;
            case OutfitKind.Dress:
                Skirt(canvas, o.Main, 900, pleats: false, trim: o.Trim);
                break;
            case OutfitKind.SportJacket:
                Shorts(canvas, o.Second, 800);
                break;
            case OutfitKind.Coat:
                Skirt(canvas, Ink.Rgb(0x4A4468), 880, pleats: true);
                break;
            case OutfitKind.Bikini or OutfitKind.SportSwim:
                Briefs(canvas, o.Main, o.Trim, frill: o.Kind == OutfitKind.Bikini);
                break;
            case OutfitKind.OnePiece:
                break;
            case OutfitKind.SwimTrunks:
                Shorts(canvas, o.Main, 860, male: true, stripe: o.Trim);
                break;
            default:
                Trousers(canvas, o.Second);
                break;
        }
    }

    public static void Top(SKCanvas canvas, Outfit o, bool male)
    {
        using var torso = Torso(male);
        switch (o.Kind)
        {
            case OutfitKind.Bikini or OutfitKind.SportSwim:
                BikiniTop(canvas, o);
                return;
            case OutfitKind.SwimTrunks:
                return;
            case OutfitKind.OnePiece:
                using (var suit = Closed(0.5f, P(272, 420), P(262, 520), P(260, 612), P(256, 662), P(320, 716), P(384, 662), P(380, 612), P(378, 520), P(368, 420), P(320, 436)))
                    Anatomy.CelShaded(canvas, suit, o.Main.Lighter(0.2f), o.Main.Darker(0.1f));
                using (var strap = Ink.Stroke(o.Main.Darker(0.1f), 9)) { canvas.DrawLine(280, 424, 290, 372, strap); canvas.DrawLine(360, 424, 350, 372, strap); }
                using (var trim = Ink.Stroke(o.Trim, 4)) canvas.DrawLine(270, 430, 370, 430, trim);
                return;
        }

        if (o.Kind is OutfitKind.Uniform or OutfitKind.BoyUniform or OutfitKind.Dress or OutfitKind.BoyCardigan or OutfitKind.BoySuit or OutfitKind.Cardigan)
            Shirt(canvas, torso, o.Kind == OutfitKind.Dress ? o.Main : o.Kind == OutfitKind.Cardigan ? Ink.Rgb(0xFFFDF5) : Ink.Rgb(0xFDFDFF));

        switch (o.Kind)
        {
            case OutfitKind.Uniform or OutfitKind.BoyUniform or OutfitKind.BoySuit:
                OpenJacket(canvas, o.Main, lapels: true);
                if (o.Kind == OutfitKind.Uniform) Ribbon(canvas, o.Ribbon);
                else Tie(canvas, o.Kind == OutfitKind.BoySuit ? Ink.Rgb(0x8A2E3E) : Ink.Rgb(0x4E6AA8));
                break;
            case OutfitKind.Cardigan or OutfitKind.BoyCardigan:
                OpenJacket(canvas, o.Main, lapels: false);
                Buttons(canvas, 286, o.Main.Darker(0.3f));
                break;
            case OutfitKind.Hoodie or OutfitKind.BoyHoodie:
                Anatomy.CelShaded(canvas, torso, o.Main.Lighter(0.15f), o.Main.Darker(0.08f));
                using (var hood = Closed(P(270, 372), P(320, 400), P(370, 372), P(356, 356), P(320, 372), P(284, 356)))
                    Anatomy.Cel(canvas, hood, o.Main.Darker(0.12f));
                using (var pocket = Closed(P(266, 540), P(374, 540), P(382, 610), P(258, 610)))
                    Anatomy.Cel(canvas, pocket, o.Main.Darker(0.06f));
                using (var strings = Ink.Stroke(o.Trim, 4)) { canvas.DrawLine(306, 392, 302, 460, strings); canvas.DrawLine(334, 392, 338, 460, strings); }
                break;
            case OutfitKind.SportJacket:
                Anatomy.CelShaded(canvas, torso, o.Main.Lighter(0.15f), o.Main.Darker(0.05f));
                using (var zip = Ink.Stroke(o.Main.Darker(0.4f), 3)) canvas.DrawLine(320, 372, 320, 616, zip);
                using (var stripe = Ink.Stroke(o.Trim, 10)) { canvas.DrawLine(262, 396, 268, 610, stripe); canvas.DrawLine(378, 396, 372, 610, stripe); }
                using (var collar = Closed(P(292, 360), P(320, 384), P(348, 360), P(350, 380), P(320, 400), P(290, 380)))
                    Anatomy.Cel(canvas, collar, o.Trim);
                break;
            case OutfitKind.Coat:
                using (var coat = Closed(P(298, 362), P(224, 394), P(216, 440), P(238, 560), P(226, 760), P(236, 1000), P(404, 1000), P(414, 760), P(402, 560), P(424, 440), P(416, 394), P(342, 362)))
                    Anatomy.CelShaded(canvas, coat, o.Main.Lighter(0.15f), o.Main.Darker(0.1f));
                using (var belt = Ink.Stroke(o.Main.Darker(0.35f), 14)) canvas.DrawLine(240, 620, 400, 620, belt);
                using (var scarf = Closed(P(282, 356), P(320, 392), P(358, 356), P(372, 384), P(346, 420), P(352, 500), P(330, 500), P(324, 420), P(296, 416), P(268, 384)))
                    Anatomy.CelShaded(canvas, scarf, o.Trim.Lighter(0.2f), o.Trim);
                Buttons(canvas, 300, Ink.Rgb(0xD8C890));
                Buttons(canvas, 340, Ink.Rgb(0xD8C890));
                break;
            case OutfitKind.Dress:
                using (var bodice = Closed(P(272, 410), P(262, 520), P(266, 616), P(374, 616), P(378, 520), P(368, 410), P(320, 426)))
                    Anatomy.CelShaded(canvas, bodice, o.Main.Lighter(0.2f), o.Main);
                using (var trim = Ink.Stroke(o.Trim, 6)) { canvas.DrawLine(266, 612, 374, 612, trim); canvas.DrawLine(274, 414, 366, 414, trim); }
                Ribbon(canvas, o.Trim);
                break;
            case OutfitKind.BoyDenim:
                Shirt(canvas, torso, Ink.Rgb(0xF2F2EE));
                OpenJacket(canvas, o.Main, lapels: true);
                Buttons(canvas, 282, Ink.Rgb(0xC9A45A));
                break;
        }
    }

    private static void Shirt(SKCanvas canvas, SKPath torso, SKColor color)
    {
        Anatomy.CelShaded(canvas, torso, color, color.Darker(0.06f));
        using var collar = Closed(P(296, 360), P(320, 392), P(344, 360), P(356, 378), P(320, 404), P(284, 378));
        Anatomy.Cel(canvas, collar, color);
    }

    private static void OpenJacket(SKCanvas canvas, SKColor color, bool lapels)
    {
        foreach (var side in new[] { -1, 1 })
        {
            SKPoint M(float x, float y) => P(320 + side * (x - 320), y);
            using var half = Closed(0.6f, M(300, 366), M(226, 394), M(216, 440), M(240, 540), M(254, 640), M(312, 640), M(300, 520), M(302, 420));
            Anatomy.CelShaded(canvas, half, color.Lighter(0.12f), color.Darker(0.08f));
            if (!lapels) continue;
            using var lapel = Closed(0.4f, M(300, 366), M(284, 392), M(300, 470), M(306, 420));
            Anatomy.Cel(canvas, lapel, color.Darker(0.15f), 2);
        }
    }

    private static void Ribbon(SKCanvas canvas, SKColor color)
    {
        using var fill = Ink.Vertical(380, 440, color.Lighter(0.3f), color);
        using var line = Ink.Stroke(color.Darker(0.45f), 2);
        foreach (var side in new[] { -1, 1 })
        {
            using var loop = Closed(P(320, 396), P(320 + side * 30, 380), P(320 + side * 34, 410), P(320, 402));
            canvas.DrawPath(loop, fill);
            canvas.DrawPath(loop, line);
            using var tail = Closed(P(318, 402), P(320 + side * 18, 448), P(320 + side * 8, 452), P(320, 404));
            canvas.DrawPath(tail, fill);
            canvas.DrawPath(tail, line);
        }
        canvas.DrawCircle(320, 400, 7, fill);
        canvas.DrawCircle(320, 400, 7, line);
    }

    private static void Tie(SKCanvas canvas, SKColor color)
    {
        using var tie = Closed(0.3f, P(312, 394), P(328, 394), P(334, 540), P(320, 560), P(306, 540));
        Anatomy.CelShaded(canvas, tie, color.Lighter(0.2f), color);
    }

    private static void Buttons(SKCanvas canvas, float x, SKColor color)
    {
        using var fill = Ink.Fill(color);
        for (var y = 450f; y < 620; y += 50) canvas.DrawCircle(x, y, 5, fill);
    }

    private static void Skirt(SKCanvas canvas, SKColor color, float hem, bool pleats, SKColor trim = default)
    {
        var spread = Math.Min((hem - 610) * 0.22f, 80);
        using var skirt = Closed(0.7f, P(262, 606), P(378, 606), P(400 + spread * 0.4f, 700), P(400 + spread, hem - 10), P(320, hem + 6), P(240 - spread, hem - 10), P(240 - spread * 0.4f, 700));
        Anatomy.CelShaded(canvas, skirt, color.Lighter(0.1f), color.Darker(0.15f));
        canvas.Save();
        canvas.ClipPath(skirt, antialias: true);
        if (pleats)
        {
            using var pleat = Ink.Stroke(color.Darker(0.35f).WithAlpha(0.7f), 2.5f);
            for (var i = -3; i <= 3; i++) canvas.DrawLine(320 + i * 18, 630, 320 + i * (24 + spread / 4), hem - 6, pleat);
            using var check = Ink.Stroke(color.Lighter(0.35f).WithAlpha(0.35f), 3f);
            for (var y = 660f; y < hem - 10; y += 48) canvas.DrawLine(240 - spread, y, 400 + spread, y, check);
        }
        if (trim != default)
            using (var band = Ink.Stroke(trim, 7)) canvas.DrawLine(200 - spread, hem - 14, 440 + spread, hem - 14, band);
        canvas.Restore();
    }

    private static void Shorts(SKCanvas canvas, SKColor color, float hem, bool male = false, SKColor stripe = default)
    {
        var w = male ? 12 : 0;
        using var shorts = Closed(0.6f, P(258 - w, 606), P(382 + w, 606), P(402 + w, hem), P(326, hem), P(320, 700), P(314, hem), P(238 - w, hem));
        Anatomy.CelShaded(canvas, shorts, color.Lighter(0.1f), color.Darker(0.12f));
        if (stripe != default)
            using (var s = Ink.Stroke(stripe, 8)) { canvas.DrawLine(244 - w, 630, 242 - w, hem - 6, s); canvas.DrawLine(396 + w, 630, 398 + w, hem - 6, s); }
    }

    private static void Trousers(SKCanvas canvas, SKColor color)
    {
        foreach (var side in new[] { -1, 1 })
        {
            using var leg = Anatomy.Limb(new SKPoint(320 + side * 36, 660), new SKPoint(320 + side * 44, 1200), 80, 64);
            Anatomy.CelShaded(canvas, leg, color.Lighter(0.1f), color.Darker(0.1f));
        }
        using var hips = Closed(0.5f, P(250, 630), P(390, 630), P(398, 720), P(242, 720));
        Anatomy.CelShaded(canvas, hips, color.Lighter(0.1f), color);
    }

    private static void Briefs(SKCanvas canvas, SKColor color, SKColor trim, bool frill)
    {
        using var briefs = Closed(0.4f, P(258, 640), P(320, 652), P(382, 640), P(384, 662), P(338, 712), P(320, 718), P(302, 712), P(256, 662));
        Anatomy.CelShaded(canvas, briefs, color.Lighter(0.2f), color);
        if (!frill) return;
        using var ruffle = Ink.Stroke(trim.WithAlpha(0.9f), 5);
        canvas.DrawLine(260, 646, 320, 656, ruffle);
        canvas.DrawLine(320, 656, 380, 646, ruffle);
    }

    private static void BikiniTop(SKCanvas canvas, Outfit o)
    {
        foreach (var side in new[] { -1, 1 })
        {
            using var cup = Closed(P(320 + side * 6, 470), P(320 + side * 30, 432), P(320 + side * 58, 450), P(320 + side * 56, 490), P(320 + side * 20, 496));
            Anatomy.CelShaded(canvas, cup, o.Main.Lighter(0.25f), o.Main);
            using var strap = Ink.Stroke(o.Main.Darker(0.1f), 6);
            canvas.DrawLine(320 + side * 32, 436, 320 + side * 22, 372, strap);
        }
        if (o.Kind == OutfitKind.SportSwim)
            using (var band = Ink.Stroke(o.Trim, 6)) canvas.DrawLine(268, 492, 372, 492, band);
        else
            using (var knot = Ink.Fill(o.Trim)) canvas.DrawCircle(320, 474, 6, knot);
    }
}
