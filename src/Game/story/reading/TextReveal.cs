using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;

namespace Game.story;

/// <summary>
/// Lets a label's text appear at the player's text speed (<see cref="ReadingSettings.TextSpeed"/>);
/// at speed 0 the whole text is there at once.
/// </summary>
public class TextReveal : Component
{
    private string _text = "";
    private float _shown;

    public Label? label;

    /// <summary>The whole text, shown or still to come.</summary>
    public string FullText => _text;

    /// <summary>Part of the text is still to come.</summary>
    public bool Revealing => label != null && label.Text.Length < _text.Length;

    public void Show(string text)
    {
        _text = text;
        _shown = 0;
        if (label == null) return;
        label.Text = ReadingSettings.TextSpeed > 0 ? "" : text;
    }

    /// <summary>Shows the rest of the text at once.</summary>
    public void Finish()
    {
        if (label != null) label.Text = _text;
    }

    protected override void Update()
    {
        if (!Revealing) return;
        if (ReadingSettings.TextSpeed == 0)
        {
            Finish();
            return;
        }
        _shown += Time.deltaTime * ReadingSettings.TextSpeed;
        var count = Math.Min(_text.Length, (int)_shown);
        // A surrogate pair appears whole.
        if (count > 0 && count < _text.Length && char.IsHighSurrogate(_text[count - 1])) count++;
        if (count > label!.Text.Length) label.Text = _text[..count];
    }
}
