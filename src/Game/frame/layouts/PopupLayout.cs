/*
 * Assembles a tree of inactive popups under one root and stores each in a field of the Popup
 * component there, so opening one needs no construction. Build runs first and calls one builder
 * per kind. The builders shown here start with Frame, which returns the box group to fill and
 * hands out the popup object to store. Text, Button, Caption and VolumeSlider then place the
 * content, and other layouts share them. Captions are stored as localisation keys, and clicks go
 * to whichever object the caller names as receiver.
 */
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;
using Game.home;

namespace Game.frame;

/// <summary>
/// Builds the popup service and its prepared, hidden popup objects for the base scene. Every popup
/// has a dimmer "bg" (colour tween) and a "boxGroup" (scale tween) and carries a layer, so the back
/// key closes it. Confirming buttons are named "yes", cancelling ones "close".
/// </summary>
public static class PopupLayout
{
    /// <summary>
    /// Used for the root's panel and again for each popup's own panel in Frame. Widget depths such
    /// as 0 to 6 are separate numbers, given per widget.
    /// </summary>
    public const int PanelDepth = 100;

    private static readonly Color Dim = new(0, 0, 0, 0.6f);
    private static readonly Color BoxColor = new(1f, 0.97f, 0.98f);
    /// <summary>
    /// Also colours the band on each box, the slider fill and thumb, and the cloud save buttons, so
    /// a change here reaches beyond the confirming buttons.
    /// </summary>
    internal static readonly Color YesColor = new(0.93f, 0.45f, 0.6f);
    internal static readonly Color CloseColor = new(0.62f, 0.62f, 0.68f);
    internal static readonly Color TextColor = new(0.25f, 0.2f, 0.25f);

    /// <summary>Makes the "Popup" object with every kind under it, all hidden.</summary>
    public static Popup Build(GameObject? parent = null)
    {
        // With no parent given, the node is made without one. The same object later serves as
        // click receiver, because it carries the Popup component.
        var root = Ui.Node("Popup", parent);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var popup = root.AddComponent<Popup>();

        popup.notice = Notice(root);
        popup.date = Date(root);
        popup.preview = Preview(root);
        popup.attend = Confirm(root, "attend", "popup_ok");
        popup.reservesionReward = Confirm(root, "reservesionReward", "popup_ok");
        popup.buyItem = Shell(root, "buyItem");
        popup.review = Shell(root, "review");
        popup.agreement = Shell(root, "agreement");
        popup.buyGold = wardrobe.GoldShopPopupLayout.Build(root);
        popup.answer = wardrobe.AnswerShopPopupLayout.Build(root);
        popup.goldEvent = wardrobe.GoldEventPopupLayout.Build(root);
        popup.kakaoYellow = wardrobe.MessengerChannelPopupLayout.Build(root);
        popup.coupon = wardrobe.CouponPopupLayout.Build(root);
        popup.interimCheck = wardrobe.InterimCheckPopupLayout.Build(root);
        popup.bikini = wardrobe.BikiniPopupLayout.Build(root);
        popup.transfer = TransferPopupLayout.Build(root);
        popup.talk = talk.TalkPopupLayout.Build(root);
        popup.sound = Sound(root);
        return popup;
    }

    /// <summary>
    /// Prepares both button sets in one place: "one" has a single yes, "two" has yes and close.
    /// Only "two" is switched off, so the single button is the starting state, and showing the pair
    /// means switching both groups.
    /// </summary>
    private static GameObject Notice(GameObject root)
    {
        var box = Frame(root, "notice", 600, 420, out var kind);
        Text(box, "comment", 0, 50, 520, 240, 30).CenterVertically = true;
        var rows = Ui.Node("btnGroup", box, 0, -140);
        var one = Ui.Node("one", rows);
        Button(one, root, "yes", "popup_ok", 0, 0, YesColor);
        var two = Ui.Node("two", rows);
        Button(two, root, "yes", "popup_yes", -130, 0, YesColor);
        Button(two, root, "close", "popup_no", 130, 0, CloseColor);
        two.SetActive(false);
        return kind;
    }

