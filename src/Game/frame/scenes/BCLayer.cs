using Engine.Diagnostics;
using Engine.Objects;

namespace Game.frame;

/// <summary>
/// An overlay of the top scene (a popup, a panel) that the back key closes before the screen. It is
/// registered while its object is enabled.
/// </summary>
public class BCLayer : Component
{
    public bool backKeyEnable = true;
    public int groupId;

    private BCScene? _parentScene;

    public BCScene? parentScene
    {
        get => _parentScene;
        set => _parentScene = value;
    }

    protected override void OnEnable()
    {
        var manager = BCSceneManager.Instance;
        if (manager.SceneCount() > 0) manager.AddLayerForCurrentScene(this);
    }

    protected override void OnDisable() => EndLayer();

    public virtual void StartLayer()
    {
    }

    /// <summary>Leaves the scene and closes the open popup as not confirmed.</summary>
    public virtual void EndLayer()
    {
        if (_parentScene != null)
        {
            _parentScene.RemoveLayer(this);
            _parentScene = null;
        }
        var popup = Popup.Instance;
        if (popup == null) return;
        var current = popup.checkGameobject;
        // After a close the service forgets its current popup while older ones stay open; the
        // layer of the popup now on top still closes it, so back keeps working through a stack.
        if (current is not { ActiveInHierarchy: true } && popup.TopPopup == gameObject) current = gameObject;
        if (current is not { ActiveInHierarchy: true }) return;
        Log.Warning("PopUp BackPress");
        popup.ClosPopUP(false);
        popup.checkGameobject = null;
    }
}
