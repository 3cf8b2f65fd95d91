using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>Paints one arm in the order a figure needs: skin and sleeve, the part of a gripping hand behind its prop, the hand.</summary>
internal sealed class ArmPainter(Torso torso, Arm arm, int side, Outfit outfit)
{
    private readonly Skin _skin = torso.Build.Skin;
    private readonly float _handSize = torso.Build.Male ? 1.3f : torso.Build == Build.Athletic ? 1.18f : 1.12f;

    public ArmJoints Joints { get; } = Place(torso, arm, side);

    /// <summary>The point a held prop is drawn round: the middle of the palm.</summary>
    public SKPoint Grip
    {
        get
        {
            var angle = HandAngle * MathF.PI / 180;
            return new SKPoint(Joints.Wrist.X + MathF.Cos(angle) * 30 * _handSize, Joints.Wrist.Y + MathF.Sin(angle) * 30 * _handSize);
        }
    }

    private static ArmJoints Place(Torso torso, Arm arm, int side)
    {
        var shoulder = torso.ShoulderJoint(side);
        return new ArmJoints(shoulder, shoulder + arm.Elbow, shoulder + arm.Wrist, side);
    }

    public void Limb(SKCanvas canvas)
    {
        using (var skin = Limbs.Arm(Joints.Shoulder, Joints.Elbow, Joints.Wrist, torso.Build.Arm, side))
        {
            Anatomy.Paint(canvas, skin, _skin);
            // A soft line for the elbow's point when the arm bends.
            var bend = MathF.Abs(Outline.Angle(Joints.Shoulder, Joints.Elbow) - Outline.Angle(Joints.Elbow, Joints.Wrist));
            if (bend > 25 && !outfit.LongSleeves)
                Anatomy.LinesWithin(canvas, skin, _skin.Line.WithAlpha(0.5f), Anatomy.Fine,
                    (Joints.Elbow + new SKPoint(-4, -6), Joints.Elbow, Joints.Elbow + new SKPoint(5, 6)));
        }
        Sleeves.Draw(canvas, outfit, Joints, torso.Build);
    }

    public void HandBehind(SKCanvas canvas) => Hands.Behind(canvas, _skin, Joints.Wrist, HandAngle, arm.Shape, Thumb, _handSize);

    public void Hand(SKCanvas canvas) => Hands.Draw(canvas, _skin, Joints.Wrist, HandAngle, arm.Shape, Thumb, _handSize);

    private float HandAngle => Outline.Angle(Joints.Elbow, Joints.Wrist) + arm.Turn;

    /// <summary>Thumbs face the body unless the pose says otherwise.</summary>
    private int Thumb => Hands.ThumbFor(HandAngle, arm.Thumb != 0 ? arm.Thumb : Joints.Wrist.X <= 320 ? 1 : -1);
}
