using System.Globalization;
using System.Text;
using Engine.Input;
using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// A one-line text field. A tap (or <see cref="Focus"/>) gives it the keyboard; typed characters
/// (any script, as the window's character input delivers them, an input method's composed text
/// among them) go to the end of its text and Backspace takes the last one off. Lengths count
/// characters as the player sees them, so a character is never cut in half. Its label shows the
/// text with a caret while it has the keyboard; the placeholder object shows while the text is empty.
/// </summary>
public class TextInput : Component, IPointerHandler
{
    public const string Caret = "|";

    private string _value = "";

    /// <summary>The field that receives the keyboard, if any.</summary>
    public static TextInput? Focused { get; private set; }

    public Label? Label { get; set; }
    public GameObject? Placeholder { get; set; }
    /// <summary>The most characters the field holds, counted as the player sees them.</summary>
    public int MaxLength { get; set; } = 32;

    public string Value
    {
        get => _value;
        set
        {
            _value = Clip(value, MaxLength);
            Show();
        }
    }

    public void Focus()
    {
        var before = Focused;
        Focused = this;
        before?.Show();
        Show();
    }

    /// <summary>Gives up the keyboard, if it has it.</summary>
    public void Blur()
    {
        if (Focused != this) return;
        Focused = null;
        Show();
    }

    public void OnPress(bool pressed) { }

    public void OnClick() => Focus();

    protected internal override void OnEnable() => Show();

    protected internal override void OnDisable()
    {
        if (Focused == this) Focused = null;
    }

    protected internal override void Update()
    {
        if (Focused != this) return;
        var typed = new StringBuilder(_value);
        foreach (var rune in Keys.TypedText.EnumerateRunes())
            if (!Rune.IsControl(rune)) typed.Append(rune.ToString());
        var text = Clip(typed.ToString(), MaxLength);
        if (Keys.WasPressed(Key.Backspace) && text.Length > 0) text = text[..StringInfo.ParseCombiningCharacters(text)[^1]];
        if (text != _value) Value = text;
    }

    /// <summary>The first characters of the text, at most the count given.</summary>
    private static string Clip(string text, int count)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        return starts.Length <= count ? text : text[..starts[Math.Max(0, count)]];
    }

    private void Show()
    {
        if (Label != null) Label.Text = _value + (Focused == this ? Caret : "");
        Placeholder?.SetActive(_value.Length == 0 && Focused != this);
    }
}
