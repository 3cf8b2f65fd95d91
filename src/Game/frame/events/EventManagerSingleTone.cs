using Engine.Objects;

namespace Game.frame;

/// <summary>A singleton screen controller (the popup service) that receives widget events like any other.</summary>
public abstract class EventManagerSingleTone<T> : iGoSingleTone<T>, IGuiEventReceiver where T : EventManagerSingleTone<T>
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
