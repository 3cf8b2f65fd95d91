using Engine.Localization;

namespace Game.frame;

/// <summary>Pictures kept once per language, named by a prefix and the language code ("intro_TW", "intro_JP").</summary>
public static class LanguageSprites
{
    /// <summary>The name of the current language's picture among the names, or null when there is none.</summary>
    public static string? Find(string[] names, string prefix) => Array.Find(names, n => n == prefix + Localization.CurrentLanguage);
}
