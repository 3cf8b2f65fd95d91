using System.Globalization;
using static Game.Tests.playthrough.RuleTables;

namespace Game.Tests.playthrough;

/// <summary>
/// A small model of the game's rules, written from the rule tables and the story-end rules alone:
/// it hears what the player did and keeps the stored values that must follow, under their stored
/// key texts, plus the two progress files' records. It shares no code with the game's rules.
/// </summary>
public sealed partial class RulesModel : IPlayObserver
{
    private readonly StoryFiles files;
    private readonly Dictionary<string, int> _keys = new();

    /// <summary>A fresh install: every key of the run's rules absent, so a stray write to any of them shows.</summary>
    public RulesModel(StoryFiles files)
    {
        this.files = files;
        foreach (var key in RunKeys()) _keys[key] = 0;
        _texts["talk_choice_1_key"] = "";
        _texts["talk_choice_2_key"] = "";
    }

    private static IEnumerable<string> RunKeys()
    {
        string[] plain =
        [
            "prefs_gold", "play_day", "play_character_number", "play_step", "play_transfer", "tutorial_home", "men_item_on_0", "men_item_on_1",
            "look_charm_scorm", "charm_scorm", "init_charm_scorm", "normal_ending_popup", "happy_ending_popup", "ending", "prologue",
            "next_week_girl_no", "review_key", "talk_gift_key",
        ];
        var perHeroine = new[] { "once_play", "transfer_open", "date_clear", "date_step", "trip_event", "transfer_week_key" }
            .SelectMany(k => Enumerable.Range(0, Heroines).Select(i => k + i));
        var suffixed = new[] { "girl_bikini_", "girl_bikini_on_" }.SelectMany(k => Enumerable.Range(0, Heroines).Select(i => k + i));
        var items = Enumerable.Range(0, 3).SelectMany(t => Enumerable.Range(0, Heroines).Select(i => Item(t, i)));
        var dates = Enumerable.Range(0, Heroines).SelectMany(h => Enumerable.Range(0, Places).Select(p => $"date_open_{h}_{p}"));
        return plain.Concat(perHeroine).Concat(suffixed).Concat(items).Concat(dates);
    }
    private StoryOpening? _opening;
    private bool _prologuePlaying;
    private int _talkPoints;

    /// <summary>The heart score of the story being played; it lives in memory only.</summary>
    public int Heart { get; private set; }

    /// <summary>Album records with "have" 1, as (group, heroine number).</summary>
    public HashSet<(int Group, int GirlNo)> Photos { get; } = new();

    /// <summary>Look records by heroine number: bought, and worn.</summary>
    public Dictionary<int, (int BuyLook, int LookChange)> Looks { get; } = new();

    /// <summary>The story the rules select for the opening now pending, as a file name under the language folder.</summary>
    public string? SelectedStory { get; private set; }

    /// <summary>The ending notice the title had to show on the visit after the run's ending, or null before it.</summary>
    public string? EndingNotice { get; private set; }

    /// <summary>Every stored integer key the model has an opinion on, with its value (absent reads 0).</summary>
    public IReadOnlyDictionary<string, int> Keys => _keys;

    public int Get(string key) => _keys.GetValueOrDefault(key);

    public int Gold => Get("prefs_gold");
    public int Day => Get("play_day");
    public int Step => Get("play_step");
    public int Heroine => Get("play_character_number");
    public int Charm => Get("charm_scorm");
    public int LookCharm => Get("look_charm_scorm");
    public int ShownCharm => Charm + LookCharm;

    public bool Owns(int type, int index) => Get(Item(type, index)) != 0;

    public bool DateOpen(int heroine, int place) => Get($"date_open_{heroine}_{place}") != 0;

    public bool Happy => ShownCharm >= HappyEndingPoint[Heroine];

    /// <summary>Whether the room must open the interim check on entering today.</summary>
    public bool InterimCheckDue => Heroine > 0 && InterimDays.Contains(Day) && !(Owns(0, Heroine) && Owns(1, Heroine));

    /// <summary>Whether the room must offer the trip today.</summary>
    public bool TripDue => Day == TripDay && Get("trip_event" + Heroine) == 0;

    public void Attended() => AddGold(AttendanceGold);

    public void ServerGift(int gold) => AddGold(gold);

    public void PackBought(int gold) => AddGold(gold);

    public void TutorialPlayed()
    {
        // The tutorial's starting outfit: no clothes, hair style 0 worn; then her clothes and hair 0 for free.
        Set(Item(0, 0), 0);
        Set("men_item_on_0", -1);
        Set("men_item_on_1", 0);
        Set("transfer_open0", 1);
        var heroine = Heroine;
        Set(Item(0, heroine), 1);
        Add("look_charm_scorm", ClothesCharm);
        Set("men_item_on_0", heroine);
        Set(Item(1, 0), 1);
        Add("look_charm_scorm", HairCharm[0]);
        Set("men_item_on_1", 0);
        Set("tutorial_home", 1);
    }

