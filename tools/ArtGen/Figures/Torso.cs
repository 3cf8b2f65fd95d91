using SkiaSharp;
using static ArtGen.Drawing.Spline;

namespace ArtGen.Figures;

/// <summary>Heights of the body's landmarks on the 640 x 1200 figure canvas.</summary>
internal static class Levels
{
    public const float NeckTop = 300, NeckBase = 364, ShoulderTop = 386, Shoulder = 420, Armpit = 466, Bust = 498,
        UnderBust = 532, Waist = 594, HipTop = 644, Hip = 696, Crotch = 752, Knee = 968, Ankle = 1250;
}

/// <summary>
/// The torso of a build in a stance: the weight on one leg (<see cref="Weight"/> -1 left, 1 right, 0 both)
/// lifts and pushes out that hip and lowers that shoulder. Clothes take their cut from these points.
/// </summary>
internal sealed class Torso(Build build, int weight)
{
    public Build Build { get; } = build;
    public int Weight { get; } = weight;

    /// <summary>How far the pelvis slides towards the standing leg.</summary>
    public float HipShift => Weight * 9;

    public float ShoulderDrop(int side) => side == Weight ? 5 : Weight == 0 ? 0 : -2;

    public float HipLift(int side) => side == Weight ? -7 : Weight == 0 ? 0 : 4;

    /// <summary>The shoulder joint where the upper arm turns.</summary>
    public SKPoint ShoulderJoint(int side) => new(320 + side * (Build.Shoulder - Build.Arm * 0.55f), Levels.Shoulder + ShoulderDrop(side));

    public SKPoint HipJoint(int side) => new(320 + HipShift + side * (Build.Hip - Build.Thigh * 0.6f), Levels.Hip + HipLift(side));

    /// <summary>The body's edge on one side at a landmark, pushed outwards by <paramref name="grow"/> (clothes sit on top of the skin).</summary>
    public SKPoint Edge(int side, float level, float grow = 0)
    {
        var (half, drop) = level switch
        {
            Levels.NeckBase => (Build.Neck + 1, 0f),
            Levels.ShoulderTop => (Build.Shoulder - 26, ShoulderDrop(side)),
            Levels.Shoulder => (Build.Shoulder - 4, ShoulderDrop(side)),
            Levels.Armpit => (Build.Shoulder - (Build.Male ? 14 : 22), ShoulderDrop(side) * 0.6f),
            Levels.Bust => (Build.Chest, ShoulderDrop(side) * 0.3f),
            Levels.UnderBust => (Build.Chest - 6 + (Build.Male ? 0 : -2), 0f),
            Levels.Waist => (Build.Waist, HipLift(side) * 0.3f),
            Levels.HipTop => ((Build.Waist + Build.Hip) / 2 + 6, HipLift(side) * 0.7f),
            Levels.Hip => (Build.Hip, HipLift(side)),
            _ => throw new ArgumentOutOfRangeException(nameof(level), $"No body edge at {level}."),
        };
        // The pelvis slides towards the standing leg; the shift fades out towards the chest.
        var shift = level >= Levels.Hip ? HipShift : level >= Levels.Waist ? HipShift * (level - Levels.UnderBust) / (Levels.Hip - Levels.UnderBust) : 0;
        // The standing leg's hip pushes out further than the other.
        var push = level >= Levels.HipTop && side == Weight ? 5 : 0;
        return new SKPoint(320 + shift + side * (half + grow + push), level + drop);
    }

    private static readonly float[] Marks = [Levels.ShoulderTop, Levels.Shoulder, Levels.Armpit, Levels.Bust, Levels.UnderBust, Levels.Waist, Levels.HipTop, Levels.Hip];

    /// <summary>The body's edge at any height between the shoulders and the thighs, for hems and cuts that fall between landmarks.</summary>
    public SKPoint EdgeAt(int side, float y, float grow = 0)
    {
        if (y >= Levels.Hip)
        {
            // Below the hips the outline follows the thigh, a little narrower as it goes down.
            var hip = Edge(side, Levels.Hip, grow);
            return new SKPoint(hip.X - side * (y - Levels.Hip) * 0.12f, y);
        }
        var i = 0;
        while (i < Marks.Length - 2 && y > Marks[i + 1]) i++;
        var a = Edge(side, Marks[i], grow);
        var b = Edge(side, Marks[i + 1], grow);
        var t = Math.Clamp((y - Marks[i]) / (Marks[i + 1] - Marks[i]), 0, 1);
        return new SKPoint(a.X + (b.X - a.X) * t, y);
    }

    /// <summary>The centre line at a height: it follows the pelvis towards the standing leg.</summary>
    public float CentreAt(float y) => (EdgeAt(-1, y).X + EdgeAt(1, y).X) / 2;

    /// <summary>The bare torso from under the chin to the crotch, arms not included.</summary>
    public SKPath Skin() => Closed(0.85f, [.. SidePoints(1), .. SidePoints(-1).AsEnumerable().Reverse()]);

    /// <summary>One side's edge from the neck down to the crotch.</summary>
    private List<SKPoint> SidePoints(int side) =>
    [
        P(320 + side * Build.Neck, Levels.NeckTop), P(320 + side * (Build.Neck + 1), Levels.NeckBase - 6),
        P(320 + side * (Build.Neck + 24), Levels.NeckBase + 14 + ShoulderDrop(side) * 0.5f), Edge(side, Levels.ShoulderTop), Edge(side, Levels.Shoulder),
        Edge(side, Levels.Armpit), Edge(side, Levels.Bust), Edge(side, Levels.UnderBust), Edge(side, Levels.Waist), Edge(side, Levels.HipTop),
        Edge(side, Levels.Hip), P(HipJoint(side).X + side * Build.Thigh * 0.3f, Levels.Crotch - 10), P(320 + HipShift + side * 3, Levels.Crotch + 16),
    ];
}
