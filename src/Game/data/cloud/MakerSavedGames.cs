/*
 * Talks to the cloud server through CloudExchange and turns each reply into one of the events of
 * ISavedGames. Each public operation except Disconnect only starts a coroutine on the host and
 * returns; the result arrives later through an event. CloudAccount holds what outlasts a single
 * call: the account token sent with the requests, and the last seen version of each snapshot. A
 * save names that version as its base. When the server answers with a conflict, the listener's
 * choice comes back through Settle, which either sends the save again or ends it with the stored
 * version kept.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Engine.Objects;
using Game.services;

namespace OrvoSDK;

/// <summary>
/// The desktop's games service: the maker's cloud server. Connecting signs in with this install's
/// account (<see cref="CloudAccount"/>), making one on first use. A save is made over the version
/// of the snapshot this install last saw; when the server holds another, the conflict is reported
/// and the version chosen is kept. Exchanges run as timed sequences of the host object.
/// </summary>
public sealed class MakerSavedGames(Component host) : ISavedGames
{
    public const int ResultSuccess = 0;
    public const int ResultNetworkError = 1;
    public const int ResultTokenRefused = 2;
    public const int ResultServerRefused = 3;

    /// <summary>Conflicts one save settles before giving up, should other installs keep saving in between.</summary>
    public const int ConflictRounds = 3;

    /// <summary>
    /// Throws on invalid bytes instead of putting replacement characters in their place, so Stored
    /// can refuse damaged data rather than pass on altered text.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>
    /// True from Connect until the sign-in is settled; a second Connect in that time does nothing,
    /// so two sequences cannot each create an account.
    /// </summary>
    private bool _connecting;

    public bool IsConnected { get; private set; }

    public event Action? PlayerConnected;
    public event Action? PlayerDisconnected;
    public event Action<ConnectionResult>? ConnectionResultReported;
    public event Action<SnapshotList>? SnapshotsListed;
    public event Action<SnapshotRead>? SnapshotLoaded;
    public event Action<SnapshotWrite>? SnapshotSaved;
    public event Action<SnapshotConflict>? ConflictReported;

    public void Connect()
    {
        if (_connecting) return;
        _connecting = true;
        host.StartCoroutine(ConnectSequence());
    }

    public void Disconnect()
    {
        IsConnected = false;
        PlayerDisconnected?.Invoke();
    }

    public void ListSnapshots() => host.StartCoroutine(ListSequence());

    public void LoadSnapshot(string name) => host.StartCoroutine(LoadSequence(name));

    public void CreateSnapshot(string name, string description, string data, long playedTime)
    {
        // The time is stamped once here, so a save sent again after a conflict keeps its first
        // modification time.
        var game = new SavedGame(name, description, data, playedTime, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        host.StartCoroutine(SaveSequence(game, CloudAccount.SeenVersion(name), ConflictRounds));
    }

    private IEnumerator ConnectSequence()
    {
        var result = ResultSuccess;
        if (CloudAccount.Token == "")
        {
            var created = new CloudExchange.Reply();
            yield return CloudExchange.Post("createAccount", created, ("packageNm", ServerSettings.Package));
            // A positive reply without a token counts as a failure, and the sign-in below is then
            // skipped.
            if (created.Code == CloudExchange.Yes && ServerJson.Text(created.Json, "token") is { Length: > 0 } token) CloudAccount.Keep(token);
            else result = Failure(created);
        }
        if (result == ResultSuccess)
        {
            var signedIn = new CloudExchange.Reply();
            yield return CloudExchange.Post("signIn", signedIn, ("token", CloudAccount.Token));
            result = signedIn.Code == CloudExchange.Yes ? ResultSuccess : Failure(signedIn);
        }
        // Cleared before the events are raised, so a handler that calls Connect again is not
        // ignored.
        _connecting = false;
        IsConnected = result == ResultSuccess;
        if (IsConnected) PlayerConnected?.Invoke();
        ConnectionResultReported?.Invoke(new ConnectionResult(IsConnected, result));
    }

    private IEnumerator ListSequence()
    {
        var reply = new CloudExchange.Reply();
        yield return CloudExchange.Post("listSnapshots", reply, ("token", CloudAccount.Token));
        // Entries without a name are dropped. An empty array is a successful empty list, while a
        // missing one leaves titles null and reports failure.
        var titles = ServerJson.Array(reply.Json, "data")?.Select(s => ServerJson.Text(s, "name")).Where(n => n != "").ToList();
        SnapshotsListed?.Invoke(reply.Code == CloudExchange.Yes && titles != null
            ? new SnapshotList(true, titles, reply.Desc)
            : new SnapshotList(false, [], reply.Reason));
    }

    private IEnumerator LoadSequence(string name)
    {
        var reply = new CloudExchange.Reply();
        yield return CloudExchange.Post("loadSnapshot", reply, ("token", CloudAccount.Token), ("name", name));
        var stored = reply.Code == CloudExchange.Yes ? Stored(reply.Json) : null;
        // The loaded version becomes the base of the next save under this name.
        if (stored != null) CloudAccount.RememberVersion(name, stored.Value.Version);
        SnapshotLoaded?.Invoke(stored is { } s
            ? new SnapshotRead(s.Game, reply.Desc)
            : new SnapshotRead(null, reply.Code == CloudExchange.Yes ? "the snapshot could not be read" : reply.Reason));
    }

    private IEnumerator SaveSequence(SavedGame game, long seenVersion, int conflictsLeft)
    {
        var reply = new CloudExchange.Reply();
        yield return CloudExchange.Post("saveSnapshot", reply,
            ("token", CloudAccount.Token), ("name", game.Name), ("description", game.Description), ("playedTime", Number(game.PlayedTime)),
            ("lastModified", Number(game.LastModified)), ("baseVersion", Number(seenVersion)), ("data", Convert.ToBase64String(Encoding.UTF8.GetBytes(game.Data))));
        // A positive reply without a readable version falls through to Failed, and the seen
        // version stays as it was.
        if (reply.Code == CloudExchange.Yes && Version(reply.Json?["snapshot"]) is { } version)
        {
            CloudAccount.RememberVersion(game.Name, version);
            SnapshotSaved?.Invoke(new SnapshotWrite(SnapshotSaveOutcome.Saved, reply.Desc));
        }
        else if (reply.Code == CloudExchange.Conflict && conflictsLeft > 0 && ConflictReported != null && Stored(reply.Json) is { } stored)
        {
            // Each conflict uses up one round: starting from 3, the save is sent at most four
            // times, and a conflict on the fourth is reported as Failed. Without a listener nobody
            // could choose, so that fails too.
            ConflictReported(new SnapshotConflict(stored.Game, game, chosen => Settle(chosen, game, stored.Version, conflictsLeft - 1)));
        }
        else
        {
            SnapshotSaved?.Invoke(new SnapshotWrite(SnapshotSaveOutcome.Failed, reply.Reason));
        }
    }

    private void Settle(SavedGame chosen, SavedGame ours, long storedVersion, int conflictsLeft)
    {
        // Compared by reference because records are equal by value, and two versions with the same
        // content must still be told apart.
        if (ReferenceEquals(chosen, ours))
        {
            // Basing the save on the version just reported lets it replace that one; if the server
            // has moved on again, another conflict follows.
            host.StartCoroutine(SaveSequence(ours, storedVersion, conflictsLeft));
            return;
        }
        CloudAccount.RememberVersion(ours.Name, storedVersion);
        SnapshotSaved?.Invoke(new SnapshotWrite(SnapshotSaveOutcome.KeptNewer, "the snapshot in the cloud is newer and was kept"));
    }

    /// <summary>
    /// The order matters: a 401 means a refused token even when the reply has no JSON, and only
    /// then does missing JSON count as a network error.
    /// </summary>
    private static int Failure(CloudExchange.Reply reply) => reply.Status switch
    {
        401 => ResultTokenRefused,
        _ when reply.Json == null => ResultNetworkError,
        _ => ResultServerRefused,
    };

    /// <summary>The snapshot of a load or conflict reply, with its version; null when any part is missing or its data is not UTF-8 text.</summary>
    private static (SavedGame Game, long Version)? Stored(JsonNode? reply)
    {
        var s = reply?["snapshot"];
        if (Version(s) is not { } version || Long(s, "playedTime") is not { } played || Long(s, "lastModified") is not { } modified) return null;
        try
        {
            var data = StrictUtf8.GetString(Convert.FromBase64String(ServerJson.Text(s, "data")));
            return (new SavedGame(ServerJson.Text(s, "name"), ServerJson.Text(s, "description"), data, played, modified), version);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            // Bad Base64 raises FormatException; invalid UTF-8 raises DecoderFallbackException,
            // which is an ArgumentException.
            return null;
        }
    }

    private static long? Version(JsonNode? snapshot) => Long(snapshot, "version");

    /// <summary>
    /// Accepts plain digits only: "12" gives 12, while "-1", " 5", "1,000" and values beyond the
    /// range of long give null.
    /// </summary>
    private static long? Long(JsonNode? node, string key) =>
        long.TryParse(ServerJson.Text(node, key), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
