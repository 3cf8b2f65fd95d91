/*
 * Names story objects by fixed strings, with no state or logic. A value matches only while it
 * equals the name given to the object where it is built, and the compiler cannot notice a
 * mismatch.
 */
namespace Game.story;

/// <summary>Object names the story player decides by.</summary>
public static class StoryParts
{
    public const string ChoiceBox = "sp_choice_box";
    public const string ProfileBox = "sp_profile_box";
    public const string IllustPage = "sp_illust_page";
    public const string BlackCover = "object_bg_black";
    public const string IllustOverlay = "illust";
    public const string IllustEnd = "illust_end";

    public const string Skip = "btn_skip";
    /// <summary>
    /// DateStageLayout gives this same text to the skip button it leaves unbound, so change both
    /// together.
    /// </summary>
    public const string DateSkip = "btn_date_skip";
    public const string Back = "btn_back";
    public const string Next = "btn_next";
    public const string Greeting = "btn_geeting";
    public const string CloseProfile = "btn_x";
    public const string Gold = "btn_gold";
    public const string Bikini = "btn_bikini";
    public const string Choice1 = "btn_choice_1";
    public const string Choice2 = "btn_choice_2";
    public const string History = "btn_history";
}
