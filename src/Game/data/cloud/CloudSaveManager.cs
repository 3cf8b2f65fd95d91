using System.Collections;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Timing;

namespace OrvoSDK;

/// <summary>
/// Stores one text snapshot of the player's game with the games service and reads it back: signs
/// in and out, saves with a time stamp, loads the newest snapshot, and settles a conflict by keeping
/// the newer version. On the desktop the service is the maker's cloud server (<see cref="MakerSavedGames"/>).
/// </summary>
public sealed class CloudSaveManager : Singleton<CloudSaveManager>
{
    public const string DATA_NAME = "OrvoGamesSaveFile";
    public const string DescriptionFormat = "MM/dd/yyyy H:mm:ss";

    public static event Action<bool> ActionLogin = delegate { };
    public static event Action<string, string, long> ActionGameLoadSuccess = delegate { };
    public static event Action ActionGameLoadFail = delegate { };
    public static event Action ActionGameLoadEmpty = delegate { };

    /// <summary>How a save ended, so a screen can tell the player; the games service reports it only to the log.</summary>
    public static event Action<SnapshotSaveOutcome> ActionGameSave = delegate { };

    private ISavedGames? _platform;

    public ISavedGames Platform => _platform ??= new MakerSavedGames(this);

    protected override void OnEnable()
    {
        Platform.PlayerConnected += OnPlayerConnected;
        Platform.PlayerDisconnected += OnPlayerDisconnected;
        Platform.ConnectionResultReported += OnConnectionResult;
        Platform.SnapshotLoaded += OnSnapshotLoaded;
        Platform.ConflictReported += OnConflict;
    }

    protected override void OnDisable()
    {
        Platform.PlayerConnected -= OnPlayerConnected;
        Platform.PlayerDisconnected -= OnPlayerDisconnected;
        Platform.ConnectionResultReported -= OnConnectionResult;
        Platform.SnapshotLoaded -= OnSnapshotLoaded;
        Platform.ConflictReported -= OnConflict;
    }

    public bool IsLogin() => Platform.IsConnected;

    public void Login()
    {
        if (IsLogin()) Log.Info("CloudSaveManager Login: already connected");
        else Platform.Connect();
    }

    public void Logout()
    {
        if (IsLogin()) Platform.Disconnect();
        else Log.Info("CloudSaveManager Logout: not connected");
    }

    public void Save(string saveData)
    {
        Log.Info("CloudSaveManager Save: " + saveData.Length + " characters");
        if (IsLogin()) StartCoroutine(SaveSequence(saveData));
        else Log.Info("CloudSaveManager Save: not connected");
    }

    public void Load()
    {
        if (!IsLogin())
        {
            Log.Info("CloudSaveManager Load: not connected");
            return;
        }
        Platform.SnapshotsListed += OnSnapshotsListed;
        Platform.ListSnapshots();
    }

    /// <summary>The version to keep: the one modified later; on equal stamps the first of the report.</summary>
    public static SavedGame Newer(SnapshotConflict conflict) =>
        conflict.Second.LastModified > conflict.First.LastModified ? conflict.Second : conflict.First;

    private IEnumerator SaveSequence(string saveData)
    {
        yield return WaitForEndOfFrame.Instance;
        var now = DateTime.Now;
        Platform.SnapshotSaved += OnSnapshotSaved;
        Platform.CreateSnapshot(DATA_NAME, now.ToString(DescriptionFormat, CultureInfo.InvariantCulture), saveData, now.Ticks);
    }

    private void OnSnapshotSaved(SnapshotWrite result)
    {
        Platform.SnapshotSaved -= OnSnapshotSaved;
        Log.Info("CloudSaveManager Save: " + result.Outcome + ", " + result.Message);
        ActionGameSave(result.Outcome);
    }

    private void OnSnapshotsListed(SnapshotList list)
    {
        Platform.SnapshotsListed -= OnSnapshotsListed;
        if (!list.Success)
        {
            Log.Warning("CloudSaveManager Load: the list failed, " + list.Message);
            ActionGameLoadFail();
        }
        else if (list.Titles.Count == 0) ActionGameLoadEmpty();
        else Platform.LoadSnapshot(list.Titles[0]);
    }

    private void OnSnapshotLoaded(SnapshotRead read)
    {
        Log.Info("CloudSaveManager Load: " + read.Message);
        if (read.Snapshot is { } s) ActionGameLoadSuccess(s.Data, s.Description, s.LastModified);
        else ActionGameLoadFail();
    }

    private static void OnConnectionResult(ConnectionResult result)
    {
        Log.Info("CloudSaveManager connection result: " + result.ResultCode);
        ActionLogin(result.Success);
    }

    private static void OnConflict(SnapshotConflict conflict) => conflict.Resolve(Newer(conflict));

    private static void OnPlayerConnected() => Log.Info("CloudSaveManager: player connected");

    private static void OnPlayerDisconnected() => Log.Info("CloudSaveManager: player disconnected");
}
