namespace Engine.Input;

/// <summary>The keyboard keys the game reads besides the back key.</summary>
public enum Key
{
    Space,
    Enter,
    Digit1,
    Digit2,
    Backspace,
}
