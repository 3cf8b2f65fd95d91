/*
 * Measures four figures in turn: the story scene and its flat copy without a window, then both
 * again in a window. OpenStory plays the game up to the wanted line and returns the copy, and Time
 * runs the frames. The copy taken in the first headless run feeds both bare measurements through
 * the scene registered as "bench_bare", so the blocks must keep their order. Without a display
 * only the headless pair is printed.
 */
using System.Diagnostics;
using Engine.Bundles;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Game.data;
using Game.frame;
using Game.story;
using StoryFrame;

// Cost of a frame of the story scene with a heroine on stage, a background and the text box: the
// game's update and draw-list building headless, and the whole frame in the window (frame-rate wait
// off); each against the bare engine drawing the same pictures as plain widgets, in the same run.
const int warmup = 200;
const int headlessFrames = 4000;
const int windowFrames = 1500;

// Finds the game's build beside this one: five levels up from bin/Release/net10.0 is the
// repository root, and the folder above net10.0 supplies "Release". The game must therefore be
// built in the same configuration.
var gameOutput = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Game", "bin",
    Path.GetFileName(Path.GetDirectoryName(AppContext.BaseDirectory.TrimEnd('/'))!), "net10.0"));
var root = Directory.CreateTempSubdirectory("story-bench-").FullName;
Log.ToConsole = false;
// Redirected before any game code runs, so the game's folders lie in a fresh temporary directory.
foreach (var folder in new[] { "Data", "Cache", "Pictures" }) Settings.Override("Folders:" + folder, Path.Combine(root, folder));
Settings.Override("Services:BaseUrl", "http://127.0.0.1:9/");
Settings.Override("Language", "zh-TW");
InterfaceAtlases.LoadAll(gameOutput);
var bundle = AssetBundle.FromFile(Path.Combine(gameOutput, "Bundles", "girl1.assetBundle"));

// The game's story scene on a line where the heroine speaks; returns the pictures it shows.
FlatCopy OpenStory(Action frame, Func<string, bool> click)
{
    GameScenes.Start();
    var manager = BCSceneManager.Instance;
    while (manager.CurrentScene()?.name != SceneNames.Logo || manager.IsChanging) frame();
    Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 0);
    Prefs.setPrefsInt(Prefs.PLAY_DAY, 1);
    Main.Instance!.UseBundle(bundle);
    Story_Date_Manager.flag = Story_Date_Manager.StoryPanel;
    manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Story, null, Main.FadeSeconds);
    frame();
    while (manager.IsChanging) frame();
    // Clicks through the script until the speaker's name starts with "Nari". A null story_data
    // does not equal true, so it keeps the loop going; the story must contain such a line, as the
    // loop has no other exit.
    var player = game_play_script.Instance!;
    while (player.story_data?.character.StartsWith("Nari", StringComparison.Ordinal) != true)
    {
        while (player.btnClick_off) frame();
        click("scene_story/story/talk_box/btn_next");
    }
    // The copy shows the state after these extra frames, not the moment the line opens.
    for (var i = 0; i < 120; i++) frame();
    return FlatCopy.Of(SceneNames.Story);
}

// Returns microseconds per frame after an untimed warm-up: 100 ms over 4000 frames is 100 * 1000 /
// 4000 = 25.
double Time(Action frame, int count)
{
    for (var i = 0; i < warmup; i++) frame();
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < count; i++) frame();
    return watch.Elapsed.TotalMilliseconds * 1000 / count;
}

FlatCopy pictures;
double headlessGame, headlessBare;
using (var host = new HeadlessHost())
{
    pictures = OpenStory(() => host.Frame(), host.Click);
    headlessGame = Time(() => host.Frame(), headlessFrames);
}
using (var host = new HeadlessHost())
{
    // The window run later loads this scene by name without registering it again.
    SceneRegistry.Register("bench_bare", () => pictures.Build("bench_bare"));
    World.LoadScene("bench_bare");
    headlessBare = Time(() => host.Frame(), headlessFrames);
}
Console.WriteLine($"{pictures.Makers.Count} widgets on screen");
Console.WriteLine($"headless story scene : {headlessGame,8:F1} us/frame  ({headlessGame / headlessBare:F2}x the bare engine)");
Console.WriteLine($"headless bare engine : {headlessBare,8:F1} us/frame");

// A missing display still ends with exit code 0, because the headless figures are already out.
if (!DisplayCheck.Available)
{
    Console.WriteLine("window: " + DisplayCheck.SkipReason);
    return 0;
}
double windowGame, windowBare;
using (var host = new WindowHost("bench: story", 540, 960, withSound: false))
{
    GameLoop.Reset();
    // The returned copy is dropped; the bare window run uses the pictures from the headless run.
    OpenStory(() => host.RunFrame(), path => Tap(host, path));
    // Set after the game has started, so a rate chosen during its start cannot slow the timed
    // frames.
    Application.targetFrameRate = 0;
    windowGame = Time(() => host.RunFrame(), windowFrames);
    host.Loop.Shutdown();
}
using (var host = new WindowHost("bench: bare", 540, 960, withSound: false))
{
    GameLoop.Reset();
    World.LoadScene("bench_bare");
    Application.targetFrameRate = 0;
    windowBare = Time(() => host.RunFrame(), windowFrames);
    host.Loop.Shutdown();
}
// 25,000 is 25 ms in microseconds, so 5,000 us per frame prints as 20 percent.
Console.WriteLine($"window story scene   : {windowGame,8:F1} us/frame  ({windowGame / windowBare:F2}x the bare engine, {windowGame / 25_000:P1} of the 25 ms frame)");
Console.WriteLine($"window bare engine   : {windowBare,8:F1} us/frame");
return 0;

// Presses and releases at the target's centre, then runs one frame so the queued events are
// handled before it returns. Gives false, with no frame run, when nothing is found at the path.
static bool Tap(WindowHost host, string path)
{
    if (World.Find(path) is not { } target) return false;
    var centre = Engine.Widgets.PointerDispatcher.CentreOf(target);
    Engine.Input.Keys.QueuePointer(new Engine.Input.PointerEvent(Engine.Input.PointerPhase.Down, centre.X, centre.Y));
    Engine.Input.Keys.QueuePointer(new Engine.Input.PointerEvent(Engine.Input.PointerPhase.Up, centre.X, centre.Y));
    host.RunFrame();
    return true;
}
