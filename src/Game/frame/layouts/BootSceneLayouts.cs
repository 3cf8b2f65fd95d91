/*
 * Builds two boot screens: each method makes a root node, adds BCScene and the screen's
 * controller, then passes the widgets to that controller. The intro picture starts without a
 * sprite name, which Intro_Notice sets by language in its Start. On the permission screen the tick
 * and its sentence both call OnClick_Check, after which the controller updates tick, start sprite
 * and button state together. Labels are created empty because Caption gives them a text key.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.frame;

/// <summary>The permission notice and the intro picture.</summary>
public static class BootSceneLayouts
{
    private static readonly Color Ink = new(0.3f, 0.22f, 0.3f);
    private static readonly Color Accent = new(0.86f, 0.38f, 0.56f);

    public static void BuildIntro()
    {
        var root = Ui.Node(SceneNames.Intro);
        root.AddComponent<BCScene>();
        var intro = root.AddComponent<Intro_Notice>();
        intro.mIntroBg = Ui.Sprite("bg", root, "", 0, 0, 720, 1280);
    }

    public static void BuildPermission()
    {
        var root = Ui.Node(SceneNames.Permission);
        root.AddComponent<BCScene>();
        var script = root.AddComponent<PremissionScript>();
        var agreement = root.AddComponent<AgreementPopUp>();
        Ui.Fill("bg", root, new Color(1f, 0.94f, 0.96f));

        // Tall enough that the start button at its foot keeps clear of its frame.
        var box = Ui.Sprite("box", root, "ui_panel", 0, 0, 640, 1080, 1);
        box.Type = SpriteType.Sliced;
        Caption(Ui.Label("title", root, "", 0, 470, 560, 70, 40, 2), "permission_title").Color = Accent;
        var body = Caption(Ui.Label("body", root, "", 0, 90, 560, 640, 31, 2), "permission_body");
        body.Color = Ink;
        body.LineSpacing = 14;
        body.Align = TextAlign.Left;

        var terms = Ui.Button("btn_terms", root, "ui_button_no", 0, -250, 360, 80, 2);
        terms.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        terms.Clicked += agreement.GoPrivacy;
        Caption(Ui.Label("label", terms.gameObject, "", 0, 0, 330, 56, 28, 3), "permission_terms").Color = Ink;

        var checkRow = Ui.Node("check", root, 0, -350);
        // The off sprite matches the controller's initial state, where check is false.
        var tick = Ui.Button("btn_check", checkRow, PremissionScript.CheckOff, -230, 0, 64, 64, 2);
        tick.Clicked += script.OnClick_Check;
        script.sp_Check = tick.GetComponent<Sprite>();
        var agree = Caption(Ui.Label("label", checkRow, "", 40, 0, 440, 64, 28, 2), "permission_agree");
        agree.Color = Ink;
        agree.Align = TextAlign.Left;
        // Hitbox and Button make the sentence a second click target. It spans -180 to 260 and the
        // tick -262 to -198, so the two do not overlap and one click toggles the box once.
        agree.AddComponent<Hitbox>();
        var agreeButton = agree.AddComponent<Button>();
        agreeButton.NormalColor = Ink;
        agreeButton.PressedColor = Accent;
        agreeButton.Clicked += script.OnClick_Check;

        // With a height of 96 around -450 the button ends at -498, 42 above the box's lower edge
        // at -540.
        var start = Ui.Button("btn_start", root, PremissionScript.StartOff, 0, -450, 320, 96, 2);
        // The "off" sprite already looks disabled; no extra tint.
        start.DisabledColor = Color.White;
        start.Clicked += script.OnClick_Start;
        // PremissionScript skips references that are null, so leaving one unset here would raise
        // no error; that part would just stop following the tick.
        script.btn_Start = start;
        script.sp_Start = start.GetComponent<Sprite>();
        Caption(Ui.Label("label", start.gameObject, "", 0, 0, 290, 60, 32, 3), "permission_start").Color = Color.White;
    }

    /// <summary>
    /// Returns the label it was given, so callers can set colour or alignment in the same
    /// statement.
    /// </summary>
    private static Label Caption(Label label, string key)
    {
        label.CenterVertically = true;
        label.AddComponent<LocalizedLabel>().Key = key;
        return label;
    }
}
