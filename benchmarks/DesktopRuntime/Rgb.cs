namespace DesktopRuntime;

public readonly record struct Rgb(byte R, byte G, byte B)
{
    /// <summary>Close enough to allow for blending and rounding in the drawn picture.</summary>
    public bool Near(Rgb other, int tolerance = 24) =>
        Math.Abs(R - other.R) <= tolerance && Math.Abs(G - other.G) <= tolerance && Math.Abs(B - other.B) <= tolerance;
}
