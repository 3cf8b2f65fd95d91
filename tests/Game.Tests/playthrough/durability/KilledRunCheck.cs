using Engine.Storage;
using Game.data;
using Microsoft.Data.Sqlite;

namespace Game.Tests.playthrough.durability;

/// <summary>
/// Holds what an install stores after a kill against a run without kills. The store and both
/// progress files must open whole; the values must be those of a step of that run at or after
/// the step the child last reported finished and the step matched at the previous kill (nothing
/// lost, nothing torn), except for what the game's own rules do again after a restart:
/// <list type="bullet">
/// <item>the home tutorial, begun and not finished, starts again and puts its clothes on again,
/// which adds their look charm once more, until the run chosen on the transfer panel counts the
/// look charm afresh; while it runs, its outfit keys hold its working values.</item>
/// </list>
/// A story, a date or the tutorial begun and not finished is played again from its start and a
/// talk resumes from its stored answers; these store nothing twice. The timed event's gift arrives
/// whenever the network answers, before or after the player's first acts on the title menu, and is
/// paid once even when the game was killed before the server took its confirm.
/// </summary>
public sealed class KilledRunCheck
{
    public const int EventGift = 300;

    private const int ClothesCharm = RuleTables.ClothesCharm;
    private const string Gold = "prefs_gold";
    private const string LookCharm = "look_charm_scorm";
    private static readonly (string Key, int[] Values)[] TutorialOutfit =
        [("men_item_0_0", [0, 1]), ("men_item_1_0", [0, 1]), ("men_item_on_0", [0, -1])];

    private readonly ReferenceRun _reference;
    private readonly string _data;
    private readonly int _firstPanelStep;
    private readonly HashSet<string> _filesSeen = new();
    private const int MostGifts = 1;

    private int _gifts;
    private int _tutorialTakesAllowed = 1;

    public KilledRunCheck(ReferenceRun reference, string dataFolder)
    {
        (_reference, _data) = (reference, dataFolder);
        var panel = reference.Acts.FindIndex(a => a.StartsWith(nameof(IPlayObserver.ChoseOnPanel), StringComparison.Ordinal));
        _firstPanelStep = panel < 0 ? reference.Steps.Count : panel;
    }

    /// <summary>The step of the run without kills that the stored state was matched with last.</summary>
    public int Step { get; private set; }

    /// <summary>Gifts of the timed event paid so far, as the stored gold shows them.</summary>
    public int Gifts => _gifts;

    /// <summary>Holds the stored state against the run; <paramref name="finished"/> is the last checkpoint the child reported, <paramref name="when"/> names the moment for a failure.</summary>
    public void Check(string? finished, string when)
    {
        CheckStoreOpens(when);
        // A child killed before its first write leaves no store; opening one here would make it.
        var path = Path.Combine(_data, KeyValueStore.FileName);
        using var store = KeyValueStore.Open(File.Exists(path) ? path : ":memory:");
        CheckProgressFile<PhotoData>(StoredView.ProgressFile(store, _data + DataPaser.PhotoDataFileName), 20, when);
        CheckProgressFile<GirlData>(StoredView.ProgressFile(store, _data + DataPaser.GirlDataFileName), 6, when);
        var stored = StoredView.Read(store, _data, _reference.IntKeys, _reference.TextKeys);
        var from = Math.Max(Step, finished is null ? 0 : _reference.StepOf(finished) ?? 0);
        var to = _reference.EndOfDayAfter(_reference.EndOfDayAfter(from));
        for (var step = from; step <= to; step++)
        {
            if (Accepts(stored, step) is not { } outcome) continue;
            Step = step;
            _gifts = outcome.Gifts;
            if (outcome.TutorialTakes is { } takes) _tutorialTakesAllowed = Math.Max(_tutorialTakesAllowed, takes + 1);
            return;
        }
        var closest = Enumerable.Range(from, to - from + 1).MinBy(s => _reference.Steps[s].Differences(stored).Count);
        Assert.Fail($"{when}: what is stored is no step of the run without kills between step {from} ({_reference.Acts[from]}) and step {to}"
            + $" ({_reference.Acts[to]}); the closest, step {closest} after {_reference.Acts[closest]}, differs in:\n"
            + string.Join("\n", _reference.Steps[closest].Differences(stored)));
    }

    /// <summary>The step's values with what the rules repeat after a restart; the gifts paid and the tutorial's takes when they match.</summary>
    private (int Gifts, int? TutorialTakes)? Accepts(StoredView stored, int step)
    {
        var expected = _reference.Steps[step];
        var goldGap = stored.Ints[Gold] - expected.Ints[Gold];
        var gifts = _reference.Gifts[step] + goldGap / EventGift;
        if (goldGap % EventGift != 0 || gifts < _gifts || gifts > MostGifts) return null;
        expected = expected.With(Gold, stored.Ints[Gold]);
        int? takes = null;
        if (step < _firstPanelStep && expected.Ints["prologue"] == 1)
        {
            var extra = stored.Ints[LookCharm] - expected.Ints[LookCharm];
            var tutorialRuns = expected.Ints["tutorial_home"] == 0;
            var most = tutorialRuns ? _tutorialTakesAllowed : _tutorialTakesAllowed - 1;
            if (extra % ClothesCharm != 0 || extra < 0 || extra > most * ClothesCharm) return null;
            expected = expected.With(LookCharm, stored.Ints[LookCharm]);
            if (tutorialRuns)
            {
                takes = extra / ClothesCharm;
                foreach (var (key, values) in TutorialOutfit)
                {
                    if (!values.Contains(stored.Ints[key])) return null;
                    expected = expected.With(key, stored.Ints[key]);
                }
            }
        }
        return expected.Differences(stored).Count == 0 ? (gifts, takes) : null;
    }

    /// <summary>The store passes SQLite's own check and nothing was put aside as damaged.</summary>
    private void CheckStoreOpens(string when)
    {
        var storePath = Path.Combine(_data, KeyValueStore.FileName);
        if (File.Exists(storePath))
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = storePath, Pooling = false }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA integrity_check;";
            Assert.True(command.ExecuteScalar() as string == "ok", $"{when}: the store fails its integrity check");
        }
        Assert.True(Directory.GetFiles(_data, "*.damaged-*").Length == 0, $"{when}: a stored file was put aside as damaged");
    }

    /// <summary>A progress file, once written, stays and reads whole with all its records.</summary>
    private void CheckProgressFile<T>(string path, int records, string when) where T : class, IXmlRecord<T>, new()
    {
        var name = Path.GetFileName(path);
        if (!File.Exists(path))
        {
            Assert.False(_filesSeen.Contains(name), $"{when}: {name} was there and is gone");
            return;
        }
        _filesSeen.Add(name);
        Assert.True(XmlParser.TryRead<T>(path, security: true, caseSensitive: false, showDebugLogging: false, out var read, out var failure),
            $"{when}: {name} does not read whole: {failure?.Message}");
        Assert.True(read.Count == records, $"{when}: {name} holds {read.Count} records, not {records}");
    }
}