    public void ChoseOnPanel(int heroine)
    {
        Set("play_transfer", 0);
        DataReset(heroine);
    }

    public void ConfirmedTransfer(int newHeroine) => Set("play_transfer", 1);

    public void ItemBought(int type, int index, bool fromInterimCheck)
    {
        AddGold(-ItemPrice[type][index]);
        Set(Item(type, index), 1);
        if (type == 2) return;
        Add("look_charm_scorm", type == 0 ? ClothesCharm : fromInterimCheck ? InterimHairCharm : HairCharm[index]);
        Set("men_item_on_" + type, index);
    }

    public void LookBought()
    {
        AddGold(-LookPrice);
        Looks[Heroine + 1] = (1, 1);
    }

    public void SwimsuitBought(int heroine)
    {
        AddGold(-SwimsuitPrice);
        Photos.Add((SwimsuitPhotoGroup, heroine + 1));
        Set("girl_bikini_" + heroine, 1);
    }

    public void SwimsuitWorn(int heroine, bool worn) => Set("girl_bikini_on_" + heroine, worn ? 1 : 0);

    public void TitleShown()
    {
        var notice = Get("happy_ending_popup") != 0 ? "text_159" : Get("normal_ending_popup") != 0 ? "text_160" : null;
        if (notice == null) return;
        EndingNotice = notice;
        Set(notice == "text_159" ? "happy_ending_popup" : "normal_ending_popup", 0);
    }

    private (bool InterimCheck, bool Trip, string Notices) _onEntry;

    /// <summary>Set when the trip's story ends; the room's next entry tells of the trip and clears it.</summary>
    private bool _backFromTrip;

    public void RoomEntered()
    {
        // The maker's server serves an ad catalogue, so the review question is asked (and declined) on every entry of day 11.
        var notices = new[]
        {
            _backFromTrip ? "text_149" : null,
            Day == 11 && Get("review_key") == 0 ? "text_150" : null,
            Day == TransferDay && Get("play_transfer") == 0 ? "text_151" : null,
        };
        _onEntry = (InterimCheckDue, TripDue, string.Join(" ", notices.OfType<string>()));
        _backFromTrip = false;
    }

    public void RoomShown(RoomView view)
    {
        var expected = new RoomView(files.DayTitle(Day), Gold, (ShownCharm / 2.0).ToString("0.##", CultureInfo.InvariantCulture),
            _onEntry.InterimCheck, _onEntry.Trip, _onEntry.Notices);
        // Before the trip the room shows the trip box instead of the affection box.
        if (expected.TripOffered) expected = expected with { Affection = view.Affection };
        if (view != expected) Disagreements.Add($"day {Day}: the room showed {view}, the rules say {expected}");
    }

    public void AlbumShown(IReadOnlyList<int> counts)
    {
        var expected = Enumerable.Range(1, 4).Select(g => Photos.Count(p => p.Group == g)).ToList();
        if (!counts.SequenceEqual(expected))
            Disagreements.Add($"the album counted {string.Join(", ", counts)}, the rules say {string.Join(", ", expected)}");
    }

    public void Restarted()
    {
        // Only the stored values survive a new process.
        Heart = 0;
        _talkPoints = 0;
        _opening = null;
        SelectedStory = null;
    }

    private void DataReset(int heroine)
    {
        Set("charm_scorm", 0);
        Set("init_charm_scorm", 0);
        Set("look_charm_scorm", 0);
        if (Get("men_item_on_0") == heroine && Get("prologue") != 0) Set("look_charm_scorm", ClothesCharm);
        Add("look_charm_scorm", 10 * Enumerable.Range(1, 4).Count(i => Owns(1, i)));
        for (var i = 0; i < Places; i++)
        {
            Set("date_clear" + i, 0);
            Set("date_step" + i, 0);
            Set("once_play" + i, 0);
            Set("transfer_open" + i, 1);
        }
        Set("next_week_girl_no", heroine == 4 ? 0 : heroine + 1);
        Set("play_character_number", heroine);
        Set("play_day", 1);
        Set("play_step", 1);
    }

    private static string Item(int type, int index) => $"men_item_{type}_{index}";

    private void AddGold(int amount) => Add("prefs_gold", amount);

    private void Add(string key, int amount) => _keys[key] = Get(key) + amount;

    private void Set(string key, int value) => _keys[key] = value;
}
