using Engine.Objects;
using Vector3 = Engine.Objects.Vector3;

namespace Engine.Widgets;

/// <summary>
/// A horizontal value 0..1 set by tapping or dragging along the widget on its object; a filled
/// foreground sprite and a thumb follow the value.
/// </summary>
public class Slider : Component, IPointerHandler, IDragHandler
{
    private float _value;

    private const float FreeKeyStep = 0.1f;

    /// <summary>How many values the slider stops at, both ends included; 0 lets it take any value.</summary>
    public int Steps { get; set; }

    /// <summary>How far one arrow key moves it: one stop, or a tenth of its length.</summary>
    public float KeyStep => Steps > 1 ? 1f / (Steps - 1) : FreeKeyStep;

    /// <summary>The stop the value is at, 0 to <see cref="Steps"/> - 1.</summary>
    public int Step => Steps > 1 ? (int)MathF.Round(_value * (Steps - 1)) : 0;

    public Sprite? Foreground { get; set; }
    public GameObject? Thumb { get; set; }

    public event Action<float>? Changed;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (Steps > 1) v = MathF.Round(v * (Steps - 1)) / (Steps - 1);
            if (Math.Abs(v - _value) < 1e-6f) return;
            _value = v;
            Refresh();
            Changed?.Invoke(v);
        }
    }

    protected internal override void OnEnable() => Refresh();

    public void OnPress(bool pressed)
    {
        if (pressed) SetFromPointer();
    }

    public void OnClick() { }

    public void OnDrag(float dx, float dy) => SetFromPointer();

    private void SetFromPointer()
    {
        var widget = GetComponent<Widget>();
        if (widget == null) return;
        var local = transform.InverseTransformPoint(new Vector3(Input.Keys.PointerX, Input.Keys.PointerY));
        var rect = widget.LocalRect;
        Value = rect.Width <= 0 ? 0 : (local.X - rect.Left) / rect.Width;
    }

    private void Refresh()
    {
        if (Foreground != null) Foreground.FillAmount = _value;
        var widget = GetComponent<Widget>();
        if (Thumb == null || widget == null) return;
        var rect = widget.LocalRect;
        var p = Thumb.Transform.LocalPosition;
        Thumb.Transform.LocalPosition = p with { X = rect.Left + rect.Width * _value };
    }
}
