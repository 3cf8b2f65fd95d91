using Engine.Localization;
using Engine.Rendering;
using Game.data;

namespace Game.frame;

/// <summary>
/// The desktop options the player state store keeps besides the reading settings and the volumes:
/// "option_language" ("TW" or "JP"; unset follows the system language) and "option_full_screen"
/// (int, 1 for full screen). No rule of the game reads them.
/// </summary>
public static class StoredOptions
{
    public const string LANGUAGE = "option_language";
    public const string FULL_SCREEN = "option_full_screen";

    public const string Chinese = "TW";
    public const string Japanese = "JP";

    /// <summary>The language the player chose, else the system's.</summary>
    public static string Language(string systemLanguage)
    {
        var chosen = Prefs.getPrefsString(LANGUAGE);
        if (chosen is Chinese or Japanese) return chosen;
        return SystemLanguages.FromCulture(systemLanguage) == SystemLanguages.Japanese ? Japanese : Chinese;
    }

    /// <summary>Switches the texts and pictures to the language at once and keeps the choice.</summary>
    public static void SetLanguage(string language)
    {
        Prefs.setPrefsString(LANGUAGE, language);
        if (Main.Instance is { } main) main.mLanguage = NumberOf(language);
        Localization.CurrentLanguage = language;
    }

    public static int NumberOf(string language) => language == Japanese ? Main.LanguageJapanese : Main.LanguageTraditionalChinese;

    public static bool FullScreen => Prefs.getPrefsInt(FULL_SCREEN) == 1;

    public static void SetFullScreen(bool on)
    {
        Prefs.setPrefsInt(FULL_SCREEN, on ? 1 : 0);
        Screen.fullScreen = on;
    }
}
