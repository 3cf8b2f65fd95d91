using Engine.Hosting;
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
            // Whatever earlier tests of this process left behind (a live main controller would make the new one stand down).
            GameLoop.Reset();
            Assert.True(InterfaceAtlases.LoadAll(GeneratedArt.GameOutput) > 0);
            GameScenes.Start();
            var frame = WindowFrames.CaptureUntilColourful(host, 8);
            host.SaveScreenshot(path);
            host.Loop.Shutdown();
            Assert.True(WindowFrames.DistinctColours(frame) > 8, "the logo did not show: the frame looks blank");
        }
        Assert.True(new FileInfo(path).Length > 1000);
    }
}
