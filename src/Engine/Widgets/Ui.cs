/*
 * Builds scene objects in code. Node creates and places the object, Widget adds a widget component
 * and sizes it, and Sprite, Fill, Label and Button build on Widget. Each helper returns what it
 * added last, so the caller can go on setting it up. Positions are local to the parent.
 */
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>Short forms for scene layouts: objects with their widget placed and sized in one call.</summary>
public static class Ui
{
    public static GameObject Node(string name, GameObject? parent = null, float x = 0, float y = 0)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y);
        return obj;
    }

    /// <summary>
    /// The panel sits at its parent's origin, because Node gets no position here.
    /// </summary>
    public static Panel Panel(string name, GameObject? parent, int depth, float alpha = 1)
    {
        var panel = Node(name, parent).AddComponent<Panel>();
        panel.Depth = depth;
        panel.Alpha = alpha;
        return panel;
    }

    public static T Widget<T>(string name, GameObject? parent, float x, float y, float width, float height, int depth = 0)
        where T : Widget, new()
    {
        // The component is added before its size and depth are set, so code running during the add
        // sees the widget defaults, such as 100 by 100.
        var widget = Node(name, parent, x, y).AddComponent<T>();
        widget.Width = width;
        widget.Height = height;
        widget.Depth = depth;
        return widget;
    }

    public static Sprite Sprite(string name, GameObject? parent, string spriteName, float x, float y, float width, float height, int depth = 0)
    {
        var sprite = Widget<Sprite>(name, parent, x, y, width, height, depth);
        sprite.SpriteName = spriteName;
        return sprite;
    }

    /// <summary>A flat colour rectangle, e.g. a fade cover or a dimmer.</summary>
    public static RawImage Fill(string name, GameObject? parent, Color color, float width = 720, float height = 1280, int depth = 0)
    {
        var image = Widget<RawImage>(name, parent, 0, 0, width, height, depth);
        // The fills share this one texture; only the widget colour differs, so changing the
        // texture would change them together.
        image.Texture = WhiteTexture;
        image.Color = color;
        return image;
    }

    public static Label Label(string name, GameObject? parent, string text, float x, float y, float width, float height, float fontSize, int depth = 0)
    {
        var label = Widget<Label>(name, parent, x, y, width, height, depth);
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>A sprite that takes touches and reports clicks.</summary>
    public static Button Button(string name, GameObject? parent, string spriteName, float x, float y, float width, float height, int depth = 0)
    {
        var sprite = Sprite(name, parent, spriteName, x, y, width, height, depth);
        // The hitbox and button join the sprite on one object, so moving or deactivating that
        // object affects all three.
        sprite.AddComponent<Hitbox>();
        return sprite.AddComponent<Button>();
    }

    /// <summary>One white pixel, tinted by the widget colour.</summary>
    public static readonly Texture WhiteTexture = Texture.Solid(1, 1, 255, 255, 255);
}
