using Engine.Input;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>
/// Turns the gamepads into the game's keys: the D-pad and the left stick move the focus (repeating
/// while held), A is Enter, B is the back key, Start asks for the options. Any connected pad plays.
/// </summary>
internal sealed class GamepadInput
{
    private const int Pads = 4;

    private static readonly (GamepadButton Button, Key Key)[] DPad =
    [
        (GamepadButton.LeftFaceUp, Key.Up), (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left), (GamepadButton.LeftFaceRight, Key.Right),
    ];

    private readonly HeldRepeat _repeat = new();

    /// <summary>Reads the pads after an event poll, at the time given in seconds.</summary>
    public void Queue(double now)
    {
        Key? held = null;
        for (var pad = 0; pad < Pads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            if (Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceDown)) Keys.QueueKey(Key.Enter);
            if (Raylib.IsGamepadButtonPressed(pad, GamepadButton.RightFaceRight)) Keys.QueueBack();
            if (Raylib.IsGamepadButtonPressed(pad, GamepadButton.MiddleRight)) Keys.QueueStart();
            held ??= HeldOnDPad(pad) ?? StickDirection.Of(
                Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        }
        if (_repeat.Update(held, now) is { } press) Keys.QueueKey(press);
    }

    private static Key? HeldOnDPad(int pad)
    {
        foreach (var (button, key) in DPad)
            if (Raylib.IsGamepadButtonDown(pad, button)) return key;
        return null;
    }
}
