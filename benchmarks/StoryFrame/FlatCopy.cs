/*
 * Turns the visible widgets of a loaded scene into a list of delegates, each of which recreates
 * one widget under a given root. Of gathers and sorts the widgets, and Build later runs the
 * delegates under a new panel. Place, size, colour and pivot are fixed when Of runs, but text,
 * sprite names, textures and the other settings are read from the source widgets during Build, so
 * those objects must still be readable then.
 */
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;

namespace StoryFrame;

/// <summary>
/// The pictures a screen shows, as plain widgets with no game behind them: every visible sprite,
/// picture and label at its place, size, colour and drawing order, under one panel. What the bare
/// engine draws when it draws the same screen.
/// </summary>
public sealed record FlatCopy(List<Action<GameObject>> Makers)
{
    public static FlatCopy Of(string sceneName)
    {
        // Sorts by panel depth, then widget depth; a widget without a panel counts as depth 0, and
        // ties keep the traversal order because the sort is stable.
        var visible = World.GetScene(sceneName)!.Roots
            .SelectMany(r => r.SelfAndDescendants(includeInactive: false))
            .Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.GetComponents<Widget>())
            .Where(w => w.enabled && w.Alpha > 0)
            .OrderBy(w => Panel.Find(w.gameObject)?.Depth ?? 0).ThenBy(w => w.Depth)
            .ToList();
        // The position in the sorted list becomes the new depth, so widgets from several panels
        // keep their order under one.
        var makers = visible.Select((w, order) => Maker(w, order)).ToList();
        return new FlatCopy(makers);
    }

    public void Build(string sceneName)
    {
        var root = Ui.Node(sceneName);
        root.AddComponent<Panel>();
        foreach (var make in Makers) make(root);
    }

    private static Action<GameObject> Maker(Widget source, int order)
    {
        var position = source.transform.Position;
        var scale = source.transform.LossyScale;
        // World scale is folded into the size, since the copy sets no scale: 200 wide at 0.5
        // becomes 100. Font size and line spacing follow the Y scale.
        var (width, height, color, pivot) = (source.Width * scale.X, source.Height * scale.Y, source.Color, source.Pivot);
        return source switch
        {
            Label label => root => Place(Ui.Label("label", root, label.Text, 0, 0, 0, 0, label.FontSize * scale.Y, order), l =>
            {
                l.Align = label.Align;
                l.Wrap = label.Wrap;
                l.LineSpacing = label.LineSpacing * scale.Y;
                l.CenterVertically = label.CenterVertically;
            }),
            Sprite sprite => root => Place(Ui.Sprite("sprite", root, sprite.SpriteName, 0, 0, 0, 0, order), s =>
            {
                if (sprite.CustomTexture != null) s.SetTexture(sprite.CustomTexture);
                s.Type = sprite.Type;
                s.FillAmount = sprite.FillAmount;
                s.FillDirection = sprite.FillDirection;
            }),
            RawImage image => root => Place(Ui.Widget<RawImage>("image", root, 0, 0, 0, 0, order), r =>
            {
                r.Texture = image.Texture;
                r.UvRect = image.UvRect;
            }),
            _ => _ => { },
        };

        void Place<T>(T widget, Action<T> copy) where T : Widget
        {
            // A world position is assigned as a local one, which matches only while the root sits
            // unscaled at the origin.
            widget.transform.LocalPosition = position;
            widget.Width = width;
            widget.Height = height;
            widget.Color = color;
            widget.Pivot = pivot;
            copy(widget);
        }
    }
}
