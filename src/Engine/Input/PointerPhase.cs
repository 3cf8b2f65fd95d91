namespace Engine.Input;

public enum PointerPhase { Down, Move, Up, Wheel }

/// <summary>
/// A pointer change in design units (y up, origin at the centre of the design area). A wheel step
/// carries its notches in <paramref name="Amount"/>: positive when the wheel turns away from the player.
/// </summary>
public readonly record struct PointerEvent(PointerPhase Phase, float X, float Y, float Amount = 0);
