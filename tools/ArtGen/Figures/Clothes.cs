/*
 * Dresses a torso according to the outfit's kind. Bottom and Top only choose which drawing method
 * of Bottoms, Tops or Swimwear to call, while Legwear paints socks or tights itself by clipping
 * one leg shape. Body, Opening, Buttons and BodyFolds are building blocks that take their
 * positions from the torso and the shared height levels, with y growing downwards. Body and
 * Opening return new paths that the caller must dispose.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Figures;

/// <summary>The garments of a figure, cut from its torso: tops, bottoms and legwear. Sleeves are in <see cref="Sleeves"/>.</summary>
internal static class Clothes
{
    /// <summary>
    /// Kinds without a case of their own fall through to trousers, which is how the boy's outfits
    /// other than trunks get theirs. A new kind that should wear something else needs its own case.
    /// </summary>
    public static void Bottom(SKCanvas canvas, Outfit o, Torso t)
    {
        switch (o.Kind)
        {
            case OutfitKind.Uniform:
                Bottoms.Pleated(canvas, t, o.Second, 872);
                break;
            case OutfitKind.Hoodie:
                Bottoms.Denim(canvas, t, o.Second, 812);
                break;
            case OutfitKind.Cardigan:
                Bottoms.Long(canvas, t, o.Second, 1230);
                break;
            case OutfitKind.Dress:
                Bottoms.Frilled(canvas, t, o.Main, o.Trim, 900);
                break;
            case OutfitKind.SportJacket:
                Bottoms.Shorts(canvas, t, o.Second, 804, o.Main);
                break;
            case OutfitKind.Coat:
                // The skirt under the coat has a fixed colour, so changing the outfit's Second
                // does not affect it.
                Bottoms.Pleated(canvas, t, Ink.Rgb(0x4A4468), 880);
                break;
            case OutfitKind.Bikini or OutfitKind.SportSwim:
                Swimwear.Bottoms(canvas, t, o);
                break;
            // Top draws the whole one-piece through Swimwear. Without this empty case the default
            // would put trousers over it.
            case OutfitKind.OnePiece:
                break;
            case OutfitKind.SwimTrunks:
                Bottoms.Shorts(canvas, t, o.Main, 880, o.Trim);
                break;
            default:
                Bottoms.Trousers(canvas, t, o.Second);
                break;
        }
    }

    /// <summary>
    /// Unlike Bottom, this switch has no default: a kind that is not listed gets no top at all.
    /// </summary>
    public static void Top(SKCanvas canvas, Outfit o, Torso t)
    {
        switch (o.Kind)
        {
            case OutfitKind.Bikini or OutfitKind.SportSwim or OutfitKind.OnePiece:
                Swimwear.Top(canvas, t, o);
                break;
            case OutfitKind.SwimTrunks:
                break;
            case OutfitKind.Uniform or OutfitKind.BoyUniform or OutfitKind.BoySuit:
                Tops.Blazer(canvas, t, o);
                break;
            case OutfitKind.Hoodie or OutfitKind.BoyHoodie:
                Tops.Hoodie(canvas, t, o);
                break;
            case OutfitKind.Cardigan or OutfitKind.BoyCardigan:
                Tops.Cardigan(canvas, t, o);
                break;
            case OutfitKind.SportJacket:
                Tops.TrackJacket(canvas, t, o);
                break;
            case OutfitKind.Coat:
                Tops.Coat(canvas, t, o);
                break;
            case OutfitKind.Dress:
                Tops.Bodice(canvas, t, o);
                break;
            case OutfitKind.BoyDenim:
                Tops.DenimJacket(canvas, t, o);
                break;
        }
    }

    /// <summary>Knee socks or tights over the legs.</summary>
    public static void Legwear(SKCanvas canvas, Outfit o, Torso t)
    {
        // A Legwear left at its default value means bare legs.
        if (o.IsSwimwear || o.Legwear == default) return;
        // These kinds get trousers from Bottom, so legwear is skipped even if the outfit sets a
        // colour for it.
        if (o.Kind is OutfitKind.BoyUniform or OutfitKind.BoyHoodie or OutfitKind.BoyCardigan or OutfitKind.BoyDenim or OutfitKind.BoySuit) return;
        using var legs = Limbs.Legs(t, 1.5f);
        var socks = o.Kind is OutfitKind.Uniform;
        // Socks and tights share the same leg path and differ only in where they begin: 34 below
        // the knee for the uniform, at the hip for the rest.
        var top = socks ? Levels.Knee + 34 : Levels.Hip;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(0, top, Anatomy.Width, Anatomy.Height));
        Anatomy.Paint(canvas, legs, o.Legwear, Anatomy.Contour, 0.8f);
        canvas.Restore();
        if (!socks) return;
        canvas.Save();
        // The rectangle clip is gone by now, as it would hide the upper half of the edge line,
        // which is centred on top. Clipping to the legs instead lets each line run across the full
        // canvas width and still show only on the legs.
        canvas.ClipPath(legs, antialias: true);
        using (var band = Ink.Stroke(o.Legwear.Lighter(0.22f), 5)) canvas.DrawLine(0, top + 9, Anatomy.Width, top + 9, band);
        using (var edge = Ink.Stroke(Anatomy.LineOf(o.Legwear), Anatomy.Inner)) canvas.DrawLine(0, top, Anatomy.Width, top, edge);
        canvas.Restore();
    }

    /// <summary>
    /// A garment's body: from the collar over the shoulders and down the sides, <paramref name="grow"/> off
    /// the skin, easing out by <paramref name="ease"/> below the chest, to a hem at <paramref name="hem"/> that
    /// flares by <paramref name="flare"/>.
    /// </summary>
    public static SKPath Body(Torso t, float grow, float ease, float hem, float flare = 0, float collar = 4)
    {
        var b = t.Build;
        // Lists one side from collar to hem, with s = 1 for the picture's right and -1 for its
        // left.
        List<SKPoint> Side(int s)
        {
            var points = new List<SKPoint>
            {
                P(320 + s * (b.Neck + collar), Levels.NeckBase - 8), P(320 + s * (b.Neck + 26 + grow), Levels.NeckBase + 12 + t.ShoulderDrop(s) * 0.5f - grow * 0.5f),
                t.Edge(s, Levels.ShoulderTop, grow), t.Edge(s, Levels.Shoulder, grow), t.Edge(s, Levels.Armpit, grow + 2), t.Edge(s, Levels.Bust, grow + 2),
            };
            foreach (var level in new[] { Levels.UnderBust, Levels.Waist, Levels.HipTop, Levels.Hip })
            {
                // Levels closer than 10 above the hem, or below it, would make the curve bunch up
                // or double back. Stopping at the first one is enough because the levels are
                // listed from top to bottom.
                if (level >= hem - 10) break;
                // The ease grows linearly from nothing at the under-bust to its full value at the
                // hip. With grow 6 and ease 10, a point halfway between them stands 11 off the
                // skin.
                var eased = grow + ease * Math.Clamp((level - Levels.UnderBust) / (Levels.Hip - Levels.UnderBust), 0, 1);
                points.Add(t.Edge(s, level, eased));
            }
            // The hem takes the full ease even when it ends above the hip. The flare is then added
            // outwards on each side, and y is set to exactly hem.
            var end = t.EdgeAt(s, hem, grow + ease);
            points.Add(new SKPoint(end.X + s * flare, hem));
            return points;
        }
        var right = Side(1);
        var left = Side(-1);
        var centre = t.CentreAt(hem);
        // The right side runs down and the left is reversed to run up, so the outline goes round
        // once without crossing itself. AsEnumerable is needed because the list's own Reverse
        // works in place and returns nothing to spread.
        return Closed(0.85f, [.. right, P(centre, hem + 6), .. left.AsEnumerable().Reverse()]);
    }

    /// <summary>A V-shaped opening from the collar down to <paramref name="bottom"/>, <paramref name="half"/> wide at the top.</summary>
    public static SKPath Opening(Torso t, float half, float bottom, float curve = 0)
    {
        // The tip follows the torso's centre at that height, while the top stays around x = 320.
        // The half width counts on each side, so 40 gives an opening 80 wide; halfway down it is
        // still 28 each side, plus curve.
        var c = t.CentreAt(bottom);
        return Closed(0.4f, P(320 - half, Levels.NeckBase - 10), P(320 + half, Levels.NeckBase - 10), P(320 + half * 0.7f + curve, (Levels.NeckBase + bottom) / 2), P(c, bottom), P(320 - half * 0.7f - curve, (Levels.NeckBase + bottom) / 2));
    }

    public static void Buttons(SKCanvas canvas, float x, float from, float to, int count, SKColor color)
    {
        using var fill = Ink.Fill(color);
        using var line = Ink.Stroke(color.Darker(0.45f), 1.4f);
        for (var i = 0; i < count; i++)
        {
            // The buttons include both ends: three from 100 to 300 sit at 100, 200 and 300. A
            // single button sits at from, and testing for it avoids dividing zero by zero.
            var y = from + (to - from) * (count == 1 ? 0 : i / (count - 1f));
            canvas.DrawCircle(x, y, 4.5f, fill);
            canvas.DrawCircle(x, y, 4.5f, line);
        }
    }

    /// <summary>The soft folds of cloth under the bust and at the waist, inside a garment.</summary>
    public static void BodyFolds(SKCanvas canvas, Torso t, SKPath garment, SKColor cloth, bool fitted = true)
    {
        var fold = Anatomy.LineOf(cloth).WithAlpha(0.4f);
        // The two folds under the bust need both a bust above zero and a fitted garment, so the
        // boy's build gets none. A larger bust makes them sag more: 0.75 puts the middle point 4.5
        // below the level.
        var b = t.Build;
        if (b.Bust > 0 && fitted)
            Anatomy.LinesWithin(canvas, garment, fold, Anatomy.Inner,
                (P(320 - b.Chest * 0.7f, Levels.UnderBust - 6), P(320 - b.Chest * 0.4f, Levels.UnderBust + 6 * b.Bust), P(320 - 12, Levels.UnderBust - 4)),
                (P(320 + b.Chest * 0.7f, Levels.UnderBust - 6), P(320 + b.Chest * 0.4f, Levels.UnderBust + 6 * b.Bust), P(320 + 12, Levels.UnderBust - 4)));
        // The waist fold is drawn on the picture's right only, and for loose garments and flat
        // chests as well.
        var w = t.EdgeAt(1, Levels.Waist).X;
        Anatomy.LinesWithin(canvas, garment, fold, Anatomy.Inner,
            (P(w - 6, Levels.Waist - 30), P(w - 16, Levels.Waist), P(w - 8, Levels.Waist + 24)));
    }
}
