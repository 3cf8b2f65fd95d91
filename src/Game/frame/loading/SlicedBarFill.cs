using Engine.Objects;
using Engine.Widgets;

namespace Game.frame;

/// <summary>
/// Keeps a sliced fill sprite as wide as the slider's value: a stretched piece keeps its round ends,
/// where a filled sprite would squash them and cut the bar off square.
/// </summary>
public class SlicedBarFill : Component
{
    public Slider? slider;
    public Sprite? fill;
    public float fullWidth;

    protected override void OnEnable()
    {
        if (slider == null) return;
        slider.Changed += Resize;
        Resize(slider.Value);
    }

    protected override void OnDisable()
    {
        if (slider != null) slider.Changed -= Resize;
    }

    private void Resize(float value)
    {
        if (fill != null) fill.Width = fullWidth * value;
    }
}
