using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.Widgets;

namespace Engine.Hosting;

/// <summary>
/// The game with no window: a stepped clock, frames run on demand, and helpers that act as the
/// player would (tap, click an object, press back) and read the world's state.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 40f;

    private readonly SteppedClock _clock = new();

    public HeadlessHost()
    {
        Loop = new GameLoop(_clock);
    }

    public GameLoop Loop { get; }

    /// <summary>The last frame's drawing steps.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Runs one frame after advancing the clock by one frame step (or the given seconds).</summary>
    public void Frame(float seconds = FrameSeconds)
    {
        _clock.Advance(seconds);
        Loop.Tick();
        Loop.Draw(DrawList);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames at 40 per second until the seconds have passed.</summary>
    public void Seconds(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-4);
        Frames(Math.Max(1, frames));
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30)
    {
        var frames = (int)(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Taps a design-space point: down and up in one frame, through the real hit test.</summary>
    public void TapAt(float x, float y)
    {
        Keys.QueuePointer(new PointerEvent(PointerPhase.Down, x, y));
        Keys.QueuePointer(new PointerEvent(PointerPhase.Up, x, y));
        Frame();
    }

    /// <summary>Turns the mouse wheel by some notches over a design-space point (positive away from the player), for one frame.</summary>
    public void Wheel(float x, float y, float notches)
    {
        Keys.QueuePointer(new PointerEvent(PointerPhase.Wheel, x, y, notches));
        Frame();
    }

    /// <summary>
    /// Taps the centre of an active object found by name or path. False when there is none or when
    /// another hitbox covers it; an object without a hitbox gets its reports directly.
    /// </summary>
    public bool Click(string nameOrPath)
    {
        var target = World.Find(nameOrPath);
        if (target == null) return false;
        var centre = PointerDispatcher.CentreOf(target);
        var hit = PointerDispatcher.HitTest(centre.X, centre.Y);
        if (hit != target)
        {
            // Something else on top takes the touch, as it would for a player.
            if (target.GetComponent<Hitbox>() != null) return false;
            PointerDispatcher.Tap(target);
            Frame();
            return true;
        }
        TapAt(centre.X, centre.Y);
        return true;
    }

    /// <summary>Gives the game the window size a player would have dragged the window to.</summary>
    public void ResizeWindow(int width, int height) => Screen.Resize(width, height);

    public void Back()
    {
        Keys.QueueBack();
        Frame();
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Press(Key key)
    {
        Keys.QueueKey(key);
        Frame();
    }

    /// <summary>Holds a key down from the next frame on, until <see cref="Release"/>.</summary>
    public void Hold(Key key) => Keys.QueueHeld(key, true);

    public void Release(Key key) => Keys.QueueHeld(key, false);

    /// <summary>Types the text on the keyboard in one frame.</summary>
    public void Type(string text)
    {
        Keys.QueueText(text);
        Frame();
    }

    public GameObject? Find(string nameOrPath, bool includeInactive = false) => World.Find(nameOrPath, includeInactive);

    public T? FindComponent<T>() where T : class => World.FindObjectOfType<T>();

    public void Dispose() => Loop.Shutdown();
}
