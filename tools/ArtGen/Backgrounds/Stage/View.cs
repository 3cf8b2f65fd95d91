using System.Numerics;
using SkiaSharp;

namespace ArtGen.Backgrounds;

/// <summary>
/// A level pinhole camera: x to the right, y up from the ground, z away from the eye, in metres.
/// Everything on the ground runs to the vanishing point (<see cref="VanishX"/>, <see cref="Horizon"/>).
/// </summary>
internal readonly record struct View(float VanishX, float Horizon, float Focal, float Eye)
{
    /// <summary>The usual indoor camera: horizon at half the height, well below a standing girl's eyes.</summary>
    public static View Standard(float vanishX = 360, float horizon = 640, float focal = 500, float eye = 1.3f) => new(vanishX, horizon, focal, eye);

    public SKPoint P(float x, float y, float z) => new(VanishX + Focal * x / z, Horizon + Focal * (Eye - y) / z);

    public SKPoint P(Vector3 v) => P(v.X, v.Y, v.Z);

    /// <summary>Pixels per metre at a depth.</summary>
    public float Scale(float z) => Focal / z;

    /// <summary>The depth of the ground seen at a screen row below the horizon.</summary>
    public float GroundDepth(float screenY) => Focal * Eye / Math.Max(screenY - Horizon, 0.01f);

    /// <summary>The sideways position at a depth that shows at a screen column.</summary>
    public float XAt(float screenX, float z) => (screenX - VanishX) * z / Focal;
}
