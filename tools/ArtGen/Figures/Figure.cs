/*
 * Assembles a whole character by painting hair, skin, clothes, arms, prop and face from back to
 * front on one canvas. Body and Layer split the picture in two: what an arm's Layer setting
 * assigns to the separate picture is left out of the body for front arms and painted by Layer
 * instead. Composite paints everything at once and then adds the expression. The private Draw
 * serves both Body and Composite, with ArmParts choosing the content. Coordinates are figure
 * pixels centred on x = 320, and order of painting is the only depth there is.
 */
using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Figures;

/// <summary>Which arm parts a picture holds: the body without its layered arm parts, or everything.</summary>
internal enum ArmParts { Body, All }

/// <summary>A standing heroine: her look, a pose and an outfit, drawn as layer pictures or as one composite.</summary>
internal sealed record Figure(HeroineLook Look, Pose Pose, Outfit Outfit)
{
    /// <summary>
    /// Built anew on each access from the look and the pose, so Draw keeps one in a local for its
    /// own steps.
    /// </summary>
    private Torso Torso => new(Look.Build, Pose.Weight);

    public void Body(SKCanvas canvas) => Draw(canvas, ArmParts.Body);

    /// <summary>The separately shown part: a hand that suits every outfit of the pose, or a whole arm in its own sleeve.</summary>
    public void Layer(SKCanvas canvas)
    {
        foreach (var (side, arm, painter) in Arms())
        {
            if (arm.Layer == ArmLayer.None) continue;
            // For a layer that is not Whole, the limb is already in the body picture and only the
            // hand parts belong here.
            if (arm.Layer == ArmLayer.Whole) painter.Limb(canvas);
            painter.HandBehind(canvas);
            // The prop goes between the two hand parts, so the fingers close over it. A prop with
            // HeldBy 0 never matches a side and stays in the body picture.
            if (HeldBy(side)) Props.Draw(canvas, Pose.Prop, Grip(), Look.Accent);
            painter.Hand(canvas);
        }
    }

    /// <summary>Body, arms, face and (for a style look of Nari) the cap in one picture; hands raised by the face go over it.</summary>
    public void Composite(SKCanvas canvas, Expression expression, bool cap)
    {
        Draw(canvas, ArmParts.All);
        Face(canvas, Look, expression);
        // Face has just repainted head and fringe over any hand there. A wrist above the neck base
        // has the smaller Y, so those arms are painted a second time on top.
        foreach (var (_, _, painter) in Arms().Where(a => a.Painter.Joints.Wrist.Y < Levels.NeckBase))
        {
            painter.Limb(canvas);
            painter.Hand(canvas);
        }
        if (cap) Cap(canvas, Look.Accent);
    }

    /// <summary>The face layer in figure coordinates: head, features, fringe, then brows and marks over the fringe.</summary>
    public static void Face(SKCanvas canvas, HeroineLook look, Expression expression)
    {
        // The head's fill would cover the features, so it must come first, even when Draw has
        // already painted a head.
        Head(canvas, look.Build.Skin);
        FacePainter.Draw(canvas, look.Face, expression);
        HairPainter.Front(canvas, look.Hair, look.HairColor, look.HairAccessory, look.Build.Skin);
        FacePainter.Over(canvas, look.Face, expression);
    }

    public static void Head(SKCanvas canvas, Skin skin, bool male = false)
    {
        foreach (var side in new[] { -1, 1 })
        {
            using var ear = Closed(P(320 + side * 90, 218), P(320 + side * 101, 220), P(320 + side * 103, 242), P(320 + side * 95, 262), P(320 + side * 88, 256));
            Anatomy.Paint(canvas, ear, skin, Anatomy.Inner, 0.4f);
            using var fold = Ink.Stroke(skin.Line.WithAlpha(0.6f), Anatomy.Fine);
            using var inner = new SKPath();
            inner.MoveTo(320 + side * 92, 226);
            inner.QuadTo(320 + side * 99, 232, 320 + side * 95, 250);
            canvas.DrawPath(inner, fold);
        }
        // The head follows the ears so that its fill hides whatever part of them lies inside its
        // outline.
        using var head = Anatomy.Head(1, male);
        using (var fill = Ink.Fill(skin.Base)) canvas.DrawPath(head, fill);
        // A soft shade down the far cheek.
        canvas.Save();
        canvas.ClipPath(head, antialias: true);
        using (var cheek = Ink.Glow(Anatomy.HeadCentre.X + 108, Anatomy.HeadCentre.Y + 40, 70, skin.Shade.WithAlpha(0.8f))) canvas.DrawCircle(Anatomy.HeadCentre.X + 108, Anatomy.HeadCentre.Y + 40, 70, cheek);
        canvas.Restore();
        // Drawn after the cheek shade and outside the clip, so the contour keeps its full width
        // and colour.
        using var line = Ink.Stroke(skin.Line, Anatomy.Contour * 0.85f);
        canvas.DrawPath(head, line);
    }

