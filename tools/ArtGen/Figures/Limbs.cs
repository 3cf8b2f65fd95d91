using SkiaSharp;

namespace ArtGen.Figures;

/// <summary>
/// Arms and legs as tapered outlines along their bones: a rounded shoulder, a bicep that narrows to the
/// elbow, a forearm that swells below it and thins to the wrist; thighs that narrow to the knee and a calf.
/// Sleeves follow the same bones a little wider.
/// </summary>
internal static class Limbs
{
    // Half-widths as parts of half the limb's width, sampled from the upper joint to the lower one.
    private static readonly float[] UpperOuter = [1.08f, 1.04f, 0.94f, 0.82f, 0.7f], UpperInner = [0.96f, 0.96f, 0.86f, 0.76f, 0.68f];
    private static readonly float[] ForeOuter = [0.7f, 0.86f, 0.76f, 0.62f, 0.52f], ForeInner = [0.66f, 0.76f, 0.68f, 0.58f, 0.5f];
    private static readonly float[] ThighOuter = [1.02f, 1f, 0.9f, 0.76f, 0.6f], ThighInner = [1f, 0.9f, 0.78f, 0.66f, 0.56f];
    private static readonly float[] ShinOuter = [0.6f, 0.72f, 0.62f, 0.47f, 0.38f], ShinInner = [0.56f, 0.64f, 0.54f, 0.42f, 0.35f];

    /// <summary>A whole arm from the shoulder joint to the wrist; <paramref name="side"/> is -1 for the arm on the picture's left.</summary>
    public static SKPath Arm(SKPoint shoulder, SKPoint elbow, SKPoint wrist, float width, int side)
    {
        var h = width / 2;
        using var upper = Bone(shoulder, elbow, h, 0, side, UpperOuter, UpperInner);
        using var fore = Bone(elbow, wrist, h, 0, side, ForeOuter, ForeInner);
        return Outline.Jointed(upper, fore, elbow, h * 0.7f);
    }

    /// <summary>A sleeve over the arm: the upper arm and the forearm up to <paramref name="reach"/> (0 elbow, 1 wrist), a little loose.</summary>
    public static SKPath Sleeve(SKPoint shoulder, SKPoint elbow, SKPoint wrist, float width, int side, float reach, float loose)
    {
        var h = width / 2;
        using var upper = Bone(shoulder, elbow, h, loose, side, [1.1f, 1.04f, 0.96f, 0.86f, 0.78f], [1f, 0.98f, 0.9f, 0.82f, 0.76f]);
        if (reach <= 0) return new SKPath(upper);
        var cuff = Outline.Along(elbow, wrist, reach);
        using var fore = Bone(elbow, cuff, h, loose, side, [0.78f, 0.84f, 0.8f, 0.74f, 0.7f], [0.76f, 0.8f, 0.76f, 0.7f, 0.68f], capEnd: 0.15f);
        return Outline.Jointed(upper, fore, elbow, h * 0.78f + loose);
    }

    /// <summary>A short sleeve or a puff: only the top of the upper arm.</summary>
    public static SKPath ShortSleeve(SKPoint shoulder, SKPoint elbow, float width, int side, float length, float loose)
    {
        var h = width / 2;
        return Bone(shoulder, Outline.Along(shoulder, elbow, length), h, loose, side, [1.12f, 1.14f, 1.1f, 1.04f, 1f], [1.02f, 1.04f, 1f, 0.96f, 0.94f], capEnd: 0.2f);
    }

    /// <summary>A leg; its inner side fills out towards <paramref name="centreX"/> so the thighs meet below the crotch and part towards the knees.</summary>
    public static SKPath Leg(SKPoint hip, SKPoint knee, SKPoint ankle, float thigh, int side, float centreX, float grow = 0)
    {
        var h = thigh / 2;
        var kneeGap = MathF.Abs(knee.X - centreX) - ThighInner[^1] * h;
        var inner = ThighInner.Select((f, i) =>
        {
            var t = i / (ThighInner.Length - 1f);
            var bone = MathF.Abs(hip.X + (knee.X - hip.X) * t - centreX);
            return MathF.Max(f, (bone - (1 + t * (kneeGap - 1))) / h);
        }).ToArray();
        using var upper = Bone(hip, knee, h, grow, side, ThighOuter, inner);
        using var lower = Bone(knee, ankle, h, grow, side, ShinOuter, ShinInner, capEnd: 0.2f);
        return Outline.Jointed(upper, lower, knee, h * 0.58f + grow);
    }

    /// <summary>Where the knee and ankle go: the standing leg straight under the body, the other relaxed with its knee in.</summary>
    public static (SKPoint Knee, SKPoint Ankle) LegJoints(Torso torso, int side)
    {
        var b = torso.Build;
        var spread = b.Male ? 1.2f : 1f;
        if (torso.Weight == 0) return (new(320 + side * 42 * spread, Levels.Knee), new(320 + side * 40 * spread, Levels.Ankle));
        return side == torso.Weight
            ? (new(320 + torso.HipShift * 0.6f + side * 34 * spread, Levels.Knee - 4), new(320 + side * 22 * spread, Levels.Ankle))
            : (new(320 + torso.HipShift * 0.3f + side * 34 * spread, Levels.Knee + 10), new(320 + side * 70 * spread, Levels.Ankle - 8));
    }

    /// <summary>The legs of a stance as one shape, hips included, so the skin has no seam at the crotch.</summary>
    public static SKPath Legs(Torso torso, float grow = 0)
    {
        var shapes = new[] { -1, 1 }.Select(side =>
        {
            var (knee, ankle) = LegJoints(torso, side);
            return Leg(torso.HipJoint(side), knee, ankle, torso.Build.Thigh, side, torso.CentreAt(Levels.Hip), grow);
        }).ToArray();
        var legs = Outline.Join(shapes[0], shapes[1]);
        foreach (var s in shapes) s.Dispose();
        return legs;
    }

    private static SKPath Bone(SKPoint from, SKPoint to, float half, float grow, int side, float[] outer, float[] inner, float capEnd = 0.7f)
    {
        // Bone's left side is the left of the direction of travel: the outer side of a right-hand limb hanging down.
        var (left, right) = side > 0 ? (outer, inner) : (inner, outer);
        return Outline.Bone(from, to, [.. left.Select(f => f * half + grow)], [.. right.Select(f => f * half + grow)], capEnd: capEnd);
    }
}
