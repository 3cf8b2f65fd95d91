namespace Engine.Widgets;

/// <summary>Receives the pointer reports of the hitbox on its object.</summary>
public interface IPointerHandler
{
    /// <summary>The pointer went down (true) on the object, or came up after it went down there (false).</summary>
    void OnPress(bool pressed);

    /// <summary>The pointer went down and up on the object without dragging away.</summary>
    void OnClick();
}

/// <summary>Receives pointer movement while the press that began on its object (or below it) is held.</summary>
public interface IDragHandler
{
    void OnDrag(float dx, float dy);
}

/// <summary>Receives mouse-wheel notches turned while the pointer is over its object (or an object below it).</summary>
public interface IWheelHandler
{
    /// <summary>Positive notches turn the wheel away from the player.</summary>
    void OnWheel(float notches);
}
