/*
 * Pins entries of the static game tables: calendar days, prices, date places, sprite names and
 * localized texts. Strings and ImgDatas are read directly, while StringDatas resolves its texts
 * through Localization when an instance is built, so the language must be set before construction.
 */
using Engine.Localization;
using Game.data;

namespace Game.Tests.data;

public sealed class TablesTests
{
    [Fact]
    public void Rule_tables_hold_the_calendar_and_prices()
    {
        // Walk days are multiples of 7, and the other two lists follow from them entry by entry: a
        // walk day of 14 needs 12 and 13.
        Assert.All(Strings.WALK_DAY_LIST, d => Assert.Equal(0, d % 7));
        Assert.Equal(Strings.WALK_DAY_LIST.Select(d => d - 2), Strings.FRIDAY_LIST);
        Assert.Equal(Strings.WALK_DAY_LIST.Select(d => d - 1), Strings.SATURDAY_LIST);
        int[][] lists = [Strings.WALK_DAY_LIST, Strings.FRIDAY_LIST, Strings.SATURDAY_LIST, Strings.KAKAO_TALK_DAY];
        Assert.DoesNotContain(lists, l => l.Contains(36));
        Assert.Equal((0, 0), (Strings.MEN_ITME_GOLD[1][0], Strings.HARI_CHARM_POINT[0]));
        Assert.All(Strings.MEN_ITME_GOLD[0], price => Assert.Equal(15000, price));
    }

    [Fact]
    public void Special_dates_name_the_expected_places()
    {
        var titles = StringDatas.Instance.DATE_LIST_FILE_NAME;

        // The special list supplies the column for the row with the same index, so a shift in
        // either table changes the name found.
        Assert.Equal("train", titles[3][Strings.DATE_SPECIAL_LIST[3]]);
        Assert.Equal("cinema", titles[0][Strings.DATE_SPECIAL_LIST[0]]);
        Assert.Equal("text_49", StringDatas.DATE_LIST_NAME[2][0]);
        Assert.Equal("text_50", StringDatas.DATE_LIST_NAME[4][1]);
    }

    [Fact]
    public void Sprite_name_ranges_count_up_by_one()
    {
        Assert.Equal(["item_p4_1", "item_p4_2", "item_p4_3", "item_p4_4", "item_p4_5"], ImgDatas.MEN_ITEM_LIST[2]);
        // Index 4 holds suffix 4 here but suffix 5 in CHARACTER_MEN_CLOTHES, so the two ranges
        // start at 0 and at 1.
        Assert.Equal("iteam_p4_boy_b4", ImgDatas.MEN_ITEM_LIST[1][4]);
        Assert.Equal(["profile_all_0", "profile_all_5"], [ImgDatas.SKINSHIP_PROFILE_ICON[0], ImgDatas.SKINSHIP_PROFILE_ICON[5]]);
        Assert.Equal("b_c_5", ImgDatas.CHARACTER_MEN_CLOTHES[4]);
    }

    [Fact]
    public void Text_tables_are_resolved_once_and_a_later_language_change_does_not_touch_them()
    {
        var language = Localization.CurrentLanguage;
        // text_18 is left out on purpose: a missing text comes back as its own key.
        Localization.Set("TW", new Dictionary<string, string> { ["text_04"] = "外套", ["text_57"] = "忙碌" });
        var texts = new StringDatas();
        Localization.Set("JP", new Dictionary<string, string> { ["text_04"] = "コート" });

        Assert.Equal(("外套", "text_18", "♡", "忙碌"), (texts.MEN_ITEM_NAME[0][0], texts.MEN_ITEM_NAME[2][4],
            texts.TALK_STATE_MESSAGE_POSSIBLE[2][0], texts.TALK_STATE_MESSAGE_POSSIBLE[2][1]));
        Assert.Equal(["text_31", "text_40"], [texts.CHARACTER_PROFILE[0][0], texts.CHARACTER_PROFILE[1][4]]);
        // Localization is static, so the earlier language code is put back for later tests.
        Localization.Set(language, new Dictionary<string, string>());
    }
}
