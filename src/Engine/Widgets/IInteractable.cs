namespace Engine.Widgets;

/// <summary>A control that can be switched off: while it is not interactable, keys pass it by as touches do.</summary>
public interface IInteractable
{
    bool Interactable { get; }
}
