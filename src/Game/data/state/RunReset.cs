/*
 * Starts a run for heroine girlNo by rewriting stored preferences: old scores, history and date
 * progress go, look charm is rebuilt from the items worn and owned, then day and step return to 1.
 * Deleting the look score first keeps bonuses from piling up across runs.
 */
using static Game.data.Prefs;

namespace Game.data;

/// <summary>The steps that begin a new run, in the order the stored state expects them.</summary>
internal static class RunReset
{
    private const int PlacesAndHeroines = 5;
    private const int PreferredClothesCharm = 30;
    private const int HairStyleCharm = 10;

    public static void Apply(int girlNo)
    {
        deleteKey(CHARM_SCORE);
        deleteKey(INIT_CHARM_SCORE);
        deleteKey(LOOK_CHARM_SCORE);
        deleteKey(STORY_HISTORY_RUN);
        deleteKey(AffectionLog.KEY);

        if (getPrefsInt(Suffixed(MEN_ITEM_ON, 0)) == girlNo && getPrefsBoolean(PROLOGUE))
            setPrefsInt(LOOK_CHARM_SCORE, PreferredClothesCharm);

        var ownedHairStyles = Enumerable.Range(1, 4).Count(i => getPrefsBoolean(Suffixed(MEN_ITEM, 1, i)));
        // Matching clothes with two owned styles give 30 + 10 * 2 = 50; style 0 earns nothing.
        setPrefsInt(LOOK_CHARM_SCORE, getPrefsInt(LOOK_CHARM_SCORE) + HairStyleCharm * ownedHairStyles);

        for (var i = 0; i < PlacesAndHeroines; i++)
        {
            deleteKey(Joined(DATE_CLEAR, i));
            deleteKey(Joined(DATE_STEP, i));
            deleteKey(Joined(ONEC_PLAY, i));
            setPrefsInt(Joined(TRANSFER_OPEN, i), 1);
        }

        // Heroine 4 wraps round to 0.
        setPrefsInt(NEXT_WEEK_GIRL_NO, girlNo == 4 ? 0 : girlNo + 1);
        setPrefsInt(PLAY_CHARACTER_NUMBER, girlNo);
        setPrefsInt(PLAY_DAY, 1);
        setPrefsInt(PLAY_STEP, 1);
    }
}
