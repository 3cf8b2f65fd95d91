namespace Engine.Input;

/// <summary>The keyboard keys the game reads besides the back key.</summary>
public enum Key
{
    Space,
    Enter,
    Digit1,
    Digit2,
    Backspace,
    A,
    S,
    PageUp,
    PageDown,
    Home,
    End,
    Up,
    Down,

    /// <summary>Either Ctrl key; read as held (<see cref="Keys.IsHeld"/>), not as pressed.</summary>
    Control,
}
