using Engine.Input;
using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// Sends pointer changes to the topmost hitbox under the pointer: press on down, release and click
/// on up over the same object, drags to the drag handlers at or above the pressed object, and wheel
/// notches to the wheel handler at or above the object under the pointer.
/// </summary>
public static class PointerDispatcher
{
    /// <summary>How far (design units) a press may travel and still count as a click.</summary>
    public const float ClickSlop = 12f;

    private static readonly WidgetWalk<Hitbox> Walk = new(h => h.EffectiveDepth);
    private static GameObject? _pressed;
    private static float _downX, _downY, _lastX, _lastY;
    private static bool _dragged;

    /// <summary>The object a press is held on, if any.</summary>
    public static GameObject? Pressed => _pressed;

    /// <summary>Where a player would touch the object: its widget's centre, else its position, in design units.</summary>
    public static System.Numerics.Vector2 CentreOf(GameObject target)
    {
        if (target.GetComponent<Widget>() is not { } widget) return new(target.Transform.Position.X, target.Transform.Position.Y);
        var r = widget.LocalRect;
        return widget.ToWorld(r.Left + r.Width / 2, r.Bottom + r.Height / 2);
    }

    /// <summary>The topmost object with a hitbox at a design-space point, among scenes that take pointer input.</summary>
    public static GameObject? HitTest(float x, float y)
    {
        var entries = Walk.Collect();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Item.gameObject.Scene is { PointerInput: false }) continue;
            if (e.Clip is { } clip && !clip.Contains(x, y)) continue;
            if (e.Item.Contains(x, y)) return e.Item.gameObject;
        }
        return null;
    }

    internal static void Dispatch(PointerEvent e)
    {
        switch (e.Phase)
        {
            case PointerPhase.Down:
                _pressed = HitTest(e.X, e.Y);
                _downX = _lastX = e.X;
                _downY = _lastY = e.Y;
                _dragged = false;
                if (_pressed != null) Press(_pressed, true);
                break;
            case PointerPhase.Move:
                if (_pressed == null) break;
                if (Math.Abs(e.X - _downX) > ClickSlop || Math.Abs(e.Y - _downY) > ClickSlop) _dragged = true;
                Drag(_pressed, e.X - _lastX, e.Y - _lastY);
                _lastX = e.X;
                _lastY = e.Y;
                break;
            case PointerPhase.Up:
                var target = _pressed;
                _pressed = null;
                if (target == null || target.IsDestroyed) break;
                if (Math.Abs(e.X - _downX) > ClickSlop || Math.Abs(e.Y - _downY) > ClickSlop) _dragged = true;
                Press(target, false);
                if (!_dragged && target.ActiveInHierarchy && HitTest(e.X, e.Y) == target) Click(target);
                break;
            case PointerPhase.Wheel:
                if (HitTest(e.X, e.Y) is { } under) Wheel(under, e.Amount);
                break;
        }
    }

    /// <summary>Sends a press report to the object's handlers, as a touch on it would.</summary>
    public static void Press(GameObject target, bool pressed)
    {
        foreach (var handler in target.GetComponents<IPointerHandler>().ToArray())
            if (handler is Component { isActiveAndEnabled: true }) handler.OnPress(pressed);
    }

    /// <summary>Sends a click report to the object's handlers, as a tap on it would.</summary>
    public static void Click(GameObject target)
    {
        foreach (var handler in target.GetComponents<IPointerHandler>().ToArray())
            if (handler is Component { isActiveAndEnabled: true }) handler.OnClick();
    }

    /// <summary>Presses, releases and clicks the object at once, as a quick tap on it would.</summary>
    public static void Tap(GameObject target)
    {
        Press(target, true);
        Press(target, false);
        Click(target);
    }

    private static void Drag(GameObject pressed, float dx, float dy)
    {
        for (var o = pressed; o != null; o = o.Parent)
            foreach (var handler in o.GetComponents<IDragHandler>().ToArray())
                if (handler is Component { isActiveAndEnabled: true })
                {
                    handler.OnDrag(dx, dy);
                    return;
                }
    }

    private static void Wheel(GameObject under, float notches)
    {
        for (var o = under; o != null; o = o.Parent)
            foreach (var handler in o.GetComponents<IWheelHandler>().ToArray())
                if (handler is Component { isActiveAndEnabled: true })
                {
                    handler.OnWheel(notches);
                    return;
                }
    }

    internal static void Reset() => _pressed = null;
}
