/*
 * Checks how the keyboard moves a focus between widgets and taps them, and which key presses still
 * reach the rest of the screen. Tests lay out widgets at known places, press keys through the host
 * and then read the focused name, the recorded pointer reports or the keys a watcher component
 * saw. The focus is shared state with two sides: which widget it is on, and whether it shows. A
 * key that brings the focus up does not also act on the widget it lands on, so many tests spend
 * their first press on that alone.
 */
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class KeyFocusTests : HostTest
{
    /// <summary>
    /// Stands in for a screen that polls Enter in its own Update. A press the focus has used up
    /// must not be seen here, so Seen counts the presses left over for the screen.
    /// </summary>
    private sealed class EnterWatcher : Component
    {
        public int Seen;

        protected internal override void Update()
        {
            if (Keys.WasPressed(Key.Enter)) Seen++;
        }
    }

    /// <summary>
    /// Records the arrows left over for a screen. Within one frame they are added in the fixed
    /// order up, down, left, right; the tests press one key at a time, so the list is in order of
    /// pressing.
    /// </summary>
    private sealed class ArrowWatcher : Component
    {
        public List<Key> Seen { get; } = new();

        protected internal override void Update() =>
            Seen.AddRange(new[] { Key.Up, Key.Down, Key.Left, Key.Right }.Where(Keys.WasPressed));
    }

    private static Button Button(string name, float x, float y, GameObject? parent = null, float width = 120, float height = 60) =>
        Ui.Button(name, parent, "", x, y, width, height, 1);

    /// <summary>
    /// The name "none" stands for no current widget, so walks can compare plain strings.
    /// </summary>
    private string FocusedName => KeyFocus.Current?.Name ?? "none";

    /// <summary>
    /// Presses the keys one after the other and notes the focus after each. ToList is what makes
    /// the presses happen: Select is lazy, and callers that ignore the result would otherwise press
    /// nothing.
    /// </summary>
    private List<string> Walk(params Key[] keys) => keys.Select(key =>
    {
        Host.Press(key);
        return FocusedName;
    }).ToList();

    [Fact]
    public void The_first_arrow_shows_the_focus_top_left_and_arrows_pass_by_hidden_switched_off_and_covered_widgets()
    {
        // A grid of three by three, 200 apart, with y growing upwards: a, b, c on top, g, h, i at
        // the bottom.
        foreach (var (name, x, y) in new[] { ("a", -200, 200), ("b", 0, 200), ("c", 200, 200), ("d", -200, 0), ("e", 0, 0), ("f", 200, 0), ("g", -200, -200), ("h", 0, -200), ("i", 200, -200) })
            Button(name, x, y);
        World.Find("e")!.GetComponent<Button>()!.isEnabled = false;
        World.Find("h")!.SetActive(false);
        // Lies over f, which is 120 x 60, and covers it completely, so a tap could not reach f.
        var cover = Ui.Widget<RawImage>("cover", null, 200, 0, 200, 100, 5);
        cover.AddComponent<Hitbox>();
        // A clear tap zone counts by what it shows; faded out entirely it is gone.
        World.Find("g")!.GetComponent<Widget>()!.Color = Color.Clear;
        Ui.Label("caption", World.Find("g"), "G", 0, 0, 100, 40, 20);
        // Clear like g but without a caption, so nothing of it shows and the focus must pass it
        // by.
        World.Find("i")!.GetComponent<Widget>()!.Color = Color.Clear;
        Button("j", 200, -400);
        Host.Frame();
        Assert.False(KeyFocus.Showing);

        // The first Down merely shows the focus on a. Down from c skips the covered f and the
        // clear i and reaches j. Right from d finds e switched off and f covered, so it goes up to
        // b, and Up from b leads nowhere and stays.
        Assert.Equal(["a", "b", "c", "j", "g", "d", "b", "b"], Walk(Key.Down, Key.Right, Key.Right, Key.Down, Key.Left, Key.Up, Key.Right, Key.Up));
        Assert.True(KeyFocus.Showing);
    }

    [Fact]
    public void Enter_and_Space_tap_the_focused_widget_as_a_mouse_would_and_no_screen_sees_the_key_again()
    {
        var recorder = Button("only", 0, 0).AddComponent<PointerRecorder>();
        var watcher = new GameObject("watcher").AddComponent<EnterWatcher>();
        Host.Press(Key.Enter);
        Assert.True(KeyFocus.Showing);
        // The first Enter brings the focus up and taps nothing; the player has not yet seen what
        // it would press.
        Assert.Empty(recorder.Reports);

        Host.Press(Key.Enter);
        Host.Press(Key.Space);
        Assert.Equal(["press", "release", "click", "press", "release", "click"], recorder.Reports);
        // Zero also covers the first Enter: bringing the focus up uses the press too.
        Assert.Equal(0, watcher.Seen);
    }

    [Fact]
    public void Space_pressed_to_read_on_never_brings_the_focus_up_on_a_button_the_next_press_would_take()
    {
        var recorder = Button("only", 0, 0).AddComponent<PointerRecorder>();
        Host.Press(Key.Space);
        Host.Press(Key.Space);
        // Space differs from Enter here: with no focus showing it does nothing, however often it
        // is pressed, so a reader tapping through text cannot end up pressing a button.
        Assert.False(KeyFocus.Showing);
        Assert.Empty(recorder.Reports);

        Host.Press(Key.Down);
        Assert.True(KeyFocus.Showing);
    }

    [Fact]
    public void A_popup_keeps_the_focus_inside_and_gives_it_back_to_its_opener_when_it_closes()
    {
        var opener = Button("open", 0, -300);
        Button("other", 0, -450);
        var popup = Ui.Panel("popup", null, 10).gameObject;
        // The dimmer's hitbox takes the touches over the widgets behind the popup, which keeps
        // them out of reach while it is open.
        Ui.Fill("dimmer", popup, Color.Black.WithAlpha(0.5f)).AddComponent<Hitbox>();
        Button("yes", -130, 0, popup);
        Button("no", 130, 0, popup).Clicked += () => popup.SetActive(false);
        popup.SetActive(false);
        opener.Clicked += () => popup.SetActive(true);
        // Down shows the focus on the upper button, the second Down goes to the other one and Up
        // returns, so the opener is reached by a real move.
        Walk(Key.Down, Key.Down, Key.Up);
        Assert.Equal("open", FocusedName);

        Host.Press(Key.Enter);
        // The press opens the popup from the Clicked handler; one more frame runs before the focus
        // is read.
        Host.Frame();
        Assert.Equal("yes", FocusedName);
        // Down from either button stays put although "open" and "other" lie below: arrows must not
        // leave the popup.
        Assert.Equal(["yes", "no", "no", "no", "yes", "yes"], Walk(Key.Down, Key.Right, Key.Down, Key.Up, Key.Left, Key.Up));

        Walk(Key.Right);
        Host.Press(Key.Enter);
        Host.Frame();
        Assert.Equal("open", FocusedName);
    }

    [Fact]
    public void Enter_meant_for_a_widget_that_has_just_gone_does_not_tap_the_one_the_focus_moves_to()
    {
        var first = Button("first", 0, 100);
        var second = Button("second", 0, -100).AddComponent<PointerRecorder>();
        Host.Press(Key.Down);
        // No frame runs between hiding the button and pressing Enter, so the focus still has to
        // move in the frame that receives the key. It moves to the second button, but the press
        // must not carry over to it.
        first.gameObject.SetActive(false);
        Host.Press(Key.Enter);
        Assert.Equal("second", FocusedName);
        Assert.Empty(second.Reports);
    }

    [Fact]
    public void A_switched_off_widget_keeps_the_focus_without_taking_taps_and_arrows_still_lead_away()
    {
        var waiting = Button("waiting", 0, 100);
        var recorder = waiting.AddComponent<PointerRecorder>();
        Button("below", 0, -100);
        // The first arrow shows the focus at the top whatever its direction; Up does not need
        // anything above.
        Host.Press(Key.Up);
        // Switched off after it got the focus. Arrows do not enter such a widget, but one that
        // already has the focus keeps it, so the player's place is not lost while a button waits.
        waiting.isEnabled = false;
        Host.Press(Key.Enter);
        Assert.Equal("waiting", FocusedName);
        Assert.Empty(recorder.Reports);
        Assert.Equal(["below"], Walk(Key.Down));
    }

    [Fact]
    public void The_ring_is_drawn_while_the_focus_shows_and_the_mouse_hides_it()
    {
        Button("left", -200, 0);
        var right = Button("right", 200, 0).AddComponent<PointerRecorder>();
        Host.Frame();
        // The number of commands without a ring. Whatever follows that many commands later is
        // taken as the ring, which relies on the ring being drawn last.
        var plain = Host.DrawList.Commands.Count;
        Host.Press(Key.Right);
        var ring = Host.DrawList.Commands.Skip(plain).ToList();
        Assert.NotEmpty(ring);
        Assert.All(ring, c => Assert.Equal(DrawKind.Quad, c.Kind));
        // Around the focused widget (x -260..-140, y -30..30), close to it and off its face (its rounded corners aside).
        var corners = ring.SelectMany(c => new[] { c.BottomLeft, c.BottomRight, c.TopRight, c.TopLeft }).ToList();
        // The button's half size is 60 x 30. The ring may reach 12 units outside it (72 and 42)
        // and 4 units inside (56 and 26); the extra 0.01 allows for rounding.
        Assert.All(corners, p => Assert.True(Math.Abs(p.X + 200) <= 72.01f && Math.Abs(p.Y) <= 42.01f, $"{p} is far from the widget"));
        Assert.All(corners, p => Assert.False(Math.Abs(p.X + 200) < 56 && Math.Abs(p.Y) < 26, $"{p} lies on the widget"));

        Host.TapAt(200, 0);
        Assert.False(KeyFocus.Showing);
        Assert.Equal(plain, Host.DrawList.Commands.Count);
        Assert.Equal(["press", "release", "click"], right.Reports);
        // The mouse tap on "right" did not take the focus along: the next arrow shows it on
        // "left".
        Host.Press(Key.Down);
        Assert.Equal("left", FocusedName);
    }

    [Fact]
    public void A_scroll_list_scrolls_to_show_the_row_the_focus_moves_to()
    {
        var list = new GameObject("list");
        var panel = list.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipHeight = 300;
        var content = new GameObject("content", list);
        var view = list.AddComponent<ScrollView>();
        view.Content = content;
        view.ContentLength = 1000;
        // Rows are 90 high and 100 apart, the first centred at y 100. The view spans y -150..150,
        // so rows 0 to 2 fit at first and row 3, centred at -200, needs a scroll.
        for (var i = 0; i < 10; i++) Button("row" + i, 0, 100 - i * 100, content, height: 90);
        Host.Press(Key.Down);
        Assert.Equal("row0", FocusedName);

        // Down through rows 1 to 9, then up through rows 8 to 0, so scrolling is checked in both
        // directions and at both ends.
        var way = Enumerable.Range(1, 9).Select(row => (Key.Down, row)).Concat(Enumerable.Range(0, 9).Reverse().Select(row => (Key.Up, row)));
        foreach (var (key, row) in way)
        {
            Host.Press(key);
            Assert.Equal("row" + row, FocusedName);
            var bounds = FocusCandidates.Bounds(World.Find("list/content/row" + row)!.GetComponent<Hitbox>()!);
            Assert.True(bounds.Bottom >= -150.01f && bounds.Top <= 150.01f, $"row {row} lies at {bounds}, outside the list's view");
        }
    }

    [Fact]
    public void Left_and_right_set_a_focused_slider_and_up_and_down_leave_it()
    {
        var track = Ui.Widget<RawImage>("volume", null, 0, 0, 400, 40);
        track.AddComponent<Hitbox>();
        var slider = track.AddComponent<Slider>();
        slider.Value = 0.5f;
        Button("close", 0, -200);
        Walk(Key.Down, Key.Right, Key.Right, Key.Right, Key.Left);
        // The first Down shows the focus on the slider. Three steps right and one left make two
        // steps of 0.1, from 0.5 to 0.7; rounding hides the float error of the added steps.
        Assert.Equal(("volume", 0.7f), (FocusedName, MathF.Round(slider.Value, 3)));
        Assert.Equal(["close"], Walk(Key.Down));
    }

    [Fact]
    public void While_no_focus_shows_Enter_stays_the_screens_where_it_presses_a_button_of_its_own()
    {
        var next = Button("next", 0, -300);
        next.AddComponent<ScreenConfirmKey>();
        var recorder = next.AddComponent<PointerRecorder>();
        Button("menu", 0, 300);
        var watcher = new GameObject("watcher").AddComponent<EnterWatcher>();
        Host.Press(Key.Enter);
        // With a working confirm button on the screen, Enter is left to the screen: the watcher
        // sees it and no focus comes up.
        Assert.Equal((1, false), (watcher.Seen, KeyFocus.Showing));

        next.isEnabled = false;
        Host.Press(Key.Enter);
        // With that button switched off, Enter shows the focus again and is used up by it, so the
        // count stays at 1.
        Assert.Equal((1, true, "menu"), (watcher.Seen, KeyFocus.Showing, FocusedName));
        next.isEnabled = true;
        Walk(Key.Down);
        Host.Press(Key.Enter);
        Assert.Equal(1, watcher.Seen);
        // One tap in total, from the last Enter: once the focus shows, Enter belongs to the
        // focused widget and the watcher no longer sees it.
        Assert.Equal(["press", "release", "click"], recorder.Reports);
    }

    [Fact]
    public void A_page_scrolled_by_arrows_keeps_up_and_down_while_no_focus_shows_gets_those_that_lead_nowhere_and_opens_with_the_focus_hidden()
    {
        var page = new GameObject("page");
        page.AddComponent<ArrowScrolledPage>();
        Button("top", 0, 200, page);
        var recorder = Button("low", 0, 0, page).AddComponent<PointerRecorder>();
        var watcher = new GameObject("watcher").AddComponent<ArrowWatcher>();

        Assert.Equal(["none", "none", "top", "low", "low"], Walk(Key.Down, Key.Up, Key.Right, Key.Down, Key.Down));
        // The page gets the first Down and Up, pressed with no focus showing, and the last Down,
        // which had nowhere to go from "low". Right, which showed the focus, and the Down that
        // moved it are used up.
        Assert.Equal([Key.Down, Key.Up, Key.Down], watcher.Seen);
        Assert.Empty(recorder.Reports);

        page.SetActive(false);
        page.SetActive(true);
        // The focus was showing on "low" before the page closed; opening the page again must not
        // bring it back.
        Assert.False(KeyFocus.Showing);
    }

    [Fact]
    public void Number_keys_tap_the_choices_a_tap_could_reach_and_leave_a_text_field_its_digits()
    {
        var choices = new[] { Button("one", 0, 200), Button("two", 0, 0), Button("three", 0, -200) };
        var recorders = choices.Select(c => c.AddComponent<PointerRecorder>()).ToArray();
        choices[1].isEnabled = false;
        new GameObject("keys").AddComponent<ChoiceKeys>().Choices = choices.Select(c => c.gameObject).ToList();
        foreach (var key in new[] { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4 }) Host.Press(key);
        // A tap makes three reports: press, release, click. The second choice is switched off and
        // gets none, and the fourth digit has no choice to tap.
        Assert.Equal([3, 0, 3], recorders.Select(r => r.Reports.Count));

        var field = Ui.Widget<RawImage>("field", null, 300, 0, 100, 60).AddComponent<TextInput>();
        field.Focus();
        // A keyboard sends both a character and a key press, so both are queued. The digit goes
        // into the field and the third choice stays at its earlier 3 reports.
        Keys.QueueText("3");
        Host.Press(Key.Digit3);
        Assert.Equal(("3", 3), (field.Value, recorders[2].Reports.Count));
    }

    [Fact]
    public void A_text_field_takes_the_typing_while_it_holds_the_focus_Space_included()
    {
        var field = Ui.Widget<RawImage>("field", null, 0, 200, 300, 60);
        field.AddComponent<Hitbox>();
        var input = field.AddComponent<TextInput>();
        var send = Button("send", 0, 0).AddComponent<PointerRecorder>();
        Host.Press(Key.Up);
        // Reaching a text field by arrow also starts typing in it, without a tap or Enter.
        Assert.Same(input, TextInput.Focused);
        Keys.QueueText("優惠 ");
        Host.Press(Key.Space);
        // The space arrives as text and as a key; it is typed once and neither taps the field nor
        // moves the focus.
        Assert.Equal(("優惠 ", "field"), (input.Value, FocusedName));

        Walk(Key.Down);
        Assert.Null(TextInput.Focused);
        Host.Type("x");
        Host.Press(Key.Space);
        // After the focus has moved on, "x" reaches no field, and Space is a tap again, with its
        // three reports on the send button.
        Assert.Equal(("優惠 ", 3), (input.Value, send.Reports.Count));
    }
}
