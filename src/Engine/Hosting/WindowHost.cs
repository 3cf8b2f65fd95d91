using Engine.Audio;
using Engine.Rendering;
using Engine.Timing;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>
/// The game in a native window: a resizable portrait window (90% of the monitor's height, 9:16 by
/// default) with the design area letterboxed inside, the frame rate the game asks for (40) without
/// vertical sync, the mouse as the pointer, Escape and the mouse's back button as the back key,
/// losing focus or minimising as a pause, and closing the window as quitting.
/// A frame that would draw the picture already on screen is not drawn, so a still screen costs
/// next to nothing; input is read every few milliseconds between frames, so no tap is lost.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly RaylibRenderer _renderer;
    private readonly WindowInput _input = new();
    private readonly PauseTracker _pause = new();
    private readonly DrawnFrame _onScreen = new();
    private readonly WallClock _clock = new();
    private double _lastDrawn = double.NegativeInfinity;
    private bool _disposed;
    private readonly bool _remembersPlace;
    private readonly FullScreenToggle _fullScreen = new();

    /// <summary>How often input is read between frames: well under the shortest press a touchpad makes.</summary>
    public const double InputPollSeconds = 0.005;

    /// <summary>A still screen is drawn again this often, in case the desktop lost the window's picture.</summary>
    public const double StillRedrawSeconds = 1;

    public WindowHost(string title, int width = 0, int height = 0, bool withSound = true)
    {
        // Before the driver's first texture: pictures it frees go back to the system, not to a thread's heap.
        Platform.NativeHeap.GiveLargeBlocksOwnPages();
        OpenNativeWindow(title, width, height);
        // Monitor queries only for the default size: on a virtual display they can fail, and the
        // display library then reads a missing video mode and crashes. Callers that give a size skip them.
        var sized = width > 0 && height > 0;
        Raylib.SetWindowMinSize(180, 320);
        if (sized) Raylib.SetWindowSize(width, height);
        else OpenWhereLeft();
        _remembersPlace = !sized;
        if (withSound) AudioDevice.Open();
        _renderer = new RaylibRenderer(FontFace.Default);
        Loop = new GameLoop(_clock);
        Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public GameLoop Loop { get; }

    /// <summary>The last frame's drawing steps.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Runs after the game filled the frame's drawing steps; tools and tests add their own on top.</summary>
    public event Action<DrawList>? AfterDraw;

    public DesignViewport Viewport => DesignViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public RaylibRenderer Renderer => _renderer;

    /// <summary>Where a design point lies on the desktop, in screen pixels.</summary>
    public System.Numerics.Vector2 DesktopPointOf(System.Numerics.Vector2 design) => Raylib.GetWindowPosition() + Viewport.ToScreen(design);

    /// <summary>Frames that were drawn to the screen; a still screen adds almost none.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Runs frames until the window is closed or the game quits, then shuts the game down; returns which of the two it was.</summary>
    public string Run()
    {
        while (RunFrame()) { }
        var reason = GameLoop.QuitRequested ? "the game quit" : "the window was closed";
        if (_remembersPlace) StorePlace();
        Loop.Shutdown();
        return reason;
    }

    /// <summary>One frame: input, the game's update, drawing, and the wait for the frame rate. False when it is time to stop.</summary>
    public bool RunFrame() => RunFrame(null);

    /// <summary>Runs one frame and captures what it drew (before the buffers swap).</summary>
    public Texture CaptureFrame()
    {
        Texture? captured = null;
        if (!RunFrame(() => captured = ReadBackBuffer())) throw new InvalidOperationException("The window is closing; no frame was drawn.");
        return captured!;
    }

    /// <summary>Runs one frame and saves what it drew as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var ran = RunFrame(() =>
        {
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (!Raylib.ExportImage(image, path)) throw new IOException($"Screenshot not written to {path}.");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
        if (!ran) throw new InvalidOperationException("The window is closing; no screenshot was taken.");
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _renderer.Dispose();
        AudioDevice.Close();
    }

    private static bool _nativeWindowOpen;
    private static int _nativeWindowThread;

    /// <summary>Drawing from another thread than the window's would silently draw nothing: refuse it.</summary>
    private static void RequireWindowThread()
    {
        if (Environment.CurrentManagedThreadId != _nativeWindowThread)
            throw new InvalidOperationException(
                $"The window was opened on thread {_nativeWindowThread} and can be drawn only there (this is thread {Environment.CurrentManagedThreadId}); see {nameof(WindowThread)}.");
    }

    /// <summary>Closes the native window for good; call on the main thread when the program ends.</summary>
    public static void CloseNativeWindow()
    {
        if (!_nativeWindowOpen) return;
        _nativeWindowOpen = false;
        Raylib.CloseWindow();
    }

    // One native window per process: the display library does not survive closing and opening its
    // window again reliably, so later hosts reuse it, and the program closes it at its end.
    private static void OpenNativeWindow(string title, int width, int height)
    {
        using var _ = DisplayOpenLock.Take(TimeSpan.FromSeconds(30));
        if (WindowDisplayProbe.Problem() is { } problem) throw new InvalidOperationException(problem);
        if (_nativeWindowOpen)
        {
            RequireWindowThread();
            Raylib.SetWindowTitle(title);
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always run: by default the display library stops the loop while the window is minimised,
        // and then neither the pause, nor a stop signal, nor a close reaches the game until it is restored.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(Math.Max(width, 1), Math.Max(height, 1), title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        Raylib.SetExitKey(KeyboardKey.Null);
        _nativeWindowOpen = true;
        _nativeWindowThread = Environment.CurrentManagedThreadId;
    }

    private bool RunFrame(Action? beforeSwap)
    {
        RequireWindowThread();
        if (Raylib.WindowShouldClose() || GameLoop.QuitRequested) return false;
        var frameStart = _clock.Now;
        FollowPause();
        Loop.Tick();
        AudioController.Update();
        Loop.Draw(DrawList);
        AfterDraw?.Invoke(DrawList);

        if (beforeSwap != null || MustDraw(frameStart)) Present(beforeSwap, frameStart);
        else Raylib.PollInputEvents();
        ReadInput();
        WaitForNextFrame(frameStart);
        return true;
    }

    private bool MustDraw(double now) =>
        !_onScreen.Matches(DrawList) || now - _lastDrawn >= StillRedrawSeconds;

    private void Present(Action? beforeSwap, double now)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // A minimised window shows nothing: the frame still runs (input, timing) without the drawing work.
        var minimised = Raylib.IsWindowMinimized();
        if (!minimised) _renderer.Render(DrawList, Viewport);
        beforeSwap?.Invoke();
        Raylib.EndDrawing();
        if (minimised) _onScreen.Forget();
        else _onScreen.Remember(DrawList);
        _lastDrawn = now;
        FramesDrawn++;
    }

    /// <summary>Reads what the last event poll brought; called once after every poll, since a poll clears the presses.</summary>
    private void ReadInput()
    {
        // A resize, a move to another monitor or a restore leaves the screen without our picture.
        if (Raylib.IsWindowResized()) _onScreen.Forget();
        Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _input.Queue(Viewport);
        if (!_input.FullScreenAsked) return;
        _input.FullScreenAsked = false;
        _fullScreen.Toggle();
        _onScreen.Forget();
    }

    /// <summary>Waits for the frame rate the game asks for, reading input in short steps meanwhile.</summary>
    private void WaitForNextFrame(double frameStart)
    {
        var rate = Application.targetFrameRate;
        if (rate <= 0) return;
        var next = frameStart + 1.0 / rate;
        for (var left = next - _clock.Now; left > 0; left = next - _clock.Now)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(left, InputPollSeconds)));
            Raylib.PollInputEvents();
            ReadInput();
        }
    }

    private void FollowPause()
    {
        if (_pause.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()) is not { } paused) return;
        GameLoop.Pause(paused);
        _onScreen.Forget();
    }

    /// <summary>Opens at the stored place and size, fitted to the monitor; the first time, centred at the default size.</summary>
    private static void OpenWhereLeft()
    {
        if (WindowPlacement.Load(Config.PlatformFolders.Config) is { } stored)
        {
            Raylib.SetWindowPosition(stored.X, stored.Y);
            var monitor = Raylib.GetCurrentMonitor();
            var origin = Raylib.GetMonitorPosition(monitor);
            var fitted = stored.FitInto((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            Raylib.SetWindowPosition(fitted.X, fitted.Y);
            return;
        }
        var (w, h) = WindowSizing.DefaultSize(Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));
        Raylib.SetWindowSize(w, h);
        CentreOnMonitor(w, h);
    }

    private static void CentreOnMonitor(int w, int h)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var position = Raylib.GetMonitorPosition(monitor);
        var x = (int)position.X + (Raylib.GetMonitorWidth(monitor) - w) / 2;
        var y = (int)position.Y + (Raylib.GetMonitorHeight(monitor) - h) / 2;
        Raylib.SetWindowPosition(Math.Max(0, x), Math.Max(0, y));
    }

    /// <summary>Keeps the windowed place: a full-screen window is stored as it was before.</summary>
    private void StorePlace()
    {
        if (Raylib.IsWindowMinimized()) return;
        (_fullScreen.Windowed ?? FullScreenToggle.Current()).Save(Config.PlatformFolders.Config);
    }

    private static unsafe Texture ReadBackBuffer()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            return new Texture(image.Width, image.Height, bytes.ToArray(), "screen");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
