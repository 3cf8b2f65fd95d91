/*
 * Tests the popups over a single screen A: OpenPopUP shows the popup of a kind and stacks a record
 * with its callback and caller, and ClosPopUP takes the newest record and passes its flag on to
 * that callback. Closing is tried by button, by back key and by direct call. Record gathers the
 * callbacks in _calls, so the tests can compare their order, flags and number.
 * Popup.checkGameobject is the current popup, which is kept apart from the stack.
 */
using Engine.Localization;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;
using Game.frame;

namespace Game.Tests.frame;

public class PopupTests : SceneFixture
{
    /// <summary>
    /// One entry for each callback, in the order in which the popups were closed.
    /// </summary>
    private readonly List<(bool Ok, object? Caller)> _calls = new();

    public PopupTests() => PushAll(A);

    private void Record(bool ok, object? caller) => _calls.Add((ok, caller));

    private string Text(string path) => Popup.gameObject.Find(path)!.GetComponent<Label>()!.Text;

    [Fact]
    public void Every_kind_of_the_table_is_a_hidden_popup_with_bg_and_box_group()
    {
        string[] kinds =
        [
            "attend", "buyItem", "talk", "answer", "date", "preview", "review", "buyGold", "goldEvent", "notice",
            "sound", "transfer", "interimCheck", "bikini", "kakaoYellow", "agreement", "coupon", "reservesionReward",
        ];
        foreach (var kind in kinds)
        {
            var obj = Popup.PopupOf(kind);
            Assert.NotNull(obj);
            Assert.Equal(kind, obj.Name);
            Assert.False(obj.ActiveSelf);
            // The dim and the box need these tweens, since opening a popup replays both.
            Assert.NotNull(obj.Find("bg")!.GetComponent<TweenColor>());
            Assert.NotNull(obj.Find("boxGroup")!.GetComponent<TweenScale>());
            Assert.NotNull(obj.GetComponent<BCLayer>());
        }
    }

    [Fact]
    public void Notice_with_two_buttons_shows_that_row_and_yes_confirms()
    {
        // The last argument picks the button row, true for the one with two buttons; the 7 is
        // handed back to the callback as its caller.
        Popup.OpenPopUP("notice", "Buy it?", Record, 7, true);
        Host.Frame();

        Assert.Equal("Buy it?", Text("notice/boxGroup/comment"));
        Assert.False(Popup.notice!.Find("boxGroup/btnGroup/one")!.ActiveSelf);
        Assert.True(Host.Click("Popup/notice/boxGroup/btnGroup/two/yes"));

        Assert.Equal(new[] { (true, (object?)7) }, _calls);
        Assert.False(Popup.notice.ActiveSelf);
        Assert.Null(Popup.checkGameobject);
        Assert.Empty(Popup.stack);
    }

    [Fact]
    public void Notice_without_text_keeps_the_last_text_and_close_cancels()
    {
        Popup.OpenPopUP("notice", "first", null, null, false);
        Popup.ClosPopUP(true);
        // Null leaves the label alone, so the text of the first opening is still there.
        Popup.OpenPopUP("notice", null, Record, null, false);
        Host.Frame();

        Assert.Equal("first", Text("notice/boxGroup/comment"));
        Assert.True(Popup.notice!.Find("boxGroup/btnGroup/one")!.ActiveSelf);
        Assert.True(Host.Click("Popup/notice/boxGroup/btnGroup/one/yes"));
        Assert.Equal(new[] { (true, (object?)null) }, _calls);
    }

    [Fact]
    public void Stacked_popups_close_newest_first_and_call_only_its_callback()
    {
        Popup.OpenPopUP("attend", null, (ok, c) => Record(ok, "attend"));
        Popup.OpenPopUP("buyGold", null, (ok, c) => Record(ok, "buyGold"));
        Host.Frame();
        // The popup opened later must lie above the earlier one, which is why the click on the
        // covered button below reaches nothing.
        Assert.True(Popup.buyGold!.GetComponent<Panel>()!.Depth > Popup.attend!.GetComponent<Panel>()!.Depth);
        Assert.False(Host.Click("Popup/attend/boxGroup/yes"));
        Assert.True(Host.Click("Popup/buyGold/boxGroup/close"));

        Assert.Equal(new[] { (false, (object?)"buyGold") }, _calls);
        Assert.True(Popup.attend!.ActiveSelf);
        Assert.False(Popup.buyGold!.ActiveSelf);
        // Closing the top popup clears the current one, although "attend" is still visible and its
        // record still on the stack.
        Assert.Null(Popup.checkGameobject);
        Assert.Single(Popup.stack);
    }

    [Fact]
    public void Back_closes_stacked_popups_one_by_one_before_the_screen()
    {
        Popup.OpenPopUP("attend", null, (ok, c) => Record(ok, "attend"));
        Popup.OpenPopUP("coupon", null, (ok, c) => Record(ok, "coupon"));
        Host.Frame();

        Host.Back();
        Settle();
        Host.Back();
        Settle();

        Assert.Equal(new[] { (false, (object?)"coupon"), (false, (object?)"attend") }, _calls);
        Assert.Empty(Popup.stack);
        // Both presses were used up by the popups, so neither of them reached the screen.
        Assert.Equal(new[] { A }, Stack);
    }

