/*
 * Carries references to the story panel's widgets from the code that builds them to the code that
 * drives them, and does nothing itself. The widget references are nullable and start as null, so a
 * reader has to allow for a part that was not filled in. Nothing here ties related fields
 * together: setting a label does not set the box around it.
 */
using Engine.Objects;
using Engine.Widgets;
using Game.story.characters;

namespace Game.story;

/// <summary>The parts of the story panel the player drives; the layout fills them in.</summary>
public sealed class StoryScreen
{
    /// <summary>The scene's own background until a line sets one.</summary>
    public const string DefaultBackground = "bg_image1_1";

    public Sprite? object_bg;
    public GameObject? object_bg_black;
    public GameObject? sp_character;
    public characterMenScript? character_men;
    public GameObject? sp_character_left;
    public GameObject? sp_character_right;
    public Sprite? sp_character_center;
    public characterMenScript? prefab_character_men;
    /// <summary>
    /// Starts empty rather than null, so looping over it before it is filled does nothing, while
    /// indexing into it throws.
    /// </summary>
    public List<HeroineFigure> heroines = new();

    public GameObject? talk_box;
    public Label? Label_name;
    public GameObject? name_box;
    public Label? Label_ment;
    public TextReveal? ment_reveal;

    public GameObject? sp_choice_box;
    public Label? Label_choice_1;
    public Label? Label_choice_2;

    public GameObject? sp_profile_box;
    public Label? Label_profile_name;
    public Label? Label_profile_ex;

    public GameObject? sp_illust_page;
    public Sprite? object_illust;
    public GameObject? illust;
    public GameObject? illust_end;

    public GameObject? heart;
    /// <summary>
    /// Set separately from heart; assigning one leaves the other null.
    /// </summary>
    public Sprite? heart_sprite;
    public GameObject? voice_toast;
    public Label? voice_caption;

    public GameObject? btn_skip;
    public GameObject? btn_next;
    public GameObject? btn_back;
    public GameObject? btn_geeting;
    public GameObject? btn_gold;
    public GameObject? btn_bikini;
    public GameObject? btn_auto;
    public GameObject? btn_skip_read;
    public GameObject? btn_history;

    public Label? titleTxt;
    public Label? goldTxt;
}
