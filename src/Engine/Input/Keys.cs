namespace Engine.Input;

/// <summary>
/// What the player pressed this frame. Hosts queue presses; the frame loop publishes them at the
/// start of the next frame so every component sees the same state for one frame.
/// </summary>
public static class Keys
{
    private static bool _backQueued;
    private static bool _startQueued;
    private static readonly Queue<PointerEvent> QueuedPointer = new();
    private static readonly List<Key> QueuedKeys = new();
    private static readonly List<Key> PressedKeys = new();
    private static readonly HashSet<Key> QueuedHeld = new();
    private static readonly HashSet<Key> HeldKeys = new();
    private static readonly System.Text.StringBuilder QueuedText = new();

    /// <summary>The device's back key (Escape, the mouse's back button) went down this frame.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>The mouse or a touch was used this frame: moved, pressed, released or turned its wheel.</summary>
    public static bool PointerUsed { get; private set; }

    /// <summary>The gamepad's Start button went down; raised as the frame that sees it begins, for whatever shows the options.</summary>
    public static event Action? StartPressed;

    /// <summary>Where the pointer is, in design units.</summary>
    public static float PointerX { get; private set; }
    public static float PointerY { get; private set; }
    public static bool PointerHeld { get; private set; }

    /// <summary>The characters typed this frame, in order.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>Whether the key went down this frame.</summary>
    public static bool WasPressed(Key key) => PressedKeys.Contains(key);

    /// <summary>Takes the key out of this frame's presses: the focus layer acted on it, so no screen must act again.</summary>
    public static void Consume(Key key) => PressedKeys.RemoveAll(k => k == key);

    /// <summary>Whether the key is held down this frame.</summary>
    public static bool IsHeld(Key key) => HeldKeys.Contains(key);

    /// <summary>The key is now held (true) or let go (false); it stays so until told otherwise.</summary>
    public static void QueueHeld(Key key, bool held)
    {
        if (held) QueuedHeld.Add(key);
        else QueuedHeld.Remove(key);
    }

    public static void QueueBack() => _backQueued = true;

    public static void QueueStart() => _startQueued = true;

    public static void QueueKey(Key key) => QueuedKeys.Add(key);

    public static void QueueText(string text) => QueuedText.Append(text);

    /// <summary>
    /// Queues one typed character by its code point, as the window's char events bring them, an
    /// input method's composed text among them; a value that is no character (a broken event) is
    /// dropped rather than ending the game.
    /// </summary>
    public static void QueueCodePoint(int codePoint)
    {
        if (System.Text.Rune.IsValid(codePoint)) QueueText(char.ConvertFromUtf32(codePoint));
    }

    public static void QueuePointer(PointerEvent e) => QueuedPointer.Enqueue(e);

    /// <summary>Starts a frame: publishes the back press and the keys, hands out the pointer changes in order and reports a Start press.</summary>
    internal static void BeginFrame(Action<PointerEvent> dispatch)
    {
        BackPressed = _backQueued;
        _backQueued = false;
        PressedKeys.Clear();
        PressedKeys.AddRange(QueuedKeys);
        QueuedKeys.Clear();
        HeldKeys.Clear();
        HeldKeys.UnionWith(QueuedHeld);
        TypedText = QueuedText.ToString();
        QueuedText.Clear();
        PointerUsed = QueuedPointer.Count > 0;
        while (QueuedPointer.Count > 0)
        {
            var e = QueuedPointer.Dequeue();
            PointerX = e.X;
            PointerY = e.Y;
            PointerHeld = e.Phase switch { PointerPhase.Down => true, PointerPhase.Up => false, _ => PointerHeld };
            dispatch(e);
        }
        if (!_startQueued) return;
        _startQueued = false;
        StartPressed?.Invoke();
    }

    internal static void Reset()
    {
        _backQueued = false;
        _startQueued = false;
        BackPressed = false;
        PointerHeld = false;
        PointerUsed = false;
        QueuedPointer.Clear();
        QueuedKeys.Clear();
        PressedKeys.Clear();
        QueuedHeld.Clear();
        HeldKeys.Clear();
        QueuedText.Clear();
        TypedText = "";
    }
}
