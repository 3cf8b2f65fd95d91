using System.Text.RegularExpressions;

namespace ArtGen.Output;

/// <summary>
/// Which atlas pages a sprite goes on: sprites that one screen shows together share pages, so that a
/// screen loads few of them; a language's sprites go apart from the other language's, which its
/// players never see. Sprites no rule names go with the widgets every screen uses.
/// </summary>
public static partial class AtlasGroups
{
    public const string Common = "common";

    /// <summary>
    /// First match wins; "$0" gives a sprite a page of its own (a full-screen picture, or a figure that
    /// a screen shows one at a time), "$1" names the group by the pattern's first part.
    /// </summary>
    private static readonly (Regex Pattern, string Group)[] Rules =
    [
        (Prefix("logo", "Access_popup_"), "boot"),
        (Pattern(@"(bg_image1_|bg_loading|resource_download|intro_|popup_p4_|twitter_).*"), "$0"),
        (Pattern(@"g\d+_touch.*"), "$0"),
        (Pattern(@"g\d+_b_\d+"), "$0"),
        (Pattern(@"g(\d+)_f_"), "girl$1_faces"),
        (Pattern(@"g(\d+)_"), "girl$1"),
        (Prefix("b_body", "b_a_"), "protagonist"),
        (Pattern("(b|s)_.*"), "$0"),
        // The exit popup's pictures stay off the pages of the strip and icons that the title shows.
        (Pattern("OrvoAD/_ORVO/[^/]+/endpopup_box.*"), "$0"),
        (Pattern("OrvoAD/_ORVO/([^/]+)/(btn_endpopup_|btn_popup_close)"), "ad_exit_$1"),
        (Pattern("OrvoAD/_ORVO/([^/]+)/"), "ad_$1"),
        (Prefix("OrvoAD/"), "ad"),
        (Prefix("btn_b0_", "btn_bikini", "btn_katalk", "btn_play", "btn_shop", "btn_transfer", "btn_home", "btn_trip", "btn_p2_1_"), "home"),
        (Prefix("iteam_", "item_", "profile_", "bg_p16_"), "wardrobe"),
        (Prefix("ui_offerwall_", "ui_card", "ui_points_badge", "ui_tick", "ui_coin_pile", "ui_icon_mask"), "offerwall"),
    ];

    /// <summary>The group of a sprite name; a language's own sprites ("..._JP", "..._TW") get the language after it.</summary>
    public static string Of(string spriteName)
    {
        var group = Common;
        foreach (var (pattern, name) in Rules)
        {
            var match = pattern.Match(spriteName);
            if (!match.Success) continue;
            group = match.Result(name);
            break;
        }
        var language = LanguageSuffix().Match(spriteName);
        return language.Success && !group.EndsWith(language.Value, StringComparison.Ordinal) ? group + language.Value : group;
    }

    private static Regex Pattern(string pattern) => new("^" + pattern);

    private static Regex Prefix(params string[] prefixes) => Pattern("(" + string.Join("|", prefixes.Select(Regex.Escape)) + ")");

    [GeneratedRegex("_(JP|TW)$")]
    private static partial Regex LanguageSuffix();
}
