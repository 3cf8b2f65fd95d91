using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// An on/off control. Toggles sharing a group number above zero act as radio buttons: turning one
/// on turns the others off. The checkmark object, when set, is shown while on.
/// </summary>
public class Toggle : Component, IPointerHandler
{
    private static readonly List<Toggle> Live = new();
    private bool _value;

    public int Group { get; set; }
    public GameObject? Checkmark { get; set; }

    /// <summary>Whether a grouped toggle may be turned off by tapping it again.</summary>
    public bool OptionCanBeNone { get; set; }

    public event Action<bool>? Changed;

    public bool Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without reporting it, for screens that restore stored choices.</summary>
    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void OnEnable()
    {
        Live.Add(this);
        Checkmark?.SetActive(_value);
    }

    protected internal override void OnDisable() => Live.Remove(this);

    public void OnPress(bool pressed) { }

    public void OnClick()
    {
        if (Group > 0 && _value && !OptionCanBeNone) return;
        Value = !_value;
    }

    private void Set(bool value, bool notify)
    {
        if (_value == value) return;
        _value = value;
        Checkmark?.SetActive(value);
        if (value && Group > 0)
            foreach (var other in Live.ToArray())
                if (other != this && other.Group == Group) other.Set(false, notify);
        if (notify) Changed?.Invoke(value);
    }
}