    /// <summary>Nari's baseball cap, worn pushed back so her brows show.</summary>
    public static void Cap(SKCanvas canvas, SKColor color)
    {
        using var crown = Closed(P(212, 160), P(228, 96), P(274, 64), P(320, 56), P(366, 64), P(412, 96), P(428, 160), P(320, 144));
        Anatomy.Paint(canvas, crown, color.Lighter(0.1f));
        Anatomy.LinesWithin(canvas, crown, Anatomy.LineOf(color).WithAlpha(0.5f), Anatomy.Inner,
            (P(320, 58), P(312, 100), P(316, 144)), (P(276, 66), P(252, 104), P(244, 150)), (P(364, 66), P(388, 104), P(396, 150)));
        // The brim is lopsided: it reaches 114 left of the centre line but 132 right of it, which
        // turns the cap slightly.
        using var brim = Closed(0.6f, P(206, 160), P(320, 140), P(440, 160), P(452, 182), P(320, 170), P(214, 180));
        Anatomy.Paint(canvas, brim, color.Darker(0.12f));
        using var badge = Ink.Fill(SKColors.White);
        canvas.DrawCircle(320, 104, 15, badge);
        using var letter = Ink.Stroke(color.Darker(0.1f), 4);
        canvas.DrawLine(313, 96, 320, 112, letter);
        canvas.DrawLine(327, 96, 320, 112, letter);
        using var button = Ink.Fill(color.Darker(0.2f));
        canvas.DrawCircle(320, 58, 6, button);
    }

    private void Draw(SKCanvas canvas, ArmParts parts)
    {
        var torso = Torso;
        HairPainter.Back(canvas, Look.Hair, Look.HairColor);
        // Arms is lazy and builds new painters on each enumeration; the array lets the passes
        // below share one set.
        var arms = Arms().ToArray();
        // These arms go beneath skin and clothes, and only their limb is painted here, with no
        // hand.
        foreach (var (_, _, painter) in arms.Where(a => a.Arm.Behind)) painter.Limb(canvas);
        SkinBody(canvas, torso, Look.Build.Skin);
        Clothes.Legwear(canvas, Outfit, torso);
        Clothes.Bottom(canvas, Outfit, torso);
        Clothes.Top(canvas, Outfit, torso);
        Head(canvas, Look.Build.Skin);
        // In the body picture a front arm with a Whole layer is missing altogether, while one with
        // just its hand layered still gets its limb below.
        var front = arms.Where(a => !a.Arm.Behind && (parts == ArmParts.All || a.Arm.Layer != ArmLayer.Whole)).ToArray();
        foreach (var (_, arm, painter) in front)
        {
            painter.Limb(canvas);
            if (parts == ArmParts.All || arm.Layer == ArmLayer.None) painter.HandBehind(canvas);
        }
        // The body picture shows the prop only if no layered arm holds it, since Layer paints it
        // otherwise. HeldBy 0 means both hands, and such a prop is always included.
        var propShown = Pose.Prop != Prop.None && (parts == ArmParts.All || Pose.HeldBy == 0 || Pose.Of(Pose.HeldBy).Layer == ArmLayer.None);
        if (propShown) Props.Draw(canvas, Pose.Prop, Grip(), Look.Accent);
        foreach (var (_, arm, painter) in front)
            if (parts == ArmParts.All || arm.Layer == ArmLayer.None) painter.Hand(canvas);
        HairPainter.Front(canvas, Look.Hair, Look.HairColor, Look.HairAccessory, Look.Build.Skin);
    }

