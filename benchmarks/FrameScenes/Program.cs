using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;
using Game.frame;

// Costs of the game's frame, headless: a frame of the base scene with its hidden popups and with a
// notice open, against an empty world; and a refresh of a screen through the scene manager (no
// fades: unload, load, wait for the load), against unloading and loading it directly, all measured
// in this run.
const int warmup = 200;
const int frames = 8000;
const int cycles = 2000;

SceneRegistry.Register("bench_base", () =>
{
    new GameObject("bench_base").AddComponent<BCSceneManager>();
    PopupLayout.Build();
});
SceneRegistry.Register("bench_screen", () =>
{
    var root = Ui.Node("bench_screen");
    root.AddComponent<BCScene>();
    Ui.Fill("bg", root, new Color(0.9f, 0.85f, 0.9f));
    for (var i = 0; i < 10; i++) Ui.Label("line" + i, root, "今日の予定 " + i, 0, 300 - i * 60, 600, 50, 28, 1);
});

double PerFrame(Action? setUp)
{
    using var host = new HeadlessHost();
    setUp?.Invoke();
    host.Frames(warmup);
    var watch = Stopwatch.StartNew();
    host.Frames(frames);
    return watch.Elapsed.TotalMilliseconds * 1000 / frames;
}

double PerCycle(Action<HeadlessHost> cycle)
{
    using var host = new HeadlessHost();
    World.LoadScene("bench_base");
    Run(host, BCSceneManager.ACTION.ACTION_PUSH, "bench_screen");
    for (var i = 0; i < 50; i++) cycle(host);
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < cycles; i++) cycle(host);
    return watch.Elapsed.TotalMilliseconds * 1000 / cycles;
}

void Run(HeadlessHost host, BCSceneManager.ACTION action, string name)
{
    var manager = BCSceneManager.Instance;
    manager.resourceAutoUnLoad = false;
    manager.Action(action, name, null, 0);
    host.Frame();
    while (manager.IsChanging) host.Frame();
}

Log.ToConsole = false;
var empty = PerFrame(null);
var idle = PerFrame(() => World.LoadScene("bench_base"));
var open = PerFrame(() =>
{
    World.LoadScene("bench_base");
    Popup.Instance!.OpenPopUP("notice", "金幣不足，要去免費領取金幣嗎？", null, null, true);
});
Console.WriteLine($"frame    empty world {empty,8:F1} us | base scene, popups hidden {idle,8:F1} us ({idle / empty:F1}x) | notice open {open,8:F1} us ({open / empty:F1}x)");

var direct = PerCycle(host =>
{
    World.UnloadSceneAsync("bench_screen");
    var load = World.LoadSceneAsync("bench_screen");
    host.Frame();
    while (!load.isDone) host.Frame();
});
var managed = PerCycle(host => Run(host, BCSceneManager.ACTION.ACTION_REFRESH, "bench_screen"));
Console.WriteLine($"change   unload+load directly {direct,8:F1} us | refresh through the manager {managed,8:F1} us ({managed / direct:F1}x)");
