namespace Game.frame;

/// <summary>The platform's system-language numbers the game and the ad library use, and the mapping from a culture name.</summary>
public static class SystemLanguages
{
    public const int English = 10;
    public const int Japanese = 22;
    public const int Korean = 23;
    public const int ChineseTraditional = 41;
    public const int Unknown = 43;

    /// <summary>The number for a culture name such as "ja-JP" or "zh-Hant-TW".</summary>
    public static int FromCulture(string culture)
    {
        var c = culture.ToLowerInvariant();
        if (c.StartsWith("ja")) return Japanese;
        if (c.StartsWith("ko")) return Korean;
        if (c.StartsWith("en")) return English;
        if (c is "zh-tw" or "zh-hk" or "zh-mo" || c.StartsWith("zh-hant")) return ChineseTraditional;
        return Unknown;
    }
}
