using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;

namespace Game.home;

/// <summary>
/// The day's buttons down the right side ("Grid_right_btn": talk, story, transfer, wardrobe,
/// swimsuit, each with its icon, caption and lock mark), and the trip event's two buttons in the
/// same places. All start hidden; the entrance brings them in one by one.
/// </summary>
public static class HomeButtonsLayout
{
    public const float Size = 120;
    public const int Depth = 20;

    private static readonly (string Name, string Icon)[] DayButtons =
    [
        ("btn_katalk", "btn_katalk_icon"),
        ("btn_play", "btn_play_icon"),
        ("btn_transfer", "btn_transfer_icon"),
        ("btn_shop", "btn_shop_icon"),
        ("btn_bikini", "btn_bikini_icon"),
    ];

    public static void Build(GameObject home, HomeScript script)
    {
        script.buttonSlots = [new(0, 292), new(0, 166), new(0, 40), new(0, -86)];

        var right = Ui.Node("object_right_btn", home, 270, 0);
        right.SetActive(false);
        script.object_right_btn = right;
        var grid = Ui.Node("Grid_right_btn", right);
        foreach (var (name, icon) in DayButtons)
        {
            var button = DayButton(grid, name, name, icon, name + "_txt_" + Localization.CurrentLanguage);
            Ui.Sprite(name + "_lock", button.gameObject, name + "_lock", 0, 0, Size, Size, Depth + 3).gameObject.SetActive(false);
            button.Clicked += () => script.clickedButton_Right(button.gameObject);
        }

        var trip = Ui.Node("object_trip_btn", home, 270, 0);
        trip.SetActive(false);
        script.object_trip_btn = trip;
        var homeButton = DayButton(trip, "btn_home", "btn_b0_3", "btn_b0_3_icon_p4_2", "btn_home_txt_" + Localization.CurrentLanguage);
        homeButton.Clicked += () => script.clicked_button_trip(homeButton.gameObject);
        var go = DayButton(trip, "btn_trip", "btn_b0_4", "btn_b0_4_icon_p4_2", "btn_trip_txt_" + Localization.CurrentLanguage);
        go.Clicked += () => script.clicked_button_trip(go.gameObject);
    }

    private static Button DayButton(GameObject parent, string name, string face, string icon, string title)
    {
        var button = HomeGroup.Button(name, parent, face, 0, 0, Size, Size, Depth);
        button.gameObject.SetActive(false);
        Ui.Sprite("sp_icon", button.gameObject, icon, 0, 14, 72, 72, Depth + 1);
        // Over the lock mark, which would cover the caption's top: a locked button still says what it is.
        Ui.Sprite("sp_title", button.gameObject, title, 0, -38, 108, 35, Depth + 4);
        return button;
    }
}
