using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>Turns the mouse and keys into the game's pointer and back presses, in design units.</summary>
internal sealed class WindowInput
{
    private Vector2 _last = new(float.NaN);

    public void Queue(DesignViewport viewport)
    {
        var p = viewport.ToDesign(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Keys.QueuePointer(new PointerEvent(PointerPhase.Down, p.X, p.Y));
        else if (p != _last) Keys.QueuePointer(new PointerEvent(PointerPhase.Move, p.X, p.Y));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Keys.QueuePointer(new PointerEvent(PointerPhase.Up, p.X, p.Y));
        _last = p;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsMouseButtonPressed(MouseButton.Back)) Keys.QueueBack();
    }
}
