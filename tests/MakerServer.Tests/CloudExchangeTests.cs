/*
 * Checks the exchanges for cloud saves over HTTP: making an account, signing in, and saving,
 * listing and loading snapshots. The tests stand in an abstract class, and the two small classes
 * at the end run them all against one store each. A test first calls NewAccount for a token, made
 * of an account and a secret joined by a dot, and passes it to every later call. Each save also
 * names the version it builds on: 0 when there is none yet, afterwards the stored version, which
 * the save raises by one. After a refusal the tests load the snapshot again to show that the store
 * is unchanged.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using System.Text;
using MakerServer.Storage;
using MakerServer.Tests.Support;

namespace MakerServer.Tests;

/// <summary>
/// xUnit does not run an abstract class itself; it runs the inherited tests in each class derived
/// from it.
/// </summary>
public abstract class CloudExchangeTests(StorageKind store) : IDisposable
{
    /// <summary>
    /// Small, so that tests can cheaply send a snapshot of exactly this size, one byte more, or ten
    /// times as much.
    /// </summary>
    private const int Limit = 4096;
    private const string GameSave = "OrvoGamesSaveFile";

    private readonly ServerFixture _server = new(store, maxSnapshotBytes: Limit);

    public void Dispose() => _server.Dispose();

    [StoreFact]
    public async Task Snapshots_are_saved_listed_newest_first_and_loaded_byte_for_byte()
    {
        var token = await NewAccount();
        var first = Bytes(300, seed: 1);
        var (status, saved) = await Save(token, first, baseVersion: 0, lastModified: 2000);
        Assert.Equal(200, status);
        Assert.Equal("Y", (string?)saved["code"]);
        Assert.Equal(1, (long)saved["snapshot"]!["version"]!);
        // Versions belong to a name, so this second snapshot starts from base version 0 as well.
        // It is both saved later and dated later than the first, and so must head the list.
        Assert.Equal("Y", (string?)(await Save(token, Bytes(10, seed: 2), 0, lastModified: 3000, name: "second")).Json["code"]);

        var (_, list) = await Post("listSnapshots", ("token", token));
        var rows = list["data"]!.AsArray();
        Assert.Equal(["second", GameSave], rows.Select(r => (string)r!["name"]!));
        Assert.Equal(300, (long)rows[1]!["size"]!);

        var (_, loaded) = await Load(token);
        var snapshot = loaded["snapshot"]!;
        Assert.Equal(first, Convert.FromBase64String((string)snapshot["data"]!));
        Assert.Equal("12/24/2026 9:30:00", (string?)snapshot["description"]);
        Assert.Equal(2000, (long)snapshot["lastModified"]!);
        // This number is far beyond the range of an int, so it has to be read as a long.
        Assert.Equal(638500000000000000, (long)snapshot["playedTime"]!);

        // Exactly the limit is still allowed; only one byte more is refused.
        var second = Bytes(Limit, seed: 3);
        Assert.Equal(2, (long)(await Save(token, second, baseVersion: 1, lastModified: 4000)).Json["snapshot"]!["version"]!);
        Assert.Equal(second, Convert.FromBase64String((string)(await Load(token)).Json["snapshot"]!["data"]!));
    }

    [StoreFact]
    public async Task A_token_is_kept_only_as_its_hash_and_the_makers_list_never_shows_it()
    {
        var token = await NewAccount();
        await Save(token, Bytes(20, seed: 4), 0);
        var secret = token.Split('.')[1];

        var stored = _server.StoredText();
        Assert.DoesNotContain(secret, stored);
        // The hash is stored as raw bytes. Latin-1 turns each byte into the character of the same
        // number, so the hash can be searched for as text, provided StoredText converts bytes the
        // same way. Finding it also proves that the search above looked through the account's
        // data.
        Assert.Contains(Encoding.Latin1.GetString(SHA256.HashData(Encoding.UTF8.GetBytes(secret))), stored);

        var output = new StringWriter();
        Assert.Equal(0, _server.RunCommandLine(["cloud", "list"], output, new StringWriter()));
        // The maker may see the account, the part before the dot, but not the secret after it.
        Assert.Contains(token.Split('.')[0], output.ToString());
        Assert.Contains(GameSave + "  version 1  20 bytes", output.ToString());
        Assert.DoesNotContain(secret, output.ToString());
    }

    [StoreTheory]
    [InlineData("wrong secret")]
    [InlineData("unknown account")]
    [InlineData("no secret")]
    [InlineData("not a token")]
    [InlineData("upper-case account")]
    public async Task A_wrong_token_is_refused_by_every_exchange_and_changes_nothing(string kind)
    {
        var token = await NewAccount();
        var original = Bytes(50, seed: 5);
        await Save(token, original, 0);
        var (account, secret) = (token.Split('.')[0], token.Split('.')[1]);
        // Each wrong token differs from the real one in a single respect where it can. The wrong
        // secret changes just its first character, to B if it was A and otherwise to A, so length
        // and form stay right. The last arm is the upper-case account, which must not be matched
        // regardless of case; a misspelt kind would end up there too.
        var wrong = kind switch
        {
            "wrong secret" => account + "." + (secret[0] == 'A' ? 'B' : 'A') + secret[1..],
            "unknown account" => new string('0', 32) + "." + secret,
            "no secret" => account + ".",
            "not a token" => "' OR 1=1 --",
            _ => account.ToUpperInvariant() + "." + secret,
        };

        // All four requests are sent while the array is being built, before the first check. The
        // save uses base version 1, which is the stored version, so the token is the only ground
        // for refusing it.
        foreach (var (status, json) in new[]
                 {
                     await Post("signIn", ("token", wrong)), await Post("listSnapshots", ("token", wrong)), await Load(wrong),
                     await Save(wrong, Bytes(50, seed: 6), baseVersion: 1),
                 })
        {
            Assert.Equal(401, status);
            Assert.Equal("N", (string?)json["code"]);
            // The same answer for every kind means that a caller cannot tell an unknown account
            // from a wrong secret.
            Assert.Equal("The account token is not valid.", (string?)json["desc"]);
        }
        Assert.Equal(original, Convert.FromBase64String((string)(await Load(token)).Json["snapshot"]!["data"]!));
    }

    [StoreFact]
    public async Task Another_accounts_token_can_neither_read_nor_overwrite_a_snapshot()
    {
        var owner = await NewAccount();
        var original = Bytes(64, seed: 7);
        await Save(owner, original, 0);
        var other = await NewAccount();
        // Sent along as an extra field below. The exchanges must go by the account in the token
        // and pay no heed to this one.
        var ownerAccount = owner.Split('.')[0];

        var (status, json) = await Post("loadSnapshot", ("token", other), ("name", GameSave), ("account", ownerAccount));
        Assert.Equal(404, status);
        Assert.Equal("E", (string?)json["code"]);
        Assert.Empty((await Post("listSnapshots", ("token", other), ("account", ownerAccount))).Json["data"]!.AsArray());
        // Base version 0 is accepted because the other account has nothing under this name. Had
        // the save reached the owner's snapshot, already at version 1, it would have been a
        // conflict. The next save then builds on the other account's own version 1.
        Assert.Equal("Y", (string?)(await Save(other, Bytes(64, seed: 8), baseVersion: 0, extra: ("account", ownerAccount))).Json["code"]);
        Assert.Equal("Y", (string?)(await Save(other, Bytes(64, seed: 9), baseVersion: 1)).Json["code"]);

        var (_, loaded) = await Load(owner);
        Assert.Equal(original, Convert.FromBase64String((string)loaded["snapshot"]!["data"]!));
        Assert.Equal(1, (long)loaded["snapshot"]!["version"]!);
    }

    /// <summary>
    /// The first row is the smallest size that is too large, 4097 bytes. The last row exceeds the
    /// limit on a whole request instead, by padding a sign-in, and has a message of its own.
    /// </summary>
    [StoreTheory]
    [InlineData(Limit + 1, "data")]
    [InlineData(Limit * 10, "data")]
    [InlineData(20_000, "signIn")]
    public async Task A_request_over_the_limits_is_refused_with_a_clear_error_and_nothing_is_stored(int size, string what)
    {
        var token = await NewAccount();
        var kept = Bytes(Limit, seed: 10);
        Assert.Equal("Y", (string?)(await Save(token, kept, 0)).Json["code"]);

        // The base version is the current one, so only the size can cause the refusal.
        var (status, json) = what == "data"
            ? await Save(token, Bytes(size, seed: 11), baseVersion: 1)
            : await Post("signIn", ("token", token), ("padding", new string('x', size)));
        Assert.Equal(413, status);
        Assert.Equal("N", (string?)json["code"]);
        Assert.Equal(what == "data" ? $"A snapshot may hold at most {Limit} bytes." : "The request is larger than this exchange takes.", (string?)json["desc"]);

        var (_, loaded) = await Load(token);
        Assert.Equal(kept, Convert.FromBase64String((string)loaded["snapshot"]!["data"]!));
    }

    [StoreFact]
    public async Task A_save_over_a_version_the_game_has_not_seen_returns_the_stored_one_and_keeps_it()
    {
        var token = await NewAccount();
        var stored = Bytes(40, seed: 12);
        await Save(token, stored, 0, lastModified: 5000);

        // The stored version is 1. Both an older and a newer number must be refused, so the
        // versions have to be equal; the later lastModified, 9000 against 5000, does not let the
        // save win.
        foreach (var unseen in new[] { 0L, 2L })
        {
            var (status, json) = await Save(token, Bytes(40, seed: 13), baseVersion: unseen, lastModified: 9000);
            Assert.Equal(409, status);
            Assert.Equal("C", (string?)json["code"]);
            Assert.Equal(1, (long)json["snapshot"]!["version"]!);
            Assert.Equal(5000, (long)json["snapshot"]!["lastModified"]!);
            // The conflict reply carries the whole stored snapshot, so the game has both sides
            // without a second request.
            Assert.Equal(stored, Convert.FromBase64String((string)json["snapshot"]!["data"]!));
        }
        Assert.Equal(stored, Convert.FromBase64String((string)(await Load(token)).Json["snapshot"]!["data"]!));

        // The same bytes are accepted once the base version is right. The result is version 2, so
        // the refused attempts used up no numbers.
        Assert.Equal(2, (long)(await Save(token, Bytes(40, seed: 13), baseVersion: 1, lastModified: 9000)).Json["snapshot"]!["version"]!);
    }

    [StoreTheory]
    [InlineData("name", "../GirlData")]
    [InlineData("description", "say \"hi\"")]
    [InlineData("playedTime", "-1")]
    [InlineData("baseVersion", "one")]
    [InlineData("data", "not base64!")]
    public async Task Malformed_save_fields_are_refused(string field, string value)
    {
        var token = await NewAccount();
        // Replaces the value of the one named field in a save that is otherwise correct. A name
        // that matches no field would leave the save valid, and the check for 400 would fail.
        var fields = SaveFields(token, Bytes(8, seed: 14), 0, 1000, GameSave).Select(f => f.Item1 == field ? (field, value) : f).ToArray();
        var (status, json) = await _server.PostForm("orvoCloud/saveSnapshot", fields);
        Assert.Equal(400, status);
        Assert.Equal("N", (string?)json["code"]);
        // The account is new, so 404 shows that the refused save left no snapshot behind.
        Assert.Equal(404, (await Load(token)).Status);
    }

    /// <summary>
    /// Checks the reply code here, so that a failed creation shows at its cause and not later as a
    /// missing token.
    /// </summary>
    private async Task<string> NewAccount()
    {
        var (_, json) = await _server.PostForm("orvoCloud/createAccount", ("packageNm", ServerFixture.Package));
        Assert.Equal("Y", (string?)json["code"]);
        return (string)json["token"]!;
    }

    private Task<(int Status, JsonNode Json)> Post(string exchange, params (string, string)[] fields) =>
        _server.PostForm("orvoCloud/" + exchange, fields);

    private Task<(int Status, JsonNode Json)> Load(string token) => Post("loadSnapshot", ("token", token), ("name", GameSave));

    /// <summary>
    /// Returns the reply without judging it, since many tests expect a refusal; a test that needs
    /// the save to succeed must check that itself. The extra field is added at the end, or nothing
    /// when it is null.
    /// </summary>
    private Task<(int Status, JsonNode Json)> Save(string token, byte[] data, long baseVersion, long lastModified = 1000, string name = GameSave,
        (string, string)? extra = null) =>
        Post("saveSnapshot", [.. SaveFields(token, data, baseVersion, lastModified, name), .. extra is { } e ? new[] { e } : []]);

    /// <summary>
    /// The numbers are written with the invariant culture, so the form is the same whatever the
    /// machine's settings.
    /// </summary>
    private static (string, string)[] SaveFields(string token, byte[] data, long baseVersion, long lastModified, string name) =>
    [
        ("token", token), ("name", name), ("description", "12/24/2026 9:30:00"), ("playedTime", "638500000000000000"),
        ("lastModified", lastModified.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ("baseVersion", baseVersion.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("data", Convert.ToBase64String(data)),
    ];

    /// <summary>
    /// The same count and seed give the same bytes again. Tests use different seeds for different
    /// snapshots, so that a mix-up between them shows.
    /// </summary>
    private static byte[] Bytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}

public sealed class CloudExchangeTestsOnSqlite() : CloudExchangeTests(StorageKind.Sqlite);

/// <summary>
/// The assertions are the same as for SQLite, so both stores have to give the same answers.
/// </summary>
[OnPostgres]
public sealed class CloudExchangeTestsOnPostgres() : CloudExchangeTests(StorageKind.Postgres);
