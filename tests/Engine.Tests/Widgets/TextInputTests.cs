/*
 * Checks text entry: which field gets the typing, what is kept of it, and what the label and
 * placeholder show. Fields come from one helper and receive text, code points or Backspace through
 * the host and the key queue. At most one field holds the typing, in the static TextInput.Focused,
 * so a field must be tapped or focused before typing reaches it.
 */
using Engine.Input;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class TextInputTests : HostTest
{
    /// <summary>
    /// Builds a 200 x 60 field with its label and placeholder as children and a limit of 6
    /// characters. Callers place two fields 400 apart, so a click on one cannot hit the other.
    /// </summary>
    private static TextInput Field(string name, float x, out Label label, out GameObject placeholder)
    {
        var field = Ui.Widget<RawImage>(name, null, x, 0, 200, 60);
        field.AddComponent<Hitbox>();
        var input = field.AddComponent<TextInput>();
        label = Ui.Label("text", field.gameObject, "", 0, 0, 200, 60, 20);
        placeholder = Ui.Node("placeholder", field.gameObject);
        input.Label = label;
        input.Placeholder = placeholder;
        input.MaxLength = 6;
        return input;
    }

    [Fact]
    public void Only_the_tapped_field_takes_the_typing_up_to_its_length_and_backspace_takes_the_last_character_off()
    {
        var first = Field("first", -200, out var firstLabel, out var firstHint);
        var second = Field("second", 200, out _, out _);
        Host.Frame();
        // No field has been tapped yet, so this text goes nowhere and is not kept for later.
        Host.Type("lost");
        Assert.Equal(("", true), (first.Value, firstHint.ActiveSelf));

        Assert.True(Host.Click("first"));
        Assert.False(firstHint.ActiveSelf);
        Host.Type("ab\tc d-efgh");
        // The tab is dropped and does not count towards the limit; the next characters fill it to
        // six, and "efgh" is lost.
        Assert.Equal("abc d-", first.Value);
        // The caret is added to the label's text alone; Value stays what was typed.
        Assert.Equal("abc d-" + TextInput.Caret, firstLabel.Text);
        Host.Press(Key.Backspace);
        Assert.Equal("abc d", first.Value);

        Assert.True(Host.Click("second"));
        Host.Type("x");
        Assert.Equal(("abc d", "x"), (first.Value, second.Value));
        // Losing the typing to the other field also takes the caret off this label.
        Assert.Equal("abc d", firstLabel.Text);

        second.gameObject.SetActive(false);
        // Hiding the field that holds the typing must let go of it, or later keys would go to a
        // field nobody sees.
        Assert.Null(TextInput.Focused);
        first.Value = "";
        // The placeholder follows the value even when code sets it: empty and without the typing,
        // it shows again.
        Assert.True(firstHint.ActiveSelf);
    }

    [Theory]
    [InlineData("優惠券代碼")]
    [InlineData("クーポン番号")]
    [InlineData("𠮟られる")]
    public void Char_events_of_an_input_methods_composed_text_reach_the_field_and_broken_ones_are_dropped(string composed)
    {
        var field = Field("field", 0, out _, out _);
        field.Focus();
        foreach (var rune in composed.EnumerateRunes())
        {
            // One call per code point, not per char: a character such as 𠮟 is two UTF-16 units but
            // arrives as a single value.
            Keys.QueueCodePoint(rune.Value);
            // Halves of a pair and values past the last plane are no characters.
            Keys.QueueCodePoint(0xD800);
            Keys.QueueCodePoint(0x110000);
        }
        Host.Frame();
        Assert.Equal(composed, field.Value);
    }

    [Theory]
    [InlineData("優惠券コード", 6, "優惠券コード", "優惠券コー")]
    [InlineData("クーポン입력abc", 6, "クーポン입력", "クーポン입")]
    // A character beyond the basic plane is one character, never half of one.
    [InlineData("𠀋𡈽𠮟x", 2, "𠀋𡈽", "𠀋")]
    // An input method may send a base and a combining mark: Backspace takes both.
    [InlineData("か\u3099き", 6, "か\u3099き", "か\u3099")]
    [InlineData("ガ\u3099", 1, "ガ\u3099", "")]
    public void Typed_text_of_any_script_is_kept_and_cut_by_whole_characters(string typed, int maxLength, string kept, string afterBackspace)
    {
        var field = Field("field", 0, out var label, out _);
        field.MaxLength = maxLength;
        field.Focus();
        Host.Type(System.Text.RegularExpressions.Regex.Unescape(typed));
        // The limit counts characters as a reader sees them. With a limit of 2, 𠀋𡈽 is kept in full
        // though it is four UTF-16 units, and a base with its combining mark fits a limit of 1.
        Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(kept), field.Value);
        Assert.Equal(field.Value + TextInput.Caret, label.Text);
        Host.Press(Key.Backspace);
        // Backspace removes by the same unit, so neither half a pair nor a bare base letter is
        // left behind.
        Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(afterBackspace), field.Value);
    }
}
