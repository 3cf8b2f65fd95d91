using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using EngineFrame;

// Per-frame cost of the engine in the window with an idle screen: input, update, draw list and the
// Raylib rendering, with the frame-rate wait switched off. The reference is the same window with an
// empty world, measured in the same run; a third figure is a screen full of changing CJK text.
if (!DisplayCheck.Available)
{
    Console.WriteLine(DisplayCheck.SkipReason);
    return 1;
}
const int warmup = 200;
const int frames = 2000;

double Measure(string title, Action? build, Action<DrawList>? extra = null)
{
    using var host = new WindowHost(title, 540, 960, withSound: false);
    Application.targetFrameRate = 0;
    build?.Invoke();
    if (extra != null) host.AfterDraw += extra;
    for (var i = 0; i < warmup; i++) host.RunFrame();
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) host.RunFrame();
    var perFrame = watch.Elapsed.TotalMilliseconds * 1000 / frames;
    host.Loop.Shutdown();
    return perFrame;
}

var lines = Enumerable.Range(0, 24).Select(i => $"第{i}行：今天和她一起去看海，心裡有點緊張。{i}時の約束を忘れないでね。").ToArray();
var frame = 0;
void ManyTexts(DrawList list)
{
    frame++;
    for (var i = 0; i < lines.Length; i++)
        list.Text(lines[(i + frame / 20) % lines.Length], 26, new DesignRect(-340, 600 - i * 50, 680, 48), TextAlign.Left, true, 4, Engine.Objects.Color.White);
}

var empty = Measure("bench: empty", null);
var idle = Measure("bench: idle screen", IdleScreen.Build);
var text = Measure("bench: text", null, ManyTexts);
var budget = 1_000_000.0 / 40;
Console.WriteLine($"window empty world  : {empty,8:F1} us/frame");
Console.WriteLine($"window idle screen  : {idle,8:F1} us/frame  ({idle / empty:F2}x empty, {idle / budget:P1} of the 25 ms frame at 40 fps)");
Console.WriteLine($"window 24 CJK lines : {text,8:F1} us/frame  ({text / empty:F2}x empty, {text / budget:P1} of the frame)");
return 0;
