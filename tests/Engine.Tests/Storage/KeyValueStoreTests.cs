/*
 * Covers KeyValueStore: defaults, persistence, batches and what happens when its file is damaged
 * or unreachable. Tests usually write through one store and read through another opened on the
 * same path, which shows what reached the file. The failure cases capture the log and then check
 * that the store still takes and returns values. Each test works in a temporary folder of its own,
 * removed by Dispose.
 */
using Engine.Config;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("corvalen-store-");

    private string StorePath => Path.Combine(_folder.FullName, KeyValueStore.FileName);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Absent_keys_and_keys_of_another_kind_read_as_the_kinds_defaults()
    {
        using var store = KeyValueStore.Open(StorePath);
        store.SetString("text", "x");

        Assert.Equal((0, 0f, ""), (store.GetInt("none"), store.GetFloat("none"), store.GetString("none")));
        // The key exists but holds text, so a numeric read yields zero; it neither throws nor
        // tries to parse.
        Assert.Equal((0, 0f), (store.GetInt("text"), store.GetFloat("text")));
        Assert.False(store.HasKey("none"));
    }

    [Fact]
    public void Values_survive_reopening_and_deleted_keys_stay_absent()
    {
        // The block disposes the store before the path is opened again, so the values below must
        // come from the file.
        using (var store = KeyValueStore.Open(StorePath))
        {
            store.SetInt("gold", int.MinValue);
            store.SetFloat("volume", 0.1f);
            // Quotes, semicolons and comment dashes must come back as plain text, which would fail
            // if the value were pasted into a statement.
            store.SetString("when", "2026-12-24 00:00:00 '; DROP TABLE prefs; --");
            store.SetInt("gone", 5);
            store.DeleteKey("gone");
            // One key is written as an integer and then as text; the later write wins and changes
            // the kind.
            store.SetInt("kind", 1);
            store.SetString("kind", "now text");
        }

        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal((int.MinValue, 0.1f, "2026-12-24 00:00:00 '; DROP TABLE prefs; --", false, "now text"),
            (reopened.GetInt("gold"), reopened.GetFloat("volume"), reopened.GetString("when"), reopened.HasKey("gone"), reopened.GetString("kind")));
    }

    [Fact]
    public void A_float_that_is_not_a_number_is_refused_and_the_stored_value_stays()
    {
        using var capture = new LogCapture();
        using (var store = KeyValueStore.Open(StorePath))
        {
            store.SetFloat("volume", 0.5f);
            // The refusal does not throw: it leaves 0.5 in place and writes a log entry that
            // mentions NaN. Infinity, set next, is accepted and survives reopening.
            store.SetFloat("volume", float.NaN);
            store.SetFloat("far", float.PositiveInfinity);
            Assert.Equal(0.5f, store.GetFloat("volume"));
        }

        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal((0.5f, float.PositiveInfinity), (reopened.GetFloat("volume"), reopened.GetFloat("far")));
        Assert.True(capture.ContainsText("NaN"));
    }

    [Fact]
    public void A_batch_that_throws_stores_none_of_its_changes()
    {
        using var store = KeyValueStore.Open(StorePath);
        store.SetInt("day", 4);

        // The batch overwrites, deletes and adds before it throws, so each sort of change has to
        // be undone. The exception still reaches the caller.
        Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            store.SetInt("day", 1);
            store.DeleteKey("day");
            store.SetInt("step", 1);
            throw new InvalidOperationException("stop");
        }));

        // The first store is still open here. Comparing both shows that its own view and the
        // file's content went back together: day is 4 again and step does not exist.
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal((4, false), (store.GetInt("day"), store.HasKey("step")));
        Assert.Equal((4, false), (reopened.GetInt("day"), reopened.HasKey("step")));
    }

    [Fact]
    public void A_file_that_is_no_store_is_kept_aside_and_a_fresh_store_starts()
    {
        File.WriteAllText(StorePath, "this is not a database, just some text that fills more than a header would");
        using var log = new LogCapture();

        using var store = KeyValueStore.Open(StorePath);
        store.SetInt("gold", 10);

        Assert.Equal(10, store.GetInt("gold"));
        // The pattern matches exactly one file, so the unreadable content was renamed once and not
        // deleted.
        Assert.Single(Directory.GetFiles(_folder.FullName, KeyValueStore.FileName + ".damaged-*"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("KeyValueStore: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_that_cannot_be_opened_is_left_alone_and_play_goes_on_in_memory()
    {
        // An ordinary file takes the place of the parent folder, so the store's path cannot be
        // opened or created. Unlike a damaged store, nothing is moved aside, and the blocker must
        // keep its content.
        var blocker = Path.Combine(_folder.FullName, "blocker");
        File.WriteAllText(blocker, "a file where the store's folder should be");
        using var log = new LogCapture();

        using var store = KeyValueStore.Open(Path.Combine(blocker, KeyValueStore.FileName));
        store.SetInt("gold", 10);

        Assert.Equal(10, store.GetInt("gold"));
        Assert.Equal("a file where the store's folder should be", File.ReadAllText(blocker));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("kept in memory only"));
    }

    [Fact]
    public void A_damaged_store_that_cannot_be_kept_aside_is_left_alone_and_play_goes_on_in_memory()
    {
        // The aside name adds to the file name; at the system's name limit the rename is refused, also for root.
        var path = Path.Combine(_folder.FullName, new string('p', 240) + ".db");
        // The name has 243 characters, which fits the usual limit of 255. Adding ".damaged-" makes
        // 252, which leaves three for the rest of the suffix, too few for the rename to succeed.
        File.WriteAllText(path, "this is not a database, just some text that fills more than a header would");
        using var log = new LogCapture();

        using var store = KeyValueStore.Open(path);
        store.SetInt("gold", 10);

        Assert.Equal(10, store.GetInt("gold"));
        // With the rename refused, the damaged file must not be overwritten by a fresh store, so
        // the value set above lives in memory only.
        Assert.Equal("this is not a database, just some text that fills more than a header would", File.ReadAllText(path));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("cannot be kept aside"));
    }

    [Fact]
    public void The_shared_store_under_a_data_folder_that_cannot_be_made_keeps_its_values_in_memory()
    {
        var blocker = Path.Combine(_folder.FullName, "blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        Settings.Override("Folders:Data", blocker);
        try
        {
            KeyValueStore.Shared.SetInt("gold", 10);

            Assert.Equal(10, KeyValueStore.Shared.GetInt("gold"));
        }
        finally
        {
            // The override and the shared store are static and outlive this test. Both are reset
            // even when the assertion fails, or later tests could inherit the blocked folder or
            // the store opened under it.
            Settings.Override("Folders:Data", null);
            KeyValueStore.CloseShared();
        }
    }
}
