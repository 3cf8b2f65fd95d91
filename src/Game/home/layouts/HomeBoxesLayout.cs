/*
 * Builds the room's boxes in code and hands the parts that change later to HomeScript through its
 * public fields. HomePanelLayout.Fill calls each builder with the same home object and script, so
 * a part that is not stored in a field here would have to be looked up by name. Every root starts
 * inactive and stays unseen until it is activated. The boxes hang from HomeGroup nodes, whose
 * panel lets them fade as a whole, while the arrow hangs from a plain node. Clicks go straight to
 * the script's handlers.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;
using Game.frame;
using Game.wardrobe;

namespace Game.home;

/// <summary>The room's boxes: affection, tips, the trip offer, the tutorial's speech box and its arrow.</summary>
public static class HomeBoxesLayout
{
    /// <summary>
    /// Base for the drawing depths here: the offsets reach 10, so the values run from 30 to 40,
    /// above the day's buttons (20 to 24) and below the entry fade (60).
    /// </summary>
    public const int Depth = 30;

    private static readonly Color Ink = new(0.3f, 0.22f, 0.3f);

    /// <summary>The affection box: a heart, the percentage and a bar that fills to it.</summary>
    public static void CharmBox(GameObject home, HomeScript script)
    {
        var box = HomeGroup.Node("sp_charm_box", home, HomeScript.CharmBoxPlace.X, HomeScript.CharmBoxPlace.Y);
        box.SetActive(false);
        script.object_charm_box = box;
        Ui.Sprite("bg", box, "ui_panel", 0, 0, 300, 104, Depth).Type = SpriteType.Sliced;
        Ui.Sprite("heart", box, "ui_heart", -112, 18, 52, 52, Depth + 1);
        var caption = Ui.Label("caption", box, "", -30, 18, 110, 34, 26, Depth + 1);
        caption.Color = Ink;
        caption.Wrap = false;
        caption.AddComponent<LocalizedLabel>().Key = "home_charm";
        // Right aligned and centred at 70 with a width of 100, the number ends at 120 whether it
        // has one digit or three, so it grows to the left and the separate percent sign never has
        // to move.
        var percent = Ui.Label("label_charm_persent", box, "0", 70, 18, 100, 40, 34, Depth + 1);
        percent.Align = TextAlign.Right;
        percent.Wrap = false;
        percent.Color = new Color(0.86f, 0.3f, 0.5f);
        script.label_charm_persent = percent;
        Ui.Label("unit", box, "%", 130, 16, 30, 34, 26, Depth + 1).Color = Ink;

        var track = Ui.Sprite("object_prograssBar", box, "ui_progress_bg", 0, -26, 250, 24, Depth + 1);
        track.Type = SpriteType.Sliced;
        var slider = track.AddComponent<Slider>();
        // Same size and place as the track, so a full bar covers it exactly; keep both sizes equal
        // when changing one.
        var fill = Ui.Sprite("fill", track.gameObject, "ui_progress_fill", 0, 0, 250, 24, Depth + 2);
        fill.Type = SpriteType.Filled;
        slider.Foreground = fill;
        script.object_prograssBar = slider;
    }

    /// <summary>The tip box hangs from its left edge, above the item shelf.</summary>
    public static void TipBox(GameObject home, HomeScript script)
    {
        var tip = HomeGroup.Node("object_tip_box", home, HomeScript.TipTo.X, HomeScript.TipTo.Y);
        tip.SetActive(false);
        script.object_tip_box = tip;
        // Children are placed by their centre, so 225, half of the width 450, puts the left edge
        // on the node's origin. A new width needs a new x of half its value, or the box no longer
        // starts at TipTo.
        Ui.Sprite("bg", tip, "ui_talk_box", 225, 56, 450, 104, Depth).Type = SpriteType.Sliced;
        var text = Ui.Label("object_tip_txt", tip, "", 225, 56, 410, 86, 21, Depth + 1);
        text.Color = Ink;
        text.Align = TextAlign.Left;
        text.CenterVertically = true;
        script.object_tip_txt = text;
    }

    /// <summary>Day 22's offer in place of the item shelf, with the button that takes it.</summary>
    public static void TripBox(GameObject home, HomeScript script)
    {
        var trip = HomeGroup.Node("sp_bottom_tirp_box", home, 0, -371.4f);
        trip.SetActive(false);
        script.sp_bottom_tirp_box = trip;
        Ui.Sprite("bg", trip, "ui_panel", 0, 0, 680, 400, Depth).Type = SpriteType.Sliced;
        Ui.Sprite("star", trip, "ui_star", 0, 130, 72, 72, Depth + 1);
        var text = Ui.Label("text", trip, "", 0, 30, 600, 130, 30, Depth + 1);
        text.Color = Ink;
        text.CenterVertically = true;
        text.AddComponent<LocalizedLabel>().Key = "home_trip_box";
        var go = Ui.Button("btn_trip_go", trip, "btn_p9_2", 0, -120, 380, 110, Depth + 2);
        go.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        HomeBarButtons.Caption(go.gameObject, "home_trip_go", 340, 34, Color.White, Depth + 3);
        // The trip event's "btn_home" and "btn_trip" share this handler, so the button passes its
        // own object to tell which one was pressed.
        go.Clicked += () => script.clicked_button_trip(go.gameObject);
    }

    /// <summary>The protagonist's tutorial lines over his chest, clear of the shelf, with the button to the next line.</summary>
    public static void SpeechBox(GameObject home, HomeScript script)
    {
        var box = HomeGroup.Node("sp_ment_box", home, 0, 60);
        box.SetActive(false);
        script.object_ment_box = box;
        // Offsets 5 to 8 keep the speech box above the trip box, which ends at 3.
        Ui.Sprite("bg", box, "ui_talk_box", 0, 0, 680, 200, Depth + 5).Type = SpriteType.Sliced;
        var ment = Ui.Label("Label_ment", box, "", -20, 6, 600, 160, 28, Depth + 6);
        ment.Color = Ink;
        ment.Align = TextAlign.Left;
        ment.CenterVertically = true;

        var next = Ui.Button("btn_tutorial_next", box, "ui_button", 290, -66, 84, 60, Depth + 7);
        next.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        Ui.Sprite("arrow", next.gameObject, "arrow_right", 2, 0, 48, 48, Depth + 8);
        var blink = next.AddComponent<TweenAlpha>();
        blink.From = 1;
        blink.To = 0.45f;
        blink.Duration = 0.8f;
        // PingPong runs back and forth, so one full blink takes 1.6 seconds, twice the duration.
        blink.Style = TweenStyle.PingPong;
        next.Clicked += () => script.clickedButton_Right(next.gameObject);
        script.btn_tutorial_next = next;
    }

    /// <summary>The arrow points down at the first outfit's card and bobs.</summary>
    public static void Arrow(GameObject home, HomeScript script)
    {
        // One card gap left of the centre, over the first card; the x follows CardGap if the
        // shelf's spacing changes.
        var arrow = Ui.Node("object_arrow", home, -ItemListLayout.CardGap, -125);
        arrow.SetActive(false);
        script.object_arrow = arrow;
        var picture = Ui.Sprite("arrow", arrow, "arrow_right", 0, 0, 80, 80, Depth + 10);
        // The sprite points right; a quarter turn clockwise makes it point down.
        picture.transform.LocalRotation = new Vector3(0, 0, -90);
        // The tween sits on the picture, not on the node, so the bob is an offset of 0 to 24 above
        // the node's place and leaves that place untouched.
        var bob = picture.AddComponent<TweenPosition>();
        bob.From = new Vector3(0, 24);
        bob.To = Vector3.Zero;
        bob.Duration = 0.5f;
        bob.Style = TweenStyle.PingPong;
    }
}
