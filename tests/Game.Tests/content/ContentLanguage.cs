using Engine.Localization;

namespace Game.Tests.content;

/// <summary>Switches the game to one language and its shipped table for a test, and back afterwards.</summary>
public sealed class ContentLanguage : IDisposable
{
    private readonly string _previous = Localization.CurrentLanguage;

    public ContentLanguage(string language) => Localization.Set(language, ContentFolder.Texts(language));

    public void Dispose() => Localization.Set(_previous, new Dictionary<string, string>());
}
