using Engine.Input;
using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// The number keys 1 to 9 tap a screen's choices, 1 the first: each only while a tap could reach it,
/// and not while a text field takes the typing.
/// </summary>
public class ChoiceKeys : Component
{
    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    /// <summary>The choices in the order the player reads them.</summary>
    public IReadOnlyList<GameObject?> Choices { get; set; } = [];

    protected internal override void Update()
    {
        if (TextInput.Focused != null) return;
        for (var i = 0; i < Math.Min(Choices.Count, Digits.Length); i++)
        {
            if (!Keys.WasPressed(Digits[i]) || Choices[i] is not { } choice || !KeyFocus.Reaches(choice)) continue;
            PointerDispatcher.Tap(choice);
            return;
        }
    }
}
