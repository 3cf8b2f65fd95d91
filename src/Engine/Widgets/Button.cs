using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// A pressable control on an object with a hitbox: tints its target widget while pressed or
/// disabled and reports clicks to its listeners.
/// </summary>
public class Button : Component, IPointerHandler, IInteractable
{
    private bool _isEnabled = true;
    private bool _held;

    /// <summary>The widget tinted by the button's state; the object's own widget by default.</summary>
    public Widget? Target { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public event Action? Clicked;

    /// <summary>A disabled button ignores touches and shows its disabled colour.</summary>
    public bool isEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            _held = false;
            ApplyColor();
        }
    }

    public bool Interactable => _isEnabled;

    protected internal override void OnEnable() => ApplyColor();

    public void OnPress(bool pressed)
    {
        if (!_isEnabled) return;
        _held = pressed;
        ApplyColor();
    }

    public void OnClick()
    {
        if (_isEnabled) Clicked?.Invoke();
    }

    private void ApplyColor()
    {
        var target = Target ?? GetComponent<Widget>();
        if (target == null) return;
        var c = !_isEnabled ? DisabledColor : _held ? PressedColor : NormalColor;
        target.Color = c.WithAlpha(target.Color.A);
    }
}
