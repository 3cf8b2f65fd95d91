/*
 * Checks the preference store behind Prefs: defaults, persistence, composite key names, gold
 * arithmetic, and the two routines that write many keys at once, dataReset and
 * tutorial_DataSetting. The tests go through the static Prefs functions, so state passes between
 * calls in the store rather than in objects. TempFolders points the data folder at a fresh
 * directory before a test body runs, and Dispose undoes that afterwards.
 */
using Game.data;
using static Game.data.Prefs;

namespace Game.Tests.data;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so theory rows do not see one
    /// another's keys.
    /// </summary>
    private readonly TempFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    [Fact]
    public void Never_written_keys_read_as_their_defaults_and_false_reads_like_absent()
    {
        Assert.Equal((0, 0, 0, "", 0f, false), (getPrefsGold(), getPrefsInt(PLAY_DAY), getPrefsInt(PLAY_CHARACTER_NUMBER),
            getPrefsString(ATTEND_KEY), getPrefsFloat(BGM_VOLUME_KEY), getPrefsBoolean(PROLOGUE)));

        // A stored false must read like REVIEW_KEY, which was never written; true is kept as the
        // integer 1.
        setPrefsBoolean(ENDING, false);
        Assert.Equal(getPrefsBoolean(REVIEW_KEY), getPrefsBoolean(ENDING));
        setPrefsBoolean(ENDING, true);
        Assert.Equal(1, getPrefsInt(ENDING));
    }

    [Fact]
    public void Values_of_every_kind_survive_a_reopened_store()
    {
        setPrefsFloat(EFFECT_VOLUME_KEY, 0.35f);
        setPrefsString(TALK_CHOICE_1_KEY, "12_3_5");
        // Written and then deleted, so the reopened store has to show the deletion as well as the
        // writes.
        setPrefsInt(Suffixed(MEN_ITEM_ON, 0), -1);
        deleteKey(Suffixed(MEN_ITEM_ON, 0));
        setPrefsInt(PLAY_DAY, 17);

        // Opens the same file a second time, so the values must already be on disk and not just in
        // the memory of the store Prefs uses.
        using var reopened = Engine.Storage.KeyValueStore.Open(Path.Combine(_folders.Data, Engine.Storage.KeyValueStore.FileName));

        Assert.Equal((0.35f, "12_3_5", 17, false), (reopened.GetFloat(EFFECT_VOLUME_KEY), reopened.GetString(TALK_CHOICE_1_KEY),
            reopened.GetInt(PLAY_DAY), reopened.HasKey("men_item_on_0")));
    }

    [Theory]
    [InlineData("date_clear", 3, null, null, "date_clear3")]
    [InlineData("men_item_on", 0, null, "one", "men_item_on_0")]
    [InlineData("men_item", 1, 3, "two", "men_item_1_3")]
    [InlineData("men_item_on", -1, null, "one", "men_item_on_-1")]
    public void Composite_keys_take_their_three_forms(string key, int first, int? second, string? form, string expected)
    {
        // Joined adds the number with no separator (date_clear3), while Suffixed puts an
        // underscore before each number (men_item_1_3). A row with form "two" must supply second.
        var composite = form switch
        {
            null => Joined(key, first),
            "one" => Suffixed(key, first),
            _ => Suffixed(key, first, second!.Value),
        };

        Assert.Equal(expected, composite);
    }

    [Fact]
    public void Gold_only_adds_and_does_not_clamp()
    {
        // setPrefsGold takes a change, not a new balance: 0 + 500 - 800 gives -300, and a debt is
        // kept.
        setPrefsGold(500);
        setPrefsGold(-800);

        Assert.Equal(-300, getPrefsGold());
    }

    [Fact]
    public void Gold_stops_at_the_largest_amount_instead_of_wrapping()
    {
        // The sum would pass int.MaxValue by 90, which in unchecked arithmetic turns negative.
        setPrefsGold(int.MaxValue - 10);
        setPrefsGold(100);

        Assert.Equal(int.MaxValue, getPrefsGold());
    }

    /// <summary>
    /// The expected next girl is girlNo plus one, wrapping after 4: 0 gives 1, 2 gives 3, 4 gives
    /// 0. Look charm is 50 for girls 0 and 2 with the prologue flag set, and 20 for girl 4 or
    /// without the flag.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, 30 + 20, 1)]
    [InlineData(4, true, 0, 20, 0)]
    [InlineData(0, false, 0, 20, 1)]
    [InlineData(2, true, 2, 30 + 20, 3)]
    public void DataReset_starts_a_run_and_keeps_everything_else(int girlNo, bool prologue, int wornClothes, int lookCharm, int nextWeekGirl)
    {
        setPrefsBoolean(PROLOGUE, prologue);
        setPrefsInt(Suffixed(MEN_ITEM_ON, 0), wornClothes);
        setPrefsBoolean(Suffixed(MEN_ITEM, 1, 0), true);
        setPrefsBoolean(Suffixed(MEN_ITEM, 1, 2), true);
        setPrefsBoolean(Suffixed(MEN_ITEM, 1, 4), true);
        setPrefsBoolean(Suffixed(MEN_ITEM, 1, 3), false);
        // Old scores are planted so that the reset has to delete the first two and replace the 99
        // instead of adding to it.
        setPrefsInt(CHARM_SCORE, 70);
        setPrefsInt(INIT_CHARM_SCORE, 9);
        setPrefsInt(LOOK_CHARM_SCORE, 99);
        setPrefsGold(1234);
        setPrefsBoolean(Suffixed(DATE_OPEN, girlNo, 2), true);
        setPrefsBoolean(Joined(TRANSFER_WEEK_KEY, 1), true);
        for (var i = 0; i < 5; i++)
        {
            setPrefsBoolean(Joined(DATE_CLEAR, i), true);
            setPrefsBoolean(Joined(DATE_STEP, i), true);
            setPrefsBoolean(Joined(ONEC_PLAY, i), true);
        }

        dataReset(girlNo);

        Assert.Equal(lookCharm, getPrefsInt(LOOK_CHARM_SCORE));
        // Asks hasKey because a key that holds 0 and a deleted key read the same through
        // getPrefsInt.
        Assert.False(hasKey(CHARM_SCORE) || hasKey(INIT_CHARM_SCORE));
        Assert.Equal((girlNo, 1, 1, nextWeekGirl), (getPrefsInt(PLAY_CHARACTER_NUMBER), getPrefsInt(PLAY_DAY), getPrefsInt(PLAY_STEP), getPrefsInt(NEXT_WEEK_GIRL_NO)));
        for (var i = 0; i < 5; i++)
        {
            Assert.False(hasKey(Joined(DATE_CLEAR, i)) || hasKey(Joined(DATE_STEP, i)) || hasKey(Joined(ONEC_PLAY, i)));
            Assert.True(getPrefsBoolean(Joined(TRANSFER_OPEN, i)));
        }
        Assert.Equal((1234, true, true, prologue), (getPrefsGold(), getPrefsBoolean(Suffixed(DATE_OPEN, girlNo, 2)),
            getPrefsBoolean(Joined(TRANSFER_WEEK_KEY, 1)), getPrefsBoolean(PROLOGUE)));
    }

    [Fact]
    public void The_first_run_item_setting_writes_the_tutorial_state()
    {
        // Set to true first, so the routine must overwrite it with 0; hasKey below tells that from
        // a deletion.
        setPrefsBoolean(Suffixed(MEN_ITEM, 0, 0), true);

        SettingData.tutorial_DataSetting();

        Assert.Equal((true, 0, -1, 0), (hasKey("men_item_0_0"), getPrefsInt("men_item_0_0"), getPrefsInt("men_item_on_0"), getPrefsInt("men_item_on_1")));
    }
}
