/*
 * Checks how ClickEventReceiver finds the object that handles its events and forwards create,
 * press, release and click to it. Widget builds a button with a receiver, Screen records what
 * arrives, and Host supplies frames and clicks.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.Tests.frame;

public class ClickEventReceiverTests : FrameTest
{
    private sealed class Screen : EventManager
    {
        /// <summary>
        /// Kept in order of arrival, so the tests check the sequence as well as the content.
        /// </summary>
        public readonly List<string> Events = new();
        public override void OnCreate(GameObject gui) => Events.Add("create " + gui.Name);
        public override void OnClick(GameObject gui) => Events.Add("click " + gui.Name);
        public override void OnPress(GameObject gui) => Events.Add("press " + gui.Name);
        public override void OnRelease(GameObject gui) => Events.Add("release " + gui.Name);
    }

    private static ClickEventReceiver Widget(string name, string rootName = "")
    {
        var button = Ui.Button(name, null, "", 0, 0, 100, 100);
        var receiver = button.AddComponent<ClickEventReceiver>();
        receiver.RootName = rootName;
        return receiver;
    }

    [Fact]
    public void A_widget_finds_its_gui_root_when_it_appears_and_forwards_events()
    {
        var receiver = Widget("btn_start", "title");
        // The receiver searches before its target exists, so it has to try again. It looks for
        // "GUI@" followed by RootName.
        Host.Seconds(0.2f);
        var screen = new GameObject("GUI@title").AddComponent<Screen>();
        Host.Seconds(0.05f);

        Assert.Same(screen.gameObject, receiver.Reciver);
        Assert.True(Host.Click("btn_start"));
        Assert.Equal(new[] { "create btn_start", "press btn_start", "release btn_start", "click btn_start" }, screen.Events);
    }

    [Fact]
    public void A_widget_without_receiver_keeps_looking_and_warns_on_click()
    {
        Widget("btn_lost", "nowhere");
        Host.Seconds(1);

        // The click still counts as a hit, because the button is there; just the forwarding fails,
        // with a warning.
        Assert.True(Host.Click("btn_lost"));
        Assert.True(Logged.Contains(LogLevel.Warning, "Not Find Reciver:btn_lost"));
    }

    [Fact]
    public void A_disabled_receiver_sends_no_press_but_still_sends_clicks()
    {
        var screen = new GameObject("screen").AddComponent<Screen>();
        var receiver = Widget("btn_gold");
        // Setting the target directly makes the search by name unnecessary. The frame that follows
        // lets the create event go out before the receiver is disabled.
        receiver.Reciver = screen.gameObject;
        Host.Frame();
        receiver.enabled = false;

        Assert.True(Host.Click("btn_gold"));

        // Disabling stops the release along with the press.
        Assert.Equal(new[] { "create btn_gold", "click btn_gold" }, screen.Events);
    }
}
