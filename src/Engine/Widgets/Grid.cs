using Engine.Objects;

namespace Engine.Widgets;

public enum GridArrangement { Horizontal, Vertical }

/// <summary>Places its active children in cells, left to right and top to bottom (or top to bottom, then across).</summary>
public class Grid : Component
{
    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;
    public float CellWidth { get; set; } = 200;
    public float CellHeight { get; set; } = 200;

    /// <summary>Cells per line before the next line starts; 0 means one line.</summary>
    public int MaxPerLine { get; set; }

    public bool SortByName { get; set; }

    protected internal override void Start() => Reposition();

    public void Reposition()
    {
        var children = gameObject.Children.Where(c => c.ActiveSelf).ToList();
        if (SortByName) children.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        for (var i = 0; i < children.Count; i++)
        {
            var line = MaxPerLine > 0 ? i / MaxPerLine : 0;
            var cell = MaxPerLine > 0 ? i % MaxPerLine : i;
            var (x, y) = Arrangement == GridArrangement.Horizontal
                ? (cell * CellWidth, -line * CellHeight)
                : (line * CellWidth, -cell * CellHeight);
            var t = children[i].Transform;
            t.LocalPosition = new Vector3(x, y, t.LocalPosition.Z);
        }
    }
}
