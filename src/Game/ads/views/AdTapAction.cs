using Engine.Objects;
using Engine.Widgets;

namespace OrvoSDK;

/// <summary>
/// The one tap action of an ad button. Binding replaces whatever the button did before, so a
/// button reused for the next ad never opens the last one's page as well.
/// </summary>
public sealed class AdTapAction : Component, IPointerHandler
{
    private Action? _action;

    public bool IsBound => _action != null;

    public void Bind(Action? action) => _action = action;

    public void OnPress(bool pressed)
    {
    }

    public void OnClick() => _action?.Invoke();
}
