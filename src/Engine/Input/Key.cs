namespace Engine.Input;

/// <summary>The keyboard keys (and the gamepad buttons standing in for them) the game reads besides the back key.</summary>
public enum Key
{
    Space,
    Enter,
    Digit1,
    Digit2,
    Backspace,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    Up,
    Down,
    Left,
    Right,
    A,
    S,
    PageUp,
    PageDown,
    Home,
    End,

    /// <summary>The options key.</summary>
    O,

    /// <summary>The relationship log's key.</summary>
    L,

    /// <summary>Either Ctrl key; read as held (<see cref="Keys.IsHeld"/>), not as pressed.</summary>
    Control,
}
