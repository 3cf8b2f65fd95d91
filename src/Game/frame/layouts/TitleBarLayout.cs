using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.frame;

/// <summary>The gold-and-day title bar: a lilac bar with the day on the left and the gold coin and count on the right.</summary>
public static class TitleBarLayout
{
    public const float Width = 680;
    public const float Height = 80;

    /// <summary>Builds the bar under the parent, centred at (x, y); the returned view fills its two labels.</summary>
    public static TitleView Build(GameObject parent, float x, float y, int depth = 10)
    {
        var bar = Ui.Sprite("title_bar", parent, "ui_title_bar", x, y, Width, Height, depth);
        bar.Type = SpriteType.Sliced;
        var view = bar.AddComponent<TitleView>();

        var title = Ui.Label("titleTxt", bar.gameObject, "", -100, 0, 420, 36, 32, depth + 1);
        title.Align = TextAlign.Left;
        title.Wrap = false;
        title.Color = Color.White;
        view.titleTxt = title;

        Ui.Sprite("gold_icon", bar.gameObject, "ui_gold", 150, 0, 52, 52, depth + 1);
        var gold = Ui.Label("goldTxt", bar.gameObject, "", 250, 0, 140, 36, 32, depth + 1);
        gold.Align = TextAlign.Right;
        gold.Wrap = false;
        gold.Color = Color.White;
        view.goldTxt = gold;
        return view;
    }
}
