using Engine.Objects;
using Engine.Widgets;

namespace Game.home;

/// <summary>
/// A part of the room that fades as a whole (a button with its icon and caption, a box with its
/// text): a panel object at the room's depth, whose alpha its tweens change.
/// </summary>
public static class HomeGroup
{
    public static GameObject Node(string name, GameObject parent, float x, float y)
    {
        var group = Ui.Panel(name, parent, HomeSceneLayout.PanelDepth).gameObject;
        group.Transform.LocalPosition = new Vector3(x, y);
        return group;
    }

    /// <summary>A group that is one button: a hitbox of its size, tinting its face while pressed.</summary>
    public static Button Button(string name, GameObject parent, string face, float x, float y, float width, float height, int depth)
    {
        var group = Node(name, parent, x, y);
        var hitbox = group.AddComponent<Hitbox>();
        hitbox.Width = width;
        hitbox.Height = height;
        hitbox.Depth = depth;
        var bg = Ui.Sprite("bg", group, face, 0, 0, width, height, depth);
        var button = group.AddComponent<Button>();
        button.Target = bg;
        return button;
    }
}
