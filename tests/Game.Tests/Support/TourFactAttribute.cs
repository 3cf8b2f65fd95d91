using Engine.Diagnostics;

namespace Game.Tests.Support;

/// <summary>
/// A window tour in one language: skipped without a display, and skipped unless TOUR_LANGUAGES
/// (culture names separated by spaces or commas) asks for the language; without it only
/// <see cref="DefaultLanguage"/> plays.
/// </summary>
public sealed class TourFactAttribute : FactAttribute
{
    public const string DefaultLanguage = "ja-JP";

    public TourFactAttribute(string language)
    {
        var asked = Environment.GetEnvironmentVariable("TOUR_LANGUAGES") is { Length: > 0 } list
            ? list.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            : [DefaultLanguage];
        if (!DisplayCheck.Available) Skip = DisplayCheck.SkipReason;
        else if (!asked.Contains(language, StringComparer.OrdinalIgnoreCase)) Skip = $"The {language} tour plays when TOUR_LANGUAGES names it.";
    }
}
