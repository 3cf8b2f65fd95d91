using System.Diagnostics;
using Engine.Config;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Widgets;
using Game.frame;
using Game.Tests.content;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>Drives the game in the real window as a player would, saving a screenshot of each screen it passes.</summary>
public sealed class WindowTour(WindowHost host, string folder)
{
    private int _shots;

    /// <summary>Plays a fresh install once in Traditional Chinese and once in Japanese, in the window on its own thread.</summary>
    public static void InBothLanguages(string name, bool withServer, Action<WindowTour> play) => WindowThread.Run(() =>
    {
        using var host = new WindowHost(Program.Title, 450, 800, withSound: false);
        foreach (var (language, code) in new[] { ("zh-TW", "TW"), ("ja-JP", "JP") })
            InFreshGame(host, name, language, code, withServer, play);
    });

    /// <summary>
    /// Plays a fresh install of the game in the window in one language, from the logo on, saving its
    /// screenshots under "screenshots/{code}/{name}".
    /// </summary>
    private static void InFreshGame(WindowHost host, string name, string language, string code, bool withServer, Action<WindowTour> play)
    {
        GameLoop.Reset();
        using var install = new FreshInstall(withServer);
        Settings.Override("Language", language);
        try
        {
            Assert.True(InterfaceAtlases.LoadAll(GeneratedArt.GameOutput) > 0);
            var tour = new WindowTour(host, Path.Combine(AppContext.BaseDirectory, "screenshots", code, name));
            GameScenes.Start();
            tour.ForScene(SceneNames.Logo);
            play(tour);
        }
        finally
        {
            host.Loop.Shutdown();
            Settings.Override("Language", null);
        }
    }

    public string Folder { get; } = folder;

    /// <summary>Runs frames in real time until the condition holds; fails the test after the limit.</summary>
    public void Until(Func<bool> condition, string what, double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds >= seconds)
            {
                // What the screen showed when it got stuck, for whoever reads the failure.
                host.SaveScreenshot(Path.Combine(Folder, $"stuck-{++_shots:00}.png"));
                Assert.Fail($"timed out waiting for {what}");
            }
            Assert.True(host.RunFrame(), "the window closed");
        }
    }

    public void ForScene(string sceneName)
    {
        var manager = BCSceneManager.Instance;
        Until(() => manager.CurrentScene()?.name == sceneName && !manager.IsChanging, sceneName);
        Frames(12);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Assert.True(host.RunFrame(), "the window closed");
    }

    /// <summary>Taps the centre of an active object through the real hit test.</summary>
    public void Tap(string path)
    {
        var target = World.Find(path);
        Assert.True(target != null, $"{path} is not on screen");
        var centre = PointerDispatcher.CentreOf(target);
        Keys.QueuePointer(new PointerEvent(PointerPhase.Down, centre.X, centre.Y));
        Keys.QueuePointer(new PointerEvent(PointerPhase.Up, centre.X, centre.Y));
        Frames(2);
    }

    /// <summary>Presses real keys over the window by their X names, the window running meanwhile.</summary>
    public void PressKeys(params string[] keys)
    {
        var over = host.DesktopPointOf(new System.Numerics.Vector2(0, -600));
        Await(Xdotool.StartKeys((int)over.X, (int)over.Y, keys));
    }

    /// <summary>Types the text with real key events, the window running meanwhile.</summary>
    public void TypeText(string text) => Await(Xdotool.StartTyping(text));

    private void Await(Process input)
    {
        using (input)
            Until(() => input.HasExited, "xdotool " + string.Join(" ", input.StartInfo.ArgumentList));
        Frames(4);
    }

    /// <summary>Saves the screen once it shows more than a few colours; a blank frame fails the test.</summary>
    public string Shot(string name, int minColours = 12)
    {
        var frame = WindowFrames.CaptureUntilColourful(host, minColours);
        Assert.True(WindowFrames.DistinctColours(frame) > minColours, $"{name} looks blank");
        var path = Path.Combine(Folder, $"{++_shots:00}-{name}.png");
        host.SaveScreenshot(path);
        return path;
    }
}
