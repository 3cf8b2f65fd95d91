/*
 * Checks how a dialogue line becomes figures on the story stage. Player holds the line and the
 * dressing flags in static state, so a test sets those, and the saved clothing preferences where
 * they matter, before it calls the drawing method. Heroines appear in the left slot, the
 * protagonist in the right and silhouettes in the centre, and the tests then read sprite names,
 * active flags and positions from the scene. The constructor opens a story first, because those
 * scene objects must exist before anything is drawn or looked up.
 */
using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.story;
using Game.story.characters;

namespace Game.Tests.story;

/// <summary>Who stands on stage for a line and how each figure is dressed.</summary>
public sealed class CharacterTests : StorySession
{
    private const string Area = "scene_story/story/character/";

    public CharacterTests() => OpenStory(1, 2);

    /// <summary>
    /// Finds hidden parts too, since a slot's picture can be read while its figure is off; a wrong
    /// path fails with a null reference.
    /// </summary>
    private Sprite Part(string path) => Host.Find(Area + path, includeInactive: true)!.GetComponent<Sprite>()!;

    /// <summary>
    /// Reads the object's own flag, not whether its parents are active.
    /// </summary>
    private bool Shown(string path) => Host.Find(Area + path, includeInactive: true)!.ActiveSelf;

    /// <summary>
    /// The number after a name picks the pose, and styleOn changes the body within it: Nari1 gives
    /// g1_b_1 when off and g1_b_2 with the cap when on. A swimsuit replaces both, giving g1_b_5
    /// without the cap. For some bodies the hand is a separate picture, as with g3_b_3_0 and
    /// g3_b_3_1.
    /// </summary>
    [Theory]
    [InlineData("Nari1", false, false, "nari_character", "g1_b_1", null, false)]
    [InlineData("Nari1", true, false, "nari_character", "g1_b_2", null, true)]
    [InlineData("Nari", false, false, "nari_character", "g1_b_4", "g1_hand", false)]
    [InlineData("Nari2", true, false, "nari_character", "g1_b_3", "g1_hand", true)]
    [InlineData("Nari1", true, true, "nari_character", "g1_b_5", null, false)]
    [InlineData("Sobin2", true, false, "sobin_character", "g2_b_4", null, false)]
    [InlineData("Sobin1", false, true, "sobin_character", "g2_b_5", null, false)]
    [InlineData("Haneul2", false, false, "haneul_character", "g3_b_3_0", "g3_b_3_1", false)]
    [InlineData("Haneul3", true, false, "haneul_character", "g3_b_4_0", "g3_b_4_1", false)]
    [InlineData("Haneul1", false, true, "haneul_character", "g3_b_5_0", "g3_b_5_1", false)]
    [InlineData("Ilha1", true, false, "ilha_character", "g4_b_2", "g4_hand", false)]
    [InlineData("Ilha", false, false, "ilha_character", "g4_b_3", null, false)]
    [InlineData("Mirae", true, false, "mirae_character", "g5_b_4_0", "g5_b_4_1", false)]
    [InlineData("Mirae1", false, false, "mirae_character", "g5_b_1", null, false)]
    [InlineData("Sobin waves at Nari2", false, false, "nari_character", "g1_b_4", "g1_hand", false)]
    public void A_heroine_is_drawn_by_her_name_pose_look_and_swimsuit(string text, bool styleOn, bool swimsuit, string figure, string body, string? hand, bool cap)
    {
        // Takes the first name in list order that occurs anywhere in the text, not the first one
        // spoken. "Sobin waves at Nari2" is therefore drawn as Nari, with the same body as the
        // plain "Nari" row.
        var heroine = DisplayNames.Heroines.ToList().FindIndex(text.Contains);
        Prefs.setPrefsInt(Prefs.Suffixed(Prefs.GIRL_BIKINI_ON, heroine), swimsuit ? 1 : 0);
        Player.styleOn = styleOn;
        var left = Host.Find(Area + "sp_character_left", includeInactive: true)!;
        // The empty last argument goes with the default face: the check below expects face 1 of
        // the heroine's set, so index 0 asks for g1_f_1.
        Player.girlCharacterSpriteChange(left, text, "");
        Assert.True(left.ActiveSelf);
        // Compares the whole set of active children, so a second heroine left visible in the slot
        // would fail.
        Assert.Equal([figure], left.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        var drawn = figure + "/";
        Assert.Equal(body, Part("sp_character_left/" + drawn + "sp_body").SpriteName);
        Assert.Equal("g" + (heroine + 1) + "_f_1", Part("sp_character_left/" + drawn + "sp_face").SpriteName);
        // Not every figure needs to have this part; a missing one counts as hidden, as the cap
        // does below.
        var handPart = Host.Find(Area + "sp_character_left/" + drawn + "sp_hand", includeInactive: true);
        Assert.Equal(hand != null, handPart?.ActiveSelf ?? false);
        if (hand != null) Assert.Equal(hand, handPart!.GetComponent<Sprite>()!.SpriteName);
        Assert.Equal(cap, Host.Find(Area + "sp_character_left/" + drawn + "sp_cap", includeInactive: true)?.ActiveSelf ?? false);
    }

    /// <summary>
    /// The rows follow one rule: summer or worn, and not a special date. The last two rows repeat
    /// the second and third with the special date on, and the swimsuit goes.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    public void The_swimsuit_shows_in_the_summer_date_or_when_worn_but_never_on_her_special_date(bool summer, bool worn, bool specialDate, bool drawn)
    {
        // Saved for heroine index 2 and asked for with the same index, as the worn flag is kept
        // per heroine.
        Prefs.setPrefsInt(Prefs.Suffixed(Prefs.GIRL_BIKINI_ON, 2), worn ? 1 : 0);
        Player.bikiniSpecialDateFlag = summer;
        Player.specialDateFlag = specialDate;
        Assert.Equal(drawn, Player.checkBikiniFlag(2));
    }

    /// <summary>
    /// The two men's codes share one position and the two women's another, because the offset goes
    /// with the kind of silhouette.
    /// </summary>
    [Theory]
    [InlineData("s_man", -1, 24)]
    [InlineData("s_b_s", -1, 24)]
    [InlineData("s_w1", 33, 100)]
    [InlineData("s_woman", 33, 100)]
    public void A_silhouette_code_draws_that_picture_in_the_centre_slot_at_its_place(string code, float x, float y)
    {
        Draw(new DialogTable { character = code });
        var center = Part("sp_character_center");
        Assert.True(center.gameObject.ActiveSelf);
        Assert.False(Shown("sp_character_left"));
        Assert.Equal(code, center.SpriteName);
        Assert.Equal(new Vector3(x, y, 0), center.transform.LocalPosition);
        Assert.Equal((640f, 1200f), (center.Width, center.Height));
    }

    /// <summary>
    /// Codes must match exactly: "s_man" with a trailing space draws nobody, just as an empty or
    /// unknown name does.
    /// </summary>
    [Theory]
    [InlineData("s_man ")]
    [InlineData("")]
    [InlineData("teacher")]
    public void Anything_else_draws_no_one(string text)
    {
        Draw(new DialogTable { character = text });
        Assert.False(Shown("sp_character_left") || Shown("sp_character_right") || Shown("sp_character_center"));
    }

    [Fact]
    public void After_a_choice_the_branch_picks_who_is_drawn_and_the_protagonist_stands_on_the_right()
    {
        // With choice 2 made, the line's character_2 and choice_face_2 are used and its plain
        // character is passed over, so Sobin must not appear.
        Player.choice_number = 2;
        Draw(new DialogTable { character = "Sobin1", character_2 = "Junho", choice_face_2 = "b_a_3" });
        Assert.False(Shown("sp_character_left"));
        Assert.True(Shown("sp_character_right"));
        Assert.Equal("b_a_3", Part("sp_character_right/prefab_character_men/sp_face").SpriteName);
    }

    [Theory]
    [InlineData("Junho", false)]
    [InlineData("Sobin1", true)]
    [InlineData("s_man", true)]
    [InlineData("", true)]
    public void The_standing_protagonist_steps_aside_only_while_he_speaks_in_person(string text, bool standing)
    {
        // Drawn first so that the standing figure has already stepped aside; the later rows then
        // show that it comes back, not merely that it was never hidden.
        Draw(new DialogTable { character = "Junho" });
        Draw(new DialogTable { character = text });
        Assert.Equal(standing, Host.Find("scene_story/story/sp_character", includeInactive: true)!.ActiveSelf);
    }

    /// <summary>
    /// Pictures are numbered one above the saved item: clothes 2 gives b_c_3 and hair 3 gives
    /// b_b_4. An item of -1 keeps the present picture, even in a swimsuit, which otherwise turns
    /// clothes 0 into b_c_6. A null face keeps the present one, while an empty one goes back to
    /// b_a_1.
    /// </summary>
    [Theory]
    [InlineData(2, 3, null, false, "b_c_3", "b_b_4", "b_a_7")]
    [InlineData(2, 3, "", false, "b_c_3", "b_b_4", "b_a_1")]
    [InlineData(0, 0, "b_a_2", true, "b_c_6", "b_b_1", "b_a_2")]
    [InlineData(-1, 1, "b_a_2", true, "b_c_5", "b_b_2", "b_a_2")]
    public void The_protagonist_wears_his_items_and_keeps_a_part_he_wears_nothing_for(int clothes, int hair, string? face, bool swimsuit, string clothesPicture, string hairPicture, string facePicture)
    {
        const string men = "sp_character_right/prefab_character_men/";
        // Puts known pictures in place first, so that a kept part can be told from one that was
        // set again.
        Part(men + "sp_clothes").SpriteName = "b_c_5";
        Part(men + "sp_face").SpriteName = "b_a_7";
        // Suffix 0 holds the clothes and suffix 1 the hair.
        Prefs.setPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, 0), clothes);
        Prefs.setPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, 1), hair);
        Host.Find(Area + men.TrimEnd('/'), includeInactive: true)!.GetComponent<characterMenScript>()!.characterSetting(face, swimsuit);
        Assert.Equal((clothesPicture, hairPicture, facePicture), (Part(men + "sp_clothes").SpriteName, Part(men + "sp_hair").SpriteName, Part(men + "sp_face").SpriteName));
    }

    [Theory]
    [InlineData(1, 0.6f, "b_b_3")]
    [InlineData(0, 1.8f, "b_c_3")]
    public void A_bought_item_appears_after_its_pause_with_a_fade_and_unblocks_the_home_screen(int type, float pause, string picture)
    {
        var men = Host.Find("scene_story/story/sp_character/character_men")!.GetComponent<characterMenScript>()!;
        // Type 0 changes the clothes and type 1 the hair, the same numbering as the saved items.
        var part = type == 0 ? men.sp_Clothes! : men.sp_Hair!;
        // Stands for the block a purchase puts on the home screen; it must still be set while the
        // pause runs.
        Prefs.setPrefsInt(Prefs.CHANGE_CLICK_OFF, 1);
        men.characterStyleChange(type, 2, 0);
        // Stops a tenth of a second short of the pause. The 0.15 seconds after it end 0.05 past
        // it, with the new picture in place but only 0.6 to 0.7 opaque.
        Host.Seconds(pause - 0.1f);
        Assert.NotEqual(picture, part.SpriteName);
        Assert.Equal(1, Prefs.getPrefsInt(Prefs.CHANGE_CLICK_OFF));
        Host.Seconds(0.15f);
        Assert.Equal(picture, part.SpriteName);
        Assert.InRange(part.Alpha, 0.6f, 0.7f);
        Host.Seconds(0.9f);
        Assert.Equal(1f, part.Alpha);

        // A last argument of 1 skips the pause: no frame runs before the check, and item 4 already
        // shows picture 5.
        men.characterStyleChange(type, 4, 1);
        Assert.EndsWith("5", part.SpriteName);
        Restart();
        Assert.Equal(0, Prefs.getPrefsInt(Prefs.CHANGE_CLICK_OFF));
    }

    /// <summary>The head fills 192 of the face picture's 240 pixels (docs/visual-rules.md).</summary>
    private const float HeadShareOfFace = 192f / 240;

    [Theory]
    [InlineData("Nari", "sp_character_left/nari_character/sp_face")]
    [InlineData("Mirae1", "sp_character_left/mirae_character/sp_face")]
    [InlineData("Junho", "sp_character_right/prefab_character_men/sp_face")]
    public void The_speaker_is_framed_close_her_face_over_300_pixels_wide_between_the_top_bar_and_the_talk_box(string character, string face)
    {
        Draw(new DialogTable { character = character });
        var sprite = Part(face);
        Assert.True(sprite.gameObject.ActiveInHierarchy);
        // Includes the scaling of the parents, so the sizes below are those on screen.
        var scale = sprite.transform.LossyScale.X;
        var centre = sprite.transform.Position.Y;
        // For a sprite 240 wide the head takes 192, so the scale would have to lie between about
        // 1.56 and 2.08.
        Assert.InRange(sprite.Width * HeadShareOfFace * scale, 300, 400);
        // The face picture's top stays on screen; its chin, 6 pixels above its bottom, stays well above the talk box's name plate.
        Assert.True(centre + sprite.Height / 2 * scale <= 640, $"the face's top is off the screen at {centre + sprite.Height / 2 * scale}");
        var nameBox = Host.Find("scene_story/story/talk_box/name_box", includeInactive: true)!.GetComponent<Sprite>()!;
        // The 6 pixels belong to the picture and are scaled with it: at height 240 and scale 2 the
        // chin lies 114 × 2 = 228 below the centre.
        var chin = centre - (sprite.Height / 2 - 6) * scale;
        Assert.True(chin > nameBox.transform.Position.Y + nameBox.Height / 2 + 100, $"the chin at {chin} sits on the talk box");
    }

    private void Draw(DialogTable line)
    {
        // Must be set before the call, as characterSetting takes no argument and reads the line
        // from here.
        Player.story_data = line;
        Player.characterSetting();
    }
}
