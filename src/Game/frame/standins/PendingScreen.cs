using Engine.Objects;

namespace Game.frame;

/// <summary>A screen that is not built yet: it says so, and its button goes back as the back key does.</summary>
public class PendingScreen : EventManager
{
    public override void OnClick(GameObject gui)
    {
        if (gui.Name == "btn_back") BCSceneManager.Instance.SetBackKeyAction();
    }
}
