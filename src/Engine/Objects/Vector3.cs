/*
 * Keeps three floats as an immutable value; arithmetic works on each component separately and
 * returns a new vector.
 */
namespace Engine.Objects;

/// <summary>A position, scale or rotation (degrees) in layout units; y points up.</summary>
public readonly record struct Vector3(float X, float Y, float Z = 0)
{
    public static readonly Vector3 Zero = new(0, 0, 0);
    public static readonly Vector3 One = new(1, 1, 1);

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3 operator *(Vector3 a, float s) => new(a.X * s, a.Y * s, a.Z * s);

    /// <summary>
    /// The fraction t is not clamped, so values outside 0..1 extrapolate: from 0 to 10 with t = 1.5
    /// gives 15.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => new(
        a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);

    public override string ToString() => $"({X}, {Y}, {Z})";
}
