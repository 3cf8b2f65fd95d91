using Engine.Objects;
using Engine.Widgets;

namespace Game.story;

/// <summary>
/// The scrolling list of the history. Only the rows in view have objects: a few row views are
/// moved and filled as the list scrolls, so a long run costs no more than a short one. It opens at
/// its end, the newest line; turning the wheel towards the player there asks to close.
/// </summary>
public class HistoryList : Component, IWheelHandler, IDragHandler
{
    public const float WheelStep = 90;
    public const float LineStep = 60;

    private IReadOnlyList<HistoryRow> _rows = [];
    private float[] _tops = [];
    private float[] _heights = [];
    private float _length;

    /// <summary>The height in view and its top edge in the list's own units; set by the layout.</summary>
    public float viewHeight = 1000;
    public float viewTop = 500;

    public List<HistoryRowView> views = new();

    /// <summary>The wheel turned towards the player at the end of the list.</summary>
    public Action? pastEnd;

    public IReadOnlyList<HistoryRow> Rows => _rows;

    /// <summary>Scrolled distance from the top of the list (the oldest row).</summary>
    public float Scroll { get; private set; }

    public float MaxScroll => Math.Max(0, _length - viewHeight);

    public float PageStep => Math.Max(LineStep, viewHeight - LineStep);

    public void Show(IReadOnlyList<HistoryRow> rows)
    {
        _rows = rows;
        _heights = rows.Select(HistoryRowView.HeightOf).ToArray();
        _tops = new float[rows.Count];
        _length = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            _tops[i] = _length;
            _length += _heights[i];
        }
        ScrollTo(MaxScroll);
    }

    public void ScrollTo(float scroll)
    {
        Scroll = Math.Clamp(scroll, 0, MaxScroll);
        Lay();
    }

    public void ScrollBy(float distance) => ScrollTo(Scroll + distance);

    public void OnWheel(float notches)
    {
        if (notches < 0 && Scroll >= MaxScroll)
        {
            pastEnd?.Invoke();
            return;
        }
        ScrollBy(-notches * WheelStep);
    }

    public void OnDrag(float dx, float dy) => ScrollBy(dy);

    /// <summary>The row views over the rows that reach into view, from the first one down.</summary>
    private void Lay()
    {
        var used = 0;
        for (var i = 0; i < _rows.Count && used < views.Count; i++)
        {
            if (_tops[i] + _heights[i] <= Scroll) continue;
            if (_tops[i] >= Scroll + viewHeight) break;
            views[used++].Bind(_rows[i], viewTop - (_tops[i] - Scroll));
        }
        for (; used < views.Count; used++) views[used].Hide();
    }
}
