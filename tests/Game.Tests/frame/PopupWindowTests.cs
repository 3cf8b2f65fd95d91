/*
 * Checks that a popup really reaches the screen: it builds a scene from a plain background and the
 * popup layout in a 450 by 800 window, opens a notice with Chinese text, and judges the captured
 * picture and the saved screenshot.
 */
using Engine.Hosting;
using Engine.Localization;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;
using Game.frame;
using Game.Tests.Support;

namespace Game.Tests.frame;

public class PopupWindowTests
{
    [DisplayFact]
    public void A_two_button_notice_draws_over_the_screen()
    {
        using var host = new WindowHost("Corvalen popup test", 450, 800, withSound: false);
        try
        {
            GameLoop.Reset();
            Localization.CurrentLanguage = "TW";
            SceneRegistry.Register("frame_window_base", () =>
            {
                // One flat colour lies behind the popup, so the many colours counted below have to
                // come from what the popup draws.
                Ui.Fill("screen", null, new Color(0.55f, 0.75f, 0.95f));
                PopupLayout.Build();
            });
            World.LoadScene("frame_window_base");
            Popup.Instance!.OpenPopUP("notice", "金幣不足，要去免費領取金幣嗎？", null, null, true);
            var frame = WindowFrames.CaptureUntilColourful(host, 20);
            var path = Path.Combine(AppContext.BaseDirectory, "screenshots", "popup-notice.png");
            host.SaveScreenshot(path);

            Assert.True(File.Exists(path));
            Assert.True(WindowFrames.DistinctColours(frame) > 20, "frame looks blank");
        }
        finally
        {
            // Sits in finally so the loop is also shut down after a failed assertion, before the
            // using declaration disposes the host.
            host.Loop.Shutdown();
        }
    }
}
