/*
 * Builds the list of asset names that CatalogueTests looks up in the catalogue. Expected joins
 * Pictures and Sounds, both lazy iterators that expand name patterns over girls, days, indices and
 * languages. A name must match the catalogue's character for character, case included, so odd
 * spellings have to stay as they are.
 */
using ArtGen.Catalogue;

namespace ArtGen.Tests;

/// <summary>
/// The picture and sound names the game's screens ask for, written out from the name patterns the
/// screens use (heroine numbers, language codes, days, indices), independently of how the catalogue builds them.
/// </summary>
internal static class GameNames
{
    /// <summary>
    /// Suffixes of the screen pictures; the ad pictures at the end of Pictures take their codes
    /// from GameAssets.AdLanguages instead.
    /// </summary>
    private static readonly string[] Langs = ["TW", "JP"];
    private static readonly int[] Girls = [1, 2, 3, 4, 5];

    public static IEnumerable<string> Expected() => Pictures().Concat(Sounds());

    /// <summary>
    /// Yields 143 names: 8 shared ones and 27 for each of the 5 girls (1 date, 2 prologue, 15
    /// school, 9 date-part sounds).
    /// </summary>
    public static IEnumerable<string> Sounds()
    {
        foreach (var s in new[] { "bgm_main", "bgm_myroom", "bgm_kakao", "bgm_datechoice", "bgm_open", "e_kakao", "e_buy_item", "e_buy_answer" }) yield return s;
        foreach (var n in Girls)
        {
            yield return $"girl{n}_date";
            for (var v = 1; v <= 2; v++) yield return $"girl{n}_prol_{v}";
            // Each of the five days has the same three touches, and 1_2 is not among them: girl 1
            // runs from girl1_school5_sound_1_1 to girl1_school33_sound_2_2.
            foreach (var day in new[] { 5, 12, 19, 26, 33 })
            foreach (var touch in new[] { "1_1", "2_1", "2_2" })
                yield return $"girl{n}_school{day}_sound_{touch}";
            for (var p = 1; p <= 3; p++)
            for (var v = 1; v <= 3; v++)
                yield return $"girl{n}_date_{p}_sound_{v}";
        }
    }

    public static IEnumerable<string> Pictures()
    {
        // Names written out because their numbering is uneven: bodies 3 to 5 of g3 and g5 split
        // into _0 and _1, while those of g1, g2 and g4 do not, and only g1 and g4 have a hand. A
        // loop over Girls would ask for wrong names.
        string[] bodies =
        [
            "g1_b_1", "g1_b_2", "g1_b_3", "g1_b_4", "g1_b_5", "g1_cap", "g1_hand",
            "g2_b_1", "g2_b_2", "g2_b_3", "g2_b_4", "g2_b_5",
            "g3_b_1", "g3_b_2", "g3_b_3_0", "g3_b_3_1", "g3_b_4_0", "g3_b_4_1", "g3_b_5_0", "g3_b_5_1",
            "g4_b_1", "g4_b_2", "g4_b_3", "g4_b_4", "g4_b_5", "g4_hand",
            "g5_b_1", "g5_b_2", "g5_b_3_0", "g5_b_3_1", "g5_b_4_0", "g5_b_4_1", "g5_b_5_0", "g5_b_5_1",
            "b_body", "b_c_6",
            "s_b_s", "s_b1", "s_b2", "s_fa", "s_man", "s_g_s", "s_ma", "s_w1", "s_w2", "s_woman",
            "touch_point_1", "touch_point_2", "bg_p4_2_2_1", "bg_p4_2_2_2", "bg_p4_2_2_4", "heart5", "heart10",
            "profile_all_0", "profile_all_1_lock", "btn_p9_2", "btn_p7_2", "btn_p7_4",
            "btn_b0_3", "btn_b0_3_icon_p4_2", "btn_b0_4", "btn_b0_4_icon_p4_2", "btn_b0_5", "btn_b0_5_icon_p4_1",
            "Access_popup_check_on", "Access_popup_check_off", "Access_popup_btn_on", "Access_popup_btn_off",
            "fx_sparkle", "fx_glow", "fx_heart",
        ];
        foreach (var b in bodies) yield return b;
        // Only the locked forms are asked for here, such as btn_shop_lock.
        foreach (var home in new[] { "btn_katalk", "btn_play", "btn_transfer", "btn_shop", "btn_bikini" }) yield return home + "_lock";
        foreach (var n in Girls)
        {
            for (var f = 1; f <= 8; f++) yield return $"g{n}_f_{f}";
            yield return $"g{n}_touch";
            yield return $"g{n}_touch_bikini";
            yield return $"profile_all_{n}";
            // The prefixes end in an underscore and take the girl's number: illust_date_3. The
            // four bg_p16_4 prefixes are also listed, without a number, in
            // CatalogueTests.IsNotAnAsset.
            foreach (var prefix in new[] { "illust_date_", "illust_ending_", "illust_self_", "illust_bikini_", "bg_p16_4_self_", "bg_p16_4_date_", "bg_p16_4_happy_", "bg_p16_4_vacance_" })
                yield return prefix + n;
            // Girl 1 is left out, so these names start at bg_image1_2.
            if (n > 1) yield return "bg_image1_" + n;
        }
        for (var i = 1; i <= 7; i++) yield return $"b_a_{i}";
        for (var i = 1; i <= 5; i++)
        {
            yield return $"b_b_{i}";
            yield return $"b_c_{i}";
            yield return $"item_p4_{i}";
        }
        // Counts from 0, unlike the loops above, which gives five names for a and five for b.
        for (var i = 0; i <= 4; i++)
        {
            yield return $"iteam_p4_boy_a{i}";
            yield return $"iteam_p4_boy_b{i}";
        }
        // Yields 19 names per language with the code as the last part. AtlasPackingTests relies on
        // that ending to tell the languages' pages apart.
        foreach (var lang in Langs)
        {
            yield return "bg_loading1_" + lang;
            yield return "bg_loading2_" + lang;
            for (var step = 1; step <= 3; step++) yield return $"resource_download{step}_{lang}";
            yield return "intro_" + lang;
            yield return "twitter_" + lang;
            foreach (var n in Girls) yield return $"btn_p2_1_txt{n}_{lang}";
            yield return "btn_b0_3_txt_p4_2_" + lang;
            yield return "btn_b0_4_txt_p4_2_" + lang;
            yield return "btn_b0_5_txt_p4_1_" + lang;
            for (var k = 1; k <= 4; k++) yield return $"popup_p4_{k}_{lang}";
        }
        // Ad pictures carry a folder path in their names, so the brand folder is part of the name
        // to match.
        const string brand = "OrvoAD/_ORVO/";
        foreach (var plain in new[] { "btn_ad_popup_x", "main_box", "endpopup_new", "endpopup_box_list", "main_arrow", "ad_shadow", "icon_tile", "ad_mat" }) yield return brand + plain;
        // Here the code is a folder in the middle of the path, as in OrvoAD/_ORVO/JA/main_btn. The
        // codes come from the catalogue, so a language added there asks for eight more pictures.
        foreach (var lang in GameAssets.AdLanguages)
        foreach (var byLanguage in new[] { "ad_popup_reservation", "main_box2", "main_btn", "endpopup_box", "endpopup_box_width", "btn_endpopup_cancel", "btn_endpopup_end", "btn_popup_close" })
            yield return $"{brand}{lang}/{byLanguage}";
    }
}