    [Fact]
    public void Same_kind_twice_shows_the_second_text_and_keeps_the_first_record()
    {
        // One kind has one object, so the second opening only changes its text, yet each opening
        // stacks its own record. The first close therefore hides the popup and answers "second",
        // and another close is needed to answer "first".
        Popup.OpenPopUP("notice", "one", (ok, c) => Record(ok, "first"));
        Popup.OpenPopUP("notice", "two", (ok, c) => Record(ok, "second"));
        Assert.Equal("two", Text("notice/boxGroup/comment"));

        Popup.ClosPopUP(true);
        Assert.False(Popup.notice!.ActiveSelf);
        Assert.Equal(new[] { (true, (object?)"second") }, _calls);
        Assert.Single(Popup.stack);

        Popup.ClosPopUP(false);
        Assert.Equal((false, (object?)"first"), _calls[1]);
    }

    [Fact]
    public void Unknown_kind_shows_nothing_and_close_on_empty_stack_only_forgets()
    {
        Popup.OpenPopUP("notice", "x");
        Popup.OpenPopUP("nothing", "x", Record);

        // The unknown kind clears the current popup but stacks nothing; the one record left
        // belongs to the notice.
        Assert.Null(Popup.checkGameobject);
        Assert.Single(Popup.stack);
        Popup.ClosPopUP(false);
        // The stack is already empty here, and closing must do nothing more. Record was given only
        // with the unknown kind, so it is never called.
        Popup.ClosPopUP(false);
        Assert.Empty(_calls);
        Assert.Empty(Popup.stack);
    }

    [Fact]
    public void The_date_popup_prints_its_place_in_the_middle_of_its_plate()
    {
        Popup.OpenPopUP("date", null, null, "the beach");
        // Lets the opening animation end, so the box has its full size when positions are
        // measured.
        Host.Seconds(0.5f);

        var plate = Popup.date!.Find("boxGroup/date_icon")!.GetComponent<RawImage>()!;
        var place = plate.gameObject.Find("txt")!.GetComponent<Label>()!;
        var printed = Host.DrawList.Commands.Single(c => c.Kind == DrawKind.Text && c.Text == "the beach");
        // Half the printed height below the top of the text is its middle, which may lie at most 1
        // unit from the middle of the plate.
        Assert.InRange(printed.Box.Top - place.PrintedSize.Y / 2 - plate.ToWorld(0, 0).Y, -1, 1);
    }

    [Fact]
    public void Date_and_preview_fill_their_texts()
    {
        // A known pattern replaces the game's text, so the result shows the place filled in for
        // {0}.
        Localization.Set("TW", new Dictionary<string, string> { ["text_166"] = "Go to {0}?" });
        Popup.OpenPopUP("date", null, null, "the beach");
        Assert.Equal("the beach", Text("date/boxGroup/date_icon/txt"));
        Assert.Equal("Go to the beach?", Text("date/boxGroup/comment"));

        // The keys decide which widget gets which value, so they must match the names the preview
        // popup looks up.
        var card = new Dictionary<string, object> { ["girlSpriteName"] = "g2_f_3", ["balloonTxt"] = "Hi", ["age"] = "17", ["comment"] = "Likes cats" };
        Popup.OpenPopUP("preview", null, null, card);
        Assert.Equal("g2_f_3", Popup.preview!.Find("boxGroup/girl/Sprite1")!.GetComponent<Sprite>()!.SpriteName);
        Assert.Equal("Hi", Text("preview/boxGroup/comment/balloon/txt"));
        Assert.Equal("17", Text("preview/boxGroup/comment/state/age"));
        Assert.Equal("Likes cats", Text("preview/boxGroup/comment/state/comment"));
    }

    [Fact]
    public void Opening_replays_the_dim_and_the_box()
    {
        Popup.OpenPopUP("notice", "x");
        // The first opening runs to its end, so the scale of 0.8 after the second one can only
        // come from an animation started again.
        Host.Seconds(0.5f);
        Popup.ClosPopUP(false);
        Popup.OpenPopUP("notice", "x");

        var grow = Popup.notice!.Find("boxGroup")!.GetComponent<TweenScale>()!;
        Assert.Equal(0.8f, Popup.notice.Find("boxGroup")!.Transform.LocalScale.X, 3);
        Host.Seconds(0.5f);
        Assert.Equal(Vector3.One, grow.transform.LocalScale);
        Assert.Equal(0.6f, Popup.notice.Find("bg")!.GetComponent<RawImage>()!.Alpha, 3);
    }

    [Fact]
    public void A_callback_that_opens_a_popup_keeps_it_current_for_the_back_key()
    {
        // The callback opens the same notice while the first is being closed. If closing hid the
        // popup or cleared the current one after the callback, the new notice would be lost and
        // the back key would go to the screen.
        Popup.OpenPopUP("notice", "short of gold", (ok, c) => Popup.OpenPopUP("notice", "offerwall?", Record, null, true));
        Popup.ClosPopUP(false);
        Host.Frame();

        Assert.Same(Popup.notice, Popup.checkGameobject);
        Host.Back();
        Settle();
        // Only the second notice has Record as its callback, so the single entry shows that the
        // back key cancelled that one.
        Assert.Equal(new[] { (false, (object?)null) }, _calls);
        Assert.Equal(new[] { A }, Stack);
    }
}
