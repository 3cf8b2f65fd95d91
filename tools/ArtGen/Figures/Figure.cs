using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>Which arm parts a picture holds: the body without its layered arm, or everything.</summary>
internal enum ArmParts { Body, All }

/// <summary>A standing heroine: her look, a pose and an outfit, drawn as layer pictures or as one composite.</summary>
internal sealed record Figure(HeroineLook Look, Pose Pose, Outfit Outfit)
{
    private static readonly Outfit BareArm = new(OutfitKind.Bikini, Anatomy.Skin, Anatomy.Skin, Anatomy.Skin, Anatomy.Skin);

    public void Body(SKCanvas canvas) => Draw(canvas, ArmParts.Body);

    /// <summary>The separately shown arm; a forearm layer is bare so one picture suits every outfit.</summary>
    public void Layer(SKCanvas canvas)
    {
        Anatomy.LiftBody(canvas);
        foreach (var (shoulder, arm) in Arms())
        {
            if (arm.Layer == ArmLayer.None) continue;
            var outfit = arm.Layer == ArmLayer.Forearm ? BareArm : Outfit;
            Limbs.Arm(canvas, shoulder, arm, outfit, male: false, forearmOnly: arm.Layer == ArmLayer.Forearm);
            if (Pose.Prop == Prop.Ball) Limbs.Prop(canvas, Pose.Prop, Pose.PropAt, Look.Accent);
        }
        canvas.Restore();
    }

    /// <summary>Body, arms, face and (for a style look of Nari) the cap in one picture.</summary>
    public void Composite(SKCanvas canvas, Expression expression, bool cap)
    {
        Draw(canvas, ArmParts.All);
        Face(canvas, Look, expression);
        if (cap) Cap(canvas, Look.Accent);
    }

    /// <summary>The face layer in figure coordinates: head, features and fringe.</summary>
    public static void Face(SKCanvas canvas, HeroineLook look, Expression expression)
    {
        Head(canvas);
        FacePainter.Draw(canvas, look.Face, expression);
        HairPainter.Front(canvas, look.Hair, look.HairColor, look.HairAccessory);
        FacePainter.Marks(canvas, expression);
    }

    public static void Head(SKCanvas canvas)
    {
        using var ears = Ink.Fill(Anatomy.Skin);
        using var earLine = Ink.Stroke(Anatomy.SkinLine, 2.2f);
        foreach (var side in new[] { -1, 1 })
        {
            canvas.DrawOval(320 + side * 84, 236, 12, 20, ears);
            canvas.DrawOval(320 + side * 84, 236, 12, 20, earLine);
        }
        using var head = Anatomy.Head();
        Anatomy.CelShaded(canvas, head, Anatomy.Skin, Anatomy.Skin.Darker(0.03f), 2.4f);
    }

    public static void Neck(SKCanvas canvas, bool male)
    {
        using var neck = Anatomy.Limb(new SKPoint(320, 290), new SKPoint(320, 380), male ? 50 : 40, male ? 54 : 44);
        Anatomy.CelShaded(canvas, neck, Anatomy.SkinShade, Anatomy.Skin);
    }

    public static void Cap(SKCanvas canvas, SKColor color)
    {
        using var crown = Spline.Closed(Spline.P(226, 150), Spline.P(244, 92), Spline.P(320, 66), Spline.P(396, 92), Spline.P(414, 150), Spline.P(320, 138));
        Anatomy.CelShaded(canvas, crown, color.Lighter(0.25f), color);
        using var brim = Spline.Closed(0.6f, Spline.P(222, 150), Spline.P(320, 132), Spline.P(430, 150), Spline.P(440, 176), Spline.P(320, 166), Spline.P(226, 170));
        Anatomy.CelShaded(canvas, brim, color.Darker(0.1f), color.Darker(0.25f));
        using var badge = Ink.Fill(SKColors.White);
        canvas.DrawCircle(320, 108, 14, badge);
        using var letter = Ink.Stroke(color, 4);
        canvas.DrawLine(313, 100, 320, 116, letter);
        canvas.DrawLine(327, 100, 320, 116, letter);
    }

    private void Draw(SKCanvas canvas, ArmParts parts)
    {
        HairPainter.Back(canvas, Look.Hair, Look.HairColor);
        var arms = Arms().ToArray();
        Anatomy.LiftBody(canvas);
        foreach (var (shoulder, arm) in arms.Where(a => a.Arm.Behind)) Limbs.Arm(canvas, shoulder, arm, Outfit, male: false);
        Limbs.Legs(canvas, Outfit, male: false);
        using (var hips = Spline.Closed(0.6f, Spline.P(264, 590), Spline.P(376, 590), Spline.P(400, 700), Spline.P(320, 730), Spline.P(240, 700)))
            Anatomy.CelShaded(canvas, hips, Anatomy.Skin, Anatomy.SkinShade);
        using (var torso = Clothes.Torso(male: false)) Anatomy.CelShaded(canvas, torso, Anatomy.Skin, Anatomy.SkinShade);
        Neck(canvas, male: false);
        Clothes.Bottom(canvas, Outfit, male: false);
        Clothes.Top(canvas, Outfit, male: false);
        canvas.Restore();
        Head(canvas);
        Anatomy.LiftBody(canvas);
        var holdsPropInFront = Pose.Prop is Prop.Book or Prop.Camera;
        if (holdsPropInFront) Limbs.Prop(canvas, Pose.Prop, Pose.PropAt, Look.Accent);
        foreach (var (shoulder, arm) in arms.Where(a => !a.Arm.Behind))
        {
            var layered = arm.Layer != ArmLayer.None;
            // A forearm layer leaves the upper arm and its sleeve in the body picture.
            if (layered && arm.Layer == ArmLayer.Forearm) UpperArm(canvas, shoulder, arm.Elbow);
            if (layered && parts == ArmParts.Body) continue;
            if (layered && arm.Layer == ArmLayer.Forearm)
            {
                Limbs.Arm(canvas, shoulder, arm, BareArm, male: false, forearmOnly: true);
                continue;
            }
            Limbs.Arm(canvas, shoulder, arm, Outfit, male: false);
            if (Pose.Prop == Prop.Ball && arm.Layer == ArmLayer.Whole) Limbs.Prop(canvas, Pose.Prop, Pose.PropAt, Look.Accent);
        }
        if (!holdsPropInFront && Pose.Prop is not (Prop.None or Prop.Ball)) Limbs.Prop(canvas, Pose.Prop, Pose.PropAt, Look.Accent);
        canvas.Restore();
        HairPainter.Front(canvas, Look.Hair, Look.HairColor, Look.HairAccessory);
    }

    private void UpperArm(SKCanvas canvas, SKPoint shoulder, SKPoint elbow)
    {
        using (var upper = Anatomy.Limb(shoulder, elbow, 32, 28)) Anatomy.CelShaded(canvas, upper, Anatomy.Skin, Anatomy.SkinShade);
        if (!Outfit.LongSleeves) return;
        using var sleeve = Anatomy.Limb(shoulder, elbow, 48, 40);
        Anatomy.CelShaded(canvas, sleeve, Outfit.Main.Lighter(0.12f), Outfit.Main.Darker(0.06f));
    }

    private IEnumerable<(SKPoint Shoulder, Arm Arm)> Arms()
    {
        yield return (Anatomy.LeftShoulder, Pose.Left);
        yield return (Anatomy.RightShoulder, Pose.Right);
    }
}
