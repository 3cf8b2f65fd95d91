using Engine.Objects;
using Engine.Widgets;
using Game.frame;
using Game.story;
using Game.wardrobe;

namespace Game.home;

/// <summary>
/// The protagonist's room: the heroine's background, his figure, the title bar with the way back and
/// to the gold shop, the affection box, the day's buttons, the tips, the item shelf, the trip box,
/// the tutorial's speech box and arrow, the four sparkle effects and the entry fade.
/// </summary>
public static class HomePanelLayout
{
    public const float FigureScale = 0.78f;
    public static readonly Vector3 FigurePlace = new(-120, -20);

    public static HomeScript Fill(GameObject home, GameObject sceneRoot)
    {
        var script = home.AddComponent<HomeScript>();
        script.object_background = Ui.Sprite("object_background", home, "bg_image1_1", 0, 0, 720, 1280);
        script.bgSprites = [.. Enumerable.Range(2, 4).Select(n => "bg_image1_" + n)];

        var character = Ui.Node("object_character", home, FigurePlace.X, FigurePlace.Y);
        character.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        script.object_character = character;
        script.character_men = StoryFigureLayout.Protagonist(character, "character_men", 2);
        // Until the tutorial's first outfit he wears his room clothes.
        if (script.character_men.gameObject.Find("sp_clothes")?.GetComponent<Sprite>() is { } clothes) clothes.SpriteName = "b_c_2";

        script.titleView = TitleBarLayout.Build(home, 0, 590);
        HomeBarButtons.Build(home, sceneRoot);
        HomeBoxesLayout.CharmBox(home, script);
        HomeButtonsLayout.Build(home, script);
        HomeBoxesLayout.TipBox(home, script);

        script.sp_bottom_item_list = ItemListLayout.Build(home);
        script.item_event = home.GetComponent<Item_Event>();
        HomeBoxesLayout.TripBox(home, script);
        HomeBoxesLayout.SpeechBox(home, script);
        HomeBoxesLayout.Arrow(home, script);
        HomeEffectsLayout.Build(home, script);

        // The entry fade is only a picture: the buttons take clicks as they come in.
        var shadow = Ui.Fill("black_shdow", home, Color.Black, depth: 60);
        script.black_shodow = shadow.gameObject;
        return script;
    }
}
