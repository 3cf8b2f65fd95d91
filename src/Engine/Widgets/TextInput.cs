using Engine.Input;
using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// A one-line text field. A tap (or <see cref="Focus"/>) gives it the keyboard; typed characters
/// go to the end of its text and Backspace takes the last one off. Its label shows the text with a
/// caret while it has the keyboard; the placeholder object shows while the text is empty.
/// </summary>
public class TextInput : Component, IPointerHandler
{
    public const string Caret = "|";

    private string _value = "";

    /// <summary>The field that receives the keyboard, if any.</summary>
    public static TextInput? Focused { get; private set; }

    public Label? Label { get; set; }
    public GameObject? Placeholder { get; set; }
    public int MaxLength { get; set; } = 32;

    public string Value
    {
        get => _value;
        set
        {
            _value = value.Length > MaxLength ? value[..MaxLength] : value;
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
        var typed = _value;
        foreach (var c in Keys.TypedText)
            if (!char.IsControl(c) && typed.Length < MaxLength) typed += c;
        if (Keys.WasPressed(Key.Backspace) && typed.Length > 0) typed = typed[..^1];
        if (typed != _value) Value = typed;
    }

    private void Show()
    {
        if (Label != null) Label.Text = _value + (Focused == this ? Caret : "");
        Placeholder?.SetActive(_value.Length == 0 && Focused != this);
    }
}
