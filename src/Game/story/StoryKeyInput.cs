using Engine.Input;
using Engine.Objects;
using Engine.Widgets;

namespace Game.story;

/// <summary>
/// The keyboard on top of the story's buttons: Space and Enter press the next button, 1 and 2 the
/// choices, Page Up the history button, A and S the auto and skip buttons. A key acts only where a
/// click on that button would: the button is shown, enabled and not covered (by a popup, a fade,
/// an illustration or the history), and the button's own guards still decide. Backspace goes back
/// one line wherever the history button could be pressed, and past the notice a line opened.
/// </summary>
public class StoryKeyInput : Component
{
    public GameObject? next;
    public GameObject? touchNext;
    public GameObject? choice1;
    public GameObject? choice2;
    public GameObject? history;
    public GameObject? auto;
    public GameObject? skipRead;

    /// <summary>Whether the touch mode's next button takes the next key; set by the layout.</summary>
    public Func<bool> touchMode = () => false;

    /// <summary>Goes back one line; set by the layout.</summary>
    public Action goBack = () => { };

    /// <summary>A notice that a line opened is up; Backspace still goes back past it. Set by the layout.</summary>
    public Func<bool> lineNotice = () => false;

    protected override void Update()
    {
        if (Keys.WasPressed(Key.Space) || Keys.WasPressed(Key.Enter)) Press(touchMode() ? touchNext : next);
        if (Keys.WasPressed(Key.Digit1)) Press(choice1);
        else if (Keys.WasPressed(Key.Digit2)) Press(choice2);
        if (Keys.WasPressed(Key.PageUp)) Press(history);
        if (Keys.WasPressed(Key.A)) Press(auto);
        if (Keys.WasPressed(Key.S)) Press(skipRead);
        if (Keys.WasPressed(Key.Backspace) && (Pressable(history) || lineNotice())) goBack();
    }

    private static void Press(GameObject? button)
    {
        if (Pressable(button)) PointerDispatcher.Click(button!);
    }

    private static bool Pressable(GameObject? button)
    {
        if (button is not { ActiveInHierarchy: true } || button.GetComponent<Button>() is not { isEnabled: true }) return false;
        var centre = PointerDispatcher.CentreOf(button);
        return PointerDispatcher.HitTest(centre.X, centre.Y) == button;
    }
}
