namespace Engine.Input;

/// <summary>Which way a stick points, as an arrow key: none inside the dead zone, else the axis it leans along most.</summary>
public static class StickDirection
{
    /// <summary>How far a stick must lean (of 1) before it counts: worn sticks rest well off the centre.</summary>
    public const float DeadZone = 0.5f;

    /// <summary>The direction of a stick at (x, y), each -1..1 with y growing downwards, as the gamepad reports it.</summary>
    public static Key? Of(float x, float y)
    {
        if (x * x + y * y < DeadZone * DeadZone) return null;
        if (Math.Abs(x) >= Math.Abs(y)) return x > 0 ? Key.Right : Key.Left;
        return y > 0 ? Key.Down : Key.Up;
    }
}
