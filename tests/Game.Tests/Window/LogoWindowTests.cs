using Engine.Hosting;
using Engine.Timing;
using Game.frame;
using Game.Tests.Support;
using Game.Tests.content;

namespace Game.Tests.Window;

public sealed class LogoWindowTests
{
    [DisplayFact]
    public void The_logo_shows_in_a_real_window()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "screenshots", "scene_logo.png");
        using (var host = new WindowHost(Program.Title, 450, 800, withSound: false))
        {
            Assert.True(InterfaceAtlases.LoadAll(GeneratedArt.GameOutput) > 0);
            GameScenes.Start();
            // The logo shows a second after the first fade; run on game time, whatever the frame rate.
            var until = Time.time + 2.5f;
            while (Time.time < until) host.RunFrame();
            var frame = host.CaptureFrame();
            host.SaveScreenshot(path);
            host.Loop.Shutdown();

            var colours = new HashSet<int>();
            for (var i = 0; i < frame.Pixels.Length; i += 4 * 97)
                colours.Add(frame.Pixels[i] << 16 | frame.Pixels[i + 1] << 8 | frame.Pixels[i + 2]);
            Assert.True(colours.Count > 8, $"the frame looks blank: {colours.Count} colours");
        }
        Assert.True(new FileInfo(path).Length > 1000);
    }
}
