using Engine.Rendering;

namespace Game.frame;

public partial class Main
{
    /// <summary>F11 and Alt+Enter switch full screen in the window host; the choice is kept as the options' switch keeps it.</summary>
    protected override void Update()
    {
        if (Screen.fullScreen != StoredOptions.FullScreen) StoredOptions.SetFullScreen(Screen.fullScreen);
    }
}
