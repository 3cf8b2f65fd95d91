/*
 * Works out the charm a heroine's run ends with, from the shipped content and a policy that makes
 * the decisions. CharmContent.Load indexes the files, and CharmRun.Play walks the days in order,
 * since walks, dates and school days leave state for the days after them. Stories and dates build
 * up _heart, CreditHeart moves it into the totals, and talks credit their points directly. The
 * look is added once at the end and so has no part in the weekly sum that decides on touches.
 */
using Game.data;
using static Game.Tests.playthrough.RuleTables;

namespace Game.Tests.content;

/// <summary>The shipped stories, talks and preferred date places of one language, by path.</summary>
public sealed record CharmContent(
    IReadOnlyDictionary<string, List<DialogTable>> Stories,
    IReadOnlyDictionary<string, List<TalkData>> Talks,
    IReadOnlyDictionary<(int GirlNo, int Day), int> Preferred)
{
    public static CharmContent Load(string language, List<string> faults)
    {
        // Paths serve as keys, so two files with the same path would make ToDictionary throw.
        var stories = ContentFolder.LoadPresent<DialogTable>(language, faults, ContentKind.Story).ToDictionary(s => s.File.Path, s => s.Records);
        var talks = ContentFolder.LoadPresent<TalkData>(language, faults, ContentKind.Talk).ToDictionary(t => t.File.Path, t => t.Records);
        var preferred = new Dictionary<(int, int), int>();
        // TryAdd keeps the first place listed for a heroine and day; later duplicates are ignored.
        foreach (var (_, points) in ContentFolder.LoadPresent<DatePointData>(language, faults, ContentKind.DatePoints))
            foreach (var point in points)
                preferred.TryAdd((point.girlNo, point.day), point.datePoint);
        return new CharmContent(stories, talks, preferred);
    }
}

/// <summary>
/// One heroine's days 1..35 played by a policy, summed from the shipped files and the rule tables
/// alone, never the game's rule code: the charm (affection plus look) her ending is decided on.
/// A choice replaces the story's heart score, the date stage's heart and the touch add to it, and
/// only school stories and dates credit it.
/// </summary>
public sealed class CharmRun
{
    public const int LightTouch = 1;
    public const int BoldTouch = 2;
    public const int LastDay = 35;
    public const int SummerDay = 2;

    private readonly CharmContent _content;
    private readonly int _girlNo;
    private readonly CharmPolicy _policy;
    private int _charm;
    /// <summary>
    /// Points credited since the last walk day; unlike _charm it starts again from 0 there.
    /// </summary>
    private int _week;
    /// <summary>
    /// Points gathered but not yet credited. What a summer, event or walk story leaves here stays
    /// until the next school day or date credits it, unless a later choice replaces it.
    /// </summary>
    private int _heart;

    private CharmRun(CharmContent content, int girlNo, CharmPolicy policy) => (_content, _girlNo, _policy) = (content, girlNo, policy);

    /// <summary>
    /// The policy counts its own decisions, so one that misses every third needs a fresh instance
    /// per run; a reused one carries on from the old counts.
    /// </summary>
    public static int Play(CharmContent content, int girlNo, CharmPolicy policy) => new CharmRun(content, girlNo, policy).Play();

    private int Play()
    {
        // The home tutorial dresses him in heroine 1's clothes; any other heroine's he must buy.
        var ownsClothes = _girlNo == 1 || _policy.Buys;
        var look = (ownsClothes ? ClothesCharm : 0) + (_policy.Buys ? HairCharm.Sum() : 0);
        // Zero-based number of the next walk's heroine, starting with the one after the run's own:
        // for heroine 1 it is 1, and the path adds 1 to give girl2. It wraps round after the last
        // heroine.
        var walkGirl = _girlNo % Heroines;
        for (var day = 1; day <= LastDay; day++)
        {
            if (WalkDays.Contains(day))
            {
                Story(day == LastDay ? "Walk/walk_noevent" : $"Walk/girl{walkGirl + 1}_walk_1");
                walkGirl = (walkGirl + 1) % Heroines;
                // Cleared after the walk's story, so a touch on the walk is still judged by the
                // week that is ending.
                _week = 0;
                continue;
            }
            if (DateDays.Contains(day))
            {
                Date(day);
                continue;
            }
            if (day == SummerDay && _policy.Buys) Story($"Summer/girl{_girlNo}_summer");
            if (day == TripDay && ownsClothes) Story($"Event/girl{_girlNo}_event");
            Story($"School/girl{_girlNo}_school{day}");
            CreditHeart();
            if (TalkDays.Contains(day)) Talk(day);
        }
        return _charm + look;
    }

    private void Story(string path)
    {
        foreach (var line in _content.Stories[path])
        {
            if (line.skinship != "")
            {
                // A touch ends the story for this sum; choices on later lines are not read.
                Touch();
                return;
            }
            if (line.choice_ment_1 == "") continue;
            var (better, worse) = (Math.Max(line.choice_score_1, line.choice_score_2), Math.Min(line.choice_score_1, line.choice_score_2));
            // When both answers score the same the policy is not asked, so such a choice does not
            // use up one of its counted decisions.
            _heart = better == worse || _policy.Right("answer") ? better : worse;
        }
    }

    private void Touch()
    {
        // Below the threshold a bold touch is worth 0, so right gives 1 and wrong 0; from the
        // threshold on, right gives 2 and wrong 1.
        var bold = _week >= BoldTouchThreshold ? BoldTouch : 0;
        _heart += _policy.Right("touch") ? Math.Max(LightTouch, bold) : Math.Min(LightTouch, bold);
    }

    private void Date(int day)
    {
        var special = SpecialPlace[_girlNo - 1];
        int? preferred = _content.Preferred.TryGetValue((_girlNo, day), out var p) ? p : null;
        // The fallback is the lowest place that is neither preferred nor special, so a missed date
        // never lands on the special place.
        var other = Enumerable.Range(0, Places).First(place => place != preferred && place != special);
        // The policy is asked first, so the date counts as a decision even when no place is
        // preferred. A preferred place that is also the special one is reached only by a policy
        // that buys.
        var wanted = _policy.Right("date") && preferred is { } place && (place != special || _policy.Buys);
        var chosen = wanted ? preferred!.Value : other;
        _heart += chosen == preferred ? PreferredDateHearts : OtherDateHearts;
        Story($"Date/girl{_girlNo}_date_{DateTitle[_girlNo - 1][chosen]}");
        CreditHeart();
    }

    private void Talk(int day)
    {
        // Only rows of type 2 score; each is a separate decision worth the highest or the lowest
        // of its three points.
        foreach (var row in _content.Talks[$"Talk/kakaotalk_girl{_girlNo}_{day}"].Where(r => r.type == 2))
        {
            int[] points = [row.select1_point, row.select2_point, row.select3_point];
            Credit(_policy.Right("talk") ? points.Max() : points.Min());
        }
    }

    private void CreditHeart()
    {
        Credit(_heart);
        // Emptied once credited, or the same points would be credited again on the next school day
        // or date.
        _heart = 0;
    }

    private void Credit(int points)
    {
        _charm += points;
        _week += points;
    }
}
