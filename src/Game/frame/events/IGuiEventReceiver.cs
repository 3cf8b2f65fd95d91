using Engine.Objects;

namespace Game.frame;

/// <summary>The widget events a screen controller receives, each with the widget's own object.</summary>
public interface IGuiEventReceiver
{
    void OnCreate(GameObject gui);
    void OnClick(GameObject gui);
    void OnPress(GameObject gui);
    void OnRelease(GameObject gui);
    void OnActivate(GameObject gui);
}
