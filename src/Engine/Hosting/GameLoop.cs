using Engine.Input;
using Engine.Net;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.Widgets;

namespace Engine.Hosting;

/// <summary>
/// One frame of the game, in the order components expect: pending scene changes, input and the key
/// focus, first-frame and per-frame calls, timed sequences, late calls, then drawing (the focus ring
/// last) and end-of-frame waits. Hosts (the
/// window, the headless test host) call <see cref="Tick"/> and <see cref="Draw"/> once per frame.
/// </summary>
public sealed class GameLoop
{
    private readonly List<Action> _framePolls = new();
    private static volatile bool _quitRequested;

    public GameLoop(IClock clock)
    {
        Time.Use(clock);
    }

    /// <summary>Set when the game (or a stop signal, from another thread) asked to quit; hosts end their loop.</summary>
    public static bool QuitRequested => _quitRequested;

    public static void Quit() => _quitRequested = true;

    /// <summary>Work polled at the start of every frame, after the network completions.</summary>
    public void AddFramePoll(Action poll) => _framePolls.Add(poll);

    public void Tick()
    {
        Time.BeginFrame();
        HttpRequests.Poll();
        foreach (var poll in _framePolls) poll();
        World.ProcessPending();
        Keys.BeginFrame(PointerDispatcher.Dispatch);
        KeyFocus.RunFrame();
        Lifecycle.RunFrame();
        Scheduler.RunFrame();
        Lifecycle.RunLateFrame();
    }

    /// <summary>Fills the draw list with the frame's widgets and releases end-of-frame waits.</summary>
    public void Draw(DrawList list)
    {
        list.Clear();
        WidgetDrawer.Fill(list);
        FocusRing.Fill(list);
        Scheduler.RunEndOfFrame();
    }

    /// <summary>Tells every live component that the app was paused or resumed.</summary>
    public static void Pause(bool paused) => Lifecycle.Broadcast(c => c.OnApplicationPause(paused));

    /// <summary>Tells every live component that the app quits, then clears the world.</summary>
    public void Shutdown()
    {
        Lifecycle.Broadcast(c => c.OnApplicationQuit());
        Reset();
    }

    /// <summary>Destroys every object and forgets pending input and sequences: an empty world.</summary>
    public static void Reset()
    {
        World.Reset();
        Lifecycle.Reset();
        Scheduler.Reset();
        Keys.Reset();
        PointerDispatcher.Reset();
        KeyFocus.Reset();
        Screen.Reset();
        _quitRequested = false;
    }
}
