namespace Engine.Rendering;

/// <summary>Nested clip rectangles: each push narrows to its intersection with the one before.</summary>
public sealed class ClipStack
{
    private readonly Stack<DesignRect> _rects = new();

    public DesignRect? Current => _rects.Count > 0 ? _rects.Peek() : null;

    /// <summary>True when everything would be clipped away.</summary>
    public bool IsEmpty => Current is { } c && (c.Width <= 0 || c.Height <= 0);

    public DesignRect Push(DesignRect rect)
    {
        var clipped = Current is { } outer ? outer.Intersect(rect) : rect;
        _rects.Push(clipped);
        return clipped;
    }

    /// <summary>Drops the innermost clip; an unmatched pop is ignored so a faulty list cannot break the frame.</summary>
    public DesignRect? Pop()
    {
        if (_rects.Count > 0) _rects.Pop();
        return Current;
    }

    public void Clear() => _rects.Clear();
}
