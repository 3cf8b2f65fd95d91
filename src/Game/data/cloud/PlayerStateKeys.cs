using static Game.data.Prefs;

namespace Game.data;

/// <summary>The kind of value a stored key holds.</summary>
public enum StateKind { Int, Float, Text }

/// <summary>
/// Every key of the player's stored state, with composite keys spelled out over their numbers:
/// what a cloud snapshot carries and a load replaces. Keys of this install (the permission notice,
/// the service ids, the ad library's counts, the cloud account) are not among them.
/// </summary>
public static class PlayerStateKeys
{
    private const int Heroines = 5;
    private const int DatePlaces = 5;
    private const int ItemTypes = 3;
    private const int ItemsPerType = 5;
    private const int GoldEvents = 10;

    private static readonly string[] PlainIntKeys =
    [
        AD_FRONT_FLAG, PREFS_GOLD, PLAY_DAY, PLAY_CHARACTER_NUMBER, PLAY_STEP, PLAY_TRANSFER, TUTORIAL_HOME, LOOK_CHARM_SCORE,
        CHARM_SCORE, INIT_CHARM_SCORE, CHANGE_CLICK_OFF, NORMAL_ENDING_POPUP, HAPPY_ENDING_POPUP, ENDING, PROLOGUE,
        NEXT_WEEK_GIRL_NO, REVIEW_KEY, FIRST_START_KEY, ZUVO_AD_COUNT, KAKAO_YELLOW_KEY, TALK_GIFT_KEY,
    ];

    private static readonly string[] HeroineJoinedKeys = [ONEC_PLAY, TRANSFER_OPEN, TRIP_EVENT, TRANSFER_WEEK_KEY];

    /// <summary>Each key once, with its kind, in a fixed order.</summary>
    public static IReadOnlyDictionary<string, StateKind> All { get; } = Build();

    private static Dictionary<string, StateKind> Build()
    {
        var keys = new Dictionary<string, StateKind>(StringComparer.Ordinal);
        void Add(StateKind kind, IEnumerable<string> names)
        {
            foreach (var name in names) keys.Add(name, kind);
        }

        Add(StateKind.Int, PlainIntKeys);
        Add(StateKind.Float, [BGM_VOLUME_KEY, EFFECT_VOLUME_KEY]);
        Add(StateKind.Text, [ATTEND_KEY, TALK_CHOICE_1_KEY, TALK_CHOICE_2_KEY, ZUVO_AD_TIME]);
        Add(StateKind.Int, Numbered(HeroineJoinedKeys, Heroines, Joined));
        Add(StateKind.Int, Numbered([DATE_CLEAR, DATE_STEP], DatePlaces, Joined));
        Add(StateKind.Int, Numbered([GOLD_EVENT], GoldEvents, Joined));
        Add(StateKind.Int, Numbered([GIRL_BIKINI, GIRL_BIKINI_ON], Heroines, Suffixed));
        Add(StateKind.Int, Numbered([MEN_ITEM_ON], ItemTypes, Suffixed));
        Add(StateKind.Int, Numbered(Numbered([MEN_ITEM], ItemTypes, Suffixed), ItemsPerType, Suffixed));
        Add(StateKind.Int, Numbered(Numbered([DATE_OPEN], Heroines, Suffixed), DatePlaces, Suffixed));
        return keys;
    }

    /// <summary>Each key in the given form with each number 0..count-1.</summary>
    private static IEnumerable<string> Numbered(IEnumerable<string> keys, int count, Func<string, int, string> form) =>
        keys.SelectMany(k => Enumerable.Range(0, count).Select(n => form(k, n)));
}
