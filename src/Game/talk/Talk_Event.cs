using Game.frame;

namespace Game.talk;

/// <summary>The messenger screen's controller, as far as the popups over it need it.</summary>
public class Talk_Event : EventManager
{
    /// <summary>Shows the stored gold in the screen's title bar.</summary>
    public void viewGoldUI()
    {
    }
}
