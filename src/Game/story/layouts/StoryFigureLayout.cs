using Engine.Objects;
using Engine.Widgets;
using Game.story.characters;

namespace Game.story;

/// <summary>
/// The standing figures: the five heroines in the left slot, the speaking protagonist in the right
/// slot, the silhouette in the centre slot, the standing protagonist, and the touch close-ups.
/// Figure pictures are 640 x 1200 layers; the face (240 x 240) sits on the head.
/// </summary>
public static class StoryFigureLayout
{
    public const int FigureDepth = 10;
    private const float FaceY = 390;

    /// <summary>
    /// The speaker is framed from the head to the chest, as close-ups of a dating sim are: the head
    /// (192 of the face picture's 240 pixels) comes out over 300 pixels wide, its top under the top
    /// bar and the chin well above the talk box.
    /// </summary>
    public const float SpeakerScale = 1.7f;

    /// <summary>Where the speaker slots sit in the figure area: the head's centre lands about 350 pixels below the screen's top.</summary>
    public const float SpeakerY = -331;

    public static void Build(GameObject panel, game_play_script player)
    {
        var screen = player.screen;
        var standing = Ui.Node("sp_character", panel);
        standing.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        screen.sp_character = standing;
        screen.character_men = Protagonist(standing, "character_men", depth: 1);

        var area = Ui.Node("character", panel, 0, -40);
        var left = Speaker("sp_character_left", area);
        screen.sp_character_left = left;
        screen.heroines = [.. Enumerable.Range(0, 5).Select(index => Heroine(index, left))];
        var right = Speaker("sp_character_right", area);
        right.SetActive(false);
        screen.sp_character_right = right;
        screen.prefab_character_men = Protagonist(right, "prefab_character_men", FigureDepth);
        var center = Ui.Sprite("sp_character_center", area, "", 0, 0, 640, 1200, FigureDepth);
        center.gameObject.SetActive(false);
        screen.sp_character_center = center;
    }

    private static GameObject Speaker(string name, GameObject area)
    {
        var slot = Ui.Node(name, area, 0, SpeakerY);
        slot.Transform.LocalScale = new Vector3(SpeakerScale, SpeakerScale, 1);
        return slot;
    }

    /// <summary>The hidden figure of the heroine index 0..4, with her presenter.</summary>
    internal static HeroineFigure Heroine(int index, GameObject slot) => index switch
    {
        0 => Heroine<Nari_script>(slot, hand: "g1_hand", cap: "g1_cap"),
        1 => Heroine<Sobin_script>(slot, hand: null, cap: null),
        2 => Heroine<Haneul_script>(slot, hand: "", cap: null),
        3 => Heroine<Ilha_script>(slot, hand: "g4_hand", cap: null),
        _ => Heroine<mirae_script>(slot, hand: "", cap: null),
    };

    /// <summary>A heroine's figure; a hand or cap part only where she has one, with the picture it starts with.</summary>
    private static T Heroine<T>(GameObject slot, string? hand, string? cap) where T : HeroineFigure, new()
    {
        var figure = Ui.Node("figure", slot);
        var script = figure.AddComponent<T>();
        figure.Name = script.FigureName;
        script.object_character = figure;
        Ui.Sprite("sp_body", figure, "", 0, 0, 640, 1200, FigureDepth);
        if (hand != null) Ui.Sprite("sp_hand", figure, hand, 0, 0, 640, 1200, FigureDepth + 1).gameObject.SetActive(false);
        Ui.Sprite("sp_face", figure, "", 0, FaceY, 240, 240, FigureDepth + 2);
        if (cap != null) Ui.Sprite("sp_cap", figure, cap, 0, 0, 640, 1200, FigureDepth + 3).gameObject.SetActive(false);
        figure.SetActive(false);
        return script;
    }

    /// <summary>The protagonist figure: body, clothes, face and hair, dressed by its script.</summary>
    public static characterMenScript Protagonist(GameObject parent, string name, int depth)
    {
        var figure = Ui.Node(name, parent);
        var script = figure.AddComponent<characterMenScript>();
        script.object_character = figure;
        Ui.Sprite("sp_body", figure, "b_body", 0, 0, 640, 1200, depth);
        Ui.Sprite("sp_clothes", figure, "b_c_1", 0, 0, 640, 1200, depth + 1);
        Ui.Sprite("sp_face", figure, characterMenScript.DefaultFace, 0, FaceY, 240, 240, depth + 2);
        Ui.Sprite("sp_hair", figure, "b_b_1", 0, 0, 640, 1200, depth + 3);
        return script;
    }
}
