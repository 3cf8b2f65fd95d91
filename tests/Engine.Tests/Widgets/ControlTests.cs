/*
 * Exercises toggle groups, the slider, the grid and the scroll view through the behaviour a player
 * would see. Each test builds its objects in code, drives them by clicks, queued pointer events or
 * direct calls, and then reads back values and positions. Queued pointer events take effect when
 * Host.Frame runs, so the slider checks follow a frame.
 */
using Engine.Input;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class ControlTests : HostTest
{
    [Fact]
    public void Grouped_toggles_act_as_radio_buttons()
    {
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var obj = new GameObject("t" + i);
            obj.AddComponent<Sprite>();
            obj.AddComponent<Hitbox>();
            obj.Transform.LocalPosition = new Vector3(i * 200, 0);
            var t = obj.AddComponent<Toggle>();
            t.Group = 1;
            return t;
        }).ToArray();
        Host.Click("t0");
        Host.Click("t2");
        // A second tap on the toggle that is already on must leave it on; a plain toggle would
        // flip back and leave the group with nothing chosen.
        Host.Click("t2");
        Assert.Equal([false, false, true], toggles.Select(t => t.Value));
    }

    [Fact]
    public void Slider_follows_a_drag_and_stays_within_its_range()
    {
        var obj = new GameObject("volume");
        var bar = obj.AddComponent<Sprite>();
        bar.Width = 400;
        bar.Height = 40;
        obj.AddComponent<Hitbox>();
        var slider = obj.AddComponent<Slider>();
        slider.Foreground = bar;
        Keys.QueuePointer(new PointerEvent(PointerPhase.Down, 0, 0));
        Host.Frame();
        // The bar is 400 wide around x 0, so it spans -200..200 and a press at 0 falls halfway.
        Assert.Equal(0.5f, slider.Value, 2);
        Keys.QueuePointer(new PointerEvent(PointerPhase.Move, 500, 0));
        Keys.QueuePointer(new PointerEvent(PointerPhase.Up, 500, 0));
        Host.Frame();
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void Grid_places_active_children_in_lines()
    {
        var grid = new GameObject("grid").AddComponent<Grid>();
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.MaxPerLine = 2;
        var cells = Enumerable.Range(0, 4).Select(i => new GameObject("c" + i, grid.gameObject)).ToArray();
        // An inactive child takes up no cell: c2 moves into column 1 of the first line and c3
        // starts the second line, one cell height lower.
        cells[1].SetActive(false);
        grid.Reposition();
        Assert.Equal(new Vector3(100, 0), cells[2].Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -50), cells[3].Transform.LocalPosition);
    }

    [Fact]
    public void Scroll_view_keeps_its_content_between_the_ends()
    {
        var obj = new GameObject("list");
        var panel = obj.AddComponent<Panel>();
        panel.ClipHeight = 500;
        var content = new GameObject("content", obj);
        var view = obj.AddComponent<ScrollView>();
        view.Content = content;
        view.ContentLength = 1200;
        view.OnDrag(0, 300);
        Assert.Equal(300, content.Transform.LocalPosition.Y);
        view.OnDrag(0, 1000);
        // The end is 1200 - 500 = 700, so 300 + 1000 is cut back to 700.
        Assert.Equal(700, view.Scroll);
        view.ResetPosition();
        Assert.Equal(0, content.Transform.LocalPosition.Y);
    }
}