    private static GameObject Date(GameObject root)
    {
        var box = Frame(root, "date", 600, 460, out var kind);
        // A white texture tinted by the widget's colour gives a plain coloured plate without a
        // picture. The text on it is a child, so it moves with the plate.
        var icon = Ui.Widget<RawImage>("date_icon", box, 0, 150, 320, 70, 3);
        icon.Texture = Ui.WhiteTexture;
        icon.Color = YesColor;
        var place = Text(icon.gameObject, "txt", 0, 0, 300, 60, 30);
        place.Color = Color.White;
        place.CenterVertically = true;
        Text(box, "comment", 0, 20, 520, 160, 30).CenterVertically = true;
        Button(box, root, "yes", "popup_yes", -130, -160, YesColor);
        Button(box, root, "close", "popup_no", 130, -160, CloseColor);
        return kind;
    }

    /// <summary>
    /// The picture has an empty sprite name and the three texts are blank, so whoever opens this
    /// popup has to fill them. The nested nodes add their offsets: "txt" ends up at -260 + 60 =
    /// -200 in the box.
    /// </summary>
    private static GameObject Preview(GameObject root)
    {
        var box = Frame(root, "preview", 640, 900, out var kind);
        var girl = Ui.Node("girl", box, 0, 120);
        Ui.Sprite("Sprite1", girl, "", 0, 0, 420, 560, 3);
        var comment = Ui.Node("comment", box, 0, -260);
        var balloon = Ui.Node("balloon", comment, 0, 60);
        Text(balloon, "txt", 0, 0, 560, 80, 28);
        var state = Ui.Node("state", comment, 0, -30);
        Text(state, "age", 0, 20, 560, 40, 26);
        Text(state, "comment", 0, -30, 560, 60, 24);
        Button(box, root, "close", "popup_close", 0, -400, CloseColor);
        return kind;
    }

    /// <summary>
    /// The message key is derived from the object's name: "attend" gives "popup_attend". Renaming
    /// the popup therefore also changes which text it looks up.
    /// </summary>
    private static GameObject Confirm(GameObject root, string name, string key)
    {
        var box = Frame(root, name, 600, 420, out var kind);
        var comment = Text(box, "comment", 0, 50, 520, 240, 30);
        comment.CenterVertically = true;
        Caption(comment, "popup_" + name);
        Button(box, root, "yes", key, 0, -140, YesColor);
        return kind;
    }

    private static GameObject Sound(GameObject root)
    {
        var box = Frame(root, "sound", 600, 840, out var kind);
        Caption(Text(box, "title", 0, 350, 520, 60, 34), "popup_sound_title");
        // The controller sits on the popup object, not on the root. The cloud save buttons report
        // to that object too, while the close button below reports to the root.
        var option = kind.AddComponent<SoundOption>();
        Caption(Text(box, "bgm_label", 0, 260, 520, 50, 28), "popup_sound_bgm");
        option.mBgmSlider = VolumeSlider(box, "bgm_slider", 200);
        Caption(Text(box, "effect_label", 0, 130, 520, 50, 28), "popup_sound_effect");
        option.mEffectSlider = VolumeSlider(box, "effect_slider", 70);
        // The cloud part hangs down from this height: status at -100 and buttons at -190. Buttons
        // are 80 high, so those end at -230 and the close button starts at -300.
        CloudSaveLayout.Build(box, kind, -40);
        Button(box, root, "close", "popup_close", 0, -340, CloseColor);
        return kind;
    }

    /// <summary>A track with a fill and a thumb that follow its value.</summary>
    internal static Slider VolumeSlider(GameObject box, string name, float y, float x = 0, float width = 440, float height = 24)
    {
        var track = Ui.Widget<RawImage>(name, box, x, y, width, height, 3);
        track.Texture = Ui.WhiteTexture;
        track.Color = CloseColor;
        track.AddComponent<Hitbox>();
        var slider = track.AddComponent<Slider>();
        var fill = Ui.Widget<Sprite>("fill", track.gameObject, 0, 0, width, height, 4);
        fill.SetTexture(Ui.WhiteTexture);
        // A filled sprite shows a part of itself, so the fill keeps the full track size.
        fill.Type = SpriteType.Filled;
        fill.Color = YesColor;
        slider.Foreground = fill;
        var thumb = Ui.Widget<RawImage>("thumb", track.gameObject, 0, 0, 44, 44, 5);
        thumb.Texture = Ui.WhiteTexture;
        thumb.Color = YesColor;
        slider.Thumb = thumb.gameObject;
        return slider;
    }

