using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Hosting;
using EngineFrame;

// Per-frame cost of the engine with an idle screen: update plus draw-list building headless, and
// the whole frame (update, draw, render, swap) in a window with the frame-rate cap lifted. The
// reference for each is the same loop over an empty world, measured in the same run.
const int warmup = 200;
const int headlessFrames = 8000;
const int windowFrames = 600;
const double budget = 1_000_000.0 / 40;

double Headless(Action? build)
{
    using var host = new HeadlessHost();
    build?.Invoke();
    host.Frames(warmup);
    var watch = Stopwatch.StartNew();
    host.Frames(headlessFrames);
    return watch.Elapsed.TotalMilliseconds * 1000 / headlessFrames;
}

double Windowed(Action? build)
{
    using var host = new WindowHost("EngineFrame benchmark", 450, 800, withSound: false);
    Application.targetFrameRate = 0;
    build?.Invoke();
    for (var i = 0; i < warmup; i++) host.RunFrame();
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < windowFrames; i++) host.RunFrame();
    var result = watch.Elapsed.TotalMilliseconds * 1000 / windowFrames;
    host.Loop.Shutdown();
    return result;
}

void Print(string mode, double empty, double idle) =>
    Console.WriteLine($"{mode,-8} empty world {empty,9:F1} us/frame | idle screen {idle,9:F1} us/frame | " +
                      $"{idle / empty:F1}x empty | {idle / budget:P1} of the 25 ms frame at 40 fps");

Log.ToConsole = false;
Print("headless", Headless(null), Headless(IdleScreen.Build));
if (DisplayCheck.Available) Print("window", Windowed(null), Windowed(IdleScreen.Build));
else Console.WriteLine($"window   skipped: {DisplayCheck.SkipReason}");
