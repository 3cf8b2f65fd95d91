/*
 * Fades between two alphas: Begin takes the present alpha as the start, and the eased factor from
 * the base class is blended into Value.
 */
using Engine.Objects;
using Engine.Widgets;

namespace Engine.Tweens;

/// <summary>Fades the widget, or else the panel, on its object.</summary>
public class TweenAlpha : Tweener
{
    public float From { get; set; } = 1;
    public float To { get; set; } = 1;

    public float Value
    {
        get => GetComponent<Widget>()?.Alpha ?? GetComponent<Panel>()?.Alpha ?? 1;
        set
        {
            if (GetComponent<Widget>() is { } widget) widget.Alpha = value;
            else if (GetComponent<Panel>() is { } panel) panel.Alpha = value;
        }
    }

    protected override void Apply(float t) => Value = From + (To - From) * t;

    public static TweenAlpha Begin(GameObject obj, float duration, float alpha)
    {
        var tween = Prepare<TweenAlpha>(obj, duration);
        tween.From = tween.Value;
        tween.To = alpha;
        // Shows the end alpha at once instead of at the next Update, which still runs and raises
        // Finished.
        if (duration <= 0) tween.SetFactor(1);
        return tween;
    }
}
