/*
 * Blends the widget's colour by the eased factor; without a widget the tween still runs and
 * finishes but changes nothing.
 */
using Engine.Objects;
using Engine.Widgets;

namespace Engine.Tweens;

/// <summary>Changes the colour of the widget on its object.</summary>
public class TweenColor : Tweener
{
    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;

    protected override void Apply(float t)
    {
        if (GetComponent<Widget>() is { } widget) widget.Color = Color.Lerp(From, To, t);
    }

    public static TweenColor Begin(GameObject obj, float duration, Color color)
    {
        var tween = Prepare<TweenColor>(obj, duration);
        // Read before anything is applied, so a tween restarted midway continues from the colour
        // now shown.
        tween.From = obj.GetComponent<Widget>()?.Color ?? Color.White;
        tween.To = color;
        if (duration <= 0) tween.SetFactor(1);
        return tween;
    }
}
