using System.Globalization;
using Engine.Storage;

namespace Game.data;

/// <summary>
/// The player's stored state: the names of every stored key and typed access to the engine's
/// key-value store. Composite keys append numbers to a key text (<see cref="Joined"/>,
/// <see cref="Suffixed(string, int)"/>, <see cref="Suffixed(string, int, int)"/>); heroine numbers
/// inside keys are always the heroine index 0..4.
/// </summary>
public static class Prefs
{
    public const string AD_FRONT_FLAG = "ad_front_flag";
    public const string PREFS_GOLD = "prefs_gold";
    public const string PLAY_DAY = "play_day";
    public const string PLAY_CHARACTER_NUMBER = "play_character_number";
    public const string PLAY_STEP = "play_step";
    public const string PLAY_TRANSFER = "play_transfer";
    public const string TUTORIAL_HOME = "tutorial_home";
    /// <summary>Two suffixes: item type, index.</summary>
    public const string MEN_ITEM = "men_item";
    /// <summary>One suffix: item type.</summary>
    public const string MEN_ITEM_ON = "men_item_on";
    public const string LOOK_CHARM_SCORE = "look_charm_scorm";
    public const string CHARM_SCORE = "charm_scorm";
    public const string INIT_CHARM_SCORE = "init_charm_scorm";
    /// <summary>Joined: heroine index.</summary>
    public const string ONEC_PLAY = "once_play";
    public const string CHANGE_CLICK_OFF = "change_click_off";
    /// <summary>Joined: heroine index.</summary>
    public const string TRANSFER_OPEN = "transfer_open";
    /// <summary>Two suffixes: heroine index, date place.</summary>
    public const string DATE_OPEN = "date_open";
    /// <summary>Joined: date place.</summary>
    public const string DATE_CLEAR = "date_clear";
    /// <summary>Joined: date place.</summary>
    public const string DATE_STEP = "date_step";
    /// <summary>Joined: heroine index.</summary>
    public const string TRIP_EVENT = "trip_event";
    public const string NORMAL_ENDING_POPUP = "normal_ending_popup";
    public const string HAPPY_ENDING_POPUP = "happy_ending_popup";
    public const string ENDING = "ending";
    public const string PROLOGUE = "prologue";
    /// <summary>Joined: event number.</summary>
    public const string GOLD_EVENT = "gold_event";
    /// <summary>Joined: heroine index.</summary>
    public const string TRANSFER_WEEK_KEY = "transfer_week_key";
    public const string NEXT_WEEK_GIRL_NO = "next_week_girl_no";
    public const string REVIEW_KEY = "review_key";
    public const string BGM_VOLUME_KEY = "bgm_volume_key";
    public const string EFFECT_VOLUME_KEY = "effect_volume_key";
    public const string FIRST_START_KEY = "first_start_key";
    public const string ATTEND_KEY = "attend_key";
    public const string TALK_CHOICE_1_KEY = "talk_choice_1_key";
    public const string TALK_CHOICE_2_KEY = "talk_choice_2_key";
    /// <summary>One suffix: heroine index.</summary>
    public const string GIRL_BIKINI = "girl_bikini";
    /// <summary>One suffix: heroine index.</summary>
    public const string GIRL_BIKINI_ON = "girl_bikini_on";
    public const string ZUVO_AD_COUNT = "zuvo_ad_count";
    public const string ZUVO_AD_TIME = "zuvo_ad_time";
    public const string KAKAO_YELLOW_KEY = "kakao_yellow_key";
    public const string TALK_GIFT_KEY = "talk_gift_key";
    /// <summary>Set while the story history belongs to the run under way; a new run deletes it, and the history starts over.</summary>
    public const string STORY_HISTORY_RUN = "story_history_run";

    private static KeyValueStore Store => KeyValueStore.Shared;

    /// <summary>Key text and number with nothing between ("date_clear", 3 → "date_clear3").</summary>
    public static string Joined(string key, int number) => key + Number(number);

    /// <summary>Key text, underscore, number ("men_item_on", 0 → "men_item_on_0").</summary>
    public static string Suffixed(string key, int number) => key + "_" + Number(number);

    /// <summary>Key text and two numbers, each after an underscore ("men_item", 1, 3 → "men_item_1_3").</summary>
    public static string Suffixed(string key, int first, int second) => key + "_" + Number(first) + "_" + Number(second);

    public static int getPrefsInt(string name) => Store.GetInt(name);

    public static void setPrefsInt(string name, int value) => Store.SetInt(name, value);

    public static bool getPrefsBoolean(string name) => Store.GetInt(name) != 0;

    public static void setPrefsBoolean(string name, bool value) => Store.SetInt(name, value ? 1 : 0);

    public static string getPrefsString(string name) => Store.GetString(name);

    public static void setPrefsString(string name, string value) => Store.SetString(name, value);

    public static float getPrefsFloat(string name) => Store.GetFloat(name);

    public static void setPrefsFloat(string name, float value) => Store.SetFloat(name, value);

    public static bool hasKey(string name) => Store.HasKey(name);

    public static void deleteKey(string name) => Store.DeleteKey(name);

    public static int getPrefsGold() => getPrefsInt(PREFS_GOLD);

    // Stops at the ends of the range: a huge reward must not wrap a rich player's gold to a debt.
    /// <summary>Adds the amount (negative for a purchase); callers check the balance first.</summary>
    public static void setPrefsGold(int amount) =>
        setPrefsInt(PREFS_GOLD, (int)Math.Clamp((long)getPrefsGold() + amount, int.MinValue, int.MaxValue));

    /// <summary>Starts a new run with heroine index girlNo; keeps gold, items, endings and rewards.</summary>
    public static void dataReset(int girlNo) => Store.Batch(() => RunReset.Apply(girlNo));

    private static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);
}