    /// <summary>Torso and legs as one skin shape, with the neck's shadow under the chin, collarbones and navel.</summary>
    public static void SkinBody(SKCanvas canvas, Torso torso, Skin skin)
    {
        using var trunk = torso.Skin();
        using var legs = Limbs.Legs(torso);
        // Joining the shapes first gives one contour; painted apart, trunk and legs would each
        // show a line at the hips.
        using var body = Outline.Join(trunk, legs);
        Anatomy.Paint(canvas, body, skin);
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        // The neck's shadow is a slightly enlarged head moved down 16 and clipped to the body.
        // Draw paints the real head over it later, which leaves only the strip below the chin
        // visible.
        using (var chin = Anatomy.Head(1.02f, torso.Build.Male))
        using (var shadow = Outline.Moved(chin, 0, 16))
        using (var deep = Ink.Fill(skin.Shade))
            canvas.DrawPath(shadow, deep);
        canvas.Restore();
        var line = skin.Line.WithAlpha(0.55f);
        var b = torso.Build;
        Anatomy.LinesWithin(canvas, body, line, Anatomy.Fine,
            (P(320 - b.Neck - 4, Levels.NeckBase + 12), P(320 - b.Neck - 30, Levels.NeckBase + 22), P(320 - b.Neck - 56, Levels.NeckBase + 20)),
            (P(320 + b.Neck + 4, Levels.NeckBase + 12), P(320 + b.Neck + 30, Levels.NeckBase + 22), P(320 + b.Neck + 56, Levels.NeckBase + 20)),
            (P(torso.CentreAt(Levels.Waist + 22), Levels.Waist + 16), P(torso.CentreAt(Levels.Waist + 22) + 1, Levels.Waist + 22), P(torso.CentreAt(Levels.Waist + 22), Levels.Waist + 28)));
        if (!b.Male && b.Bust > 0)
            Anatomy.LinesWithin(canvas, body, line, Anatomy.Fine,
                (P(320 - b.Chest * 0.8f, Levels.Bust + 6), P(320 - b.Chest * 0.45f, Levels.UnderBust + 4 * b.Bust), P(320 - 8, Levels.Bust + 14)),
                (P(320 + b.Chest * 0.8f, Levels.Bust + 6), P(320 + b.Chest * 0.45f, Levels.UnderBust + 4 * b.Bust), P(320 + 8, Levels.Bust + 14)));
        // Male builds get chest and stomach lines, the athletic build just the stomach ones,
        // because Muscles tests Male again for the chest.
        if (b.Male || b == Build.Athletic) Muscles(canvas, body, torso, line);
        foreach (var side in new[] { -1, 1 })
        {
            var (knee, _) = Limbs.LegJoints(torso, side);
            Anatomy.LinesWithin(canvas, body, line, Anatomy.Fine, (knee + new SKPoint(-8, 6), knee + new SKPoint(0, 12), knee + new SKPoint(8, 6)));
        }
    }

    /// <summary>A boy's chest and an athlete's stomach: the lines that show under a swimsuit.</summary>
    private static void Muscles(SKCanvas canvas, SKPath body, Torso torso, SKColor line)
    {
        var b = torso.Build;
        var c = torso.CentreAt(Levels.Waist);
        if (b.Male)
            Anatomy.LinesWithin(canvas, body, line, Anatomy.Inner,
                (P(320 - b.Chest * 0.75f, Levels.Bust + 4), P(320 - b.Chest * 0.4f, Levels.Bust + 22), P(318, Levels.Bust + 10)),
                (P(320 + b.Chest * 0.75f, Levels.Bust + 4), P(320 + b.Chest * 0.4f, Levels.Bust + 22), P(322, Levels.Bust + 10)));
        // The middle line runs from the fixed centre 320 to the torso's centre at the waist, and
        // the side strokes are mirrored about that centre, so the stomach follows a shifted
        // stance.
        Anatomy.LinesWithin(canvas, body, line.WithAlpha(0.35f), Anatomy.Fine,
            (P(320, Levels.UnderBust + 6), P(c - 1, (Levels.UnderBust + Levels.Waist) / 2), P(c, Levels.Waist + 8)),
            (P(c - 30, Levels.UnderBust + 30), P(c - 18, Levels.UnderBust + 36), P(c - 6, Levels.UnderBust + 32)),
            (P(c + 30, Levels.UnderBust + 30), P(c + 18, Levels.UnderBust + 36), P(c + 6, Levels.UnderBust + 32)));
    }

    /// <summary>
    /// Where the prop is placed: the holding hand's grip, or for HeldBy 0 the midpoint of the
    /// wrists. Wrists at (280, 400) and (360, 420) give (320, 410).
    /// </summary>
    private SKPoint Grip()
    {
        if (Pose.HeldBy != 0) return Painter(Pose.HeldBy).Grip;
        var left = Painter(-1).Joints.Wrist;
        var right = Painter(1).Joints.Wrist;
        return new SKPoint((left.X + right.X) / 2, (left.Y + right.Y) / 2);
    }

    private bool HeldBy(int side) => Pose.Prop != Prop.None && Pose.HeldBy == side;

    private ArmPainter Painter(int side) => new(Torso, Pose.Of(side), side, Outfit);

    /// <summary>
    /// Side -1 comes first, so where the arms cross, side 1 is painted on top.
    /// </summary>
    private IEnumerable<(int Side, Arm Arm, ArmPainter Painter)> Arms()
    {
        foreach (var side in new[] { -1, 1 }) yield return (side, Pose.Of(side), Painter(side));
    }
}
