using Engine.Objects;
using Engine.Widgets;

namespace OrvoSDK;

/// <summary>One app icon: a rounded tile holding the picture, which takes the tap, the reservation badge over its foot and the app's name below.</summary>
internal static class AdIconLayout
{
    public static AdIcon Build(AdIconContainer container, string name, string brandFolder, string badgeSprite)
    {
        var size = container.IconSize;
        var root = Ui.Node(name, container.Holder);
        var icon = root.AddComponent<AdIcon>();
        var lift = size * 0.14f;
        Ui.Sprite("tile", root, brandFolder + "icon_tile", 0, lift, size + 14, size + 14, 1).Type = SpriteType.Sliced;

        var picture = Ui.Widget<RawImage>("picture", root, 0, lift, size, size, 2);
        picture.AddComponent<Hitbox>();
        picture.AddComponent<Button>();
        icon.Picture = picture;
        icon.Tap = picture.AddComponent<AdTapAction>();

        var badge = Ui.Sprite("reservation", picture.gameObject, badgeSprite, 0, -size / 2 + 6, 0, 0, 3);
        badge.MakePixelPerfect();
        // A little wider than the picture, so its word stays readable on a small icon.
        var fit = size * 1.2f / Math.Max(1, badge.Width);
        badge.transform.LocalScale = new Vector3(fit, fit, 1);
        badge.gameObject.SetActive(false);
        icon.Badge = badge.gameObject;

        var label = Ui.Label("label", root, "", 0, lift - size / 2 - 22, container.Grid!.CellWidth - 8, 24, icon.NameFontSize, 2);
        label.Color = AdLook.Ink;
        label.Wrap = false;
        icon.Name = label;
        return icon;
    }
}
