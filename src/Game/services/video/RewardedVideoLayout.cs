/*
 * Builds the object tree of the full-screen video ad and hands its changing parts (picture,
 * progress fill, timer, countdown, close button, icon, app name) to the RewardedVideoScreen on the
 * root, which drives them. Build lays out the tree and calls Banner for the app strip, while Bar
 * and Sliced make the repeated shapes. No ad is known at this point, so the picture, icon,
 * countdown and app name get no content here. DesktopRewardedVideo builds the screen on first
 * show, subscribes to its events and reuses it until it is destroyed.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Game.frame;
using Game.wardrobe;

namespace Game.services;

/// <summary>
/// The desktop network's video screen, on a layer of its own above every scene, popup and fade:
/// a backdrop that takes every touch, the animated ad ("video/gif") with its progress bar, the
/// ad badge and the countdown at the top with the close button ("close", hidden until the end),
/// and a banner of the advertised app with its "install" button.
/// </summary>
public static class RewardedVideoLayout
{
    /// <summary>Above everything: the scenes, the popups (100), the fade cover (200) and the system toasts (10,000).</summary>
    public const int LayerDepth = 20_000;

    /// <summary>
    /// With the height of 880 the picture spans -400 to 480, which leaves room for the top row
    /// around 590 and the banner, whose upper edge is at -470.
    /// </summary>
    public const float VideoY = 40;
    public const float VideoWidth = 680;
    public const float VideoHeight = 880;

    public static readonly Color Accent = new(1f, 0.78f, 0.25f);
    public static readonly Color Ink = new(0.2f, 0.16f, 0.22f);
    public static readonly Color TimerColor = new(0.1f, 0.08f, 0.12f, 0.85f);

    private static readonly Color Backdrop = new(0.05f, 0.04f, 0.07f);

    public static RewardedVideoScreen Build()
    {
        var root = new GameObject("RewardedVideo");
        // The network keeps this screen between shows, so a scene change must not take it away.
        root.DontDestroyOnLoad();
        root.AddComponent<Panel>().Depth = LayerDepth;
        var screen = root.AddComponent<RewardedVideoScreen>();

        Ui.Fill("blocker", root, Backdrop).AddComponent<Hitbox>();

        var video = Ui.Node("video", root, 0, VideoY);
        screen.picture = Ui.Widget<RawImage>("gif", video, 0, 0, VideoWidth, VideoHeight, 2);
        // The bar hangs on the root, not on the video node, so VideoY is added by hand: -440 + 40
        // - 16 = -416, just under the picture's lower edge at -400.
        screen.progress = Bar(root, "progress", -VideoHeight / 2 + VideoY - 16);

        var top = Ui.Node("top", root, 0, 590);
        var badge = Sliced(top, "badge", "ui_name_box", -296, 0, 104, 46, Accent);
        PopupLayout.Caption(RewardRows.Line(badge.gameObject, "label", 0, 0, 96, 24, Ink), "video_ad_badge");
        var timer = Sliced(top, "timer", "ui_name_box", 90, 0, 360, 60, TimerColor);
        Ui.Sprite("star", timer.gameObject, "ui_star", -146, 0, 40, 40, 4).Color = Accent;
        screen.timer = timer;
        screen.countdown = RewardRows.Line(timer.gameObject, "label", 18, 0, 300, 26, Color.White);
        var close = Ui.Button("close", top, "ui_close", 310, 0, 76, 76, 4);
        // Clicks are sent to the root because the screen component sits there.
        close.gameObject.AddComponent<ClickEventReceiver>().Reciver = root;
        screen.closeButton = close.gameObject;

        Banner(root, screen);
        root.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The texts are 320 wide around -40, so they run from -200 to 120, between the icon's edge at
    /// -224 and the install button's at 122. Widening one means moving its neighbours.
    /// </summary>
    private static void Banner(GameObject root, RewardedVideoScreen screen)
    {
        var banner = Sliced(root, "banner", "ui_panel", 0, -545, 690, 150, Color.White).gameObject;
        var icon = Ui.Widget<RawImage>("icon", banner, -272, 0, 96, 120, 3);
        screen.icon = icon;
        screen.appName = RewardRows.Line(banner, "name", -40, 22, 320, 32, Ink);
        screen.appName.Align = TextAlign.Left;
        var sub = RewardRows.Line(banner, "sub", -40, -24, 320, 22, new Color(0.45f, 0.4f, 0.48f));
        sub.Align = TextAlign.Left;
        PopupLayout.Caption(sub, "video_ad_free");
        var install = Sliced(banner, "install", "ui_button", 222, 0, 200, 80, PopupLayout.YesColor);
        // Sliced makes only a picture, so the touch area, button and click receiver are added
        // here.
        install.AddComponent<Hitbox>();
        // Repeats the tint given to Sliced above; change both together.
        install.AddComponent<Button>().NormalColor = PopupLayout.YesColor;
        install.AddComponent<ClickEventReceiver>().Reciver = root;
        PopupLayout.Caption(RewardRows.Line(install.gameObject, "label", 0, 0, 180, 26, Color.White), "video_ad_install");
    }

    /// <summary>
    /// Returns the fill rather than the track, since progress is shown by raising FillAmount from 0
    /// over the faint full-width track.
    /// </summary>
    private static Sprite Bar(GameObject root, string name, float y)
    {
        var track = Ui.Widget<RawImage>(name, root, 0, y, VideoWidth, 8, 3);
        track.Texture = Ui.WhiteTexture;
        track.Color = new Color(1, 1, 1, 0.18f);
        var fill = Ui.Widget<Sprite>("fill", track.gameObject, 0, 0, VideoWidth, 8, 4);
        fill.SetTexture(Ui.WhiteTexture);
        fill.Type = SpriteType.Filled;
        fill.Color = Accent;
        fill.FillAmount = 0;
        return fill;
    }

    /// <summary>
    /// Slicing stretches the middle of the image and keeps its corners. The depth is fixed at 3, so
    /// content on top needs a higher one, like the star's 4.
    /// </summary>
    private static Sprite Sliced(GameObject parent, string name, string spriteName, float x, float y, float width, float height, Color color)
    {
        var sprite = Ui.Sprite(name, parent, spriteName, x, y, width, height, 3);
        sprite.Type = SpriteType.Sliced;
        sprite.Color = color;
        return sprite;
    }
}
