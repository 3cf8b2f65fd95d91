using Engine.Objects;

namespace Game.frame;

/// <summary>The base of every screen controller that reacts to widgets; it decides by the widget's name.</summary>
public abstract class EventManager : Component, IGuiEventReceiver
{
    public virtual void OnCreate(GameObject gui)
    {
    }

    public virtual void OnClick(GameObject gui)
    {
    }

    public virtual void OnPress(GameObject gui)
    {
    }

    public virtual void OnRelease(GameObject gui)
    {
    }

    public virtual void OnActivate(GameObject gui)
    {
    }
}
