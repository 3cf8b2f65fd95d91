/*
 * Paints upper-body clothes in layers from the inside out. A typical method takes a shape from
 * Clothes.Body, removes the neck or front opening with Outline.Cut, paints the cloth and its
 * folds, and then adds collars, fastenings and trims. The private helpers draw details that the
 * garments share or that need several steps, and Ribbon can also be called from outside. Pieces at
 * the neck and chest are centred on x = 320, while lower ones use Torso.CentreAt, since the body's
 * middle moves with the hips. Painting order decides what covers what, so moving a call changes
 * the picture.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Figures;

/// <summary>Jackets, hoodies, cardigans, coats and bodices, each cut from the wearer's torso.</summary>
internal static class Tops
{
    /// <summary>
    /// Shared by several garments: Shirt colours the shirts and pointed collars, and Gold the
    /// blazer's buttons and crest and the coat's buttons and buckle. A change here shows on all of
    /// them.
    /// </summary>
    private static readonly SKColor Shirt = Ink.Rgb(0xFDFDFF), Gold = Ink.Rgb(0xD8B860);

    /// <summary>
    /// The shirt is painted first and shows through the opening cut from the jacket. Lapels, collar
    /// and neckwear follow in that order, so the tie or ribbon lies over the collar.
    /// </summary>
    public static void Blazer(SKCanvas canvas, Torso t, Outfit o)
    {
        var male = t.Build.Male;
        var hem = male ? 694f : 664f;
        var vBottom = male ? 520f : 536f;
        // The shirt ends at 624, well below the opening's lowest point at 520 or 536, so its hem
        // stays under the jacket.
        using (var shirt = Clothes.Body(t, 2, 2, Levels.Waist + 30)) Anatomy.Paint(canvas, shirt, Shirt, Anatomy.Inner, 0.5f);
        using var body = Clothes.Body(t, 6, male ? 4 : 10, hem);
        using var opening = Clothes.Opening(t, t.Build.Neck + 12, vBottom);
        // A wedge that starts 50 above the hem and ends 10 below it. Running past the hem makes
        // the cut go right through the cloth.
        using var frontSplit = Closed(0.3f, P(t.CentreAt(hem - 50), hem - 50), P(t.CentreAt(hem) + 26, hem + 10), P(t.CentreAt(hem) - 26, hem + 10));
        using var open = Outline.Cut(body, opening);
        // The male jacket keeps its front hem whole. It takes a copy because open and jacket are
        // each disposed by their own using.
        using var jacket = male ? new SKPath(open) : Outline.Cut(open, frontSplit);
        Anatomy.Paint(canvas, jacket, o.Main);
        Clothes.BodyFolds(canvas, t, jacket, o.Main);
        Lapels(canvas, t, o.Main, vBottom);
        Collar(canvas, t, Shirt);
        // Only the uniform wears a ribbon; all other kinds get a tie, red for BoySuit and blue for
        // the rest.
        if (o.Kind == OutfitKind.Uniform) Ribbon(canvas, 320, Levels.NeckBase + 6, o.Ribbon);
        else Tie(canvas, t, o.Kind == OutfitKind.BoySuit ? Ink.Rgb(0x9A2E40) : Ink.Rgb(0x4E6AA8), vBottom);
        Clothes.Buttons(canvas, t.CentreAt(vBottom + 30), vBottom + 30, male ? vBottom + 110 : vBottom + 76, 2, Gold);
        Pockets(canvas, t, o.Main, hem - 40);
        // The school crest on the left breast.
        using var crest = Ink.Fill(Gold.WithAlpha(0.9f));
        canvas.DrawCircle(320 + t.Build.Chest * 0.55f, Levels.Bust - 22, 7, crest);
    }

    /// <summary>
    /// The front is closed, so no shirt is painted underneath. The pocket, hood and cords are laid
    /// over the body in turn.
    /// </summary>
    public static void Hoodie(SKCanvas canvas, Torso t, Outfit o)
    {
        var hem = t.Build.Male ? 706f : 690f;
        using var body = Clothes.Body(t, 12, 14, hem, flare: 4, collar: 10);
        Anatomy.Paint(canvas, body, o.Main);
        Clothes.BodyFolds(canvas, t, body, o.Main, fitted: false);
        // The rib's lower limit lies 10 past the hem; Rib clips to the garment, so the ribs end at
        // the cloth's real edge.
        Rib(canvas, body, o.Main, hem - 22, hem + 10);
        var c = t.CentreAt(640);
        // The pocket ends at hem - 26, which is 4 above the rib, so the two don't touch.
        using (var pocket = Closed(0.4f, P(c - 74, 606), P(c + 74, 606), P(c + 90, hem - 26), P(c - 90, hem - 26)))
        {
            Anatomy.Paint(canvas, pocket, o.Main.Darker(0.04f), Anatomy.Inner, 0.5f);
            using var opening = Ink.Stroke(Anatomy.LineOf(o.Main), Anatomy.Inner);
            canvas.DrawLine(c - 74, 610, c - 88, hem - 32, opening);
            canvas.DrawLine(c + 74, 610, c + 88, hem - 32, opening);
        }
        // The hood lies round the back of the neck; its opening shows the neck.
        var n = t.Build.Neck;
        // The neck shape starts at 334, above the hood's top point at 336, so the cut takes away
        // the cloth behind the neck. In front the hood reaches 404 and the neck 386, which leaves
        // 18 units of cloth.
        using (var hood = Closed(P(320 - n - 44, Levels.NeckBase + 14), P(320 - n - 30, Levels.NeckBase - 18), P(320, Levels.NeckBase - 28), P(320 + n + 30, Levels.NeckBase - 18), P(320 + n + 44, Levels.NeckBase + 14), P(320, Levels.NeckBase + 40)))
        using (var neck = Closed(P(320 - n - 4, Levels.NeckBase - 30), P(320 + n + 4, Levels.NeckBase - 30), P(320 + n + 8, Levels.NeckBase + 4), P(320, Levels.NeckBase + 22), P(320 - n - 8, Levels.NeckBase + 4)))
        using (var ring = Outline.Cut(hood, neck))
            Anatomy.Paint(canvas, ring, o.Main.Darker(0.08f), Anatomy.Contour, 0.8f);
        using var cord = Ink.Stroke(o.Trim, 4);
        // The cords start at 390, on the cloth at the front of the hood. The left one ends at 472
        // and the right one at 464.
        canvas.DrawLine(320 - 14, Levels.NeckBase + 26, 320 - 18, Levels.NeckBase + 108, cord);
        canvas.DrawLine(320 + 14, Levels.NeckBase + 26, 320 + 20, Levels.NeckBase + 100, cord);
        using var tip = Ink.Fill(Ink.Rgb(0xC8C8D0));
        // Each tip is 8 wide, centred on its cord's end, and starts 2 above it so that no gap
        // shows. Change a cord's end and its tip must move with it.
        canvas.DrawRoundRect(320 - 22, Levels.NeckBase + 106, 8, 12, 3, 3, tip);
        canvas.DrawRoundRect(320 + 16, Levels.NeckBase + 98, 8, 12, 3, 3, tip);
    }

    public static void Cardigan(SKCanvas canvas, Torso t, Outfit o)
    {
        var male = t.Build.Male;
        var hem = male ? 700f : 668f;
        // The same colour goes to the blouse and, further down, to its round collar, so the two
        // match.
        var blouse = male ? Shirt : o.Trim;
        using (var shirt = Clothes.Body(t, 2, 2, Levels.Waist + 30)) Anatomy.Paint(canvas, shirt, blouse, Anatomy.Inner, 0.5f);
        using var body = Clothes.Body(t, 7, 9, hem);
        // The opening's lowest point, 540 or 512, appears again where the placket starts and, for
        // the male cut, in the call to Tie. Keep them equal, or the front line will not meet the
        // opening.
        using var opening = Clothes.Opening(t, t.Build.Neck + 10, male ? 540 : 512, curve: 6);
        using var knit = Outline.Cut(body, opening);
        Anatomy.Paint(canvas, knit, o.Main);
        Clothes.BodyFolds(canvas, t, knit, o.Main);
        Rib(canvas, knit, o.Main, hem - 18, hem + 10);
        using (var placket = Ink.Stroke(Anatomy.LineOf(o.Main).WithAlpha(0.6f), Anatomy.Inner))
        {
            using var line = new SKPath();
            line.MoveTo(t.CentreAt(male ? 540 : 512), male ? 540 : 512);
            line.LineTo(t.CentreAt(hem), hem + 4);
            canvas.DrawPath(line, placket);
        }
        // The buttons sit 6 to one side of the placket and stop 30 above the hem, clear of the rib
        // that begins at hem - 18.
        Clothes.Buttons(canvas, t.CentreAt(560) + 6, male ? 560 : 534, hem - 30, male ? 3 : 4, SKColors.White.Darker(0.06f));
        if (male)
        {
            Collar(canvas, t, Shirt);
            Tie(canvas, t, Ink.Rgb(0x6A7A5A), 540);
        }
        else
        {
            RoundCollar(canvas, t, blouse);
            Ribbon(canvas, 320, Levels.NeckBase + 10, o.Main.Darker(0.25f), 0.7f);
        }
    }

    /// <summary>
    /// The jacket is zipped up, so no opening is cut in the front and no shirt is painted. The rib,
    /// zip, collar and pull go on top of the one closed shape.
    /// </summary>
    public static void TrackJacket(SKCanvas canvas, Torso t, Outfit o)
    {
        var hem = 654f;
        using var body = Clothes.Body(t, 7, 8, hem, collar: 8);
        Anatomy.Paint(canvas, body, o.Main);
        Clothes.BodyFolds(canvas, t, body, o.Main);
        Rib(canvas, body, o.Main.Darker(0.05f), hem - 18, hem + 10);
        // Both strokes follow the same path. The lighter one is 2 wide over a dark one of 2.6,
        // which leaves a dark rim of 0.3 on each side.
        using (var zip = Ink.Stroke(Anatomy.LineOf(o.Main), 2.6f))
        using (var teeth = Ink.Stroke(Ink.Rgb(0xD8DCE4), 2f))
        {
            using var line = new SKPath();
            line.MoveTo(320, Levels.NeckBase + 4);
            // The control point at 320 sends the line straight down from the neck before it bends
            // to the centre of the hem, which moves with the hips.
            line.QuadTo(320, Levels.Waist, t.CentreAt(hem), hem + 6);
            canvas.DrawPath(line, zip);
            canvas.DrawPath(line, teeth);
        }
        var n = t.Build.Neck;
        // The inner shape rises 14 higher than the collar, so the cut leaves the top open. At the
        // front a strip 6 deep remains, from 376 to 382.
        using (var collar = Closed(0.6f, P(320 - n - 12, Levels.NeckBase - 26), P(320 + n + 12, Levels.NeckBase - 26), P(320 + n + 18, Levels.NeckBase + 8), P(320, Levels.NeckBase + 18), P(320 - n - 18, Levels.NeckBase + 8)))
        using (var neck = Closed(P(320 - n + 2, Levels.NeckBase - 40), P(320 + n - 2, Levels.NeckBase - 40), P(320 + n - 2, Levels.NeckBase + 2), P(320, Levels.NeckBase + 12), P(320 - n + 2, Levels.NeckBase + 2)))
        using (var stand = Outline.Cut(collar, neck))
            Anatomy.Paint(canvas, stand, o.Trim, Anatomy.Contour, 0.6f);
        using var pull = Ink.Fill(Ink.Rgb(0xD8DCE4));
        // Painted after the collar, so the pull hangs over its front edge; at 8 wide from 316 it
        // is centred on the zip.
        canvas.DrawRoundRect(316, Levels.NeckBase + 14, 8, 18, 3, 3, pull);
        // A number patch on the chest, the ace's own.
        using var patch = Ink.Fill(o.Trim.WithAlpha(0.9f));
        canvas.DrawRoundRect(320 + t.Build.Chest * 0.42f, Levels.Bust - 34, 30, 22, 4, 4, patch);
        using var one = Ink.Stroke(o.Main.Darker(0.3f), 3.4f);
        // The digit is one upright line. The offset of 15 is half the patch's width, and it runs
        // from 468 to 482 inside a patch from 464 to 486.
        canvas.DrawLine(320 + t.Build.Chest * 0.42f + 15, Levels.Bust - 30, 320 + t.Build.Chest * 0.42f + 15, Levels.Bust - 16, one);
    }

    /// <summary>
    /// The coat is cut open from 650 down, so the legs show between its halves. The belt goes over
    /// coat and lapels, and the scarf comes last, over the collar area.
    /// </summary>
    public static void Coat(SKCanvas canvas, Torso t, Outfit o)
    {
        var hem = 1010f;
        using (var shirt = Clothes.Body(t, 2, 2, Levels.Waist)) Anatomy.Paint(canvas, shirt, Shirt, Anatomy.Inner, 0.5f);
        using var body = Clothes.Body(t, 9, 16, hem, flare: 34);
        // CentreAt gives the same value at any height below the hip, as both edges draw in
        // equally, so the lower part of the split hangs straight down.
        using var split = Closed(0.3f, P(t.CentreAt(650), 650), P(t.CentreAt(hem) + 64, hem + 12), P(t.CentreAt(hem) - 64, hem + 12));
        using var coat = Outline.Cut(body, split);
        Anatomy.Paint(canvas, coat, o.Main);
        Clothes.BodyFolds(canvas, t, coat, o.Main);
        var fold = Anatomy.LineOf(o.Main).WithAlpha(0.45f);
        // The folds spread from 70 to 100 either side of the centre and stay clear of the split,
        // which is about 29 wide on each side at height 820.
        Anatomy.LinesWithin(canvas, coat, fold, Anatomy.Inner,
            (P(t.CentreAt(700) - 70, 700), P(t.CentreAt(800) - 84, 820), P(t.CentreAt(hem) - 100, hem - 10)),
            (P(t.CentreAt(700) + 70, 700), P(t.CentreAt(800) + 84, 820), P(t.CentreAt(hem) + 100, hem - 10)));
        Lapels(canvas, t, o.Main, 480, wide: true);
        using (var belt = Closed(0.3f, t.EdgeAt(-1, Levels.Waist - 8, 11), t.EdgeAt(1, Levels.Waist - 8, 11), t.EdgeAt(1, Levels.Waist + 14, 12), t.EdgeAt(-1, Levels.Waist + 14, 12)))
            Anatomy.Paint(canvas, belt, o.Main.Darker(0.25f), Anatomy.Inner, 0.4f);
        // The buckle runs from 584 to 610, 2 units past the belt's 586 and 608 at top and bottom,
        // so it frames the belt.
        using (var buckle = Ink.Stroke(Gold, 3))
            canvas.DrawRoundRect(t.CentreAt(Levels.Waist) - 12, Levels.Waist - 10, 24, 26, 4, 4, buckle);
        // Two columns, 24 either side of the centre, make a double-breasted front. They lie
        // between the lapels' end at 480 and the belt.
        Clothes.Buttons(canvas, t.CentreAt(500) - 24, 500, 570, 2, Gold);
        Clothes.Buttons(canvas, t.CentreAt(500) + 24, 500, 570, 2, Gold);
        Scarf(canvas, t, o.Trim);
    }

    public static void Bodice(SKCanvas canvas, Torso t, Outfit o)
    {
        var n = t.Build.Neck;
        using var body = Clothes.Body(t, 3, 2, Levels.Waist + 10, collar: 14);
        // The shape reaches up past the neck base so that the cut leaves the top open. Its lowest
        // point, 408 at x = 320, is also where the two curves of the trim meet.
        using var neckline = Closed(P(320 - n - 20, Levels.NeckBase - 20), P(320 + n + 20, Levels.NeckBase - 20), P(320 + n + 14, Levels.NeckBase + 18), P(320, Levels.NeckBase + 44), P(320 - n - 14, Levels.NeckBase + 18));
        using var bodice = Outline.Cut(body, neckline);
        Anatomy.Paint(canvas, bodice, o.Main);
        Clothes.BodyFolds(canvas, t, bodice, o.Main);
        using (var trim = Ink.Stroke(o.Trim, 5))
        {
            using var edge = new SKPath();
            edge.MoveTo(320 - n - 16, Levels.NeckBase - 6);
            edge.QuadTo(320 - n, Levels.NeckBase + 40, 320, Levels.NeckBase + 44);
            edge.QuadTo(320 + n, Levels.NeckBase + 40, 320 + n + 16, Levels.NeckBase - 6);
            canvas.DrawPath(edge, trim);
        }
        // The band ends at the same height as the bodice, 604, and so covers its lower edge.
        using (var band = Closed(0.3f, t.EdgeAt(-1, Levels.Waist - 6, 4), t.EdgeAt(1, Levels.Waist - 6, 4), t.EdgeAt(1, Levels.Waist + 10, 5), t.EdgeAt(-1, Levels.Waist + 10, 5)))
            Anatomy.Paint(canvas, band, o.Trim, Anatomy.Inner, 0.4f);
        Ribbon(canvas, 320, Levels.NeckBase + 50, o.Trim, 0.8f);
    }

    public static void DenimJacket(SKCanvas canvas, Torso t, Outfit o)
    {
        var hem = 690f;
        // The tee is 6 longer than the jacket, so a strip of it can show under the hem as well as
        // in the open front.
        using (var tee = Clothes.Body(t, 3, 3, hem + 6, collar: 6)) Anatomy.Paint(canvas, tee, Ink.Rgb(0xF2F2EE), Anatomy.Inner, 0.6f);
        using var body = Clothes.Body(t, 9, 6, hem);
        using var opening = Closed(0.3f, P(320 - 30, Levels.NeckBase - 12), P(320 + 30, Levels.NeckBase - 12), P(t.CentreAt(hem) + 40, hem + 12), P(t.CentreAt(hem) - 40, hem + 12));
        using var jacket = Outline.Cut(body, opening);
        Anatomy.Paint(canvas, jacket, o.Main);
        // Rib gets the jacket after the cut, so the ribs stop at the front opening and don't cross
        // the tee.
        Rib(canvas, jacket, o.Main.Darker(0.12f), hem - 24, hem + 10);
        // The paint is built by hand to carry the dash pattern, 5 units drawn and 4 left blank.
        using var stitch = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = Ink.Rgb(0xE8C890),
            PathEffect = SKPathEffect.CreateDash([5, 4], 0),
        };
        foreach (var side in new[] { -1, 1 })
        {
            var x = 320 + side * 74;
            using var flap = Closed(0.4f, P(x - 26, 450), P(x + 26, 450), P(x + 24, 470), P(x, 476), P(x - 24, 470));
            Anatomy.Paint(canvas, flap, o.Main.Darker(0.08f), Anatomy.Inner, 0.4f);
            canvas.DrawLine(x - 24, 456, x + 24, 456, stitch);
            // Start and end height are equal and the count is 1, which places a single button on
            // the flap.
            Clothes.Buttons(canvas, x, 466, 466, 1, Ink.Rgb(0xC9A45A));
            using var collar = Closed(0.4f, P(320 + side * 26, Levels.NeckBase - 14), P(320 + side * 62, Levels.NeckBase + 2), P(320 + side * 56, Levels.NeckBase + 40), P(320 + side * 32, Levels.NeckBase + 30));
            Anatomy.Paint(canvas, collar, o.Main.Lighter(0.06f), Anatomy.Inner, 0.5f);
        }
    }

    /// <summary>A ribbed band (hem, cuff): fine vertical lines inside the garment below a line.</summary>
    private static void Rib(SKCanvas canvas, SKPath garment, SKColor cloth, float top, float bottom)
    {
        canvas.Save();
        canvas.ClipPath(garment, antialias: true);
        // This clip adds to the garment's, so only the part of the cloth between top and bottom is
        // painted. The rectangle takes a height, hence bottom - top.
        canvas.ClipRect(SKRect.Create(0, top, Anatomy.Width, bottom - top));
        using (var band = Ink.Fill(cloth.Darker(0.1f))) canvas.DrawRect(0, top, Anatomy.Width, bottom - top, band);
        using var line = Ink.Stroke(Anatomy.LineOf(cloth).WithAlpha(0.35f), 1.2f);
        // The lines are counted from x = 0, not from the garment's edge, so they keep a fixed
        // spacing of 7 and don't follow the body's curve.
        for (var x = 0f; x < Anatomy.Width; x += 7) canvas.DrawLine(x, top, x, bottom, line);
        canvas.Restore();
        using var edge = Ink.Stroke(Anatomy.LineOf(cloth).WithAlpha(0.7f), Anatomy.Inner);
        // The edge line gets a fresh clip without the rectangle. The line is centred on top, and
        // the rectangle would cut away its upper half.
        canvas.Save();
        canvas.ClipPath(garment, antialias: true);
        canvas.DrawLine(0, top, Anatomy.Width, top, edge);
        canvas.Restore();
    }

    private static void Lapels(SKCanvas canvas, Torso t, SKColor cloth, float bottom, bool wide = false)
    {
        var n = t.Build.Neck;
        var reach = wide ? 58 : 40;
        foreach (var side in new[] { -1, 1 })
        {
            // The outline steps in by 12 and out again by 8 between NeckBase + 52 and + 86, which
            // makes the notch. The last point, halfway down, shapes the inner edge.
            using var lapel = Closed(0.35f, P(320 + side * (n + 10), Levels.NeckBase - 10), P(320 + side * (n + reach), Levels.NeckBase + 52),
                P(320 + side * (n + reach - 12), Levels.NeckBase + 64), P(320 + side * (n + reach - 4), Levels.NeckBase + 86), P(t.CentreAt(bottom) + side * 4, bottom),
                P(320 + side * (n + 10) * 0.7f, (Levels.NeckBase + bottom) / 2));
            Anatomy.Paint(canvas, lapel, cloth.Darker(0.12f), Anatomy.Inner, 0.5f);
        }
    }

    /// <summary>The shirt's pointed collar over the jacket's neck.</summary>
    private static void Collar(SKCanvas canvas, Torso t, SKColor color)
    {
        var n = t.Build.Neck;
        foreach (var side in new[] { -1, 1 })
        {
            // The inner corners lie 2 either side of the middle, so the two halves leave a gap of
            // 4 at the throat.
            using var point = Closed(0.3f, P(320 + side * (n - 2), Levels.NeckBase - 16), P(320 + side * (n + 16), Levels.NeckBase - 6), P(320 + side * 14, Levels.NeckBase + 30), P(320 + side * 2, Levels.NeckBase + 8));
            Anatomy.Paint(canvas, point, color, Anatomy.Inner, 0.5f);
        }
    }

    /// <summary>A rounded collar of a blouse.</summary>
    private static void RoundCollar(SKCanvas canvas, Torso t, SKColor color)
    {
        var n = t.Build.Neck;
        foreach (var side in new[] { -1, 1 })
        {
            using var flap = Closed(0.8f, P(320 + side * (n - 2), Levels.NeckBase - 14), P(320 + side * (n + 26), Levels.NeckBase), P(320 + side * (n + 20), Levels.NeckBase + 26), P(320 + side * 4, Levels.NeckBase + 24));
            Anatomy.Paint(canvas, flap, color, Anatomy.Inner, 0.5f);
        }
    }

    /// <summary>
    /// The point given is where the loops meet, near the middle of the knot. Scale multiplies every
    /// offset but not the position: at 0.7 the loop's outermost point lies 25.2 from x instead of
    /// 36.
    /// </summary>
    public static void Ribbon(SKCanvas canvas, float x, float y, SKColor color, float scale = 1f)
    {
        foreach (var side in new[] { -1, 1 })
        {
            SKPoint R(float dx, float dy) => P(x + side * dx * scale, y + dy * scale);
            using var tail = Closed(0.5f, R(2, 4), R(20, 50), R(8, 56), R(-2, 8));
            Anatomy.Paint(canvas, tail, color.Darker(0.08f), Anatomy.Inner, 0.4f);
            using var loop = Closed(0.8f, R(0, 0), R(30, -14), R(36, 8), R(26, 16), R(0, 6));
            Anatomy.Paint(canvas, loop, color, Anatomy.Inner, 0.5f);
        }
        // The knot is painted after both sides and covers the inner ends of the loops and tails.
        using var knot = Closed(P(x - 7 * scale, y - 7 * scale), P(x + 7 * scale, y - 7 * scale), P(x + 8 * scale, y + 8 * scale), P(x - 8 * scale, y + 8 * scale));
        Anatomy.Paint(canvas, knot, color.Lighter(0.12f), Anatomy.Inner, 0f);
    }

    /// <summary>
    /// Here bottom is the lowest point of the garment's opening; the blade follows the body's
    /// centre there and ends 34 below it.
    /// </summary>
    private static void Tie(SKCanvas canvas, Torso t, SKColor color, float bottom)
    {
        using var knot = Closed(0.4f, P(312, Levels.NeckBase + 6), P(328, Levels.NeckBase + 6), P(325, Levels.NeckBase + 24), P(315, Levels.NeckBase + 24));
        using var blade = Closed(0.3f, P(314, Levels.NeckBase + 22), P(326, Levels.NeckBase + 22), P(t.CentreAt(bottom) + 16, bottom + 20), P(t.CentreAt(bottom), bottom + 34), P(t.CentreAt(bottom) - 16, bottom + 20));
        // The blade starts at 386, 2 above the knot's lower edge, and goes down first so that the
        // knot hides its top.
        Anatomy.Paint(canvas, blade, color, Anatomy.Inner, 0.6f);
        Anatomy.Paint(canvas, knot, color.Lighter(0.1f), Anatomy.Inner, 0.3f);
        using var stripe = Ink.Stroke(color.Lighter(0.35f).WithAlpha(0.7f), 3);
        canvas.Save();
        canvas.ClipPath(blade, antialias: true);
        // Slanted stripes, 22 apart and clipped to the blade. With bottom at 520 they start at 404
        // and the last is at 536, seven in all.
        for (var y = Levels.NeckBase + 40; y < bottom + 30; y += 22) canvas.DrawLine(300, y, 340, y + 14, stripe);
        canvas.Restore();
    }

    private static void Pockets(SKCanvas canvas, Torso t, SKColor cloth, float y)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // The flaps spread with the hips and lean with the stance, as the centre is taken at
            // the pocket's own height.
            var x = t.CentreAt(y) + side * t.Build.Hip * 0.52f;
            using var flap = Closed(0.4f, P(x - 28, y - 4), P(x + 28, y - 4), P(x + 27, y + 10), P(x - 27, y + 10));
            Anatomy.Paint(canvas, flap, cloth.Darker(0.06f), Anatomy.Inner, 0.4f);
        }
    }

    /// <summary>A scarf wound round the neck, one end hanging down the front.</summary>
    private static void Scarf(SKCanvas canvas, Torso t, SKColor color)
    {
        var n = t.Build.Neck;
        using var wrap = Closed(0.7f, P(320 - n - 30, Levels.NeckBase - 18), P(320, Levels.NeckBase - 30), P(320 + n + 30, Levels.NeckBase - 18), P(320 + n + 38, Levels.NeckBase + 14), P(320, Levels.NeckBase + 34), P(320 - n - 38, Levels.NeckBase + 14));
        using var end = Closed(0.5f, P(320 + 8, Levels.NeckBase + 14), P(320 + 44, Levels.NeckBase + 20), P(320 + 52, 560), P(320 + 14, 566));
        // The hanging end is painted before the wrap, which covers its upper edge and makes it
        // seem to come out from under the scarf.
        Anatomy.Paint(canvas, end, color.Darker(0.06f), Anatomy.Contour, 0.8f);
        using (var fringe = Ink.Stroke(Anatomy.LineOf(color), 2))
            for (var i = 0; i < 6; i++) canvas.DrawLine(320 + 17 + i * 6.4f, 562, 320 + 16 + i * 6.6f, 576, fringe);
        Anatomy.Paint(canvas, wrap, color);
        Anatomy.LinesWithin(canvas, wrap, Anatomy.LineOf(color).WithAlpha(0.4f), Anatomy.Inner,
            (P(320 - n - 24, Levels.NeckBase - 4), P(320, Levels.NeckBase + 6), P(320 + n + 24, Levels.NeckBase - 4)));
    }
}
