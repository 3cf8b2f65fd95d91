namespace Engine.Timing;

/// <summary>Frame time, time scale and real time of the running game.</summary>
public static class Time
{
    private static IClock _clock = new WallClock();
    private static double _lastReal;

    /// <summary>Scaled seconds of the last frame.</summary>
    public static float deltaTime { get; private set; }

    /// <summary>Unscaled seconds of the last frame.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public static float time { get; private set; }


    /// <summary>Real seconds since start, unaffected by the time scale.</summary>
    public static float realtimeSinceStartup => (float)_clock.Now;

    public static float timeScale { get; set; } = 1f;

    public static int frameCount { get; private set; }

    /// <summary>The longest frame step counted, so a stall does not jump timers far ahead.</summary>
    public const float MaxFrameStep = 0.25f;

    public static IClock Clock => _clock;

    internal static void Use(IClock clock)
    {
        _clock = clock;
        _lastReal = clock.Now;
        deltaTime = unscaledDeltaTime = time = 0;
        timeScale = 1f;
        frameCount = 0;
    }

    internal static void BeginFrame()
    {
        var now = _clock.Now;
        unscaledDeltaTime = (float)Math.Min(now - _lastReal, MaxFrameStep);
        _lastReal = now;
        deltaTime = unscaledDeltaTime * timeScale;
        time += deltaTime;
        frameCount++;
    }
}
