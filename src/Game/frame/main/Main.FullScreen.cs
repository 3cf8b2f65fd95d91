using Engine.Rendering;

namespace Game.frame;

public partial class Main
{
    private bool _fullScreenKept;

    /// <summary>Puts the window as the player last left it.</summary>
    private void RestoreFullScreen() => Screen.fullScreen = _fullScreenKept = StoredOptions.FullScreen;

    /// <summary>F11 and Alt+Enter switch full screen in the window host; the choice is kept as the options' switch keeps it.</summary>
    protected override void Update()
    {
        if (Screen.fullScreen == _fullScreenKept) return;
        _fullScreenKept = Screen.fullScreen;
        StoredOptions.SetFullScreen(_fullScreenKept);
    }
}
