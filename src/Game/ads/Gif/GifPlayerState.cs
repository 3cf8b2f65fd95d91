namespace OrvoSDK;

public enum GifPlayerState
{
    /// <summary>Created, or header read and the first frame being prepared.</summary>
    PreProcessing = 0,

    /// <summary>Fetching the file named by <see cref="AdGifPlayer.FileName"/>.</summary>
    Loading = 1,

    /// <summary>Ready; shows its current frame but does not advance.</summary>
    Stopped = 2,

    /// <summary>Advancing frames by their delays.</summary>
    Playing = 3,

    /// <summary>The file could not be fetched or decoded.</summary>
    Error = 4,

    /// <summary>Initialised, nothing loaded yet.</summary>
    Disabled = 5,
}

/// <summary>The folder a player's <see cref="AdGifPlayer.FileName"/> lies in.</summary>
public enum GifPath
{
    /// <summary>The application's own read-only data folder.</summary>
    StreamingAssetsPath = 0,

    /// <summary>The application's persistent data folder.</summary>
    PersistentDataPath = 1,

    /// <summary>The application's temporary cache folder.</summary>
    TemporaryCachePath = 2,
}
