namespace OrvoSDK;

/// <summary>The game's own record on the ad server, with its notice window and the server's time.</summary>
public sealed class AppInfo
{
    public string appId { get; init; } = "";
    public string appVersion { get; init; } = "";
    public bool appNotice { get; init; }
    public string appNoticeStartDate { get; init; } = "";
    public string appNoticeEndDate { get; init; } = "";
    public string appNoticeImageUrl { get; init; } = "";
    public string serverTime { get; init; } = "";
}
