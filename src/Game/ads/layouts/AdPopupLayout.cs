using Engine.Objects;
using Engine.Widgets;

namespace OrvoSDK;

/// <summary>
/// A front, mid or notice popup: a dimmer over the whole screen, and a frame that holds the ad
/// picture (which takes the tap and plays GIFs) on a white rim in a soft shadow, its reservation
/// badge and the close button at its upper right.
/// </summary>
internal static class AdPopupLayout
{
    private const float CloseSize = 76;

    /// <summary>Builds the hidden popup and hands out its close button and (for ads, not the notice) its badge for the brand's sprites.</summary>
    public static AdPopupView Build(GameObject canvas, string name, string brandFolder, bool withBadge, out Sprite close, out Sprite? badge)
    {
        var root = Ui.Node(name, canvas);
        root.SetActive(false);
        root.AddComponent<Panel>().Depth = AdLook.PopupDepth;
        var view = root.AddComponent<AdPopupView>();

        Ui.Fill("dim", root, AdLook.Dim).AddComponent<Hitbox>();

        var frame = Ui.Node("frame", root, 0, -14);
        var animation = root.AddComponent<AdPopupAnimation>();
        animation.Frame = frame;
        view.Animation = animation;

        const float w = AdLook.PictureWidth, h = AdLook.PictureHeight;
        Ui.Sprite("shadow", frame, brandFolder + "ad_shadow", 0, -6, w + 64, h + 64, 1).Type = SpriteType.Sliced;
        Ui.Sprite("mat", frame, brandFolder + "ad_mat", 0, 0, w + 12, h + 12, 1).Type = SpriteType.Sliced;
        var picture = Ui.Widget<RawImage>("picture", frame, 0, 0, w, h, 2);
        picture.AddComponent<Hitbox>();
        picture.AddComponent<Button>();
        view.Picture = picture;
        view.PictureTap = picture.AddComponent<AdTapAction>();
        var player = picture.AddComponent<AdGifPlayer>();
        // Started by the library once the bytes are in, so it is never asked to play twice.
        player.AutoPlay = false;
        view.Player = player;

        badge = null;
        if (withBadge)
        {
            badge = Ui.Sprite("reservation", picture.gameObject, "", -w / 2 + 100, h / 2 - 44, 170, 60, 3);
            badge.gameObject.SetActive(false);
            view.Badge = badge.gameObject;
        }

        close = Ui.Sprite("close", frame, "", w / 2 - CloseSize / 2 + 4, h / 2 + CloseSize / 2 + 12, CloseSize, CloseSize, 4);
        close.AddComponent<Hitbox>();
        close.AddComponent<Button>();
        view.CloseTap = close.AddComponent<AdTapAction>();
        return view;
    }
}
