using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;

namespace Game.frame;

/// <summary>
/// Shows the current language's picture among its names on the sprite beside it. Layouts of the base
/// scene are built before the main controller picks the language, so the choice waits for the showing.
/// </summary>
public class LocalizedSprite : Component
{
    public string[] names = [];
    public string prefix = "";

    protected override void OnEnable()
    {
        Localization.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= Refresh;

    private void Refresh()
    {
        if (GetComponent<Sprite>() is { } sprite) sprite.SpriteName = LanguageSprites.Find(names, prefix) ?? "";
    }
}
