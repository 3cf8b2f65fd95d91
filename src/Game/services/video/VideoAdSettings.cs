using Engine.Config;

namespace Game.services;

/// <summary>
/// The rewarded video's settings: the network's unit id (from the SDK settings record) and, for the
/// desktop network, how long a video plays before it pays and may be closed.
/// </summary>
public static class VideoAdSettings
{
    public const string SecondsSetting = "Video:Seconds";

    /// <summary>The desktop network's unit, as the packaged SDK record names it.</summary>
    public const string DesktopUnitId = "orvo-desktop/rewarded-gold";
    public const int DefaultSeconds = 15;
    public const int MaxSeconds = 120;

    /// <summary>The video unit id the service loads with.</summary>
    public static string VideoAdKey => OrvoSDKSettings.Instance.VideoAdKey;

    /// <summary>The length of a desktop video, 1 to 120 seconds; anything else gives the default.</summary>
    public static int Seconds => Settings.GetInt(SecondsSetting, DefaultSeconds) is >= 1 and <= MaxSeconds and var s ? s : DefaultSeconds;

    /// <summary>
    /// Whether a text can name a unit: letters, digits and "-_./:", at most 128 characters. The
    /// settings record's placeholder (a sentence asking for the key) is not one, so no video loads.
    /// </summary>
    public static bool IsUnitId(string text) =>
        text.Length is > 0 and <= 128 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '/' or ':');
}
