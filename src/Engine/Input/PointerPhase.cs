namespace Engine.Input;

public enum PointerPhase { Down, Move, Up }

/// <summary>A pointer change in design units (y up, origin at the centre of the design area).</summary>
public readonly record struct PointerEvent(PointerPhase Phase, float X, float Y);
