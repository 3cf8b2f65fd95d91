using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>Arms with sleeves and hands, legs, and the things the hands hold.</summary>
internal static class Limbs
{
    public static void Legs(SKCanvas canvas, Outfit o, bool male)
    {
        if (!o.IsSwimwear && o.Kind is not (OutfitKind.Uniform or OutfitKind.Hoodie or OutfitKind.Cardigan or OutfitKind.SportJacket or OutfitKind.Coat or OutfitKind.Dress))
            return;
        foreach (var side in new[] { -1, 1 })
        {
            var hip = new SKPoint(320 + side * 34, 690);
            var foot = new SKPoint(320 + side * (male ? 46 : 40), 1240);
            using var leg = Anatomy.Limb(hip, foot, male ? 66 : 58, male ? 46 : 40);
            Anatomy.CelShaded(canvas, leg, Anatomy.Skin, Anatomy.SkinShade);
            if (o.IsSwimwear || o.Legwear == Anatomy.Skin) continue;
            // Knee socks: the leg's own outline below the knee, so the top edge is straight.
            canvas.Save();
            canvas.ClipRect(SKRect.Create(0, Anatomy.Lerp(hip, foot, 0.7f).Y, Anatomy.Width, Anatomy.Height));
            Anatomy.CelShaded(canvas, leg, o.Legwear.Lighter(0.1f), o.Legwear);
            canvas.Restore();
        }
    }

    public static void Arm(SKCanvas canvas, SKPoint shoulder, Arm arm, Outfit o, bool male, bool forearmOnly = false)
    {
        var upperWidth = male ? 40f : 32f;
        var wristWidth = male ? 28f : 22f;
        if (!forearmOnly)
        {
            using var upper = Anatomy.Limb(shoulder, arm.Elbow, upperWidth, upperWidth * 0.86f);
            Anatomy.CelShaded(canvas, upper, Anatomy.Skin, Anatomy.SkinShade);
        }
        using (var fore = Anatomy.Limb(arm.Elbow, arm.Hand, upperWidth * 0.86f, wristWidth))
            Anatomy.CelShaded(canvas, fore, Anatomy.Skin, Anatomy.SkinShade);

        if (o.LongSleeves)
        {
            var cuff = Anatomy.Lerp(arm.Elbow, arm.Hand, 0.78f);
            if (!forearmOnly)
                using (var sleeve = Anatomy.Limb(shoulder, arm.Elbow, upperWidth + 16, upperWidth + 8))
                    Anatomy.CelShaded(canvas, sleeve, o.Main.Lighter(0.12f), o.Main.Darker(0.06f));
            using (var lower = Anatomy.Limb(arm.Elbow, cuff, upperWidth + 6, wristWidth + 10))
                Anatomy.CelShaded(canvas, lower, o.Main.Lighter(0.08f), o.Main.Darker(0.08f));
            var band = o.Kind is OutfitKind.Uniform or OutfitKind.BoyUniform ? Ink.Rgb(0xFDFDFF) : o.Main.Darker(0.2f);
            using var cuffPaint = Ink.Stroke(band, 6);
            var d = Normal(arm.Elbow, arm.Hand, (wristWidth + 10) / 2);
            canvas.DrawLine(cuff.X - d.X, cuff.Y - d.Y, cuff.X + d.X, cuff.Y + d.Y, cuffPaint);
        }
        else if (o.ShortSleeves && !forearmOnly)
        {
            using var puff = Anatomy.Limb(shoulder, Anatomy.Lerp(shoulder, arm.Elbow, 0.45f), upperWidth + 22, upperWidth + 14);
            Anatomy.CelShaded(canvas, puff, o.Main.Lighter(0.2f), o.Main);
        }
        Hand(canvas, arm.Elbow, arm.Hand, arm.Shape, male);
    }

