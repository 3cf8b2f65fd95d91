using Engine.Objects;
using Engine.Widgets;

namespace OrvoSDK;

/// <summary>Where a list of icons lies (its top-left corner and size in its parent) and how its cells are cut.</summary>
internal sealed record IconListShape(string Name, int Depth, float Left, float Top, float Width, float Height)
{
    public float CellWidth { get; init; }
    public float CellHeight { get; init; }
    public float IconSize { get; init; }
    public float Padding { get; init; }

    /// <summary>Icons per row of a list that scrolls down; 0 for one row that scrolls sideways.</summary>
    public int Columns { get; init; }
}

/// <summary>
/// A clipped list of app icons that scrolls by drag or wheel anywhere on it, sideways for one row
/// or downwards for several columns, and tells the library where it is scrolled to.
/// </summary>
internal static class IconListLayout
{
    public static AdIconContainer Build(GameObject parent, IconListShape shape, OrvoADLib library, ADType type)
    {
        var view = Ui.Panel(shape.Name, parent, shape.Depth);
        // The view's origin is its top-left corner, so the icons fill from there.
        view.transform.LocalPosition = new Vector3(shape.Left, shape.Top);
        view.Clipping = true;
        view.ClipCenterX = shape.Width / 2;
        view.ClipCenterY = -shape.Height / 2;
        view.ClipWidth = shape.Width;
        view.ClipHeight = shape.Height;
        var grip = view.AddComponent<Hitbox>();
        grip.UseOwnSize = true;
        grip.CenterX = view.ClipCenterX;
        grip.CenterY = view.ClipCenterY;
        grip.Width = shape.Width;
        grip.Height = shape.Height;

        var across = shape.Columns == 0;
        var scroll = view.AddComponent<ScrollView>();
        scroll.Movement = across ? ScrollMovement.Horizontal : ScrollMovement.Vertical;
        scroll.WheelStep = across ? shape.CellWidth : shape.CellHeight / 2;
        var content = Ui.Node("content", view.gameObject);
        scroll.Content = content;

        var firstX = across ? shape.Padding + shape.CellWidth / 2 : (shape.Width - shape.Columns * shape.CellWidth) / 2 + shape.CellWidth / 2;
        var firstY = across ? -shape.Height / 2 : -shape.Padding - shape.CellHeight / 2;
        var grid = Ui.Node("icons", content, firstX, firstY).AddComponent<Grid>();
        grid.CellWidth = shape.CellWidth;
        grid.CellHeight = shape.CellHeight;
        grid.MaxPerLine = shape.Columns;

        var container = view.AddComponent<AdIconContainer>();
        container.Scroll = scroll;
        container.Grid = grid;
        container.Padding = shape.Padding;
        container.IconSize = shape.IconSize;
        container.Scrolled = position => library.OnIconListScrolled(type, position);
        return container;
    }
}
