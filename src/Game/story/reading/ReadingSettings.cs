using Game.data;

namespace Game.story;

/// <summary>
/// The player's reading settings, stored in the player state store under these keys (the options
/// overlay shows and writes them; the story reads them on every line). None of them changes what a
/// story earns or stores.
/// <list type="bullet">
/// <item>"story_text_speed" (int): characters per second at which a line's text appears; 0, the
/// default, shows the whole line at once, as the phone game did. Useful range 0..200.</item>
/// <item>"story_auto_speed" (int): pace of auto-forward, 1 (slowest) to 5 (fastest), default 3.
/// Auto-forward waits for the line's text and voice to finish, then <see cref="AutoWaitSeconds"/>.</item>
/// <item>"story_skip_mode" (int): 0, the default, skips only lines read before (in any run);
/// 1 skips every line. Skip always stops at a choice and at a touch.</item>
/// </list>
/// A missing or out-of-range value reads as its default.
/// </summary>
public static class ReadingSettings
{
    public const string TEXT_SPEED = "story_text_speed";
    public const string AUTO_SPEED = "story_auto_speed";
    public const string SKIP_MODE = "story_skip_mode";

    public const int DefaultTextSpeed = 0;
    public const int MaxTextSpeed = 200;
    public const int DefaultAutoSpeed = 3;
    public const int SlowestAutoSpeed = 1;
    public const int FastestAutoSpeed = 5;
    public const int SkipReadOnly = 0;
    public const int SkipAll = 1;

    // Seconds on a line before its characters count, and per character, at auto speed 3; the
    // other speeds scale both.
    private const float AutoBaseSeconds = 1f;
    private const float AutoSecondsPerCharacter = 0.06f;
    private static readonly float[] AutoScale = [2f, 1.5f, 1f, 0.7f, 0.45f];

    public static int TextSpeed => Read(TEXT_SPEED, 0, MaxTextSpeed, DefaultTextSpeed);

    public static int AutoSpeed => Read(AUTO_SPEED, SlowestAutoSpeed, FastestAutoSpeed, DefaultAutoSpeed);

    public static int SkipMode => Read(SKIP_MODE, SkipReadOnly, SkipAll, SkipReadOnly);

    /// <summary>How long auto-forward rests on a shown line of that many characters.</summary>
    public static float AutoWaitSeconds(int characters) =>
        (AutoBaseSeconds + AutoSecondsPerCharacter * characters) * AutoScale[AutoSpeed - SlowestAutoSpeed];

    private static int Read(string key, int min, int max, int fallback)
    {
        if (!Prefs.hasKey(key)) return fallback;
        var value = Prefs.getPrefsInt(key);
        return value < min || value > max ? fallback : value;
    }
}
