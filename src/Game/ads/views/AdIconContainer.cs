using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace OrvoSDK;

/// <summary>
/// A scrolling list of app icons: lays the icons out in its grid as they are added, keeps the
/// scroll extent up to date, and reports the normalised scroll position (x from the left,
/// y from the bottom, both 0..1) whenever the player moves it.
/// </summary>
public sealed class AdIconContainer : Component
{
    public ScrollView? Scroll;
    public Grid? Grid;

    /// <summary>Width and height of an icon's picture in this list.</summary>
    public float IconSize = 96;

    /// <summary>Space before the first and after the last line of icons.</summary>
    public float Padding;

    public Action<Vector2>? Scrolled;

    private float _reported;

    /// <summary>The object the icons are put under.</summary>
    public GameObject? Holder => Grid?.gameObject;

    public int Count => Holder?.Transform.ChildCount ?? 0;

    private bool Across => Scroll?.Movement == ScrollMovement.Horizontal;

    /// <summary>Places the icons again after one was added and lets the list scroll over all of them.</summary>
    public void Arrange()
    {
        if (Grid == null || Scroll == null) return;
        Grid.Reposition();
        var lines = Grid.MaxPerLine > 0 ? (Count + Grid.MaxPerLine - 1) / Grid.MaxPerLine : Count;
        Scroll.ContentLength = 2 * Padding + lines * (Across ? Grid.CellWidth : Grid.CellHeight);
    }

    /// <summary>Back to the first icons.</summary>
    public void ResetPosition()
    {
        Scroll?.ResetPosition();
        _reported = 0;
    }

    public Vector2 NormalizedPosition
    {
        get
        {
            if (Scroll == null) return new Vector2(0, 1);
            var way = Scroll.MaxScroll > 0 ? Scroll.Scroll / Scroll.MaxScroll : 0;
            return Across ? new Vector2(way, 1) : new Vector2(0, 1 - way);
        }
    }

    protected override void LateUpdate()
    {
        if (Scroll == null || Scroll.Scroll == _reported) return;
        _reported = Scroll.Scroll;
        Scrolled?.Invoke(NormalizedPosition);
    }
}