    /// <summary>A window whose own controller fills the box; until then it can only be closed.</summary>
    private static GameObject Shell(GameObject root, string name)
    {
        var box = Frame(root, name, 640, 900, out var kind);
        // Says so until the window's own screen is built, rather than showing an empty box.
        var notice = Text(box, "pending", 0, 60, 560, 300, 30);
        notice.CenterVertically = true;
        Caption(notice, "pending_screen");
        Button(box, root, "close", "popup_close", 0, -380, CloseColor);
        return kind;
    }

    /// <summary>The hidden popup object with its dimmer and its box; returns the box group.</summary>
    internal static GameObject Frame(GameObject root, string name, float width, float height, out GameObject kind)
    {
        kind = Ui.Node(name, root);
        // Switched off before the components are added, so they join an inactive object.
        kind.SetActive(false);
        kind.AddComponent<Panel>().Depth = PanelDepth;
        kind.AddComponent<BCLayer>();

        var bg = Ui.Fill("bg", kind, Dim, depth: 0);
        bg.AddComponent<Hitbox>();
        var fade = bg.AddComponent<TweenColor>();
        // Fades from transparent to the colour the dimmer already has, so it looks right even if
        // the tween never runs. The tween starts disabled and has to be enabled to play.
        fade.From = Color.Clear;
        fade.To = Dim;
        fade.Duration = 0.2f;
        fade.enabled = false;

        var group = Ui.Node("boxGroup", kind);
        var grow = group.AddComponent<TweenScale>();
        grow.From = new Vector3(0.8f, 0.8f, 1);
        grow.To = Vector3.One;
        grow.Duration = 0.2f;
        grow.Method = TweenMethod.EaseOut;
        grow.enabled = false;
        var box = Ui.Widget<RawImage>("box", group, 0, 0, width, height, 1);
        box.Texture = Ui.WhiteTexture;
        box.Color = BoxColor;
        box.AddComponent<Hitbox>();
        // The centre lies half the band's 16 units below the box's top edge: a height of 420 gives
        // 202, so the band covers 194 to 210.
        var band = Ui.Widget<RawImage>("band", group, 0, height / 2 - 8, width, 16, 2);
        band.Texture = Ui.WhiteTexture;
        band.Color = YesColor;

        // Content goes into this group, so it scales together with the box while the dimmer, a
        // sibling, keeps its size.
        return group;
    }

    /// <summary>
    /// The label starts blank at depth 4, above the box and band and below button faces at 5.
    /// Callers add a caption or set the text later.
    /// </summary>
    internal static Label Text(GameObject parent, string name, float x, float y, float width, float height, float fontSize)
    {
        var label = Ui.Label(name, parent, "", x, y, width, height, fontSize, 4);
        label.Color = TextColor;
        return label;
    }

    internal static GameObject Button(GameObject parent, GameObject receiver, string name, string key, float x, float y, Color color)
    {
        var face = Ui.Widget<RawImage>(name, parent, x, y, 220, 80, 5);
        face.Texture = Ui.WhiteTexture;
        face.Color = color;
        face.AddComponent<Hitbox>();
        var button = face.AddComponent<Button>();
        button.NormalColor = color;
        // A fifth of the way to black: the yes colour (0.93, 0.45, 0.6) becomes about (0.74, 0.36,
        // 0.48) while pressed.
        button.PressedColor = Color.Lerp(color, Color.Black, 0.2f);
        face.AddComponent<ClickEventReceiver>().Reciver = receiver;
        Caption(Ui.Label("label", face.gameObject, "", 0, 0, 200, 36, 30, 6), key);
        return face.gameObject;
    }

    /// <summary>
    /// Attaches the key instead of writing text, which leaves the wording to the localisation
    /// component.
    /// </summary>
    internal static void Caption(Label label, string key) => label.AddComponent<LocalizedLabel>().Key = key;
}
