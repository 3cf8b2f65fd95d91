using System.Diagnostics;
using Engine.Hosting;
using EngineFrame;

// Per-frame cost of the engine with an idle screen, headless: update plus building the draw list.
// The reference is the same loop over an empty world, measured in the same run.
const int warmup = 400;
const int frames = 8000;

double MeasureMicroseconds(Action? build)
{
    using var host = new HeadlessHost();
    build?.Invoke();
    host.Frames(warmup);
    var watch = Stopwatch.StartNew();
    host.Frames(frames);
    return watch.Elapsed.TotalMilliseconds * 1000 / frames;
}

var empty = MeasureMicroseconds(null);
var idle = MeasureMicroseconds(IdleScreen.Build);
var budget = 1_000_000.0 / 40;
Console.WriteLine($"headless empty world : {empty,8:F2} us/frame");
Console.WriteLine($"headless idle screen : {idle,8:F2} us/frame  ({idle / empty:F1}x empty, {idle / budget:P2} of the 25 ms frame at 40 fps)");