    private static SKPoint Normal(SKPoint a, SKPoint b, float length)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        var l = MathF.Max(MathF.Sqrt(dx * dx + dy * dy), 0.01f);
        return new SKPoint(-dy / l * length, dx / l * length);
    }

    private static void Hand(SKCanvas canvas, SKPoint elbow, SKPoint wrist, HandShape shape, bool male)
    {
        if (shape == HandShape.Hidden) return;
        var angle = MathF.Atan2(wrist.Y - elbow.Y, wrist.X - elbow.X) * 180 / MathF.PI;
        var size = male ? 1.15f : 1f;
        canvas.Save();
        canvas.Translate(wrist);
        canvas.RotateDegrees(angle - 90);
        canvas.Scale(size);
        using var fill = Ink.Vertical(-10, 30, Anatomy.Skin, Anatomy.SkinShade);
        using var line = Ink.Stroke(Anatomy.SkinLine, 2.2f);
        switch (shape)
        {
            case HandShape.Open:
                using (var palm = Spline.Closed(Spline.P(-15, 2), Spline.P(-17, 26), Spline.P(-8, 44), Spline.P(8, 44), Spline.P(17, 26), Spline.P(15, 2)))
                {
                    canvas.DrawPath(palm, fill);
                    canvas.DrawPath(palm, line);
                }
                for (var i = -1; i <= 1; i++) canvas.DrawLine(i * 6, 30, i * 7, 42, line);
                canvas.DrawOval(-19, 16, 5, 10, fill);
                canvas.DrawOval(-19, 16, 5, 10, line);
                break;
            case HandShape.Peace:
                foreach (var x in new[] { -5f, 6f })
                {
                    using var finger = Anatomy.Limb(new SKPoint(x * 0.6f, 20), new SKPoint(x * 1.8f, 52), 9, 8);
                    canvas.DrawPath(finger, fill);
                    canvas.DrawPath(finger, line);
                }
                canvas.DrawOval(0, 16, 14, 15, fill);
                canvas.DrawOval(0, 16, 14, 15, line);
                break;
            default:
                canvas.DrawOval(0, 14, shape == HandShape.Fist ? 14 : 13, shape == HandShape.Fist ? 14 : 18, fill);
                canvas.DrawOval(0, 14, shape == HandShape.Fist ? 14 : 13, shape == HandShape.Fist ? 14 : 18, line);
                canvas.DrawLine(-5, 18, -4, 26, line);
                canvas.DrawLine(3, 18, 4, 26, line);
                break;
        }
        canvas.Restore();
    }

    /// <summary>Things the hands hold, centred on the given point.</summary>
    public static void Prop(SKCanvas canvas, Prop prop, SKPoint at, SKColor accent)
    {
        var (x, y) = (at.X, at.Y);
        using var dark = Ink.Stroke(Ink.Rgb(0x3A3048), 2.5f);
        switch (prop)
        {
            case Figures.Prop.Book:
                canvas.Save();
                canvas.RotateDegrees(-8, x, y);
                using (var cover = Ink.Vertical(y - 80, y + 80, accent.Lighter(0.2f), accent.Darker(0.2f))) canvas.DrawRoundRect(x - 62, y - 80, 124, 160, 6, 6, cover);
                canvas.DrawRoundRect(x - 62, y - 80, 124, 160, 6, 6, dark);
                using (var pages = Ink.Fill(Ink.Rgb(0xFFF8E8))) canvas.DrawRect(x + 54, y - 76, 8, 152, pages);
                using (var label = Ink.Fill(SKColors.White.WithAlpha(0.8f))) canvas.DrawRoundRect(x - 36, y - 50, 72, 30, 4, 4, label);
                canvas.Restore();
                break;
            case Figures.Prop.Ball:
                using (var ball = Ink.Radial(x - 10, y - 10, 44, SKColors.White, Ink.Rgb(0xE8E4DA))) canvas.DrawCircle(x, y, 34, ball);
                canvas.DrawCircle(x, y, 34, dark);
                using (var seam = Ink.Stroke(Ink.Rgb(0xE04848), 3))
                {
                    canvas.DrawArc(SKRect.Create(x - 52, y - 30, 40, 60), -60, 120, false, seam);
                    canvas.DrawArc(SKRect.Create(x + 12, y - 30, 40, 60), 120, 120, false, seam);
                }
                break;
            case Figures.Prop.Camera:
                using (var body = Ink.Vertical(y - 36, y + 36, Ink.Rgb(0x4A4A58), Ink.Rgb(0x25252E))) canvas.DrawRoundRect(x - 58, y - 34, 116, 70, 10, 10, body);
                canvas.DrawRoundRect(x - 58, y - 34, 116, 70, 10, 10, dark);
                using (var lens = Ink.Radial(x - 6, y - 6, 30, Ink.Rgb(0x8FA8D8), Ink.Rgb(0x1A1E30))) canvas.DrawCircle(x, y + 2, 24, lens);
                using (var ring = Ink.Stroke(Ink.Rgb(0xC8C8D0), 4)) canvas.DrawCircle(x, y + 2, 26, ring);
                using (var strap = Ink.Stroke(accent, 5)) canvas.DrawLine(x - 56, y - 20, x - 70, y - 120, strap);
                break;
            case Figures.Prop.Leash:
                using (var leash = Ink.Stroke(accent.Darker(0.2f), 6)) canvas.DrawLine(x, y, x + 60, y + 420, leash);
                break;
            case Figures.Prop.FoamFinger:
                using (var finger = Spline.Closed(Spline.P(x - 34, y + 60), Spline.P(x - 40, y), Spline.P(x - 12, y - 6), Spline.P(x - 10, y - 90), Spline.P(x + 12, y - 92), Spline.P(x + 14, y - 8), Spline.P(x + 40, y + 4), Spline.P(x + 34, y + 60)))
                    Anatomy.CelShaded(canvas, finger, accent.Lighter(0.3f), accent);
                break;
            case Figures.Prop.Cake:
                using (var spoon = Ink.Stroke(Ink.Rgb(0xC8C8D4), 7)) canvas.DrawLine(x + 10, y + 70, x - 10, y - 10, spoon);
                using (var bite = Ink.Fill(Ink.Rgb(0xFFF0D8))) canvas.DrawRoundRect(x - 28, y - 34, 44, 30, 6, 6, bite);
                using (var cream = Ink.Fill(Ink.Rgb(0xF8A8C0))) canvas.DrawOval(x - 6, y - 36, 22, 8, cream);
                using (var berry = Ink.Fill(Ink.Rgb(0xE0304A))) canvas.DrawCircle(x - 6, y - 46, 8, berry);
                break;
            case Figures.Prop.Popcorn:
                using (var tub = Spline.Closed(0.2f, Spline.P(x - 44, y - 30), Spline.P(x + 44, y - 30), Spline.P(x + 32, y + 70), Spline.P(x - 32, y + 70)))
                {
                    using var stripes = Ink.Linear(x - 44, 0, x + 44, 0, SKColors.White, Ink.Rgb(0xE8404A), SKColors.White, Ink.Rgb(0xE8404A), SKColors.White);
                    canvas.DrawPath(tub, stripes);
                    canvas.DrawPath(tub, dark);
                }
                using (var corn = Ink.Fill(Ink.Rgb(0xFFF2C0)))
                    for (var i = 0; i < 9; i++) canvas.DrawCircle(x - 36 + i * 9, y - 34 - (i % 3) * 8, 11, corn);
                break;
            case Figures.Prop.Bouquet:
                using (var paper = Spline.Closed(0.3f, Spline.P(x - 40, y - 20), Spline.P(x + 40, y - 20), Spline.P(x + 6, y + 80), Spline.P(x - 6, y + 80)))
                    Anatomy.Cel(canvas, paper, Ink.Rgb(0xFFF4E0));
                foreach (var (dx, dy, c) in new[] { (-24, -30, 0xF48FB8u), (0, -44, 0xFF7F6Eu), (24, -30, 0xF48FB8u), (-10, -14, 0xFFFFFFu), (14, -12, 0xFFD36Eu) })
                    using (var petal = Ink.Radial(x + dx, y + dy, 18, Ink.Rgb(c).Lighter(0.3f), Ink.Rgb(c))) canvas.DrawCircle(x + dx, y + dy, 16, petal);
                break;
        }
    }
}
