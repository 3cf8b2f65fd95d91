using System.Collections.Concurrent;
using System.Net;
using Engine.Config;

namespace Engine.Net;

/// <summary>
/// The engine's HTTP pump: the frame loop calls <see cref="Poll"/> once per frame to hand finished
/// requests over to the main thread. Requests that never answer end after the time limit
/// (setting "Http:TimeoutSeconds", 15 s by default) as a transport error.
/// </summary>
public static class HttpRequests
{
    public const string TimeLimitSetting = "Http:TimeoutSeconds";
    public const double DefaultTimeLimitSeconds = 15;

    private static readonly ConcurrentQueue<HttpRequest> Finished = new();
    private static readonly ConcurrentDictionary<HttpRequest, byte> Running = new();
    private static readonly SemaphoreSlim FinishedSignal = new(0);

    internal static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static TimeSpan TimeLimit
    {
        get
        {
            var text = Settings.Get(TimeLimitSetting, "");
            return double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds) && seconds > 0
                ? TimeSpan.FromSeconds(seconds)
                : TimeSpan.FromSeconds(DefaultTimeLimitSeconds);
        }
    }

    /// <summary>Requests started and not yet handed over or disposed.</summary>
    public static int InFlight => Running.Count;

    /// <summary>Marks every request that has finished since the last call as done.</summary>
    public static void Poll()
    {
        while (Finished.TryDequeue(out var request))
        {
            if (Running.TryRemove(request, out _)) request.MarkDone();
        }
    }

    /// <summary>
    /// Blocks until some request has finished (so that the next <see cref="Poll"/> has work) or the
    /// wait runs out; for hosts without a frame loop and for tests.
    /// </summary>
    public static bool WaitForFinished(TimeSpan wait) => !Finished.IsEmpty || FinishedSignal.Wait(wait);

    internal static void Track(HttpRequest request) => Running[request] = 0;

    internal static void Forget(HttpRequest request) => Running.TryRemove(request, out _);

    internal static void Finish(HttpRequest request)
    {
        Finished.Enqueue(request);
        FinishedSignal.Release();
    }
}
