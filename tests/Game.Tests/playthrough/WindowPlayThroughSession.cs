using Engine.Hosting;
using Engine.Input;
using Engine.Net;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.Widgets;
using Game.frame;
using Game.Tests.Support;

namespace Game.Tests.playthrough;

/// <summary>
/// A fresh install, with the maker's server on loopback and its ads, played in the real window:
/// the window host draws every frame through Raylib and taps go through its pointer queue and the
/// real hit test. The game's time steps one frame (1/40 s) a frame and frames are not paced to the
/// wall clock, as on the headless host: a whole run is some 37,000 frames, a quarter of an hour in
/// real time.
/// </summary>
public sealed class WindowPlayThroughSession : IPlayerHands, IDisposable
{
    private readonly SteppedClock _clock = new();
    private readonly FreshInstall _install;

    /// <summary>Call on the window thread, with the window host open there.</summary>
    public WindowPlayThroughSession(WindowHost host)
    {
        Host = host;
        GameLoop.Reset();
        _install = new FreshInstall(withServer: true);
        Assert.True(InterfaceAtlases.LoadAll(content.GeneratedArt.GameOutput) > 0);
        FollowSteppedClock();
    }

    public WindowHost Host { get; }

    /// <summary>Starts the game as a player does, from the base scene.</summary>
    public static void Boot() => GameScenes.Start();

    public void Frame()
    {
        StepTime();
        Assert.True(Host.RunFrame(), "the window closed");
        WaitForRequests();
    }

    /// <summary>Runs one frame, as <see cref="Frame"/> does, and returns what the window drew.</summary>
    public Texture CaptureFrame()
    {
        StepTime();
        var frame = Host.CaptureFrame();
        WaitForRequests();
        return frame;
    }

    /// <summary>
    /// Taps the centre of the active object at the path, as the headless host's click does: false
    /// when it is missing or another hitbox covers it; an object without a hitbox gets its reports directly.
    /// </summary>
    public bool Tap(string path)
    {
        if (World.Find(path) is not { } target) return false;
        var centre = PointerDispatcher.CentreOf(target);
        if (PointerDispatcher.HitTest(centre.X, centre.Y) != target)
        {
            if (target.GetComponent<Hitbox>() != null) return false;
            PointerDispatcher.Press(target, true);
            PointerDispatcher.Press(target, false);
            PointerDispatcher.Click(target);
        }
        else
        {
            Keys.QueuePointer(new PointerEvent(PointerPhase.Down, centre.X, centre.Y));
            Keys.QueuePointer(new PointerEvent(PointerPhase.Up, centre.X, centre.Y));
        }
        Frame();
        return true;
    }

    /// <summary>Types the text as the window's character events would give it, in one frame.</summary>
    public void Type(string text)
    {
        Keys.QueueText(text);
        Frame();
    }

    /// <summary>Quits the game and starts it again from the stored files, in the same window.</summary>
    public void Restart()
    {
        Host.Loop.Shutdown();
        FreshInstall.ResetProcessState();
        FollowSteppedClock();
        Boot();
    }

    public void Dispose()
    {
        Host.Loop.Shutdown();
        _install.Dispose();
        Application.targetFrameRate = 40;
    }

    // A game loop makes its clock the game's time; the window's own loop goes on ticking with it.
    private void FollowSteppedClock() => _ = new GameLoop(_clock);

    private static void WaitForRequests()
    {
        if (HttpRequests.InFlight > 0) HttpRequests.WaitForFinished(TimeSpan.FromMilliseconds(10));
    }

    private void StepTime()
    {
        _clock.Advance(HeadlessHost.FrameSeconds);
        // The game asks for 40 frames a second as it starts; the stepped time needs no pacing.
        Application.targetFrameRate = 0;
    }
}
