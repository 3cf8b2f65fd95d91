/*
 * Checks two promises of the window host on a single coloured box: frames in which nothing changes
 * are not drawn, and a short click sent by a separate process reaches the box whole. The first
 * part compares FramesDrawn around idle frames and a colour change, the second reads what the
 * Recorder on the box was told. The loop is reset before and after, so the box does not outlive
 * the test.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Widgets;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The window host as a desktop player meets it: a still screen left undrawn, and quick real clicks kept.</summary>
public sealed class WindowHostTests
{
    /// <summary>
    /// Keeps the pointer calls in order of arrival, so the test can check their sequence as well as
    /// their number.
    /// </summary>
    private sealed class Recorder : Component, IPointerHandler
    {
        public List<string> Reports { get; } = [];
        public void OnPress(bool pressed) => Reports.Add(pressed ? "press" : "release");
        public void OnClick() => Reports.Add("click");
    }

    [WindowInputFact]
    public void A_still_screen_is_drawn_once_a_change_draws_again_and_a_quick_real_click_is_kept()
    {
        WindowThread.Run(() =>
        {
            using var host = new WindowHost("Corvalen input test", 360, 640, withSound: false);
            GameLoop.Reset();
            var fill = Ui.Fill("box", null, new Color(0.9f, 0.4f, 0.6f), 400, 400);
            var box = fill.gameObject;
            box.AddComponent<Hitbox>();
            var recorder = box.AddComponent<Recorder>();
            try
            {
                // The first frames may draw the new box; the count is taken after them. If it is
                // 1, it must still be 1 after twelve idle frames and 2 after the colour change.
                for (var i = 0; i < 3; i++) host.RunFrame();
                var drawn = host.FramesDrawn;
                for (var i = 0; i < 12; i++) host.RunFrame();
                Assert.Equal(drawn, host.FramesDrawn);
                fill.Color = new Color(0.4f, 0.6f, 0.9f);
                host.RunFrame();
                Assert.Equal(drawn + 1, host.FramesDrawn);

                // The click is tried with a longer and a shorter hold, and the reports are cleared
                // each time so that each pass is judged alone.
                foreach (var held in new[] { 20, 8 })
                {
                    recorder.Reports.Clear();
                    var at = host.DesktopPointOf(Vector2.Zero);
                    using var click = Xdotool.StartClick((int)at.X, (int)at.Y, held);
                    // Runs on until the click process has ended and three reports are in, as
                    // either may come first. The limit of 200 frames turns a lost click into a
                    // failed comparison instead of an endless loop.
                    for (var frames = 0; frames < 200 && (!click.HasExited || recorder.Reports.Count < 3); frames++) host.RunFrame();
                    Assert.Equal(["press", "release", "click"], recorder.Reports);
                }
            }
            finally
            {
                GameLoop.Reset();
            }
        });
    }
}
