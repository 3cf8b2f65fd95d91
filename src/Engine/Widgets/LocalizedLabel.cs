using Engine.Objects;

namespace Engine.Widgets;

/// <summary>Keeps the label on the same object showing the text of a localisation key in the current language.</summary>
public class LocalizedLabel : Component
{
    private string _key = "";

    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            Refresh();
        }
    }

    protected internal override void OnEnable()
    {
        Localization.Localization.LanguageChanged += Refresh;
        Refresh();
    }

    protected internal override void OnDisable() => Localization.Localization.LanguageChanged -= Refresh;

    private void Refresh()
    {
        if (gameObject == null || _key.Length == 0) return;
        if (GetComponent<Label>() is { } label) label.Text = Localization.Localization.Get(_key);
    }
}
