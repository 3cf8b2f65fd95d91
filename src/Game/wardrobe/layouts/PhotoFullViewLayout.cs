using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;
using Game.frame;

namespace Game.wardrobe;

/// <summary>
/// The full view: a black page with the picture "photo" filling the screen, which opens with a
/// short fade and zoom each time it is shown; at the end of that opening the save button and the
/// hint that a tap on the picture closes it appear.
/// </summary>
public static class PhotoFullViewLayout
{
    public const float OpeningSeconds = 0.3f;

    public static void Build(GameObject root, Photo_Event album)
    {
        var view = Ui.Panel("fullPhoto", root, AlbumLook.FullViewDepth).gameObject;
        Ui.Fill("backdrop", view, Color.Black).AddComponent<Hitbox>();
        AlbumLook.Button(Photo_Event.FullPicture, view, root, "", 0, 0, 720, 1280, 1);

        var buttons = Ui.Node("title_btn", view);
        var save = AlbumLook.Button(Photo_Event.SaveButton, buttons, root, "ui_button_yes", 200, -556, 240, 84, 3);
        save.Type = SpriteType.Sliced;
        AlbumLook.Line("label", save.gameObject, 0, 2, 220, 28, 4, "illust_save").Color = Color.White;
        var hint = Ui.Sprite("hint", buttons, "ui_toast", -130, -556, 380, 72, 3);
        hint.Type = SpriteType.Sliced;
        AlbumLook.Line("label", hint.gameObject, 0, 0, 350, 24, 4, "album_close_hint").Color = Color.White;
        buttons.SetActive(false);

        var companion = view.AddComponent<Photo_Save>();
        companion.titleBtn = buttons;
        var fade = view.AddComponent<TweenAlpha>();
        fade.From = 0;
        fade.To = 1;
        fade.Duration = OpeningSeconds;
        fade.enabled = false;
        fade.Finished += companion.showBtn;
        var zoom = view.AddComponent<TweenScale>();
        zoom.From = new Vector3(0.92f, 0.92f, 1);
        zoom.To = Vector3.One;
        zoom.Duration = OpeningSeconds;
        zoom.Method = TweenMethod.EaseOut;
        zoom.enabled = false;
        view.AddComponent<ResetToBeginningComponents>();
        view.SetActive(false);

        album.fullPhoto = view;
        album.titleBtn = buttons;
    }
}
