using ArtGen.Figures;
using SkiaSharp;

namespace ArtGen.Illustrations;

/// <summary>Something held in one hand, drawn in figure coordinates round the palm; the angle is the way the fingers point (degrees, 90 is down).</summary>
internal delegate void Held(SKCanvas canvas, SKPoint grip, float angle);

/// <summary>
/// A heroine posed for one illustration: any arms, the head tilted, the body leaning, cut off below
/// <see cref="Cut"/> (a lap, a seat row or the picture's edge takes over there) and an arm that reaches
/// towards the viewer drawn larger. She is placed by her head centre and a scale.
/// </summary>
internal sealed record Portrait(HeroineLook Look, Outfit Outfit, Arm Left, Arm Right, Expression Face)
{
    /// <summary>Degrees the head turns about the chin; positive tips it towards the picture's right.</summary>
    public float Tilt { get; init; }

    /// <summary>Degrees the whole body turns about the head's centre.</summary>
    public float Lean { get; init; }

    public float Cut { get; init; } = Levels.Crotch + 60;
    public bool Cap { get; init; }
    public int Weight { get; init; }

    /// <summary>How much larger each arm (left, right) is drawn because it reaches towards the viewer.</summary>
    public (float Left, float Right) Near { get; init; } = (1, 1);

    public Held? InLeft { get; init; }
    public Held? InRight { get; init; }

    /// <summary>Drawn over the cut body, under the top: a kneeling or seated lap.</summary>
    public Action<SKCanvas, Torso>? Lap { get; init; }

    /// <summary>Drawn over her face in the head's frame: steam on glasses and the like.</summary>
    public Action<SKCanvas>? OnFace { get; init; }

    /// <summary>Something held against her chest, in figure coordinates: in front of her hair, behind the arms that hold it.</summary>
    public Action<SKCanvas>? Hugged { get; init; }

    private static readonly SKPoint Chin = new(320, 330);

    public void Draw(SKCanvas canvas, SKPoint head, float scale)
    {
        var torso = new Torso(Look.Build, Weight);
        canvas.Save();
        canvas.Translate(head.X, head.Y);
        canvas.Scale(scale);
        canvas.RotateDegrees(Lean);
        canvas.Translate(-Anatomy.HeadCentre.X, -Anatomy.HeadCentre.Y);
        var arms = new[] { (Side: -1, Arm: Left), (Side: 1, Arm: Right) }
            .Select(a => (a.Side, a.Arm, Painter: new ArmPainter(torso, a.Arm, a.Side, Outfit))).ToArray();

        Tilted(canvas, () => HairPainter.Back(canvas, Look.Hair, Look.HairColor));
        foreach (var a in arms.Where(a => a.Arm.Behind)) PaintArm(canvas, a.Side, a.Arm, a.Painter);
        canvas.Save();
        canvas.ClipRect(new SKRect(-2000, -2000, 2000, Cut));
        Figure.SkinBody(canvas, torso, Look.Build.Skin);
        Clothes.Legwear(canvas, Outfit, torso);
        Clothes.Bottom(canvas, Outfit, torso);
        canvas.Restore();
        Lap?.Invoke(canvas, torso);
        Clothes.Top(canvas, Outfit, torso);
        var front = arms.Where(a => !a.Arm.Behind).ToArray();
        var low = front.Where(a => !Raised(a.Painter)).ToArray();
        if (Hugged == null)
            foreach (var a in low) PaintArm(canvas, a.Side, a.Arm, a.Painter);
        Tilted(canvas, () =>
        {
            Figure.Face(canvas, Look, Face);
            OnFace?.Invoke(canvas);
        });
        if (Cap) Tilted(canvas, () => Figure.Cap(canvas, Look.Accent));
        if (Hugged != null)
        {
            Hugged(canvas);
            foreach (var a in low) PaintArm(canvas, a.Side, a.Arm, a.Painter);
        }
        // Hands raised by the face go over it.
        foreach (var a in front.Where(a => Raised(a.Painter))) PaintArm(canvas, a.Side, a.Arm, a.Painter);
        canvas.Restore();
    }

    private static bool Raised(ArmPainter painter) => painter.Joints.Wrist.Y < Levels.NeckBase;

    private void PaintArm(SKCanvas canvas, int side, Arm arm, ArmPainter painter)
    {
        var near = side < 0 ? Near.Left : Near.Right;
        var held = side < 0 ? InLeft : InRight;
        var joints = painter.Joints;
        canvas.Save();
        canvas.Scale(near, near, joints.Shoulder.X, joints.Shoulder.Y);
        painter.Limb(canvas);
        painter.HandBehind(canvas);
        held?.Invoke(canvas, painter.Grip, Outline.Angle(joints.Elbow, joints.Wrist) + arm.Turn);
        painter.Hand(canvas);
        canvas.Restore();
    }

    private void Tilted(SKCanvas canvas, Action draw)
    {
        canvas.Save();
        canvas.RotateDegrees(Tilt, Chin.X, Chin.Y);
        draw();
        canvas.Restore();
    }
}
