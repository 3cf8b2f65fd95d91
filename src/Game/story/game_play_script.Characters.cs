using Engine.Objects;
using Game.data;

namespace Game.story;

/// <summary>Who stands on stage for the current line: a heroine, the protagonist, a silhouette, or no one.</summary>
public partial class game_play_script
{
    public static readonly string[] MaleSilhouettes = ["s_b_s", "s_b1", "s_b2", "s_fa", "s_man"];
    public static readonly string[] FemaleSilhouettes = ["s_g_s", "s_ma", "s_w1", "s_w2", "s_woman"];
    public static readonly Vector3 MaleSilhouettePosition = new(-1, 24, 0);
    public static readonly Vector3 FemaleSilhouettePosition = new(33, 100, 0);

    /// <summary>The line (and branch) whose figures stand on stage; −1 before any.</summary>
    private (int Line, int Choice) _figures = (-1, 0);

    public void characterSetting()
    {
        if (story_data is not { } line) return;
        _figures = (index, choice_number);
        var (character, face) = choice_number switch
        {
            1 => (line.character_1, line.choice_face_1),
            2 => (line.character_2, line.choice_face_2),
            _ => (line.character, line.face),
        };
        screen.sp_character_center?.gameObject.SetActive(false);
        screen.sp_character_right?.SetActive(false);
        screen.sp_character_left?.SetActive(true);
        screen.sp_character?.SetActive(true);

        if (DisplayNames.Heroines.Any(character.Contains)) girlCharacterSpriteChange(screen.sp_character_left, character, face);
        else if (character.Contains(DisplayNames.Protagonist))
        {
            screen.sp_character_left?.SetActive(false);
            screen.sp_character_right?.SetActive(true);
            // He steps forward to speak: the small standing figure would show him twice.
            screen.sp_character?.SetActive(false);
            screen.prefab_character_men?.characterSetting(face, bikiniSpecialDateFlag);
        }
        else if (MaleSilhouettes.Contains(character)) ShowSilhouette(character, MaleSilhouettePosition);
        else if (FemaleSilhouettes.Contains(character)) ShowSilhouette(character, FemaleSilhouettePosition);
        else screen.sp_character_left?.SetActive(false);
    }

    private void ShowSilhouette(string picture, Vector3 position)
    {
        screen.sp_character_left?.SetActive(false);
        if (screen.sp_character_center is not { } center) return;
        center.gameObject.SetActive(true);
        center.transform.LocalPosition = position;
        center.SpriteName = picture;
        center.MakePixelPerfect();
    }

    /// <summary>Draws the heroine the text names (the lower-numbered one when it names two) in the left slot.</summary>
    public void girlCharacterSpriteChange(GameObject? leftSlot, string character, string faceName)
    {
        foreach (var figure in screen.heroines) figure.characterEnabled(false);
        var last = character.Length > 0 ? character[^1] : ' ';
        var bodyType = last is '1' or '2' ? last - '0' : 0;
        var heroine = nariBikiniFlag ? 0 : DisplayNames.Heroines.ToList().FindIndex(character.Contains);
        if (heroine < 0 || heroine >= screen.heroines.Count) return;
        leftSlot?.SetActive(true);
        screen.heroines[heroine].characterSetting(bodyType, faceName, styleOn, checkBikiniFlag(heroine));
    }

    /// <summary>The swimsuit is drawn in the summer date or when she wears it, never on her special date.</summary>
    public bool checkBikiniFlag(int heroineIndex) =>
        (bikiniSpecialDateFlag || Prefs.getPrefsBoolean(Prefs.Suffixed(Prefs.GIRL_BIKINI_ON, heroineIndex))) && !specialDateFlag;
}
