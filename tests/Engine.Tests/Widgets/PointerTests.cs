/*
 * Checks which object receives a touch or a wheel notch, and when a press and release count as a
 * click. Tests place boxes that record their pointer reports, send input at screen points through
 * the host or the event queue, and compare the reports. The point 10, 10 lies inside any unscaled
 * 100 x 100 box at the origin, so overlapping boxes there compete for the same tap.
 */
using Engine.Input;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class PointerTests : HostTest
{
    /// <summary>
    /// Makes a 100 x 100 box that logs the pointer reports it gets. A panel is added just for a
    /// nonzero panelDepth, so other boxes belong to a parent's panel or to none.
    /// </summary>
    private static PointerRecorder Box(string name, int depth, float x = 0, int panelDepth = 0, GameObject? parent = null)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(x, 0);
        if (panelDepth != 0) obj.AddComponent<Panel>().Depth = panelDepth;
        var sprite = obj.AddComponent<Sprite>();
        sprite.Width = sprite.Height = 100;
        sprite.Depth = depth;
        obj.AddComponent<Hitbox>();
        return obj.AddComponent<PointerRecorder>();
    }

    [Fact]
    public void The_topmost_hitbox_takes_the_touch_by_panel_depth_then_widget_depth()
    {
        var low = Box("low", depth: 5);
        // Its widget depth of 1 is below the other's 5, so it can win by the panel's depth alone.
        var high = Box("high", depth: 1, panelDepth: 2);
        Host.TapAt(10, 10);
        Assert.Empty(low.Reports);
        Assert.Equal(["press", "release", "click"], high.Reports);

        high.gameObject.SetActive(false);
        Host.TapAt(10, 10);
        Assert.Equal(["press", "release", "click"], low.Reports);
    }

    [Fact]
    public void A_box_scaled_to_nothing_takes_no_touch_anywhere()
    {
        var under = Box("under", depth: 0);
        var closed = Box("closed", depth: 5, x: 300);
        // Nothing is left of the box at x 300. Its depth of 5 would beat the box under the pointer
        // if a collapsed box counted as hit everywhere.
        closed.transform.LocalScale = new Vector3(0, 0, 1);
        Host.TapAt(10, 10);
        Assert.Empty(closed.Reports);
        Assert.Equal(["press", "release", "click"], under.Reports);
    }

    [Fact]
    public void A_scene_with_pointer_input_off_lets_touches_through_to_other_scenes()
    {
        PointerRecorder? screen = null;
        // The variable is filled when LoadScene runs this builder, so it may be read only after
        // the load.
        SceneRegistry.Register("test_pointer_screen", () => screen = Box("screen", depth: 1, panelDepth: 5));
        var scene = World.LoadScene("test_pointer_screen")!;
        var overlay = Box("overlay", depth: 0);
        // Takes the overlay out of the loaded scene's fate, so switching off that scene's pointer
        // input leaves it touchable.
        overlay.gameObject.DontDestroyOnLoad();

        scene.PointerInput = false;
        Host.TapAt(10, 10);
        Assert.Empty(screen!.Reports);
        Assert.Equal(["press", "release", "click"], overlay.Reports);

        scene.PointerInput = true;
        Host.TapAt(10, 10);
        // The overlay is still there, but the screen's panel depth of 5 puts it on top once its
        // scene takes input again.
        Assert.Equal(["press", "release", "click"], screen.Reports);
    }

    [Fact]
    public void Release_elsewhere_or_after_a_drag_is_no_click()
    {
        var a = Box("a", 0);
        Keys.QueuePointer(new PointerEvent(PointerPhase.Down, 0, 0));
        Keys.QueuePointer(new PointerEvent(PointerPhase.Move, 40, 0));
        // The release at 5 is back inside the box, which spans -50..50. The move to 40 on the way
        // is what makes it a drag, so the distance between press and release alone must not
        // decide.
        Keys.QueuePointer(new PointerEvent(PointerPhase.Up, 5, 0));
        Host.Frame();
        Assert.Equal(["press", "release"], a.Reports);
    }

    [Fact]
    public void Clipped_parts_of_a_scroll_view_do_not_take_touches()
    {
        var view = new GameObject("view");
        var panel = view.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipWidth = 100;
        panel.ClipHeight = 100;
        var inside = Box("inside", 0, x: 0, parent: view);
        var outside = Box("outside", 0, x: 300, parent: view);
        // The clip covers -50..50, so the box at 300 is drawn nowhere and must not be touchable
        // there.
        Host.TapAt(300, 0);
        Host.TapAt(0, 0);
        Assert.Empty(outside.Reports);
        Assert.Contains("click", inside.Reports);
    }

    [Fact]
    public void Host_click_by_path_is_refused_when_another_hitbox_covers_the_object()
    {
        var under = Box("under", 0);
        Box("cover", 10);
        // Click goes by what a player could reach: it returns false for a covered object and sends
        // it nothing. An unknown path also gives false, not an exception.
        Assert.False(Host.Click("under"));
        Assert.Empty(under.Reports);
        Assert.False(Host.Click("missing"));
    }

    [Fact]
    public void Button_reports_clicks_only_while_enabled()
    {
        var obj = Box("btn", 0).gameObject;
        var button = obj.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        Host.Click("btn");
        button.isEnabled = false;
        Host.Click("btn");
        Assert.Equal(1, clicks);
        // Switching off also tints the button's sprite, so the state can be seen.
        Assert.Equal(button.DisabledColor, obj.GetComponent<Sprite>()!.Color);
    }

    [Fact]
    public void Wheel_notches_scroll_the_scroll_view_under_the_pointer_and_nothing_elsewhere()
    {
        var view = new GameObject("view");
        var panel = view.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipWidth = 100;
        panel.ClipHeight = 100;
        var content = new GameObject("content", view);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.ContentLength = 400;
        scroll.WheelStep = 50;
        // The end of the range: 400 of content less the 100 shown gives 300.
        scroll.SetScroll(300);
        // A row of the content under the pointer passes the notches up to the view.
        var row = Box("row", 0, parent: content);
        // Tall enough to stay under the pointer at any scroll used here, and to reach y 200,
        // outside the clip, for the last check.
        row.GetComponent<Sprite>()!.Height = 1000;
        var beside = Box("beside", 0, x: 300);

        Host.Wheel(0, 0, 2);
        // Positive notches go back towards the start: 300 - 2 x 50 = 200. One notch the other way
        // gives 250, and ten back would give -250, which stops at 0.
        Assert.Equal(200, scroll.Scroll);
        Host.Wheel(0, 0, -1);
        Assert.Equal(250, content.Transform.LocalPosition.Y);
        Host.Wheel(0, 0, 10);
        Assert.Equal(0, scroll.Scroll);

        // Over another object, or over a part of the content clipped away, the view stays.
        Host.Wheel(300, 0, -1);
        Host.Wheel(0, 200, -1);
        // A notch of -1 would have raised the scroll from 0 to 50, so 0 shows that neither turn
        // was taken.
        Assert.Equal(0, scroll.Scroll);
        Assert.Empty(beside.Reports);
    }
}
