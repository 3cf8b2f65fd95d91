using Engine.Input;
using Engine.Objects;
using Engine.Widgets;

namespace Game.story;

/// <summary>
/// The keyboard on top of the story's buttons: Space and Enter press the next button, 1 and 2 the
/// choices. A key acts only where a click on that button would: the button is shown, enabled and
/// not covered (by a popup, a fade or an illustration), and the button's own guards still decide.
/// </summary>
public class StoryKeyInput : Component
{
    public GameObject? next;
    public GameObject? touchNext;
    public GameObject? choice1;
    public GameObject? choice2;

    /// <summary>Whether the touch mode's next button takes the next key; set by the layout.</summary>
    public Func<bool> touchMode = () => false;

    protected override void Update()
    {
        if (Keys.WasPressed(Key.Space) || Keys.WasPressed(Key.Enter)) Press(touchMode() ? touchNext : next);
        if (Keys.WasPressed(Key.Digit1)) Press(choice1);
        else if (Keys.WasPressed(Key.Digit2)) Press(choice2);
    }

    private static void Press(GameObject? button)
    {
        if (button is not { ActiveInHierarchy: true } || button.GetComponent<Button>() is not { isEnabled: true }) return;
        var centre = PointerDispatcher.CentreOf(button);
        if (PointerDispatcher.HitTest(centre.X, centre.Y) != button) return;
        PointerDispatcher.Click(button);
    }
}
