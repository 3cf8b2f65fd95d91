using Engine.Hosting;
using Game.frame;
using Game.Tests.Support;
using Game.Tests.content;

namespace Game.Tests.Window;

public sealed class LogoWindowTests
{
    [DisplayFact]
    public void The_logo_and_a_notice_over_it_show_in_a_real_window()
    {
        WindowThread.Run(() =>
        {
            var path = Path.Combine(AppContext.BaseDirectory, "screenshots", "scene_logo.png");
            using (var host = new WindowHost(Program.Title, 450, 800, withSound: false))
            {
                // Whatever earlier tests of this process left behind (a live main controller would make the new one stand down).
                GameLoop.Reset();
                using var install = new FreshInstall(withServer: false);
                Assert.True(InterfaceAtlases.LoadAll(GeneratedArt.GameOutput) > 0);
                GameScenes.Start();
                var frame = WindowFrames.CaptureUntilColourful(host, 8);
                host.SaveScreenshot(path);
                Assert.True(WindowFrames.DistinctColours(frame) > 8, "the logo did not show: the frame looks blank");

                // A two-button notice over the logo, in the same window: one window per test process.
                Popup.Instance!.OpenPopUP("notice", "金幣不足，要去免費領取金幣嗎？", null, null, true);
                var withPopup = WindowFrames.CaptureUntilColourful(host, 20);
                host.SaveScreenshot(Path.Combine(AppContext.BaseDirectory, "screenshots", "popup-notice.png"));
                host.Loop.Shutdown();
                Assert.True(WindowFrames.DistinctColours(withPopup) > 20, "the notice did not show: the frame looks blank");
            }
            Assert.True(new FileInfo(path).Length > 1000);
        });
    }
}
