using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>Turns the mouse, the keys and the gamepads into the game's pointer, back and key presses, in design units.</summary>
internal sealed class WindowInput
{
    // The wheel is no key: it scrolls what lies under the pointer and must never step a story on.
    private static readonly (KeyboardKey Native, Key Key)[] Mapped =
    [
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.One, Key.Digit1), (KeyboardKey.Kp1, Key.Digit1), (KeyboardKey.Two, Key.Digit2), (KeyboardKey.Kp2, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3), (KeyboardKey.Kp3, Key.Digit3), (KeyboardKey.Four, Key.Digit4), (KeyboardKey.Kp4, Key.Digit4),
        (KeyboardKey.Five, Key.Digit5), (KeyboardKey.Kp5, Key.Digit5), (KeyboardKey.Six, Key.Digit6), (KeyboardKey.Kp6, Key.Digit6),
        (KeyboardKey.Seven, Key.Digit7), (KeyboardKey.Kp7, Key.Digit7), (KeyboardKey.Eight, Key.Digit8), (KeyboardKey.Kp8, Key.Digit8),
        (KeyboardKey.Nine, Key.Digit9), (KeyboardKey.Kp9, Key.Digit9),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S),
        (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.O, Key.O), (KeyboardKey.L, Key.L),
    ];

    // Held arrows repeat at the desktop's own key-repeat rate; the press queue carries only the first press.
    private static readonly (KeyboardKey Native, Key Key)[] Arrows =
    [
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
    ];

    private readonly GamepadInput _gamepads = new();

    private Vector2 _last = new(float.NaN);

    /// <summary>F11 or Alt+Enter was pressed since the host last looked; the game never sees these keys.</summary>
    public bool FullScreenAsked { get; set; }

    private static bool IsFullScreenKey(int pressed) =>
        pressed == (int)KeyboardKey.F11
        || ((pressed is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    /// <summary>Queues what the last event poll brought, at the time given in seconds.</summary>
    public void Queue(DesignViewport viewport, double now)
    {
        var p = viewport.ToDesign(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Keys.QueuePointer(new PointerEvent(PointerPhase.Down, p.X, p.Y));
        else if (p != _last) Keys.QueuePointer(new PointerEvent(PointerPhase.Move, p.X, p.Y));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Keys.QueuePointer(new PointerEvent(PointerPhase.Up, p.X, p.Y));
        _last = p;
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) Keys.QueuePointer(new PointerEvent(PointerPhase.Wheel, p.X, p.Y, wheel));
        if (Raylib.IsMouseButtonPressed(MouseButton.Back)) Keys.QueueBack();
        // The press queue keeps a tap whose release came before the frame read the keys.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            if (IsFullScreenKey(pressed))
            {
                FullScreenAsked = true;
                continue;
            }
            if (pressed == (int)KeyboardKey.Escape) Keys.QueueBack();
            foreach (var (native, key) in Mapped.Concat(Arrows))
                if ((int)native == pressed) Keys.QueueKey(key);
        }
        foreach (var (native, key) in Arrows)
            if (Raylib.IsKeyPressedRepeat(native)) Keys.QueueKey(key);
        Keys.QueueHeld(Key.Control, Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));
        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed()) Keys.QueueCodePoint(typed);
        _gamepads.Queue(now);
    }
}
